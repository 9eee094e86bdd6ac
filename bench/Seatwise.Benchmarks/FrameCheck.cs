using System.Diagnostics;

namespace Seatwise.Benchmarks;

/// <summary>
/// A quick look without BenchmarkDotNet (<c>-- --check</c>): runs the per-frame benchmarks' set-ups, then
/// many frames of each, and prints the bytes allocated and the time of a frame on average. Seconds
/// instead of minutes; the figures of record come from the benchmarks.
/// </summary>
internal static class FrameCheck
{
    private const int Frames = 2000;

    public static void Run()
    {
        foreach (var motion in new[] { "still", "moving" })
        {
            var drawing = new DrawingBenchmarks { Motion = motion };
            drawing.Setup();
            Report($"Draw 300 sprites, 60 labels ({motion})", drawing.Draw);
        }
        var drag = new DragFrameBenchmarks();
        drag.Setup();
        Console.WriteLine("A drawn frame of the largest level: " + drag.DrawnFrame);
        Report("Drag frame, largest level", drag.Frame);
        Report("Drag frame with drawing, largest level", drag.FrameWithDrawing);
        drag.Cleanup();
        foreach (var measurer in new[] { "font", "approximate" })
            foreach (var kind in new[] { "plain", "rich" })
            {
                var label = new LabelLayoutBenchmarks { Measurer = measurer, Kind = kind };
                label.Setup();
                Console.WriteLine($"The 200 characters ({measurer}, {kind}) take {label.Relayout()} lines");
                Report($"Relayout 200 Japanese characters ({measurer}, {kind})", () => label.Relayout());
                Report($"Unchanged label ({measurer}, {kind})", () => label.Unchanged());
            }
    }

    private static void Report(string what, Action frame)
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
    }
}
