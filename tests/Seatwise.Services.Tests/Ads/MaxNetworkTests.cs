using Seatwise.Services.Ads;
using Seatwise.Services.Ads.Max;

namespace Seatwise.Services.Tests.Ads;

public sealed class MaxNetworkTests
{
    private readonly AdSimRig _rig = new();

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
        Assert.Empty(configurations);
        _rig.Advance(2);

        Assert.Equal(raised ? 1 : 0, configurations.Count);
        Assert.Equal(outcome == StartOutcome.Fine, _rig.Max.IsInitialized());
        if (raised)
        {
            Assert.Equal(outcome == StartOutcome.Fine, configurations[0].Configuration.IsSuccessfullyInitialized);
            Assert.Equal("US", configurations[0].Configuration.CountryCode);
            Assert.NotEqual(Environment.CurrentManagedThreadId, configurations[0].Thread);
        }
    }

    [Fact]
    public void LoadsAnswerOnWorkersByQueueThenPolicyWithNamedErrorCodes()
    {
        var answers = new List<(string Answer, int Thread)>();
        _rig.Max.Interstitial.OnAdLoadedEvent += (unit, _) => answers.Add(($"loaded {unit}", Environment.CurrentManagedThreadId));
        _rig.Max.Interstitial.OnAdLoadFailedEvent += (unit, e) => answers.Add(($"failed {unit} {e.Code}", Environment.CurrentManagedThreadId));
        _rig.Max.Script.EnqueueLoads(AdFormat.Interstitial, LoadOutcome.NoFill, LoadOutcome.Empty, LoadOutcome.NoFillWith((int)MaxErrorCode.NetworkTimeout), LoadOutcome.Fill);
        _rig.Max.Script.SetPolicy(AdFormat.Interstitial, LoadPolicy.Never);

        for (var i = 0; i < 4; i++)
        {
            _rig.Max.LoadInterstitial("i");
            _rig.Drain();
        }

        Assert.True(_rig.Max.IsInterstitialReady("i"));
        _rig.Max.ShowInterstitial("i");
        _rig.Advance(1);
        _rig.Max.LoadInterstitial("i");
        _rig.Drain();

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
        _rig.Max.LoadAppOpenAd("o");
        _rig.Advance(3.9);
        Assert.Equal(0, loaded);
        Assert.False(_rig.Max.IsAppOpenAdReady("o"));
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
        _rig.Max.Script.Latency = TimeSpan.FromSeconds(10);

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
        Assert.All(_rig.Log.Lines, l => Assert.StartsWith("[sim] max: ", l.Message));
    }
}
