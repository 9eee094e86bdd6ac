namespace Seatwise.Services.Ads.AdMob;

/// <summary>Parameters of a consent information update.</summary>
public sealed class ConsentRequestParameters
{
    /// <summary>When true, the user is treated as under the age of consent: no form is shown and no consent is required.</summary>
    public bool TagForUnderAgeOfConsent { get; set; }

    /// <summary>Debug settings, or none.</summary>
    public ConsentDebugSettings? ConsentDebugSettings { get; set; }
}
