namespace Seatwise.Services.RemoteConfig;

/// <summary>Where a configuration value came from.</summary>
public enum ValueSource
{
    /// <summary>Neither activated nor a default: the empty static value.</summary>
    StaticValue,

    /// <summary>An in-app default given through <see cref="RemoteConfigService.SetDefaultsAsync"/>.</summary>
    DefaultValue,

    /// <summary>An activated remote value.</summary>
    RemoteValue,
}
