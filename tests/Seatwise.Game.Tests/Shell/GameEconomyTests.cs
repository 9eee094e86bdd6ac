/*
 * Checks how the player's counters map to stored preferences. GameEconomy reads and writes its
 * keys directly, while GameData, used by the calendar, loads once and then answers from memory.
 * The two keep separate coin balances under keys that differ only in case.
 */
using DailyRewardSystem;
using Seatwise.Engine.Preferences;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Tests.Shell;

public sealed class GameEconomyTests
{
    [Fact]
    public void AnEmptyStoreGivesEveryDefault()
    {
        using var host = new GameTestHost();
        // Level starts at 0 but LevelForUI at 1, as one is an index and the other the number
        // shown.
        Assert.Equal(
            (0, 5, "0", 0, 1, 3, 2, 2),
            (GameEconomy.Coins, GameEconomy.Lives, GameEconomy.NextLifeTime, GameEconomy.Level, GameEconomy.LevelForUI,
                GameEconomy.ExtraSpace, GameEconomy.Magnifier, GameEconomy.Pencil));
    }

    [Fact]
    public void WritesGoStraightToTheirOwnKeysUnchanged()
    {
        using var host = new GameTestHost();
        // A negative balance is stored as it is; the property does not clamp.
        GameEconomy.Coins = -40;
        GameEconomy.Lives = 2;
        GameEconomy.NextLifeTime = "5248191234567890123";
        GameEconomy.Level = 11;
        GameEconomy.LevelForUI = 12;
        GameEconomy.ExtraSpace = 0;
        GameEconomy.Magnifier = 7;
        GameEconomy.Pencil = 9;

        Assert.Equal(
            (-40, 2, "5248191234567890123", 11, 12, 0, 7, 9),
            (Prefs.GetInt("Coins"), Prefs.GetInt("Lives"), Prefs.GetString("NextLifeTime"), Prefs.GetInt("Level"),
                Prefs.GetInt("LevelForUI"), Prefs.GetInt("ExtraSpace"), Prefs.GetInt("Magnifier"), Prefs.GetInt("Pencil")));
        // Changing the store behind the property shows that GameEconomy keeps no copy.
        Prefs.SetInt("Coins", 300);
        Assert.Equal(300, GameEconomy.Coins);
    }

    [Fact]
    public void TheCalendarCacheKeepsItsOwnKeysAndLoadsOncePerRun()
    {
        using var host = new GameTestHost();
        Prefs.SetInt("coins", 20);
        Assert.Equal(20, GameData.Coins);
        GameData.Coins += 50;
        GameEconomy.Coins += 50;
        // "coins" goes from 20 to 70 and "Coins" from 0 to 50, so neither write touches the other
        // key.
        Assert.Equal((70, 50), (Prefs.GetInt("coins"), Prefs.GetInt("Coins")));

        // GameData has already loaded, so this direct write is not seen and Coins still reads 70.
        Prefs.SetInt("coins", 1);
        Assert.Equal(70, GameData.Coins);
        Assert.Equal(0, GameData.Gems);
    }
}
