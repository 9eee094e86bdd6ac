/*
 * Turns the device's safe area from pixels into anchor fractions, so the panel spans that area of
 * its parent.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Game.Shell;

/// <summary>Fits its panel to the device's safe area once, when it is created.</summary>
public sealed class SafeArea : Component
{
    public RectTransform rectTransform = null!;
    public Rect safeArea;
    public Vector2 minAnchor;
    public Vector2 maxAnchor;

    protected override void Awake()
    {
        rectTransform = RectTransform;
        safeArea = Screen.SafeArea;
        var width = (float)Screen.Width;
        var height = (float)Screen.Height;
        // Without a usable screen size the division below has no meaning, so the anchors stay
        // unchanged.
        if (width <= 0 || height <= 0) return;
        // An X of 100 on a width of 2000 gives 0.05.
        minAnchor = new Vector2(safeArea.X / width, safeArea.Y / height);
        maxAnchor = new Vector2((safeArea.X + safeArea.Width) / width, (safeArea.Y + safeArea.Height) / height);
        rectTransform.AnchorMin = minAnchor;
        rectTransform.AnchorMax = maxAnchor;
    }
}
