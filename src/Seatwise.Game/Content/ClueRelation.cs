namespace Seatwise.Game.Content;

/// <summary>The relations a clue fact can state. "Left" and "right" are as seen in the picture.</summary>
public enum ClueRelation
{
    /// <summary>A and B are neighbours on one bench (or around the ring).</summary>
    NextTo,

    /// <summary>A's column is left of B's (any row).</summary>
    LeftOf,

    /// <summary>A's column is right of B's (any row).</summary>
    RightOf,

    /// <summary>A is B's left-hand neighbour on one bench.</summary>
    DirectlyLeftOf,

    /// <summary>A is B's right-hand neighbour on one bench.</summary>
    DirectlyRightOf,

    /// <summary>B and C are A's two neighbours.</summary>
    Between,

    /// <summary>A has the first or last place of its bench.</summary>
    AtEnd,

    /// <summary>A is in the row right behind B, in the same column.</summary>
    Behind,

    /// <summary>A is in the row right in front of B, in the same column.</summary>
    InFrontOf,

    /// <summary>A and B are in the same row.</summary>
    SameRow,

    /// <summary>A is in row 0.</summary>
    FrontRow,

    /// <summary>A is in the last row.</summary>
    BackRow,

    /// <summary>Ring: A is half way round from B; facing rows: same column, other row.</summary>
    Opposite,

    /// <summary>Exactly N places lie between A and B on one bench (or around the ring).</summary>
    Apart,

    /// <summary>A's place carries <see cref="ClueFact.Tag"/>.</summary>
    Tag,
}
