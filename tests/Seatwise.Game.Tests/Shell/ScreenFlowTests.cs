/*
 * Plays the real game on the headless host through ShellGame and checks which panels, raised
 * events, coins and lives follow from starting, completing, failing and quitting a level. Seeds
 * run before the game starts, so the stored first-level flag decides whether it opens in a level
 * or on the home screen. Tests then act through pointer clicks, raised events or direct UIManager
 * calls. A change of screen through the fade raises FadeAnimation first, carrying the name of the
 * event that follows. UntilUncovered has to come before clicks that must reach a button, because
 * the fade's cover takes them.
 */
using System.Numerics;
using Seatwise.Engine.Haptics;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Timing;
using Seatwise.Game.Events;
using Seatwise.Game.Lives;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Tests.Shell;

public sealed class ScreenFlowTests
{
    /// <summary>
    /// Meant for use as a seed: the preferences exist by then, and the game has not yet read the
    /// flag.
    /// </summary>
    private static void Cleared() => Prefs.SetInt(UIManager.IsFirstLevelClearedKey, 1);

    [Fact]
    public void AFirstRunLandsInLevelOneWithoutTheHomeScreenOrItsHomeButton()
    {
        using var game = new ShellGame();
        game.Frames(2);
        // The level starts directly, with no FadeAnimation entry before OnGameStarted.
        Assert.Equal([GameEvents.OnGameStarted], game.Raised);
        Assert.Equal(1, game.Levels.ChildCount);
        Assert.False(game.Ui.mainMenu.ActiveSelf);
        Assert.True(game.Ui.gameplayMenu.ActiveSelf);
        Assert.False(game.Ui.pauseHomeButton.ActiveSelf);
        Assert.True(game.Ui.level1Tutorial.ActiveSelf);
        game.UntilUncovered();
        // Single also requires that exactly one looping source is active, so music started twice
        // would fail here.
        var music = Engine.Audio.AudioSource.AllActive.Single(source => source.Loop);
        Assert.Equal(("Music", true), (music.Output!.Name, music.IsPlaying));
    }

    [Fact]
    public void AFirstRunWithoutLivesShowsTheRefillPanelAndStartsNoLevel()
    {
        using var game = new ShellGame(seed: () => Prefs.SetInt(LifeSystem.LifeKey, 0));
        game.Frames(2);
        Assert.Empty(game.Raised);
        Assert.True(game.Ui.refillLives.ActiveSelf);
        Assert.Equal(0, game.Levels.ChildCount);
    }

    [Fact]
    public void ALaterRunWaitsAtHomeAndPlayGoesThroughTheFadeOnceHoweverOftenItIsClicked()
    {
        using var game = new ShellGame(seed: Cleared);
        game.Frames(2);
        Assert.Empty(game.Raised);
        Assert.True(game.Ui.mainMenu.ActiveInHierarchy);
        game.UntilUncovered();

        var play = game.Ui.playButton!.SceneObject;
        // Only the first click reaches the button, as the single sound and vibration show; the
        // fade it starts covers the screen for the other two.
        game.Click(play);
        game.Click(play);
        game.Click(play);
        Assert.Equal(["FadeAnimation:OnGameStarted"], game.Raised);
        Assert.Equal((1, 1), (game.SoundsPlayed("button_click.wav"), game.Vibrations(HapticPreset.RigidImpact)));
        game.Advance(2f);
        Assert.Equal(["FadeAnimation:OnGameStarted", GameEvents.OnGameStarted], game.Raised);
        Assert.False(game.Ui.mainMenu.ActiveSelf);
        Assert.True(game.Ui.pauseHomeButton.ActiveSelf);
    }

    [Fact]
    public void CompletingTheLevelShownAsOneShows02AndTheDialogTwoSecondsLater()
    {
        using var game = new ShellGame();
        game.Frames(2);
        EventsManager.Instance.RaiseEvent(GameEvents.OnLevelComplete, new GameEventParameters(0, 0, null, null));
        Assert.Equal((2, "02", true), (GameEconomy.LevelForUI, game.Ui.levelText.Text, UIManager.IsFirstLevelCleared));
        Assert.False(game.Ui.gameplayMenu.ActiveSelf);
        // 1.9 and then 0.2 seconds bracket the two-second delay: the dialog is still closed at 1.9
        // and open at 2.1.
        game.Advance(1.9f);
        Assert.False(game.Ui.levelCompleteMenu.ActiveSelf);
        game.Advance(0.2f);
        Assert.True(game.Ui.levelCompleteMenu.ActiveSelf);
    }

