namespace Seatwise.Services.Ads.AdMob;

/// <summary>Whether requests are tagged as directed at children.</summary>
public enum TagForChildDirectedTreatment
{
    /// <summary>Not said.</summary>
    Unspecified = -1,

    /// <summary>Not child-directed.</summary>
    False = 0,

    /// <summary>Child-directed.</summary>
    True = 1,
}
