namespace Seatwise.Game.Ads.CrossPromotion;

/// <summary>One promoted game of the house-ads list, as the list's JSON gives it.</summary>
public class CrossPromotionItem
{
    public string gameName = "";
    public string gameFolder = "";
    public string bundleID = "";
    public string storeUrl = "";
    public string fallbackUrl = "";
    public string portraitImagePath = "";
    public string landscapeImagePath = "";
}
