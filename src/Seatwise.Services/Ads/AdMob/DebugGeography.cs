namespace Seatwise.Services.Ads.AdMob;

/// <summary>Test geography of the consent flow.</summary>
public enum DebugGeography
{
    /// <summary>The script decides.</summary>
    Disabled,

    /// <summary>As if the device were in the EEA: the consent dialog is required.</summary>
    Eea,

    /// <summary>As if the device were outside the EEA: no consent is required.</summary>
    NotEea,
}
