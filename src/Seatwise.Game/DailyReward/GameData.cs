using Seatwise.Engine.Preferences;
using Seatwise.Engine.Runtime;

namespace DailyRewardSystem;

/// <summary>
/// The calendar's own cache of a coin and a gem count, loaded once per run on first use and written
/// through to its own keys ("coins" is not the economy's "Coins").
/// </summary>
public static class GameData
{
    public const string CoinPrefName = "coins";
    public const string GemPrefName = "Gems";

    private static int _coins;
    private static int _gems;
    private static GameRuntime? _loadedFor;

    public static int Coins
    {
        get
        {
            EnsureLoaded();
            return _coins;
        }
        set
        {
            EnsureLoaded();
            _coins = value;
            Prefs.SetInt(CoinPrefName, value);
        }
    }

    public static int Gems
    {
        get
        {
            EnsureLoaded();
            return _gems;
        }
        set
        {
            EnsureLoaded();
            _gems = value;
            Prefs.SetInt(GemPrefName, value);
        }
    }

    private static void EnsureLoaded()
    {
        if (ReferenceEquals(_loadedFor, GameRuntime.Current)) return;
        _loadedFor = GameRuntime.Current;
        _coins = Prefs.GetInt(CoinPrefName, 0);
        _gems = Prefs.GetInt(GemPrefName, 0);
    }
}
