/*
 * Feeds the cross-promotion manager lists and pictures that break its rules, and checks that it
 * refuses the bad part and carries on with the rest. Most tests serve content through
 * HouseAdsFixture, run Load, and then compare requests, log lines, cache files and opened
 * addresses; the last one calls CrossPromotionImageCache.Trim directly on files it makes itself.
 * Several limits are read from CrossPromotionManager, but the expected log texts spell their
 * values out, so changing a limit means changing those texts too.
 */
using System.Buffers.Binary;
using Seatwise.Game.Ads.CrossPromotion;
using static Seatwise.Game.Tests.Ads.CrossPromotion.HouseAdsFixture;

namespace Seatwise.Game.Tests.Ads.CrossPromotion;

public sealed class CrossPromotionHostileListTests : IDisposable
{
    private readonly HouseAdsFixture _ads = new();

    public void Dispose() => _ads.Dispose();

    private CrossPromotionManager Manager => _ads.Manager;

    [Fact]
    public void PathsAndSchemesFromTheListNeitherWriteOutsideTheCacheNorOpenAnything()
    {
        // The device claims to handle these schemes, so a link that stays unopened was refused by
        // the manager and not for want of a handler.
        _ads.Handlers.Schemes.UnionWith(["javascript", "file", "smb", "intent"]);
        // One full address that does load, so that the games with odd store links or bundle ids
        // still get a picture and can be shown and tapped.
        var picture = _ads.Server.Root + "/promo/ok.png";
        _ads.ServePicture("ok.png");
        _ads.ServeList(List(
            [
                GameEntry("../../../../escape", portrait: "../../../escape.png", landscape: "file:///etc/passwd"),
                GameEntry("C:\\Windows", portrait: "C:\\Windows\\win.ini", landscape: " javascript:alert(1)"),
                GameEntry(portrait: picture, store: "javascript:alert(1)"),
                GameEntry(portrait: picture, store: "file:///etc/passwd", fallback: "smb://evil.example/share"),
                GameEntry(portrait: picture, bundle: "com.example.jam; rm -rf ~"),
                GameEntry(portrait: picture, bundle: "../../etc/passwd"),
                GameEntry(portrait: picture, store: "intent://scan/#Intent;scheme=zxing;end"),
            ],
            [GameEntry(portrait: picture, store: "file:///home")]));

        _ads.Load();
        for (var i = 0; i < Manager.interstitialSprites.Count; i++)
        {
            Assert.True(Manager.ShowCrossPromotionInterstitialAD(null, null, null));
            Manager.OnCrossPromotionInterstitialADClicked();
        }
        Manager.ShowCrossPromotionBannerAD();
        Manager.OnCrossPromotionBannerClicked();

        // Seven games less the first two, whose picture paths yield nothing. It also proves that
        // the loop above ran.
        Assert.Equal(5, Manager.interstitialSprites.Count);
        Assert.Empty(_ads.Opener.Opened);
        Assert.All(_ads.Server.Requests.Skip(1), r => Assert.DoesNotContain("..", r));
        var files = Directory.GetFiles(_ads.Game.DataFolder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(_ads.Game.DataFolder, f)).ToList();
        // Names allowed are the list and img_ with eight hex digits, so no part of a path from the
        // list may appear in a file name.
        Assert.All(files, f => Assert.Matches(@"^houseads/(list\.json|images/img_[0-9a-f]{8}\.png)$", f));
        // Assert.All passes on an empty collection; this makes sure there was a file to check.
        Assert.Contains(Path.Combine("houseads", "list.json"), files);
        // The cache folder lies two levels below the data folder, so ../../../escape.png taken
        // from it would land here, beside the data folder.
        Assert.False(File.Exists(Path.Combine(_ads.Game.DataFolder, "..", "escape.png")));
    }

    [Fact]
    public void OversizedAndLyingPicturesFailAndTheRestOfTheListGoesOn()
    {
        var huge = new byte[CrossPromotionManager.MaxPictureBytes + 1];
        huge[0] = 0x89;
        _ads.Server.Serve("/promo/images/huge/interstitial_portrait.png", huge);
        var claimsGiant = Png(4, 4);
        // In a PNG the width stands at byte 16 and the height at byte 20, after the 8-byte
        // signature and the length and type of the first chunk. The pixels stay 4 × 4, so the
        // refusal can only come from the header's claim.
        BinaryPrimitives.WriteUInt32BigEndian(claimsGiant.AsSpan(16), 5000);
        BinaryPrimitives.WriteUInt32BigEndian(claimsGiant.AsSpan(20), 5000);
        _ads.Server.Serve("/promo/images/giant/interstitial_portrait.png", claimsGiant);
        _ads.Server.Serve("/promo/images/html/interstitial_portrait.png", "<html>a login page</html>");
        _ads.ServePicture("images/good/interstitial_portrait.png");
        _ads.ServeList(List([GameEntry("huge"), GameEntry("giant"), GameEntry("html"), GameEntry("good")], null));

        _ads.Load();

        var root = _ads.Server.Root + "/promo/images/";
        // The landscape pictures of these three games are missing and log failures too; the filter
        // keeps only the portrait lines.
        Assert.Equal(
            [
                $"CrossPromotion: Unable to load image {root}huge/interstitial_portrait.png (The body is larger than 8388608 bytes)",
                $"CrossPromotion: Unable to load image {root}giant/interstitial_portrait.png (The picture is 5000 × 5000 pixels; at most 4096 a side is accepted)",
                $"CrossPromotion: Unable to load image {root}html/interstitial_portrait.png (Not a PNG or JPEG picture)",
            ],
            _ads.Logged.Where(m => m.Contains("portrait.png (", StringComparison.Ordinal)));
        Assert.Equal(["good"], Manager.InterstitialItems.Select(i => i.gameFolder));
        Assert.Single(Directory.GetFiles(_ads.CacheFolder));
    }

