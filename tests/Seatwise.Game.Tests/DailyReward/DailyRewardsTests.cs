/*
 * Drives the daily reward calendar through its panel and checks payouts, stored progress, the 23
 * hour wait and the countdown. Each test builds a fixture, optionally seeding the preferences
 * first, then opens, clicks, moves the clock or relaunches, and reads the result from the tiles,
 * the preferences, the game's balances and the log. A relaunch rebuilds the calendar on the same
 * preferences, so a clock change followed by a relaunch stands for time passing between two
 * launches. Waits that run while the calendar is open use scaled time and are driven by advancing
 * the host.
 */
using System.Globalization;
using DailyRewardSystem;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Timing;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Tests.DailyReward;

public sealed class DailyRewardsTests
{
    /// <summary>
    /// The amounts differ so that each tile and each payout can be told apart. The 5 on the double
    /// day is shown and logged but doesn't decide what is paid.
    /// </summary>
    private static readonly Reward[] ThreeDays = [new(RewardType.Coins, 100), new(RewardType.Double, 5), new(RewardType.Pencil, 2)];

    /// <summary>A calendar on which the first day was claimed at noon, <paramref name="hoursLater"/> hours before the relaunch.</summary>
    private static CalendarFixture ClaimedAtNoonThenRelaunched(double hoursLater, Action<DailyRewards>? sceneValues = null)
    {
        var calendar = new CalendarFixture(ThreeDays, sceneValues);
        calendar.Open();
        calendar.ClickClaim();
        calendar.MoveClock(TimeSpan.FromHours(hoursLater));
        // The relaunch makes the calendar work out readiness afresh from the stored claim time.
        // The panel is still closed on return, and the caller disposes the fixture.
        calendar.Relaunch();
        return calendar;
    }

    [Fact]
    public void AFreshInstallHasDayOneReadyWhateverTheClockAndOnlyItsTilePays()
    {
        // A claim time far in the future is stored, but the first-open key is not. Day one must be
        // ready anyway, so the time has no say until that key exists.
        using var calendar = new CalendarFixture(ThreeDays, seed: () => Prefs.SetString(DailyRewards.RewardClaimDateTimePrefName, "1/1/2099 12:00:00 PM"));
        Assert.True(calendar.Logged("Activate"));
        Assert.False(calendar.Panel.ActiveSelf);
        calendar.Open();

        Assert.True(calendar.ClaimShown);
        Assert.False(calendar.Calendar.nextRewardTimer!.ActiveSelf);
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(calendar.Tappable));
        Assert.True(calendar.Tile(0).sunRay!.ActiveSelf);
        Assert.Equal(["100", "5", "2"], Enumerable.Range(0, 3).Select(d => calendar.Tile(d).amount!.Text));

        calendar.Click(calendar.Tile(1).SceneObject);
        // A tap on day two's tile changes nothing: no coins, the 2 magnifiers a new game starts
        // with, and still no first-open key.
        Assert.Equal((0, 2, false), (GameEconomy.Coins, GameEconomy.Magnifier, Prefs.HasKey(DailyRewards.FirstTimeOpenPrefName)));

