using System.Collections.Concurrent;
using Seatwise.Engine.Desktop.Rendering.Vector;
using Seatwise.Engine.Logging;
using SkiaSharp;

namespace Seatwise.Engine.Desktop.Rendering;

/// <summary>
/// Rasterises SVG documents (<see cref="SvgDocument"/>) into premultiplied RGBA pixels. A document is read
/// once and kept; it can be read ahead on worker threads (<see cref="Prefetch"/>) so its first draw need
/// not, and a draw that needs one still being read waits for that one only.
/// </summary>
public sealed class SvgRasterizer : IDisposable
{
    private readonly ConcurrentDictionary<string, Lazy<SvgDocument>> _documents = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _disposing = new();
    private readonly Stack<string> _queue = new();
    private int _workers;
    private byte[] _pixels = [];
    private SKPaint? _paint;

    /// <summary>Worker threads reading documents ahead at most.</summary>
    public const int PrefetchThreads = 3;

    /// <summary>
    /// Pixels (RGBA, premultiplied, rows top to bottom) of a document drawn at a size. They are in one
    /// buffer reused by every call (each raster is uploaded at once, and a fresh large array per raster
    /// would fragment the heap), so they are valid until the next call, which must come from the same thread.
    /// </summary>
    public ArraySegment<byte> Rasterize(string file, int width, int height)
    {
        var document = Document(file);
        var size = document.Size;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var length = info.BytesSize;
        if (_pixels.Length < length) _pixels = GC.AllocateUninitializedArray<byte>(length, pinned: true);
        using var bitmap = new SKBitmap();
        unsafe
        {
            fixed (byte* pixels = _pixels)
                if (!bitmap.InstallPixels(info, (nint)pixels, info.RowBytes)) throw new InvalidDataException("the raster could not be made");
        }
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / size.Width, height / size.Height);
            // Made at the first draw: making it loads Skia's native library, which the warm-up does on its worker.
            document.Draw(canvas, _paint ??= new SKPaint());
        }
        return new ArraySegment<byte>(_pixels, 0, length);
    }

    /// <summary>
    /// Reads a document on a worker thread, so its first draw need not. The file asked for last is read
    /// first: it belongs to the screen built last, which is drawn first. A file that cannot be read is
    /// left for its draw to report.
    /// </summary>
    public void Prefetch(string file)
    {
        if (_disposing.IsCancellationRequested || _documents.ContainsKey(file)) return;
        lock (_queue)
        {
            _queue.Push(file);
            if (_workers >= PrefetchThreads) return;
            _workers++;
        }
        Task.Run(PrefetchQueued);
    }

    private void PrefetchQueued()
    {
        while (true)
        {
            string? file;
            lock (_queue)
            {
                if (_disposing.IsCancellationRequested || !_queue.TryPop(out file))
                {
                    _workers--;
                    return;
                }
            }
            try
            {
                _ = Document(file);
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
            }
        }
    }

    /// <summary>
    /// Reads and draws a tiny document on a worker thread, so first-use work (the native library, type
    /// set-up) is done before the first real document is needed, then reads the
    /// documents the first frame shows (full paths), so its draw need not. A file that cannot be read
    /// is left for its draw to report.
    /// </summary>
    public Task WarmUp(IReadOnlyList<string> firstFiles) => Task.Run(() =>
    {
        WarmUpLibraries();
        foreach (var file in firstFiles)
        {
            if (_disposing.IsCancellationRequested) return;
            try
            {
                _ = Document(file);
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
            }
        }
    });

    private static void WarmUpLibraries()
    {
        try
        {
            using var document = SvgDocument.Parse("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"2\" height=\"2\"><rect width=\"2\" height=\"2\" fill=\"#fff\"/></svg>");
            using var bitmap = new SKBitmap(new SKImageInfo(2, 2, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint();
            document.Draw(canvas, paint);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // The first real document reports what is wrong.
        }
    }

    private SvgDocument Document(string file) => _documents.GetOrAdd(file, f => new Lazy<SvgDocument>(() => Read(f))).Value;

    private static SvgDocument Read(string file)
    {
        if (!File.Exists(file)) throw new FileNotFoundException("file not found", file);
        var document = SvgDocument.Load(file);
        // Drawn without them, so a new piece of art that uses more of SVG than the reader knows is seen in the log.
        if (document.Skipped.Count > 0)
            Log.Warning($"Art file {file}: {string.Join(", ", document.Skipped)} left out (not drawn by the game)");
        return document;
    }

    public void Dispose()
    {
        _disposing.Cancel();
        // A document being read when the rasterizer goes is finished first, so it is disposed with the rest.
        var deadline = Environment.TickCount64 + 5000;
        while (Volatile.Read(ref _workers) > 0 && Environment.TickCount64 < deadline) Thread.Sleep(1);
        foreach (var document in _documents.Values)
            if (document.IsValueCreated) document.Value.Dispose();
        _documents.Clear();
        _paint?.Dispose();
        _disposing.Dispose();
    }
}
