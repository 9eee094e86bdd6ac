using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.UI;

/// <summary>
/// The root of a tree of UI elements on a rectangle transform. A root canvas sizes its rectangle to the
/// window divided by the scale of its <see cref="CanvasScaler"/> (when it has one), so its children lay out
/// in canvas units. An overlay canvas's world space is screen pixels; a camera canvas spreads over the
/// camera's view in world units. Elements draw in hierarchy order, children over their parent, the last
/// sibling on top. Nested canvases are drawn as part of their root.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasRenderMode RenderMode { get; set; }

    /// <summary>The camera of a <see cref="CanvasRenderMode.ScreenSpaceCamera"/> canvas; the main camera when none.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Order among overlay canvases; a higher one draws over and is hit before a lower one.</summary>
    public int SortOrder { get; set; }

    /// <summary>Sorting layer of a camera canvas among the world's renderers.</summary>
    public string SortingLayerName { get; set; } = SortingLayers.Default;

    /// <summary>Sorting order of a camera canvas among the world's renderers.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether a canvas drawn in the world (not an overlay) is shown only inside the sprite masks it overlaps.</summary>
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>Screen pixels per canvas unit, as of the latest refresh.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>True when no canvas lies above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return false;
            return true;
        }
    }

    /// <summary>The camera this canvas is seen through, or none for an overlay (also a camera canvas without a camera).</summary>
    public Camera? EventCamera =>
        RenderMode != CanvasRenderMode.ScreenSpaceOverlay ? (WorldCamera.IsLive() ? WorldCamera : Camera.MainOf(SceneObject.Runtime)) : null;

    /// <summary>Maps this canvas's world space to screen pixels.</summary>
    public Matrix3x2 WorldToScreenMatrix => EventCamera is { } camera ? camera.WorldToScreenMatrix : Matrix3x2.Identity;

    /// <summary>The world point of this canvas under a screen point.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        if (EventCamera is not { } camera) return screen;
        var p = camera.ScreenToWorld(screen);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    /// <summary>A screen point in canvas units, relative to the canvas rectangle's centre.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screen)
    {
        Refresh();
        return RectTransform.InverseTransformPoint(ScreenToWorld(screen));
    }

    /// <summary>Fits a root canvas's rectangle to the window (and camera); changes nothing when it already fits.</summary>
    public void Refresh()
    {
        if (!IsRootCanvas || RenderMode == CanvasRenderMode.WorldSpace) return;
        var screen = Screen.Of(SceneObject.Runtime).Size;
        var scale = GetComponent<CanvasScaler>()?.ScaleFor(screen) ?? 1f;
        if (!(scale > 0) || float.IsInfinity(scale)) scale = 1f;
        ScaleFactor = scale;
        Vector2 centre;
        float worldScale;
        if (EventCamera is { } camera)
        {
            var p = camera.Transform.Position;
            centre = new Vector2(p.X, p.Y);
            worldScale = camera.WorldUnitsPerPixel * scale;
        }
        else
        {
            centre = screen / 2;
            worldScale = scale;
        }
        var rect = RectTransform;
        var half = new Vector2(0.5f, 0.5f);
        if (rect.AnchorMin != half || rect.AnchorMax != half || rect.Pivot != half)
            rect.Set(half, half, half, rect.AnchoredPosition, rect.SizeDelta);
        var size = screen / scale;
        if (rect.SizeDelta != size) rect.SizeDelta = size;
        var parentScale = rect.Parent?.LossyScale ?? Vector3.One;
        var localScale = new Vector3(worldScale / parentScale.X, worldScale / parentScale.Y, 1);
        if (rect.LocalScale != localScale) rect.LocalScale = localScale;
        var position = rect.Position;
        if (new Vector2(position.X, position.Y) != centre) rect.Position = new Vector3(centre, position.Z);
    }

    protected internal override void OnEnable()
    {
        SceneRegistry.Of(SceneObject.Runtime).Canvases.Add(this);
        EventSystem.Ensure(SceneObject.Runtime);
        Refresh();
    }

    protected internal override void OnDisable() => SceneRegistry.Of(SceneObject.Runtime).Canvases.Remove(this);
}
