/*
 * Pins down how game events call their listeners and how the events manager finds events by name.
 * Listeners register when their object becomes active and deregister when disabled or destroyed,
 * and several tests do this in the middle of a raise to fix who is still called. Each listener
 * appends its name to a shared list, so the expected lists show both who was called and in what
 * order. The remaining tests cover missing and duplicate names and a second manager.
 */
using Seatwise.Game.Events;

namespace Seatwise.Game.Tests.Events;

public sealed class EventRegistryTests
{
    private static GameEventParameters Payload(string? text = null) => new(0, 0, null, text);

    private static (EventListener Listener, List<string> Calls) Listener(GameTestHost host, string name, List<string> calls, params GameEvent?[] events)
    {
        var obj = host.NewObject(name);
        // The object stays inactive until its events and response are filled in, because
        // activation is what registers the listener. Several listeners can share one call list,
        // which is returned as passed.
        obj.SetActive(false);
        var listener = obj.AddComponent<EventListener>();
        listener.events.AddRange(events);
        listener.response.Add(_ => calls.Add(name));
        obj.SetActive(true);
        return (listener, calls);
    }

    [Fact]
    public void RegisteringTwiceCallsTheListenerOncePerRaise()
    {
        using var host = new GameTestHost();
        var e = new GameEvent("OnGameStarted");
        var calls = new List<string>();
        var (listener, _) = Listener(host, "a", calls, e);
        // Activation in the helper has already registered this listener, so this is the second
        // time.
        e.Register(listener);
        e.Raise(Payload());
        Assert.Single(e.eventListeners);
        Assert.Equal(["a"], calls);
    }

    [Fact]
    public void RaiseWithNoListenersCallsNothingAndLeavesTheBoundAtZero()
    {
        // The bound starts at a wrong value, so a 0 afterwards proves that the raise set it.
        var e = new GameEvent("OnLevelFail") { numOfListeners = -3 };
        e.Raise(Payload());
        Assert.Equal(0, e.numOfListeners);
    }

    [Fact]
    public void AListenerThatDisablesItselfDuringARaiseSkipsTheNextAndNeverReadsPastTheEnd()
    {
        using var host = new GameTestHost();
        var e = new GameEvent("OnLevelComplete");
        var calls = new List<string>();
        var (a, _) = Listener(host, "a", calls, e);
        Listener(host, "b", calls, e);
        Listener(host, "c", calls, e);
        // This runs after the response that records the name, so a is recorded before it leaves.
        a.response.Add(_ => a.Enabled = false);

        // The raise starts with three listeners and ends with two. After a leaves, c sits at index
        // 1, and index 2 no longer exists and must not be read.
        e.Raise(Payload());

        // a removed itself at index 0: b moved up into a's place and is skipped this time.
        Assert.Equal(["a", "c"], calls);
        calls.Clear();
        e.Raise(Payload());
        Assert.Equal(["b", "c"], calls);
    }

    [Fact]
    public void AListenerDeregisteredAsTheLastOneEndsTheRaise()
    {
        using var host = new GameTestHost();
        var e = new GameEvent("OnLevelComplete");
        var calls = new List<string>();
        Listener(host, "a", calls, e);
        var (b, _) = Listener(host, "b", calls, e);
        b.response.Add(_ => b.Enabled = false);
        e.Raise(Payload());
        Assert.Equal(["a", "b"], calls);
    }

    [Fact]
    public void AListenerEnabledDuringARaiseIsFirstCalledByTheNextRaise()
    {
        using var host = new GameTestHost();
        var e = new GameEvent("OnNextLevel");
        var calls = new List<string>();
        var (late, _) = Listener(host, "late", calls, e);
        // Disabling takes late off the list, so a becomes the first entry. When late comes back
        // during the raise it joins at index 1, beyond the bound of 1 taken at the start.
        late.Enabled = false;
        var (a, _) = Listener(host, "a", calls, e);
        a.response.Add(_ => late.Enabled = true);

        e.Raise(Payload());
        Assert.Equal(["a"], calls);
        calls.Clear();
        e.Raise(Payload());
        Assert.Equal(["a", "late"], calls);
    }

