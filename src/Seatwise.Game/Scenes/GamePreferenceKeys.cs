namespace Seatwise.Game.Scenes;

/// <summary>Every fixed key the game keeps in the preferences store, so a key named in a scene cannot reuse one.</summary>
public static class GamePreferenceKeys
{
    public static readonly IReadOnlySet<string> All = new HashSet<string>(StringComparer.Ordinal)
    {
        "Coins", "Lives", "NextLifeTime", "Level", "LevelForUI", "ExtraSpace", "Magnifier", "Pencil",
        "coins", "Gems",
        "Life", "TimeForNextLife",
        "IsFirstLevelCleared",
        "Next_Reward_Index", "Reward_Claim_Datetime", "First_Time_Open",
        "UnlockMagnifier", "MagnifierClaimed", "UnlockPencil", "PencilClaimed",
        "CurrentLanguage", "LanguageID",
        "Sound", "Music", "Vibration",
        "FirebaseRemoteConfig",
        "FirstOpen", "consent", "internetConnectivity",
    };
}
