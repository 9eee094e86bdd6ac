namespace Seatwise.Game.Ads.CrossPromotion;

/// <summary>The house-ads list: whether it is switched on, and the games of each format.</summary>
public sealed class CrossPromotionData
{
    public bool enabled = true;
    public InterstitialGamesList? interstitialGamesList = new();
    public BannerGamesList? bannerGamesList = new();
}
