using System.Text.RegularExpressions;

namespace Seatwise.Game.Content;

/// <summary>
/// Checks across files: every clue text against its definition (placeholders, their order and kinds, links,
/// and what the level's set-up would make of the text for every order of clues), and the name lists against
/// the most demanding level.
/// </summary>
public static partial class ContentCheck
{
    private const string LinkClose = "</link>";

    [GeneratedRegex(@"\*(_?)(male|female|kid|animal|general)\*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex AnyPlaceholder();

    [GeneratedRegex("<link=\"(-?[0-9]+)\">", RegexOptions.CultureInvariant)]
    private static partial Regex LinkOpen();

    /// <summary>Checks the texts of one level in every language.</summary>
    public static void CheckLevelTexts(ContentSet set, LevelDefinition level, ICollection<ContentError> errors)
    {
        foreach (var language in ContentLoader.Languages)
        {
            if (!set.ClueTexts.TryGetValue(language, out var texts))
            {
                continue;
            }

            var entry = level.Index < texts.FileEntries.Count ? texts.FileEntries[level.Index] : -1;
            if (entry < 0)
            {
                errors.Add(new ContentError(texts.File, "levels", $"no texts for level {level.Id} ({level.File})"));
                continue;
            }

            var list = texts.Levels[level.Index];
            if (list.Count != level.Questions.Count)
            {
                errors.Add(new ContentError(texts.File, $"levels[{entry}].questions",
                    $"{list.Count} texts for the {level.Questions.Count} clue definitions of {level.File}"));
                continue;
            }

            for (var q = 0; q < list.Count; q++)
            {
                var problem = CheckText(list[q], level.Questions[q].QuestionDataList);
                if (problem is not null)
                {
                    errors.Add(new ContentError(texts.File, $"levels[{entry}].questions[{q}]", $"{problem} (definition {level.File} questions[{q}])"));
                }
            }
        }
    }

    /// <summary>Checks that each name list holds enough names for the level that draws most from it.</summary>
    public static void CheckNameLists(ContentSet set, ICollection<ContentError> errors)
    {
        Span<int> kinds = [(int)CharacterKind.Male, (int)CharacterKind.Female, (int)CharacterKind.Kid, (int)CharacterKind.Animal];
        foreach (var kindValue in kinds)
        {
            var kind = (CharacterKind)kindValue;
            var most = 0;
            LevelDefinition? hungriest = null;
            foreach (var level in set.Levels)
            {
                if (level is null)
                {
                    continue;
                }

                var needed = NamesDrawn(set, level, kind);
                if (needed > most)
                {
                    most = needed;
                    hungriest = level;
                }
            }

            var list = set.Names.ListFor(kind);
            if (hungriest is not null && list.Count < most)
            {
                errors.Add(new ContentError(ContentLoader.NamesFile, ListName(kind),
                    $"{list.Count} names, but {hungriest.File} draws up to {most}"));
            }
        }
    }

    /// <summary>
    /// The most names one build of the level takes from the list of <paramref name="kind"/>: one per named
    /// character of that kind, plus one for every general mark whose draw falls on that list.
    /// </summary>
    public static int NamesDrawn(ContentSet set, LevelDefinition level, CharacterKind kind)
    {
        var count = 0;
        foreach (var character in level.Characters)
        {
            if (character.CharacterType == kind)
            {
                count++;
            }
        }

        var most = 0;
        foreach (var language in ContentLoader.Languages)
        {
            var texts = set.FindClueTexts(language, level.Index);
            if (texts is null || texts.Count != level.Questions.Count)
            {
                continue;
            }

            var extra = 0;
            for (var q = 0; q < texts.Count; q++)
            {
                var result = Simulate(texts[q], level.Questions[q].QuestionDataList, namedBefore: 0);
                extra += result.GeneralDraws[(int)kind];
            }

            most = Math.Max(most, extra);
        }

        return count + most;
    }

    /// <summary>
    /// Checks one clue text against its definition; returns the problem, or null when the text is good.
    /// </summary>
    public static string? CheckText(string text, IReadOnlyList<QuestionDataDefinition> data)
    {
        var matches = AnyPlaceholder().Matches(text);
        if (matches.Count != data.Count)
        {
            return $"{matches.Count} placeholders for {data.Count} characters in questionDataList";
        }

        var links = FindLinks(text, out var linkProblem);
        if (linkProblem is not null)
        {
            return linkProblem;
        }

        for (var i = 0; i < matches.Count; i++)
        {
            var match = matches[i];
            var underscore = match.Groups[1].Length > 0;
            var kind = KindOf(match.Groups[2].Value);
            var expected = data[i].CharacterType;
            if (kind != expected)
            {
                return $"placeholder {i} is {match.Value}, but questionDataList[{i}] is {expected}";
            }

            if (kind == CharacterKind.General && underscore)
            {
                return $"{match.Value} is never removed by the set-up; use *general*";
            }

            var link = LinkAround(links, match.Index);
            var named = ContentLoader.IsSeated(kind) && !underscore;
            if (named && link is null)
            {
                return $"placeholder {i} ({match.Value}) is not inside a link";
            }

            if (!named && link is not null)
            {
                return $"placeholder {i} ({match.Value}) shows no name, so it may not be a link";
            }

            if (link is { } l)
            {
                if (l.Id != data[i].Id)
                {
                    return $"the link around placeholder {i} has id {l.Id}, but questionDataList[{i}].id is {data[i].Id}";
                }

                if (l.InnerStart != match.Index || l.InnerEnd != match.Index + match.Length)
                {
                    return $"the link with id {l.Id} holds more than its placeholder";
                }
            }
        }

        if (links.Count != CountNamed(matches))
        {
            return "a link holds no placeholder";
        }

        var rest = AnyPlaceholder().Replace(text, string.Empty);
        if (rest.Contains('*'))
        {
            return "an asterisk outside a placeholder";
        }

        if (rest.Contains('_'))
        {
            // The set-up tests the whole text for "_" to choose the underscore rule.
            return "an underscore outside a placeholder";
        }

        // Every character of the clue may or may not have been named by an earlier clue: try each case.
        var combinations = 1 << data.Count;
        for (var namedBefore = 0; namedBefore < combinations; namedBefore++)
        {
            var skip = false;
            for (var i = 0; i < data.Count; i++)
            {
                skip |= (namedBefore & (1 << i)) != 0 && !ContentLoader.IsSeated(data[i].CharacterType);
            }

            if (skip)
            {
                continue;
            }

            var result = Simulate(text, data, namedBefore);
            if (result.Problem is not null)
            {
                return result.Problem;
            }

            var expected = Expected(text, data);
            if (!string.Equals(result.Text, expected, StringComparison.Ordinal))
            {
                return $"the set-up would show \"{result.Text}\" instead of \"{expected}\"";
            }
        }

        return null;
    }

    private static int CountNamed(MatchCollection matches)
    {
        var count = 0;
        foreach (Match match in matches)
        {
            if (match.Groups[1].Length == 0 && ContentLoader.IsSeated(KindOf(match.Groups[2].Value)))
            {
                count++;
            }
        }

        return count;
    }

    private static string Expected(string text, IReadOnlyList<QuestionDataDefinition> data)
    {
        var i = 0;
        return AnyPlaceholder().Replace(text, match =>
        {
            var q = data[i++];
            return match.Groups[1].Length == 0 && ContentLoader.IsSeated(q.CharacterType) ? FakeName(q.Id) : string.Empty;
        });
    }

    private static string FakeName(int id) => $"\u00AB{id}\u00BB";

    /// <summary>Runs the set-up's placeholder steps on one text, with fake names.</summary>
    private static SimulationResult Simulate(string text, IReadOnlyList<QuestionDataDefinition> data, int namedBefore)
    {
        var generalDraws = new int[6];
        var named = new HashSet<int>();
        for (var i = 0; i < data.Count; i++)
        {
            if ((namedBefore & (1 << i)) != 0)
            {
                named.Add(data[i].Id);
            }
        }

        for (var i = 0; i < data.Count; i++)
        {
            var q = data[i];
            var word = WordOf(q.CharacterType);
            if (named.Contains(q.Id))
            {
                if (!ContentLoader.IsSeated(q.CharacterType))
                {
                    continue;
                }

                text = text.Contains('_')
                    ? ReplaceFirst(text, $"*_{word}*", string.Empty)
                    : ReplaceFirst(text, $"*{word}*", FakeName(q.Id));
                continue;
            }

            var first = AnyPlaceholder().Match(text);
            if (!first.Success)
            {
                return new SimulationResult(text, generalDraws, $"questionDataList[{i}] is new but finds no placeholder left");
            }

            var drawnFrom = ListKind(KindOf(first.Groups[2].Value));
            if (q.CharacterType == CharacterKind.General)
            {
                generalDraws[(int)drawnFrom]++;
                text = ReplaceFirst(text, "*general*", string.Empty);
                continue;
            }

            if (drawnFrom != q.CharacterType)
            {
                return new SimulationResult(text, generalDraws,
                    $"questionDataList[{i}] ({q.CharacterType}) would be named from the {drawnFrom} list: {first.Value} comes first");
            }

            text = text.Contains('_')
                ? ReplaceFirst(text, $"*_{word}*", string.Empty)
                : ReplaceFirst(text, $"*{word}*", FakeName(q.Id));
            named.Add(q.Id);
        }

        var left = AnyPlaceholder().Match(text);
        return left.Success
            ? new SimulationResult(text, generalDraws, $"{left.Value} would be left in the text")
            : new SimulationResult(text, generalDraws, null);
    }

    private static string ReplaceFirst(string text, string placeholder, string replacement)
    {
        var at = text.IndexOf(placeholder, StringComparison.OrdinalIgnoreCase);
        return at < 0 ? text : string.Concat(text.AsSpan(0, at), replacement, text.AsSpan(at + placeholder.Length));
    }

    private static List<LinkSpan> FindLinks(string text, out string? problem)
    {
        problem = null;
        var links = new List<LinkSpan>();
        var at = 0;
        while (true)
        {
            var open = text.IndexOf("<link", at, StringComparison.Ordinal);
            var close = text.IndexOf(LinkClose, at, StringComparison.Ordinal);
            if (open < 0)
            {
                if (close >= 0)
                {
                    problem = "a </link> without its <link>";
                }

                return links;
            }

            var match = LinkOpen().Match(text, open);
            if (!match.Success || match.Index != open)
            {
                problem = "a link tag that is not <link=\"id\">";
                return links;
            }

            var innerStart = open + match.Length;
            var end = text.IndexOf(LinkClose, innerStart, StringComparison.Ordinal);
            var next = text.IndexOf("<link", innerStart, StringComparison.Ordinal);
            if (end < 0 || (next >= 0 && next < end) || (close >= 0 && close < open))
            {
                problem = "links that do not close in order";
                return links;
            }

            links.Add(new LinkSpan(int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), innerStart, end));
            at = end + LinkClose.Length;
        }
    }

    private static LinkSpan? LinkAround(List<LinkSpan> links, int index)
    {
        foreach (var link in links)
        {
            if (index >= link.InnerStart && index < link.InnerEnd)
            {
                return link;
            }
        }

        return null;
    }

    private static CharacterKind KindOf(string word) => word.ToLowerInvariant() switch
    {
        "male" => CharacterKind.Male,
        "female" => CharacterKind.Female,
        "kid" => CharacterKind.Kid,
        "animal" => CharacterKind.Animal,
        _ => CharacterKind.General,
    };

    private static CharacterKind ListKind(CharacterKind kind) => kind == CharacterKind.General ? CharacterKind.Male : kind;

    private static string WordOf(CharacterKind kind) => kind switch
    {
        CharacterKind.Male => "male",
        CharacterKind.Female => "female",
        CharacterKind.Kid => "kid",
        CharacterKind.Animal => "animal",
        _ => "general",
    };

    private static string ListName(CharacterKind kind) => kind switch
    {
        CharacterKind.Female => "femaleNames",
        CharacterKind.Kid => "kidNames",
        CharacterKind.Animal => "animalNames",
        _ => "maleNames",
    };

    private readonly record struct LinkSpan(int Id, int InnerStart, int InnerEnd);

    private sealed record SimulationResult(string Text, int[] GeneralDraws, string? Problem);
}
