/*
 * Shows simulated full-screen ads over a running game and checks what the game notices. The two
 * Show helpers load an ad, show it, wait until it is on the stage and run one frame, so each test
 * starts with the panel up. From there the tests tap panel buttons and compare the stage, the
 * runtime's suspended state and the probe's record. Ad events are counted in fields shared by the
 * helpers and the tests, while presses that reach the game are counted by a button placed in it.
 */
using System.Numerics;
using Seatwise.Engine.Runtime;
using Seatwise.Services.Ads;
using Seatwise.Services.Ads.AdMob;

namespace Seatwise.Game.Tests.Ads.Simulation;

public sealed class FullScreenAdTests : IDisposable
{
    // On the cover, away from every control.
    private static readonly Vector2 CoverSpot = new(540, 60);

    private readonly AdOverlayRig _rig = new();
    /// <summary>
    /// The ad counters are raised with Interlocked and read with Volatile, so an ad event may
    /// arrive on another thread than the one running the test.
    /// </summary>
    private int _rewards;
    private int _closes;
    private int _adClicks;
    private int _gameClicks;

    public void Dispose() => _rig.Dispose();

    private void ShowMaxRewarded()
    {
        var max = _rig.Ads.Max;
        // The handlers are attached before the load, so no event of this ad can be missed.
        max.Rewarded.OnAdReceivedRewardEvent += (_, _, _) => Interlocked.Increment(ref _rewards);
        max.Rewarded.OnAdHiddenEvent += (_, _) => Interlocked.Increment(ref _closes);
        max.Rewarded.OnAdClickedEvent += (_, _) => Interlocked.Increment(ref _adClicks);
        max.LoadRewardedAd("rewarded-unit");
        AdOverlayRig.WaitFor(() => max.IsRewardedAdReady("rewarded-unit"), "the rewarded load");
        max.ShowRewardedAd("rewarded-unit");
        AdOverlayRig.WaitFor(() => _rig.Stage.FullScreen is not null, "the ad on the stage");
        // The stage changes before the overlay has reacted to it; this frame brings up the panel
        // and, where pausing is on, suspends the game.
        _rig.Host.Frame();
    }

    /// <summary>Loads and shows an AdMob ad of a full-screen format; its load answers on the main thread.</summary>
    private void ShowAdMob(AdFormat format)
    {
        var network = _rig.Ads.AdMob;
        FullScreenAd? loaded = null;
        switch (format)
        {
            case AdFormat.Interstitial:
                InterstitialAd.Load(network, "interstitial-unit", new AdRequest(), (ad, _) => loaded = ad);
                break;
            case AdFormat.AppOpen:
                AppOpenAd.Load(network, "app-open-unit", new AdRequest(), (ad, _) => loaded = ad);
                break;
            default:
                RewardedAd.Load(network, "rewarded-unit", new AdRequest(), (ad, _) => loaded = ad);
                break;
        }
        // The load callback is delivered by frames, so this wait has to run them; a wait without
        // frames would never see the ad.
        _rig.FramesUntil(() => loaded is not null, "the load");
        loaded!.OnAdFullScreenContentClosed += () => Interlocked.Increment(ref _closes);
        // Show is called on the concrete type because only the rewarded ad takes a reward
        // callback.
        switch (loaded)
        {
            case InterstitialAd interstitial: interstitial.Show(); break;
            case AppOpenAd appOpen: appOpen.Show(); break;
            case RewardedAd rewarded: rewarded.Show(_ => Interlocked.Increment(ref _rewards)); break;
        }
        AdOverlayRig.WaitFor(() => _rig.Stage.FullScreen is not null, "the ad on the stage");
        _rig.Host.Frame();
    }

