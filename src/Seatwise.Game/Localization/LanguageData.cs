namespace Seatwise.Game.Localization;

/// <summary>The clue texts of one language; entry i of <see cref="levels"/> belongs to level index i.</summary>
public sealed class LanguageData
{
    public string languageId = "";
    public List<LevelData> levels = [];
}
