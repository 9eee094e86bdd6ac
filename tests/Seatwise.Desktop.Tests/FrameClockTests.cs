/*
 * Runs FrameClock against simulated time, so no test really waits. Clock resets the shared _time
 * and builds a FrameClock that reads it and sleeps by advancing it; Run then adds 3 ms of work
 * before each NextFrame and collects the seconds returned. The tests check the spacing of the
 * frames and that their sum equals the time that passed. Because _time is static, a test must call
 * Clock before using it.
 */
using Seatwise.Engine.Desktop.Hosting;

namespace Seatwise.Desktop.Tests;

public sealed class FrameClockTests
{
    [Theory]
    [InlineData(true, 60, 1 / 60.0)]
    [InlineData(false, 10, 1 / 10.0)]
    [InlineData(true, 0, 0.003)]
    public void FramesAreSpacedByTheRateOfTheFocusAndCarryAllTheRealTime(bool focused, double focusedFps, double spacing)
    {
        // The unfocused rate is 10, so the second row expects 0.1 s although its focused rate is
        // also 10. A focused rate of 0 means no limit: only the 3 ms of work remain.
        var (clock, now) = Clock(focusedFps, unfocusedFps: 10);
        clock.Focused = focused;
        var start = now();
        var frames = Run(clock, 100);
        // Sleeps end a millisecond early and wake late.
        Assert.All(frames, seconds => Assert.InRange(seconds, spacing - 0.001, spacing + 0.002));
        Assert.Equal((now() - start).TotalSeconds, frames.Sum(), 9);
    }

    [Fact]
    public void LosingAndRegainingFocusLosesNoTime()
    {
        var (clock, now) = Clock(60, 10);
        var start = now();
        var total = 0.0;
        for (var round = 0; round < 6; round++)
        {
            clock.Focused = round % 2 == 0;
            total += Run(clock, 37).Sum();
            // The window was hidden for a while between two frames.
            Sleep(TimeSpan.FromSeconds(0.25 * round));
        }
        // The last round ends with a 1.25 s gap that no frame has reported yet; without this extra
        // frame the sum would fall short.
        total += clock.NextFrame();
        Assert.Equal((now() - start).TotalSeconds, total, 9);
    }

    [Fact]
    public void FramesAfterARestartStartAtOnceAndStillCarryAllTheRealTime()
    {
        var (clock, now) = Clock(60, 10);
        // These two seconds pass before Restart and start is read after them, so the sum proves
        // that Restart drops them.
        _time += TimeSpan.FromSeconds(2);
        var start = now();
        clock.Restart(framesAtOnce: 2);
        var frames = Run(clock, 5);
        // The frames let through at once contain no sleep, only their 3 ms of work, hence the
        // exact values.
        Assert.Equal([0.003, 0.003], frames.Take(2));
        Assert.All(frames.Skip(2), seconds => Assert.InRange(seconds, 1 / 60.0 - 0.001, 1 / 60.0 + 0.002));
        Assert.Equal((now() - start).TotalSeconds, frames.Sum(), 9);
    }

    private static TimeSpan _time;

    private static (FrameClock Clock, Func<TimeSpan> Now) Clock(double focusedFps, double unfocusedFps)
    {
        _time = TimeSpan.FromSeconds(100);
        return (new FrameClock(() => _time, Sleep, focusedFps, unfocusedFps), () => _time);
    }

    // Sleep wakes late, as the system's does.
    private static void Sleep(TimeSpan span) => _time += span + TimeSpan.FromTicks(7_000);

    /// <summary>Frames that each start after 3 ms of work.</summary>
    private static List<double> Run(FrameClock clock, int frames)
    {
        var seconds = new List<double>();
        for (var i = 0; i < frames; i++)
        {
            _time += TimeSpan.FromMilliseconds(3);
            seconds.Add(clock.NextFrame());
        }
        return seconds;
    }
}
