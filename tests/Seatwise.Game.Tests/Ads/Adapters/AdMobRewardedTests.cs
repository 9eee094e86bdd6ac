/*
 * Checks that a rewarded show ends in a single outcome (completed, skipped or failed), after which
 * the app-open gate reopens and a new ad loads. Rig scripts the network's side of an Ending and
 * End plays the player's side, so a test must give both the same value. The outcome is held back
 * 0.3 seconds after a close to let a late reward count, and the rearm follows 1 second after that.
 * Both waits run on scaled game time, so the tests advance frames to reach them.
 */
using Seatwise.Engine.Logging;
using Seatwise.Engine.Timing;
using Seatwise.Services.Ads;
using static Seatwise.Game.Ads.AdsManager;

namespace Seatwise.Game.Tests.Ads.Adapters;

public sealed class AdMobRewardedTests
{
    private const string Rearm = "AppOpen: Activating App Open Check";

    /// <summary>How the player or the script ends a rewarded show.</summary>
    public enum Ending
    {
        ClaimThenClose,
        CloseWithoutClaim,
        /// <summary>
        /// The reward comes 0.1 seconds after the close, inside the 0.3 second wait, so the show
        /// counts as completed.
        /// </summary>
        RewardPointOneSecondAfterClose,
        /// <summary>
        /// At 0.5 seconds the reward misses the 0.3 second wait. The show has already been reported
        /// as skipped, and the late reward must not add a second outcome.
        /// </summary>
        RewardHalfASecondAfterClose,
        /// <summary>
        /// The second close must not bring a second callback, rearm or reload.
        /// </summary>
        TwoCloses,
        DisplayFailure,
    }

    /// <summary>A started adapter holding a rewarded ad from unit "r-0", whose show ends as <paramref name="ending"/> says.</summary>
    private static AdMobRig Rig(Ending ending, Action<Game.Ads.AdsManager>? configure = null) => new AdMobRig(f =>
    {
        // Set before configure runs, so that a test can override the placement.
        f.admobAdPlacement = AdmobAdPlacements.RewardedPlacement;
        configure?.Invoke(f);
    }, n =>
    {
        // ClaimThenClose and CloseWithoutClaim share the Reward script; what tells them apart is
        // whether End claims.
        n.Script.EnqueueShows(AdFormat.Rewarded, ending switch
        {
            Ending.RewardPointOneSecondAfterClose or Ending.RewardHalfASecondAfterClose => ShowOutcome.RewardAfterClose,
            Ending.TwoCloses => ShowOutcome.DoubleClose,
            Ending.DisplayFailure => ShowOutcome.DisplayFailure,
            _ => ShowOutcome.Reward,
        });
        n.Details = n.Details with { RewardAfterCloseDelay = TimeSpan.FromSeconds(ending == Ending.RewardHalfASecondAfterClose ? 0.5 : 0.1) };
    }).Started();

    private static void End(AdMobRig rig, Ending ending)
    {
        // A display failure leaves no ad up, and Showing would throw.
        if (ending == Ending.DisplayFailure) return;
        // In the late-reward endings the claim is still made before the close; the script holds
        // its delivery back.
        if (ending != Ending.CloseWithoutClaim) Assert.True(rig.Showing.ClaimReward());
        Assert.True(rig.Showing.Close());
    }

    [Theory]
    [InlineData(Ending.ClaimThenClose, "complete Rewarded Completed", 0.3f)]
    [InlineData(Ending.CloseWithoutClaim, "skip Rewarded Skipped", 0.3f)]
    [InlineData(Ending.RewardPointOneSecondAfterClose, "complete Rewarded Completed", 0.3f)]
    [InlineData(Ending.RewardHalfASecondAfterClose, "skip Rewarded Skipped", 0.3f)]
    [InlineData(Ending.TwoCloses, "complete Rewarded Completed", 0.3f)]
    [InlineData(Ending.DisplayFailure, "failed Rewarded Failed To Show", 0f)]
    public void AShowEndsInOneOutcomeThenTheGateOpensAndANewAdLoads(Ending ending, string outcome, float outcomeDelay)
    {
        using var rig = Rig(ending);
        Assert.True(rig.Facade.CheckRewardIsAvailable());
        var calls = new List<string>();
        rig.Facade.ShowRewardAd(s => calls.Add("complete " + s), s => calls.Add("skip " + s), s => calls.Add("failed " + s));
        Assert.False(rig.Facade.isReadyToShowAppOpen);

        End(rig, ending);
        Assert.InRange(rig.SecondsUntil(() => calls.Count), outcomeDelay, outcomeDelay + 0.05f);
        // With the rewarded placement the refill has already started when the outcome arrives,
        // before the gate opens. The first of the two loads is the one from the start.
        Assert.Equal(2, rig.Network.LoadStarts("r-0"));
        // Counted from the outcome, not from the close: 1 second normally, so about 1.3 after the
        // close, and 0.5 after a display failure.
        Assert.Equal(ending == Ending.DisplayFailure ? 0.5f : 1f, rig.SecondsUntil(() => rig.Count(Rearm)), 0.04f);
        // Leaves time for a late reward or a second close to cause another callback, which the
        // list comparison would catch.
        rig.Advance(2);

        Assert.Equal([outcome], calls);
        Assert.True(rig.Facade.isReadyToShowAppOpen);
    }

