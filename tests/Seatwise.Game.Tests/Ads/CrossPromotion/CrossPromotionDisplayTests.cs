/*
 * Checks what the cross-promotion manager does with games once they are loaded: showing, rotating,
 * hiding and tapping the banner, and showing, tapping and closing the interstitial. A test
 * normally calls LoadGames, which serves a list with its pictures and runs the load to its end,
 * and then drives the Manager directly or through a CrossPromotionAdsProvider. Rotation is tested
 * by advancing the game's host clock. Tests do not assume which picture comes first: they remember
 * its index and compare later ones with it.
 */
using Seatwise.Game.Ads.CrossPromotion;
using static Seatwise.Game.Tests.Ads.CrossPromotion.HouseAdsFixture;

namespace Seatwise.Game.Tests.Ads.CrossPromotion;

public sealed class CrossPromotionDisplayTests : IDisposable
{
    private const string NotReady = "CrossPromotion: CrossPromotion Interstitial is not ready yet!";

    private readonly HouseAdsFixture _ads = new();
    /// <summary>
    /// All three interstitial callbacks write here, so a list equal to one completion text also
    /// proves that neither skip nor failure was reported.
    /// </summary>
    private readonly List<string> _completions = [];

    public void Dispose() => _ads.Dispose();

    private CrossPromotionManager Manager => _ads.Manager;

    /// <summary>Loads <paramref name="interstitials"/> and <paramref name="banners"/> games, each with a picture of its own.</summary>
    private void LoadGames(int interstitials, int banners, int refresh = 10, Dictionary<string, string>? interstitialGame = null)
    {
        var shown = Enumerable.Range(0, interstitials).Select(i => (object)GameEntry("i" + i)).ToList();
        // Replaces the numbered interstitials instead of joining them, so a caller that passes a
        // game leaves the count at zero.
        if (interstitialGame is not null) shown = [interstitialGame];
        // Bundle ids follow the index, b0 being com.example.b0, so that a tap can be traced back
        // to the picture shown.
        var rotating = Enumerable.Range(0, banners).Select(i => (object)GameEntry("b" + i, "com.example.b" + i)).ToArray();
        _ads.ServeList(List(shown.ToArray(), rotating, refresh));
        foreach (var game in shown.Cast<Dictionary<string, string>>()) _ads.ServePicture($"images/{game["gameFolder"]}/interstitial_portrait.png");
        for (var i = 0; i < banners; i++) _ads.ServePicture($"images/b{i}/banner.png");
        _ads.Load();
    }

    private int BannerIndex => Manager.bannerSprites.IndexOf(_ads.Banner.Sprite!);

    private int InterstitialIndex => Manager.interstitialSprites.IndexOf(_ads.Picture.Sprite!);

    private bool ShowInterstitial() => Manager.ShowCrossPromotionInterstitialAD(_completions.Add, _ => _completions.Add("skipped"), _ => _completions.Add("failed"));

    [Fact]
    public void BeforeAnyLoadEveryRequestIsRefusedAndNothingIsRequested()
    {
        var adapter = _ads.Manager.SceneObject.AddComponent(new CrossPromotionAdsProvider());

        Assert.False(Manager.ShowCrossPromotionBannerAD());
        Assert.False(ShowInterstitial());
        // The || chains stop at the first true, so a chain that ends false has called each member;
        // the log counts below rely on that.
        Assert.False(adapter.ShowInterstitialAd(null, null, null) || adapter.ShowBannerAd(null, null, null) || adapter.ShowRewardedAd(null, null, null));
        Assert.False(adapter.CheckInterstitialIsAvailable() || adapter.CheckBannerIsAvailable() || adapter.CheckRewardIsAvailable() || adapter.CheckStaticInterstitialIsAvailable());
        Assert.Equal(2, _ads.Game.CountLines(NotReady));
        Assert.Equal(1, _ads.Game.CountLines("This is the log from cross promotion reward call."));
        Assert.False(_ads.Banner.SceneObject.ActiveSelf || _ads.Panel.ActiveSelf);
        Assert.Empty(_ads.Server.Requests);
    }

