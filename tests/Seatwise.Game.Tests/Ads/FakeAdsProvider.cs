/*
 * Stands in for an ad network so that tests can see which adapter was asked for what, and in which
 * order. Each interface call ends in Record, which appends "network.Method" to a list handed in by
 * the test; several fakes given the same list therefore produce one interleaved log. The
 * availability flags start false, so a fake has nothing to offer until a test sets them.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Timing;
using Seatwise.Game.Ads;

namespace Seatwise.Game.Tests.Ads;

/// <summary>An adapter that answers its checks from flags and writes every call it gets into a shared list.</summary>
internal sealed class FakeAdsProvider(string network, List<string> calls) : Component, IAdsProvider
{
    public bool RewardReady { get; set; }

    public bool InterstitialReady { get; set; }

    public bool StaticInterstitialReady { get; set; }

    public bool BannerReady { get; set; }

    public float? InitializedAt { get; private set; }

    /// <summary>
    /// Kept from the latest interstitial, static interstitial or rewarded call, so a test can
    /// finish the ad itself by invoking it. A banner call leaves it untouched.
    /// </summary>
    public Action<string>? LastOnComplete { get; private set; }

    public void Initialize()
    {
        InitializedAt = Time.RealtimeSinceStartup;
        Record();
    }

    public bool ShowBannerAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack) => Record();

    public bool ShowInterstitialAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack)
    {
        LastOnComplete = onCompleteCallBack;
        return Record();
    }

    public bool ShowStaticInterstitialAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack)
    {
        LastOnComplete = onCompleteCallBack;
        return Record();
    }

    public bool ShowRewardedAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack)
    {
        LastOnComplete = onCompleteCallBack;
        return Record();
    }

    public void LoadBannerAD() => Record();

    public void LoadInterstitialAD() => Record();

    public void LoadRewardedAD() => Record();

    public void LoadAppOpenAD() => Record();

    /// <summary>
    /// Record comes first and returns true, so the check is logged even when the flag is false;
    /// with the operands swapped, a false flag would skip the logging.
    /// </summary>
    public bool CheckRewardIsAvailable() => Record() && RewardReady;

    public bool CheckInterstitialIsAvailable() => Record() && InterstitialReady;

    public bool CheckStaticInterstitialIsAvailable() => Record() && StaticInterstitialReady;

    public bool CheckBannerIsAvailable() => Record() && BannerReady;

    public void HideBanner() => Record();

    public void ShowHideBanner() => Record();

    public void DestroyBanner() => Record();

    public void LoadRectBanner() => Record();

    public void ShowRectBanner() => Record();

    public void HideRectBanner() => Record();

    /// <summary>
    /// The compiler fills in the calling member's name, so LoadBannerAD on a fake named "a" logs
    /// "a.LoadBannerAD". Renaming a method changes the logged text.
    /// </summary>
    private bool Record([System.Runtime.CompilerServices.CallerMemberName] string operation = "")
    {
        calls.Add(network + "." + operation);
        return true;
    }
}
