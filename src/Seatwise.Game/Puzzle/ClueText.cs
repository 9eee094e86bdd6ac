using System.Text.RegularExpressions;

namespace Seatwise.Game.Puzzle;

/// <summary>
/// The name marks of clue texts: a kind word between asterisks ("*male*"), or the same word with a leading
/// underscore ("*_male*") when the name shows only on the seat card. Matching ignores letter case.
/// </summary>
internal static partial class ClueText
{
    [GeneratedRegex(@"\*(male|female|general|kid|animal|_female|_male|_kid|_animal|_general)\*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    public static partial Regex AnyPlaceholder();

    [GeneratedRegex(@"\*(male)\*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Male();

    [GeneratedRegex(@"\*(female)\*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Female();

    [GeneratedRegex(@"\*(kid)\*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Kid();

    [GeneratedRegex(@"\*(animal)\*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Animal();

    [GeneratedRegex(@"\*(general)\*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex General();

    [GeneratedRegex(@"\*(_male)\*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex UnderscoreMale();

    [GeneratedRegex(@"\*(_female)\*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex UnderscoreFemale();

    [GeneratedRegex(@"\*(_kid)\*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex UnderscoreKid();

    [GeneratedRegex(@"\*(_animal)\*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex UnderscoreAnimal();

    public static Regex Plain(LevelQuestions.CharacterType kind) => kind switch
    {
        LevelQuestions.CharacterType.Male => Male(),
        LevelQuestions.CharacterType.Female => Female(),
        LevelQuestions.CharacterType.Kid => Kid(),
        LevelQuestions.CharacterType.Animal => Animal(),
        LevelQuestions.CharacterType.General => General(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no placeholder for this kind"),
    };

    public static Regex Underscore(LevelQuestions.CharacterType kind) => kind switch
    {
        LevelQuestions.CharacterType.Male => UnderscoreMale(),
        LevelQuestions.CharacterType.Female => UnderscoreFemale(),
        LevelQuestions.CharacterType.Kid => UnderscoreKid(),
        LevelQuestions.CharacterType.Animal => UnderscoreAnimal(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no underscore placeholder for this kind"),
    };

    /// <summary>Replaces the first match only.</summary>
    public static string ReplaceFirst(Regex pattern, string text, string replacement) => pattern.Replace(text, replacement.Replace("$", "$$"), 1);
}