    /// <summary>
    /// Each refusal breaks one condition: a single picture has nothing to change to, and 0 and -3
    /// are below the smallest period. The last case meets both at their limits, two pictures and a
    /// period of 1.
    /// </summary>
    [Theory]
    [InlineData(1, 10, false)]
    [InlineData(2, 0, false)]
    [InlineData(2, -3, false)]
    [InlineData(2, 1, true)]
    public void BannerRotatesOnlyWithTwoPicturesAndARefreshTimeOfOneOrMore(int pictures, int refresh, bool rotates)
    {
        LoadGames(0, pictures, refresh);

        Assert.True(Manager.ShowCrossPromotionBannerAD());

        Assert.True(_ads.Banner.SceneObject.ActiveSelf);
        Assert.Equal(rotates, Manager.IsInvoking(nameof(CrossPromotionManager.RotateBanner)));
    }

    [Fact]
    public void TwoBannerPicturesAlternateEveryRefreshPeriodAndASecondShowIsRefused()
    {
        LoadGames(0, 2);
        Manager.ShowCrossPromotionBannerAD();
        var first = BannerIndex;

        Assert.False(Manager.ShowCrossPromotionBannerAD());
        // The period is LoadGames' default of 10: 9.9 is still before the change, 10.1 is past the
        // first and 20.1 past the second. With first = 0 the index runs 0, 1, 0.
        _ads.Game.Host.Advance(9.9f);
        Assert.Equal(first, BannerIndex);
        _ads.Game.Host.Advance(0.2f);
        Assert.Equal(1 - first, BannerIndex);
        _ads.Game.Host.Advance(10f);
        Assert.Equal(first, BannerIndex);
    }

    [Fact]
    public void HideThenShowPutsUpTheNextPictureAndRestartsTheRotation()
    {
        // Three pictures tell the next one from the previous one: from first = 2 the new show
        // gives 0 and the rotation after it 1.
        LoadGames(0, 3);
        Manager.ShowCrossPromotionBannerAD();
        var first = BannerIndex;

        Manager.HideCrossPromotionBanner();
        Assert.False(_ads.Banner.SceneObject.ActiveSelf);
        Assert.False(Manager.IsInvoking(nameof(CrossPromotionManager.RotateBanner)));
        Assert.True(Manager.ShowCrossPromotionBannerAD());

        Assert.Equal((first + 1) % 3, BannerIndex);
        _ads.Game.Host.Advance(10.1f);
        Assert.Equal((first + 2) % 3, BannerIndex);
    }

    [Fact]
    public void ClosingTheInterstitialPausesTheBannersRotationUntilTheNextShow()
    {
        LoadGames(1, 2);
        Manager.ShowCrossPromotionBannerAD();
        var first = BannerIndex;
        ShowInterstitial();
        Manager.OnCrossPromotionInterstitialADClosed();

        _ads.Game.Host.Advance(25f);
        Assert.Equal(first, BannerIndex);
        Assert.True(_ads.Banner.SceneObject.ActiveSelf);

        // Unlike a repeated show while the banner rotates, this one is accepted although the
        // banner is still active, and it moves on to the next picture.
        Assert.True(Manager.ShowCrossPromotionBannerAD());
        Assert.Equal(1 - first, BannerIndex);
    }

    [Fact]
    public void InterstitialPicturesGoInTurnAfterARandomFirst()
    {
        LoadGames(3, 0);
        var seen = new List<int>();
        // Four shows of three pictures include the wrap: a start at 2 must give 2, 0, 1, 2.
        for (var i = 0; i < 4; i++)
        {
            Assert.True(ShowInterstitial());
            Assert.True(_ads.Panel.ActiveSelf);
            seen.Add(InterstitialIndex);
            Manager.OnCrossPromotionInterstitialADClosed();
            Assert.False(_ads.Panel.ActiveSelf);
        }

        Assert.Equal(Enumerable.Range(0, 4).Select(i => (seen[0] + i) % 3), seen);
        Assert.True(_ads.Picture.PreserveAspect);
    }

