using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;

namespace Seatwise.Game.PowerUps;

/// <summary>The pencil button: fills every character of one chosen clue.</summary>
public sealed class PencilPowerup : Component
{
    public const string UnlockKey = "UnlockPencil";

    public static PencilPowerup Instance = null!;

    /// <summary>Stored flag: the pencil has been unlocked by the screen flow.</summary>
    public static bool IsPowerupUnlock
    {
        get => Prefs.GetInt(UnlockKey) > 0;
        set => Prefs.SetInt(UnlockKey, value ? 1 : 0);
    }

    protected override void Awake() => Instance = this;
}