    [Fact]
    public void AnEmptyEntryEndsTheListenersRegistration()
    {
        using var host = new GameTestHost();
        var a = new GameEvent("OnGameStarted");
        var b = new GameEvent("OnLevelQuit");
        var calls = new List<string>();
        // Registration goes through the entries in order and stops at the null, so a is registered
        // and b is not.
        var (listener, _) = Listener(host, "x", calls, a, null, b);
        b.Raise(Payload());
        Assert.Empty(calls);
        a.Raise(Payload());
        Assert.Equal(["x"], calls);

        listener.SceneObject.Destroy();
        // The frame lets the destruction finish, after which the listener must be gone from the
        // one event it had joined.
        host.Frame();
        Assert.Empty(a.eventListeners);
    }

    [Fact]
    public void AMissingNameIsLoggedAndCallsNothing()
    {
        using var host = new GameTestHost();
        var registry = host.NewObject("Events").AddComponent<EventsManager>();
        registry.RaiseEvent(GameEvents.OnNextLevel, Payload());
        Assert.True(host.LogSink.Contains("OnNextLevel This Game Event Name Does Not Exists", Engine.Logging.LogLevel.Error));
    }

    [Fact]
    public void ADuplicateEntryKeepsTheNamesBeforeIt()
    {
        using var host = new GameTestHost();
        var obj = host.NewObject("Events");
        // The manager reads its entries when its object becomes active, so they are added while it
        // is inactive.
        obj.SetActive(false);
        var registry = obj.AddComponent<EventsManager>();
        var started = new GameEvent(GameEvents.OnGameStarted);
        var fail = new GameEvent(GameEvents.OnLevelFail);
        registry.gameEvents.AddRange([started, new GameEvent(GameEvents.OnGameStarted), fail]);
        obj.SetActive(true);

        Assert.Same(registry, EventsManager.Instance);
        var calls = new List<string>();
        Listener(host, "s", calls, started);
        Listener(host, "f", calls, fail);
        registry.RaiseEvent(GameEvents.OnGameStarted, Payload());
        registry.RaiseEvent(GameEvents.OnLevelFail, Payload());
        // The f listener is missing: the duplicate stops the reading of entries, so the fail event
        // behind it is never known by name. The started event before it still works.
        Assert.Equal(["s"], calls);
        Assert.Contains(host.LogSink.Entries, e => e.Level == Engine.Logging.LogLevel.Error && e.Message.Contains("duplicate"));
    }

    [Fact]
    public void ASecondRegistryDestroysItsOwnObjectAndKeepsTheFirst()
    {
        using var host = new GameTestHost();
        var first = host.NewObject("Events").AddComponent<EventsManager>();
        var second = host.NewObject("Events 2").AddComponent<EventsManager>();
        Assert.Same(first, EventsManager.Instance);
        // The second object is already dead before a frame has run. The frame after it shows that
        // nothing delayed takes the first one down.
        Assert.False(second.SceneObject.IsAlive);
        host.Frame();
        Assert.True(first.SceneObject.IsAlive);
    }

    [Fact]
    public void ANestedRaiseSetsTheBoundAfresh()
    {
        using var host = new GameTestHost();
        var e = new GameEvent("OnGameStarted");
        var calls = new List<string>();
        var (a, _) = Listener(host, "a", calls, e);
        Listener(host, "b", calls, e);
        var nested = false;
        a.response.Add(_ =>
        {
            // Without this flag each nested raise would start another, without end.
            if (nested) return;
            nested = true;
            e.Raise(Payload());
        });
        e.Raise(Payload());
        // The outer raise calls a, whose response starts the nested raise of a and b. The outer
        // one then goes on at index 1 with b.
        Assert.Equal(["a", "a", "b", "b"], calls);
    }
}
