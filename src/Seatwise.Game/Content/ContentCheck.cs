/*
 * Reports mistakes in clue texts and name lists as ContentError entries added to the caller's
 * collection; nothing is thrown for bad content and no state is kept between calls. Texts take one
 * path: CheckLevelTexts pairs each text with its definition by position, and CheckText parses
 * placeholders and links, then replays the set-up's replacements in Simulate and compares the
 * outcome with Expected. Name lists take another: NamesDrawn reuses Simulate to count the names a
 * level needs for CheckNameLists, while CheckLookAlikeNames compares names that can share a level.
 * Simulate has to stay in step with the real set-up, or both paths judge wrongly.
 */
using System.Globalization;
using System.Text;
using Seatwise.Game.Localization;

namespace Seatwise.Game.Content;

/// <summary>
/// Checks across files: every clue text against its definition (placeholders, their order and kinds, links,
/// and what the level's set-up would make of the text for every order of clues), and the name lists against
/// the most demanding level and against each other.
/// </summary>
public static class ContentCheck
{
    private const string LinkStart = "<link=\"";
    private const string LinkClose = "</link>";
    /// <summary>
    /// Bounds the stack buffers in CheckText, so the limit has to be tested before the marks are
    /// allocated; it also caps the links in one text.
    /// </summary>
    private const int MaxPlaceholders = 32;
    /// <summary>
    /// The order is shared with KindOf and WordIndex, which translate between an index here and a
    /// CharacterKind. Moving or adding a word means changing both.
    /// </summary>
    private static readonly string[] Words = ["male", "female", "kid", "animal", "general"];

