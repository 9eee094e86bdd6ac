using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down the view axis from its transform's position. The view is
/// <see cref="OrthographicSize"/> world units from its centre to its top edge and as wide as the
/// window's aspect makes it. Screen points are pixels with y up, origin at the lower-left corner.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Colour the window is cleared to before this camera's view is drawn.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Marks the camera that draws the world and maps the pointer (the "MainCamera" tag).</summary>
    public bool IsMain { get; set; } = true;

    /// <summary>The first enabled camera marked main, or none.</summary>
    public static Camera? Main => GameRuntime.CurrentOrNull is { } runtime ? MainOf(runtime) : null;

    /// <summary>World units per screen pixel.</summary>
    public float WorldUnitsPerPixel => 2 * OrthographicSize / ScreenSize.Y;

    /// <summary>The world rectangle the camera sees.</summary>
    public Rect ViewRect
    {
        get
        {
            var half = new Vector2(OrthographicSize * ScreenSize.X / ScreenSize.Y, OrthographicSize);
            var centre = Center;
            return Rect.FromMinMax(centre - half, centre + half);
        }
    }

    /// <summary>Maps world coordinates to screen pixels.</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var pixelsPerUnit = ScreenSize.Y / (2 * OrthographicSize);
            return Matrix3x2.CreateTranslation(-Center)
                * Matrix3x2.CreateScale(pixelsPerUnit)
                * Matrix3x2.CreateTranslation(ScreenSize / 2);
        }
    }

    /// <summary>The world point under a screen point; z is the camera's.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var p = (screen - ScreenSize / 2) * WorldUnitsPerPixel + Center;
        return new Vector3(p, Transform.Position.Z);
    }

    /// <summary>The screen point (pixels, y up) of a world point.</summary>
    public Vector2 WorldToScreen(Vector3 world) =>
        Vector2.Transform(new Vector2(world.X, world.Y), WorldToScreenMatrix);

    internal static Camera? MainOf(GameRuntime runtime)
    {
        var cameras = SceneRegistry.Of(runtime).Cameras;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].IsMain) return cameras[i];
        return null;
    }

    protected internal override void OnEnable()
    {
        SceneRegistry.Of(SceneObject.Runtime).Cameras.Add(this);
        EventSystem.Ensure(SceneObject.Runtime);
    }

    protected internal override void OnDisable() => SceneRegistry.Of(SceneObject.Runtime).Cameras.Remove(this);

    private Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    private Vector2 ScreenSize => Screen.Of(SceneObject.Runtime).Size;
}
