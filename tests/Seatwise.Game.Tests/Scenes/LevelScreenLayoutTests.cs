/*
 * Checks the in-level menu in two ways: that its buttons and hints keep off the places of a level,
 * and that only one hint or mode banner is visible at a time. The first test starts each level in
 * each window size by seeding the saved level before play, then compares menu rectangles with
 * collider bounds taken to the screen by the camera. The second clicks through magnifier mode and
 * reads the visible hints with Showing.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Physics2D;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using Seatwise.Game.Content;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Shell;
using Seatwise.Game.Tests.Content;
using Seatwise.Game.Tests.Shell;

namespace Seatwise.Game.Tests.Scenes;

/// <summary>The in-level menu over every level of the content folder, as many as there are, in a portrait window of the default shape, a taller one and a landscape one.</summary>
public sealed class LevelScreenLayoutTests
{
    /// <summary>
    /// Gives three rows per level file, so 10 files make 30 cases. Rows carry the bare file name,
    /// which the tests look up again to find the level's index. BottomBannerLayoutTests uses the
    /// same rows.
    /// </summary>
    public static TheoryData<string, int, int> LevelFilesInWindows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var file in ContentLoader.LevelFiles(ContentFolder.Real))
            foreach (var (width, height) in new[] { (1080, 1920), (1080, 2400), (1920, 1080) })
                data.Add(Path.GetFileName(file), width, height);
        return data;
    }

    /// <summary>
    /// Paths are relative to the parent of the gameplay menu. These objects are checked whether or
    /// not they are active at the moment, so a hint that appears later is covered as well.
    /// </summary>
    private static readonly string[] Covers =
    [
        "GameplayMenu/Magnifier", "GameplayMenu/Magnifier/Counter", "GameplayMenu/Pencil", "GameplayMenu/Pencil/Counter",
        "GameplayMenu/MagnifierTutorial", "GameplayMenu/PencilTutorial", "GameplayMenu/MagnifierInfo", "GameplayMenu/PencilInfo",
    ];

    [Theory]
    [MemberData(nameof(LevelFilesInWindows))]
    public void NoButtonOrHintOfTheMenuCoversAPlace(string levelFile, int width, int height)
    {
        var index = Array.FindIndex(ContentLoader.LevelFiles(ContentFolder.Real), f => Path.GetFileName(f) == levelFile);
        using var game = new ShellGame(seed: () =>
        {
            Screen.SetSize(width, height);
            Prefs.SetInt("Level", index);
            Prefs.SetInt("LevelForUI", index + 1);
        }, contentLevels: true);
        game.Advance(2f);
        var level = Level.Instance;
        Assert.True(level.IsLive(), $"{levelFile} did not start");
        var safeArea = game.Ui.gameplayMenu.Transform.Parent!;
        // A path that finds nothing throws, so a renamed object fails the test instead of dropping
        // out of it unnoticed.
        var covers = Covers.Select(path => (path, safeArea.Find(path) as RectTransform ?? throw new InvalidOperationException($"no {path}"))).ToList();
        // The tutorial hints, unlike the paths above, count only while their tutorial is on.
        if (game.Ui.level1Tutorial.ActiveSelf) covers.Add(("Level1Tutorial/Hint", (RectTransform)safeArea.Find("Level1Tutorial/Hint")!));
        if (game.Ui.level2Tutorial.ActiveSelf) covers.Add(("Level2Tutorial/Hint", (RectTransform)safeArea.Find("Level2Tutorial/Hint")!));

        var camera = Camera.Main!;
        for (var i = 0; i < level.referenceObjectsParent.ChildCount; i++)
        {
            var place = level.referenceObjectsParent.GetChild(i);
            var bounds = place.SceneObject.GetComponent<Collider2D>()!.Bounds;
            // Places live in the physics world and the menu on the canvas, so the collider's
            // corners are converted to screen pixels and sorted before the two can be compared.
            var min = camera.WorldToScreen(bounds.Min);
            var max = camera.WorldToScreen(bounds.Max);
            var onScreen = Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
            foreach (var (path, rect) in covers)
                Assert.False(rect.WorldRect.Overlaps(onScreen), $"{levelFile} in {width} × {height}: {path} covers place {place.SceneObject.Name}");
        }
    }

    [Fact]
    public void InMagnifierModeOnlyTheModeBannerShowsAndAfterwardsOneTutorialHint()
    {
        using var game = new ShellGame(seed: () =>
        {
            Prefs.SetInt("Level", 6);
            Prefs.SetInt("LevelForUI", 7);
            foreach (var key in new[] { "UnlockMagnifier", "MagnifierClaimed", "UnlockPencil", "PencilClaimed", UIManager.IsFirstLevelClearedKey }) Prefs.SetInt(key, 1);
        }, contentLevels: true);
        game.Advance(2f);
        game.Click(ShellGame.Button(game.Ui.mainMenu, "Play"));
        game.Advance(4f);
        game.UntilUncovered();
        var menu = game.Ui.gameplayMenu;
        var magnifierHint = ShellGame.Button(menu, "MagnifierTutorial");
        var pencilHint = ShellGame.Button(menu, "PencilTutorial");
        // Both hints are switched on together, and the menu itself has to let only the magnifier's
        // show.
        magnifierHint.SetActive(true);
        pencilHint.SetActive(true);
        game.Frames(2);
        Assert.Equal(["MagnifierTutorial"], Showing(menu));

        game.Click(ShellGame.Button(menu, "Magnifier"));
        game.Advance(0.5f);
        Assert.Equal(["MagnifierInfo"], Showing(menu));

        game.Click(ShellGame.Button(menu, "Magnifier/Close"));
        game.Advance(0.5f);
        // Closing the mode brings back the hint that showed before it, and the pencil's still
        // waits.
        Assert.Equal(["MagnifierTutorial"], Showing(menu));
        // With the magnifier's hint off, the pencil's gets its turn, though nothing here switches
        // it on again.
        magnifierHint.SetActive(false);
        game.Frames();
        Assert.Equal(["PencilTutorial"], Showing(menu));
    }

    /// <summary>
    /// An object shows when it is active and its CanvasGroup has an alpha above 0, so a hint that
    /// is active but faded out counts as hidden. Names come back in the order of the array, which
    /// the equality checks depend on.
    /// </summary>
    private static List<string> Showing(SceneObject menu) =>
        [.. new[] { "MagnifierTutorial", "PencilTutorial", "MagnifierInfo", "PencilInfo" }
            .Where(name => ShellGame.Button(menu, name) is { ActiveSelf: true } o && o.GetComponent<CanvasGroup>()!.Alpha > 0)];
}
