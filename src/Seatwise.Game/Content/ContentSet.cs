namespace Seatwise.Game.Content;

/// <summary>Everything read from a content folder: level templates, clue texts per language and the name lists.</summary>
public sealed class ContentSet(
    string root,
    IReadOnlyList<LevelDefinition?> levels,
    IReadOnlyDictionary<string, LanguageClueTexts> clueTexts,
    CharacterNames names)
{
    /// <summary>The content folder the set was read from.</summary>
    public string Root { get; } = root;

    /// <summary>Level templates by template index; an entry is null only after a lenient load found it broken.</summary>
    public IReadOnlyList<LevelDefinition?> Levels { get; } = levels;

    /// <summary>Clue texts by language name ("English", "Russian", ...); a broken language file is absent after a lenient load.</summary>
    public IReadOnlyDictionary<string, LanguageClueTexts> ClueTexts { get; } = clueTexts;

    public CharacterNames Names { get; } = names;

    /// <summary>The clue texts of one template in one language, or null when there are none.</summary>
    public IReadOnlyList<string>? FindClueTexts(string language, int templateIndex)
    {
        if (!ClueTexts.TryGetValue(language, out var texts) || (uint)templateIndex >= (uint)texts.Levels.Count)
        {
            return null;
        }

        return texts.Levels[templateIndex];
    }
}
