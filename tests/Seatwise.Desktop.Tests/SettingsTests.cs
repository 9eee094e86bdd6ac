using Seatwise.Engine.Desktop.Hosting;
using Seatwise.Engine.Desktop.Settings;
using Seatwise.Engine.Logging;

namespace Seatwise.Desktop.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly TempFolder _temp = new("seatwise-settings-");

    [Fact]
    public void LayersMergeKeyByKeyAndCommandLineValuesWinWithTheirJsonType()
    {
        var content = _temp.Write("content/settings.json", """{ "window": { "width": 540, "height": 960 }, "ads": { "fill": "always" } }""");
        _temp.Write("data/settings.json", "{ \"window\": { \"height\": 800 }, // player's own\n \"ads\": { \"latency\": 0.5, }, }");
        var extra = _temp.Write("extra.json", """{ "window": { "width": 600 } }""");
        var options = LaunchOptions.Parse(["--settings", extra, "--set", "window.width=720", "--set", "ads.fill=never",
            "--set", "device.offline=true", "--set", "names=[\"a\",\"b\"]"]);

        var settings = Startup.BuildSettings(Path.GetDirectoryName(content)!, Path.Combine(_temp.Path, "data"), options);

        Assert.Equal(720, settings.GetInt("window.width"));
        Assert.Equal(800, settings.GetInt("window.height"));
        Assert.Equal("never", settings.GetString("ads.fill"));
        Assert.Equal(0.5, settings.GetDouble("ads.latency"));
        Assert.True(settings.GetBool("device.offline"));
        Assert.Equal(2, settings.Get("names")!.AsArray().Count);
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
            Assert.False(settings.MergeFile(_temp.Write("bad.json", "{ \"window\": ")));
            Assert.False(settings.MergeFile(_temp.Write("list.json", "[1, 2]")));
            Assert.False(settings.MergeFile(Path.Combine(_temp.Path, "absent.json")));
            Assert.Equal(540, settings.GetInt("window.width"));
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
        Assert.Equal((320, 480), (options.WindowWidth, options.WindowHeight));
        Assert.Equal((540, 960), (new DesktopHostOptions { ContentDirectory = _temp.Path, DataDirectory = _temp.Path }.WindowWidth,
            new DesktopHostOptions { ContentDirectory = _temp.Path, DataDirectory = _temp.Path }.WindowHeight));
    }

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
    [InlineData("--data-dir")]
    [InlineData("--fullscreen")]
    public void BadCommandLinesAreRefusedNamingTheOption(params string[] args)
    {
        var ex = Assert.Throws<FormatException>(() => LaunchOptions.Parse(args));
        Assert.Contains(args[0], ex.Message);
    }

    public void Dispose() => _temp.Dispose();
}
