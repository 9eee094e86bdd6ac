namespace Seatwise.Engine.Tweening;

/// <summary>A reference to a tween, held as a value: it gives the tween while it runs and none once it has been killed.</summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly Tween? _tween;

    public TweenHandle(Tween? tween) => _tween = tween;

    /// <summary>The tween while it is alive; none once it has been killed.</summary>
    public Tween? Tween => _tween is { Killed: false } ? _tween : null;

    public bool IsActive => Tween is not null;

    public bool IsPlaying => Tween?.IsPlaying ?? false;

    public void Kill(bool complete = false) => Tween?.Kill(complete);

    public bool Equals(TweenHandle other) => ReferenceEquals(_tween, other._tween);

    public override bool Equals(object? obj) => obj is TweenHandle other && Equals(other);

    public override int GetHashCode() => _tween?.GetHashCode() ?? 0;

    public static bool operator ==(TweenHandle left, TweenHandle right) => left.Equals(right);

    public static bool operator !=(TweenHandle left, TweenHandle right) => !left.Equals(right);
}