    [Fact]
    public void PicturesPastTheBudgetOfHeldPixelsFailFromTheirHeaderAndTheRestOfTheListGoesOn()
    {
        // 64 MB and 32 MB of pixels each: three full and one half fill 224 MB of the 256 MB.
        var full = Png(4096, 4096);
        var half = Png(4096, 2048);
        foreach (var game in new[] { "a", "b", "c" }) _ads.Server.Serve($"/promo/images/{game}/interstitial_portrait.png", full);
        _ads.Server.Serve("/promo/images/d/interstitial_portrait.png", half);
        _ads.Server.Serve("/promo/images/big/banner.png", full);
        _ads.Server.Serve("/promo/images/fits/banner.png", half);
        _ads.ServePicture("images/small/banner.png");
        // Interstitials load before banners, so big meets 234881024 bytes already held and its
        // 67108864 more would pass 268435456. The 33554432 of fits reach the budget exactly, which
        // is allowed, and then even the 96 bytes of small are too many.
        _ads.ServeList(List([GameEntry("a"), GameEntry("b"), GameEntry("c"), GameEntry("d")], [GameEntry("big"), GameEntry("fits"), GameEntry("small")]));

        _ads.Load();

        Assert.Equal(4, Manager.interstitialSprites.Count);
        Assert.Equal(["fits"], Manager.BannerItems.Select(i => i.gameFolder));
        var root = _ads.Server.Root + "/promo/images/";
        Assert.Equal(
            [
                $"CrossPromotion: Unable to load image {root}big/banner.png (The picture's 4096 × 4096 pixels would pass the 268435456-byte budget of decoded pictures (234881024 bytes held))",
                $"CrossPromotion: Unable to load image {root}small/banner.png (The picture's 6 × 4 pixels would pass the 268435456-byte budget of decoded pictures (268435456 bytes held))",
            ],
            _ads.Logged.Where(m => m.Contains("/banner.png (", StringComparison.Ordinal)));
        Assert.Equal(5, Directory.GetFiles(_ads.CacheFolder).Length);

        // A second load finds the budget spent: cached pictures fail from their header, with no download.
        _ads.Load();

        Assert.Equal(4, Manager.interstitialSprites.Count);
        Assert.Contains($"CrossPromotion: Unable to load image {root}a/interstitial_portrait.png (The picture's 4096 × 4096 pixels would pass the 268435456-byte budget of decoded pictures (268435456 bytes held))", _ads.Logged);
        Assert.Equal(1, _ads.Server.RequestsFor("/promo/images/a/interstitial_portrait.png"));
    }

    [Fact]
    public void ListTextsWithLineBreaksAndControlCharactersAreLoggedEscapedOnOneLine()
    {
        var forged = "\nCrossPromotion: 9 interstitial(s) ready.";
        var picture = _ads.Server.Root + "/promo/missing.png\nCrossPromotion: 9 interstitial(s) ready.\u0007";
        _ads.ServePicture("ok.png");
        // Both addresses of the one interstitial fail to load, which puts each text in the log;
        // the banner has a real picture so that its store link can be opened and logged.
        _ads.ServeList(List(
            [GameEntry(portrait: _ads.Server.Root + "/promo/missing.png\u2028x", landscape: picture)],
            [GameEntry(portrait: _ads.Server.Root + "/promo/ok.png", store: "https://store.example/jam\r" + forged)]));

        _ads.Load();
        Manager.ShowCrossPromotionBannerAD();
        Manager.OnCrossPromotionBannerClicked();

        // Control characters, line separators and paragraph separators are looked for in all log
        // entries, not just those with the manager's prefix.
        Assert.All(_ads.Game.Logged.Entries, e => Assert.DoesNotMatch(@"[\p{Cc}\p{Zl}\p{Zp}]", e.Message));
        Assert.Contains(_ads.Logged, m => m.StartsWith($"CrossPromotion: Unable to load image {_ads.Server.Root}/promo/missing.png\\u2028x (", StringComparison.Ordinal));
        Assert.Contains(_ads.Logged, m => m.StartsWith($"CrossPromotion: Unable to load image {_ads.Server.Root}/promo/missing.png\\nCrossPromotion: 9 interstitial(s) ready.\\u0007 (", StringComparison.Ordinal));
        Assert.Contains("CrossPromotion: Opening https://store.example/jam\\r\\nCrossPromotion: 9 interstitial(s) ready.", _ads.Logged);
    }

