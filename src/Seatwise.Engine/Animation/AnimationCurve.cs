namespace Seatwise.Engine.Animation;

/// <summary>
/// An editor-style curve through key frames, evaluated as a cubic Hermite spline between neighbouring
/// keys (each key's out-slope and the next key's in-slope). Used for data curves (a loading percentage
/// over time) and as a custom ease of a tween. Before the first key and after the last the wrap modes
/// apply.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = [];

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var key in keys) AddKey(key);
    }

    public WrapMode PreWrapMode { get; set; } = WrapMode.Clamp;

    public WrapMode PostWrapMode { get; set; } = WrapMode.Clamp;

    public IReadOnlyList<Keyframe> Keys => _keys;

    public int Length => _keys.Count;

    public Keyframe this[int index] => _keys[index];

    /// <summary>Time of the first key (0 without keys).</summary>
    public float StartTime => _keys.Count == 0 ? 0 : _keys[0].Time;

    /// <summary>Time of the last key (0 without keys).</summary>
    public float EndTime => _keys.Count == 0 ? 0 : _keys[^1].Time;

    /// <summary>A straight line between two points.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0 : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0));
    }

    /// <summary>A smooth step between two points (flat at both ends).</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Adds a key in time order; a key at the time of an existing one replaces it. Returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        var index = 0;
        while (index < _keys.Count && _keys[index].Time < key.Time) index++;
        if (index < _keys.Count && _keys[index].Time == key.Time)
            _keys[index] = key;
        else
            _keys.Insert(index, key);
        return index;
    }

    /// <summary>Adds a key with slopes that pass smoothly between its neighbours.</summary>
    public int AddKey(float time, float value)
    {
        var index = AddKey(new Keyframe(time, value));
        SmoothTangents(index);
        return index;
    }

    public void RemoveKey(int index) => _keys.RemoveAt(index);

    /// <summary>Gives a key equal in- and out-slopes along the line between its neighbours (flat at an end).</summary>
    public void SmoothTangents(int index)
    {
        var key = _keys[index];
        float slope = 0;
        if (index > 0 && index < _keys.Count - 1)
        {
            var before = _keys[index - 1];
            var after = _keys[index + 1];
            if (after.Time > before.Time) slope = (after.Value - before.Value) / (after.Time - before.Time);
        }
        _keys[index] = key with { InTangent = slope, OutTangent = slope };
    }

    /// <summary>The curve's value at a time.</summary>
    public float Evaluate(float time)
    {
        var count = _keys.Count;
        if (count == 0) return 0;
        if (count == 1) return _keys[0].Value;
        var start = _keys[0].Time;
        var end = _keys[count - 1].Time;
        if (time < start) time = Wrap(time, start, end, PreWrapMode);
        else if (time > end) time = Wrap(time, start, end, PostWrapMode);

        var hi = count - 1;
        var lo = 0;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        return Interpolate(_keys[lo], _keys[hi], time);
    }

    private static float Wrap(float time, float start, float end, WrapMode mode)
    {
        var length = end - start;
        if (mode == WrapMode.Clamp || length <= 0) return Math.Clamp(time, start, end);
        var offset = time - start;
        if (mode == WrapMode.Loop)
        {
            var m = offset % length;
            if (m < 0) m += length;
            return start + m;
        }
        var period = length * 2;
        var p = offset % period;
        if (p < 0) p += period;
        return start + (p <= length ? p : period - p);
    }

    private static float Interpolate(Keyframe a, Keyframe b, float time)
    {
        var span = b.Time - a.Time;
        if (span <= 0) return b.Value;
        if (time <= a.Time) return a.Value;
        if (time >= b.Time) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        var u = (time - a.Time) / span;
        var u2 = u * u;
        var u3 = u2 * u;
        var h00 = 2 * u3 - 3 * u2 + 1;
        var h10 = u3 - 2 * u2 + u;
        var h01 = -2 * u3 + 3 * u2;
        var h11 = u3 - u2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }
}
