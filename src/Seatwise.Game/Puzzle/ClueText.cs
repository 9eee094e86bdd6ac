namespace Seatwise.Game.Puzzle;

/// <summary>
/// The name marks of clue texts: a kind word between asterisks ("*male*"), or the same word with a leading
/// underscore ("*_male*") when the name shows only on the seat card. Matching ignores letter case.
/// </summary>
internal static class ClueText
{
    private static readonly string[] MarkWords = ["male", "female", "general", "kid", "animal", "_female", "_male", "_kid", "_animal", "_general"];

    /// <summary>The word of the first name mark in a text, as written there (without its asterisks), or null.</summary>
    public static string? FirstMark(string text) =>
        Find(text, null) is { } at ? text.Substring(at.Start + 1, at.Length - 2) : null;

    /// <summary>The mark word of a kind ("male").</summary>
    public static string Plain(LevelQuestions.CharacterType kind) => kind switch
    {
        LevelQuestions.CharacterType.Male => "male",
        LevelQuestions.CharacterType.Female => "female",
        LevelQuestions.CharacterType.Kid => "kid",
        LevelQuestions.CharacterType.Animal => "animal",
        LevelQuestions.CharacterType.General => "general",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no placeholder for this kind"),
    };

    /// <summary>The underscore mark word of a kind ("_male").</summary>
    public static string Underscore(LevelQuestions.CharacterType kind) => kind switch
    {
        LevelQuestions.CharacterType.Male => "_male",
        LevelQuestions.CharacterType.Female => "_female",
        LevelQuestions.CharacterType.Kid => "_kid",
        LevelQuestions.CharacterType.Animal => "_animal",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no underscore placeholder for this kind"),
    };

    /// <summary>Replaces the first mark of <paramref name="word"/> only.</summary>
    public static string ReplaceFirst(string word, string text, string replacement) =>
        Find(text, word) is { } at ? string.Concat(text.AsSpan(0, at.Start), replacement, text.AsSpan(at.Start + at.Length)) : text;

    // The first "*word*" (any mark word when word is null), asterisks included. A mark may start at an
    // asterisk that closed something else ("*x*male*" holds "*male*"), as a pattern search would find it.
    private static (int Start, int Length)? Find(string text, string? word)
    {
        for (var start = text.IndexOf('*'); start >= 0; start = text.IndexOf('*', start + 1))
        {
            var end = text.IndexOf('*', start + 1);
            if (end < 0) return null;
            var inside = text.AsSpan(start + 1, end - start - 1);
            if (word is null ? IsMarkWord(inside) : inside.Equals(word, StringComparison.OrdinalIgnoreCase))
                return (start, end - start + 1);
        }
        return null;
    }

    private static bool IsMarkWord(ReadOnlySpan<char> inside)
    {
        foreach (var markWord in MarkWords)
            if (inside.Equals(markWord, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
