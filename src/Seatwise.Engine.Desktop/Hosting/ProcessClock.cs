using System.Diagnostics;

namespace Seatwise.Engine.Desktop.Hosting;

/// <summary>Time since the operating system started this process, runtime start-up included.</summary>
internal static class ProcessClock
{
    public static double MillisecondsSinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
