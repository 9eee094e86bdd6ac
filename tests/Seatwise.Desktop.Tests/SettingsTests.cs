/*
 * Covers the path from settings files and command line to the values the game runs with. Most
 * tests write JSON files to a temporary folder, parse arguments with LaunchOptions and let
 * Startup.BuildSettings merge the layers, then check the values and the logged warnings. Others
 * cover the window size rules and refused arguments, and one runs the real program to see its exit
 * code. The last compares the options in the readme with the usage text.
 */
using Seatwise.Engine.Desktop.Hosting;
using Seatwise.Engine.Desktop.Settings;
using Seatwise.Engine.Logging;

namespace Seatwise.Desktop.Tests;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Each test gets its own folder, since xUnit creates the class anew for each one and calls
    /// Dispose after it.
    /// </summary>
    private readonly TempFolder _temp = new("seatwise-settings-");

    [Fact]
    public void LayersMergeKeyByKeyAndCommandLineValuesWinWithTheirJsonType()
    {
        // Layers apply in the order content, data, --settings file, --set. The width goes from 540
        // through 600 to 720, while the height stops at the 800 of the data file because no later
        // layer names it.
        var content = _temp.Write("content/settings.json", """{ "window": { "width": 540, "height": 960 }, "ads": { "fill": "always", "latency": 0 }, "device": { "offline": false }, "names": [] }""");
        // The comment and the trailing commas are not strict JSON, but a file edited by hand must
        // still load with them.
        _temp.Write("data/settings.json", "{ \"window\": { \"height\": 800 }, // player's own\n \"ads\": { \"latency\": 0.5, }, }");
        var extra = _temp.Write("extra.json", """{ "window": { "width": 600 } }""");
        // A --set value is read as JSON where it can be, giving a number, a boolean and an array
        // here; the bare word never is not JSON and becomes a string.
        var options = LaunchOptions.Parse(["--settings", extra, "--set", "window.width=720", "--set", "ads.fill=never",
            "--set", "device.offline=true", "--set", "names=[\"a\",\"b\"]"]);

        var settings = Startup.BuildSettings(Path.GetDirectoryName(content)!, Path.Combine(_temp.Path, "data"), options);

        Assert.Equal(720, settings.GetInt("window.width"));
        Assert.Equal(800, settings.GetInt("window.height"));
        Assert.Equal("never", settings.GetString("ads.fill"));
        Assert.Equal(0.5, settings.GetDouble("ads.latency"));
        Assert.True(settings.GetBool("device.offline"));
        Assert.Equal(2, settings.Get("names")!.AsArray().Count);
        // An absent key gives null from Get, and GetInt returns the default passed to it.
        Assert.Null(settings.Get("window.depth"));
        Assert.Equal(7, settings.GetInt("window.depth", 7));
    }

    [Fact]
    public void ABrokenSettingsFileIsLoggedAndSkippedKeepingTheLayersBelow()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var settings = new SettingsDocument();
            settings.Set("window.width", "540");
            // All three calls return false and leave the width alone: cut-off JSON, a root that is
            // a list and not an object, and a file that does not exist. Only the first two are
            // logged, hence the count of 2; a missing file is normal.
            Assert.False(settings.MergeFile(_temp.Write("bad.json", "{ \"window\": ")));
            Assert.False(settings.MergeFile(_temp.Write("list.json", "[1, 2]")));
            Assert.False(settings.MergeFile(Path.Combine(_temp.Path, "absent.json")));
            Assert.Equal(540, settings.GetInt("window.width"));
            // Filtering on the temporary path leaves out entries that concern other files.
            Assert.Equal(2, log.Entries.Count(e => e.Message.Contains("Settings file") && e.Message.Contains(_temp.Path)));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void TheWindowIsNeverSmallerThanTheMinimum()
    {
        var settings = new SettingsDocument();
        settings.Set("window.width", "100");
        settings.Set("window.height", "200");
        var options = new DesktopHostOptions { ContentDirectory = _temp.Path, DataDirectory = _temp.Path, Settings = settings };
        // Each side is raised to its own minimum, 100 to 320 and 200 to 480. Without settings the
        // size is 540 by 960.
        Assert.Equal((320, 480), (options.WindowWidth, options.WindowHeight));
        Assert.Equal((540, 960), (new DesktopHostOptions { ContentDirectory = _temp.Path, DataDirectory = _temp.Path }.WindowWidth,
            new DesktopHostOptions { ContentDirectory = _temp.Path, DataDirectory = _temp.Path }.WindowHeight));
    }

    /// <summary>
    /// On a 768 pixel high display 728 are usable, and 540 * 728 / 960 = 409.5 is given as 409. On
    /// 640 by 480 the minimum size wins over the shape. A display reported as 0 by 0 leaves the
    /// size unchanged.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1280, 1024, 540, 960)]
    [InlineData(540, 960, 1366, 768, 409, 728)]
    [InlineData(540, 960, 640, 480, 320, 480)]
    [InlineData(540, 960, 0, 0, 540, 960)]
    public void TheWindowShrinksToFitASmallDisplayKeepingItsShape(int w, int h, int dw, int dh, int fw, int fh) =>
        Assert.Equal((fw, fh), DesktopHostOptions.FitToDisplay(w, h, dw, dh));

    [Fact]
    public void CommandLineOptionsAreRead()
    {
        // --screenshot may be repeated, and the requests keep their order. Each value is a time in
        // seconds, a colon and a path, which may contain spaces.
        var o = LaunchOptions.Parse(["--data-dir", "/tmp/x", "--screenshot", "2:a.png", "--screenshot", "0.5:/tmp/b c.png",
            "--quit-after", "3.5", "--dev"]);
        Assert.Equal("/tmp/x", o.DataDirectory);
        Assert.Equal([new ScreenshotRequest(2, "a.png"), new ScreenshotRequest(0.5, "/tmp/b c.png")], o.Screenshots);
        Assert.Equal(3.5, o.QuitAfterSeconds);
        Assert.True(o.IsDevelopment);
        Assert.False(LaunchOptions.Parse([]).IsDevelopment);
    }

    [Theory]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--screenshot", "x:a.png")]
    [InlineData("--screenshot", "2:")]
    [InlineData("--quit-after", "-1")]
    [InlineData("--quit-after", "soon")]
    [InlineData("--set", "novalue")]
    [InlineData("--set", "=1")]
    [InlineData("--set", " =1")]
    [InlineData("--set", "a..b=1")]
    [InlineData("--set", "links.=x")]
    [InlineData("--set", ".window=1")]
    [InlineData("--data-dir")]
    [InlineData("--fullscreen")]
    public void BadCommandLinesAreRefusedNamingTheOption(params string[] args)
    {
        // The rows cover malformed values, keys with an empty or blank part, an option without its
        // value and an unknown option. The message must name the option so that the player can
        // tell which argument to correct.
        var ex = Assert.Throws<FormatException>(() => LaunchOptions.Parse(args));
        Assert.Contains(args[0], ex.Message);
    }

    // source, key, value as written, the value in force afterwards
    [Theory]
    [InlineData("set", "window.width", "abc", "540")]
    [InlineData("set", "device.offline", "maybe", "false")]
    [InlineData("set", "remoteConfig.pollSeconds", "-1", "30")]
    [InlineData("file", "window.width", "\"wide\"", "540")]
    [InlineData("file", "device.offline", "1", "false")]
    [InlineData("file", "remoteConfig.pollSeconds", "-1", "30")]
    [InlineData("file", "window.depth", "3", null)]
    [InlineData("file", "links", "\"x\"", "{\"packageId\":\"p\"}")]
    public void AnUnknownKeyOrAValueOfTheWrongKindIsReportedAndTheDefaultKept(string source, string key, string value, string? kept)
    {
        // This bottom layer decides which keys exist and what kind of value each one takes; the
        // rows are judged against it.
        var content = _temp.Write("content/settings.json", """{ "window": { "width": 540 }, "device": { "offline": false }, "remoteConfig": { "pollSeconds": 30 }, "links": { "packageId": "p" } }""");
        var data = Path.Combine(_temp.Path, "data");
        var parts = key.Split('.');
        // Builds one nested object per key part: window.width with the value "wide" becomes {
        // "window": { "width": "wide"}}.
        var nested = string.Join("", parts.Select(p => $"{{ \"{p}\": ")) + value + new string('}', parts.Length);
        if (source == "file") _temp.Write("data/settings.json", nested);
        var options = LaunchOptions.Parse(source == "set" ? ["--set", $"{key}={value}"] : []);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var settings = Startup.BuildSettings(Path.GetDirectoryName(content)!, data, options);

            // Exactly one warning is allowed, so a bad value must not be reported again when the
            // layers are combined.
            var warning = Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
            Assert.StartsWith($"Setting \"{key}\" from ", warning.Message);
            // A null in the row marks a key that the content file lacks; there is no earlier value
            // to keep, so the message ends differently.
            if (kept is null)
                Assert.EndsWith("is not a setting of the game; it is ignored", warning.Message);
            else
            {
                Assert.Contains(value, warning.Message);
                Assert.EndsWith($"; {kept} is kept", warning.Message);
                // Comparing JSON text checks the kind as well as the value: a kept 540 must still
                // be a number, not the string "540".
                Assert.Equal(kept, settings.Get(key)!.ToJsonString());
            }
            // Matters most in the links row: a string must not replace the whole object and take
            // the package id with it.
            Assert.Equal("\"p\"", settings.Get("links.packageId")!.ToJsonString());
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void ANegativeCountIsTakenWhileANegativeTimeIsNot()
    {
        var content = _temp.Write("content/settings.json", """{ "pacing": { "adsOnHome": 2 }, "ads": { "latencySeconds": 1 } }""");
        // Both values are negative numbers of the right kind. Only the time is refused, so its
        // content value of 1 stays in force while the count becomes -1.
        var options = LaunchOptions.Parse(["--set", "pacing.adsOnHome=-1", "--set", "ads.latencySeconds=-2"]);

        var settings = Startup.BuildSettings(Path.GetDirectoryName(content)!, Path.Combine(_temp.Path, "data"), options);

        Assert.Equal((-1, 1), (settings.GetInt("pacing.adsOnHome"), settings.GetInt("ads.latencySeconds")));
    }

    [Theory]
    [InlineData(" =1")]
    [InlineData("a..b=1")]
    [InlineData("links.=x")]
    [InlineData("window.depth=3")]
    public void TheProgramRefusesABadOrUnknownSetKeyWithItsUsageAndExitCode2(string pair)
    {
        // The first three pairs are malformed. window.depth=3 is well formed but unknown, which is
        // fatal on the command line although the same key in a data file is only ignored with a
        // warning.
        var result = GameProcess.Run("", ["--set", pair, "--data-dir", Path.Combine(_temp.Path, "data")], TimeSpan.FromSeconds(60));

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("Usage: Seatwise [options]", result.Output);
        Assert.DoesNotContain("Unhandled exception", result.Output);
        // Refusal has to come before the data folder is created, so a mistyped command leaves
        // nothing behind.
        Assert.False(Directory.Exists(Path.Combine(_temp.Path, "data")), "the data folder was touched");
    }

    [Fact]
    public void TheReadmeListsTheOptionsOfTheUsageText()
    {
        // Climbs from the test output to the nearest folder with a README.md; outside the
        // repository the climb ends in a null reference and the test fails.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir!.FullName, "README.md"))) dir = dir.Parent;
        // Collects option names from the lines that begin with the prefix, looking only at the
        // first column so that options mentioned in a description do not count. That column ends
        // at a backtick and bar in the readme table, and at two spaces in the usage text; the
        // prefix length tells which format is being read.
        static SortedSet<string> Options(IEnumerable<string> lines, string prefix) =>
            new(lines.Where(l => l.TrimStart().StartsWith(prefix, StringComparison.Ordinal))
                .SelectMany(l => System.Text.RegularExpressions.Regex.Matches(l.Trim().Split(prefix.Length > 2 ? "` |" : "  ")[0], "--?[a-z][a-z-]*").Select(m => m.Value)));

        var readme = Options(File.ReadAllLines(Path.Combine(dir.FullName, "README.md")), "| `-");
        var usage = Options(LaunchOptions.Usage.Split('\n'), "-");

        Assert.Equal(usage, readme);
        foreach (var option in usage) Assert.Contains(option, LaunchOptions.Usage);
    }

    public void Dispose() => _temp.Dispose();
}
