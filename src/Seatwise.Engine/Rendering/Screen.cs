using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Runtime;

namespace Seatwise.Engine.Rendering;

/// <summary>
/// The window of the current runtime: its size in pixels, its safe area (pixels, y up) and the strip a
/// banner covers along its bottom. The host sets the size when the window changes (the scene renderer
/// also takes it from the renderer); headless it is the 1080 × 1920 portrait reference until a test sets
/// another.
/// </summary>
public static class Screen
{
    /// <summary>Window width in pixels.</summary>
    public static int Width => (int)State.Size.X;

    /// <summary>Window height in pixels.</summary>
    public static int Height => (int)State.Size.Y;

    /// <summary>Window size in pixels.</summary>
    public static Vector2 Size => State.Size;

    /// <summary>The part of the window free of notches and bars: the whole window unless one was set.</summary>
    public static Rect SafeArea => State.SafeArea;

    /// <summary>
    /// The height in pixels of the strip along the window's bottom edge that something drawn over the
    /// game covers (a banner ad); 0 when nothing does. Layouts keep their content above it.
    /// </summary>
    public static float BottomInset => State.BottomInset;

    /// <summary>Changes on every change of size or safe area, so caches can tell they are stale.</summary>
    public static int Version => State.Version;

    public static void SetSize(float width, float height) => State.SetSize(new Vector2(width, height));

    /// <summary>Sets the safe area in pixels, or none for the whole window.</summary>
    public static void SetSafeArea(Rect? safeArea) => State.SetSafeArea(safeArea);

    /// <summary>Sets <see cref="BottomInset"/> in pixels (clamped to the window), 0 for none.</summary>
    public static void SetBottomInset(float pixels) => State.SetBottomInset(pixels);

    internal static ScreenState State => Of(GameRuntime.Current);

    internal static ScreenState Of(GameRuntime runtime) => runtime.GetOrAddService<ScreenState>();
}
