/*
 * Checks how the simulated AdMob network answers ad loads: scripted outcomes, latency, network
 * loss, blank ad units, load counts, callback threads and the ageing of a held ad. A test sets up
 * the rig, calls Load and then moves the rig along, because answers arrive after the call. Drain
 * runs the worker lanes, Settle also runs the main-thread queue, and Advance moves the manual
 * clock and then drains.
 */
using Seatwise.Services.Ads;
using Seatwise.Services.Ads.AdMob;

namespace Seatwise.Services.Tests.Ads;

public sealed class AdMobLoadTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so script queues, load counts and the clock start
    /// afresh here.
    /// </summary>
    private readonly AdSimRig _rig = new();

    /// <summary>
    /// Settles after each load, so the list keeps request order. A scripted throw would leave
    /// through this method, so the throw tests call Load directly.
    /// </summary>
    private List<(InterstitialAd? Ad, LoadAdError? Error, int Thread)> LoadInterstitials(int count, string unit = "inter-1")
    {
        var answers = new List<(InterstitialAd?, LoadAdError?, int)>();
        for (var i = 0; i < count; i++)
        {
            InterstitialAd.Load(_rig.AdMob, unit, new AdRequest(), (ad, error) =>
            {
                // Callbacks run on worker threads by default, so the list is guarded while it is
                // written.
                lock (answers)
                {
                    answers.Add((ad, error, Environment.CurrentManagedThreadId));
                }
            });
            _rig.Settle();
        }

        return answers;
    }

    [Fact]
    public void ScriptedQueueAnswersFirstThenTheDefaultPolicy()
    {
        // Four outcomes are queued for five loads, so the fifth one falls through to the Never
        // policy.
        _rig.AdMob.Script.EnqueueLoads(AdFormat.Interstitial, LoadOutcome.NoFill, LoadOutcome.Empty, LoadOutcome.NoFillWith(LoadAdError.InternalError), LoadOutcome.Fill);
        _rig.AdMob.Script.SetPolicy(AdFormat.Interstitial, LoadPolicy.Never);

        var answers = LoadInterstitials(5);

        Assert.Equal(5, answers.Count);
        // A missing error is written as -1. That covers the second answer, which has neither ad
        // nor error, and the fourth, which is the fill.
        Assert.Equal([LoadAdError.NoFill, -1, LoadAdError.InternalError, -1, LoadAdError.NoFill], answers.Select(a => a.Error?.Code ?? -1));
        Assert.Equal([false, false, false, true, false], answers.Select(a => a.Ad is not null));
        Assert.Null(answers[1].Error);
        Assert.Equal(AdError.NetworkDomain, answers[0].Error!.Domain);
        Assert.Equal("inter-1", answers[3].Ad!.AdUnitId);
        Assert.True(answers[3].Ad!.CanShowAd());
    }

    [Fact]
    public void ScriptedThrowComesOutOfTheLoadCallAndAnswersNothing()
    {
        _rig.AdMob.Script.EnqueueLoads("r-1", LoadOutcome.Throw);
        // The first callback would add 1 and a filled second load adds 10, so a total of 10 means
        // that the throwing load stayed silent and the next one filled.
        var answered = 0;

        Assert.Throws<InvalidOperationException>(() => RewardedAd.Load(_rig.AdMob, "r-1", new AdRequest(), (_, _) => answered++));
        _rig.Settle();
        RewardedAd.Load(_rig.AdMob, "r-1", new AdRequest(), (ad, _) => answered += ad is null ? 0 : 10);
        _rig.Settle();

        Assert.Equal(10, answered);
    }

    [Fact]
    public void LatencyRunsOnTheInjectedClock()
    {
        _rig.AdMob.Script.SetLatency(AdFormat.AppOpen, TimeSpan.FromSeconds(3));
        AppOpenAd? loaded = null;
        AppOpenAd.Load(_rig.AdMob, "open-1", new AdRequest(), (ad, _) => loaded = ad);

        _rig.Advance(2.9);
        Assert.Null(loaded);
        _rig.Advance(0.1);
        Assert.NotNull(loaded);
    }

    [Fact]
    public void WithoutTheMainThreadOptionAnswersComeOnWorkersAndNeverInsideTheCall()
    {
        var testThread = Environment.CurrentManagedThreadId;
        var answers = LoadInterstitials(3);

        Assert.Equal(0, _rig.MainThread.Pending);
        // Settle runs the main-thread queue on the test's thread, so an answer that came through
        // that queue, or inside Load, would carry this thread's id.
        Assert.All(answers, a => Assert.NotEqual(testThread, a.Thread));
    }

    [Fact]
    public void WithTheMainThreadOptionAnswersAndEventsWaitForTheQueue()
    {
        _rig.AdMob.RaiseAdEventsOnMainThread = true;
        var testThread = Environment.CurrentManagedThreadId;
        InterstitialAd? loaded = null;
        var loadThread = 0;
        InterstitialAd.Load(_rig.AdMob, "inter-1", new AdRequest(), (ad, _) => (loaded, loadThread) = (ad, Environment.CurrentManagedThreadId));
        // Drain is used because Settle would also run the queue and hide the waiting answer.
        _rig.Drain();

        Assert.Null(loaded);
        Assert.Equal(1, _rig.MainThread.Pending);
        _rig.MainThread.RunPending();
        Assert.NotNull(loaded);
        Assert.Equal(testThread, loadThread);

        loaded!.OnAdFullScreenContentOpened += _rig.Events.Recorder("opened");
        loaded.OnAdFullScreenContentClosed += _rig.Events.Recorder("closed");
        loaded.Show();
        Assert.Empty(_rig.Events.Names);
        // The rig closes full-screen ads by itself after one second, so this step produces the
        // closed event, which still waits in the queue.
        _rig.Advance(1);
        Assert.Empty(_rig.Events.Names);
        _rig.MainThread.RunPending();

        Assert.Equal(["opened", "closed"], _rig.Events.Names);
        Assert.All(_rig.Events.Threads, t => Assert.Equal(testThread, t));
    }

    [Fact]
    public void OfflineLoadsFailAtOnceWithANetworkError()
    {
        // The clock is not moved in this test, so an error after a mere Drain shows that offline
        // loads skip the 30 seconds.
        _rig.AdMob.Script.Latency = TimeSpan.FromSeconds(30);
        _rig.Network.Offline = true;
        LoadAdError? error = null;
        var bannerErrors = new List<int>();
        var banner = _rig.AdMob.CreateBannerView("b-1", AdSize.Banner, AdPosition.Bottom);
        banner.OnBannerAdLoadFailed += e => bannerErrors.Add(e.Code);

        InterstitialAd.Load(_rig.AdMob, "inter-1", new AdRequest(), (_, e) => error = e);
        banner.LoadAd(new AdRequest());
        _rig.Drain();

        Assert.Equal(LoadAdError.NetworkError, error?.Code);
        Assert.Equal([LoadAdError.NetworkError], bannerErrors);
    }

    [Fact]
    public void GoingOfflineDuringTheLatencyFailsTheLoad()
    {
        _rig.AdMob.Script.Latency = TimeSpan.FromSeconds(5);
        LoadAdError? error = null;
        InterstitialAd.Load(_rig.AdMob, "inter-1", new AdRequest(), (_, e) => error = e);

        _rig.Network.Offline = true;
        _rig.Advance(5);

        Assert.Equal(LoadAdError.NetworkError, error?.Code);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void ABlankAdUnitIsAnInvalidRequestThatIsCountedAsStarted(string unit)
    {
        _rig.AdMob.Script.EnqueueLoads(AdFormat.Interstitial, LoadOutcome.Fill);
        var banner = _rig.AdMob.CreateBannerView(unit, AdSize.Banner, AdPosition.Bottom);
        LoadAdError? bannerError = null;
        banner.OnBannerAdLoadFailed += e => bannerError = e;

        var answers = LoadInterstitials(1, unit);
        banner.LoadAd(new AdRequest());
        _rig.Settle();

        Assert.Equal(LoadAdError.InvalidRequest, answers.Single().Error?.Code);
        Assert.Equal(LoadAdError.InvalidRequest, bannerError?.Code);
        Assert.Equal(2, _rig.AdMob.LoadStarts(unit));
        Assert.Equal(1, LoadInterstitials(1).Count(a => a.Ad is not null));
    }

    [Fact]
    public void EveryLoadThatStartsIsCountedPerAdUnitButAScriptedThrowIsNot()
    {
        _rig.AdMob.Script.EnqueueLoads("inter-2", LoadOutcome.Throw);
        LoadInterstitials(3);
        _rig.Network.Offline = true;
        LoadInterstitials(1);
        _rig.Network.Offline = false;
        Assert.Throws<InvalidOperationException>(() => InterstitialAd.Load(_rig.AdMob, "inter-2", new AdRequest(), (_, _) => { }));

        // Three online loads and one offline load make 4 for inter-1; the throwing call on inter-2
        // adds nothing, so the total is 4 as well.
        Assert.Equal((4, 0, 4), (_rig.AdMob.LoadStarts("inter-1"), _rig.AdMob.LoadStarts("inter-2"), _rig.AdMob.TotalLoadStarts()));
    }

    [Fact]
    public void AHeldAdGoesStaleAfterItsScriptedTimeAndCannotBeShown()
    {
        _rig.AdMob.Details = _rig.AdMob.Details with { StaleAfter = TimeSpan.FromSeconds(30) };
        var ad = LoadInterstitials(1).Single().Ad!;
        AdError? failure = null;
        ad.OnAdFullScreenContentFailed += e => failure = e;
        _rig.Advance(29);
        Assert.True(ad.CanShowAd());

        // 29 + 1 reaches the 30 seconds exactly, and the ad counts as stale at that moment, not
        // just after it.
        _rig.Advance(1);
        Assert.False(ad.CanShowAd());
        ad.Show();
        _rig.Settle();

        Assert.NotNull(failure);
        Assert.Null(_rig.Stage.FullScreen);
    }
}
