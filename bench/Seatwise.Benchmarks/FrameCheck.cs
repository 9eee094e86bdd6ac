using System.Diagnostics;

namespace Seatwise.Benchmarks;

/// <summary>
/// A quick look without BenchmarkDotNet (<c>-- --check</c>): runs the per-frame benchmarks' set-ups, then
/// many frames of each, and prints the bytes allocated and the time of a frame on average. Seconds
/// instead of minutes; the figures of record come from the benchmarks. CI runs it so that a set-up that
/// no longer works, or a steady frame that starts allocating, fails the build: the times are printed,
/// never judged.
/// </summary>
internal static class FrameCheck
{
    private const int Frames = 2000;

    private static readonly List<string> Failures = [];

    /// <summary>Runs every check; returns the process exit code (0 when every set-up ran and no steady frame allocated).</summary>
    public static int Run()
    {
        try
        {
            RunAll();
        }
        catch (Exception e)
        {
            Failures.Add("a benchmark could not run: " + e);
        }
        foreach (var failure in Failures) Console.Error.WriteLine("FAIL: " + failure);
        Console.WriteLine(Failures.Count == 0 ? "check passed" : $"check failed: {Failures.Count} problem(s)");
        return Failures.Count == 0 ? 0 : 1;
    }

    private static void RunAll()
    {
        foreach (var motion in new[] { "still", "moving" })
        {
            var drawing = new DrawingBenchmarks { Motion = motion };
            drawing.Setup();
            Report($"Draw 300 sprites, 60 labels ({motion})", drawing.Draw, steadyFrame: true);
        }
        var drag = new DragFrameBenchmarks();
        drag.Setup();
        Console.WriteLine("A drawn frame of the largest level: " + drag.DrawnFrame);
        Report("Drag frame, largest level", drag.Frame, steadyFrame: true);
        Report("Drag frame with drawing, largest level", drag.FrameWithDrawing, steadyFrame: true);
        drag.Cleanup();
        foreach (var measurer in new[] { "font", "approximate" })
            foreach (var kind in new[] { "plain", "rich" })
            {
                var label = new LabelLayoutBenchmarks { Measurer = measurer, Kind = kind };
                label.Setup();
                Console.WriteLine($"The 200 characters ({measurer}, {kind}) take {label.Relayout()} lines");
                // A relayout builds new lines: it happens at a text change, not every frame.
                Report($"Relayout 200 Japanese characters ({measurer}, {kind})", () => label.Relayout(), steadyFrame: false);
                Report($"Unchanged label ({measurer}, {kind})", () => label.Unchanged(), steadyFrame: true);
            }
    }

    private static void Report(string what, Action frame, bool steadyFrame)
    {
        // Long enough for the tiered compiler to have settled on the optimised code.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 500) frame();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) frame();
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"{what,-60} {watch.Elapsed.TotalMilliseconds * 1000 / Frames,10:F1} µs {bytes / (double)Frames,10:F1} B per call");
        // Something allocated every frame costs at least an object header (24 B) a frame; a few bytes over
        // the whole run are the runtime's own (a late tier-up, a timer), not the frame's.
        if (steadyFrame && bytes >= Frames) Failures.Add($"{what} allocates {bytes} B over {Frames} frames");
    }
}
