namespace Seatwise.Engine.Tweening;

/// <summary>
/// A lasting reference to a tween: it turns inactive when the tween is killed and stays so when the
/// pooled tween object is reused for another tween.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly Tween? _tween;
    private readonly int _version;

    public TweenHandle(Tween? tween)
    {
        _tween = tween;
        _version = tween?.Version ?? 0;
    }

    /// <summary>The tween while it is alive; none once it has been killed.</summary>
    public Tween? Tween => _tween is not null && _tween.Version == _version && !_tween.Killed ? _tween : null;

    public bool IsActive => Tween is not null;

    public bool IsPlaying => Tween?.IsPlaying ?? false;

    public void Kill(bool complete = false) => Tween?.Kill(complete);

    public bool Equals(TweenHandle other) => ReferenceEquals(_tween, other._tween) && _version == other._version;

    public override bool Equals(object? obj) => obj is TweenHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_tween, _version);

    public static bool operator ==(TweenHandle left, TweenHandle right) => left.Equals(right);

    public static bool operator !=(TweenHandle left, TweenHandle right) => !left.Equals(right);
}