    [Fact]
    public void ListOverItsCapCountsAsAFailedDownloadAndTheCacheIsTried()
    {
        // Well-formed JSON, so only its size can refuse it: the filler alone is as long as the
        // limit and the 15 characters around it go over.
        _ads.Server.Serve(ListPath, "{\"gameName\":\"" + new string('x', CrossPromotionManager.MaxListBytes) + "\"}");

        _ads.Load();

        Assert.Equal(["CrossPromotion: Server not reachable (The body is larger than 1048576 bytes). Trying cached data..."], _ads.Logged);
        Assert.False(File.Exists(_ads.JsonPath));
    }

    [Fact]
    public void OnlyTheFirstFiftyGamesOfAListAreTried()
    {
        _ads.ServeList(List(Enumerable.Range(0, 60).Select(i => (object)GameEntry("g" + i)).ToArray(), null));

        _ads.Load();

        // No picture is served, so each game tried costs two requests, one per orientation: 1 + 2
        // × 50 = 101 with the list.
        Assert.Equal(1 + 2 * CrossPromotionManager.MaxGamesPerList, _ads.Server.Requests.Count);
        Assert.DoesNotContain(_ads.Server.Requests, r => r.Contains("/g50/", StringComparison.Ordinal));
        Assert.Single(_ads.Logged, m => m == "CrossPromotion: The list names 60 interstitial games; only the first 50 are used.");
    }

    [Fact]
    public void LoadOverTheImageCacheCapRemovesAStalePictureAndKeepsBothFormatsOfTheList()
    {
        _ads.ServeList(List([GameEntry("jam")], [GameEntry("jam")]));
        _ads.ServePicture("images/jam/interstitial_portrait.png");
        _ads.ServePicture("images/jam/banner.png");
        _ads.Load();
        var current = Directory.GetFiles(_ads.CacheFolder);
        // Dated before the stale file, so age alone would remove them first; only their place in
        // the current list keeps them.
        foreach (var file in current) File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddDays(-2));
        var stale = Path.Combine(_ads.CacheFolder, "img_0badf00d.png");
        // The file alone is as large as the cap, so the two current pictures push the folder over
        // it. SetLength gives it the size without writing the content.
        using (var sparse = File.Create(stale)) sparse.SetLength(CrossPromotionManager.MaxImageCacheBytes);
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddDays(-1));

        _ads.Load();

        Assert.Equal(2, current.Length);
        Assert.Equal(current.Order(), Directory.GetFiles(_ads.CacheFolder).Order());
        Assert.Contains("CrossPromotion: 1 old cached image(s) removed.", _ads.Logged);
        Assert.Equal(2, _ads.Server.Requests.Count(r => r.Contains("/images/", StringComparison.Ordinal)));
    }

    [Fact]
    public void ImageCacheShedsItsOldestFilesButNeverAPictureOfTheCurrentList()
    {
        Directory.CreateDirectory(_ads.CacheFolder);
        var start = DateTime.UtcNow.AddHours(-10);
        // Returns the bare name, since Trim takes the files to keep by name and not by path.
        string Cached(string name, int hoursAfterStart)
        {
            var path = Path.Combine(_ads.CacheFolder, name);
            File.WriteAllBytes(path, new byte[100]);
            File.SetLastWriteTimeUtc(path, start.AddHours(hoursAfterStart));
            return name;
        }
        var keptOldest = Cached("img_00000001.png", 0);
        var oldest = Cached("img_00000002.png", 1);
        var older = Cached("img_00000003.png", 2);
        var newer = Cached("img_00000004.png", 3);
        var other = Cached("notes.txt", 0);

        // Four img_ files make 400 bytes against a cap of 250. The oldest is kept by name, so the
        // next two go, leaving 200. Counting notes.txt would leave 300 and cost newer as well, so
        // a foreign file is neither counted nor removed.
        var removed = CrossPromotionImageCache.Trim(_ads.CacheFolder, new HashSet<string> { keptOldest }, 250);

        Assert.Equal(2, removed);
        Assert.Equal([keptOldest, newer, other], Directory.GetFiles(_ads.CacheFolder).Select(Path.GetFileName).Order());
        Assert.False(File.Exists(Path.Combine(_ads.CacheFolder, oldest)) || File.Exists(Path.Combine(_ads.CacheFolder, older)));
    }
}