    [Fact]
    public void ClaimPays75OnceWith16CoinsAndTheLastCoinMovesToTheNextLevelThroughTheFade()
    {
        using var game = new ShellGame();
        game.Frames(2);
        game.UntilUncovered();
        // Skip completes the level, and 2.5 seconds outlast the delay before the dialog opens.
        game.Ui.Skip();
        game.Advance(2.5f);
        var claim = ShellGame.Button(game.Ui.levelCompleteMenu, "Card/Claim");
        var doubled = ShellGame.Button(game.Ui.levelCompleteMenu, "Card/DoubleCoins");
        var clicksBefore = game.SoundsPlayed("button_click.wav");

        // All three clicks reach their buttons and make a sound, so the single payment of 75 comes
        // from a guard in the reward handling and not from blocked input.
        game.Click(claim);
        game.Click(claim);
        game.Click(doubled);
        Assert.Equal(3, game.SoundsPlayed("button_click.wav") - clicksBefore);
        Assert.Equal(75, GameEconomy.Coins);
        Assert.All(game.Ui.coinsText, label => Assert.Equal("75", label.Text));
        Assert.Equal(16, game.Ui.coinReward.startPosition.ChildCount);
        var start = game.Ui.coinReward.startPosition.Position;
        Assert.True(game.Ui.levelCompleteMenu.Transform.Find("Card/Reward")!.SceneObject.RectTransform.WorldRect.Contains(new Vector2(start.X, start.Y)),
            "the coins do not fly out of the reward");

        // The coins have all landed by the time the fade begins, which is why 16 coin sounds are
        // expected here and the level moves on only afterwards.
        game.Host.RunUntil(() => game.Count("FadeAnimation:OnNextLevel") > 0, maxSeconds: 5);
        Assert.Equal(16, game.SoundsPlayed("coin.wav"));
        Assert.False(game.Ui.levelCompleteMenu.ActiveSelf);
        game.Advance(2f);
        Assert.Equal(1, game.Count(GameEvents.OnNextLevel));
        Assert.Equal(1, game.Count("FadeAnimation:OnNextLevel"));
        Assert.Equal((75, 1, 2), (GameEconomy.Coins, GameEconomy.Level, GameEconomy.LevelForUI));
        Assert.True(game.Ui.gameplayMenu.ActiveSelf);
    }

    [Fact]
    public void AClaimWhileTheDoubledRewardIsOnItsWayPaysOnlyTheDoubledCoins()
    {
        using var game = new ShellGame();
        game.Frames(2);
        game.Ui.Skip();
        game.Advance(2.5f);
        // The first call wins: a second doubled reward would bring the total to 300, and an
        // accepted claim would add 75 to the 150.
        game.Ui.RewardUserForDoubleCoin("");
        game.Ui.RewardUserForDoubleCoin("");
        game.Ui.OnClaimButtonPressed();
        game.Advance(0.6f);
        Assert.Equal(150, GameEconomy.Coins);
        Assert.Equal(25, game.Ui.coinReward.maxCoins);
    }

    /// <summary>
    /// The number of lives before the quit decides: going from 1 to 0 does not open the refill
    /// panel, while quitting with 0 does.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(0, 0, true)]
    public void QuittingSpendsALifeOnlyWhenThereIsOneAndWithoutLivesShowsTheRefillPanelAfterTwoRealSeconds(int lives, int livesAfter, bool refill)
    {
        using var game = new ShellGame(seed: () =>
        {
            Cleared();
            Prefs.SetInt(LifeSystem.LifeKey, lives);
            // Below the maximum the next life is always on its way; here it is not due during the test.
            LifeSystem.TimeForNextLife = PackedLocalMoment.ToStored(WallClock.Now.AddSeconds(250));
        });
        game.Frames(2);
        game.UntilUncovered();
        game.Ui.OnLevelQuit();
        Assert.Equal(livesAfter, LifeSystem.LifeAmount);
        Assert.Equal(["FadeAnimation:OnLevelQuit"], game.Raised);
        Assert.True(game.Ui.IsInvoking("DelayOpen"));

        // With the time scale at 0 the delay still ends between 1.9 and 2.1 seconds, so it runs on
        // unscaled time. The scale is put back to 1 at the end.
        Time.TimeScale = 0;
        game.Advance(1.9f);
        Assert.False(game.Ui.refillLives.ActiveSelf);
        game.Advance(0.2f);
        Assert.Equal(refill, game.Ui.refillLives.ActiveSelf);
        Time.TimeScale = 1;
    }

