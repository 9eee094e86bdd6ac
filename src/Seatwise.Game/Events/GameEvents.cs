/*
 * Holds the shared event names, so code that raises an event and the asset that answers it agree
 * on the text; EventsManager compares names case-sensitively, so a changed value must match the
 * asset's name exactly.
 */
namespace Seatwise.Game.Events;

/// <summary>The names events are raised and registered by.</summary>
public static class GameEvents
{
    public const string OnPlayButtonClicked = "OnPlayButtonClicked";
    public const string OnGameStarted = "OnGameStarted";
    public const string OnHoleClicked = "OnHoleClicked";
    public const string OnLevelFail = "OnLevelFail";
    public const string OnLevelComplete = "OnLevelComplete";
    public const string FadeAnimation = "FadeAnimation";
    public const string OnLevelQuit = "OnLevelQuit";
    public const string OnNextLevel = "OnNextLevel";
    public const string OnPowerUpUsed = "OnPowerUpUsed";
    public const string OnLevelReplay = "OnLevelReplay";
    public const string OnLanguageChange = "OnLanguageChange";
}
