/*
 * Stands in for a real renderer and turns each draw call into a DrawCall record that tests can
 * inspect. SetView, PushClip and PopClip change the current state, and the draw methods all go
 * through Add, which stamps that state on the record. The order of calls therefore matters: a view
 * or clip affects only what is drawn after it.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.Tests.Rendering;

/// <summary>A renderer that remembers what it was asked to draw (or, with recording off, only counts).</summary>
public sealed class RecordingRenderer : IRenderer
{
    /// <summary>
    /// Each entry is already cut down by those below it, so the top one alone is the clip in force.
    /// </summary>
    private readonly Stack<Rect> _clips = new();
    private Matrix3x2 _view = Matrix3x2.Identity;

    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    public bool Recording { get; set; } = true;

    public int DrawCount { get; private set; }

    public List<DrawCall> Calls { get; } = [];

    /// <summary>
    /// Anything but zero once drawing is done means a PushClip without its PopClip.
    /// </summary>
    public int OpenClips => _clips.Count;

    /// <summary>
    /// Clears calls and count only; the view and any open clips carry over.
    /// </summary>
    public void Reset()
    {
        Calls.Clear();
        DrawCount = 0;
    }

    public void SetView(Matrix3x2 viewToScreen) => _view = viewToScreen;

    public void DrawSprite(Sprite sprite, Rect localRect, Matrix3x2 world, Color tint) => Add("sprite", sprite, localRect, world, tint);

    public void DrawSliced(Sprite sprite, Rect localRect, Matrix3x2 world, Color tint, float borderScale = 1) => Add("sliced", sprite, localRect, world, tint);

    public void DrawSpriteRegion(Sprite sprite, Rect uvRect, Rect localRect, Matrix3x2 world, Color tint) => Add("region", sprite, localRect, world, tint, uv: uvRect);

    public void DrawPolygon(Sprite? sprite, ReadOnlySpan<Vector2> localPoints, ReadOnlySpan<Vector2> uvs, Matrix3x2 world, Color tint)
    {
        // The extremes are reversed so that the first point replaces both. Points (0,0), (4,1) and
        // (2,3) give the bounds (0,0) to (4,3).
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in localPoints)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Add("polygon", sprite, Rect.FromMinMax(min, max), world, tint, localPoints.Length);
    }

    public void FillRect(Rect localRect, Matrix3x2 world, Color color) => Add("fill", null, localRect, world, color);

    /// <summary>
    /// Text is recorded with a default rectangle; its content has to be checked through the layout
    /// kept as the subject.
    /// </summary>
    public void DrawText(TextLayout layout, Matrix3x2 world, Color color) => Add("text", layout, default, world, color);

    public void PushClip(Rect screenRect) =>
        _clips.Push(_clips.Count == 0 ? screenRect : Geometry.Intersect(_clips.Peek(), screenRect));

    /// <summary>
    /// Throws InvalidOperationException when no clip is open, so an extra pop shows at once.
    /// </summary>
    public void PopClip() => _clips.Pop();

    private void Add(string kind, object? subject, Rect rect, Matrix3x2 world, Color color, int points = 0, Rect uv = default)
    {
        // Counted before the recording check, so DrawCount keeps rising while Calls stays as it
        // is.
        DrawCount++;
        if (!Recording) return;
        Calls.Add(new DrawCall(kind, subject, rect, world, color, _clips.Count > 0 ? _clips.Peek() : null, _view, points, uv));
    }
}
