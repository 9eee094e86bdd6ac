using Seatwise.Engine.Core;
using Seatwise.Engine.Tweening;

namespace Seatwise.Engine.Animation;

/// <summary>
/// A component holding named animations of its object ("Show", "Hide", "Open", "Close"...), each made
/// by a builder, restarted by id from the beginning or from the current state, with callbacks wired to
/// its end. Several animations may share an id; an id call acts on each of them. The animations end
/// when the object is destroyed.
/// </summary>
public sealed class PresetAnimation : Component
{
    private readonly List<PresetAnimationClip> _clips = [];

    public IReadOnlyList<PresetAnimationClip> Clips => _clips;

    /// <summary>
    /// Adds a named animation; <paramref name="build"/> makes its tween when it first plays. One that
    /// plays on enable and is added while the component is enabled starts at once.
    /// </summary>
    public PresetAnimationClip Add(string id, Func<Tween> build, bool playOnEnable = false)
    {
        var clip = new PresetAnimationClip(this, id, build, playOnEnable);
        _clips.Add(clip);
        if (playOnEnable && IsActiveAndEnabled) clip.Restart(fromCurrent: false);
        return clip;
    }

    /// <summary>The first animation with that id, or none.</summary>
    public PresetAnimationClip? Get(string id)
    {
        foreach (var clip in _clips)
            if (clip.Id == id) return clip;
        return null;
    }

    /// <summary>
    /// Restarts the animations with that id: from their beginning, or, with <paramref name="fromCurrent"/>,
    /// built again from the objects' current state. False when there is none or the component is destroyed.
    /// </summary>
    public bool Restart(string id, bool fromCurrent = false) =>
        ForEach(id, fromCurrent ? static c => c.Restart(fromCurrent: true) : static c => c.Restart(fromCurrent: false));

    /// <summary>Restarts every animation of the component.</summary>
    public void Restart(bool fromCurrent = false)
    {
        if (IsDestroyed) return;
        foreach (var clip in _clips) clip.Restart(fromCurrent);
    }

    /// <summary>Starts the animations with that id that have not played yet and resumes paused ones.</summary>
    public bool Play(string id) => ForEach(id, static c => c.Play());

    public bool Pause(string id) => ForEach(id, static c => c.Tween?.Pause());

    /// <summary>Jumps the animations with that id to their end, running their end callbacks.</summary>
    public bool Complete(string id) => ForEach(id, static c => c.Tween?.Complete());

    /// <summary>Puts the animations with that id back to their start values, paused.</summary>
    public bool Rewind(string id) => ForEach(id, static c => c.Tween?.Rewind());

    /// <summary>Stops the animations with that id where they are; the next play builds them again.</summary>
    public bool Kill(string id) => ForEach(id, static c => c.Kill());

    public bool IsPlaying(string id)
    {
        foreach (var clip in _clips)
            if (clip.Id == id && clip.IsPlaying) return true;
        return false;
    }

    protected internal override void OnEnable()
    {
        foreach (var clip in _clips)
            if (clip.PlayOnEnable) clip.Restart(fromCurrent: false);
    }

    protected internal override void OnDestroy()
    {
        foreach (var clip in _clips) clip.Kill();
    }

    private bool ForEach(string id, Action<PresetAnimationClip> action)
    {
        if (IsDestroyed) return false;
        var found = false;
        foreach (var clip in _clips)
        {
            if (clip.Id != id) continue;
            action(clip);
            found = true;
        }
        return found;
    }
}
