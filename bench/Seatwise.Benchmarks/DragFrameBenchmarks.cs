using System.Numerics;
using BenchmarkDotNet.Attributes;
using Seatwise.Benchmarks.Support;
using Seatwise.Engine.Input;
using Seatwise.Engine.Rendering;
using Seatwise.Game.Puzzle;

namespace Seatwise.Benchmarks;

/// <summary>
/// One frame of the largest level (8 characters) in the real game on the headless host while a figure
/// is held and dragged: each frame the finger moves a step along a loop over every place of the
/// picture and off the picture between them, so the figure follows it and the places' previews come
/// and go. One operation is one
/// frame in its steady state: the Allocated column is the allocation per frame. Goal: nothing
/// allocated, under 1 ms of game-side CPU ("Frame": the whole frame loop with nothing drawn);
/// "FrameWithDrawing" adds the scene renderer into a back end that draws nothing.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[BenchmarkCategory("PerFrame")]
public class DragFrameBenchmarks
{
    private const int FramesBetweenPlaces = 20;
    private const float FrameSeconds = 1f / 60f;
    private const float OffPicture = 6f;

    private GameAtLevel _game = null!;
    private CountingRenderer _renderer = null!;
    private Vector3[] _path = [];
    private int _step;

    public DragSeatItem Figure { get; private set; } = null!;

    /// <summary>What one drawn frame of the level holds, for the check's report.</summary>
    internal string DrawnFrame { get; private set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameAtLevel(LevelFiles.LargestTemplateIndex(RepoPaths.Content()));
        _renderer = new CountingRenderer(new Vector2(1080, 1920));
        var level = _game.CurrentLevel!;
        Figure = level.Seats[0].dragSeatItem;
        var places = level.referenceObjectsParent;
        // Over each place, then off the picture above it: the places sit closer than a figure is wide,
        // so only the detour shows frames with no preview.
        var corners = new Vector3[2 * places.ChildCount];
        for (var i = 0; i < places.ChildCount; i++)
        {
            corners[2 * i] = places.GetChild(i).Position;
            corners[2 * i + 1] = corners[2 * i] + new Vector3(0, OffPicture, 0);
        }
        _path = new Vector3[corners.Length * FramesBetweenPlaces];
        for (var i = 0; i < _path.Length; i++)
        {
            var from = corners[i / FramesBetweenPlaces];
            var to = corners[(i / FramesBetweenPlaces + 1) % corners.Length];
            _path[i] = Vector3.Lerp(from, to, i % FramesBetweenPlaces / (float)FramesBetweenPlaces);
        }

        var input = _game.Host.Runtime.Input;
        var start = Figure.Transform.Position;
        input.DownAtWorld(start);
        _game.Host.Frame();
        var selectable = Figure.GetComponent<TouchSelectable>()!;
        if (!selectable.SelfSelected) throw new InvalidOperationException("the press did not pick up the figure");
        for (var i = 1; i <= FramesBetweenPlaces; i++)
        {
            input.MoveAtWorld(Vector3.Lerp(start, _path[0], i / (float)FramesBetweenPlaces));
            _game.Host.Frame();
        }
        var previewed = 0;
        for (var i = 0; i < 2 * _path.Length; i++)
        {
            FrameWithDrawing();
            if (AnyPreviewShown(places)) previewed++;
        }
        if (previewed == 0 || previewed == 2 * _path.Length)
            throw new InvalidOperationException($"a preview was shown in {previewed} of {2 * _path.Length} frames");
        if (!selectable.SelfSelected || Figure.IsPlaced) throw new InvalidOperationException("the figure is no longer held");
        _renderer.Reset();
        FrameWithDrawing();
        DrawnFrame = $"{_renderer.Sprites} sprites, {_renderer.Texts} texts, {_renderer.Rects} rectangles, {_renderer.Clips} clips";
        var offset = Figure.Transform.Position - _path[_step % _path.Length];
        if (offset.Length() > 8) throw new InvalidOperationException($"the figure does not follow the finger ({offset})");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "Frame of the largest level while a figure is dragged")]
    public void Frame()
    {
        _game.Host.Runtime.Input.MoveAtWorld(NextPoint());
        _game.Host.Frame(FrameSeconds);
    }

    [Benchmark(Description = "Frame and drawing while a figure is dragged")]
    public void FrameWithDrawing()
    {
        var runtime = _game.Host.Runtime;
        runtime.Input.MoveAtWorld(NextPoint());
        runtime.MakeCurrent();
        _game.Host.Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        runtime.Tick(FrameSeconds);
        SceneRenderer.Draw(runtime, _renderer);
        runtime.EndFrame();
    }

    private static bool AnyPreviewShown(Engine.Core.Transform places)
    {
        for (var i = 0; i < places.ChildCount; i++)
            if (places.GetChild(i).SceneObject.GetComponent<SpriteRenderer>() is { Enabled: true }) return true;
        return false;
    }

    private Vector3 NextPoint() => _path[_step++ % _path.Length];
}