    [Fact]
    public void ARewardedAdHoldsTheGameThroughItsCountdownAndGivesItBackAfterClaimAndClose()
    {
        _rig.GameButton(() => _gameClicks++);
        // Half a second is far less than the time the ad stays up, so a delay that kept counting
        // under the ad would show as an early call.
        _rig.Probe.Invoke(nameof(OverlayProbe.Delayed), 0.5f);
        ShowMaxRewarded();
        var panel = _rig.Overlay.FullScreen;
        Assert.True(_rig.Runtime.IsSuspended);
        Assert.True(_rig.Overlay.IsHoldingApp);
        Assert.Equal(["unfocus", "pause"], _rig.Probe.AppEvents);
        // Taken once the ad is up; later checks compare against it to prove that no game update
        // ran in between.
        var updates = _rig.Probe.Updates;

        _rig.Frames(2);
        _rig.Tap(CoverSpot);
        // A tap on the creative counts as an ad click but must neither close the ad nor reach the
        // game.
        _rig.Tap(panel.CreativeButton);
        AdOverlayRig.WaitFor(() => Volatile.Read(ref _adClicks) == 1, "the ad's click event");
        Assert.Equal(updates, _rig.Probe.Updates);
        Assert.Equal(0, _rig.Probe.DelayedCalls);
        Assert.Equal(0, _gameClicks);
        // Two seconds have passed and three are left, so neither claim nor close may be offered
        // yet.
        Assert.Equal("Reward in 3 s", panel.Countdown.Text);
        Assert.False(panel.ClaimButton.SceneObject.ActiveInHierarchy);
        Assert.False(panel.CloseButton.SceneObject.ActiveInHierarchy);

        // The remaining three seconds run out here, which brings up the claim button.
        _rig.Frames(3);
        _rig.Tap(panel.ClaimButton);
        Assert.True(_rig.Stage.FullScreen!.RewardClaimed);
        Assert.Equal("Reward claimed", panel.Countdown.Text);
        Assert.False(panel.SkipButton.SceneObject.ActiveInHierarchy);
        // Claiming alone does not give the game back; only closing does.
        Assert.True(_rig.Runtime.IsSuspended);
        AdOverlayRig.WaitFor(() => Volatile.Read(ref _rewards) == 1, "the reward event");

        _rig.Tap(panel.CloseButton);
        Assert.Null(_rig.Stage.FullScreen);
        Assert.False(_rig.Runtime.IsSuspended);
        Assert.False(panel.Root.ActiveInHierarchy);
        Assert.Equal(["unfocus", "pause", "resume", "focus"], _rig.Probe.AppEvents);
        AdOverlayRig.WaitFor(() => Volatile.Read(ref _closes) == 1, "the hidden event");
        // Exactly one game update has run since the ad came up, and it belongs to the closing tap,
        // because the game was still suspended after the claim.
        Assert.Equal(updates, _rig.Probe.Updates - 1);
        Assert.Equal(0, _rig.Probe.DelayedCalls);

        // With the game running again, 0.6 s covers the 0.5 s delay, which shows that the delay
        // stood still under the ad and was not lost.
        _rig.Frames(0.6f);
        Assert.Equal(1, _rig.Probe.DelayedCalls);
        // The same spot that gave no click under the ad now gives one, so the earlier zero came
        // from the cover and not from a misplaced button.
        _rig.Tap(CoverSpot);
        Assert.Equal(1, _gameClicks);
        Assert.Equal(1, Volatile.Read(ref _rewards));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, "Close")]
    [InlineData(AdFormat.AppOpen, "Close")]
    [InlineData(AdFormat.Rewarded, "Skip")]
    public void EachFormatClosesFromItsOwnButtonAndSkipGivesNoReward(AdFormat format, string control)
    {
        ShowAdMob(format);
        var panel = _rig.Overlay.FullScreen;
        Assert.True(_rig.Runtime.IsSuspended);
        // A rewarded ad opens with Skip and without Close; the other two formats open the other
        // way round.
        Assert.Equal(format == AdFormat.Rewarded, panel.SkipButton.SceneObject.ActiveInHierarchy);
        Assert.Equal(format != AdFormat.Rewarded, panel.CloseButton.SceneObject.ActiveInHierarchy);

        _rig.Tap(control == "Skip" ? panel.SkipButton : panel.CloseButton);

        Assert.Null(_rig.Stage.FullScreen);
        Assert.False(_rig.Runtime.IsSuspended);
        Assert.Equal(["unfocus", "pause", "resume", "focus"], _rig.Probe.AppEvents);
        _rig.FramesUntil(() => Volatile.Read(ref _closes) == 1, "the closed event");
        // Read only after the closed event has arrived, so a reward given on the way out would be
        // counted.
        Assert.Equal(0, Volatile.Read(ref _rewards));
    }

    [Fact]
    public void APressTheGameHeldWhenTheAdOpenedEndsWithoutAClickOnceItCloses()
    {
        var gameButton = _rig.GameButton(() => _gameClicks++);
        _rig.Host.Frame();
        // Only the down half of a press is pushed, so the game button is still held when the ad
        // opens.
        _rig.Runtime.Input.Push(new(0, Engine.Input.PointerAction.Down, CoverSpot));
        _rig.Host.Frame();
        Assert.True(gameButton.IsPressed);

        ShowAdMob(AdFormat.Interstitial);
        // The release arrives while the ad covers the game, so the button cannot turn it into a
        // click.
        _rig.Runtime.Input.Push(new(0, Engine.Input.PointerAction.Up, CoverSpot));
        _rig.Host.Frame();
        _rig.Tap(_rig.Overlay.FullScreen.CloseButton);
        _rig.Host.Frame();

        Assert.False(gameButton.IsPressed);
        Assert.Equal(0, _gameClicks);
        // The pointer itself must be released too, not just the button; otherwise the next press
        // would start from a stale state.
        Assert.False(Engine.UI.EventSystem.Ensure(_rig.Runtime).GetPointer(0)!.IsPressed);
    }

    [Fact]
    public void WithPausingOffTheGameRunsOnUnderTheAdButTakesNoPressThroughIt()
    {
        // This test needs its own rig because the setting is given when the rig is built.
        using var rig = new AdOverlayRig(new Dictionary<string, string> { ["ads.pauseAppDuringFullScreen"] = "false" });
        var clicks = 0;
        rig.GameButton(() => clicks++);
        rig.Ads.Max.LoadInterstitial("interstitial-unit");
        AdOverlayRig.WaitFor(() => rig.Ads.Max.IsInterstitialReady("interstitial-unit"), "the load");
        rig.Ads.Max.ShowInterstitial("interstitial-unit");
        AdOverlayRig.WaitFor(() => rig.Stage.FullScreen is not null, "the ad on the stage");
        rig.Host.Frame();
        var updates = rig.Probe.Updates;

        rig.Tap(CoverSpot);
        Assert.False(rig.Runtime.IsSuspended);
        Assert.Empty(rig.Probe.AppEvents);
        // A tap takes two frames, one for the press and one for the release, and the game updates
        // in both.
        Assert.Equal(updates + 2, rig.Probe.Updates);
        Assert.Equal(0, clicks);

        rig.Tap(rig.Overlay.FullScreen.CloseButton);
        Assert.Null(rig.Stage.FullScreen);
        // Once the ad is closed the same tap reaches the button, so it was the overlay that held
        // it back before.
        rig.Tap(CoverSpot);
        Assert.Equal(1, clicks);
        Assert.Empty(rig.Probe.AppEvents);
    }

    [Fact]
    public void SteadyFramesOfTheOverlayAllocateNothing()
    {
        // A banner and a full-screen ad are both up, so the measured steps cover the two together.
        _rig.Ads.AdMob.CreateBannerView("banner-unit", AdSize.Banner, AdPosition.Bottom).LoadAd(new AdRequest());
        AdOverlayRig.WaitFor(() => _rig.Stage.Banners[0].IsVisible, "the banner");
        ShowMaxRewarded();
        IFrameSystem overlay = _rig.Overlay;
        // Warm-up steps let first-time work, such as JIT compilation and filling caches, happen
        // before the measurement.
        for (var i = 0; i < 10; i++) overlay.Step(_rig.Runtime);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The overlay is stepped directly instead of through a host frame, so allocations of the
        // rest of the engine do not count; the counter also covers this thread only.
        for (var i = 0; i < 100; i++) overlay.Step(_rig.Runtime);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
