/*
 * Checks how failed loads are retried: full-screen slots move through their unit list with
 * doubling waits, while the banner keeps its one unit. SlotOf lets one test run against the
 * interstitial, static and rewarded slots. Counts and NewLoad work out from the network's load
 * counters which tier was asked, so a snapshot has to be taken before the load it is compared
 * with. SecondsUntil measures the waits by running frames, and AssertWait allows for the frames
 * that an answer and a check take.
 */
using Seatwise.Engine.Logging;
using Seatwise.Game.Ads.Adapters;
using Seatwise.Services.Ads;
using static Seatwise.Game.Ads.AdsManager;

namespace Seatwise.Game.Tests.Ads.Adapters;

public sealed class AdMobWaterfallTests
{
    /// <summary>
    /// One step on, wrapped at the end of the list: from 2 in a list of 3 the next is 0, from 0 it
    /// is 1. A count of zero or below gives 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(0, 3, 1)]
    [InlineData(1, -2, 0)]
    public void NextTierGoesRoundTheListAndIsZeroForAnEmptyOne(int current, int count, int next) =>
        Assert.Equal(next, AdMobAdsProvider.NextTier(current, count));

    /// <summary>One full-screen slot: its units' prefix, its load, its show and the retry line of an attempt (none for the static slot).</summary>
    private sealed record Slot(string Prefix, AdFormat Format, string LoadLine, Action<AdMobAdsProvider> Load, Func<AdMobAdsProvider, bool> Show, Func<int, float, string?> RetryLine);

    /// <summary>
    /// Interstitial and static share one AdFormat, so a policy set for either covers both, and only
    /// the unit prefix keeps their counts apart. The retry lines differ too: the interstitial logs
    /// the attempt number, the rewarded slot the wait in seconds, and the static slot none, hence
    /// null.
    /// </summary>
    private static Slot SlotOf(string name) => name switch
    {
        "interstitial" => new("i", AdFormat.Interstitial, "Loading interstitial ad.", a => a.LoadInterstitialAD(), a => a.ShowInterstitialAd(null, null, null), (attempt, _) => "Interstitial ad loading after : " + attempt),
        "static" => new("s", AdFormat.Interstitial, "Loading static interstitial ad.", a => a.LoadStaticInterstitialAD(), a => a.ShowStaticInterstitialAd(null, null, null), (_, _) => null),
        _ => new("r", AdFormat.Rewarded, "Loading rewarded ad.", a => a.LoadRewardedAD(), a => a.ShowRewardedAd(null, null, null), (_, delay) => "Rewarded ad loading after : " + delay),
    };

    /// <summary>The unit whose load started last, from the stand-in's counts before and after.</summary>
    private static int? NewLoad(AdMobRig rig, string prefix, int[] before)
    {
        // Gives the lowest tier whose count rose, so it is meant for a span in which a single load
        // started; null means that none did.
        for (var tier = 0; tier < 3; tier++)
        {
            var now = rig.Network.LoadStarts($"{prefix}-{tier}");
            if (now > before[tier]) return tier;
        }
        return null;
    }

    private static int[] Counts(AdMobRig rig, string prefix) => [.. Enumerable.Range(0, 3).Select(t => rig.Network.LoadStarts($"{prefix}-{t}"))];

