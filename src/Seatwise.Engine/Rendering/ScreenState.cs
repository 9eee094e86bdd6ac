/*
 * Holds one runtime's window metrics; each setter raises Version only when the stored value really
 * changes, so repeating a call leaves caches valid.
 */
using System.Numerics;
using Seatwise.Engine.Core;

namespace Seatwise.Engine.Rendering;

/// <summary>The window size, safe area and bottom inset of one runtime, behind <see cref="Screen"/>.</summary>
internal sealed class ScreenState
{
    private Rect? _safeArea;

    public Vector2 Size { get; private set; } = new(1080, 1920);

    public int Version { get; private set; }

    public float BottomInset { get; private set; }

    public Rect SafeArea
    {
        get
        {
            if (_safeArea is not { } area) return new Rect(0, 0, Size.X, Size.Y);
            // Clamped on read, not when set, so the area follows later resizes: at 1080 × 1920, a
            // max of (1200, 1800) reads as (1080, 1800).
            var min = Vector2.Clamp(area.Min, Vector2.Zero, Size);
            var max = Vector2.Clamp(area.Max, min, Size);
            return Rect.FromMinMax(min, max);
        }
    }

    public void SetSize(Vector2 size)
    {
        size = Vector2.Max(size, Vector2.One);
        if (size == Size) return;
        Size = size;
        Version++;
    }

    public void SetSafeArea(Rect? safeArea)
    {
        if (safeArea == _safeArea) return;
        _safeArea = safeArea;
        Version++;
    }

    public void SetBottomInset(float pixels)
    {
        // Math.Clamp lets NaN through, and NaN never equals the stored value, so non-finite input
        // becomes 0.
        pixels = float.IsFinite(pixels) ? Math.Clamp(pixels, 0, Size.Y) : 0;
        if (pixels == BottomInset) return;
        BottomInset = pixels;
        Version++;
    }
}
