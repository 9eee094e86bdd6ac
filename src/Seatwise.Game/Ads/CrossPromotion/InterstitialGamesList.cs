namespace Seatwise.Game.Ads.CrossPromotion;

/// <summary>The games of the house interstitial.</summary>
public sealed class InterstitialGamesList
{
    public List<InterstitialData?>? interstitialDataList = [];

    public sealed class InterstitialData : CrossPromotionItem;
}
