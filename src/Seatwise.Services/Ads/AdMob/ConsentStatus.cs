namespace Seatwise.Services.Ads.AdMob;

/// <summary>Consent status of the user.</summary>
public enum ConsentStatus
{
    /// <summary>Not known yet: no update has answered.</summary>
    Unknown,

    /// <summary>No consent is needed.</summary>
    NotRequired,

    /// <summary>Consent is needed and not obtained yet.</summary>
    Required,

    /// <summary>The user has answered the form.</summary>
    Obtained,
}