    [Theory]
    [InlineData("interstitial")]
    [InlineData("static")]
    [InlineData("rewarded")]
    public void FailedLoadsWalkTheUnitsWithGrowingWaitsAndASuccessStartsOverAtTheFirst(string name)
    {
        var slot = SlotOf(name);
        // No placement is set, so the start loads nothing and the explicit Load below is the
        // slot's first attempt.
        using var rig = new AdMobRig(script: n => n.Script.SetPolicy(slot.Format, LoadPolicy.Never)).Started();
        var before = Counts(rig, slot.Prefix);
        slot.Load(rig.Adapter);
        Assert.Equal(0, NewLoad(rig, slot.Prefix, before));

        // Twice the previous wait, starting at 2 seconds and capped at 64; the second 64 proves
        // the cap, where doubling would give 128.
        float[] waits = [2, 4, 8, 16, 32, 64, 64];
        for (var attempt = 1; attempt <= waits.Length; attempt++)
        {
            before = Counts(rig, slot.Prefix);
            AssertWait(waits[attempt - 1], rig.SecondsUntil(() => Counts(rig, slot.Prefix).Sum()));
            // The first load used tier 0, so retry 1 goes to tier 1, retry 2 to tier 2 and retry 3
            // back to tier 0.
            Assert.Equal(attempt % 3, NewLoad(rig, slot.Prefix, before));
            if (slot.RetryLine(attempt, waits[attempt - 1]) is { } line) Assert.True(rig.Logged(line, LogLevel.Error), line);
        }
        // Counts the retry lines over the whole log, so an extra one beyond the seven, or any from
        // the static slot, fails here.
        Assert.Equal(slot.Prefix == "s" ? 0 : waits.Length, rig.Lines.Count(l => l.Contains(" loading after : ", StringComparison.Ordinal)));

        // Retry 7 went to tier 1 (7 % 3), so the next attempt, 64 seconds later, asks tier 2 and
        // is filled.
        rig.Network.Script.EnqueueLoads($"{slot.Prefix}-2", LoadOutcome.Fill);
        rig.Advance(64.1f);
        // The held ad has to be used up first, because a load request on a filled slot starts
        // nothing.
        Assert.True(slot.Show(rig.Adapter));
        Assert.True(rig.Showing.Close());
        rig.Frames(2);
        before = Counts(rig, slot.Prefix);
        slot.Load(rig.Adapter);
        Assert.Equal(0, NewLoad(rig, slot.Prefix, before));
        before = Counts(rig, slot.Prefix);
        // Back at 2 seconds instead of 64: the filled load has reset the wait.
        AssertWait(2, rig.SecondsUntil(() => Counts(rig, slot.Prefix).Sum()));
        Assert.Equal(1, NewLoad(rig, slot.Prefix, before));
    }

    /// <summary>A retry comes its wait after the failed load started: the answer takes a frame, the check another.</summary>
    private static void AssertWait(float wait, float took) => Assert.InRange(took, wait, wait + 0.05f);

    [Fact]
    public void FailedBannerLoadsWaitFiveToSixtySecondsAndALoadBringsTheWaitBackToFive()
    {
        using var rig = new AdMobRig(script: n => n.Script.SetPolicy(AdFormat.Banner, LoadPolicy.Never)).Started();
        rig.Adapter.LoadBannerAD();
        // Doubles from 5 seconds, and the 80 that would follow 40 is cut to 60.
        foreach (var wait in new[] { 5, 10, 20, 40, 60, 60 })
        {
            AssertWait(wait, rig.SecondsUntil(() => rig.Network.LoadStarts("b")));
            Assert.True(rig.Logged($"Banner view loading after : {wait} seconds", LogLevel.Error));
        }

        // The fill answers the retry due after the last 60 second wait; the no-fill is kept for
        // the request made by hand below, whose retry then shows the reset.
        rig.Network.Script.EnqueueLoads("b", LoadOutcome.Fill, LoadOutcome.NoFill);
        rig.Advance(60.1f);
        Assert.True(rig.Adapter.CheckBannerIsAvailable());
        rig.Adapter.LoadBannerAD();
        rig.Frames(2);
        AssertWait(5, rig.SecondsUntil(() => rig.Network.LoadStarts("b")));
        // One view remains on the stage after all those loads, so retries do not pile up banners.
        Assert.Single(rig.Banners(AdFormat.Banner));
    }

