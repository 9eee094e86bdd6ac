using System.Numerics;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Input;

/// <summary>A finger on the screen (the mouse is finger 0), kept from its press to its release and reused after.</summary>
public sealed class Finger
{
    internal Finger(int index) => Index = index;

    public int Index { get; }

    /// <summary>True from the press to the release.</summary>
    public bool IsDown { get; internal set; }

    /// <summary>Screen position in pixels, y up.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Where the finger was at the end of the previous frame (or its press this frame).</summary>
    public Vector2 LastScreenPosition { get; internal set; }

    public Vector2 StartScreenPosition { get; internal set; }

    /// <summary>Movement during this frame.</summary>
    public Vector2 ScreenDelta => ScreenPosition - LastScreenPosition;

    /// <summary>The press began over a UI element that takes the pointer.</summary>
    public bool StartedOverUI { get; internal set; }

    /// <summary>Real seconds since the press.</summary>
    public float Age { get; internal set; }

    /// <summary>The world point under the finger through a camera (the main one when none is given).</summary>
    public Vector3 GetWorldPosition(Camera? camera = null) => ToWorld(ScreenPosition, camera);

    /// <summary>The world movement during this frame through a camera (the main one when none is given).</summary>
    public Vector3 GetWorldDelta(Camera? camera = null) => ToWorld(ScreenPosition, camera) - ToWorld(LastScreenPosition, camera);

    /// <summary>True when a UI element that takes the pointer lies under the finger now.</summary>
    public bool IsOverUI => EventSystem.Current?.IsPointerOverUI(Index) ?? false;

    public override string ToString() => $"finger {Index} at {ScreenPosition}";

    private static Vector3 ToWorld(Vector2 screen, Camera? camera)
    {
        camera ??= Camera.Main;
        return camera is null ? new Vector3(screen, 0) : camera.ScreenToWorld(screen);
    }
}
