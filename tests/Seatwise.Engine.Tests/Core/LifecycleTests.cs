/*
 * Pins down when components get Awake, OnEnable, Start, Update, LateUpdate, OnDisable and
 * OnDestroy, and in what order. Probes write a tagged line to a journal at these calls; a test
 * changes the tree, steps frames and compares the lines, often clearing the journal first to look
 * at one step. Awake and OnEnable run inside the call that makes an object active, while Start and
 * the updates wait for a frame. Destroyed objects count as dead at once but are torn down at the
 * end of the frame.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Tweening;

namespace Seatwise.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void AwakeRunsOnceWhenFirstActiveAndEnableFollowsEveryShowAndHideIncludingTheParents()
    {
        var world = new TestWorld();
        var parent = world.Root("parent", active: false);
        var child = new SceneObject("child", parent.Transform);
        world.Probe(parent, "a");
        world.Probe(child, "b");
        Assert.Empty(world.Journal.Lines);

        parent.SetActive(true);
        // Showing goes from parent to child, and a component is awake and enabled before the next
        // one wakes.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], world.Journal.Lines);

        world.Journal.Clear();
        parent.SetActive(false);
        Assert.Equal(["a.OnDisable", "b.OnDisable"], world.Journal.Lines);
        Assert.False(child.ActiveInHierarchy);
        // Hiding the parent leaves the child's own flag alone, which is why the child comes back
        // by itself when the parent is shown.
        Assert.True(child.ActiveSelf);

        world.Journal.Clear();
        // Hidden by its own flag while the parent is hidden too, the child gets no second
        // OnDisable, and it stays off when the parent returns.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["a.OnEnable"], world.Journal.Lines);

        world.Journal.Clear();
        child.SetActive(true);
        Assert.Equal(["b.OnEnable"], world.Journal.Lines);
    }

    [Fact]
    public void MovingUnderAHiddenOrAShownParentDisablesOrWakesAndEnables()
    {
        var world = new TestWorld();
        var shown = world.Root("shown");
        var hidden = world.Root("hidden", active: false);
        var o = new SceneObject("o", hidden.Transform);
        world.Probe(o, "a");
        Assert.Empty(world.Journal.Lines);

        // The first move wakes and enables, the second disables and the third only enables again,
        // as Awake is not repeated. With no parent the object becomes an active root of the same
        // scene.
        o.Transform.SetParent(shown.Transform);
        o.Transform.SetParent(hidden.Transform);
        o.Transform.SetParent(null);

        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable", "a.OnEnable"], world.Journal.Lines);
        Assert.Same(world.Scene, o.Scene);
        Assert.True(o.ActiveInHierarchy);
    }

    [Fact]
    public void AComponentAddedToAnInactiveObjectWakesOnlyWhenTheObjectIsShown()
    {
        var world = new TestWorld();
        var o = world.Root("o", active: false);
        world.Probe(o, "a");
        // A frame passes while the object is hidden, to show that waiting does not wake it.
        world.Frame();
        Assert.Empty(world.Journal.Lines);

        o.SetActive(true);
        world.Frame();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], world.Journal.Lines);
    }

    /// <summary>
    /// Hides its own object in the middle of being shown, after its Awake line is written.
    /// </summary>
    private sealed class HidesInAwake : Probe
    {
        protected internal override void Awake()
        {
            base.Awake();
            SceneObject.SetActive(false);
        }
    }

    [Fact]
    public void AnObjectHiddenByAComponentsAwakeWakesItsOtherComponentsAndChildrenOnlyWhenShown()
    {
        var world = new TestWorld();
        var panel = world.Root("panel", active: false);
        world.Probe<HidesInAwake>(panel, "a");
        world.Probe(panel, "b");
        world.Probe(new SceneObject("child", panel.Transform), "c");

        panel.SetActive(true);
        world.Frame();
        // The hiding takes effect at once: this component gets no OnEnable, and the ones after it,
        // on the object and below it, do not even wake.
        Assert.Equal(["a.Awake"], world.Journal.Lines);

        world.Journal.Clear();
        // The second showing picks up where the first broke off: a is already awake and is only
        // enabled, while b and c go through both steps.
        panel.SetActive(true);
        world.Frame();
        // Update and LateUpdate lines both end in Update and are filtered out, which leaves the
        // order of waking and starting.
        Assert.Equal(["a.OnEnable", "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable", "a.Start", "b.Start", "c.Start"],
            world.Journal.Lines.Where(l => !l.EndsWith("Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheOwnEnabledFlagIsApartFromTheObjectAndHoldsBackStartAndUpdate()
    {
        var world = new TestWorld();
        var o = world.Root("o", active: false);
        var p = world.Probe(o, "a");
        p.Enabled = false;

        o.SetActive(true);
        world.Frame();
        // A disabled component still wakes with its object; OnEnable, Start and the updates are
        // what the flag holds back.
        Assert.Equal(["a.Awake"], world.Journal.Lines);

        // Showing the object again must not enable a component whose own flag is off.
        o.SetActive(false);
        o.SetActive(true);
        Assert.Equal(["a.Awake"], world.Journal.Lines);

        p.Enabled = true;
        world.Frame();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], world.Journal.Lines);

        world.Journal.Clear();
        p.Enabled = false;
        world.Frame();
        p.Enabled = true;
        world.Frame();
        // Start is missing here because it ran before the component was disabled; enabling again
        // does not repeat it.
        Assert.Equal(["a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate"], world.Journal.Lines);
    }

    [Fact]
    public void StartRunsOnceBeforeTheFirstUpdateAndNeverForAComponentDestroyedBefore()
    {
        var world = new TestWorld();
        var o = world.Root("o");
        world.Probe(o, "a");
        var doomed = world.Probe(world.Root("d"), "d");
        // Destroyed after waking but before the first frame, so it is owed OnDisable and OnDestroy
        // but no Start. Both come after a.LateUpdate, at the end of that frame.
        Component.Destroy(doomed.SceneObject);

        world.Frame();
        world.Frame();

        Assert.Equal(
            ["a.Awake", "a.OnEnable", "d.Awake", "d.OnEnable", "a.Start", "a.Update", "a.LateUpdate",
             "d.OnDisable", "d.OnDestroy", "a.Update", "a.LateUpdate"],
            world.Journal.Lines);
    }

    [Fact]
    public void AComponentWokenDuringAFrameStartsAndUpdatesFromTheNextFrame()
    {
        var world = new TestWorld();
        var spawner = world.Probe(world.Root("spawner"), "s");
        var spawned = false;
        // Spawns once, from inside Update; without the flag there would be a new object in each
        // frame.
        spawner.OnUpdate = _ =>
        {
            if (spawned) return;
            spawned = true;
            world.Probe(world.Root("late"), "n");
        };
        world.Frame();
        world.Journal.Clear();

        world.Frame();

        // The Start phase of the first frame was already over when n woke, so its Start comes at
        // the front of the next frame, before any Update.
        Assert.Equal(["n.Start", "s.Update", "n.Update", "s.LateUpdate", "n.LateUpdate"], world.Journal.Lines);
    }

    /// <summary>
    /// Spawns a probe while the Start phase is running. The object is added to the scene first, so
    /// the probe wakes inside AddComponent.
    /// </summary>
    private sealed class StartSpawner : Probe
    {
        protected internal override void Start()
        {
            base.Start();
            var o = new SceneObject("spawned");
            SceneObject.Scene!.Add(o);
            o.AddComponent(new Probe { Journal = Journal, Tag = "n" });
        }
    }

    [Fact]
    public void AComponentWokenInTheStartPhaseStartsAndUpdatesInThatSameFrame()
    {
        var world = new TestWorld();
        world.Probe<StartSpawner>(world.Root("spawner"), "s");

        world.Frame();

        // The Start phase also takes in components that wake during it, so n starts right after s
        // and joins the updates of the same frame.
        Assert.Equal(
            ["s.Awake", "s.OnEnable", "s.Start", "n.Awake", "n.OnEnable", "n.Start", "s.Update", "n.Update", "s.LateUpdate", "n.LateUpdate"],
            world.Journal.Lines);
    }

    [Fact]
    public void DestroyingAfterADelayWaitsForScaledTime()
    {
        var world = new TestWorld();
        var o = world.Root("o");
        world.Probe(o, "a");
        world.Frame();

        Component.Destroy(o, 0.5f);
        // With time stopped, a whole second passes without counting towards the delay.
        world.Runtime.Time.TimeScale = 0;
        world.Host.Advance(1f);
        Assert.True(o.IsLive());

        world.Runtime.Time.TimeScale = 1;
        // Only 0.45 of the 0.5 scaled seconds are used up; the next 0.1 brings it to 0.55 and the
        // object goes.
        world.Host.Advance(0.45f);
        Assert.True(o.IsLive());
        world.Host.Advance(0.1f);
        Assert.False(o.IsLive());
        Assert.Equal(1, world.Journal.Count("a.OnDestroy"));
    }

    [Fact]
    public void DestructionIsSeenAtOnceButTakesEffectAtTheEndOfTheFrameDisablingThenDestroyingEachComponent()
    {
        var world = new TestWorld();
        var killer = world.Probe(world.Root("killer"), "k");
        // The killer writes to a journal of its own, so that its updates do not mix with the lines
        // compared below.
        killer.Journal = new Journal();
        var parent = world.Root("parent");
        var child = new SceneObject("child", parent.Transform);
        var hidden = new SceneObject("hidden", child.Transform);
        hidden.SetActive(false);
        var a = world.Probe(parent, "a");
        var b = world.Probe(child, "b");
        world.Probe(child, "c");
        world.Probe(hidden, "h");
        world.Frame();
        world.Journal.Clear();

        var asked = false;
        // Starts as true so that the test fails if the callback never runs.
        var liveRightAfter = true;
        killer.OnUpdate = _ =>
        {
            if (asked) return;
            asked = true;
            Component.Destroy(parent);
            // Read inside the same Update, right after the call: the object, its component and its
            // child's component must all be dead already, before any teardown has run.
            liveRightAfter = parent.IsLive() || b.IsLive() || a.IsLive();
        };
        world.Frame();

        Assert.False(liveRightAfter);
        Assert.Null(parent.GetComponent<Probe>());
        // Woken after the killer, the destroyed components get no Update in that frame and no LateUpdate;
        // the hidden one never woke, so it gets nothing.
        Assert.Equal(
            ["a.OnDisable", "b.OnDisable", "c.OnDisable", "a.OnDestroy", "b.OnDestroy", "c.OnDestroy"],
            world.Journal.Lines);
        // After the teardown the object belongs to no scene and is no longer among the roots.
        Assert.Null(parent.Scene);
        Assert.DoesNotContain(parent, world.Scene.RootObjects);

        world.Journal.Clear();
        world.Frame();
        Assert.Empty(world.Journal.Lines);
    }

    /// <summary>
    /// Gives Invoke a method to call by name that leaves a line if it runs.
    /// </summary>
    private sealed class Caller : Probe
    {
        public void Call() => Journal.Add($"{Tag}.Call");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatIsAttachedUnderOrOntoADoomedObjectIsDoomedWithItAndNeverWakes(bool ontoTheObject)
    {
        var world = new TestWorld();
        var parent = world.Root("parent");
        world.Frame();

        // Everything below is attached after this call but before the frame ends, while the object
        // still exists and can be built on.
        parent.Destroy();
        var target = ontoTheObject ? parent : new SceneObject("late", parent.Transform);
        var late = world.Probe<Caller>(target, "late");
        // An invoked call and a tween linked to the target are two more ways for a doomed object
        // to act later; neither may run.
        late.Invoke(nameof(Caller.Call), 0);
        var value = 0f;
        Tweens.To(() => value, v => value = v, 1, 0.05f).SetLink(target);
        world.Frame();
        world.Frame();

        // Not even OnDisable or OnDestroy is written, because the component never woke.
        Assert.Empty(world.Journal.Lines);
        Assert.Equal(0f, value);
        Assert.False(late.IsAlive);
        Assert.False(target.IsAlive);
        Assert.False(target.ActiveInHierarchy);
    }

    [Fact]
    public void ADoomedChildTakenOutOfItsDoomedTreeIsStillTornDown()
    {
        var world = new TestWorld();
        var parent = world.Root("parent");
        var child = new SceneObject("child", parent.Transform);
        world.Probe(child, "b");
        world.Frame();
        world.Journal.Clear();

        parent.Destroy();
        // Leaving the tree after the parent was destroyed must not save the child: it was doomed
        // together with the parent, and is torn down although it is no longer below it.
        child.Transform.SetParent(null);
        world.Frame();

        Assert.Equal(["b.OnDisable", "b.OnDestroy"], world.Journal.Lines);
        Assert.False(child.IsAlive);
        Assert.DoesNotContain(child, world.Scene.RootObjects);
    }

    [Fact]
    public void ADestroyedComponentGetsNoFurtherUpdateEvenInTheFrameItWasDestroyed()
    {
        var world = new TestWorld();
        var first = world.Probe(world.Root("first"), "a");
        var second = world.Probe(world.Root("second"), "b");
        world.Frame();
        world.Journal.Clear();

        // a updates before b, so b is destroyed before its turn and gets neither Update nor
        // LateUpdate in that frame.
        first.OnUpdate = _ => Component.Destroy(second);
        world.Frame();
        world.Frame();

        Assert.Equal(["a.Update", "a.LateUpdate", "b.OnDisable", "b.OnDestroy", "a.Update", "a.LateUpdate"], world.Journal.Lines);
        // Only the component was destroyed, so its object lives on without it.
        Assert.Null(second.SceneObject.GetComponent<Probe>());
        Assert.True(second.SceneObject.IsLive());
    }

    /// <summary>
    /// In all four orders b is destroyed both directly, or through its own object, and through the
    /// parent. The two requests must not add up to two teardowns.
    /// </summary>
    [Theory]
    [InlineData("child then parent")]
    [InlineData("parent then child")]
    [InlineData("component then object")]
    [InlineData("object then component")]
    public void DestroyingBothAnObjectAndPartOfItInOneFrameTearsEachComponentDownOnce(string order)
    {
        var world = new TestWorld();
        var parent = world.Root("parent");
        var child = new SceneObject("child", parent.Transform);
        world.Probe(parent, "a");
        var b = world.Probe(child, "b");
        world.Frame();
        world.Journal.Clear();

        switch (order)
        {
            case "child then parent": Component.Destroy(child); Component.Destroy(parent); break;
            case "parent then child": Component.Destroy(parent); Component.Destroy(child); break;
            case "component then object": Component.Destroy(b); Component.Destroy(parent); break;
            default: Component.Destroy(parent); Component.Destroy(b); break;
        }
        world.Frame();

        // Counts are compared and not the whole journal, because the order between a and b may
        // depend on which was destroyed first.
        foreach (var line in new[] { "a.OnDisable", "a.OnDestroy", "b.OnDisable", "b.OnDestroy" })
            Assert.Equal(1, world.Journal.Count(line));
        Assert.True(world.Journal.IndexOf("b.OnDisable") < world.Journal.IndexOf("b.OnDestroy"));
    }

    [Fact]
    public void ATemplateCopyIsAwakeWhenTheCopyCallReturnsSoTheCallerSetsFieldsBeforeStart()
    {
        var world = new TestWorld();
        var parent = world.Root("levels");
        // The builder runs for the copy; the copy takes the template's name, Level, and not the
        // name built given inside.
        var template = new Template("Level", () =>
        {
            var root = new SceneObject("built");
            root.AddComponent(new Configured { Journal = world.Journal, Tag = "lvl" });
            return root;
        });

        var copy = Component.Instantiate(template, parent.Transform);
        // The parent is active, so the copy wakes before Instantiate returns. A setting made by
        // the caller therefore comes too late for Awake but in time for Start.
        Assert.Equal(["lvl.Awake", "lvl.OnEnable"], world.Journal.Lines);
        Assert.Equal("Level", copy.Name);
        copy.GetComponent<Configured>()!.Setting = 7;

        world.Frame();
        // The third line, after Awake and OnEnable, carries the value set in between.
        Assert.Equal("lvl.Start 7", world.Journal.Lines[2]);
    }

    private sealed class Configured : Probe
    {
        public int Setting { get; set; }

        /// <summary>
        /// Replaces the probe's own Start without calling it, so the line written holds the setting
        /// as it was at that moment.
        /// </summary>
        protected internal override void Start() => Journal.Add($"{Tag}.Start {Setting}");
    }
}
