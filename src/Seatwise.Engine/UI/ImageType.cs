namespace Seatwise.Engine.UI;

/// <summary>How an image fills its rectangle with its sprite.</summary>
public enum ImageType
{
    /// <summary>Stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-sliced by the sprite's border: corners kept, edges and centre stretched.</summary>
    Sliced,

    /// <summary>Only the part given by the fill amount and method.</summary>
    Filled,
}
