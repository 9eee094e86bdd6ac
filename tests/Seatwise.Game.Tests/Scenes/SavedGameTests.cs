/*
 * Checks that progress survives in the preferences file and that a save with given key names is
 * still understood. One test plays, quits and starts a second game on the same path; the other
 * writes the JSON by hand and compares what each system reads from it. Each game gets its own
 * PreferencesStore, so values can pass between runs only through the file. Every test has its own
 * temporary folder, removed in Dispose.
 */
using DailyRewardSystem;
using Seatwise.Engine.Preferences;
using Seatwise.Game.Ads;
using Seatwise.Game.GameSettings;
using Seatwise.Game.Lives;
using Seatwise.Game.Localization;
using Seatwise.Game.PowerUps;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Shell;
using Seatwise.Game.Tests.Shell;

namespace Seatwise.Game.Tests.Scenes;

/// <summary>The player's save as it lies on the disk: written by one run, read by the next from the file.</summary>
public sealed class SavedGameTests : IDisposable
{
    private readonly TempFolder _folder = new("seatwise-save-");

    private string PrefsPath => Path.Combine(_folder.Path, "prefs.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ARestartReadsCoinsLevelLivesLanguageAndPowerUpsBackFromTheDataFolder()
    {
        // The block ends the first game before the second one opens the same file.
        using (var game = new ShellGame(new PreferencesStore(PrefsPath), contentLevels: true))
        {
            game.Advance(2f);
            foreach (var seat in Level.Instance.Seats.ToList())
            {
                var place = Level.Instance.GetTargetCollider(seat.id)!;
                Drag(game, seat.dragSeatItem.Transform.Position, place.Transform.Position);
            }
            game.Advance(3.2f);
            game.Click(ShellGame.Button(game.Ui.levelCompleteMenu, "Card/Claim"));
            game.Advance(8f);
            Assert.Equal("Level 2", Level.Instance.SceneObject.Name);
            game.Ui.OnLevelQuit();
            game.Advance(3f);
            LocalizationManager.Instance.ChangeLanguage("Korean");
            // Both amounts differ from the default of 2, so a save that lost them could not pass
            // by luck.
            GameEconomy.Magnifier = 1;
            GameEconomy.Pencil = 4;
            // Ends the run as a player would, before the game is disposed.
            game.Host.Runtime.Quit();
        }

        using var again = new ShellGame(new PreferencesStore(PrefsPath), contentLevels: true);
        again.Frames(2);

        // One claim gives the 75 coins, finishing level one gives Level 1 and LevelForUI 2, and
        // quitting level two leaves 4 lives.
        Assert.Equal((75, 1, 2, 4), (GameEconomy.Coins, GameEconomy.Level, GameEconomy.LevelForUI, LifeSystem.LifeAmount));
        Assert.Equal("Korean", LocalizationManager.Instance.GetCurrentLanguage());
        Assert.Equal((1, 4), (GameEconomy.Magnifier, GameEconomy.Pencil));
    }

    /// <summary>
    /// Setting the top bit of the ticks is how DateTime.ToBinary marks a local time, and it makes
    /// the stored number negative. The moment lies 200 s ahead of the clock, so no life is due
    /// during this short test and Life must still read 2.
    /// </summary>
    [Fact]
    public void AnOldSaveIsReadBackUnderTheKeyNamesItWasWrittenWith()
    {
        // A local moment packed as the game stores it: 200 s after the test clock's start (zone UTC).
        var nextLife = unchecked((long)((ulong)new DateTime(2027, 1, 1, 9, 3, 20).Ticks | 0x8000000000000000UL)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        File.WriteAllText(PrefsPath, $$"""
            {
              "version": 1,
              "ints": { "Life": 2, "LanguageID": 3, "Music": 1, "Sound": 1, "Vibration": 1, "FirstOpen": 4, "Gems": 17,
                        "UnlockPencil": 1, "FirebaseRemoteConfig": 1, "IsFirstLevelCleared": 1 },
              "floats": {},
              "strings": { "TimeForNextLife": "{{nextLife}}", "CurrentLanguage": "German" }
            }
            """);

        using var game = new ShellGame(new PreferencesStore(PrefsPath));
        game.Frames(2);
        game.UntilUncovered();
        // The language panel has to be opened before its tick can be read.
        game.Click(game.Ui.mainMenu.Transform.Find("Language")!.SceneObject);
        game.Frames(1);
        var panel = Engine.Core.SceneObject.FindObjectsOfType<LanguageController>(includeInactive: true).Single();
        // The file has no "consent" key; this call is what writes the 1 expected below.
        AdsManager.Instance!.OnConsentUser(true, 21);

        var sfx = GameSfxController.Instance;
        // Values are read through the system that uses them where there is one, and from the store
        // otherwise. FirstOpen goes from 4 to 5 because starting the game counts one more opening,
        // and a stored 1 for Music, Sound or Vibration means Pause.
        var read = new (string Key, object Expected, object Actual)[]
        {
            ("Life", 2, LifeSystem.LifeAmount),
            ("TimeForNextLife", nextLife, LifeSystem.TimeForNextLife),
            ("LanguageID", "German", panel.languageButtons.Single(b => b.tickIcon.ActiveSelf).language),
            ("Music", GameSfxController.GameSfxState.Pause, sfx.gameMusicSfx),
            ("Sound", GameSfxController.GameSfxState.Pause, sfx.gameSoundSfx),
            ("Vibration", GameSfxController.GameSfxState.Pause, sfx.gameVibration),
            ("FirstOpen", 5, game.Host.Runtime.Preferences.GetInt("FirstOpen")),
            ("consent", 1, game.Host.Runtime.Preferences.GetInt("consent")),
            ("Gems", 17, GameData.Gems),
            ("UnlockPencil", true, PencilPowerup.IsPowerupUnlock),
            ("FirebaseRemoteConfig", 1, game.Host.Runtime.Preferences.GetInt("FirebaseRemoteConfig")),
        };
        // Equals compares boxed values, so the types must match as well: an int 1 does not equal a
        // long 1. The message names the key that failed.
        Assert.All(read, r => Assert.True(Equals(r.Expected, r.Actual), $"\"{r.Key}\": expected {r.Expected}, the game has {r.Actual}"));
    }

    /// <summary>
    /// Presses, holds for two frames, moves in eight steps with a frame each, then lets go at the
    /// target, so that the game handles it as a real drag.
    /// </summary>
    private static void Drag(ShellGame game, System.Numerics.Vector3 from, System.Numerics.Vector3 to)
    {
        var input = game.Host.Runtime.Input;
        input.DownAtWorld(from);
        game.Frames(2);
        for (var i = 1; i <= 8; i++)
        {
            input.MoveAtWorld(System.Numerics.Vector3.Lerp(from, to, i / 8f));
            game.Frames();
        }
        input.UpAtWorld(to);
        game.Frames();
    }
}