    /// <summary>Checks the texts of one level in every language.</summary>
    public static void CheckLevelTexts(ContentSet set, LevelDefinition level, ICollection<ContentError> errors)
    {
        foreach (var language in Languages.All)
        {
            // A language without loaded texts is passed over without an error from this check.
            if (!set.ClueTexts.TryGetValue(language, out var texts))
            {
                continue;
            }

            // FileEntries maps a level's index to its position in the text file's own array. That
            // position is used only to word the error path; the texts themselves are looked up by
            // level index. An index past the end counts as no entry, like a negative value.
            var entry = level.Index < texts.FileEntries.Count ? texts.FileEntries[level.Index] : -1;
            if (entry < 0)
            {
                errors.Add(new ContentError(texts.File, "levels", $"no texts for level {level.Id} ({level.File})"));
                continue;
            }

            var list = texts.Levels[level.Index];
            // Texts and definitions are matched purely by position, so with unequal counts one
            // missing text would shift the rest and produce misleading errors. Only the count is
            // reported then.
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
        // Six slots cover the CharacterKind values 0 to 5, so a kind cast to int is the index. A
        // new enum value needs larger buffers here, in the look-alike check, in NamesDrawn and in
        // CheckText.
        Span<int> most = stackalloc int[6];
        Span<int> needed = stackalloc int[6];
        var hungriest = new LevelDefinition?[6];
        foreach (var level in set.Levels)
        {
            if (level is null)
            {
                continue;
            }

            NamesDrawn(set, level, needed);
            for (var kind = 0; kind < needed.Length; kind++)
            {
                // The strict comparison keeps the first level when several need the same number,
                // so the error names the earliest one.
                if (needed[kind] > most[kind])
                {
                    most[kind] = needed[kind];
                    hungriest[kind] = level;
                }
            }
        }

        Span<CharacterKind> kinds = [CharacterKind.Male, CharacterKind.Female, CharacterKind.Kid, CharacterKind.Animal];
        foreach (var kind in kinds)
        {
            var list = set.Names.ListFor(kind);
            // A kind that no level draws from has no hungriest level, so even an empty list passes
            // for it.
            if (hungriest[(int)kind] is { } level && list.Count < most[(int)kind])
            {
                errors.Add(new ContentError(ContentLoader.NamesFile, ListName(kind),
                    $"{list.Count} names, but {level.File} draws up to {most[(int)kind]}"));
            }
        }
    }

    /// <summary>
    /// Checks that no two names a level can show together look alike: differing by one letter (or not at
    /// all), or sharing their first three letters. Lists count as shown together when one level has
    /// characters of both kinds (a list with itself when a level has two characters of its kind).
    /// </summary>
    public static void CheckLookAlikeNames(ContentSet set, ICollection<ContentError> errors)
    {
        Span<CharacterKind> kinds = [CharacterKind.Male, CharacterKind.Female, CharacterKind.Kid, CharacterKind.Animal];
        Span<int> count = stackalloc int[6];
        var together = new bool[6, 6];
        foreach (var level in set.Levels)
        {
            if (level is null)
            {
                continue;
            }

            count.Clear();
            foreach (var character in level.Characters)
            {
                count[(int)character.CharacterType]++;
            }

            foreach (var a in kinds)
            {
                foreach (var b in kinds)
                {
                    // Once true, a pair stays true for the whole set. A level with one male and
                    // two females marks male with female and female with female, but not male with
                    // male. The result is symmetric, which lets the comparison below visit only
                    // pairs with j at or after i.
                    together[(int)a, (int)b] |= a == b ? count[(int)a] > 1 : count[(int)a] > 0 && count[(int)b] > 0;
                }
            }
        }

        for (var i = 0; i < kinds.Length; i++)
        {
            var first = set.Names.ListFor(kinds[i]);
            for (var j = i; j < kinds.Length; j++)
            {
                if (!together[(int)kinds[i], (int)kinds[j]])
                {
                    continue;
                }

                var second = set.Names.ListFor(kinds[j]);
                for (var a = 0; a < first.Count; a++)
                {
                    // Within one list the inner loop starts after a, so a name is not compared
                    // with itself and a pair is reported once. Two different lists need the full
                    // inner range.
                    for (var b = i == j ? a + 1 : 0; b < second.Count; b++)
                    {
                        if (LookAlike(first[a], second[b]))
                        {
                            errors.Add(new ContentError(ContentLoader.NamesFile, $"{ListName(kinds[j])}[{b}]",
                                $"\"{second[b]}\" looks like \"{first[a]}\" ({ListName(kinds[i])}[{a}]), and one level can show both"));
                        }
                    }
                }
            }
        }
    }

    /// <summary>Whether two names differ by at most one letter (one changed, added or left out) or start with the same three letters.</summary>
    public static bool LookAlike(string first, string second)
    {
        // Names shorter than three letters skip this test and are judged by the one-letter rule
        // alone.
        if (first.Length >= 3 && second.Length >= 3 &&
            first.AsSpan(0, 3).Equals(second.AsSpan(0, 3), StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        if (Math.Abs(first.Length - second.Length) > 1)
        {
            return false;
        }

        // With equal lengths, first counts as the longer one; the comparison below works the same
        // either way round.
        var longer = first.Length >= second.Length ? first : second;
        var shorter = ReferenceEquals(longer, first) ? second : first;
        var i = 0;
        while (i < shorter.Length && char.ToUpperInvariant(shorter[i]) == char.ToUpperInvariant(longer[i]))
        {
            i++;
        }

        // The shorter name is used up without a difference, and the lengths differ by at most one,
        // so the names are equal or one has a single extra letter at its end.
        if (i == shorter.Length)
        {
            return true;
        }

        // Past the first difference, the rest must match with one letter changed (same length) or one skipped.
        var skip = longer.Length == shorter.Length ? 1 : 0;
        // Anna and Anya differ at index 2 and have equal lengths, so both continue at 3 and "a"
        // matches "a". John and Jon also differ at 2, but only the longer one skips a letter: "n"
        // from John at 3 matches "n" from Jon at 2.
        return longer.AsSpan(i + 1).Equals(shorter.AsSpan(i + skip), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// The most names one build of the level takes from each list (indexed by <see cref="CharacterKind"/>):
    /// one per character of that kind, plus one for every general mark whose draw falls on that list.
    /// </summary>
    public static void NamesDrawn(ContentSet set, LevelDefinition level, Span<int> drawn)
    {
        drawn.Clear();
        Span<int> extra = stackalloc int[6];
        foreach (var language in Languages.All)
        {
            // A language whose texts are missing or do not match the definitions in number is left
            // out of the count, since texts and definitions could not be paired.
            var texts = set.FindClueTexts(language, level.Index);
            if (texts is null || texts.Count != level.Questions.Count)
            {
                continue;
            }

            extra.Clear();
            for (var q = 0; q < texts.Count; q++)
            {
                // This skips texts that cannot add a draw for a general mark. The problem Simulate
                // may report is dropped here, because CheckText is what reports it; draws counted
                // before the problem remain in the total.
                if (texts[q].Contains("*general*", StringComparison.OrdinalIgnoreCase))
                {
                    Simulate(texts[q], level.Questions[q].QuestionDataList, extra, out _);
                }
            }

            for (var k = 0; k < extra.Length; k++)
            {
                // The largest need of a single language counts, not the sum over languages.
                // Characters are added only after this loop, as they are the same for each
                // language: three males plus two general marks falling on the male list in the
                // worst language make five.
                drawn[k] = Math.Max(drawn[k], extra[k]);
            }
        }

        foreach (var character in level.Characters)
        {
            drawn[(int)character.CharacterType]++;
        }
    }

    /// <summary>
    /// Checks one clue text against its definition; returns the problem, or null when the text is good.
    /// </summary>
    public static string? CheckText(string text, IReadOnlyList<QuestionDataDefinition> data)
    {
        var count = CountPlaceholders(text);
        if (count != data.Count)
        {
            return $"{count} placeholders for {data.Count} characters in questionDataList";
        }

        if (count > MaxPlaceholders)
        {
            return $"more than {MaxPlaceholders} placeholders";
        }

        Span<Placeholder> marks = stackalloc Placeholder[count];
        var at = 0;
        for (var i = 0; i < count; i++)
        {
            // Each search starts right after the previous mark. The call fills marks[i] before its
            // length is read, and it cannot return -1 because the same scan has just counted this
            // many marks.
            at = NextPlaceholder(text, at, out marks[i]) + marks[i].Length;
        }

        Span<LinkSpan> links = stackalloc LinkSpan[MaxPlaceholders];
        var linkCount = FindLinks(text, links, out var linkProblem);
        if (linkProblem is not null)
        {
            return linkProblem;
        }

        var namedCount = 0;
        for (var i = 0; i < count; i++)
        {
            var mark = marks[i];
            var shown = text.Substring(mark.Index, mark.Length);
            var wanted = data[i].CharacterType;
            if (mark.Kind != wanted)
            {
                return $"placeholder {i} is {shown}, but questionDataList[{i}] is {wanted}";
            }

            // Simulate removes only the form without an underscore for a general entry, so this
            // mark would survive into the shown text.
            if (mark.Kind == CharacterKind.General && mark.Underscore)
            {
                return $"{shown} is never removed by the set-up; use *general*";
            }

            var link = LinkAround(links[..linkCount], mark.Index);
            // Only these marks turn into a visible name, and Expected uses the same condition.
            // They need a link; the others vanish from the text and must not leave an empty link
            // behind.
            var named = ContentLoader.IsSeated(mark.Kind) && !mark.Underscore;
            namedCount += named ? 1 : 0;
            if (named && link < 0)
            {
                return $"placeholder {i} ({shown}) is not inside a link";
            }

            if (!named && link >= 0)
            {
                return $"placeholder {i} ({shown}) shows no name, so it may not be a link";
            }

            if (link >= 0)
            {
                var l = links[link];
                if (l.Id != data[i].Id)
                {
                    return $"the link around placeholder {i} has id {l.Id}, but questionDataList[{i}].id is {data[i].Id}";
                }

                // The link must begin and end exactly with the mark, so even a space inside it is
                // refused.
                if (l.InnerStart != mark.Index || l.InnerEnd != mark.Index + mark.Length)
                {
                    return $"the link with id {l.Id} holds more than its placeholder";
                }
            }
        }

        // By now each named mark fills a link of its own and no other mark lies inside one. A
        // higher link count therefore means a link around plain text or around nothing.
        if (linkCount != namedCount)
        {
            return "a link holds no placeholder";
        }

        var next = 0;
        for (var c = 0; c < text.Length; c++)
        {
            if (next < count && c == marks[next].Index)
            {
                // Jumps to the closing asterisk of the mark; the loop's own increment then steps
                // past it. A mark's asterisks and underscore are thus not taken for stray ones.
                c += marks[next++].Length - 1;
                continue;
            }

            if (text[c] == '*')
            {
                return "an asterisk outside a placeholder";
            }

            if (text[c] == '_')
            {
                // The set-up tests the whole text for "_" to choose the underscore rule.
                return "an underscore outside a placeholder";
            }
        }

        // Whether a character was named by an earlier clue changes only whether a name is drawn: the text
        // goes through the same replacements either way. So one run with every character new checks every
        // order of clues: each draw must fall on the list of its own kind, and nothing may be left over.
        Span<int> draws = stackalloc int[6];
        var result = Simulate(text, data, draws, out var problem);
        if (problem is not null)
        {
            return problem;
        }

        // Comparing whole texts catches swaps that raise no problem in Simulate. Take *male*
        // followed by *_male* with ids 3 and 5: the underscore makes the first entry remove the
        // second mark, so the second entry puts name 5 where name 3 belongs.
        var expected = Expected(text, data, marks);
        return string.Equals(result, expected, StringComparison.Ordinal)
            ? null
            : $"the set-up would show \"{result}\" instead of \"{expected}\"";
    }

    /// <summary>
    /// Builds the wanted text by mark position instead of by searching, which makes it independent
    /// of the replacement order that Simulate follows.
    /// </summary>
    private static string Expected(string text, IReadOnlyList<QuestionDataDefinition> data, ReadOnlySpan<Placeholder> marks)
    {
        var builder = new StringBuilder(text.Length + 8);
        var at = 0;
        for (var i = 0; i < marks.Length; i++)
        {
            builder.Append(text, at, marks[i].Index - at);
            if (!marks[i].Underscore && ContentLoader.IsSeated(data[i].CharacterType))
            {
                AppendFakeName(builder, data[i].Id);
            }

            at = marks[i].Index + marks[i].Length;
        }

        return builder.Append(text, at, text.Length - at).ToString();
    }

    /// <summary>
    /// The fake name holds the id so that a name in the wrong place shows up in the comparison. It
    /// must match FakeName character for character and contain no asterisk or underscore, which
    /// Simulate would react to.
    /// </summary>
    private static void AppendFakeName(StringBuilder builder, int id) =>
        builder.Append('\u00AB').Append(id.ToString(CultureInfo.InvariantCulture)).Append('\u00BB');

    private static string FakeName(int id) => $"\u00AB{id.ToString(CultureInfo.InvariantCulture)}\u00BB";

    /// <summary>
    /// Runs the set-up's placeholder steps on one text, every character new to the level, with fake names.
    /// Adds the draws of general marks to <paramref name="generalDraws"/> by the list they fall on.
    /// </summary>
    private static string Simulate(string text, IReadOnlyList<QuestionDataDefinition> data, Span<int> generalDraws, out string? problem)
    {
        problem = null;
        for (var i = 0; i < data.Count; i++)
        {
            var q = data[i];
            var named = false;
            for (var k = 0; k < i; k++)
            {
                // A character met in an earlier entry of this clue already has its name, so no
                // draw is checked. Its mark is still replaced below.
                named |= data[k].Id == q.Id && ContentLoader.IsSeated(q.CharacterType);
            }

            if (!named)
            {
                if (NextPlaceholder(text, 0, out var first) < 0)
                {
                    problem = $"questionDataList[{i}] is new but finds no placeholder left";
                    return text;
                }

                // The list is chosen by the first mark left in the text, not by the entry being
                // handled, so entries and marks have to run in the same order. A general mark
                // draws from the male list.
                var drawnFrom = first.Kind == CharacterKind.General ? CharacterKind.Male : first.Kind;
                if (q.CharacterType == CharacterKind.General)
                {
                    generalDraws[(int)drawnFrom]++;
                    text = ReplaceFirst(text, "*general*", string.Empty);
                    continue;
                }

                if (drawnFrom != q.CharacterType)
                {
                    problem = $"questionDataList[{i}] ({q.CharacterType}) would be named from the {drawnFrom} list: " +
                        $"{text.AsSpan(first.Index, first.Length)} comes first";
                    return text;
                }
            }

            var word = Words[WordIndex(q.CharacterType)];
            // The test looks at the text as it stands after earlier replacements. While any
            // underscore remains, only the underscore form is searched for; if it is not found the
            // text stays unchanged, and the mark is left for a later step or the final check to
            // report.
            text = text.Contains('_')
                ? ReplaceFirst(text, $"*_{word}*", string.Empty)
                : ReplaceFirst(text, $"*{word}*", FakeName(q.Id));
        }

        if (NextPlaceholder(text, 0, out var left) >= 0)
        {
            problem = $"{text.AsSpan(left.Index, left.Length)} would be left in the text";
        }

        return text;
    }

    /// <summary>
    /// Ignores case, as NextPlaceholder does, and returns the text unchanged when the placeholder
    /// is absent.
    /// </summary>
    private static string ReplaceFirst(string text, string placeholder, string replacement)
    {
        var at = text.IndexOf(placeholder, StringComparison.OrdinalIgnoreCase);
        return at < 0 ? text : string.Concat(text.AsSpan(0, at), replacement, text.AsSpan(at + placeholder.Length));
    }

    private static int CountPlaceholders(string text)
    {
        var count = 0;
        // Continuing after the whole mark means an asterisk is not shared by two marks:
        // *male*female* counts as one.
        for (var at = NextPlaceholder(text, 0, out var mark); at >= 0; at = NextPlaceholder(text, at + mark.Length, out mark))
        {
            count++;
        }

        return count;
    }

    /// <summary>
    /// Finds the first placeholder at or after <paramref name="from"/>, as the set-up's pattern does
    /// (an asterisk, an optional underscore, one of the five words in any case, an asterisk); -1 when none.
    /// </summary>
    private static int NextPlaceholder(string text, int from, out Placeholder mark)
    {
        // After an asterisk that opens no placeholder the search moves on by just one, so in
        // **male* the mark is found at index 1.
        for (var at = text.IndexOf('*', from); at >= 0; at = text.IndexOf('*', at + 1))
        {
            var start = at + 1;
            var underscore = start < text.Length && text[start] == '_';
            if (underscore)
            {
                start++;
            }

            for (var w = 0; w < Words.Length; w++)
            {
                var word = Words[w];
                var end = start + word.Length;
                // Testing end against the text length first keeps both the character read and the
                // slice in range. For *_kid* at index 0, start is 2 and end is 5, giving a length
                // of 6 with both asterisks.
                if (end < text.Length && text[end] == '*' &&
                    text.AsSpan(start, word.Length).Equals(word, StringComparison.OrdinalIgnoreCase))
                {
                    mark = new Placeholder(at, end + 1 - at, underscore, KindOf(w));
                    return at;
                }
            }
        }

        mark = default;
        return -1;
    }

    private static int FindLinks(string text, Span<LinkSpan> links, out string? problem)
    {
        problem = null;
        var count = 0;
        var at = 0;
        while (true)
        {
            // Searches for the bare beginning of a tag instead of the full LinkStart, so that a
            // malformed tag is found and reported and not passed over as plain text.
            var open = text.IndexOf("<link", at, StringComparison.Ordinal);
            var close = text.IndexOf(LinkClose, at, StringComparison.Ordinal);
            if (open < 0)
            {
                if (close >= 0)
                {
                    problem = "a </link> without its <link>";
                }

                return count;
            }

            if (close >= 0 && close < open)
            {
                problem = "links that do not close in order";
                return count;
            }

            // The prefix is only assumed here and verified below. With a tag cut short this
            // position can lie past the end of the text; the loop then reads nothing, and the tag
            // is refused for having no digits.
            var digits = open + LinkStart.Length;
            var digitsEnd = digits;
            while (digitsEnd < text.Length && char.IsAsciiDigit(text[digitsEnd]))
            {
                digitsEnd++;
            }

            // The id must be plain digits that fit an int, followed directly by a quote and the
            // closing bracket. For id 7 in a tag at index 0, digits is 7, digitsEnd is 8 and the
            // inner text starts at 10.
            if (string.CompareOrdinal(text, open, LinkStart, 0, LinkStart.Length) != 0 || digitsEnd == digits ||
                digitsEnd + 1 >= text.Length || text[digitsEnd] != '"' || text[digitsEnd + 1] != '>' ||
                !int.TryParse(text.AsSpan(digits, digitsEnd - digits), NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            {
                problem = "a link tag that is not <link=\"id\">";
                return count;
            }

            var innerStart = digitsEnd + 2;
            var end = text.IndexOf(LinkClose, innerStart, StringComparison.Ordinal);
            var next = text.IndexOf("<link", innerStart, StringComparison.Ordinal);
            // Another opening tag before the closing one would be nesting. Refusing it keeps the
            // spans in text order and free of overlap, so LinkAround can find at most one.
            if (end < 0 || (next >= 0 && next < end))
            {
                problem = "links that do not close in order";
                return count;
            }

            if (count == links.Length)
            {
                problem = $"more than {links.Length} links";
                return count;
            }

            links[count++] = new LinkSpan(id, innerStart, end);
            at = end + LinkClose.Length;
        }
    }

    private static int LinkAround(ReadOnlySpan<LinkSpan> links, int index)
    {
        for (var i = 0; i < links.Length; i++)
        {
            // The end is exclusive, so a position on the closing tag is outside the link.
            if (index >= links[i].InnerStart && index < links[i].InnerEnd)
            {
                return i;
            }
        }

        return -1;
    }

    private static CharacterKind KindOf(int wordIndex) => wordIndex switch
    {
        0 => CharacterKind.Male,
        1 => CharacterKind.Female,
        2 => CharacterKind.Kid,
        3 => CharacterKind.Animal,
        _ => CharacterKind.General,
    };

    private static int WordIndex(CharacterKind kind) => kind switch
    {
        CharacterKind.Male => 0,
        CharacterKind.Female => 1,
        CharacterKind.Kid => 2,
        CharacterKind.Animal => 3,
        _ => 4,
    };

    /// <summary>
    /// Gives the list's name for error paths. The cases must pair kinds with lists as
    /// CharacterNames.ListFor does, or an error would point at the wrong list.
    /// </summary>
    private static string ListName(CharacterKind kind) => kind switch
    {
        CharacterKind.Female => "femaleNames",
        CharacterKind.Kid => "kidNames",
        CharacterKind.Animal => "animalNames",
        _ => "maleNames",
    };

    /// <summary>
    /// Index is the opening asterisk, and Length includes both asterisks and the underscore if
    /// there is one.
    /// </summary>
    private readonly record struct Placeholder(int Index, int Length, bool Underscore, CharacterKind Kind);

    /// <summary>
    /// InnerStart is the first character after the opening tag and InnerEnd the start of the
    /// closing tag, so an empty link has both equal.
    /// </summary>
    private readonly record struct LinkSpan(int Id, int InnerStart, int InnerEnd);
}
