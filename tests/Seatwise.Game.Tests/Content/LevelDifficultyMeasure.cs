using Seatwise.Game.Content;

namespace Seatwise.Game.Tests.Content;

/// <summary>
/// How hard a level is to reason out, the way a player would: keep a list of places each character may
/// still take, strike a place when one clue on its own rules it out or when someone else is sure to sit
/// there, and seat a character once only one place is left for it or it is the only one left for a
/// place. When that stalls, try one character on each of its places in turn and reason on (trying again
/// inside a case when that stalls too). <see cref="Cases"/> counts the places tried, for the choice of
/// whom to try that settles the level soonest; a level that never stalls needs none.
/// </summary>
internal sealed class LevelDifficultyMeasure
{
    /// <summary>What one case tried adds to the measure, on top of one per character and one per clue.</summary>
    public const int CaseWeight = 2;

    /// <summary>The lowest measure of a <see cref="LevelDifficulty.Hard"/> level.</summary>
    public const int HardFrom = 11;

    /// <summary>The lowest measure of a <see cref="LevelDifficulty.SuperHard"/> level.</summary>
    public const int SuperHardFrom = 20;

    /// <summary>How far the measure may fall from one level to the next one played.</summary>
    public const int AllowedFall = 4;

    private readonly SeatingSolver _solver;
    private readonly int _count;
    private readonly Clue[] _clues;

    private LevelDifficultyMeasure(LevelDefinition level)
    {
        _solver = new SeatingSolver(level);
        _count = level.Characters.Count;
        _clues = [.. level.Questions.Select(q => new Clue(
            [.. q.Facts.SelectMany(CharactersOf).Distinct().Select(_solver.CharacterIndex)], [.. q.Facts]))];
        Characters = _count;
        Clues = level.Questions.Count;
        Cases = CountCases(Full());
    }

    public int Characters { get; }

    public int Clues { get; }

    /// <summary>Places tried as cases, nested ones included; 0 when every step follows from one clue.</summary>
    public int Cases { get; }

    public int Value => Characters + Clues + CaseWeight * Cases;

    public static LevelDifficultyMeasure Of(LevelDefinition level) => new(level);

    /// <summary>The level type a measure calls for.</summary>
    public static LevelDifficulty TypeFor(int value) => value switch
    {
        >= SuperHardFrom => LevelDifficulty.SuperHard,
        >= HardFrom => LevelDifficulty.Hard,
        _ => LevelDifficulty.Simple,
    };

    private bool[,] Full()
    {
        var open = new bool[_count, _solver.PlaceCount];
        for (var c = 0; c < _count; c++)
        {
            for (var p = 0; p < _solver.PlaceCount; p++)
            {
                open[c, p] = true;
            }
        }

        return open;
    }

    /// <summary>The fewest cases that settle the level from here, trying whichever character tells most; at most <paramref name="bound"/>.</summary>
    private int CountCases(bool[,] open, int bound = int.MaxValue)
    {
        if (!Reason(open) || Solved(open))
        {
            return 0;
        }

        var best = bound;
        for (var character = 0; character < _count; character++)
        {
            if (PlacesLeft(open, character) < 2)
            {
                continue;
            }

            var cases = 0;
            for (var p = 0; p < _solver.PlaceCount && cases < best; p++)
            {
                if (!open[character, p])
                {
                    continue;
                }

                var tried = (bool[,])open.Clone();
                for (var q = 0; q < _solver.PlaceCount; q++)
                {
                    tried[character, q] = q == p;
                }

                cases += 1 + CountCases(tried, best - cases - 1);
            }

            best = Math.Min(best, cases);
        }

        return best;
    }

    /// <summary>Strikes places until nothing more follows; false when some character has no place left.</summary>
    private bool Reason(bool[,] open)
    {
        var seat = new int[_count];
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var clue in _clues)
            {
                foreach (var character in clue.Characters)
                {
                    for (var p = 0; p < _solver.PlaceCount; p++)
                    {
                        if (open[character, p] && !Supported(clue, character, p, open, seat))
                        {
                            open[character, p] = false;
                            changed = true;
                        }
                    }
                }
            }

            changed |= SeatTheSure(open);
            for (var c = 0; c < _count; c++)
            {
                if (PlacesLeft(open, c) == 0)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Whether the clue can still hold with the character on place p and its other characters on open places.</summary>
    private bool Supported(Clue clue, int character, int p, bool[,] open, int[] seat)
    {
        seat[character] = p;
        return Assign(clue, 0, character, open, seat);
    }

    private bool Assign(Clue clue, int k, int fixedCharacter, bool[,] open, int[] seat)
    {
        if (k == clue.Characters.Length)
        {
            return clue.Facts.All(f => _solver.Holds(f, seat));
        }

        var character = clue.Characters[k];
        if (character == fixedCharacter)
        {
            return Assign(clue, k + 1, fixedCharacter, open, seat);
        }

        for (var p = 0; p < _solver.PlaceCount; p++)
        {
            if (!open[character, p] || Taken(clue, k, fixedCharacter, seat, p))
            {
                continue;
            }

            seat[character] = p;
            if (Assign(clue, k + 1, fixedCharacter, open, seat))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Taken(Clue clue, int k, int fixedCharacter, int[] seat, int p)
    {
        if (seat[fixedCharacter] == p)
        {
            return true;
        }

        for (var j = 0; j < k; j++)
        {
            if (clue.Characters[j] != fixedCharacter && seat[clue.Characters[j]] == p)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A seated character's place is struck for everyone else; a place only one character can take is theirs.</summary>
    private bool SeatTheSure(bool[,] open)
    {
        var changed = false;
        for (var c = 0; c < _count; c++)
        {
            if (PlacesLeft(open, c) != 1)
            {
                continue;
            }

            var p = OnlyPlace(open, c);
            for (var other = 0; other < _count; other++)
            {
                if (other != c && open[other, p])
                {
                    open[other, p] = false;
                    changed = true;
                }
            }
        }

        for (var p = 0; p < _solver.PlaceCount; p++)
        {
            var only = -1;
            var takers = 0;
            for (var c = 0; c < _count; c++)
            {
                if (open[c, p])
                {
                    only = c;
                    takers++;
                }
            }

            if (takers == 1 && PlacesLeft(open, only) > 1)
            {
                for (var q = 0; q < _solver.PlaceCount; q++)
                {
                    open[only, q] = q == p;
                }

                changed = true;
            }
        }

        return changed;
    }

    private bool Solved(bool[,] open)
    {
        for (var c = 0; c < _count; c++)
        {
            if (PlacesLeft(open, c) != 1)
            {
                return false;
            }
        }

        return true;
    }

    private int PlacesLeft(bool[,] open, int character)
    {
        var left = 0;
        for (var p = 0; p < _solver.PlaceCount; p++)
        {
            left += open[character, p] ? 1 : 0;
        }

        return left;
    }

    private int OnlyPlace(bool[,] open, int character)
    {
        for (var p = 0; p < _solver.PlaceCount; p++)
        {
            if (open[character, p])
            {
                return p;
            }
        }

        return -1;
    }

    private static IEnumerable<int> CharactersOf(ClueFact fact) => ContentLoader.Arity(fact.Rel) switch
    {
        >= 3 => [fact.A, fact.B, fact.C],
        2 => [fact.A, fact.B],
        _ => [fact.A],
    };

    private sealed record Clue(int[] Characters, ClueFact[] Facts);
}
