namespace Seatwise.Engine.Desktop.Rendering.Vector;

internal enum DrawKind : byte
{
    /// <summary>A path (<see cref="DrawCommand.Path"/>) filled, stroked or both.</summary>
    Path,

    /// <summary>A rectangle (<see cref="DrawCommand.Rect"/>): drawn as one, Skia covers its edges exactly.</summary>
    Rect,

    /// <summary>A rectangle with corners of <see cref="DrawCommand.Radii"/>.</summary>
    RoundRect,

    /// <summary>An ellipse or circle inside <see cref="DrawCommand.Rect"/>.</summary>
    Oval,

    /// <summary>Starts a layer that is composited with an opacity when its <see cref="Restore"/> comes.</summary>
    Layer,

    Restore,
}
