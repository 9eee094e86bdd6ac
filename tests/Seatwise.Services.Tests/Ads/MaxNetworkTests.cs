/*
 * Exercises the simulated MAX network on its own: starting, loading, readiness, expiry, rewards,
 * settings and the mediation debugger. Each test scripts outcomes and latencies on the network,
 * subscribes to its events, makes the call and then moves the rig's manual clock. Loads take
 * queued outcomes first and fall back to the format's policy when the queue is empty. Draining
 * delivers what is already due, while anything with a latency needs the clock advanced.
 */
using Seatwise.Services.Ads;
using Seatwise.Services.Ads.Max;

namespace Seatwise.Services.Tests.Ads;

public sealed class MaxNetworkTests
{
    private readonly AdSimRig _rig = new();

    /// <summary>
    /// A start without a status still raises the event, but the network does not count as
    /// initialised and the configuration says so. A start that never finishes raises nothing.
    /// </summary>
    [Theory]
    [InlineData(StartOutcome.Fine, true)]
    [InlineData(StartOutcome.NoStatus, true)]
    [InlineData(StartOutcome.NeverFinishes, false)]
    public void StartRaisesItsEventOnAWorkerAfterTheLatency(StartOutcome outcome, bool raised)
    {
        _rig.Max.Script.Start = outcome;
        _rig.Max.Script.StartLatency = TimeSpan.FromSeconds(2);
        var configurations = new List<(MaxSdkConfiguration Configuration, int Thread)>();
        _rig.Max.OnSdkInitializedEvent += c => configurations.Add((c, Environment.CurrentManagedThreadId));
        _rig.Max.SetSdkKey("key");

        _rig.Max.InitializeSdk();
        _rig.Drain();
        // Draining alone must not bring the event forward, because the two seconds of latency have
        // not passed on the manual clock.
        Assert.Empty(configurations);
        _rig.Advance(2);

        Assert.Equal(raised ? 1 : 0, configurations.Count);
        Assert.Equal(outcome == StartOutcome.Fine, _rig.Max.IsInitialized());
        if (raised)
        {
            Assert.Equal(outcome == StartOutcome.Fine, configurations[0].Configuration.IsSuccessfullyInitialized);
            Assert.Equal("US", configurations[0].Configuration.CountryCode);
            // The handler stored its own thread id, so this compares the delivering thread with
            // the test's thread.
            Assert.NotEqual(Environment.CurrentManagedThreadId, configurations[0].Thread);
        }
    }

