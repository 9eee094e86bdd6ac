using System.Diagnostics;
using System.Numerics;
using Seatwise.Engine.Hosting;

namespace Seatwise.Game.Tests;

internal static class HeadlessHostTestExtensions
{
    /// <summary>A press in one frame and its release at the same screen point in the next.</summary>
    public static void Click(this HeadlessHost host, Vector2 screen)
    {
        host.Runtime.Input.Down(screen);
        host.Frame();
        host.Runtime.Input.Up(screen);
        host.Frame();
    }

    /// <summary>Runs frames that move no time until <paramref name="condition"/> holds, for work on other threads.</summary>
    public static void PumpUntil(this HeadlessHost host, Func<bool> condition, string what, double realSeconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > realSeconds) throw new TimeoutException("timed out waiting for " + what);
            host.Frame(0);
            Thread.Sleep(1);
        }
    }
}
