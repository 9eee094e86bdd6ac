/*
 * Measures tween cost on a headless host that Setup fills once with endless tweens, so the load
 * stays in place for each measured call. One benchmark runs a whole host frame and another only
 * the engine's step, which lets the two be compared; the third adds a burst of new tweens to that
 * same load.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Seatwise.Engine.Core;
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tweening;

namespace Seatwise.Benchmarks;

/// <summary>Frame cost of the tween engine with 200 endless tweens running: moves, scales, fades, shakes and sequences.</summary>
[MemoryDiagnoser]
[ShortRunJob]
[BenchmarkCategory("PerFrame")]
public class TweenBenchmarks
{
    /// <summary>
    /// Each object gets five top-level tweens (move, scale, fade, shake, sequence), so 40 × 5 gives
    /// the 200 in the benchmark names; tweens inside a sequence are not counted.
    /// </summary>
    private const int Objects = 40;

    private HeadlessHost _host = null!;
    private TweenEngine _engine = null!;
    private Transform[] _transforms = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // An active scene has to exist before the loop below, which adds its objects to
        // ActiveScene.
        _host.Runtime.Scenes.Register(0, "Bench", _ => { });
        _host.Runtime.Scenes.LoadNow(0);
        _engine = Tweens.Install(_host.Runtime);
        var values = new float[Objects];
        _transforms = new Transform[Objects];
        for (var i = 0; i < Objects; i++)
        {
            var o = _host.Runtime.Scenes.ActiveScene!.Add(new SceneObject($"o{i}", rectTransform: true));
            var rect = o.RectTransform;
            _transforms[i] = rect;
            var tint = o.AddComponent<Tint>();
            // The sequence's lambdas run after the loop has moved on. Capturing i itself would
            // leave them all with 40, one past the end of values.
            var index = i;
            rect.TweenLocalMove(new Vector3(i, 10, 0), 1 + i * 0.01f).SetLoops(-1, LoopType.Yoyo);
            rect.TweenScale(1.5f, 0.7f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
            tint.TweenFade(0, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1);
            rect.TweenShakeRotation(0.8f, new Vector3(0, 0, 20)).SetLoops(-1);
            Tweens.Sequence()
                .Append(rect.TweenAnchorPos(new Vector2(50, 0), 0.3f).SetEase(Ease.OutBounce))
                .Join(Tweens.To(() => values[index], v => values[index] = v, 1, 0.4f))
                .AppendInterval(0.1f)
                .AppendCallback(() => values[index] = 0)
                .SetLoops(-1, LoopType.Yoyo);
        }
        // Runs 60 frames first, so the measured calls start with the tweens already under way.
        for (var i = 0; i < 60; i++) _host.Frame();
    }

    /// <summary>A whole headless frame of the runtime, tweens included.</summary>
    [Benchmark]
    public void FrameWith200Tweens() => _host.Frame();

    /// <summary>The tween engine's own step.</summary>
    [Benchmark]
    public void StepOf200Tweens() => _engine.Step(_host.Runtime);

    /// <summary>Starting 200 short moves (each a new tween object), then a frame that ends them.</summary>
    [Benchmark]
    public void Start200Tweens()
    {
        // 200 moves over 40 transforms is five each: transform 0 gets i = 0, 40, 80, 120 and 160.
        for (var i = 0; i < 200; i++) _transforms[i % Objects].TweenLocalMoveY(i, 0f);
        _host.Frame();
    }

    private sealed class Tint : Component, IColored
    {
        public Color Color { get; set; } = Color.White;
    }
}
