using System.Diagnostics;
using System.Text.Json;
using Seatwise.Benchmarks.Support;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Scenes;
using Seatwise.Engine.Scheduling;
using Seatwise.Game.Ads.CrossPromotion;
using Seatwise.Game.Tests.Ads.CrossPromotion;
using Seatwise.Services;
using Seatwise.Services.Web;
using SkiaSharp;

namespace Seatwise.Benchmarks;

/// <summary>
/// House-ads pictures loading while a level is played (<c>-- --houseads</c>): frames of the largest
/// level, drawn into a counting back end and paced at 60 frames a second, while the house-ads manager loads ten
/// 1080 × 1920 PNG pictures from a web server on 127.0.0.1 (first run: downloaded; second run: read
/// from the image cache). Prints the main thread's time per frame (the whole frame loop and the
/// drawing into a counting back end) for frames with no loading and for the frames of each load.
/// </summary>
internal static class HouseAdsLoadCheck
{
    private const int Pictures = 10;
    private const int FrameMilliseconds = 16;

    /// <summary>Runs the check; the process exit code (0, or an exception when a picture did not load).</summary>
    public static int Run()
    {
        using var game = new GameAtLevel(LevelFiles.LargestTemplateIndex(RepoPaths.Content()));
        var renderer = new CountingRenderer(new System.Numerics.Vector2(1080, 1920));
        void Frame()
        {
            var runtime = game.Host.Runtime;
            runtime.MakeCurrent();
            game.Host.Clock.Advance(TimeSpan.FromMilliseconds(FrameMilliseconds));
            runtime.Tick(FrameMilliseconds / 1000f);
            SceneRenderer.Draw(runtime, renderer);
            runtime.EndFrame();
        }
        var folder = Path.Combine(Path.GetTempPath(), "seatwise-houseads-bench-" + Guid.NewGuid().ToString("N"));
        using var server = new PictureServer(Pictures);
        var network = new NetworkSwitch();
        using var web = new WebAccess(network);
        var scene = SceneManager.GetActiveScene()!;
        Engine.Runtime.GameRuntime.Current.AddService(new CrossPromotionPlatform { Web = web, ApplicationId = "com.seatwise.game" });
        var holder = new SceneObject("CrossPromotionManager");
        var manager = holder.AddComponent(new CrossPromotionManager());
        manager.SetSource(server.ListUrl, Path.Combine(folder, "images"), Path.Combine(folder, "list.json"));
        scene.Add(holder);
        try
        {
            Report("level, no loading", Frames(Frame, 600, null));
            var downloaded = Frames(Frame, 0, manager);
            Report($"level, {Pictures} pictures downloaded", downloaded);
            Report($"level, {Pictures} pictures from the image cache", Frames(Frame, 0, manager));
            Console.WriteLine($"{manager.interstitialSprites.Count} pictures loaded, {server.Requests} requests, PNG files of {server.PictureSizes}");
            if (manager.interstitialSprites.Count != 2 * Pictures) throw new InvalidOperationException("not every picture loaded");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Main-thread milliseconds of each frame: <paramref name="count"/> frames, or the frames of one load.</summary>
    private static List<double> Frames(Action frame, int count, CrossPromotionManager? manager)
    {
        var times = new List<double>();
        Routine? load = manager?.StartCoroutine(manager.LoadData());
        var watch = new Stopwatch();
        while (load is null ? times.Count < count : !load.IsFinished)
        {
            watch.Restart();
            frame();
            watch.Stop();
            times.Add(watch.Elapsed.TotalMilliseconds);
            var rest = FrameMilliseconds - (int)watch.ElapsedMilliseconds;
            if (rest > 0) Thread.Sleep(rest);
            if (times.Count > 60 * 60) throw new TimeoutException("the load did not end within a minute");
        }
        return times;
    }

    private static void Report(string what, List<double> times)
    {
        times.Sort();
        var p99 = times[(int)Math.Min(times.Count - 1, Math.Ceiling(times.Count * 0.99) - 1)];
        Console.WriteLine($"{what,-45} {times.Count,5} frames  mean {times.Average(),6:F3} ms  p99 {p99,6:F3} ms  max {times[^1],6:F3} ms  over 4 ms: {times.Count(t => t > 4)}");
    }

    /// <summary>The list and its ten pictures on 127.0.0.1; each picture is a gradient with noise, so it does not compress to nothing.</summary>
    private sealed class PictureServer : IDisposable
    {
        private readonly HouseAdsServer _server = new();
        private readonly List<int> _pictureBytes = [];

        public PictureServer(int pictures)
        {
            ListUrl = _server.Root + "/promo/list.json";
            var games = Enumerable.Range(0, pictures).Select(i => new { gameFolder = "game" + i }).ToArray();
            _server.Serve("/promo/list.json", JsonSerializer.SerializeToUtf8Bytes(new { interstitialGamesList = new { interstitialDataList = games } }));
            for (var i = 0; i < pictures; i++)
            {
                var picture = Picture(i);
                _pictureBytes.Add(picture.Length);
                _server.Serve($"/promo/images/game{i}/interstitial_portrait.png", picture);
            }
        }

        public string ListUrl { get; }

        public int Requests => _server.Requests.Count;

        public string PictureSizes => $"{_pictureBytes.Min() / 1e6:F1} to {_pictureBytes.Max() / 1e6:F1} MB";

        public void Dispose() => _server.Dispose();

        private static byte[] Picture(int seed)
        {
            var random = new Random(seed);
            using var bitmap = new SKBitmap(1080, 1920, SKColorType.Rgba8888, SKAlphaType.Premul);
            var pixels = new byte[1080 * 1920 * 4];
            for (var y = 0; y < 1920; y++)
                for (var x = 0; x < 1080; x++)
                {
                    var at = (y * 1080 + x) * 4;
                    var noise = random.Next(24);
                    pixels[at] = (byte)(x * 255 / 1080 / 2 + noise);
                    pixels[at + 1] = (byte)(y * 255 / 1920 / 2 + noise);
                    pixels[at + 2] = (byte)(seed * 20 + noise);
                    pixels[at + 3] = 255;
                }
            System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
            return data.ToArray();
        }
    }
}
