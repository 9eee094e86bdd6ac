namespace Seatwise.Game.Content;

/// <summary>
/// The clue texts of one language (<c>content/text/clues/&lt;Language&gt;.json</c>): entry i of
/// <see cref="Levels"/> belongs to template index i and lists the texts in definition order (empty when the
/// file has none for it); entry i of <see cref="FileEntries"/> is its position in the file's <c>levels</c>, or -1.
/// </summary>
public sealed record LanguageClueTexts(
    string Language,
    string File,
    IReadOnlyList<IReadOnlyList<string>> Levels,
    IReadOnlyList<int> FileEntries)
{
    /// <summary>The language id used by the localization data: the name in lower case.</summary>
    public string LanguageId => Language.ToLowerInvariant();
}
