using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Seatwise.Engine.Desktop.Hosting;

/// <summary>Time since the operating system started this process, runtime start-up included.</summary>
internal static partial class ProcessClock
{
    private const int ClockBootTime = 7;
    private const double KernelTicksPerSecond = 100;

    public static double MillisecondsSinceStart() =>
        OperatingSystem.IsLinux() && FromKernel() is { } ms ? ms : FromProcessInfo();

    // Linux: the start time the kernel keeps (in its 100 Hz ticks since boot) against the boot clock. Read
    // directly, this needs neither the process-information library nor its first-use work in the first frame.
    private static double? FromKernel()
    {
        try
        {
            var stat = File.ReadAllText("/proc/self/stat");
            // The command name, in parentheses, may hold spaces; the fields after it are plain numbers.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            if (fields.Length < 20 || !long.TryParse(fields[19], NumberStyles.None, CultureInfo.InvariantCulture, out var startTicks)) return null;
            if (clock_gettime(ClockBootTime, out var now) != 0) return null;
            return (now.Seconds + now.Nanoseconds / 1e9) * 1000 - startTicks * 1000 / KernelTicksPerSecond;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static double FromProcessInfo()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
