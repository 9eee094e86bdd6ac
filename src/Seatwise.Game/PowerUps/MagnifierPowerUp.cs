using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;

namespace Seatwise.Game.PowerUps;

/// <summary>The magnifier button: fills one chosen seat.</summary>
public sealed class MagnifierPowerUp : Component
{
    public const string UnlockKey = "UnlockMagnifier";

    public static MagnifierPowerUp Instance = null!;

    /// <summary>Stored flag: the magnifier has been unlocked by the screen flow.</summary>
    public static bool IsPowerupUnlock
    {
        get => Prefs.GetInt(UnlockKey) > 0;
        set => Prefs.SetInt(UnlockKey, value ? 1 : 0);
    }

    protected override void Awake() => Instance = this;
}
