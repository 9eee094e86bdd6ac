/*
 * Tallies draw calls in four counters that keep growing across frames until Reset zeroes them
 * together, so a caller resets first and reads afterwards. The view matrix and the geometry passed
 * in are ignored, and nothing is kept but the counts.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Benchmarks.Support;

/// <summary>A headless back end that draws nothing and counts what it was asked to draw, so a frame's cost is the engine's alone.</summary>
internal sealed class CountingRenderer(Vector2 screenSize) : IRenderer
{
    public Vector2 ScreenSize { get; } = screenSize;

    public int Sprites { get; private set; }

    public int Texts { get; private set; }

    public int Rects { get; private set; }

    public int Clips { get; private set; }

    public void Reset() => Sprites = Texts = Rects = Clips = 0;

    public void SetView(Matrix3x2 viewToScreen)
    {
    }

    /// <summary>
    /// Sprites covers four calls: plain, sliced, region and polygon draws each add one, and a
    /// polygon counts even with a null sprite.
    /// </summary>
    public void DrawSprite(Sprite sprite, Rect localRect, Matrix3x2 world, Color tint) => Sprites++;

    public void DrawSliced(Sprite sprite, Rect localRect, Matrix3x2 world, Color tint, float borderScale = 1f) => Sprites++;

    public void DrawSpriteRegion(Sprite sprite, Rect uvRect, Rect localRect, Matrix3x2 world, Color tint) => Sprites++;

    public void DrawPolygon(Sprite? sprite, ReadOnlySpan<Vector2> localPoints, ReadOnlySpan<Vector2> uvs, Matrix3x2 world, Color tint) => Sprites++;

    public void FillRect(Rect localRect, Matrix3x2 world, Color color) => Rects++;

    public void DrawText(TextLayout layout, Matrix3x2 world, Color color) => Texts++;

    /// <summary>
    /// Pops are not counted, so this is the number of pushes since Reset and not the current clip
    /// depth.
    /// </summary>
    public void PushClip(Rect screenRect) => Clips++;

    public void PopClip()
    {
    }
}
