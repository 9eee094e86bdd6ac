using System.Numerics;
using Seatwise.Engine.Core;

namespace Seatwise.Engine.Rendering;

/// <summary>
/// A picture to draw: an art file under the content folder (SVG or PNG) or a region of one, with its
/// size in pixels, pivot, pixels per world unit and nine-slice border (left, bottom, right, top).
/// The back end rasterises SVG art at the size it is drawn. A sprite with <see cref="Pixels"/> draws
/// those instead of a file; its path only names it.
/// </summary>
public sealed record Sprite(string Path, Vector2 PixelSize)
{
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public float PixelsPerUnit { get; init; } = 100f;

    public Vector4 Border { get; init; } = Vector4.Zero;

    /// <summary>Pixels made at run time (a downloaded picture), drawn instead of the art file.</summary>
    public PixelImage? Pixels { get; init; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => PixelSize / PixelsPerUnit;

    /// <summary>Local bounds around the pivot, in world units.</summary>
    public Rect LocalBounds => new(-Pivot.X * WorldSize.X, -Pivot.Y * WorldSize.Y, WorldSize.X, WorldSize.Y);

    public override string ToString() => Path;
}