    [Fact]
    public void LoadsAnswerOnWorkersByQueueThenPolicyWithNamedErrorCodes()
    {
        var answers = new List<(string Answer, int Thread)>();
        _rig.Max.Interstitial.OnAdLoadedEvent += (unit, _) => answers.Add(($"loaded {unit}", Environment.CurrentManagedThreadId));
        _rig.Max.Interstitial.OnAdLoadFailedEvent += (unit, e) => answers.Add(($"failed {unit} {e.Code}", Environment.CurrentManagedThreadId));
        // Four queued outcomes serve the four loads in the loop. The policy set next governs only
        // the fifth load, which finds the queue empty.
        _rig.Max.Script.EnqueueLoads(AdFormat.Interstitial, LoadOutcome.NoFill, LoadOutcome.Empty, LoadOutcome.NoFillWith((int)MaxErrorCode.NetworkTimeout), LoadOutcome.Fill);
        _rig.Max.Script.SetPolicy(AdFormat.Interstitial, LoadPolicy.Never);

        for (var i = 0; i < 4; i++)
        {
            _rig.Max.LoadInterstitial("i");
            _rig.Drain();
        }

        Assert.True(_rig.Max.IsInterstitialReady("i"));
        // The ready ad has to be shown first, so that the following load is a real request that
        // reaches the policy.
        _rig.Max.ShowInterstitial("i");
        _rig.Advance(1);
        _rig.Max.LoadInterstitial("i");
        _rig.Drain();

        // A plain no-fill reports NoFill, an empty answer reports Unspecified, and a no-fill given
        // a code reports the matching enum name. The last NoFill comes from the Never policy.
        Assert.Equal(["failed i NoFill", "failed i Unspecified", "failed i NetworkTimeout", "loaded i", "failed i NoFill"], answers.Select(a => a.Answer));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, answers.Select(a => a.Thread));
        Assert.Equal(0, _rig.MainThread.Pending);
    }

    [Fact]
    public void LatencyHoldsTheAnswerAndASecondLoadMeanwhileIsIgnored()
    {
        _rig.Max.Script.Latency = TimeSpan.FromSeconds(4);
        var loaded = 0;
        _rig.Max.AppOpen.OnAdLoadedEvent += (_, _) => Interlocked.Increment(ref loaded);

        _rig.Max.LoadAppOpenAd("o");
        // This load arrives while the first is still waiting out its latency, so it must add no
        // second loaded event.
        _rig.Max.LoadAppOpenAd("o");
        _rig.Advance(3.9);
        Assert.Equal(0, loaded);
        Assert.False(_rig.Max.IsAppOpenAdReady("o"));
        // 3.9 and 0.1 seconds reach the four-second latency exactly, which is when the single
        // answer is due.
        _rig.Advance(0.1);

        Assert.Equal(1, loaded);
        Assert.True(_rig.Max.IsAppOpenAdReady("o"));
    }

    [Fact]
    public void ThrowAndOfflineOutcomes()
    {
        var failures = new List<MaxErrorCode>();
        _rig.Max.Rewarded.OnAdLoadFailedEvent += (_, e) => failures.Add(e.Code);
        _rig.Max.Script.EnqueueLoads("r", LoadOutcome.Throw);
        // The long latency shows that neither failure waits for it: the throw comes straight from
        // the call, and the offline answer arrives on a drain without the clock moving.
        _rig.Max.Script.Latency = TimeSpan.FromSeconds(10);

        // The throw takes the one queued outcome for this unit and raises no failure event, so the
        // list later holds only the offline error.
        Assert.Throws<InvalidOperationException>(() => _rig.Max.LoadRewardedAd("r"));
        _rig.Network.Offline = true;
        _rig.Max.LoadRewardedAd("r");
        _rig.Drain();

        Assert.Equal([MaxErrorCode.NoNetwork], failures);
        Assert.False(_rig.Max.IsRewardedAdReady("r"));
    }

    [Fact]
    public void SettingsCallsAreKeptAndLogged()
    {
        _rig.Max.SetMuted(true);
        _rig.Max.SetVerboseLogging(true);
        _rig.Max.SetCreativeDebuggerEnabled(true);
        _rig.Max.SetUserId("player-1");
        _rig.Max.ShowMediationDebugger();

        Assert.True(_rig.Max.IsMuted() && _rig.Max.IsVerboseLoggingEnabled() && _rig.Max.IsCreativeDebuggerEnabled());
        Assert.Equal("player-1", _rig.Max.UserId);
        Assert.Equal(1, _rig.Max.MediationDebuggerShownCount);
        // Applies to every line logged in the test, so a settings call that logs without the
        // prefix fails here.
        Assert.All(_rig.Log.Lines, l => Assert.StartsWith("[sim] max: ", l.Message));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ENTER_MAX_SDK_KEY_HERE")]
    public void AnEmptyOrPlaceholderKeyKeepsTheNetworkFromStartingWithOneLine(string key)
    {
        var started = 0;
        _rig.Max.OnSdkInitializedEvent += _ => Interlocked.Increment(ref started);
        _rig.Max.SetSdkKey(key);

        _rig.Max.InitializeSdk();
        // The second call checks that the refusal is logged once and not once per attempt.
        _rig.Max.InitializeSdk();
        // Five seconds give a wrongly accepted start time to show up before its absence is
        // asserted.
        _rig.Advance(5);

        Assert.Equal(0, started);
        Assert.False(_rig.Max.IsInitialized());
        Assert.Single(_rig.Log.At(ServiceLogLevel.Warning), l => l.Contains("placeholder", StringComparison.Ordinal));
    }

    [Fact]
    public void APlaceholderUnitIdFailsEveryLoadAndSaysSoOnce()
    {
        var failures = new List<MaxErrorCode>();
        _rig.Max.Interstitial.OnAdLoadFailedEvent += (_, e) => failures.Add(e.Code);

        for (var i = 0; i < 3; i++)
        {
            _rig.Max.LoadInterstitial("ENTER_INTERSTITIAL_AD_UNIT_ID_HERE");
            _rig.Drain();
        }

        // Each of the three loads gets its own failure event, while the warning naming the unit is
        // logged a single time.
        Assert.Equal([MaxErrorCode.InvalidAdUnitId, MaxErrorCode.InvalidAdUnitId, MaxErrorCode.InvalidAdUnitId], failures);
        Assert.Single(_rig.Log.At(ServiceLogLevel.Warning), l => l.Contains("ENTER_INTERSTITIAL_AD_UNIT_ID_HERE", StringComparison.Ordinal));
    }

    [Fact]
    public void AReadyAdLapsesAfterItsLifetimeAndTheNextLoadFetchesANewOne()
    {
        // The lifetime is set before the load so that it applies to the ad under test.
        _rig.Max.ReadyLifetime = TimeSpan.FromSeconds(30);
        var loads = 0;
        var displayFailures = new List<MaxErrorCode>();
        _rig.Max.Interstitial.OnAdLoadedEvent += (_, _) => Interlocked.Increment(ref loads);
        _rig.Max.Interstitial.OnAdDisplayFailedEvent += (_, e, _) => displayFailures.Add(e.Code);
        _rig.Max.LoadInterstitial("i");
        _rig.Drain();

        _rig.Advance(29.9);
        Assert.True(_rig.Max.IsInterstitialReady("i"));
        // The clock goes from 29.9 to 30.1 seconds, just past the 30-second lifetime, so the ad
        // stops being ready without having been shown.
        _rig.Advance(0.2);
        Assert.False(_rig.Max.IsInterstitialReady("i"));
        _rig.Max.ShowInterstitial("i");
        _rig.Drain();
        // A lapsed ad does not block its unit: this load raises a second loaded event and makes
        // the unit ready again.
        _rig.Max.LoadInterstitial("i");
        _rig.Drain();

        Assert.Equal([MaxErrorCode.FullscreenAdNotReady], displayFailures);
        Assert.Equal(2, loads);
        Assert.True(_rig.Max.IsInterstitialReady("i"));
    }

    /// <summary>
    /// Zero covers a reward that follows the close directly; the other two fall below and above the
    /// one second used for the first advance.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.5)]
    [InlineData(1.5)]
    public void ARewardAfterTheCloseIsReportedItsDelayAfterTheHiddenEvent(double delay)
    {
        _rig.Max.RewardAfterCloseDelay = TimeSpan.FromSeconds(delay);
        _rig.Max.Script.SetShow(AdFormat.Rewarded, ShowOutcome.RewardAfterClose);
        var events = _rig.Events;
        _rig.Max.Rewarded.OnAdHiddenEvent += (_, _) => events.Add("hidden");
        _rig.Max.Rewarded.OnAdReceivedRewardEvent += (_, _, _) => events.Add("reward");
        _rig.Max.LoadRewardedAd("r");
        _rig.Drain();
        _rig.Max.ShowRewardedAd("r");

        // The close comes at the end of this second, so the reward's delay is counted from here.
        // With 0.5, the reward is still missing after a further 0.49 seconds and arrives with the
        // last 0.01.
        _rig.Advance(1);
        if (delay > 0)
        {
            Assert.Equal(["hidden"], events.Names);
            _rig.Advance(delay - 0.01);
            Assert.Equal(["hidden"], events.Names);
            _rig.Advance(0.01);
        }

        Assert.Equal(["hidden", "reward"], events.Names);
    }

    [Fact]
    public void RevenueAndPlacementCanBeSetPerFormat()
    {
        // Only the interstitial has settings here. The quotes inside the placement check that the
        // text comes through unchanged.
        _rig.Max.ApplySettings(new Dictionary<string, string>
        {
            ["ads.max.interstitial.revenue"] = "0.01",
            ["ads.max.interstitial.placement"] = "level \"end\"",
        });
        var paid = new List<MaxAdInfo?>();
        _rig.Max.Interstitial.OnAdRevenuePaidEvent += (_, info) => paid.Add(info);
        _rig.Max.Rewarded.OnAdRevenuePaidEvent += (_, info) => paid.Add(info);
        _rig.Max.LoadInterstitial("i");
        _rig.Max.LoadRewardedAd("r");
        _rig.Drain();

        _rig.Max.ShowInterstitial("i");
        _rig.Advance(1);
        _rig.Max.ShowRewardedAd("r");
        _rig.Advance(1);

        // The interstitial reports its own 0.01 and placement, while the rewarded ad keeps the
        // default 0.0025 and an empty placement.
        Assert.Equal([(0.01, "level \"end\""), (0.0025, "")], paid.Select(i => (i!.Revenue, i.Placement)));
    }

    [Fact]
    public void TheMediationDebuggerShowsTheStartAndEachFormatsLastLoadKeptCurrentUntilClosed()
    {
        _rig.Max.SetSdkKey("sim-max-key");
        _rig.Max.InitializeSdk();
        // The outcome is queued for interstitials only, so the rewarded load beside it still
        // succeeds and the debugger has two different results to show.
        _rig.Max.Script.EnqueueLoads(AdFormat.Interstitial, LoadOutcome.NoFill);
        _rig.Max.LoadInterstitial("i");
        _rig.Max.LoadRewardedAd("r");
        _rig.Drain();

        _rig.Max.ShowMediationDebugger();

        var debugger = Assert.IsType<MediationDebugger>(_rig.Stage.Debugger);
        Assert.Contains("Start: initialised", debugger.Lines);
        Assert.Contains("interstitial: failed, NoFill", debugger.Lines);
        Assert.Contains("rewarded: loaded", debugger.Lines);
        Assert.Contains("app-open: no load yet", debugger.Lines);
        _rig.Max.LoadAppOpenAd("o");
        _rig.Drain();
        // The debugger opened earlier is read again without being reopened, so its lines must
        // follow loads made while it is up.
        Assert.Contains("app-open: loaded", debugger.Lines);
        debugger.Close();
        Assert.Null(_rig.Stage.Debugger);
    }
}
