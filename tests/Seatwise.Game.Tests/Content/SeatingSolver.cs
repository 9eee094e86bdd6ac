/*
 * Counts, by backtracking, the ways to seat a level's characters without breaking a clue, and
 * tells whether a single fact holds in a given seating. The constructor works out each place's
 * position along its bench. The search then seats characters in level order and drops a branch as
 * soon as a fact whose characters are all seated fails. A seating is an array from character index
 * to place index, so facts, which name seat ids, are translated through the character index first.
 * The search and the public checks share one evaluation of a fact, so they can't disagree on a
 * relation.
 */
using Seatwise.Game.Content;

namespace Seatwise.Game.Tests.Content;

/// <summary>
/// Tries every seating of a level's characters (at most 8! of them) against the clue facts. The intended
/// seating puts every character on the place with its own seat id.
/// </summary>
internal sealed class SeatingSolver
{
    private readonly LevelDefinition _level;
    private readonly PlaceDefinition[] _places;
    /// <summary>
    /// For each place, the number of places on its bench with a smaller column. Neighbours differ
    /// by 1 even when columns have gaps: columns 0, 2 and 5 give 0, 1 and 2.
    /// </summary>
    private readonly int[] _order;
    private readonly int[] _benchSize;
    private readonly int _maxRow;
    private readonly Dictionary<int, int> _characterIndex = [];

    public int PlaceCount => _places.Length;

    /// <summary>The level-order index of the character with the given seat id.</summary>
    public int CharacterIndex(int seatId) => _characterIndex[seatId];

    public SeatingSolver(LevelDefinition level)
    {
        _level = level;
        _places = [.. level.Places];
        _order = new int[_places.Length];
        _benchSize = new int[_places.Length];
        for (var i = 0; i < _places.Length; i++)
        {
            for (var k = 0; k < _places.Length; k++)
            {
                if (_places[k].Bench == _places[i].Bench)
                {
                    // A place also matches itself here, so a bench of one has size 1 and its only
                    // place counts as both ends.
                    _benchSize[i]++;
                    if (_places[k].Col < _places[i].Col)
                    {
                        _order[i]++;
                    }
                }
            }

            _maxRow = Math.Max(_maxRow, _places[i].Row);
        }

        for (var c = 0; c < level.Characters.Count; c++)
        {
            _characterIndex[level.Characters[c].SeatId] = c;
        }
    }

    /// <summary>Counts seatings that satisfy the given clues (all clues when null), stopping at <paramref name="limit"/>.</summary>
    public int CountSeatings(IReadOnlyList<QuestionDefinition>? questions = null, int limit = int.MaxValue)
    {
        // A limit of 2 is enough to tell a single solution from several without walking the whole
        // tree.
        var facts = (questions ?? _level.Questions).SelectMany(q => q.Facts).ToArray();
        var seat = new int[_level.Characters.Count];
        var used = new bool[_places.Length];
        var count = 0;
        Search(0, seat, used, facts, ref count, limit);
        return count;
    }

    /// <summary>Whether a fact holds in the intended seating.</summary>
    public bool HoldsInIntendedSeating(ClueFact fact)
    {
        var seat = new int[_level.Characters.Count];
        for (var c = 0; c < seat.Length; c++)
        {
            seat[c] = Array.FindIndex(_places, p => p.SeatId == _level.Characters[c].SeatId);
        }

        return Holds(fact, seat);
    }

    private void Search(int character, int[] seat, bool[] used, ClueFact[] facts, ref int count, int limit)
    {
        // Once the limit is reached, each pending call returns here, so the recursion unwinds
        // without counting further.
        if (count >= limit)
        {
            return;
        }

        if (character == seat.Length)
        {
            count++;
            return;
        }

        for (var p = 0; p < _places.Length; p++)
        {
            if (used[p])
            {
                continue;
            }

            used[p] = true;
            // The entry isn't cleared on the way back. Stale entries of later characters do no
            // harm, because a fact is only evaluated once its highest character index has been
            // seated.
            seat[character] = p;
            if (Consistent(facts, seat, character))
            {
                Search(character + 1, seat, used, facts, ref count, limit);
            }

            used[p] = false;
        }
    }

