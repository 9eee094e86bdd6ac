namespace Seatwise.Services.Ads.AdMob;

/// <summary>Settings applied to every request; a new configuration leaves each at its default.</summary>
public sealed class RequestConfiguration
{
    /// <summary>Devices that receive test ads.</summary>
    public List<string> TestDeviceIds { get; set; } = [];

    /// <summary>Child-directed tag.</summary>
    public TagForChildDirectedTreatment TagForChildDirectedTreatment { get; set; } = TagForChildDirectedTreatment.Unspecified;

    /// <summary>Under-age tag.</summary>
    public TagForUnderAgeOfConsent TagForUnderAgeOfConsent { get; set; } = TagForUnderAgeOfConsent.Unspecified;

    /// <summary>Highest content rating.</summary>
    public MaxAdContentRating MaxAdContentRating { get; set; } = MaxAdContentRating.Unspecified;

    /// <inheritdoc />
    public override string ToString() =>
        $"test devices [{string.Join(", ", TestDeviceIds)}], child-directed {TagForChildDirectedTreatment}, under age {TagForUnderAgeOfConsent}, max rating {MaxAdContentRating}";
}
