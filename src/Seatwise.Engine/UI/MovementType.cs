namespace Seatwise.Engine.UI;

/// <summary>How a scroll view's content behaves at the edges of the viewport.</summary>
public enum MovementType
{
    /// <summary>Moves freely.</summary>
    Unrestricted,

    /// <summary>Can be pulled past an edge and springs back.</summary>
    Elastic,

    /// <summary>Stops at the edges.</summary>
    Clamped,
}