    [Fact]
    public void QuittingFromTheFailDialogLandsOnTheHomeScreen()
    {
        using var game = new ShellGame(seed: Cleared);
        game.Frames(2);
        game.UntilUncovered();
        game.Click(game.Ui.playButton!.SceneObject);
        game.UntilUncovered();
        // The click on Play has already vibrated, so the count is taken here and only the
        // difference is checked.
        var vibrations = game.Vibrations(HapticPreset.RigidImpact);
        EventsManager.Instance.RaiseEvent(GameEvents.OnLevelFail, new GameEventParameters(0, 0, null, null));
        Assert.True(game.Ui.levelFailMenu.ActiveSelf);
        Assert.Equal(1, game.Vibrations(HapticPreset.RigidImpact) - vibrations);

        game.Click(ShellGame.Button(game.Ui.levelFailMenu, "Card/Home"));
        game.UntilUncovered();
        Assert.Equal(1, game.Count(GameEvents.OnLevelQuit));
        Assert.True(game.Ui.mainMenu.ActiveSelf);
        Assert.Equal(0, game.Levels.ChildCount);
        // A run without a seeded life count starts with 5, and this quit spends one.
        Assert.Equal(4, LifeSystem.LifeAmount);
    }

    /// <summary>
    /// gameplayMenu exists, yet is reported like an unknown name; coinReward is found but has the
    /// wrong type. Only pauseMenu can be toggled by name.
    /// </summary>
    [Theory]
    [InlineData("gameplayMenu", "Panel 'gameplayMenu' not found in UiManager.")]
    [InlineData("noSuchPanel", "Panel 'noSuchPanel' not found in UiManager.")]
    [InlineData("coinReward", "Panel 'coinReward' is not a scene object.")]
    [InlineData("pauseMenu", null)]
    public void TogglePanelFindsOnlyNonPublicSceneObjectFields(string panel, string? error)
    {
        using var game = new ShellGame(seed: Cleared);
        game.Frames(2);
        var before = game.Ui.gameplayMenu.ActiveSelf;
        game.Ui.TogglePanel(panel, true);
        // The query is lazy and runs when the assertion reads it, after TogglePanel has logged.
        var errors = game.Logged.Entries.Where(e => e.Level == LogLevel.Error && e.Message.StartsWith("Panel ", StringComparison.Ordinal)).Select(e => e.Message);
        Assert.Equal(error is null ? [] : [error], errors);
        Assert.Equal(before, game.Ui.gameplayMenu.ActiveSelf);
        Assert.Equal(error is null, game.Ui.pauseMenu.ActiveSelf);
    }

    [Fact]
    public void BothPowerUpsUnlockOnceWhenTheirLevelIsReached()
    {
        using var game = new ShellGame(seed: () => GameEconomy.LevelForUI = 5);
        game.Frames(2);
        Assert.True(game.Ui.magnifierPowerupUnlockMenu.ActiveSelf);
        Assert.True(game.Ui.pencilPowerupUnlockMenu.ActiveSelf);
        game.Ui.magnifierPowerupUnlockMenu.SetActive(false);
        game.Ui.pencilPowerupUnlockMenu.SetActive(false);
        // Starting again at the same level must not reopen the panels, so the unlock has to be
        // remembered after its first showing.
        game.Ui.OnGameStarted(new GameEventParameters(0, 0, null, null));
        Assert.False(game.Ui.magnifierPowerupUnlockMenu.ActiveSelf || game.Ui.pencilPowerupUnlockMenu.ActiveSelf);
    }

    /// <summary>
    /// Both ways of starting are covered: a first run would enter a level directly, a later one
    /// waits for Play. Neither may spend a life when there is no level.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithNoLevelTemplateAtAllTheHomeScreenStaysAndPlayDoesNothing(bool firstLevelCleared)
    {
        using var game = new ShellGame(seed: () => { if (firstLevelCleared) Cleared(); }, levels: 0);
        game.Frames(2);
        game.UntilUncovered();

        game.Click(game.Ui.playButton!.SceneObject);
        game.Advance(3);

        Assert.True(game.Ui.mainMenu.ActiveSelf);
        Assert.False(game.Ui.gameplayMenu.ActiveSelf);
        Assert.DoesNotContain("OnGameStarted", game.Raised);
        Assert.Equal(5, LifeSystem.LifeAmount);
        Assert.Contains(game.Logged.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("There is no level to play", StringComparison.Ordinal));
    }
}
