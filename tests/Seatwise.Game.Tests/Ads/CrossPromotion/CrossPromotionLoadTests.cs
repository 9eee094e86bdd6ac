/*
 * Checks the load itself: fetching the list, falling back to the cached copy, choosing games, and
 * getting each picture from the image cache or the server. Tests prepare the server, the cache
 * file or the device first, call Load, which returns when the load has ended, and then read the
 * log, the requests and the manager's sprite and item lists. The first request is the list's own,
 * so picture requests are read after skipping one. Two theories near the end need no load: they
 * pin the hash behind the cache file names and the building of picture addresses.
 */
using Seatwise.Engine.Rendering;
using Seatwise.Game.Ads.CrossPromotion;
using static Seatwise.Game.Tests.Ads.CrossPromotion.HouseAdsFixture;

namespace Seatwise.Game.Tests.Ads.CrossPromotion;

public sealed class CrossPromotionLoadTests : IDisposable
{
    private readonly HouseAdsFixture _ads = new();

    public void Dispose() => _ads.Dispose();

    private CrossPromotionManager Manager => _ads.Manager;

    [Theory]
    [InlineData("", "?t=")]
    [InlineData("?v=3", "?v=3&t=")]
    public void ListRequestCarriesTheCurrentTicksAfterTheRightSeparator(string query, string expected)
    {
        Manager.SetSource(_ads.ListUrl + query, _ads.CacheFolder, _ads.JsonPath);
        // Read before the load and expected to match to the tick, so the host's clock must not
        // move before the request is built.
        var now = _ads.Game.Host.Clock.GetUtcNow().UtcTicks;

        _ads.Load();

        var request = Assert.Single(_ads.Server.Requests);
        Assert.Equal(ListPath + expected + now, request);
    }

    [Fact]
    public void ServerDownWithoutACacheEndsTheLoadWithBothFormatsEmpty()
    {
        _ads.Manager.SetSource($"http://127.0.0.1:{HouseAdsServerPortThatIsClosed()}/promo/list.json", _ads.CacheFolder, _ads.JsonPath);

        _ads.Load();

        Assert.Equal(["CrossPromotion: Server not reachable (Cannot connect to destination host). Trying cached data..."], _ads.Logged);
        Assert.Null(Manager.crossPromotionData);
        Assert.Empty(Manager.interstitialSprites);
        Assert.False(Manager.IsCrossPromotionInterstitialIsLoaded() || Manager.IsCrossPromotionBannerIsLoaded());
    }

    [Fact]
    public void EmptyBodyIsReportedWithAnEmptyErrorAndTheCacheIsUsed()
    {
        WriteCache(List([GameEntry("jam")], null));
        _ads.ServePicture("images/jam/interstitial_portrait.png");
        _ads.Server.Serve(ListPath, "");

        _ads.Load();

        // The brackets are empty because the request itself reported no error; only its body was
        // missing.
        Assert.Equal(
            ["CrossPromotion: Server not reachable (). Trying cached data...", "CrossPromotion: Using cached data.", "CrossPromotion: 1 interstitial(s) ready."],
            _ads.Logged);
        Assert.True(Manager.IsCrossPromotionInterstitialIsLoaded());
    }

    /// <summary>
    /// Broken in three ways: text cut short, a word where the refresh time needs a number, and no
    /// JSON at all. The second is well-formed, so parsing into the typed list has to succeed before
    /// the cache is written.
    /// </summary>
    [Theory]
    [InlineData("{\"enabled\":")]
    [InlineData("{\"bannerGamesList\":{\"bannerRefreshTime\":\"soon\"}}")]
    [InlineData("<html>maintenance</html>")]
    public void BadServerTextIsNotCachedAndTheCachedListIsUsed(string bad)
    {
        var good = WriteCache(List([GameEntry("jam")], null));
        _ads.ServePicture("images/jam/interstitial_portrait.png");
        _ads.Server.Serve(ListPath, bad);

        _ads.Load();

        Assert.StartsWith("CrossPromotion: Invalid JSON : ", _ads.Logged[0]);
        Assert.Equal("CrossPromotion: Using cached data.", _ads.Logged[1]);
        Assert.Equal(good, File.ReadAllText(_ads.JsonPath));
        Assert.Single(Manager.interstitialSprites);
    }

