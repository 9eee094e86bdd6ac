namespace Seatwise.Services.Ads.AdMob;

/// <summary>Whether the game must offer an entry point to the privacy-options form.</summary>
public enum PrivacyOptionsRequirementStatus
{
    /// <summary>Not known yet.</summary>
    Unknown,

    /// <summary>No entry point is needed.</summary>
    NotRequired,

    /// <summary>The game must offer one.</summary>
    Required,
}
