namespace Seatwise.Game.Ads.CrossPromotion;

/// <summary>The games of the house banner and its rotation period in seconds.</summary>
public sealed class BannerGamesList
{
    public int bannerRefreshTime = 10;
    public List<BannerData?>? bannerDataList = [];

    public sealed class BannerData : CrossPromotionItem;
}
