using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using Seatwise.Game.Lives;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Tests.Shell;

namespace Seatwise.Game.Tests.Scenes;

/// <summary>
/// What a player reads or presses stays clear of the ads at the default window size: the bottom banner
/// (320 × 50 dp) on every screen, and the medium rectangle (300 × 250 dp at the top centre) in the dialogs
/// that hold it (their cards and buttons against the drawn ads are in DialogAdRoomTests). The canvas is
/// 1080 units wide for 360 dp.
/// </summary>
public sealed class AdRoomLayoutTests
{
    private const float UnitsPerDp = 3;

    public static TheoryData<string, string[]> RectBannerDialogs => new()
    {
        { "complete", ["Coins"] },
        { "refill", ["Card", "Card/Ribbon", "Card/Close"] },
    };

    [Theory]
    [MemberData(nameof(RectBannerDialogs))]
    public void DialogsThatHoldTheRectangleBannerOpenBetweenItAndTheBanner(string dialog, string[] parts)
    {
        using var game = new ShellGame(contentLevels: true);
        game.Advance(2f);
        var screen = dialog == "complete" ? game.Ui.levelCompleteMenu : SceneObject.FindObjectOfType<LifeSystem>()!.refillLivePanel!;
        screen.SetActive(true);
        game.Advance(1f);
        var (rectBanner, banner) = AdRects(screen);
        foreach (var part in parts)
        {
            var rect = ShellGame.Button(screen, part).RectTransform.WorldRect;
            Assert.False(rect.Overlaps(rectBanner), $"the medium rectangle covers {dialog} {part}");
            Assert.False(rect.Overlaps(banner), $"the banner covers {dialog} {part}");
        }
    }

    [Fact]
    public void TheHomeButtonsWithTheirWordsEndAboveTheBanner()
    {
        using var game = new ShellGame(seed: () =>
        {
            Prefs.SetInt("Level", 18);
            Prefs.SetInt("LevelForUI", 19);
        }, contentLevels: true);
        game.Advance(2f);
        var (_, banner) = AdRects(game.Ui.mainMenu);
        foreach (var part in new[] { "Language", "Language/Caption", "DailyReward/Caption", "Settings/Caption" })
            Assert.False(ShellGame.Button(game.Ui.mainMenu, part).RectTransform.WorldRect.Overlaps(banner), $"the banner covers {part}");
    }

    /// <summary>The two ads' places on the screen, in pixels, y up.</summary>
    private static (Rect RectBanner, Rect Banner) AdRects(SceneObject screen)
    {
        var canvas = screen.Transform;
        while (canvas.SceneObject.GetComponent<CanvasScaler>() is null) canvas = canvas.Parent!;
        var window = canvas.SceneObject.RectTransform.WorldRect;
        var scale = canvas.SceneObject.GetComponent<CanvasScaler>()!.ScaleFor(window.Size) * UnitsPerDp;
        var rectBanner = new Rect(window.Center.X - 150 * scale, window.YMax - 250 * scale, 300 * scale, 250 * scale);
        var banner = new Rect(window.Center.X - 160 * scale, window.Y, 320 * scale, 50 * scale);
        return (rectBanner, banner);
    }
}
