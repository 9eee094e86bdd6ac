namespace Seatwise.Game.Content;

/// <summary>How the places of a level relate to each other; only the content check reads it.</summary>
public enum SeatLayout
{
    /// <summary>One or more benches side by side in one row (sofa, bench, cinema row).</summary>
    Line = 0,

    /// <summary>Rows one behind the other, row 0 at the front (car, bus, classroom).</summary>
    Grid = 1,

    /// <summary>Places around a circle, <c>col</c> counting clockwise (round table, wheel).</summary>
    Ring = 2,

    /// <summary>Two rows facing each other; places with equal <c>col</c> are opposite.</summary>
    Facing = 3,
}
