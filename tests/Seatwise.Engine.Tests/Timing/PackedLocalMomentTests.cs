/*
 * Checks how PackedLocalMoment turns a local time into a 64-bit number or stored text and back.
 * The zone comes from the clock given to TestWorld and not from the machine, so a world has to be
 * built before packing or unpacking; the tests discard it because only that effect is needed.
 * Custom zones make the expected UTC ticks the same on any machine.
 */
using Seatwise.Engine.Tests.Core;
using Seatwise.Engine.Timing;

namespace Seatwise.Engine.Tests.Timing;

public sealed class PackedLocalMomentTests
{
    /// <summary>
    /// The top bit, which DateTime's binary form sets for local times. The constant exceeds
    /// long.MaxValue, hence unchecked.
    /// </summary>
    private const long LocalFlag = unchecked((long)0x8000000000000000);

    private static readonly TimeZoneInfo PlusTwo =
        TimeZoneInfo.CreateCustomTimeZone("Test+2", TimeSpan.FromHours(2), "Test+2", "Test+2");

    private static ManualClock ClockInPlusTwo() =>
        new(new DateTimeOffset(2027, 3, 4, 21, 30, 0, TimeSpan.Zero), PlusTwo);

    [Fact]
    public void APackedLocalMomentHasTheBinaryLayoutOfALocalTimeAndComesBackUnchanged()
    {
        _ = new TestWorld(ClockInPlusTwo());
        var local = new DateTime(2027, 3, 5, 1, 15, 30, DateTimeKind.Local);

        var packed = PackedLocalMoment.Pack(local);

        // The ticks are those of UTC: 01:15:30 on the 5th less two hours is 23:15:30 on the 4th.
        Assert.Equal(new DateTime(2027, 3, 4, 23, 15, 30).Ticks | LocalFlag, packed);
        var back = PackedLocalMoment.Unpack(packed);
        Assert.Equal(local, back);
        // DateTime equality compares ticks and ignores Kind, so Kind needs its own check.
        Assert.Equal(DateTimeKind.Local, back.Kind);
        Assert.Equal(local, PackedLocalMoment.ParseStored(PackedLocalMoment.ToStored(local)));
    }

    [Fact]
    public void InTheMachinesOwnZoneAPackedMomentEqualsTheFrameworksBinaryForm()
    {
        _ = new TestWorld(new ManualClock(zone: TimeZoneInfo.Local));

        // A winter and a summer date, so that a machine zone with summer time is tried at both
        // offsets.
        foreach (var local in new[] { new DateTime(2027, 1, 15, 12, 0, 0, DateTimeKind.Local), new DateTime(2027, 7, 15, 8, 30, 0, DateTimeKind.Local) })
        {
            Assert.Equal(local.ToBinary(), PackedLocalMoment.Pack(local));
            Assert.Equal(local, PackedLocalMoment.Unpack(local.ToBinary()));
        }
    }

    [Theory]
    [InlineData(1, 15, 1)]
    [InlineData(7, 15, 2)]
    public void AZoneWithSummerTimeUsesTheOffsetInForceAtThatMoment(int month, int day, int offsetHours)
    {
        // Adds an hour from the last Sunday of March to the last Sunday of October; week 5 means
        // the last one in the month.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test+1/+2", TimeSpan.FromHours(1), "Test", "Test", "Test summer", [rule]);
        _ = new TestWorld(new ManualClock(zone: zone));
        var local = new DateTime(2027, month, day, 12, 0, 0, DateTimeKind.Local);

        var packed = PackedLocalMoment.Pack(local);

        // Noon becomes 11:00 UTC in January and 10:00 in July.
        Assert.Equal(new DateTime(2027, month, day, 12 - offsetHours, 0, 0).Ticks | LocalFlag, packed);
        Assert.Equal(local, PackedLocalMoment.Unpack(packed));
    }

    [Theory]
    [InlineData("0")]
    [InlineData(null)]
    [InlineData("not a number")]
    public void AStoredZeroOrUnreadableTextMeansNowInTheClocksZone(string? stored)
    {
        var clock = ClockInPlusTwo();
        _ = new TestWorld(clock);

        var moment = PackedLocalMoment.ParseStored(stored);

        // The clock stands at 21:30 UTC, which is 23:30 in its zone. A stored "0" counts as no
        // value, not as tick zero.
        Assert.Equal(new DateTime(2027, 3, 4, 23, 30, 0), moment);
        Assert.Equal(DateTimeKind.Local, moment.Kind);
        Assert.Equal(new DateTime(2027, 3, 4, 23, 30, 0), WallClock.Now);
        Assert.Equal(new DateTime(2027, 3, 4, 21, 30, 0), WallClock.UtcNow);
        Assert.Equal(TimeSpan.FromHours(2), WallClock.OffsetAt(WallClock.UtcNow));
    }
}
