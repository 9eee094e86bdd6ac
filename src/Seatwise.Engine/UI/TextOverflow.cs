namespace Seatwise.Engine.UI;

/// <summary>What a label does with lines that do not fit its rectangle's height.</summary>
public enum TextOverflow
{
    /// <summary>Draws them beyond the rectangle.</summary>
    Overflow,

    /// <summary>Leaves out the lines below the last that fits (the first line always shows).</summary>
    Truncate,
}
