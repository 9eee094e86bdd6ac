/*
 * Checks how the simulated ad networks and the stage deliver callbacks: on threads other than the
 * caller's, without being stopped by a handler that throws, and with stage changes counted. The
 * tests subscribe first, issue loads and shows, and then pump the shared rig, because answers
 * arrive only while it is drained or its clock is advanced. Assertions read the rig's event
 * recorder, its log and the stage afterwards.
 */
using Seatwise.Services.Ads;
using Seatwise.Services.Ads.AdMob;

namespace Seatwise.Services.Tests.Ads;

public sealed class DeliveryTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so scripts, events and the clock
    /// never carry over between tests.
    /// </summary>
    private readonly AdSimRig _rig = new();

    [Fact]
    public void NoAnswerOrEventRunsOnTheCallingThreadWhileEventsGoToWorkers()
    {
        var testThread = Environment.CurrentManagedThreadId;
        var events = _rig.Events;
        _rig.Max.OnSdkInitializedEvent += _ => events.Add("max started");
        _rig.Max.Interstitial.OnAdLoadedEvent += (_, _) => events.Add("max loaded");
        _rig.Max.Interstitial.OnAdDisplayedEvent += (_, _) => events.Add("max displayed");
        _rig.Max.Interstitial.OnAdHiddenEvent += (_, _) => events.Add("max hidden");
        _rig.Max.Banner.OnAdLoadedEvent += (_, _) => events.Add("max banner loaded");
        InterstitialAd? admobAd = null;

        _rig.Max.SetSdkKey("sim-max-key");
        _rig.Max.InitializeSdk();
        _rig.Max.LoadInterstitial("mi");
        _rig.Max.CreateBanner("mb", Seatwise.Services.Ads.Max.MaxAdViewPosition.TopCenter);
        InterstitialAd.Load(_rig.AdMob, "ai", new AdRequest(), (ad, _) =>
        {
            events.Add("admob loaded");
            admobAd = ad;
        });
        _rig.Drain();
        // The ad exists only once the drain has run the load callback, so its close handler cannot
        // be attached any earlier.
        admobAd!.OnAdFullScreenContentClosed += events.Recorder("admob closed");
        admobAd.Show();
        _rig.Advance(1);
        _rig.Max.ShowInterstitial("mi");
        _rig.Advance(1);

        // Seven are expected: max started, max loaded, max banner loaded, admob loaded, admob
        // closed, max displayed and max hidden.
        Assert.Equal(7, events.Names.Count);
        Assert.DoesNotContain(testThread, events.Threads);
        Assert.Equal(0, _rig.MainThread.Pending);
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndLaterEventsStillArrive()
    {
        var loads = 0;
        _rig.Max.Rewarded.OnAdLoadedEvent += (_, _) =>
        {
            // Counting before the throw proves that the handler was entered both times, even
            // though it never completes.
            loads++;
            throw new InvalidOperationException("handler fault");
        };

        _rig.Max.LoadRewardedAd("r");
        _rig.Drain();
        // Showing uses up the first ad, so the second load fetches a new one and raises the loaded
        // event again.
        _rig.Max.ShowRewardedAd("r");
        _rig.Advance(1);
        _rig.Max.LoadRewardedAd("r");
        _rig.Drain();

        Assert.Equal(2, loads);
        Assert.Equal(2, _rig.Log.At(ServiceLogLevel.Error).Count(l => l.StartsWith("[sim] max: an event handler threw", StringComparison.Ordinal) && l.Contains("handler fault", StringComparison.Ordinal)));
    }

    [Fact]
    public void StageCountsEveryChangeAndContainsAThrowingObserver()
    {
        _rig.Stage.AutoClose = false;
        _rig.Stage.Changed += () => throw new InvalidOperationException("observer fault");
        var before = _rig.Stage.Version;
        InterstitialAd? ad = null;
        InterstitialAd.Load(_rig.AdMob, "ai", new AdRequest(), (loaded, _) => ad = loaded);
        _rig.Drain();

        ad!.Show();
        Assert.NotNull(_rig.Stage.FullScreen);
        _rig.Stage.FullScreen!.Close();

        // Opening adds one to the version and closing adds another, although the observer throws
        // on both; its two logged faults match those two changes.
        Assert.Equal(before + 2, _rig.Stage.Version);
        Assert.Null(_rig.Stage.FullScreen);
        Assert.Equal(2, _rig.Log.At(ServiceLogLevel.Error).Count(l => l.Contains("observer fault", StringComparison.Ordinal)));
    }
}
