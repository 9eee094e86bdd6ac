using System.Collections;
using BenchmarkDotNet.Attributes;
using Seatwise.Engine.Core;
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Scheduling;
using Seatwise.Engine.Timing;

namespace Seatwise.Benchmarks;

/// <summary>
/// One frame of the loop with many active components, each with a per-frame step, a delayed call
/// pending and a routine waiting: the steady state of a busy scene. Goal: under 50 µs and nothing
/// allocated per frame. "Waiting" has the call and the routine far in the future; "running" resumes
/// every routine each frame and runs every repeating call ten times a second.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[BenchmarkCategory("PerFrame")]
public class FrameLoopBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(500)]
    public int Components { get; set; }

    [Params("waiting", "running")]
    public string Timers { get; set; } = "waiting";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Runtime.Scenes.Register(0, "Bench", scene =>
        {
            for (var i = 0; i < Components; i++)
                scene.Add(new SceneObject("busy " + i)).AddComponent(new Busy { Running = Timers == "running" });
        });
        _host.Runtime.Scenes.LoadNow(0);
        for (var i = 0; i < 10; i++) _host.Frame();
        if (_host.Runtime.DelayedCalls.PendingCount != Components || _host.Runtime.Routines.RunningCount != Components)
            throw new InvalidOperationException("the scene is not in its steady state");
    }

    [Benchmark]
    public void Frame() => _host.Frame();

    private sealed class Busy : Component
    {
        private const float FarAway = 1e9f;

        private float _elapsed;
        private int _calls;

        public bool Running { get; init; }

        protected override void Start()
        {
            if (Running)
            {
                InvokeRepeating(nameof(Call), 0.1f, 0.1f);
                StartCoroutine(EveryFrame());
            }
            else
            {
                Invoke(nameof(Call), FarAway);
                StartCoroutine(Waiting());
            }
        }

        protected override void Update() => _elapsed += Time.DeltaTime;

        private void Call() => _calls++;

        private static IEnumerator Waiting()
        {
            yield return new WaitForSeconds(FarAway);
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                _elapsed -= Time.DeltaTime;
                yield return null;
            }
        }
    }
}
