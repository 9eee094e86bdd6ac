namespace Seatwise.Game.Localization;

/// <summary>The clue texts of one level in one language, with their name placeholders.</summary>
public sealed class LevelData
{
    public List<string> questions = [];
}
