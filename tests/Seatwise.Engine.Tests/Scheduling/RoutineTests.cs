/*
 * Checks how coroutines start, wait, nest and end. Components nested in the test class supply the
 * enumerators and write down steps; the tests start them with StartCoroutine, drive frames through
 * TestWorld, and compare the steps, the routine's IsFinished flag or the runtime's RunningCount. A
 * routine runs inside StartCoroutine up to its first wait, so steps already exist before the next
 * frame. Tests that expect an error line add a MemoryLogSink and remove it in a finally block.
 */
using System.Collections;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Scheduling;
using Seatwise.Engine.Tests.Core;
using Seatwise.Engine.Timing;

namespace Seatwise.Engine.Tests.Scheduling;

public sealed class RoutineTests
{
    private sealed class Host : Component
    {
        public List<string> Steps { get; } = [];

        public IEnumerator Frames()
        {
            // The frame number goes into the step, so a test sees in which frame the code ran.
            // Setup has already run one frame, hence "begin 1".
            Steps.Add($"begin {Time.FrameCount}");
            yield return null;
            Steps.Add($"next {Time.FrameCount}");
            yield return null;
            Steps.Add($"end {Time.FrameCount}");
        }

        public IEnumerator Seconds(Wait wait)
        {
            yield return wait;
            // Real time is recorded even for scaled waits, which lets one expected value in real
            // seconds serve both kinds.
            Steps.Add($"after {Math.Round(Time.RealtimeSinceStartup, 2)}");
        }

        /// <summary>
        /// Nests Inner in two ways: as a routine of its own whose handle is yielded, or as a bare
        /// enumerator that the outer routine must run itself.
        /// </summary>
        public IEnumerator Outer(bool asRoutine)
        {
            Steps.Add("outer begins");
            if (asRoutine)
                yield return StartCoroutine(Inner());
            else
                yield return Inner();
            Steps.Add("outer ends");
        }

        private IEnumerator Inner()
        {
            Steps.Add("inner begins");
            yield return null;
            yield return null;
            Steps.Add("inner ends");
        }

        public IEnumerator Forever(string name)
        {
            while (true)
            {
                Steps.Add(name);
                yield return null;
            }
        }
    }

    private static (TestWorld World, Host Host) Setup()
    {
        var world = new TestWorld();
        var host = world.Root("host").AddComponent<Host>();
        world.Frame();
        return (world, host);
    }

    [Fact]
    public void ARoutineRunsAtOnceToItsFirstWaitThenOnceAFrame()
    {
        var (world, host) = Setup();

        host.StartCoroutine(host.Frames());
        Assert.Equal(["begin 1"], host.Steps);

        world.Frame();
        world.Frame();
        // The last step came in the frame before; this extra frame shows that nothing more is
        // recorded.
        world.Frame();

        Assert.Equal(["begin 1", "next 2", "end 3"], host.Steps);
        Assert.Equal(0, world.Runtime.Routines.RunningCount);
    }

    /// <summary>
    /// At scale 0.5 one scaled second takes two real ones. The real wait takes one second whatever
    /// the scale, even at 0, where scaled time stands still.
    /// </summary>
    [Theory]
    [InlineData("scaled", 1f, 1.0)]
    [InlineData("scaled", 0.5f, 2.0)]
    [InlineData("real", 0f, 1.0)]
    [InlineData("real", 0.5f, 1.0)]
    public void SecondsAreScaledOrRealAsAsked(string kind, float timeScale, double realSecondsToWait)
    {
        var (world, host) = Setup();
        Time.TimeScale = timeScale;
        var start = Time.RealtimeSinceStartup;
        Wait wait = kind == "scaled" ? new WaitForSeconds(1) : new WaitForSecondsRealtime(1);

        host.StartCoroutine(host.Seconds(wait));
        // Three seconds outlast the longest wait of two, and 0.05 s frames hit the expected
        // moments exactly.
        world.Host.Advance(3f, frameSeconds: 0.05f);

        Assert.Equal([$"after {Math.Round(start + realSecondsToWait, 2)}"], host.Steps);
    }

