using Seatwise.Services.Ads;
using Seatwise.Services.Ads.AdMob;
using Seatwise.Services.Ads.Max;
using Seatwise.Services.Tests.Support;

namespace Seatwise.Services.Tests.Ads;

/// <summary>Both simulators over one stage, a manual clock, a manual main-thread queue and an offline switch.</summary>
internal sealed class AdSimRig
{
    public AdSimRig(bool autoClose = true)
    {
        Stage = new AdStage(Log, Clock) { AutoClose = autoClose, AutoCloseDelay = TimeSpan.FromSeconds(1) };
        AdMob = new AdMobNetwork(Stage, MainThread, Log, Clock, Network);
        Max = new MaxNetwork(Stage, Log, Clock, Network) { BannerRefreshInterval = TimeSpan.Zero };
    }

    public ManualTimeProvider Clock { get; } = new();

    public ManualMainThreadQueue MainThread { get; } = new();

    public TestLog Log { get; } = new();

    public NetworkSwitch Network { get; } = new();

    public AdStage Stage { get; }

    public AdMobNetwork AdMob { get; }

    public MaxNetwork Max { get; }

    public EventRecorder Events { get; } = new();

    /// <summary>Waits until everything already handed to the worker lanes (and what that hands on) has run.</summary>
    public void Drain()
    {
        for (var i = 0; i < 4; i++)
        {
            using var admob = new ManualResetEventSlim();
            using var max = new ManualResetEventSlim();
            AdMob.Scheduler.Deliver(onMainThread: false, admob.Set);
            Max.Scheduler.Deliver(onMainThread: false, max.Set);
            Assert.True(admob.Wait(5000) && max.Wait(5000), "The simulators' workers did not finish in time.");
        }
    }

    /// <summary>Moves the clock, then lets the workers run what came due.</summary>
    public void Advance(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Drain();
    }

    /// <summary>Runs the workers and the main-thread queue until both are quiet.</summary>
    public void Settle()
    {
        for (var i = 0; i < 4; i++)
        {
            Drain();
            MainThread.RunPending();
        }
    }
}
