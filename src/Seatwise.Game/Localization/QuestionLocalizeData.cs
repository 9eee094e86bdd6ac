namespace Seatwise.Game.Localization;

/// <summary>The clue texts of every language.</summary>
public sealed class QuestionLocalizeData
{
    public List<LanguageData> languages = [];
}
