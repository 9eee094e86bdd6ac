using Seatwise.Engine.Tweening;

namespace Seatwise.Engine.Animation;

/// <summary>
/// One named animation of a <see cref="PresetAnimation"/>: a builder that makes its tween or sequence,
/// and the callbacks wired to its start and end. The tween is built the first time the animation plays
/// and kept (it is not killed when it completes) so that it can be restarted.
/// </summary>
public sealed class PresetAnimationClip
{
    private readonly PresetAnimation _owner;
    private readonly Action _raiseStarted;
    private readonly Action _raiseCompleted;
    private TweenHandle _handle;

    internal PresetAnimationClip(PresetAnimation owner, string id, Func<Tween> build, bool playOnEnable)
    {
        _owner = owner;
        Id = id;
        Build = build;
        PlayOnEnable = playOnEnable;
        _raiseStarted = () => Started?.Invoke();
        _raiseCompleted = () => Completed?.Invoke();
    }

    /// <summary>The id the animation is played by ("Show", "Hide", "Open", "Close"...).</summary>
    public string Id { get; }

    /// <summary>Makes the animation's tween on the current state of its objects.</summary>
    public Func<Tween> Build { get; }

    /// <summary>Restart from the beginning each time the component is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>The tween built last, while it is alive.</summary>
    public Tween? Tween => _handle.Tween;

    public bool IsPlaying => _handle.IsPlaying;

    /// <summary>Runs when the animation passes its delay.</summary>
    public event Action? Started;

    /// <summary>Runs when the animation ends (its last loop is over).</summary>
    public event Action? Completed;

    /// <summary>
    /// Plays from the beginning: the start values the tween read when it was built. With
    /// <paramref name="fromCurrent"/> the tween is built again, so it starts from the objects' current state.
    /// </summary>
    internal void Restart(bool fromCurrent)
    {
        var tween = _handle.Tween;
        if (tween is not null && !fromCurrent)
        {
            tween.Restart();
            return;
        }
        tween?.Kill();
        Create();
    }

    /// <summary>Builds and plays the animation if it has no tween, or resumes a paused one.</summary>
    internal void Play()
    {
        if (_handle.Tween is { } tween) tween.Play();
        else Create();
    }

    internal void Kill()
    {
        _handle.Kill();
        _handle = default;
    }

    private void Create()
    {
        var tween = Build() ?? throw new InvalidOperationException($"preset animation '{Id}' built no tween");
        if (!tween.IsActive || tween.IsNested) throw new InvalidOperationException($"preset animation '{Id}' built a tween that cannot play on its own");
        tween.SetAutoKill(false).SetLink(_owner.SceneObject);
        tween.StartCallback = Chain(tween.StartCallback, _raiseStarted);
        tween.CompleteCallback = Chain(tween.CompleteCallback, _raiseCompleted);
        _handle = tween.Handle;
    }

    private static Action Chain(Action? first, Action then) => first is null ? then : () =>
    {
        first();
        then();
    };
}
