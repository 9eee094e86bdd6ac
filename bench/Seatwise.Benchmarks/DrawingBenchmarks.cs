/*
 * Measures the renderer alone on a fixed scene that Build makes once. Setup registers Build as
 * scene 0, loads it, runs a few frames and checks the counts of one drawn frame before anything is
 * timed. Draw then renders that scene again and again without running the host's frame loop, so
 * only Move changes it between draws. Build fills the group and label arrays that Move indexes, so
 * the scene must be loaded before a "moving" draw.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Seatwise.Benchmarks.Support;
using Seatwise.Engine.Core;
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Scenes;
using Seatwise.Engine.UI;

namespace Seatwise.Benchmarks;

/// <summary>
/// Drawing a screen of 300 world sprites and 60 labels through <see cref="SceneRenderer.Draw"/> into a
/// back end that draws nothing: the engine's own cost of a frame's drawing (collecting, sorting, masks,
/// canvases, groups, label layouts kept). One operation is one frame in its steady state, so the
/// Allocated column is the allocation per frame. Goal: nothing allocated, well under 2 ms.
/// "still" draws an unchanged screen; "moving" moves every sprite group and recolours a label each
/// frame first, as a frame during a drag or a tween does.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[BenchmarkCategory("PerFrame")]
public class DrawingBenchmarks
{
    public const int SpriteCount = 300;
    public const int LabelCount = 60;
    /// <summary>
    /// SpriteCount must divide evenly by this: 300 / 30 gives 10 sprites a group, and a remainder
    /// would be dropped and fail the count check in Setup.
    /// </summary>
    private const int Groups = 30;
    /// <summary>
    /// Two whole groups of 10, the ones the mask in Build is placed over.
    /// </summary>
    private const int MaskedSprites = 20;

    private static readonly string[] Texts =
    [
        "Level 24",
        "Who sits next to the window?",
        "ゆいは観覧車のいちばん左のゴンドラに乗っています。",
        "Мальчик сидит рядом с собакой.",
        "아이는 창가에 앉아 있지 않습니다.",
        "Claim",
        "La niña está sentada junto al perro, pero no junto a la ventana.",
        "1250",
    ];

    private readonly SceneObject[] _groups = new SceneObject[Groups];
    private readonly Label[] _labels = new Label[LabelCount];
    private HeadlessHost _host = null!;
    private CountingRenderer _renderer = null!;
    private int _frame;

    [Params("still", "moving")]
    public string Motion { get; set; } = "still";

    [GlobalSetup]
    public void Setup()
    {
        SilentLog.Install();
        _host = new HeadlessHost();
        _renderer = new CountingRenderer(new Vector2(1080, 1920));
        _host.Runtime.Scenes.Register(0, "Drawing", Build);
        _host.Runtime.Scenes.LoadNow(0);
        for (var i = 0; i < 3; i++) _host.Frame();
        Draw();
        // The first draw is left out of the counts, so the check below sees exactly one frame: one
        // draw for each sprite and label, and one clip for each masked sprite.
        _renderer.Reset();
        Draw();
        if (_renderer.Sprites != SpriteCount || _renderer.Texts != LabelCount || _renderer.Clips != MaskedSprites)
            throw new InvalidOperationException($"drew {_renderer.Sprites} sprites and {_renderer.Texts} texts");
    }

    [Benchmark(Description = "Draw: 300 sprites, 60 labels (one frame)")]
    public void Draw()
    {
        if (Motion == "moving") Move();
        SceneRenderer.Draw(_host.Runtime, _renderer);
    }

    private void Move()
    {
        // Counts draws, not host frames; a sixtieth of a second each gives the time used for the
        // motion.
        _frame++;
        var t = _frame * (1f / 60f);
        for (var i = 0; i < _groups.Length; i++) Place(_groups[i], i, t);
        // One label changes per draw, so each is recoloured once in 60 draws. The cosine keeps
        // alpha within 0 to 1: draw 60 gives t = 1, label 0 and alpha about 0.77.
        var label = _labels[_frame % LabelCount];
        label.Color = label.Color.WithAlpha(0.5f + 0.5f * MathF.Cos(t));
    }

    /// <summary>
    /// Lays the groups out in 6 columns 2.4 apart and 5 rows 3.5 apart, each swaying up to 0.5
    /// sideways in its own phase. Group 7 is in column 1, row 1, so it sways about x = -3.6 at y =
    /// -4.5.
    /// </summary>
    private static void Place(SceneObject group, int index, float t) =>
        group.Transform.LocalPosition = new Vector3(-6 + index % 6 * 2.4f + MathF.Sin(t + index) * 0.5f, -8 + index / 6 * 3.5f, 0);

    private void Build(Scene scene)
    {
        var camera = scene.Add(new SceneObject("Main Camera"));
        camera.AddComponent(new Camera { IsMain = true, OrthographicSize = 10 });
        camera.Transform.Position = new Vector3(0, 0, -10);

        var sprites = new[]
        {
            new Sprite("art/figures/a.svg", new Vector2(260, 320)),
            new Sprite("art/figures/b.svg", new Vector2(240, 300)),
            new Sprite("art/emoji/c.svg", new Vector2(120, 120)),
            new Sprite("art/props/d.svg", new Vector2(400, 160)),
        };
        var world = scene.Add(new SceneObject("World"));
        var mask = new SceneObject("Mask", world.Transform);
        // Covers the first two groups, whose sprites are shown only inside masks (seated figures).
        mask.Transform.LocalPosition = new Vector3(-4.8f, -8, 0);
        mask.AddComponent(new SpriteMask { Sprite = new Sprite("art/mask.svg", new Vector2(1400, 1000)) });
        // Runs on across the groups, so the patterns taken from it below do not restart with each
        // group.
        var n = 0;
        for (var g = 0; g < Groups; g++)
        {
            var group = new SceneObject("Group " + g, world.Transform);
            _groups[g] = group;
            Place(group, g, 0);
            for (var k = 0; k < SpriteCount / Groups; k++, n++)
            {
                var o = new SceneObject("Sprite " + n, group.Transform);
                o.Transform.LocalPosition = new Vector3(k * 0.3f - 1.5f, k % 3 * 0.4f, 0);
                o.Transform.LocalScale = new Vector3(0.8f + k % 4 * 0.1f, 0.8f + k % 4 * 0.1f, 1);
                // Sprite 25 is the sixth of group 2: it takes picture 1, order 4, is flipped and
                // is not masked. Neighbours differ in picture and order, so the renderer has real
                // sorting to do.
                o.AddComponent(new SpriteRenderer
                {
                    Sprite = sprites[n % sprites.Length],
                    SortingOrder = n % 7,
                    FlipX = n % 5 == 0,
                    MaskInteraction = n < MaskedSprites ? MaskInteraction.VisibleInsideMask : MaskInteraction.None,
                });
            }
        }

        var overlay = Canvas(scene, "Overlay", CanvasRenderMode.ScreenSpaceOverlay);
        var cameraCanvas = Canvas(scene, "Camera Canvas", CanvasRenderMode.ScreenSpaceCamera);
        var fader = new SceneObject("Fader", cameraCanvas.Transform, rectTransform: true);
        fader.RectTransform.Stretch();
        // Only the odd labels hang under this group, so half the labels are drawn with its alpha
        // and half without.
        fader.AddComponent(new CanvasGroup { Alpha = 0.9f });
        for (var i = 0; i < LabelCount; i++)
        {
            var parent = i % 2 == 0 ? overlay.Transform : fader.Transform;
            var o = new SceneObject("Label " + i, parent, rectTransform: true);
            var centre = new Vector2(0.5f, 0.5f);
            // Three columns 340 apart and 20 rows 90 apart, measured from the centre: label 7
            // lands at (0, -720) and label 59 at (340, 810).
            o.RectTransform.Set(centre, centre, centre, new Vector2(i % 3 * 340 - 340, i / 3 * 90 - 900), new Vector2(320, 80));
            // The remainders mix the label settings: sizes run 24, 28, 32, 36, every third label
            // is bold and every fifth sizes itself. Kept in the array so that Move can recolour
            // it.
            _labels[i] = o.AddComponent(new Label
            {
                Text = Texts[i % Texts.Length],
                FontSize = 24 + i % 4 * 4,
                Bold = i % 3 == 0,
                AutoSize = i % 5 == 0,
                Alignment = Alignment.MiddleCenter,
                Color = Color.Black,
            });
        }
    }

    private static SceneObject Canvas(Scene scene, string name, CanvasRenderMode mode)
    {
        var o = scene.Add(new SceneObject(name, rectTransform: true));
        o.AddComponent(new Canvas { RenderMode = mode });
        o.AddComponent(new CanvasScaler());
        return o;
    }
}
