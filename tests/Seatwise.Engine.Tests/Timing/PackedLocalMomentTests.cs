using Seatwise.Engine.Tests.Core;
using Seatwise.Engine.Timing;

namespace Seatwise.Engine.Tests.Timing;

public sealed class PackedLocalMomentTests
{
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

        Assert.Equal(new DateTime(2027, 3, 4, 23, 15, 30).Ticks | LocalFlag, packed);
        var back = PackedLocalMoment.Unpack(packed);
        Assert.Equal(local, back);
        Assert.Equal(DateTimeKind.Local, back.Kind);
        Assert.Equal(local, PackedLocalMoment.ParseStored(PackedLocalMoment.ToStored(local)));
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

        Assert.Equal(new DateTime(2027, 3, 4, 23, 30, 0), moment);
        Assert.Equal(DateTimeKind.Local, moment.Kind);
        Assert.Equal(new DateTime(2027, 3, 4, 23, 30, 0), WallClock.Now);
        Assert.Equal(new DateTime(2027, 3, 4, 21, 30, 0), WallClock.UtcNow);
        Assert.Equal(TimeSpan.FromHours(2), WallClock.OffsetAt(WallClock.UtcNow));
    }
}
