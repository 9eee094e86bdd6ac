using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.UI;

/// <summary>Screen points and rectangles: the sums the controls and the game need.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The point of a rectangle's local space under a screen point. The rectangle's canvas decides the
    /// mapping (an overlay canvas's world is screen pixels); outside any canvas the camera maps it.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        var world = ScreenToWorld(rect, screenPoint, camera);
        localPoint = rect.InverseTransformPoint(world);
        return true;
    }

    /// <summary>True when a screen point falls inside a rectangle, borders included.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null) =>
        rect.ContainsWorldPoint(ScreenToWorld(rect, screenPoint, camera));

    /// <summary>The screen point of a world point through a camera; the point itself without one (overlay space).</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world) =>
        camera is null ? new Vector2(world.X, world.Y) : camera.WorldToScreen(world);

    internal static Vector2 ScreenToWorld(RectTransform rect, Vector2 screenPoint, Camera? camera)
    {
        var canvas = CanvasOf(rect);
        if (canvas is not null) return canvas.ScreenToWorld(screenPoint);
        if (camera is null) return screenPoint;
        var p = camera.ScreenToWorld(screenPoint);
        return new Vector2(p.X, p.Y);
    }

    internal static Canvas? CanvasOf(Transform t)
    {
        Canvas? found = null;
        for (var x = t; x is not null; x = x.Parent)
            if (x.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas) found = canvas;
        return found;
    }
}
