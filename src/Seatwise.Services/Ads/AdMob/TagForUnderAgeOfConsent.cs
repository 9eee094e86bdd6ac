namespace Seatwise.Services.Ads.AdMob;

/// <summary>Whether requests are tagged for users under the age of consent.</summary>
public enum TagForUnderAgeOfConsent
{
    /// <summary>Not said.</summary>
    Unspecified = -1,

    /// <summary>Not under age.</summary>
    False = 0,

    /// <summary>Under age.</summary>
    True = 1,
}