    [Fact]
    public void WaitUntilResumesInTheFrameTheConditionHolds()
    {
        var (world, host) = Setup();
        var open = false;
        var routine = host.StartCoroutine(host.Seconds(new WaitUntil(() => open)));

        world.Host.Advance(1f);
        Assert.Empty(host.Steps);
        Assert.False(routine.IsFinished);

        // The condition is only looked at as frames run, so the flag alone changes nothing until
        // the next Frame call, which both resumes and finishes the routine.
        open = true;
        world.Frame();
        Assert.Single(host.Steps);
        Assert.True(routine.IsFinished);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANestedRoutineRunsToItsEndBeforeTheOuterGoesOn(bool asRoutine)
    {
        var (world, host) = Setup();

        host.StartCoroutine(host.Outer(asRoutine));
        Assert.Equal(["outer begins", "inner begins"], host.Steps);
        world.Frame();
        world.Frame();
        // Only the first three steps are compared, which leaves open whether the outer routine
        // resumes in the frame the inner one ends or in the next. The frame after this settles it
        // for both forms.
        Assert.Equal(["outer begins", "inner begins", "inner ends"], host.Steps[..3]);
        world.Frame();

        Assert.Equal(["outer begins", "inner begins", "inner ends", "outer ends"], host.Steps);
    }

    [Theory]
    [InlineData("object hidden")]
    [InlineData("parent hidden")]
    [InlineData("object destroyed")]
    [InlineData("stop all")]
    public void RoutinesEndWhenTheirObjectIsHiddenOrDestroyedOrWhenStopped(string how)
    {
        var world = new TestWorld();
        var parent = world.Root("parent");
        // The host sits under a parent so that "parent hidden" reaches it only through the
        // hierarchy, while the neighbour is a separate root whose routine must go on in all four
        // cases.
        var host = new SceneObject("host", parent.Transform).AddComponent<Host>();
        var neighbour = world.Root("neighbour").AddComponent<Host>();
        world.Frame();
        var a = host.StartCoroutine(host.Forever("a"));
        host.StartCoroutine(host.Forever("b"));
        neighbour.StartCoroutine(neighbour.Forever("n"));
        world.Frame();

        switch (how)
        {
            case "object hidden": host.SceneObject.SetActive(false); break;
            case "parent hidden": parent.SetActive(false); break;
            case "object destroyed": Component.Destroy(host.SceneObject); break;
            default: host.StopAllCoroutines(); break;
        }
        // Drops the steps written before the stop, so whatever is found later was written by a
        // routine that should have ended.
        host.Steps.Clear();
        world.Host.Advance(0.5f);

        Assert.Empty(host.Steps);
        Assert.True(a.IsFinished);
        // One step at the start, one in the frame before the switch, and 30 from 0.5 s at 60
        // frames a second.
        Assert.Equal(32, neighbour.Steps.Count);

        if (how.EndsWith("hidden", StringComparison.Ordinal))
        {
            // Both are switched on, whichever was hidden: showing an object again must not revive
            // routines that ended when it was hidden.
            parent.SetActive(true);
            host.SceneObject.SetActive(true);
            world.Host.Advance(0.5f);
            Assert.Empty(host.Steps);
        }
    }

    /// <summary>
    /// Holds routines that disturb the scheduler from inside their own step: by hiding their
    /// object, by stopping all routines including themselves, or by a wait condition that throws.
    /// </summary>
    private sealed class SelfHiding : Component
    {
        public bool Ready { get; set; }

        public IEnumerator HideWhenDone(bool waitFirst, bool thenEnd)
        {
            // Without the first wait the object is hidden while StartCoroutine is still running.
            // With thenEnd false the routine yields once more after being hidden, and that wait
            // must not be resumed.
            if (waitFirst) yield return null;
            SceneObject.SetActive(false);
            if (!thenEnd) yield return null;
        }

        public IEnumerator StopAllThenEnd()
        {
            yield return null;
            StopAllCoroutines();
        }

        public IEnumerator BrokenCondition()
        {
            // Returns false while Ready is unset, so the routine waits normally first and throws
            // only once the test sets Ready.
            yield return new WaitUntil(() => Ready ? throw new InvalidOperationException("broken condition") : false);
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void ARoutineThatHidesItsOwnObjectEndsQuietly(bool waitFirst, bool thenEnd)
    {
        var world = new TestWorld();
        var s = world.Root("panel").AddComponent<SelfHiding>();
        world.Probe(world.Root("other"), "o");
        world.Frame();

        var routine = s.StartCoroutine(s.HideWhenDone(waitFirst, thenEnd));
        world.Frame();
        world.Frame();
        var stopping = world.Root("stopping").AddComponent<SelfHiding>();
        stopping.StartCoroutine(stopping.StopAllThenEnd());
        // Clears the probe's earlier updates, so the count of 2 below stands for just the two
        // frames that follow, one of them the frame in which StopAllCoroutines runs.
        world.Journal.Clear();
        world.Frame();
        world.Frame();

        Assert.True(routine.IsFinished);
        Assert.False(s.SceneObject.ActiveSelf);
        // Covers both the hidden panel's routine and the one that stopped itself.
        Assert.Equal(0, world.Runtime.Routines.RunningCount);
        Assert.Equal(2, world.Journal.Count("o.Update"));
    }

    [Fact]
    public void AConditionThatThrowsEndsItsRoutineWithALogLineAndTheFrameGoesOn()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var world = new TestWorld();
            var s = world.Root("host").AddComponent<SelfHiding>();
            world.Probe(world.Root("other"), "o");
            world.Frame();
            var routine = s.StartCoroutine(s.BrokenCondition());
            world.Frame();

            s.Ready = true;
            world.Frame();
            world.Frame();

            Assert.True(routine.IsFinished);
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("broken condition", StringComparison.Ordinal));
            // Four frames ran in total, and the one in which the condition threw still reached
            // LateUpdate on another object.
            Assert.Equal(4, world.Journal.Count("o.LateUpdate"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void StoppingOneRoutineLeavesTheOthersAndAnInactiveObjectCannotStartOne()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var (world, host) = Setup();
            var a = host.StartCoroutine(host.Forever("a"));
            host.StartCoroutine(host.Forever("b"));
            host.StopCoroutine(a);
            // Both routines wrote a step when they started, so these are cleared before counting
            // what the next frame adds.
            host.Steps.Clear();
            world.Frame();
            Assert.Equal(["b"], host.Steps);

            host.SceneObject.SetActive(false);
            var refused = host.StartCoroutine(host.Forever("c"));
            // A refused start still hands back a routine, already finished, so a caller can read
            // it without a null check; the reason goes to the log as an error.
            Assert.True(refused.IsFinished);
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("'host' is inactive", StringComparison.Ordinal));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }
}
