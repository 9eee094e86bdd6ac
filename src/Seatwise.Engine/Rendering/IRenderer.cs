using System.Numerics;
using Seatwise.Engine.Core;

namespace Seatwise.Engine.Rendering;

/// <summary>
/// What a drawing back end does for the engine. Coordinates given to it are in a space the caller sets
/// with <see cref="SetView"/>: world units through the camera, or canvas units for a canvas; y points up.
/// </summary>
public interface IRenderer
{
    /// <summary>Screen size in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>Maps the coordinates of the following draws to the screen (view space to pixels, y up).</summary>
    void SetView(Matrix3x2 viewToScreen);

    /// <summary>Draws a sprite stretched over a local rectangle placed by a world matrix.</summary>
    void DrawSprite(Sprite sprite, Rect localRect, Matrix3x2 world, Color tint);

    /// <summary>Draws a sprite nine-sliced by its border over a local rectangle.</summary>
    void DrawSliced(Sprite sprite, Rect localRect, Matrix3x2 world, Color tint, float borderScale = 1f);

    /// <summary>Draws a plain filled rectangle.</summary>
    void FillRect(Rect localRect, Matrix3x2 world, Color color);

    /// <summary>
    /// Draws part of a sprite over a local rectangle. <paramref name="uvRect"/> is the part in the sprite's
    /// normalised coordinates (0 to 1, y up from its lower edge); a negative width or height mirrors it.
    /// A back end without regions draws the whole sprite.
    /// </summary>
    void DrawSpriteRegion(Sprite sprite, Rect uvRect, Rect localRect, Matrix3x2 world, Color tint) =>
        DrawSprite(sprite, localRect, world, tint);

    /// <summary>
    /// Draws a convex polygon (a triangle fan from the first point, either winding) textured by a sprite at
    /// the given normalised coordinates, or filled with the tint when the sprite is none. A back end without
    /// polygons draws nothing.
    /// </summary>
    void DrawPolygon(Sprite? sprite, ReadOnlySpan<Vector2> localPoints, ReadOnlySpan<Vector2> uvs, Matrix3x2 world, Color tint)
    {
    }

    /// <summary>Draws laid-out text; glyph positions are local to the matrix, each run's colour is multiplied by <paramref name="color"/>.</summary>
    void DrawText(TextLayout layout, Matrix3x2 world, Color color);

    /// <summary>Limits the following draws to a rectangle in screen pixels (y up), intersected with any current one.</summary>
    void PushClip(Rect screenRect);

    void PopClip();
}
