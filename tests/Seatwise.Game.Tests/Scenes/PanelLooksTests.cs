/*
 * Opens panels in the running game scene and checks what the player would see: switch art, text
 * size, text position and which card is active. Most tests start from AtHome and fetch a panel
 * with Panel, while the pause test seeds its own save and enters a level first. Frames are run
 * after a panel opens and before it is measured or clicked. The language is seeded before the game
 * starts, so the labels are built from the right words.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.UI;
using Seatwise.Game.Scenes.Screens;
using Seatwise.Game.Shell;
using Seatwise.Game.Tests.Shell;

namespace Seatwise.Game.Tests.Scenes;

/// <summary>How the home screen's panels and the pause questions look in the real game scene.</summary>
public sealed class PanelLooksTests
{
    /// <summary>
    /// The first-level flag makes the game open on the home screen; without it a new save goes
    /// straight into level one.
    /// </summary>
    private static ShellGame AtHome(string language = "English") => new(seed: () =>
    {
        Prefs.SetInt(UIManager.IsFirstLevelClearedKey, 1);
        Prefs.SetString("CurrentLanguage", language);
    });

    /// <summary>
    /// Panels are siblings of the main menu, so the search starts at its parent. A wrong name makes
    /// the lookup null and fails the test here.
    /// </summary>
    private static SceneObject Panel(ShellGame game, string name) => game.Ui.mainMenu.Transform.Parent!.Find(name)!.SceneObject;

    [Fact]
    public void ASettingsSwitchThatIsOffIsGreyAndTurnsBackWhenOn()
    {
        using var game = AtHome();
        game.Frames(2);
        game.UntilUncovered();
        game.Click(ShellGame.Button(game.Ui.mainMenu, "Settings"));
        game.Frames(20);
        var music = ShellGame.Button(Panel(game, "SettingPanel"), "Card/Music/Switch");
        var sound = ShellGame.Button(Panel(game, "SettingPanel"), "Card/Sound/Switch");
        // The sprite's path stands for the look, so the test compares which art is used and not
        // its pixels.
        static string Look(SceneObject o) => o.GetComponent<Image>()!.Sprite!.Path;

        game.Click(music);
        Assert.Equal(ButtonStyle.Grey.RoundArt, Look(music));
        // The sound switch is checked as well, to show that pressing one switch leaves the other
        // alone.
        Assert.Equal(ButtonStyle.Blue.RoundArt, Look(sound));
        game.Click(music);
        Assert.Equal(ButtonStyle.Blue.RoundArt, Look(music));
    }

    [Fact]
    public void EveryLanguageNameStartsAtOneEdgeInOneSize()
    {
        using var game = AtHome();
        Panel(game, "LanguagePanel").SetActive(true);
        game.Frames(2);
        var names = Panel(game, "LanguagePanel").GetComponentsInChildren<Label>(includeInactive: true)
            .Where(l => l.SceneObject.Name == "Name").ToList();
        Assert.Equal(8, names.Count);
        // UsedFontSize is the size after fitting, so one long name that shrank alone would give a
        // second distinct value and fail.
        Assert.Single(names.Select(l => l.UsedFontSize).Distinct());
        // Measures from the rectangle's left edge to where the first run of text begins. Rounding
        // hides tiny differences: 12.2 and 12.4 both count as 12.
        Assert.Single(names.Select(l => MathF.Round(l.Layout.Runs[0].Position.X - l.RectTransform.Rect.XMin)).Distinct());
        Assert.All(names, l => Assert.True(l.Layout.Size.X <= l.RectTransform.Rect.Width + 0.5f, $"{l.Text} overflows"));
    }

    /// <summary>Every word label of the settings and refill panels fits its rectangle without shrinking past the kit's minimum.</summary>
    [Theory]
    [InlineData("English")]
    [InlineData("French")]
    [InlineData("German")]
    [InlineData("Japanese")]
    [InlineData("Korean")]
    [InlineData("Portuguese")]
    [InlineData("Russian")]
    [InlineData("Spanish")]
    public void PanelWordsFitTheirButtonsAtAReadableSize(string language)
    {
        using var game = AtHome(language);
        var settings = Panel(game, "SettingPanel");
        settings.SetActive(true);
        game.Ui.refillLives.SetActive(true);
        game.Frames(2);
        // Only labels that size themselves are measured. The NotEmpty check below keeps the loop
        // from passing without having looked at anything.
        var labels = settings.GetComponentsInChildren<Label>().Concat(game.Ui.refillLives.GetComponentsInChildren<Label>()).Where(l => l.AutoSize).ToList();
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            var layout = label.Layout;
            var rect = label.RectTransform.Rect;
            // A label may shrink to FontSize times MinFontShare but no further; the 0.01 absorbs
            // float error, as the 0.5 does for the layout's size.
            Assert.True(label.UsedFontSize >= label.FontSize * ScreenKit.MinFontShare - 0.01f, $"{language}: \"{label.Text}\" shrinks to {label.UsedFontSize}");
            Assert.True(layout.Size.X <= rect.Width + 0.5f && layout.Size.Y <= rect.Height + 0.5f, $"{language}: \"{label.Text}\" overflows its {rect.Width} x {rect.Height}");
        }
    }

    /// <summary>
    /// Each row pairs a button on the pause card with the name of the question panel it opens.
    /// </summary>
    [Theory]
    [InlineData("Card/Home", "Quit")]
    [InlineData("Card/Replay", "ReplayPanel")]
    public void AQuestionOverThePauseMenuPutsThePauseCardAwayUntilItIsAnswered(string button, string question)
    {
        using var game = new ShellGame(seed: () =>
        {
            Prefs.SetInt(UIManager.IsFirstLevelClearedKey, 1);
            Prefs.SetInt("Level", 1);
            Prefs.SetInt("LevelForUI", 2);
        }, contentLevels: true);
        game.Advance(2f);
        game.Click(ShellGame.Button(game.Ui.mainMenu, "Play"));
        game.Advance(4f);
        game.UntilUncovered();
        game.Ui.pauseMenu.SetActive(true);
        game.Frames(20);
        var pauseCard = ShellGame.Button(game.Ui.pauseMenu, "Card");
        game.Click(ShellGame.Button(game.Ui.pauseMenu, button));
        game.Frames(20);
        var panel = game.Ui.pauseMenu.Transform.Parent!.Find(question)!.SceneObject;
        Assert.True(panel.ActiveSelf);
        // Only the card is switched off; the question panel is a sibling of the pause menu and
        // stays visible.
        Assert.False(pauseCard.ActiveSelf);

        // No frames are run after Cancel, so the question must close and the card return within
        // the click itself.
        game.Click(ShellGame.Button(panel, "Card/Cancel"));
        Assert.False(panel.ActiveSelf);
        Assert.True(pauseCard.ActiveSelf);
    }
}
