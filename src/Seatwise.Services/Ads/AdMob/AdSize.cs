namespace Seatwise.Services.Ads.AdMob;

/// <summary>A banner size in density-independent pixels.</summary>
/// <param name="Width">Width.</param>
/// <param name="Height">Height.</param>
/// <param name="IsAnchoredAdaptive">True for an anchored adaptive size.</param>
public sealed record AdSize(int Width, int Height, bool IsAnchoredAdaptive = false)
{
    /// <summary>The fixed 320 × 50 banner.</summary>
    public static AdSize Banner { get; } = new(320, 50);

    /// <summary>The 300 × 250 medium rectangle.</summary>
    public static AdSize MediumRectangle { get; } = new(300, 250);

    /// <summary>
    /// The anchored adaptive banner for the current orientation at a width: the height grows with the
    /// width, from 50 up to 90.
    /// </summary>
    public static AdSize GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(int width)
    {
        var w = Math.Max(1, width);
        return new AdSize(w, Math.Clamp((int)Math.Round(w * 50.0 / 320.0), 50, 90), IsAnchoredAdaptive: true);
    }

    /// <summary>True for the medium rectangle size.</summary>
    public bool IsMediumRectangle => Width == 300 && Height == 250 && !IsAnchoredAdaptive;
}
