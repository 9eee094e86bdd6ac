namespace Seatwise.Engine.UI;

/// <summary>
/// A list of callbacks: those wired when a scene or template is built run first, in order, then those
/// added at run time. Changing the list while it runs takes effect at the next call. A field holding
/// none is an unset list, which callers skip (<c>list?.Invoke()</c>).
/// </summary>
public sealed class CallbackList
{
    private readonly List<Action> _wired = [];
    private readonly List<Action> _runtime = [];
    private Action[]? _snapshot;

    /// <summary>Callbacks added at run time.</summary>
    public int ListenerCount => _runtime.Count;

    /// <summary>All callbacks, wired ones included.</summary>
    public int TotalCount => _wired.Count + _runtime.Count;

    /// <summary>Adds a callback as part of the scene's wiring; <see cref="RemoveAllListeners"/> keeps it.</summary>
    public void AddWired(Action callback)
    {
        _wired.Add(callback);
        _snapshot = null;
    }

    public void AddListener(Action callback)
    {
        _runtime.Add(callback);
        _snapshot = null;
    }

    public void RemoveListener(Action callback)
    {
        if (_runtime.Remove(callback)) _snapshot = null;
    }

    /// <summary>Removes the callbacks added at run time; wired ones stay.</summary>
    public void RemoveAllListeners()
    {
        _runtime.Clear();
        _snapshot = null;
    }

    public void Invoke()
    {
        var calls = _snapshot ??= [.. _wired, .. _runtime];
        for (var i = 0; i < calls.Length; i++) calls[i]();
    }
}
