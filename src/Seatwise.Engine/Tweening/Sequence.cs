namespace Seatwise.Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks. Tweens placed in it leave the engine's own list and
/// are driven by the sequence; each reads its start values when the timeline first reaches it. Build it
/// before it starts (in the frame it is created); its ease is linear unless set.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = [];
    private double _lastInsertTime;
    private double _head = -1;
    private int _pass;

    internal Sequence() => EaseType = Ease.Linear;

    /// <summary>Adds a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(DurationSeconds, tween);

    /// <summary>Adds a tween at the start time of the one placed last.</summary>
    public Sequence Join(Tween tween) => Place(_lastInsertTime, tween);

    /// <summary>Adds a tween at a time of the timeline.</summary>
    public Sequence Insert(float time, Tween tween) => Place(Math.Max(0, time), tween);

    /// <summary>Adds a tween at the beginning, moving everything else later.</summary>
    public Sequence Prepend(Tween tween)
    {
        CheckCanAdd(tween);
        Shift(tween.NestedLength);
        return Place(0, tween);
    }

    /// <summary>Waits before whatever is appended next.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckEditable();
        DurationSeconds += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Waits before everything placed so far.</summary>
    public Sequence PrependInterval(float seconds)
    {
        CheckEditable();
        Shift(Math.Max(0, seconds));
        return this;
    }

    /// <summary>Calls back when the timeline reaches the end of what was placed so far.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(DurationSeconds, callback);

    /// <summary>Calls back at a time of the timeline.</summary>
    public Sequence InsertCallback(float time, Action callback) => PlaceCallback(Math.Max(0, time), callback);

    /// <summary>Calls back at the start time of the tween placed last.</summary>
    public Sequence JoinCallback(Action callback) => PlaceCallback(_lastInsertTime, callback);

    /// <summary>The nested tweens end with their sequence (without kill callbacks of their own).</summary>
    private protected override void OnKilled()
    {
        foreach (var item in _items)
        {
            if (item.Tween is not { Killed: false } child) continue;
            child.Killed = true;
            if (child is Sequence nested) nested.OnKilled();
        }
    }

    private protected override void Startup()
    {
        // A nested tween's delay or loops may have been set after it was placed.
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].Tween is not { } tween) continue;
            _items[i] = _items[i] with { Length = tween.NestedLength };
            DurationSeconds = (float)Math.Max(DurationSeconds, _items[i].Time + _items[i].Length);
        }
        // Stable insertion sort by start time: callbacks and tweens placed at one time keep their order.
        for (var i = 1; i < _items.Count; i++)
        {
            var item = _items[i];
            var j = i - 1;
            while (j >= 0 && _items[j].Time > item.Time)
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
    }

    private protected override void ApplyAt(int loop, double position)
    {
        var duration = (double)DurationSeconds;
        var at = position;
        if (duration > 0 && EaseType != Ease.Linear) at = duration * EaseAt((float)(position / duration));
        if (IsBackward(loop)) at = duration - at;
        MoveTo(loop, at);
    }

    private protected override void ApplyBeforeStart()
    {
        RewindChildren();
        _pass = 0;
    }

    private bool IsBackward(int pass) => Loop == LoopType.Yoyo && (pass & 1) == 1;

    private void MoveTo(int pass, double at)
    {
        if (pass < _pass)
        {
            RewindChildren();
            _pass = 0;
        }
        while (_pass < pass)
        {
            MoveChildren(_head, IsBackward(_pass) ? 0 : DurationSeconds);
            if (Killed) return;
            _pass++;
            if (Loop == LoopType.Restart) RewindChildren();
        }
        MoveChildren(_head, at);
        _head = at;
    }

    /// <summary>Plays the children between two points of one pass, in time order or, backwards, in reverse.</summary>
    private void MoveChildren(double from, double to)
    {
        if (to >= from)
        {
            for (var i = 0; i < _items.Count && !Killed; i++)
            {
                var item = _items[i];
                if (item.Time > to) break;
                if (item.Tween is null)
                {
                    if (item.Time > from) Invoke(item.Callback, "callback");
                    continue;
                }
                if (item.Time + item.Length < from) continue;
                item.Tween.Render(Math.Min(to - item.Time, item.Length));
            }
        }
        else
        {
            for (var i = _items.Count - 1; i >= 0 && !Killed; i--)
            {
                var item = _items[i];
                if (item.Time > from) continue;
                if (item.Tween is null)
                {
                    if (item.Time >= to && item.Time < from) Invoke(item.Callback, "callback");
                    continue;
                }
                if (item.Time + item.Length < to) continue;
                item.Tween.Render(Math.Min(to - item.Time, item.Length));
            }
        }
        _head = to;
    }

    private void RewindChildren()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
            _items[i].Tween?.Render(-1);
        _head = -1;
    }

    private Sequence Place(double time, Tween tween)
    {
        CheckCanAdd(tween);
        tween.Parent = this;
        tween.Paused = false;
        var item = new Item(time, tween.NestedLength, tween, null);
        _items.Add(item);
        _lastInsertTime = time;
        DurationSeconds = (float)Math.Max(DurationSeconds, time + item.Length);
        return this;
    }

    private Sequence PlaceCallback(double time, Action callback)
    {
        CheckEditable();
        _items.Add(new Item(time, 0, null, callback));
        DurationSeconds = (float)Math.Max(DurationSeconds, time);
        return this;
    }

    private void Shift(double seconds)
    {
        for (var i = 0; i < _items.Count; i++) _items[i] = _items[i] with { Time = _items[i].Time + seconds };
        _lastInsertTime += seconds;
        DurationSeconds += (float)seconds;
    }

    private void CheckEditable()
    {
        if (Killed) throw new InvalidOperationException("the sequence has been killed");
        if (StartedUp) throw new InvalidOperationException("a sequence cannot change once it has started");
    }

    private void CheckCanAdd(Tween tween)
    {
        CheckEditable();
        if (ReferenceEquals(tween, this)) throw new InvalidOperationException("a sequence cannot hold itself");
        if (tween.Killed) throw new InvalidOperationException("the tween has been killed");
        if (tween.Parent is not null) throw new InvalidOperationException("the tween is already in a sequence");
        if (tween.StartedUp) throw new InvalidOperationException("the tween has already started");
        if (!ReferenceEquals(tween.Engine, Engine)) throw new InvalidOperationException("the tween belongs to another runtime");
    }

    private readonly record struct Item(double Time, double Length, Tween? Tween, Action? Callback);
}
