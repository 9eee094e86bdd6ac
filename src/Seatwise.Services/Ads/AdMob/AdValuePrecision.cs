namespace Seatwise.Services.Ads.AdMob;

/// <summary>How exact a paid value is.</summary>
public enum AdValuePrecision
{
    /// <summary>Unknown.</summary>
    Unknown,

    /// <summary>Estimated.</summary>
    Estimated,

    /// <summary>Set by the publisher.</summary>
    PublisherProvided,

    /// <summary>Exact.</summary>
    Precise,
}