    [Fact]
    public void ACloseWithoutTheRewardCallsNoneOfTheGamesCallersWhoGiveOnlyACompletion()
    {
        using var rig = Rig(Ending.CloseWithoutClaim);
        var calls = 0;
        rig.Facade.ShowRewardAd(_ => calls++);

        End(rig, Ending.CloseWithoutClaim);
        rig.Advance(2);

        // Without a skip callback the missed reward goes unreported, and must not be taken for a
        // completion. The rearm and the reload do not depend on it.
        Assert.Equal(0, calls);
        Assert.Equal(1, rig.Count(Rearm));
        Assert.Equal(2, rig.Network.LoadStarts("r-0"));
    }

    [Fact]
    public void ACompletionThatThrowsIsLoggedAndTheRearmAndReloadStillFollow()
    {
        using var rig = Rig(Ending.ClaimThenClose);
        rig.Facade.ShowRewardAd(_ => throw new InvalidOperationException("game fault"));

        End(rig, Ending.ClaimThenClose);
        rig.Advance(2);

        // Unlike the interstitial path, the rewarded one catches the callback's exception on its
        // own, so the steps after it still run.
        Assert.True(rig.Logged("[Admob Rewarded] Callback exception: game fault", LogLevel.Error));
        Assert.True(rig.Facade.isReadyToShowAppOpen);
        Assert.Equal(2, rig.Network.LoadStarts("r-0"));
    }

    [Theory]
    [InlineData(NetworkType.Applovin)]
    [InlineData(NetworkType.None)]
    public void AnotherNetworksChoiceLeavesTheHeldAdUnshownAndLoadsNothing(NetworkType choice)
    {
        using var rig = Rig(Ending.ClaimThenClose);
        rig.Facade.rewardedNetworkType = choice;

        Assert.False(rig.Adapter.CheckRewardIsAvailable());
        Assert.False(rig.Adapter.ShowRewardedAd(_ => { }, null, null));
        // Choosing AdMob again shows that the ad was kept: it is offered at once, with no load
        // beyond the first.
        rig.Facade.rewardedNetworkType = NetworkType.Admob;

        Assert.True(rig.Adapter.CheckRewardIsAvailable());
        Assert.Equal(1, rig.Network.LoadStarts("r-0"));
    }

    [Fact]
    public void WithEveryPlacementTheRearmShowsTheBannersAndReloadsEachFullScreenFormat()
    {
        using var rig = Rig(Ending.ClaimThenClose, f => f.admobAdPlacement = AdmobAdPlacements.AllPlacements);
        rig.Facade.ShowRewardAd(_ => { });

        End(rig, Ending.ClaimThenClose);
        // At 0.4 seconds the outcome is out but the rearm is not. With all placements the refill
        // waits for the rearm, so the count is still one.
        rig.Advance(0.4f);
        Assert.Equal(1, rig.Network.LoadStarts("r-0"));
        rig.Advance(1);

        Assert.Equal(1, rig.Count(Rearm));
        Assert.Equal(2, rig.Network.LoadStarts("r-0"));
        // The rearm asks these slots too, but they still hold their ads from the start, so no
        // second load begins.
        Assert.Equal((1, 1), (rig.Network.LoadStarts("i-0"), rig.Network.LoadStarts("s-0")));
        Assert.True(rig.Banners(AdFormat.Banner).Single().IsVisible);
    }

    [Fact]
    public void WhileTimeIsHeldTheOutcomeAndTheGateWait()
    {
        using var rig = Rig(Ending.ClaimThenClose);
        var calls = 0;
        rig.Facade.ShowRewardAd(_ => calls++);
        Time.TimeScale = 0;

        End(rig, Ending.ClaimThenClose);
        rig.Advance(30);
        Assert.Equal(0, calls);
        Assert.False(rig.Facade.isReadyToShowAppOpen);

        Time.TimeScale = 1;
        // The two waits add up to 1.3 seconds, so 1.5 covers both once time runs again.
        rig.Advance(1.5f);
        Assert.Equal(1, calls);
        Assert.True(rig.Facade.isReadyToShowAppOpen);
    }

    [Fact]
    public void AHeldAdThatWentStaleIsNotOfferedAndAShowRequestReplacesIt()
    {
        using var rig = new AdMobRig(f => f.admobAdPlacement = AdmobAdPlacements.RewardedPlacement,
            n => n.Details = n.Details with { StaleAfter = TimeSpan.FromMinutes(30) }).Started();
        Assert.True(rig.Facade.CheckRewardIsAvailable());
        // One-second frames take the clock to the 30 minute limit in 1800 steps.
        rig.Advance(30 * 60, frameSeconds: 1);

        Assert.False(rig.Facade.CheckRewardIsAvailable());
        // The refused request is also what destroys the stale ad and starts its replacement; the
        // availability check above loads nothing.
        Assert.False(rig.Adapter.ShowRewardedAd(_ => { }, null, null));
        rig.Frames(2);

        Assert.True(rig.Logged("Rewarded ad is not ready yet.", LogLevel.Error));
        Assert.True(rig.Logged("Destroying rewarded ad."));
        Assert.Equal(2, rig.Network.LoadStarts("r-0"));
        Assert.True(rig.Facade.CheckRewardIsAvailable());
    }
}
