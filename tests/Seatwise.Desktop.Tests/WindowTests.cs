/*
 * Starts the game as a separate process on a virtual X display and judges it from outside: by exit
 * code, screenshots, log and the files it leaves in a data folder made for the test. Run and
 * RunGame lead to RunOn, which skips the test when the display is missing and blocks until the
 * game exits. Tests that must act while the game runs put that call in a task, poll the log with
 * WaitFor and ReadShared, and send pointer or window commands through xdotool. Screenshots are
 * checked with DistinctColours, AssertDrawnWhole or single pixels.
 */
using SkiaSharp;
using Xunit.Abstractions;

namespace Seatwise.Desktop.Tests;

/// <summary>The real program in a real window: screenshots of the back buffer, art placeholders, the data folder.</summary>
public sealed class WindowTests(XDisplay display, SmallXDisplay smallDisplay, ITestOutputHelper output)
    : IClassFixture<XDisplay>, IClassFixture<SmallXDisplay>, IDisposable
{
    /// <summary>
    /// Made anew for each test, since xUnit creates an instance per test, so settings and logs from
    /// one run can't reach the next.
    /// </summary>
    private readonly string _dataDir = Directory.CreateTempSubdirectory("seatwise-window-").FullName;

    [SkippableFact]
    public void WindowDrawsTheDemoAndSavesAScreenshotThatIsNotBlank()
    {
        // The shots folder does not exist yet, so this also checks that the program makes the
        // folder of a screenshot path.
        var shot = Path.Combine(_dataDir, "shots", "demo.png");
        var result = RunGame("--data-dir", _dataDir, "--screenshot", $"2:{shot}", "--quit-after", "3");

        Assert.Equal(0, result.ExitCode);
        Assert.True(File.Exists(shot), $"no screenshot at {shot}\n{result.Output}");
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal(540, bitmap.Width);
        Assert.Equal(960, bitmap.Height);
        Assert.True(DistinctColours(bitmap) >= 6, "the screenshot is nearly blank");
        var log = File.ReadAllText(Path.Combine(_dataDir, "log.txt"));
        Assert.Contains("Screenshot saved to " + shot, log);
    }

    [SkippableFact]
    public void TheGameOpensOnItsSplashAndMovesOnToTheGameScene()
    {
        // This test uses Run and not RunGame: without --demo the program takes its normal start
        // through the splash. The option is given twice, for one capture early on and one after
        // the scene has changed.
        var splash = Path.Combine(_dataDir, "splash.png");
        var game = Path.Combine(_dataDir, "game.png");
        var result = Run("--data-dir", _dataDir, "--screenshot", $"1:{splash}", "--screenshot", $"12:{game}", "--quit-after", "13");

        Assert.Equal(0, result.ExitCode);
        foreach (var shot in new[] { splash, game })
        {
            Assert.True(File.Exists(shot), $"no screenshot at {shot}\n{result.Output}");
            using var bitmap = SKBitmap.Decode(shot);
            Assert.True(DistinctColours(bitmap) >= 6, $"{shot} is nearly blank");
        }
        var log = File.ReadAllText(Path.Combine(_dataDir, "log.txt"));
        Assert.Contains("Remote Config: Initializing Remote Config...", log);
        Assert.Contains("\"login\"", File.ReadAllText(Path.Combine(_dataDir, "analytics.jsonl")));
    }

    [SkippableFact]
    public void MissingArtIsLoggedOnceAndDrawnAsACheckerWhileTheGameGoesOn()
    {
        var shot = Path.Combine(_dataDir, "missing.png");
        var result = RunGame("--data-dir", _dataDir, "--set", "demo.picture=art/no-such-picture.svg",
            "--screenshot", $"1.5:{shot}", "--quit-after", "2");

        Assert.Equal(0, result.ExitCode);
        using var bitmap = SKBitmap.Decode(shot);
        var magenta = 0;
        // Every second pixel is sampled in both directions, so 500 samples stand for about 2000
        // pixels of placeholder.
        for (var y = 0; y < bitmap.Height; y += 2)
            for (var x = 0; x < bitmap.Width; x += 2)
            {
                var c = bitmap.GetPixel(x, y);
                if (c.Red > 200 && c.Green < 60 && c.Blue > 200) magenta++;
            }
        Assert.True(magenta > 500, $"only {magenta} magenta samples: no placeholder drawn");
        var log = File.ReadAllLines(Path.Combine(_dataDir, "log.txt"));
        // The picture stays on screen for many frames, so a warning written at each draw would
        // give more than one line here.
        Assert.Single(log, line => line.Contains("art/no-such-picture.svg"));
    }

    [SkippableFact]
    public void ATooSmallWindowIsHeldAtTheMinimumAndTranslucentPngArtBlendsOnce()
    {
        var png = Path.Combine(_dataDir, "half-green.png");
        using (var art = new SKBitmap(new SKImageInfo(32, 32, SKColorType.Rgba8888, SKAlphaType.Unpremul)))
        {
            art.Erase(new SKColor(0, 200, 80, 128));
            using var data = art.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(png, data.ToArray());
        }
        var shot = Path.Combine(_dataDir, "small.png");
        var result = RunGame("--data-dir", _dataDir, "--set", "window.width=200", "--set", "window.height=300",
            "--set", $"demo.picture={png}", "--screenshot", $"1.5:{shot}", "--quit-after", "2");

        Assert.Equal(0, result.ExitCode);
        using var bitmap = SKBitmap.Decode(shot);
        // The settings asked for 200 × 300, so both sides must have been raised to the minimum.
        Assert.Equal((320, 480), (bitmap.Width, bitmap.Height));
        // Half-transparent green over the demo's card (#f4efe1), at the picture's centre.
        var c = bitmap.GetPixel(160, 480 - 186);
        // Alpha 128 is about 0.502, so red is 0.498 × 244 = 122, green 0.502 × 200 + 0.498 × 239 =
        // 219 and blue 0.502 × 80 + 0.498 × 225 = 152, each allowed 8 either way. Multiplying the
        // art by its alpha twice would drop green to about 169, and drawing it twice would drop
        // red to about 61.
        Assert.InRange(c.Red, 114, 130);
        Assert.InRange(c.Green, 211, 227);
        Assert.InRange(c.Blue, 144, 160);
    }

    [SkippableFact]
    public void TheGameAskingToQuitClosesTheWindowAndKeepsWhatItStoredThatFrame()
    {
        // Quitting by --quit-after would take 60 seconds, so an end within 45, start-up included,
        // must come from the game's own request. The missing "Quitting after" text confirms it.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var result = RunGame("--data-dir", _dataDir, "--set", "demo.quitAt=1", "--quit-after", "60");

        Assert.Equal(0, result.ExitCode);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(45), "the window stayed open after the game asked to quit");
        Assert.DoesNotContain("Quitting after", result.Output);
        // The value is stored in the frame that asks to quit, so finding it on disk shows that the
        // preferences are still saved on the way out.
        Assert.Contains("\"DemoQuitFrame\"", File.ReadAllText(Path.Combine(_dataDir, "prefs.json")));
    }

    [SkippableFact]
    public void AFigureDraggedWithXTestFollowsThePointerAndItsDropIsJudged()
    {
        // Both skips are made here, before the task starts: a skip thrown inside the task would
        // come out of game.Result wrapped in an AggregateException and count as a failure.
        Skip.If(display.Name is null, display.Problem);
        Skip.If(XDisplay.FindOnPath("xdotool") is null, "xdotool is not installed (apt-get install xdotool)");
        var log = Path.Combine(_dataDir, "log.txt");
        // A first run whose player has answered the age question already, with no consent form and no ads: nothing covers the level.
        File.WriteAllText(Path.Combine(_dataDir, "prefs.json"), "{\"version\":1,\"ints\":{\"consent\":1},\"floats\":{},\"strings\":{}}");
        // Run blocks until the game exits, so it goes to a task while this thread moves the
        // pointer. The whole drag has to fit in before the game quits at 25.
        var game = Task.Run(() => Run("--data-dir", _dataDir, "--seed", "1", "--set", "ads.admob.consent=notRequired", "--set", "ads.fill=never", "--quit-after", "25"));
        // A fresh player goes straight into level 1; its cards are in the strip once the clues are out.
        Assert.True(WaitFor(() => File.Exists(log) && ReadShared(log).Contains("Seat: Spawning Questions"), TimeSpan.FromSeconds(40)),
            "level 1 never started");
        // The log line marks the start of the dealing; the pause gives the cards time to reach
        // their places before one is pressed.
        Thread.Sleep(1500);

        // Press the first card's figure, move in a few steps and release over the sofa's seats.
        XDoTool("search", "--sync", "--name", "^Seatwise$", "mousemove", "--window", "%1", "60", "550", "mousedown", "1");
        // Each step is a separate xdotool process, and the button stays down between them. The
        // pauses spread the moves over several frames, so the game sees a drag and not one jump.
        foreach (var (x, y) in new[] { (90, 500), (140, 420), (200, 330), (230, 275) })
        {
            Thread.Sleep(150);
            XDoTool("search", "--name", "^Seatwise$", "mousemove", "--window", "%1", x.ToString(), y.ToString());
        }
        Thread.Sleep(300);
        XDoTool("mouseup", "1");

        // Either verdict will do: the test asks whether the figure was carried to a seat and
        // dropped there, not whether the seat was right.
        Assert.True(WaitFor(() => ReadShared(log).Split('\n').Any(l => l.EndsWith("[info] Correct") || l.EndsWith("[info] Incorrect")), TimeSpan.FromSeconds(10)),
            "the drop was never judged: the figure did not follow the pointer");
        // Waits for the game to quit by itself and also rethrows a failure from inside the task.
        var result = game.Result;
        Assert.Equal(0, result.ExitCode);
    }

    [SkippableFact]
    public void AWindowShrunkToFitTheDisplayOrResizedByThePlayerDrawsTheWholeScene()
    {
        Skip.If(smallDisplay.Name is null, smallDisplay.Problem);
        Skip.If(XDisplay.FindOnPath("xdotool") is null, "xdotool is not installed (apt-get install xdotool)");
        var log = Path.Combine(_dataDir, "log.txt");
        var fitted = Path.Combine(_dataDir, "fitted.png");
        var resized = Path.Combine(_dataDir, "resized.png");
        var game = Task.Run(() => RunOn(smallDisplay, "--data-dir", _dataDir, "--screenshot", $"1.5:{fitted}", "--screenshot", $"5:{resized}", "--quit-after", "6"));
        // The resize must wait for the first capture, or fitted.png could show the new size. The
        // second capture at 5 leaves time for the resize to take effect.
        Assert.True(WaitFor(() => File.Exists(log) && ReadShared(log).Contains("Screenshot saved to " + fitted), TimeSpan.FromSeconds(40)),
            "the splash was never captured");
        XDoToolOn(smallDisplay, "search", "--sync", "--name", "^Seatwise$", "windowsize", "%1", "360", "640");

        var result = game.Result;
        Assert.Equal(0, result.ExitCode);
        // 409 × 728 keeps the 540 × 960 shape: 728 × 540 / 960 = 409.5, cut to whole pixels.
        AssertDrawnWhole(fitted, 409, 728);
        AssertDrawnWhole(resized, 360, 640);
    }

    /// <summary>
    /// A folder that can't be deleted because of an I/O error is left behind, so cleaning up does
    /// not turn a passed test into a failed one.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Runs the window's self-test scene.</summary>
    private GameProcess.Result RunGame(params string[] args) => Run(["--demo", .. args]);

    private GameProcess.Result Run(params string[] args) => RunOn(display, args);

    /// <summary>
    /// The output is written before the caller asserts anything, so it is in the report when an
    /// assertion fails. A missing display skips the test before a process is started.
    /// </summary>
    private GameProcess.Result RunOn(XDisplay screen, params string[] args)
    {
        Skip.If(screen.Name is null, screen.Problem);
        var result = GameProcess.Run(screen.Name!, args, TimeSpan.FromSeconds(90));
        output.WriteLine(result.Output);
        return result;
    }

    private void XDoTool(params string[] args) => XDoToolOn(display, args);

    private static void XDoToolOn(XDisplay screen, params string[] args)
    {
        // No shell is involved and arguments go in one by one, so a pattern such as ^Seatwise$
        // arrives as written. DISPLAY is set for this child alone, which lets the two displays be
        // used side by side.
        var start = new System.Diagnostics.ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = screen.Name;
        using var process = System.Diagnostics.Process.Start(start)!;
        // Standard error is drained before the wait, because a child that fills the pipe would
        // block and never exit.
        var error = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(20000), "xdotool hung");
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {error}");
    }

    /// <summary>
    /// Polls about five times a second. The last check after the loop catches a condition that came
    /// true during the final sleep.
    /// </summary>
    private static bool WaitFor(Func<bool> condition, TimeSpan timeout)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (condition()) return true;
            Thread.Sleep(200);
        }
        return condition();
    }

    /// <summary>Reads a file the game still writes to.</summary>
    private static string ReadShared(string path)
    {
        // The share mode has to allow the game's open write handle, and the text read may end in
        // the middle of a line.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// The screenshot has the window's size and no row drawn wholly black: a back buffer of another size
    /// than the window leaves a black band along the top.
    /// </summary>
    private static void AssertDrawnWhole(string shot, int width, int height)
    {
        Assert.True(File.Exists(shot), $"no screenshot at {shot}");
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
        var blackRows = 0;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var black = true;
            // A row is left at its first pixel that is not black, so only a black row is read to
            // the end. Values below 6 in all three channels count as black.
            for (var x = 0; x < bitmap.Width && black; x++)
            {
                var c = bitmap.GetPixel(x, y);
                black = c.Red < 6 && c.Green < 6 && c.Blue < 6;
            }
            if (black) blackRows++;
        }
        Assert.True(blackRows == 0, $"{shot}: {blackRows} rows are wholly black");
        Assert.True(DistinctColours(bitmap) >= 6, $"{shot} is nearly blank");
    }

    /// <summary>
    /// Samples every fourth pixel each way and keeps the top four bits of each channel, so faint
    /// shading does not count as new colours. For example (244, 239, 225) becomes 15, 14, 14, the
    /// key 0xFEE, and (240, 236, 230) falls on the same key.
    /// </summary>
    private static int DistinctColours(SKBitmap bitmap)
    {
        var colours = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 4)
            for (var x = 0; x < bitmap.Width; x += 4)
            {
                var c = bitmap.GetPixel(x, y);
                colours.Add((uint)((c.Red >> 4) << 8 | (c.Green >> 4) << 4 | (c.Blue >> 4)));
            }
        return colours.Count;
    }
}
