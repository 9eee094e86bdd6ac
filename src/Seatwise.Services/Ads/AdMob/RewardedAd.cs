namespace Seatwise.Services.Ads.AdMob;

/// <summary>A rewarded ad of the AdMob-style network.</summary>
public sealed class RewardedAd : FullScreenAd
{
    private readonly Reward _reward;

    internal RewardedAd(AdMobNetwork network, string adUnitId, ResponseInfo? responseInfo, Reward reward)
        : base(network, AdFormat.Rewarded, adUnitId, responseInfo)
    {
        _reward = reward;
    }

    /// <summary>
    /// Loads an ad for a unit. The callback gets the ad, or a load error, or (when scripted) neither;
    /// it never runs inside this call. A scripted throw is thrown from here.
    /// </summary>
    public static void Load(AdMobNetwork network, string adUnitId, AdRequest request, Action<RewardedAd?, LoadAdError?> adLoadCallback)
    {
        ArgumentNullException.ThrowIfNull(network);
        network.LoadRewardedAd(adUnitId, request, adLoadCallback);
    }

    /// <summary>The reward the ad offers.</summary>
    public Reward GetRewardItem() => _reward;

    /// <summary>Shows the ad; <paramref name="userRewardEarnedCallback"/> gets the reward when the player earns it.</summary>
    public void Show(Action<Reward>? userRewardEarnedCallback) => ShowCore(userRewardEarnedCallback, "rewarded");
}