    [Fact]
    public void CacheFileThatDoesNotParseIsNeverUsedAndTheNextGoodListReplacesIt()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_ads.JsonPath)!);
        // With the server answering 500, this torn file is the only list left, and it must count
        // as none.
        File.WriteAllText(_ads.JsonPath, "{ torn");
        _ads.Server.Serve(ListPath, "", 500);

        _ads.Load();

        Assert.Null(Manager.crossPromotionData);
        Assert.Equal(0, _ads.Server.RequestsFor("/promo/images/jam/interstitial_portrait.png"));

        _ads.ServeList(List([GameEntry("jam")], null));
        _ads.ServePicture("images/jam/interstitial_portrait.png");
        _ads.Load();

        Assert.Contains("\"jam\"", File.ReadAllText(_ads.JsonPath));
        Assert.Single(Manager.interstitialSprites);
    }

    [Fact]
    public void SwitchedOffListIsStillCachedButLoadsNoPicture()
    {
        _ads.ServeList(List([GameEntry("jam")], [GameEntry("jam")], enabled: false));
        _ads.ServePicture("images/jam/interstitial_portrait.png");

        _ads.Load();

        // A list that is switched off is stored too, so a later load from the cache finds it
        // switched off as well.
        Assert.Equal(["CrossPromotion: Data loaded from server.", "CrossPromotion: Disabled from server."], _ads.Logged);
        Assert.Contains("\"enabled\":false", File.ReadAllText(_ads.JsonPath));
        Assert.Single(_ads.Server.Requests);
        Assert.False(Manager.IsCrossPromotionInterstitialIsLoaded());
    }

    [Fact]
    public void ListWithoutBannersEndsTheBannerPassSilently()
    {
        _ads.ServeList(List([GameEntry("jam")], null));
        _ads.ServePicture("images/jam/interstitial_portrait.png");

        _ads.Load();

        // No banner line at all, whereas a banner list whose games all fail to load logs 0
        // banner(s) ready.
        Assert.Equal(["CrossPromotion: Data loaded from server.", "CrossPromotion: 1 interstitial(s) ready."], _ads.Logged);
        Assert.NotNull(Manager.crossPromotionData!.bannerGamesList);
        Assert.False(Manager.IsCrossPromotionBannerIsLoaded());
    }

    [Fact]
    public void OwnAndInstalledGamesAreSkippedAndAGameWithoutIdIsAcceptedWithoutAnInstallQuery()
    {
        _ads.Installed.Add("com.example.installed");
        _ads.FailingInstallQueries.Add("com.example.unknown");
        _ads.ServeList(List(
            [GameEntry("own", OwnId), GameEntry("installed", "com.example.installed"), GameEntry("noid"), GameEntry("unknown", "com.example.unknown"), GameEntry("fresh", "com.example.fresh")],
            null));
        foreach (var folder in new[] { "own", "installed", "noid", "unknown", "fresh" }) _ads.ServePicture($"images/{folder}/interstitial_portrait.png");

        _ads.Load();

        Assert.Equal(["noid", "unknown", "fresh"], Manager.InterstitialItems.Select(i => i.gameFolder));
        // Store ids stay in step with the items, so a game without one still takes a place, as an
        // empty string.
        Assert.Equal(["", "com.example.unknown", "com.example.fresh"], Manager.interstitialStoreID);
        // The game's own id is ruled out without asking, and an empty id has nothing to ask about.
        // A query that throws is recorded first, and its game is then treated as not installed.
        Assert.Equal(["com.example.installed", "com.example.unknown", "com.example.fresh"], _ads.InstallQueries);
        Assert.Contains("CrossPromotion: Exceptionno package manager", _ads.Logged);
        Assert.Equal(0, _ads.Server.RequestsFor("/promo/images/own/interstitial_portrait.png") + _ads.Server.RequestsFor("/promo/images/installed/interstitial_portrait.png"));
    }

    /// <summary>
    /// Landscape is tried first only when the width is larger than the height, so the square screen
    /// counts as portrait.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, "interstitial_landscape.png", "interstitial_portrait.png")]
    [InlineData(1080, 1920, "interstitial_portrait.png", "interstitial_landscape.png")]
    [InlineData(1000, 1000, "interstitial_portrait.png", "interstitial_landscape.png")]
    public void ScreenOrientationChoosesWhichPictureIsTriedFirst(int width, int height, string first, string second)
    {
        Screen.SetSize(width, height);
        _ads.ServeList(List([GameEntry("jam")], null));
        _ads.ServePicture("images/jam/" + second);

        _ads.Load();

        Assert.Equal(["/promo/images/jam/" + first, "/promo/images/jam/" + second], _ads.Server.Requests.Skip(1));
        Assert.Single(Manager.interstitialSprites);
        Assert.StartsWith("CrossPromotion: Unable to load image " + _ads.Server.Root + "/promo/images/jam/" + first + " (HTTP/1.1 404 Not Found)", _ads.Logged[1]);
    }

    [Fact]
    public void GameWithNoFolderAndNoPathsIsLeftOutWithoutARequest()
    {
        // Neither folder nor path gives an address to ask for, so both passes end with nothing
        // loaded and still report a count.
        _ads.ServeList(List([GameEntry()], [GameEntry()]));

        _ads.Load();

        Assert.Single(_ads.Server.Requests);
        Assert.Equal(["CrossPromotion: Data loaded from server.", "CrossPromotion: 0 interstitial(s) ready.", "CrossPromotion: 0 banner(s) ready."], _ads.Logged);
    }

    [Fact]
    public void APictureIsDownloadedOnceAndThenAlwaysReadFromTheImageCache()
    {
        var shared = _ads.Server.Root + "/promo/shared.png";
        // The same address three times, once with a space in front, which must be trimmed before
        // the cache name is made or the picture would be fetched twice.
        _ads.ServeList(List([GameEntry(portrait: shared), GameEntry(portrait: " " + shared)], [GameEntry(portrait: shared)]));
        var bytes = _ads.ServePicture("shared.png", 8, 5);

        _ads.Load();
        _ads.Load();

        Assert.Equal(1, _ads.Server.RequestsFor("/promo/shared.png"));
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(_ads.CacheFolder, "img_" + CrossPromotionManager.StableHash(shared) + ".png")));
        Assert.Equal(6, Manager.interstitialSprites.Count + Manager.bannerSprites.Count);
        Assert.Equal(new System.Numerics.Vector2(8, 5), Manager.bannerSprites[0].PixelSize);
    }

    [Fact]
    public void CachedPictureThatDoesNotDecodeIsDownloadedAgainAndOverwritten()
    {
        var url = _ads.Server.Root + "/promo/images/jam/interstitial_portrait.png";
        // Named as the manager names it, or the bad file would never be read.
        var cacheFile = Path.Combine(_ads.CacheFolder, "img_" + CrossPromotionManager.StableHash(url) + ".png");
        Directory.CreateDirectory(_ads.CacheFolder);
        File.WriteAllText(cacheFile, "not a picture");
        _ads.ServeList(List([GameEntry("jam")], null));
        var bytes = _ads.ServePicture("images/jam/interstitial_portrait.png");

        _ads.Load();

        Assert.Equal(1, _ads.Server.RequestsFor("/promo/images/jam/interstitial_portrait.png"));
        Assert.Equal(bytes, File.ReadAllBytes(cacheFile));
        // Replacing the file is enough; the line about an unreadable cached image must not appear
        // when the download works.
        Assert.DoesNotContain(_ads.Logged, m => m.StartsWith("CrossPromotion: Cached image unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void PictureThatTimesOutIsLeftOutAndTheNextGameStillLoads()
    {
        Manager.requestTimeout = 1;
        _ads.ServeList(List([GameEntry("slow"), GameEntry("jam")], null));
        // The timeout covers one request, so the load moves on from it to the next game.
        _ads.Server.Hang("/promo/images/slow/interstitial_portrait.png");
        _ads.ServePicture("images/jam/interstitial_portrait.png");

        _ads.Load();

        Assert.Contains($"CrossPromotion: Unable to load image {_ads.Server.Root}/promo/images/slow/interstitial_portrait.png (Request timeout)", _ads.Logged);
        Assert.Equal(["jam"], Manager.InterstitialItems.Select(i => i.gameFolder));
    }

    [Fact]
    public void SecondLoadAppendsTheGamesAgain()
    {
        _ads.ServeList(List([GameEntry("jam")], null));
        _ads.ServePicture("images/jam/interstitial_portrait.png");

        _ads.Load();
        _ads.Load();

        // Nothing is cleared between loads: one game loaded twice is held twice, in both lists
        // alike.
        Assert.Equal(2, Manager.interstitialSprites.Count);
        Assert.Equal(2, Manager.InterstitialItems.Count);
    }

    /// <summary>
    /// The hash takes each UTF-16 unit in one round, not byte by byte: for U+0101, 811c9dc5 xor
    /// 0101 is 811c9cc4, and times 01000193 modulo 2^32 gives 040ac88c. The emoji is two units and
    /// so two rounds. Cache file names are built from this, so a changed result would leave stored
    /// pictures unfound.
    /// </summary>
    [Theory]
    [InlineData("", "811c9dc5")]
    [InlineData("abc", "1a47e90b")]
    [InlineData("é", "6c0b6c44")]
    [InlineData("\u0101", "040ac88c")]
    [InlineData("😀", "cb31c4b8")]
    public void StableHashIsFnv1aOverWholeUtf16Units(string text, string hash) =>
        Assert.Equal(hash, CrossPromotionManager.StableHash(text));

    /// <summary>
    /// An address is the list's folder, without its query, then images/ and the game's folder, then
    /// the path or the default name. Spaces and outer slashes are trimmed. Without a game folder
    /// the path hangs straight under the list's folder, and with no path either the result is null.
    /// A full address, even with its scheme in capitals, is returned trimmed and otherwise
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://h/promo/list.json?v=3", "jam", "", "interstitial_portrait.png", "https://h/promo/images/jam/interstitial_portrait.png")]
    [InlineData("https://h/promo/list.json", "  /jam/ ", "/wide/b.png", "banner_landscape.png", "https://h/promo/images/jam/wide/b.png")]
    [InlineData("https://h/promo/list.json", "", "pics/a.png", "banner.png", "https://h/promo/pics/a.png")]
    [InlineData("https://h/promo/list.json", "", "  ", "banner.png", null)]
    [InlineData("https://h/promo/list.json", "jam", " HTTPS://cdn.example/A.png ", "banner.png", "HTTPS://cdn.example/A.png")]
    [InlineData("list.json", "jam", "a.png", "banner.png", "images/jam/a.png")]
    public void ImageAddressesFollowTheListsFolder(string list, string folder, string path, string defaultName, string? expected)
    {
        Manager.SetSource(list, _ads.CacheFolder, _ads.JsonPath);

        Assert.Equal(expected, Manager.ResolveImageUrl(new CrossPromotionItem { gameFolder = folder }, path, defaultName));
    }

    private string WriteCache(object document)
    {
        var text = System.Text.Json.JsonSerializer.Serialize(document);
        Directory.CreateDirectory(Path.GetDirectoryName(_ads.JsonPath)!);
        File.WriteAllText(_ads.JsonPath, text);
        return text;
    }

    private static int HouseAdsServerPortThatIsClosed()
    {
        // Port 0 lets the system pick a free port. The number is read while the probe listens, and
        // stopping it leaves a port that refuses connections.
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
