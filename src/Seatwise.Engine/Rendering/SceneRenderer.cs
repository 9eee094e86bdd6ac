/*
 * Turns the scene tree into renderer calls in two passes, a collecting walk and then sorted
 * drawing. The walk files sprite renderers, masks and outermost canvases into per-runtime lists,
 * numbering active objects as it meets them. World entries are then sorted and drawn with the main
 * camera's matrix as the view, and overlay canvases follow with the identity view. Canvas contents
 * are not in the lists; they are drawn by a second recursion that starts at each canvas. Clip
 * rectangles are in screen pixels, so the view matrix is also handed down to the methods that
 * compute them.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Rendering;

/// <summary>
/// Draws a frame: first the world through the main camera (sprite renderers and camera canvases, by
/// sorting layer, then sorting order, then hierarchy order), then the overlay canvases by sort order.
/// A canvas draws its graphics in hierarchy order (children over their parent, the last sibling on top),
/// multiplies the alpha of canvas groups, and clips below a <see cref="RectMask"/> (scroll viewports).
/// Sprite renderers and world canvases shown only inside masks are clipped to each sprite mask they overlap. The host calls
/// <see cref="Draw"/> between <see cref="GameRuntime.Tick"/> and <see cref="GameRuntime.EndFrame"/>; a
/// steady frame allocates nothing.
/// </summary>
public static class SceneRenderer
{
    /// <summary>
    /// List.Sort is not stable, so equal keys fall back to the walk index, which differs between
    /// objects. Two sprites with the same layer and order therefore keep hierarchy order from frame
    /// to frame.
    /// </summary>
    private static readonly Comparison<Entry> ByKey = static (a, b) =>
        a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Order.CompareTo(b.Order);

    public static void Draw(GameRuntime runtime, IRenderer renderer)
    {
        // The size must be set before the camera's matrix is read below, because that matrix is
        // computed from the screen size.
        Screen.Of(runtime).SetSize(renderer.ScreenSize);
        var frame = runtime.GetOrAddService<FrameLists>();
        frame.Clear();
        var order = 0;
        // One counter runs through both walks, so objects of the active scene get lower indices
        // than persistent ones and are drawn first when keys are equal.
        if (runtime.Scenes.ActiveScene is { IsLoaded: true } active)
            foreach (var root in active.Roots) Collect(root.Transform, frame, ref order, false);
        foreach (var root in runtime.Scenes.Persistent.Roots) Collect(root.Transform, frame, ref order, false);

        // Without a main camera the collected world entries are not drawn, but overlay canvases
        // still are.
        var camera = Camera.MainOf(runtime);
        if (camera is not null)
        {
            var view = camera.WorldToScreenMatrix;
            renderer.SetView(view);
            frame.World.Sort(ByKey);
            foreach (var entry in frame.World)
            {
                if (entry.Item is SpriteRenderer sprite) DrawSprite(sprite, renderer, frame, view);
                else if (entry.Item is Canvas canvas) DrawWorldCanvas(canvas, renderer, frame, view);
            }
        }
        if (frame.Overlay.Count == 0) return;
        // Overlay canvases are laid out directly in screen pixels, so neither drawing nor clipping
        // needs a conversion.
        renderer.SetView(Matrix3x2.Identity);
        frame.Overlay.Sort(ByKey);
        foreach (var entry in frame.Overlay) DrawCanvas((Canvas)entry.Item, renderer, Matrix3x2.Identity);
    }

    /// <summary>A sortable key: sorting layer in the high half, order in the low half.</summary>
    internal static long SortKey(string? layer, int order) => ((long)SortingLayers.IndexOf(layer) << 32) | (uint)(order - int.MinValue);

    /// <summary>
    /// Visits parents before children. The counter is shared by reference, while insideCanvas is
    /// passed by value, so a canvas affects its own subtree and not its siblings.
    /// </summary>
    private static void Collect(Transform t, FrameLists frame, ref int order, bool insideCanvas)
    {
        var so = t.SceneObject;
        // An inactive object ends the walk for its whole subtree and uses up no index.
        if (!so.ActiveInHierarchy) return;
        var index = order++;
        var components = so.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case SpriteRenderer renderer when renderer.Sprite is not null:
                    frame.World.Add(new Entry(SortKey(renderer.SortingLayerName, renderer.SortingOrder), index, renderer));
                    break;
                case SpriteMask mask:
                    frame.Masks.Add(mask);
                    break;
                // Only the outermost canvas gets an entry; graphics under a nested canvas are
                // reached by the outer one's DrawElement recursion. Sprite renderers below a
                // canvas still get world entries of their own.
                case Canvas canvas when !insideCanvas:
                    insideCanvas = true;
                    // Refresh comes before the canvas is read for its event camera and sort
                    // values.
                    canvas.Refresh();
                    if (canvas.EventCamera is not null)
                        frame.World.Add(new Entry(SortKey(canvas.SortingLayerName, canvas.SortingOrder), index, canvas));
                    else
                        frame.Overlay.Add(new Entry(canvas.SortOrder, index, canvas));
                    break;
            }
        }
        foreach (var child in t.Children) Collect(child, frame, ref order, insideCanvas);
    }

    private static void DrawSprite(SpriteRenderer sprite, IRenderer renderer, FrameLists frame, Matrix3x2 view)
    {
        // A sprite inside a scroll view (a figure on a card in a strip) is clipped to the viewport like the UI around it.
        var viewport = ClippingViewport(sprite.Transform);
        if (viewport is not null) renderer.PushClip(Geometry.Transform(viewport.Rect, viewport.WorldMatrix * view));
        DrawMasked(sprite, renderer, frame, view);
        if (viewport is not null) renderer.PopClip();
    }

    /// <summary>
    /// Finds the nearest ancestor with an enabled RectMask, starting at the parent, so a mask on
    /// the sprite's own object does not count.
    /// </summary>
    private static RectTransform? ClippingViewport(Transform t)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
            if (p is RectTransform rect && p.SceneObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true }) return rect;
        return null;
    }

    private static void DrawMasked(SpriteRenderer sprite, IRenderer renderer, FrameLists frame, Matrix3x2 view)
    {
        if (sprite.MaskInteraction == MaskInteraction.None)
        {
            sprite.Draw(renderer);
            return;
        }
        var bounds = sprite.WorldRect;
        // The sprite is drawn once for each mask it overlaps, clipped to that mask's bounding
        // rectangle, and not at all when it overlaps none.
        foreach (var mask in frame.Masks)
        {
            var area = mask.WorldRect;
            if (!area.Overlaps(bounds)) continue;
            renderer.PushClip(Geometry.Transform(area, view));
            sprite.Draw(renderer);
            renderer.PopClip();
        }
    }

    private static void DrawWorldCanvas(Canvas canvas, IRenderer renderer, FrameLists frame, Matrix3x2 view)
    {
        if (canvas.MaskInteraction == MaskInteraction.None)
        {
            DrawCanvas(canvas, renderer, view);
            return;
        }
        var bounds = canvas.RectTransform.WorldRect;
        foreach (var mask in frame.Masks)
        {
            var area = mask.WorldRect;
            if (!area.Overlaps(bounds)) continue;
            renderer.PushClip(Geometry.Transform(area, view));
            DrawCanvas(canvas, renderer, view);
            renderer.PopClip();
        }
    }

    private static void DrawCanvas(Canvas canvas, IRenderer renderer, Matrix3x2 view) =>
        DrawElement(canvas.Transform, renderer, view, 1f);

    /// <summary>
    /// The view is used here only to compute clip rectangles; the draws themselves rely on the view
    /// already set on the renderer.
    /// </summary>
    private static void DrawElement(Transform t, IRenderer renderer, Matrix3x2 view, float alpha)
    {
        var so = t.SceneObject;
        if (!so.ActiveInHierarchy) return;
        var components = so.Components;
        var clip = false;
        for (var i = 0; i < components.Count; i++)
        {
            // Groups are applied before any graphic is drawn, so a group also fades graphics on
            // its own object. An incoming alpha of 0.5 and a group at 0.5 give 0.25, or 0.5 if the
            // group ignores its parents.
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }
        if (alpha <= 0) return;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is Graphic graphic)
            {
                // An exception from one graphic is logged and the loop goes on, so the rest of the
                // canvas still draws and the clip is still popped.
                try
                {
                    graphic.TintSource?.ApplyTint();
                    var tint = graphic.TransitionTint;
                    graphic.Draw(renderer, tint.WithAlpha(tint.A * alpha));
                }
                catch (Exception ex)
                {
                    Log.Error($"{ex.GetType().Name}: {ex.Message} ({graphic.GetType().Name}.Draw on '{so.Name}')\n{ex.StackTrace}");
                }
            }
            else if (c is RectMask && !clip && t is RectTransform rect)
            {
                clip = true;
            }
        }
        // The clip is pushed after the object's own graphics, so it limits the children but not
        // the mask object's own background.
        if (clip)
        {
            var rect = (RectTransform)t;
            renderer.PushClip(Geometry.Transform(rect.Rect, rect.WorldMatrix * view));
        }
        foreach (var child in t.Children) DrawElement(child, renderer, view, alpha);
        if (clip) renderer.PopClip();
    }

    private readonly record struct Entry(long Key, int Order, Component Item);

    /// <summary>The lists of one frame, kept between frames so drawing allocates nothing.</summary>
    private sealed class FrameLists
    {
        public List<Entry> World { get; } = [];

        public List<Entry> Overlay { get; } = [];

        public List<SpriteMask> Masks { get; } = [];

        /// <summary>
        /// List.Clear keeps the capacity, so later frames of similar size reuse the same arrays.
        /// </summary>
        public void Clear()
        {
            World.Clear();
            Overlay.Clear();
            Masks.Clear();
        }
    }
}