    private bool Consistent(ClueFact[] facts, int[] seat, int lastPlaced)
    {
        foreach (var fact in facts)
        {
            var arity = ContentLoader.Arity(fact.Rel);
            // A fact on characters 0 and 3 has highest index 3, so it waits until character 3 is
            // seated. B and C are looked up only when the arity says the relation uses them.
            var highest = _characterIndex[fact.A];
            if (arity >= 2)
            {
                highest = Math.Max(highest, _characterIndex[fact.B]);
            }

            if (arity >= 3)
            {
                highest = Math.Max(highest, _characterIndex[fact.C]);
            }

            // Check each fact once, when its last character has just been seated.
            if (highest == lastPlaced && !Holds(fact, seat))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether a fact holds when character c (in level order) sits on place <c>seat[c]</c> (in level order).</summary>
    public bool Holds(ClueFact fact, int[] seat)
    {
        var a = seat[_characterIndex[fact.A]];
        var arity = ContentLoader.Arity(fact.Rel);
        var b = arity >= 2 ? seat[_characterIndex[fact.B]] : -1;
        var c = arity >= 3 ? seat[_characterIndex[fact.C]] : -1;
        // Comparing with Not inverts a negated fact: a relation that is true gives false when Not
        // is set.
        return Relation(fact, a, b, c) != fact.Not;
    }

    private bool Relation(ClueFact fact, int a, int b, int c)
    {
        var p = _places[a];
        var q = b >= 0 ? _places[b] : p;
        // Row 0 is the front and row numbers grow towards the back. Between has A in the middle,
        // with B and C beside it. Apart takes N as the number of places in between, so N = 1 needs
        // a distance of 2. Opposite on a ring needs an even number of places: with 8 it is a
        // distance of 4.
        return fact.Rel switch
        {
            ClueRelation.NextTo => NextTo(a, b),
            ClueRelation.LeftOf => p.Col < q.Col,
            ClueRelation.RightOf => p.Col > q.Col,
            ClueRelation.DirectlyLeftOf => SameBench(a, b) && _order[b] - _order[a] == 1,
            ClueRelation.DirectlyRightOf => SameBench(a, b) && _order[a] - _order[b] == 1,
            ClueRelation.Between => NextTo(a, b) && NextTo(a, c),
            ClueRelation.AtEnd => _order[a] == 0 || _order[a] == _benchSize[a] - 1,
            ClueRelation.Behind => p.Col == q.Col && p.Row == q.Row + 1,
            ClueRelation.InFrontOf => p.Col == q.Col && p.Row + 1 == q.Row,
            ClueRelation.SameRow => p.Row == q.Row,
            ClueRelation.FrontRow => p.Row == 0,
            ClueRelation.BackRow => p.Row == _maxRow,
            ClueRelation.Opposite => _level.Layout == SeatLayout.Ring
                ? _places.Length % 2 == 0 && RingDistance(a, b) == _places.Length / 2
                : p.Col == q.Col && p.Row != q.Row,
            ClueRelation.Apart => _level.Layout == SeatLayout.Ring
                ? RingDistance(a, b) == fact.N + 1
                : SameBench(a, b) && Math.Abs(_order[a] - _order[b]) == fact.N + 1,
            ClueRelation.Tag => p.HasTag(fact.Tag!),
            _ => throw new InvalidOperationException($"unknown relation {fact.Rel}"),
        };
    }

    private bool SameBench(int a, int b) => _places[a].Bench == _places[b].Bench;

    private bool NextTo(int a, int b) => _level.Layout == SeatLayout.Ring
        ? RingDistance(a, b) == 1
        : SameBench(a, b) && Math.Abs(_order[a] - _order[b]) == 1;

    private int RingDistance(int a, int b)
    {
        var n = _places.Length;
        // On a ring the column is the position around it, and the shorter way counts: with 8
        // places, columns 0 and 7 differ by 7, and min(7, 1) makes them neighbours.
        var d = Math.Abs(_places[a].Col - _places[b].Col) % n;
        return Math.Min(d, n - d);
    }
}
