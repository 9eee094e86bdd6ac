/*
 * Exposes progress and currency as static properties over named preference keys. Nothing is cached
 * here, so each get asks the store again. The second argument of each read is the value a new
 * player starts with, and setters store what they are given without a range check.
 */
using Seatwise.Engine.Preferences;

namespace Seatwise.Game.Shell;

/// <summary>The stored progress and currency. Every read and write goes straight to the preferences store.</summary>
public static class GameEconomy
{
    public static int Coins
    {
        get => Prefs.GetInt("Coins", 0);
        set => Prefs.SetInt("Coins", value);
    }

    public static int Lives
    {
        get => Prefs.GetInt("Lives", 5);
        set => Prefs.SetInt("Lives", value);
    }

    /// <summary>
    /// Kept as text, with "0" when nothing is stored.
    /// </summary>
    public static string NextLifeTime
    {
        get => Prefs.GetString("NextLifeTime", "0");
        set => Prefs.SetString("NextLifeTime", value);
    }

    public static int Level
    {
        get => Prefs.GetInt("Level", 0);
        set => Prefs.SetInt("Level", value);
    }

    /// <summary>
    /// Stored under its own key and starting at 1 where Level starts at 0; setting one does not
    /// move the other.
    /// </summary>
    public static int LevelForUI
    {
        get => Prefs.GetInt("LevelForUI", 1);
        set => Prefs.SetInt("LevelForUI", value);
    }

    public static int ExtraSpace
    {
        get => Prefs.GetInt("ExtraSpace", 3);
        set => Prefs.SetInt("ExtraSpace", value);
    }

    public static int Magnifier
    {
        get => Prefs.GetInt("Magnifier", 2);
        set => Prefs.SetInt("Magnifier", value);
    }

    public static int Pencil
    {
        get => Prefs.GetInt("Pencil", 2);
        set => Prefs.SetInt("Pencil", value);
    }
}