        calendar.Click(calendar.Tile(0).SceneObject);
        Assert.True(calendar.Logged("<color=yellow> Coins Claimed : </color> 100"));
        Assert.Equal((100, 100), (GameEconomy.Coins, GameData.Coins));
        Assert.Equal((1, 1), (Prefs.GetInt(DailyRewards.NextRewardIndexPrefName), Prefs.GetInt(DailyRewards.FirstTimeOpenPrefName)));
        // Stored claim times are in the device culture's general form (ICU may put a narrow space before "PM").
        Assert.Equal(new DateTime(2027, 1, 1, 12, 0, 0).ToString("G", CultureInfo.GetCultureInfo("en-US")), Prefs.GetString(DailyRewards.RewardClaimDateTimePrefName));
        Assert.False(calendar.ClaimShown);
        Assert.Equal("23:00:00", calendar.Countdown);
        Assert.True(calendar.Logged("Reward not ready yet!"));
        Assert.True(calendar.Ticked(0));
        Assert.False(calendar.Tappable(1));
    }

    /// <summary>
    /// After 22.9 hours 0.1 hour is left, which is 6 minutes. At exactly 23 hours the day is ready,
    /// so the bound is inclusive. Setting the clock back 24 hours lengthens the wait to 23 + 24 =
    /// 47 hours, shown as hours and not as days.
    /// </summary>
    [Theory]
    [InlineData(22.9, false, "00:06:00")]
    [InlineData(23, true, null)]
    [InlineData(-24, false, "47:00:00")]
    public void TheNextDayIsReadyTwentyThreeHoursAfterTheClaimOnTheDeviceClock(double hoursLater, bool ready, string? countdown)
    {
        using var calendar = ClaimedAtNoonThenRelaunched(hoursLater);
        calendar.Open();

        Assert.Equal(ready, calendar.ClaimShown);
        Assert.Equal(ready, calendar.Tappable(1));
        Assert.Equal(!ready, calendar.Calendar.nextRewardTimer!.ActiveSelf);
        if (countdown is not null) Assert.Equal(countdown, calendar.Countdown);
        Assert.True(calendar.Ticked(0));
    }

    [Fact]
    public void TheCountdownTicksInScaledSecondsAndMakesTheDayReadyWhenItEnds()
    {
        // 22.999 hours leave 0.001 hour, or 3.6 seconds, shown as 3 because the fraction is
        // dropped. After 1.05 seconds 2.55 are left, shown as 2, and the next 3 seconds pass the
        // end.
        using var calendar = ClaimedAtNoonThenRelaunched(22.999);
        calendar.Open();
        Assert.Equal("00:00:03", calendar.Countdown);
        calendar.Test.Host.Advance(1.05f);
        Assert.Equal("00:00:02", calendar.Countdown);
        calendar.Test.Host.Advance(3f);

        Assert.True(calendar.Logged("Countdown complete!"));
        Assert.True(calendar.ClaimShown);
        Assert.True(calendar.Tappable(1));
        Assert.False(calendar.Calendar.nextRewardTimer!.ActiveSelf);
    }

    [Fact]
    public void TheCalendarOffersItselfAfterAQuitOnlyWhenADayIsReady()
    {
        using var calendar = ClaimedAtNoonThenRelaunched(10);
        calendar.Calendar.ShowDailyRewardOnStart();
        Assert.False(calendar.Panel.ActiveSelf);
        // 10 + 13 hours reach the 23 hour wait exactly.
        calendar.MoveClock(TimeSpan.FromHours(13));
        calendar.Relaunch();
        calendar.Calendar.ShowDailyRewardOnStart();
        Assert.True(calendar.Panel.ActiveSelf);
    }

    [Fact]
    public void TheDoubleDayPaysOneMagnifierAndAThousandCoinsWhateverItsAmountSays()
    {
        using var calendar = ClaimedAtNoonThenRelaunched(23);
        calendar.Open();
        calendar.ClickClaim();

        Assert.True(calendar.Logged("<color=green> Double Claimed : </color> 5"));
        // 1100 coins are 100 from day one plus the fixed 1000, and 3 magnifiers are the starting 2
        // plus 1. GameData.Coins stays at day one's 100: the double day leaves that balance alone.
        Assert.Equal((1100, 3, 100), (GameEconomy.Coins, GameEconomy.Magnifier, GameData.Coins));
        Assert.Equal(2, Prefs.GetInt(DailyRewards.NextRewardIndexPrefName));
    }

    [Fact]
    public void ClaimingTheLastDayStartsTheListAgainWithNoTickLeftAfterTheNextLaunch()
    {
        using var calendar = new CalendarFixture(ThreeDays);
        // Each round claims one day, waits the full 23 hours and relaunches. The third claim moves
        // the index from 2 back to 0, and after the last relaunch day one is ready again.
        for (var day = 0; day < 3; day++)
        {
            calendar.Open();
            calendar.ClickClaim();
            calendar.MoveClock(TimeSpan.FromHours(23));
            calendar.Relaunch();
        }
        Assert.True(calendar.Logged("<color=green> Pencil Claimed : </color> 2"));
        Assert.Equal(0, Prefs.GetInt(DailyRewards.NextRewardIndexPrefName));
        calendar.Open();

        Assert.Equal([false, false, false], Enumerable.Range(0, 3).Select(calendar.Ticked));
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(calendar.Tappable));
    }

    [Fact]
    public void ARewardOfAnUnknownTypeGrantsNothingButTheDayStillAdvances()
    {
        // The second entry keeps the index from wrapping, so the advance shows as 1 rather than 0.
        using var calendar = new CalendarFixture([new((RewardType)9, 40), new(RewardType.Coins, 10)]);
        calendar.Open();
        calendar.ClickClaim();

        Assert.True(calendar.Logged("<color=red> No such item found! : </color>"));
        Assert.Equal((0, 2, 2), (GameEconomy.Coins, GameEconomy.Pencil, GameEconomy.Magnifier));
        Assert.Equal(1, Prefs.GetInt(DailyRewards.NextRewardIndexPrefName));
        Assert.True(Prefs.HasKey(DailyRewards.RewardClaimDateTimePrefName));
    }

    [Fact]
    public void ClaimingRaisesTheClaimedEventOnceAndClosesThePanelTwoScaledSecondsLater()
    {
        using var calendar = new CalendarFixture(ThreeDays);
        var refreshed = 0;
        calendar.Calendar.claimedEvent.AddListener(() => refreshed++);
        calendar.Open();
        calendar.ClickClaim();
        Assert.Equal(1, refreshed);
        // The clicks move no time, so the two seconds run from here: 1.9 is just short of them and
        // 2.1 just past.
        calendar.Test.Host.Advance(1.9f);
        Assert.True(calendar.Panel.ActiveSelf);
        calendar.Test.Host.Advance(0.2f);
        Assert.False(calendar.Panel.ActiveSelf);
    }

    [Fact]
    public void WithTheTimeSwitchOnScaledTimeStopsOnlyWhileThePanelIsShown()
    {
        // The switch is passed as a scene value, which the fixture applies after each build, so it
        // survives the relaunch below.
        using var calendar = ClaimedAtNoonThenRelaunched(22, c => c.deactivateTimeScale = true);
        GameEconomy.Level = 3;
        calendar.Relaunch();
        Assert.Equal(1f, Time.TimeScale);

        calendar.Open();
        Assert.Equal(0f, Time.TimeScale);
        var shown = calendar.Countdown;
        // The host advances 3 seconds, but at time scale 0 no scaled second passes and the text
        // stands still.
        calendar.Test.Host.Advance(3f);
        Assert.Equal(shown, calendar.Countdown);

        // Hiding the panel directly, without a claim or a close button, must also restore the time
        // scale. The countdown then goes on while hidden.
        calendar.Panel.SetActive(false);
        Assert.Equal(1f, Time.TimeScale);
        calendar.Test.Host.Advance(1.1f);
        Assert.NotEqual(shown, calendar.Countdown);

        // The countdown's end with the panel closed leaves the game's time running.
        calendar.MoveClock(TimeSpan.FromHours(1));
        // About an hour was left, so the clock change alone puts the end in the past. The next
        // tick notices it, which shows that a tick measures against the device clock and doesn't
        // just take off a second.
        calendar.Test.Host.Advance(1.1f);
        Assert.True(calendar.Logged("Countdown complete!"));
        Assert.Equal(1f, Time.TimeScale);

        calendar.Open();
        Assert.Equal(0f, Time.TimeScale);
        calendar.ClickClaim();
        // Time has to run again at the claim itself: the panel closes after two scaled seconds,
        // which would never pass at scale 0.
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The first three texts all mean noon on 31 December 2026, 24 hours before the fixture's clock
    /// and so past the 23 hour wait. The first can't be read day first, as there is no month 31,
    /// and needs the invariant culture. The last fits no format.
    /// </summary>
    [Theory]
    [InlineData("12/31/2026 12:00:00", "de-DE", true)]
    [InlineData("2026-12-31T12:00:00.0000000Z", "ja-JP", true)]
    [InlineData("31.12.2026 12:00:00", "de-DE", true)]
    [InlineData("yesterday at noon", "en-US", false)]
    public void AStoredClaimTimeIsReadInTheDeviceCultureThenInvariantThenRoundTripElseCountsAsNow(string stored, string culture, bool ready)
    {
        using var calendar = new CalendarFixture(ThreeDays, seed: () =>
        {
            // Without the first-open key day one would be ready whatever time is stored, and the
            // parsing would go untested.
            Prefs.SetInt(DailyRewards.FirstTimeOpenPrefName, 1);
            Prefs.SetString(DailyRewards.RewardClaimDateTimePrefName, stored);
        });
        // The fixture's constructor sets en-US and builds the calendar once, so the culture is
        // changed afterwards and a relaunch reads the stored text under it. Disposing the fixture
        // restores the culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        calendar.Relaunch();
        calendar.Open();

        Assert.Equal(ready, calendar.ClaimShown);
        if (!ready)
        {
            Assert.Equal("23:00:00", calendar.Countdown);
            Assert.Contains(calendar.Test.LogSink.Entries, e => e.Message.Contains("yesterday at noon") && e.Message.Contains("counts as a claim made now"));
        }
    }

    [Fact]
    public void AClaimTimeAtTheCalendarsEndWaitsWithoutFailing()
    {
        using var calendar = new CalendarFixture(ThreeDays, seed: () =>
        {
            Prefs.SetInt(DailyRewards.FirstTimeOpenPrefName, 1);
            // Adding 23 hours to this time would go past the largest DateTime, so the end time is
            // expected to stop at DateTime.MaxValue instead of throwing.
            Prefs.SetString(DailyRewards.RewardClaimDateTimePrefName, "12/31/9999 11:00:00 PM");
        });
        calendar.Open();
        calendar.Test.Host.Advance(1.1f);

        Assert.False(calendar.ClaimShown);
        Assert.True(calendar.Calendar.nextRewardTimer!.ActiveSelf);
        Assert.Equal(DateTime.MaxValue, calendar.Calendar.endTime);
    }

    /// <summary>
    /// With three days, 7 wraps to 7 - 2 * 3 = 1 and -1 to -1 + 3 = 2. The C# remainder alone would
    /// leave -1 negative.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(7, 1)]
    public void AStoredDayOutsideTheListIsLoggedAndWrappedIntoIt(int stored, int wrapped)
    {
        using var calendar = new CalendarFixture(ThreeDays, seed: () => Prefs.SetInt(DailyRewards.NextRewardIndexPrefName, stored));
        calendar.Open();

        Assert.Equal(wrapped, Prefs.GetInt(DailyRewards.NextRewardIndexPrefName));
        Assert.True(calendar.Tappable(wrapped));
        // The corrected index is stored, and the message appears once even though the calendar is
        // both launched and opened.
        Assert.Single(calendar.Test.LogSink.Entries, e => e.Message.StartsWith($"Daily rewards: the stored day {stored} ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void AnEmptyListOrOneLongerThanTheTilesKeepsTheCalendarHidden(int days)
    {
        using var calendar = new CalendarFixture([.. Enumerable.Repeat(new Reward(RewardType.Coins, 10), days)]);
        // All three ways in are tried, including the claim handler called directly, since a hidden
        // panel offers no button to click.
        calendar.Open();
        calendar.Calendar.ShowDailyRewardOnStart();
        calendar.Calendar.OnClaimButtonClick();

        Assert.False(calendar.Panel.ActiveSelf);
        Assert.Equal(0, GameEconomy.Coins);
        Assert.True(calendar.Logged("Daily rewards: the reward list is empty or longer than the day tiles; the calendar stays hidden"));
    }
}