    [Fact]
    public void AThrowAtTheStartOfABannerLoadIsRetriedAfterTheCurrentWaitWithoutDoublingIt()
    {
        const string thrown = "Banner LoadAd exception: Simulated failure while starting the banner load.";
        using var rig = new AdMobRig(script: n => n.Script.EnqueueLoads("b", LoadOutcome.Throw, LoadOutcome.Throw, LoadOutcome.NoFill, LoadOutcome.NoFill)).Started();
        rig.Adapter.LoadBannerAD();
        // Logged inside the call itself, with no frame run since: the throw comes from starting
        // the load, not from a later answer.
        Assert.True(rig.Logged(thrown, LogLevel.Error));

        AssertWait(5, rig.SecondsUntil(() => rig.Count(thrown)));
        AssertWait(5, rig.SecondsUntil(() => rig.Network.LoadStarts("b")));
        // This is the retry after the first real no-fill. It still waits 5 seconds, as the two
        // throws before it did not double the wait; the no-fill does, which makes the next one 10.
        AssertWait(5, rig.SecondsUntil(() => rig.Network.LoadStarts("b")));
        AssertWait(10, rig.SecondsUntil(() => rig.Network.LoadStarts("b")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEmptyListIsLoggedAtEachRequestAndNothingIsScheduled(bool testMode)
    {
        using var rig = new AdMobRig(f =>
        {
            f.enableAdmobTestAds = testMode;
            f.admobInterstitialID = [];
            f.admobStaticInterstitialID = [];
            f.admobRewardedID = [];
        }).Started();

        for (var i = 0; i < 2; i++)
        {
            rig.Adapter.LoadInterstitialAD();
            rig.Adapter.LoadStaticInterstitialAD();
            rig.Adapter.LoadRewardedAD();
        }
        // Longer than the 64 second cap, so a retry scheduled at any step would have run by now.
        rig.Advance(70);

        // Both interstitial slots log the same line, so two rounds give four.
        Assert.Equal(4, rig.Count("Interstitial ID is empty..."));
        Assert.Equal(2, rig.Count("Rewarded ID is empty..."));
        Assert.Equal(0, rig.Network.TotalLoadStarts());
    }

    [Fact]
    public void ABlankUnitIsAnInvalidRequestAndTheWaterfallGoesOnToTheNext()
    {
        using var rig = new AdMobRig(f => f.admobRewardedID = ["r-0", " ", "r-2"], n => n.Script.EnqueueLoads("r-0", LoadOutcome.NoFill)).Started();
        rig.Adapter.LoadRewardedAD();
        rig.Frames(2);
        // Tier 0 gets a no-fill, and 2 seconds later the blank tier 1 is tried. It fails like any
        // other load, so the following wait is 4 seconds and leads to tier 2.
        rig.Advance(2.1f);

        Assert.Contains(rig.Lines, l => l.StartsWith("Rewarded ad failed to load an ad with error : { Code: 1, Message: Invalid request", StringComparison.Ordinal));
        rig.Advance(4.1f);
        Assert.Equal(1, rig.Network.LoadStarts("r-2"));
        Assert.True(rig.Adapter.CheckRewardIsAvailable());
    }

    [Fact]
    public void EnumerationSettingsOutsideTheirMembersAreRefusedWithTheirKeyAndTheDefaultIsKept()
    {
        // Casts let numbers that name no member into the settings, as a bad configuration would.
        using var rig = new AdMobRig(f =>
        {
            f.admobAdPlacement = (AdmobAdPlacements)9;
            f.bannerPlacement = (BannerPlacement)42;
            f.rewardedNetworkType = (NetworkType)7;
        }).Started();
        rig.Adapter.LoadBannerAD();
        rig.Frames(2);

        Assert.True(rig.Logged("admobAdPlacement: 9 is not a AdmobAdPlacements; None is kept", LogLevel.Error));
        Assert.True(rig.Logged("bannerPlacement: 42 is not a BannerPlacement; Bottom is kept", LogLevel.Error));
        Assert.False(rig.Adapter.CheckRewardIsAvailable());
        Assert.True(rig.Logged("rewardedNetworkType: 7 is not a NetworkType; None is kept", LogLevel.Error));
        // The defaults are written back to the facade's own fields, so later readers see them and
        // not the refused numbers.
        Assert.Equal((AdmobAdPlacements.None, BannerPlacement.Bottom, NetworkType.None), (rig.Facade.admobAdPlacement, rig.Facade.bannerPlacement, rig.Facade.rewardedNetworkType));
        Assert.Equal(AdScreenPosition.BottomCenter, rig.Banners(AdFormat.Banner).Single().Position);
        Assert.Equal(0, rig.Network.LoadStarts("r-0"));
    }

    [Theory]
    [InlineData("interstitial")]
    [InlineData("static")]
    [InlineData("rewarded")]
    public void ATriggerWhileALoadIsInFlightOrARetryWaitsStartsNoSecondChain(string name)
    {
        var slot = SlotOf(name);
        using var rig = new AdMobRig(script: n =>
        {
            n.Script.SetPolicy(slot.Format, LoadPolicy.Never);
            // A one-second answer time gives the test a real span with a load in flight, which an
            // answer in the next frame would not.
            n.Script.SetLatency(slot.Format, TimeSpan.FromSeconds(1));
        }).Started();
        int Starts() => Counts(rig, slot.Prefix).Sum();

        slot.Load(rig.Adapter);
        slot.Load(rig.Adapter);
        // The load fails at about 1 second and its retry is due 2 seconds later, so at 1.5 the
        // slot is waiting, not loading. The next triggers land in that wait.
        rig.Advance(1.5f);
        Assert.Equal(1, Starts());
        slot.Load(rig.Adapter);
        rig.Adapter.EnableAppOpenCheck();
        // Widening the placement makes the second check ask for the full-screen slots as well, so
        // the rearm is tested as a trigger too.
        rig.Facade.admobAdPlacement = AdmobAdPlacements.AllPlacements;
        rig.Adapter.EnableAppOpenCheck();
        // At 3.1 seconds the retry due at 3 has run once. It fails at about 4 and waits 4 more, so
        // the further 4 seconds below end at 7.1, before a third start.
        rig.Advance(1.6f);
        Assert.Equal(2, Starts());
        rig.Advance(4);

        Assert.Equal(2, Starts());
        // Five lines against two starts: the line is logged per request, even for one that starts
        // no load.
        Assert.Equal(5, rig.Count(slot.LoadLine));
    }

    /// <summary>
    /// Each shown reward rearms the gate and asks the interstitial slots again. If those triggers
    /// started loads of their own, the counts would climb well above one per 64 seconds.
    /// </summary>
    [Fact]
    public void AnHourOfRewardedAdsWithInterstitialsNeverFillingAsksEachSlotOncePerSixtyFourSeconds()
    {
        using var rig = new AdMobRig(f => f.admobAdPlacement = AdmobAdPlacements.AllPlacements,
            n => n.Script.SetPolicy(AdFormat.Interstitial, LoadPolicy.Never)).Started();
        int Starts(string prefix) => Enumerable.Range(0, 3).Sum(t => rig.Network.LoadStarts($"{prefix}-{t}"));
        var shown = 0;
        (int Interstitial, int Static) atTenMinutes = default;

        for (var minute = 1; minute <= 60; minute++)
        {
            rig.Advance(60, frameSeconds: 0.1f);
            // By then the growing waits, 2 + 4 + 8 + 16 + 32 + 64 = 126 seconds, are over, so what
            // is counted from here on runs at the capped pace.
            if (minute == 10) atTenMinutes = (Starts("i"), Starts("s"));
            if (!rig.Facade.CheckRewardIsAvailable()) continue;
            rig.Facade.ShowRewardAd(_ => shown++);
            rig.Showing.ClaimReward();
            rig.Showing.Close();
        }
        // The last show closed at the very end of the loop, and its completion comes 0.3 seconds
        // after the close.
        rig.Advance(1);

        Assert.Equal(60, shown);
        // The remaining 50 minutes are 3000 seconds, or 46.875 waits of 64. One load either way
        // allows for where the waits fall at the two ends.
        var steady = 50 * 60 / 64f;
        Assert.InRange(Starts("i") - atTenMinutes.Interstitial, steady - 1, steady + 1);
        Assert.InRange(Starts("s") - atTenMinutes.Static, steady - 1, steady + 1);
    }
}
