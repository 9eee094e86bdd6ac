/*
 * Compares the screen rectangles of cards, labels and buttons with that of a simulated banner ad,
 * in pixels with y pointing up. StartAt boots a ShellGame at one level and ShownBanner then runs
 * it until the ad is up, so a test calls them in that order before it measures against the ad.
 * OnScreen, Visible, Covers and Inside do the geometry. The running game is reached through
 * statics such as Level.Instance, AdsManager.Instance and Screen, which the tests read only after
 * StartAt has returned.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads;
using Seatwise.Game.Ads.Simulation;
using Seatwise.Game.Content;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Tests.Content;
using Seatwise.Game.Tests.Shell;

namespace Seatwise.Game.Tests.Scenes;

/// <summary>
/// The game scene while the AdMob test banner shows along the bottom of the window: the level screen over every
/// level of the content folder in windows of three shapes, and every screen and panel.
/// </summary>
public sealed class BottomBannerLayoutTests
{
    // No consent form, and an ad unit for the banner, which loads at once.
    private static readonly Dictionary<string, string> BannerSettings = new()
    {
        ["ads.admob.consent"] = "notRequired",
        ["ads.manager.admobBannerID"] = "test-banner",
        ["ads.latencySeconds"] = "0",
    };

    [Theory]
    [MemberData(nameof(LevelScreenLayoutTests.LevelFilesInWindows), MemberType = typeof(LevelScreenLayoutTests))]
    public void NoClueOrSeatCardLiesUnderTheBanner(string levelFile, int width, int height)
    {
        using var game = StartAt(levelFile, width, height);
        var banner = ShownBanner(game);
        var level = Level.Instance;
        var clues = (RectTransform)level.questionsParent.Parent!;
        var strip = level.scrollRect!.RectTransform;
        Assert.NotEmpty(Cards(level.questionsParent));
        Assert.NotEmpty(Cards(level.seatsParent));

        // Read once the banner shows, because the list is shorter then and the whole-card check
        // below has to match that state.
        var clueScrolls = clues.SceneObject.GetComponent<ScrollRect>()!.Enabled;
        foreach (var card in Cards(level.questionsParent))
        {
            // Only the part inside the list counts: a card scrolled past the clip edge may reach
            // into the banner's area without being drawn there.
            Assert.False(Covers(banner, Visible(card, clues)), $"{levelFile} in {width} × {height}: clue card {card.SceneObject.Name} lies under the banner");
            // A list that cannot scroll shows every clue whole.
            if (!clueScrolls) Assert.True(Inside(OnScreen(card), OnScreen(clues)), $"{levelFile} in {width} × {height}: clue card {card.SceneObject.Name} is cut off");
        }
        foreach (var card in Cards(level.seatsParent))
            Assert.False(Covers(banner, Visible(card, strip)), $"{levelFile} in {width} × {height}: seat card {card.SceneObject.Name} lies under the banner");
        // The list's own rectangle is checked too, which catches an overlap at a spot where no
        // card happens to be.
        Assert.False(Covers(banner, OnScreen(clues)), $"{levelFile} in {width} × {height}: the clue list reaches under the banner");
    }

    [Fact]
    public void TheClueListTakesBackTheBannersStripWhenTheBannerIsHidden()
    {
        using var game = StartAt(Path.GetFileName(ContentLoader.LevelFiles(ContentFolder.Real)[0]));
        var clues = (RectTransform)Level.Instance.questionsParent.Parent!;
        // Measured before ShownBanner asks for the ad, as the baseline for both the lifted and the
        // restored list.
        var designed = OnScreen(clues);
        var banner = ShownBanner(game);
        var lifted = OnScreen(clues);
        Assert.Equal(designed.YMax, lifted.YMax, 0.01f);
        // Only the bottom edge moves, by the banner's height: a list from 400 to 1500 over a 150
        // pixel banner becomes 550 to 1500.
        Assert.Equal(designed.YMin + banner.Height, lifted.YMin, 0.01f);

        AdsManager.Instance!.HideBanner();
        game.Frames(2);
        Assert.Equal(0, Screen.BottomInset);
        Assert.Equal(designed, OnScreen(clues));
    }

    [Fact]
    public void NoTextOrButtonOfAScreenOrPanelLiesUnderTheBanner()
    {
        using var game = StartAt(Path.GetFileName(ContentLoader.LevelFiles(ContentFolder.Real)[0]));
        var banner = ShownBanner(game);
        var screens = game.Ui.mainMenu.Transform.Parent!;
        var panels = Enumerable.Range(0, screens.ChildCount).Select(i => screens.GetChild(i).SceneObject).ToList();
        panels.Add(DailyRewardSystem.DailyRewards.Instance!.dailyRewardCanvas!);
        // All panels go off first, and each goes off again after its turn, so one panel's content
        // is measured at a time.
        foreach (var panel in panels) panel.SetActive(false);
        // Collected instead of asserted one by one, so a failure lists all the covered items
        // together.
        var covered = new List<string>();
        foreach (var panel in panels)
        {
            panel.SetActive(true);
            game.Advance(1f);
            // Hidden labels and labels with empty text are passed over, since they put nothing on
            // the screen for the ad to cover.
            foreach (var label in panel.GetComponentsInChildren<Label>())
                if (label.SceneObject.ActiveInHierarchy && label.Text.Length > 0 && Covers(banner, OnScreen(label.RectTransform)))
                    covered.Add($"{panel.Name}: text {label.SceneObject.Name} \"{label.Text}\"");
            foreach (var button in panel.GetComponentsInChildren<Button>())
                if (button.SceneObject.ActiveInHierarchy && Covers(banner, OnScreen(button.RectTransform)))
                    covered.Add($"{panel.Name}: button {button.SceneObject.Name}");
            panel.SetActive(false);
        }
        Assert.Empty(covered);
    }

    private static ShellGame StartAt(string levelFile, int width = 1080, int height = 1920)
    {
        // Level takes the zero-based place in the file list and LevelForUI the same place counted
        // from one, so the third file gives 2 and 3. A name that is not in the folder gives -1.
        var index = Array.FindIndex(ContentLoader.LevelFiles(ContentFolder.Real), f => Path.GetFileName(f) == levelFile);
        var game = new ShellGame(seed: () =>
        {
            Screen.SetSize(width, height);
            Prefs.SetInt("Level", index);
            Prefs.SetInt("LevelForUI", index + 1);
        }, contentLevels: true, settings: BannerSettings);
        game.Advance(2f);
        Assert.True(Level.Instance.IsLive(), $"{levelFile} did not start");
        return game;
    }

    /// <summary>Asks the ads facade for the banner until it shows, and gives its rectangle on the screen.</summary>
    private static Rect ShownBanner(ShellGame game)
    {
        var overlay = game.Host.Runtime.GetService<AdOverlay>()!;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Each round asks again and moves the game on by 0.1 seconds. The limit of 20 seconds is
        // real time from the stopwatch, not game time.
        while (!overlay.Banners.Any(b => b.Root.ActiveInHierarchy))
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(20)) throw new TimeoutException("the banner never showed");
            AdsManager.Instance!.ShowBanner();
            game.Advance(0.1f);
            Thread.Sleep(1);
        }
        // Two more frames let the layout follow the banner before anything is measured.
        game.Frames(2);
        var banner = overlay.Banners.Single(b => b.Root.ActiveInHierarchy).Root.RectTransform.WorldRect;
        // With its lower edge at 0, the banner's height is also its top edge, which the expected
        // lift of the clue list relies on.
        Assert.Equal(0, banner.YMin);
        return banner;
    }

    /// <summary>
    /// Inactive children are left out, so NotEmpty on the result means that at least one card is
    /// really showing.
    /// </summary>
    private static List<RectTransform> Cards(Transform parent) =>
        [.. Enumerable.Range(0, parent.ChildCount).Select(i => (RectTransform)parent.GetChild(i)).Where(c => c.SceneObject.ActiveInHierarchy)];

    /// <summary>The part of a card that its scroll view does not clip away.</summary>
    private static Rect Visible(RectTransform card, RectTransform view)
    {
        var a = OnScreen(card);
        var b = OnScreen(view);
        var min = Vector2.Max(a.Min, b.Min);
        // The outer Max keeps a card wholly outside the view from getting a negative size: a card
        // at y 100 to 200 and a view at 300 to 900 give 300 to 300, a height of 0, which Covers
        // does not count.
        return Rect.FromMinMax(min, Vector2.Max(min, Vector2.Min(a.Max, b.Max)));
    }

    private static Rect OnScreen(RectTransform rect)
    {
        var canvas = rect.SceneObject.GetComponentInParent<Canvas>()!;
        var world = rect.WorldRect;
        var a = canvas.WorldToScreen(world.Min);
        var b = canvas.WorldToScreen(world.Max);
        // The two corners are sorted again after the conversion, so the result has its minimum
        // below its maximum whichever way the canvas maps them.
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The comparisons are strict, so content that starts at y 150 just touches a banner ending at
    /// 150 and is not covered. Empty rectangles never count.
    /// </summary>
    private static bool Covers(Rect banner, Rect content) =>
        content.Width > 0 && content.Height > 0 && content.XMin < banner.XMax && content.XMax > banner.XMin && content.YMin < banner.YMax && content.YMax > banner.YMin;

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding in the layout.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