    [Fact]
    public void SecondShowReplacesTheCallbacksAndTheCloseGivesEachSourceItsOwnVolumeBack()
    {
        LoadGames(2, 0);
        var sources = _ads.PlayingSources(0.6f, 1f);
        var (music, sound) = (sources[0], sources[1]);
        var firstCompletion = 0;

        Manager.ShowCrossPromotionInterstitialAD(_ => firstCompletion++, null, null);
        Assert.Equal((0f, 0f), (music.Volume, sound.Volume));
        // The sources already stand at 0 here, so this show must not take 0 as the volume to give
        // back.
        ShowInterstitial();
        // Starts after both shows, so the close has to leave its 0.8 alone.
        var lateStarter = _ads.PlayingSources(0.8f)[0];
        Manager.OnCrossPromotionInterstitialADClosed();

        Assert.Equal((0.6f, 1f, 0.8f), (music.Volume, sound.Volume, lateStarter.Volume));
        Assert.Equal(0, firstCompletion);
        Assert.Equal(["Cross-promotion Interstitial"], _completions);
    }

    /// <summary>
    /// Columns are the game, the schemes the device handles, the addresses opened and the logged
    /// line. A bundle id alone gives a market address if that scheme is handled and the web store
    /// otherwise; an explicit https link is opened ahead of its fallback; a game with neither id
    /// nor link opens nothing, yet still closes and completes.
    /// </summary>
    public static TheoryData<Dictionary<string, string>, string[], string[], string?> StoreLinkCases => new()
    {
        { GameEntry("i0", "com.example.jam"), [], ["https://store.example/store/apps/details?id=com.example.jam"], "CrossPromotion: Opening fallback https://store.example/store/apps/details?id=com.example.jam" },
        { GameEntry("i0", "com.example.jam"), ["market"], ["market://details?id=com.example.jam"], "CrossPromotion: Opening market://details?id=com.example.jam" },
        { GameEntry("i0", store: "market://details?id=com.example.jam"), [], ["market://details?id=com.example.jam"], null },
        { GameEntry("i0", store: "https://jam.example/", fallback: "https://other.example/"), [], ["https://jam.example/"], "CrossPromotion: Opening https://jam.example/" },
        { GameEntry("i0"), [], [], null },
    };

    [Theory]
    [MemberData(nameof(StoreLinkCases))]
    public void TapOnTheInterstitialOpensTheGamesStoreLinkOrItsFallbackAndCloses(Dictionary<string, string> game, string[] handled, string[] opened, string? logged)
    {
        _ads.Handlers.Schemes.UnionWith(handled);
        LoadGames(0, 0, interstitialGame: game);
        ShowInterstitial();

        Manager.OnCrossPromotionInterstitialADClicked();

        Assert.Equal(opened, _ads.Opener.Opened);
        Assert.Equal(logged is null ? [] : [logged], _ads.Logged.Where(m => m.StartsWith("CrossPromotion: Opening", StringComparison.Ordinal)));
        Assert.False(_ads.Panel.ActiveSelf);
        Assert.Equal(["Cross-promotion Interstitial"], _completions);
    }

    [Fact]
    public void TapOnTheBannerOpensTheShownGameAndTheBannerStays()
    {
        LoadGames(0, 2);
        Manager.ShowCrossPromotionBannerAD();

        Manager.OnCrossPromotionBannerClicked();

        // Both banners loaded, so the picture's index is also the number in the game's bundle id.
        Assert.Equal([$"https://store.example/store/apps/details?id=com.example.b{BannerIndex}"], _ads.Opener.Opened);
        Assert.True(_ads.Banner.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AdapterForwardsToTheManager()
    {
        LoadGames(1, 1);
        var adapter = Manager.SceneObject.AddComponent(new CrossPromotionAdsProvider());

        Assert.True(adapter.CheckInterstitialIsAvailable() && adapter.CheckBannerIsAvailable());
        // Despite its name this call puts the banner up, as the next assertion shows.
        adapter.LoadBannerAD();
        Assert.True(_ads.Banner.SceneObject.ActiveSelf);
        adapter.HideBanner();
        Assert.False(_ads.Banner.SceneObject.ActiveSelf);
        Assert.True(adapter.ShowInterstitialAd(_completions.Add, null, null));
        Assert.False(adapter.ShowStaticInterstitialAd(null, null, null));
        Manager.OnCrossPromotionInterstitialADClosed();
        Assert.Equal(["Cross-promotion Interstitial"], _completions);
    }
}
