using System.Numerics;
using Seatwise.Engine.Core;

namespace Seatwise.Engine.UI;

/// <summary>
/// Scales a canvas from a reference resolution (1080 × 1920 portrait) to the window. The default,
/// <see cref="ScreenMatchMode.Expand"/>, keeps the whole reference area visible at any window size,
/// portrait or landscape, so a layout made for the reference never leaves the screen.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.Expand;

    /// <summary>0 fits the width, 1 the height (for <see cref="UI.ScreenMatchMode.MatchWidthOrHeight"/>).</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale factor (screen pixels per canvas unit) for a window size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        var reference = Vector2.Max(ReferenceResolution, Vector2.One);
        var ratio = screen / reference;
        return ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(ratio.X, ratio.Y),
            ScreenMatchMode.Shrink => MathF.Max(ratio.X, ratio.Y),
            _ => MathF.Pow(2, float.Lerp(MathF.Log2(ratio.X), MathF.Log2(ratio.Y), Math.Clamp(MatchWidthOrHeight, 0, 1))),
        };
    }
}
