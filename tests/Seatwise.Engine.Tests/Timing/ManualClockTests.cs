/*
 * Checks ManualClock, a time source that moves only when told to, through its timers, Task.Delay
 * and elapsed time. Advance moves the clock and fires the timers that fall due on the way, while
 * SetUtcNow changes only the wall time.
 */
using Seatwise.Engine.Timing;

namespace Seatwise.Engine.Tests.Timing;

public sealed class ManualClockTests
{
    [Fact]
    public void TimersFireInOrderAtTheirOwnMomentWhenTheClockIsAdvanced()
    {
        var clock = new ManualClock();
        var start = clock.GetUtcNow();
        var fired = new List<(string Name, TimeSpan At)>();
        using var repeating = clock.CreateTimer(_ => fired.Add(("every 0.5", clock.GetUtcNow() - start)), null,
            TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(0.5));
        using var once = clock.CreateTimer(_ => fired.Add(("once", clock.GetUtcNow() - start)), null,
            TimeSpan.FromSeconds(1.2), Timeout.InfiniteTimeSpan);

        clock.Advance(TimeSpan.FromSeconds(0.9));
        Assert.Empty(fired);

        // A single step to 2 s passes four due moments. Callbacks read the clock as they fire, so
        // the list proves it stood at 1, 1.2, 1.5 and 2 s in turn, the end point included.
        clock.Advance(TimeSpan.FromSeconds(1.1));

        Assert.Equal(
            [("every 0.5", TimeSpan.FromSeconds(1)), ("once", TimeSpan.FromSeconds(1.2)),
             ("every 0.5", TimeSpan.FromSeconds(1.5)), ("every 0.5", TimeSpan.FromSeconds(2))],
            fired);
        // Timestamp 0 is where the clock began, so this is the total advanced.
        Assert.Equal(TimeSpan.FromSeconds(2), clock.GetElapsedTime(0));

        repeating.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        clock.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(4, fired.Count);
    }

    [Fact]
    public async Task ADelayOnTheClockEndsOnlyWhenTheClockHasMovedFarEnough()
    {
        var clock = new ManualClock();
        var delay = Task.Delay(TimeSpan.FromSeconds(3), clock);

        clock.Advance(TimeSpan.FromSeconds(2.9));
        await Task.Yield();
        Assert.False(delay.IsCompleted);

        clock.Advance(TimeSpan.FromSeconds(0.1));
        // The five-second limit runs on the system clock, so a delay that does not end fails the
        // test instead of hanging it.
        await delay.WaitAsync(TimeSpan.FromSeconds(5));

        var disposed = 0;
        var timer = clock.CreateTimer(_ => disposed++, null, TimeSpan.FromSeconds(1), TimeSpan.Zero);
        timer.Dispose();
        clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(0, disposed);
    }

    [Fact]
    public void SettingTheWallClockMovesNeitherRealTimeNorTimers()
    {
        var clock = new ManualClock();
        var fired = 0;
        using var timer = clock.CreateTimer(_ => fired++, null, TimeSpan.FromSeconds(1), Timeout.InfiniteTimeSpan);

        // Three days of wall time pass the timer's one second many times over, yet it must not
        // fire: timers follow advanced time alone.
        clock.SetUtcNow(clock.GetUtcNow().AddDays(3));

        Assert.Equal(0, fired);
        Assert.Equal(TimeSpan.Zero, clock.GetElapsedTime(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(TimeSpan.FromSeconds(-1)));
    }
}
