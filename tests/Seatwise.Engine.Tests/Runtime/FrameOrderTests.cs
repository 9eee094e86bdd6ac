/*
 * Pins down the order of the steps in a frame, and which of them still run while the runtime is
 * suspended. Systems, components, a coroutine, a delayed call and posted work all write lines to
 * one shared journal, whose content is then compared with the expected order. Each test first runs
 * a frame to get the initial Start calls out of the way, and clears the journal before the part it
 * measures.
 */
using System.Collections;
using Seatwise.Engine.Core;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Tests.Core;

namespace Seatwise.Engine.Tests.Runtime;

public sealed class FrameOrderTests
{
    private sealed class Recording(Journal journal, string name) : IFrameSystem
    {
        public void Step(GameRuntime runtime) => journal.Add(name);
    }

    private sealed class Recorder : Component
    {
        public Journal Journal { get; set; } = new();

        public string Tag { get; set; } = "";

        protected internal override void Start() => Journal.Add(Tag + " start");

        protected internal override void Update() => Journal.Add(Tag + " update");

        protected internal override void LateUpdate() => Journal.Add(Tag + " late update");

        protected internal override void OnDestroy() => Journal.Add(Tag + " destroyed");

        public IEnumerator Routine()
        {
            yield return null;
            Journal.Add("routine");
        }

        public void Delayed() => Journal.Add("delayed call");
    }

    /// <summary>
    /// The negative order makes this component update before those without the attribute, although
    /// the test adds it after the recorder.
    /// </summary>
    [ExecutionOrder(-100)]
    private sealed class First : Component
    {
        public Journal Journal { get; set; } = new();

        protected internal override void Update() => Journal.Add("early update");
    }

    [Fact]
    public void AFrameRunsItsStepsInTheDocumentedOrder()
    {
        var world = new TestWorld();
        var journal = world.Journal;
        // The systems are added in a different order from the one they run in, so the journal
        // shows that the phase decides and not the registration.
        world.Runtime.AddSystem(FramePhase.Layout, new Recording(journal, "layout system"));
        world.Runtime.AddSystem(FramePhase.Animation, new Recording(journal, "animation system"));
        world.Runtime.AddSystem(FramePhase.Input, new Recording(journal, "input system"));
        world.Runtime.AddSystem(FramePhase.Overlay, new Recording(journal, "overlay system"));
        var recorder = world.Root("recorder").AddComponent(new Recorder { Journal = journal, Tag = "" });
        world.Root("first").AddComponent(new First { Journal = journal });
        var doomed = world.Root("doomed").AddComponent(new Recorder { Journal = new Journal(), Tag = "doomed" });
        // The recorder starts in this frame, so in the next one only the newcomer has a Start
        // line.
        world.Frame();

        recorder.Tag = "recorder";
        doomed.Journal = journal;
        world.Root("newcomer").AddComponent(new Recorder { Journal = journal, Tag = "newcomer" });
        world.Runtime.MainThread.Post(() => journal.Add("main-thread work"));
        // The routine runs up to its first yield here and resumes in the next frame, where it
        // writes its line.
        recorder.StartCoroutine(recorder.Routine());
        // A delay of 0 still waits for the next frame. If the call ran at once, its line would be
        // lost in the Clear below.
        recorder.Invoke(nameof(Recorder.Delayed), 0);
        // Destroyed before the frame, the object gets no update or late update in it. Its
        // OnDestroy comes last, after the layout phase.
        Component.Destroy(doomed.SceneObject);
        journal.Clear();

        world.Frame();

        Assert.Equal(
            [
                "input system", "main-thread work", "overlay system", "newcomer start", "early update", "recorder update", "newcomer update",
                "routine", "delayed call", "animation system", "recorder late update", "newcomer late update",
                "layout system", "doomed destroyed",
            ],
            journal.Lines);
    }

    [Fact]
    public void WhileSuspendedOnlyRealTimeTheMainThreadQueueTheOverlayAndTheEndOfFrameRun()
    {
        var world = new TestWorld();
        var journal = world.Journal;
        world.Runtime.AddSystem(FramePhase.Input, new Recording(journal, "input system"));
        var overlay = new Recording(journal, "overlay system");
        world.Runtime.AddSystem(FramePhase.Animation, new Recording(journal, "animation system"));
        var recorder = world.Root("recorder").AddComponent(new Recorder { Journal = journal, Tag = "recorder" });
        var doomed = world.Root("doomed").AddComponent(new Recorder { Journal = journal, Tag = "doomed" });
        world.Frame();
        recorder.Invoke(nameof(Recorder.Delayed), 1f);
        var scaledBefore = world.Runtime.Time.Time;
        var realBefore = world.Runtime.Time.RealtimeSinceStartup;
        journal.Clear();

        world.Runtime.IsSuspended = true;
        // Added only now, so that every overlay line in the journal comes from a suspended frame.
        world.Runtime.AddSystem(FramePhase.Overlay, overlay);
        world.Runtime.MainThread.Post(() => journal.Add("main-thread work"));
        Component.Destroy(doomed.SceneObject);
        world.Host.Advance(30f);

        // The overlay may run many times during the 30 seconds, so the order is checked on the
        // first three lines. The next check drops the overlay lines and shows that nothing else
        // ran: no input, animation, update or late update.
        Assert.Equal(["main-thread work", "overlay system", "doomed destroyed"], journal.Lines.Take(3));
        Assert.Equal(["main-thread work", "doomed destroyed"], journal.Lines.Where(l => l != "overlay system"));
        Assert.Equal(scaledBefore, world.Runtime.Time.Time);
        Assert.Equal(0f, world.Runtime.Time.DeltaTime);
        // Real time moves on by the full 30 seconds while the scaled clock stands still.
        Assert.Equal(realBefore + 30, world.Runtime.Time.RealtimeSinceStartup, 3);

        world.Runtime.IsSuspended = false;
        world.Host.Advance(0.9f);
        // The call was due after 1 second of scaled time. The 30 suspended seconds do not count
        // towards it, so it is still waiting at 0.9 and has run by 0.9 + 0.2 = 1.1.
        Assert.DoesNotContain("delayed call", journal.Lines);
        world.Host.Advance(0.2f);
        Assert.Contains("delayed call", journal.Lines);
    }
}
