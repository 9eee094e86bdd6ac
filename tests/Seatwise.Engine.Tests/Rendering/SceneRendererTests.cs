/*
 * Checks what a rendered frame consists of: which draw calls are made, in what order, and with
 * what rectangle, clip, colour and texture region. A test builds cameras, canvases and sprites in
 * the UiWorld, runs a frame and then reads the calls recorded by its renderer, which belong to the
 * latest frame and not to the whole run. The test framework makes a new instance of the class for
 * each test, so the world is not shared. The sorting layers are set through a static call, so the
 * test that changes them puts them back. The last test turns recording off and measures memory
 * instead.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tests.UI;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Tests.Rendering;

public sealed class SceneRendererTests
{
    private readonly UiWorld _world = new();

    private static Sprite Art(string name) => new($"art/{name}.svg", new Vector2(100, 100));

    /// <summary>
    /// Without a parent the object becomes a root of the test world; with one it is built straight
    /// under that transform. The art is 100 x 100 pixels, which at 100 pixels per unit covers 1 x 1
    /// world units, and the overlap arithmetic in the mask tests rests on that size.
    /// </summary>
    private SpriteRenderer Sprite(string name, string layer = "Default", int order = 0, Transform? parent = null)
    {
        var o = parent is null ? _world.Root(name) : new SceneObject(name, parent);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Art(name);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Calls whose subject is not a sprite, such as plain fills, are left out. The slice drops the
    /// four characters of "art/" and the four of ".svg", so "art/back.svg" gives "back"; it must
    /// change together with the path built in Art.
    /// </summary>
    private List<string> DrawnSprites() =>
        _world.Renderer.Calls.Where(c => c.Subject is Sprite).Select(c => ((Sprite)c.Subject!).Path[4..^4]).ToList();

    [Fact]
    public void TheWorldDrawsByLayerThenOrderThenHierarchyAndCanvasesOnTop()
    {
        // Layers rank in the order they are given here. The setting would outlast this test, so
        // the finally block puts back the single Default layer even when an assertion fails.
        SortingLayers.Define("Background", "Default", "Front");
        try
        {
            _world.MainCamera();
            var parent = Sprite("parent", order: 1);
            Sprite("child", order: 1, parent: parent.Transform);
            Sprite("front", layer: "Front", order: -5);
            Sprite("back", layer: "Background", order: 50);
            Sprite("late", order: 0);
            var low = _world.Canvas("Low", sortOrder: 0);
            var high = _world.Canvas("High", sortOrder: 3);
            UiWorld.Image(high, "high", Vector2.Zero, new Vector2(10, 10)).Sprite = Art("high");
            UiWorld.Image(low, "low", Vector2.Zero, new Vector2(10, 10)).Sprite = Art("low");
            _world.Frame();

            // The layer beats the order: "back" has order 50 and still comes first, "front" has -5
            // and comes after all of Default. Within Default, "late" (0) precedes "parent" and
            // "child" (both 1), and that tie goes to the parent. The canvases follow by sort
            // order, 0 before 3, although the image in the high one was added first.
            Assert.Equal(["back", "late", "parent", "child", "front", "low", "high"], DrawnSprites());
        }
        finally
        {
            SortingLayers.Define("Default");
        }
    }

    [Fact]
    public void ACameraCanvasSortsAmongTheWorldsRenderers()
    {
        var camera = _world.MainCamera();
        Sprite("under", order: -1);
        Sprite("over", order: 2);
        var canvas = _world.Canvas();
        // In this mode the canvas no longer lies on top of the world: its order 1 takes part in
        // the same sort as the sprites, between -1 and 2.
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.SortingOrder = 1;
        UiWorld.Image(canvas, "card", Vector2.Zero, new Vector2(10, 10)).Sprite = Art("card");
        _world.Frame();

        Assert.Equal(["under", "card", "over"], DrawnSprites());
        // The canvas spans the camera's view: 10 world units high.
        Assert.Equal(10, canvas.RectTransform.WorldRect.Height, 3);
    }

    [Fact]
    public void CanvasGroupsMultiplyAlphaAndHideAtZero()
    {
        var canvas = _world.Canvas();
        var outer = UiWorld.Rect(canvas, "Outer", Vector2.Zero, new Vector2(100, 100));
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiWorld.Rect(outer, "Inner", Vector2.Zero, new Vector2(100, 100));
        var innerGroup = inner.SceneObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        var image = inner.SceneObject.AddComponent<Image>();
        image.Color = new Color(1, 1, 1, 0.8f);
        _world.Frame();
        // The alphas multiply down the hierarchy and into the image's own colour: 0.5 x 0.5 x 0.8
        // = 0.2. There is a single call because the rects and groups draw nothing themselves.
        Assert.Equal(0.2f, Assert.Single(_world.Renderer.Calls).Color.A, 4);

        // At zero the image must cause no call at all, rather than a call with alpha 0.
        innerGroup.Alpha = 0;
        _world.Frame();
        Assert.Empty(_world.Renderer.Calls);
    }

    [Fact]
    public void AButtonTintsItsGraphicByState()
    {
        var canvas = _world.Canvas();
        var rect = UiWorld.Rect(canvas, "Button", Vector2.Zero, new Vector2(200, 100));
        // The object has no graphic yet when the button is added, so the tint has to work with the
        // components in this order too.
        var button = rect.SceneObject.AddComponent<Button>();
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = new Color(0, 1, 0);
        _world.Frame();
        Assert.Equal(new Color(0, 1, 0), _world.Renderer.Calls[0].Color);

        // The button is centred on a 1080 x 1920 screen, so (540, 960) is its middle. The calls
        // are read straight after this without a call to Frame, so the test relies on Press to
        // have drawn a new frame.
        _world.Press(new Vector2(540, 960));
        // The tint multiplies the image's colour, so green goes from 1 to 0.78 while red and blue
        // stay at 0.
        Assert.Equal(new Color(0, 0.78f, 0), _world.Renderer.Calls[0].Color);
        _world.Release(new Vector2(540, 960));

        button.Interactable = false;
        _world.Frame();
        // The disabled tint also halves the alpha, which tells it apart from the pressed one.
        Assert.Equal(new Color(0, 0.78f, 0, 0.5f), _world.Renderer.Calls[0].Color);
        // The tint goes into the draw call only. If it were written back to the image, each state
        // change would darken the colour further, for instance 0.78 x 0.78 after two.
        Assert.Equal(new Color(0, 1, 0), image.Color);
    }

    [Fact]
    public void MaskedSpritesAreClippedToTheMasksTheyOverlap()
    {
        // The size is half the view's height, so 19.2 units fill 1920 pixels and one unit is 100
        // pixels.
        _world.MainCamera(size: 9.6f);
        var maskObject = _world.Root("Mask");
        maskObject.AddComponent<SpriteMask>().Sprite = Art("frame");
        var inside = Sprite("inside");
        inside.MaskInteraction = MaskInteraction.VisibleInsideMask;
        // The sprite spans x from 0 to 1 and the mask from -0.5 to 0.5, so they overlap by half a
        // unit.
        inside.Transform.Position = new Vector3(0.5f, 0, 0);
        var away = Sprite("away");
        away.MaskInteraction = MaskInteraction.VisibleInsideMask;
        // This one spans 4.5 to 5.5. The view reaches 5.4 units to each side, so part of the
        // sprite is on screen, and only the missing mask overlap can keep it from being drawn.
        away.Transform.Position = new Vector3(5, 0, 0);
        _world.Frame();

        // One call in all: the mask draws nothing itself and "away" is dropped. The clip is the
        // mask's whole rectangle, not its intersection with the sprite.
        var call = Assert.Single(_world.Renderer.Calls);
        Assert.Equal("art/inside.svg", ((Sprite)call.Subject!).Path);
        // A 1 x 1 mask at the centre: 100 x 100 pixels at 100 pixels per unit.
        Assert.Equal(new Engine.Core.Rect(490, 910, 100, 100), UI.CanvasScalingTests.Round(call.Clip!.Value));
    }

    [Fact]
    public void AMaskedWorldCanvasIsClippedToTheMaskItOverlapsAndHiddenAwayFromMasks()
    {
        _world.MainCamera(size: 9.6f);
        _world.Root("Mask").AddComponent<SpriteMask>().Sprite = Art("frame");
        // The images have no sprite to be known by, so the red value serves as the banner's
        // identity in the recorded calls and has to differ between banners.
        void Banner(float x, float red, MaskInteraction interaction)
        {
            var o = _world.Root("Banner", rect: true);
            o.RectTransform.SizeDelta = new Vector2(2, 0.5f);
            o.Transform.Position = new Vector3(x, 0, 0);
            o.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, MaskInteraction = interaction });
            o.AddComponent<Image>().Color = new Color(red, 0, 0);
        }
        // With a width of 2 this banner spans -0.1 to 1.9 and crosses the mask's right edge at
        // 0.5.
        Banner(0.9f, 0.9f, MaskInteraction.VisibleInsideMask);
        Banner(5, 0.5f, MaskInteraction.VisibleInsideMask);
        // It stands in the same place as the hidden banner before it, which shows that the place
        // is in view and that the mask setting makes the difference.
        Banner(5, 0.2f, MaskInteraction.None);
        _world.Frame();

        var calls = _world.Renderer.Calls;
        Assert.Equal([0.2f, 0.9f], calls.Select(c => c.Color.R).Order());
        // A 1 x 1 mask at the centre: the banner reaching across its edge is cut to it; the unmasked one is not cut.
        Assert.Equal(new Engine.Core.Rect(490, 910, 100, 100), UI.CanvasScalingTests.Round(calls.Single(c => c.Color.R == 0.9f).Clip!.Value));
        Assert.Null(calls.Single(c => c.Color.R == 0.2f).Clip);
    }

    [Fact]
    public void ASpriteInsideAScrollViewportIsClippedToIt()
    {
        _world.MainCamera(size: 9.6f);
        var canvas = _world.Canvas();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        var viewport = UiWorld.Image(canvas, "viewport", Vector2.Zero, new Vector2(200, 100));
        viewport.SceneObject.AddComponent<RectMask>();
        // The figure is a world sprite under a canvas object, so the clip has to reach it through
        // its parents. "free" has the same order but no masked parent, and serves as the control.
        Sprite("figure", order: 1, parent: viewport.Transform);
        Sprite("free", order: 1);
        _world.Frame();

        var figure = _world.Renderer.Calls.Single(c => c.Subject is Sprite { Path: "art/figure.svg" });
        var free = _world.Renderer.Calls.Single(c => c.Subject is Sprite { Path: "art/free.svg" });
        // Only the presence of a clip is checked here, not its extent.
        Assert.NotNull(figure.Clip);
        Assert.Null(free.Clip);
    }

    /// <summary>
    /// Each row holds the method, origin and amount, then the expected kind of call and number of
    /// polygons. The count is not read for "region" rows, hence the 0. A three-quarter wedge turns
    /// through more than 180 degrees and is not convex; two polygons are expected for it and one
    /// for the quarter.
    /// </summary>
    public static TheoryData<FillMethod, int, float, string, int> Fills => new()
    {
        { FillMethod.Horizontal, 0, 0.25f, "region", 0 },
        { FillMethod.Vertical, 1, 0.5f, "region", 0 },
        { FillMethod.Radial360, 2, 0.25f, "polygon", 1 },
        { FillMethod.Radial360, 0, 0.75f, "polygon", 2 },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void FilledImagesDrawOnlyTheirFilledPart(FillMethod method, int origin, float amount, string kind, int polygons)
    {
        var canvas = _world.Canvas();
        var image = UiWorld.Image(canvas, "Fill", Vector2.Zero, new Vector2(200, 100));
        image.Sprite = Art("bar");
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        _world.Frame();

        var calls = _world.Renderer.Calls;
        // This passes on an empty list, so the count checks in both branches are what catch an
        // image that draws nothing.
        Assert.All(calls, c => Assert.Equal(kind, c.Kind));
        if (kind == "region")
        {
            var call = Assert.Single(calls);
            var horizontal = method == FillMethod.Horizontal;
            Assert.Equal(horizontal ? 200 * amount : 200, call.Rect.Width, 3);
            Assert.Equal(horizontal ? 100 : 100 * amount, call.Rect.Height, 3);
            // The texture region shrinks with the rectangle, so the art is cut and not squeezed.
            // Horizontal 0.25 gives 50 x 100 with region (0, 0, 0.25, 1); vertical 0.5 from origin
            // 1 gives 200 x 50 with region (0, 0.5, 1, 0.5).
            Assert.Equal(horizontal ? new Engine.Core.Rect(0, 0, amount, 1) : new Engine.Core.Rect(0, 1 - amount, 1, amount), call.Uv);
        }
        else
        {
            Assert.Equal(polygons, calls.Count);
            Assert.All(calls, c => Assert.InRange(c.Points, 3, 7));
        }
    }

    [Fact]
    public void ImagesKeepTheSpriteAspectOrSliceByTheBorder()
    {
        var canvas = _world.Canvas();
        var wide = UiWorld.Image(canvas, "Wide", Vector2.Zero, new Vector2(200, 200));
        wide.Sprite = new Sprite("art/wide.svg", new Vector2(100, 50));
        // The 100 x 50 art fits the 200 x 200 box at the smaller of the scales 2 and 4, so it
        // becomes 200 x 100 and is centred at (-100, -50).
        wide.PreserveAspect = true;
        var panel = UiWorld.Image(canvas, "Panel", Vector2.Zero, new Vector2(300, 100));
        panel.Sprite = new Sprite("art/panel.svg", new Vector2(64, 64)) { Border = new Vector4(16) };
        panel.Type = ImageType.Sliced;
        var plain = UiWorld.Image(canvas, "Plain", Vector2.Zero, new Vector2(300, 100));
        // There is no sprite to slice here, so the expected call is a plain "fill" in spite of the
        // type.
        plain.Type = ImageType.Sliced;
        _world.Frame();

        var calls = _world.Renderer.Calls;
        Assert.Equal(["sprite", "sliced", "fill"], calls.Select(c => c.Kind));
        Assert.Equal(new Engine.Core.Rect(-100, -50, 200, 100), calls[0].Rect);
        Assert.Equal(new Engine.Core.Rect(-150, -50, 300, 100), calls[1].Rect);
    }

    [Fact]
    public void AFlippedSpriteDrawsMirrored()
    {
        _world.MainCamera();
        var sprite = Sprite("flip");
        sprite.FlipX = true;
        _world.Frame();
        var call = Assert.Single(_world.Renderer.Calls);
        Assert.Equal("region", call.Kind);
        // The region starts at the right edge and has width -1, so the art is read from right to
        // left while the drawn rectangle stays as it is.
        Assert.Equal(new Engine.Core.Rect(1, 0, -1, 1), call.Uv);
    }

    [Fact]
    public void ASteadyScreenOf300SpritesAnd60LabelsAllocatesNothingPerFrame()
    {
        _world.MainCamera();
        for (var i = 0; i < 300; i++)
        {
            // Ten names and seven orders are mixed so that sorting has real work. The positions
            // form a grid of 20 columns and 15 rows, x from -5 to 4.5 and y from -4 to 3; i / 20
            // is an integer division and gives the row.
            var s = Sprite($"s{i % 10}", order: i % 7);
            s.Transform.Position = new Vector3(i % 20 * 0.5f - 5, i / 20 * 0.5f - 4, 0);
        }
        var canvas = _world.Canvas();
        var column = UiWorld.Rect(canvas, "Column", Vector2.Zero, new Vector2(1000, 1800));
        column.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        for (var i = 0; i < 60; i++)
        {
            var label = UiWorld.Rect(column, $"L{i}", Vector2.Zero, new Vector2(1000, 30)).SceneObject.AddComponent<Label>();
            label.Text = i % 2 == 0 ? $"Label number {i} with some words" : "日本語のテキスト";
            label.FontSize = 24;
        }
        var strip = UiWorld.Image(canvas, "Strip", Vector2.Zero, new Vector2(600, 200));
        strip.SceneObject.AddComponent<ScrollRect>().Content = UiWorld.Rect(strip, "Content", Vector2.Zero, new Vector2(1200, 200));
        // Keeping a list of calls could allocate and spoil the measurement. DrawCount still works
        // with recording off.
        _world.Renderer.Recording = false;
        // Frames before the measurement let layout settle and one-time allocations happen.
        for (var i = 0; i < 5; i++) _world.Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) _world.Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The extra call is the Strip image, next to 300 sprites and 60 labels. The total is still
        // 361 after 105 frames, so DrawCount covers one frame and is not a running sum. The check
        // also guards against a zero allocation that comes from drawing nothing.
        Assert.Equal(360, _world.Renderer.DrawCount - 1);
        Assert.Equal(0, allocated);
    }
}
