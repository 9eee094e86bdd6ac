/*
 * Gives the UI tests a running engine without a window: build objects under a canvas, send pointer
 * samples, then read the state or the recorded drawing. Time moves only when Frame is called, and
 * the pointer helpers other than Push call it themselves, so a test controls how many frames pass.
 * The renderer and the engine's Screen must agree on the size, which is why both are set through
 * Resize.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Input;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Scenes;
using Seatwise.Engine.Tests.Rendering;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Tests.UI;

/// <summary>A headless host with one empty scene, a recording renderer drawn every frame, and pointer helpers.</summary>
public sealed class UiWorld
{
    public UiWorld(float width = 1080, float height = 1920)
    {
        Host = new HeadlessHost();
        // The scene must be registered under an index before it can be loaded by it; its builder
        // does nothing, so tests start with no objects of their own.
        Runtime.Scenes.Register(0, "Test", _ => { });
        Runtime.Scenes.LoadNow(0);
        Scene = Runtime.Scenes.ActiveScene!;
        Resize(width, height);
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public Scene Scene { get; }

    public RecordingRenderer Renderer { get; } = new();

    public EventSystem Events => EventSystem.Ensure(Runtime);

    public void Resize(float width, float height)
    {
        // Screen is reached statically, so this world's runtime is made current before the size is
        // set; Frame does the same before it ticks.
        Runtime.MakeCurrent();
        Renderer.ScreenSize = new Vector2(width, height);
        Screen.SetSize(width, height);
    }

    public SceneObject Root(string name, bool rect = false) => Scene.Add(new SceneObject(name, rect));

    /// <summary>A root overlay canvas scaled from the 1080 × 1920 reference.</summary>
    public Canvas Canvas(string name = "Canvas", int sortOrder = 0, bool scaler = true)
    {
        var o = new SceneObject(name, rectTransform: true);
        if (scaler) o.AddComponent<CanvasScaler>();
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        Scene.Add(o);
        // Refreshing at once lets callers place children and read rectangles without running a
        // frame first.
        canvas.Refresh();
        return canvas;
    }

    /// <summary>A rectangle under a parent at an anchor point (pivot centre by default), in parent units.</summary>
    public static RectTransform Rect(Component parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null) =>
        Rect(parent.Transform, name, position, size, anchor, pivot);

    public static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var o = new SceneObject(name, parent, rectTransform: true);
        var rect = o.RectTransform;
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        // Both anchors get the same point, so the size is the rectangle's real size and does not
        // depend on the parent's. The position runs from that anchor point to the pivot.
        rect.Set(a, a, pivot ?? new Vector2(0.5f, 0.5f), position, size);
        return rect;
    }

    public static Image Image(Component parent, string name, Vector2 position, Vector2 size) => Image(parent.Transform, name, position, size);

    public static Image Image(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var rect = Rect(parent, name, position, size);
        return rect.SceneObject.AddComponent<Image>();
    }

    /// <summary>
    /// Adds a camera to the scene at z -10, with the position giving its x and y.
    /// </summary>
    public Camera MainCamera(float size = 5, Vector2 position = default)
    {
        var o = Root("Main Camera");
        o.Transform.Position = new Vector3(position, -10);
        var camera = o.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    /// <summary>Runs one frame and draws it.</summary>
    public void Frame(float seconds = HeadlessHost.DefaultFrameSeconds)
    {
        Runtime.MakeCurrent();
        Host.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.Tick(seconds);
        // Cleared after the tick and just before drawing, so that between frames the renderer
        // holds the calls of the latest frame alone.
        Renderer.Reset();
        SceneRenderer.Draw(Runtime, Renderer);
        Runtime.EndFrame();
    }

    /// <summary>
    /// Runs no frame, so samples of several fingers can be given before a single Frame handles
    /// them.
    /// </summary>
    public void Push(PointerAction action, Vector2 screen, int finger = 0) =>
        Runtime.Input.Push(new PointerSample(finger, action, screen));

    public void Press(Vector2 screen, int finger = 0)
    {
        Push(PointerAction.Down, screen, finger);
        Frame();
    }

    public void MoveTo(Vector2 screen, int finger = 0)
    {
        Push(PointerAction.Move, screen, finger);
        Frame();
    }

    public void Release(Vector2 screen, int finger = 0)
    {
        Push(PointerAction.Up, screen, finger);
        Frame();
    }

    /// <summary>
    /// Press and release take a frame each, so a tap spans two frames.
    /// </summary>
    public void Tap(Vector2 screen, int finger = 0)
    {
        Press(screen, finger);
        Release(screen, finger);
    }

    /// <summary>Presses, moves in steps (one frame each) and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, int finger = 0, bool release = true)
    {
        Press(from, finger);
        // The cast keeps the division from being an integer one. The last step lands exactly on
        // the target: 100 units in 4 steps stop at 25, 50, 75 and 100. With the press and release,
        // a drag takes steps + 2 frames, and the steps set how fast the pointer moves.
        for (var i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps), finger);
        if (release) Release(to, finger);
    }

    public TouchInput Touch => TouchInput.Current;
}
