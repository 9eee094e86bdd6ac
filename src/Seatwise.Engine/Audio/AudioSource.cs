using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Runtime;

namespace Seatwise.Engine.Audio;

/// <summary>
/// Plays clips through a mixer group. Its gain is <see cref="Volume"/> × the group's gain (and its
/// parents'), 0 while muted; changes reach sounding voices within the frame. Hiding or destroying the
/// source stops everything it plays; showing it again plays <see cref="Clip"/> when
/// <see cref="PlayOnAwake"/> is set (as it is on a new source).
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> _voices = new(2);
    private AudioSystem? _system;
    private float _volume = 1f;
    private bool _mute;

    /// <summary>Every source that is enabled on an active object, in the current runtime.</summary>
    public static IReadOnlyList<AudioSource> AllActive => AudioSystem.Of(GameRuntime.Current).ActiveSources;

    public AudioClip? Clip { get; set; }

    /// <summary>Linear volume from 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_voices.Count > 0) Host.RefreshGains(this);
        }
    }

    /// <summary>Whether <see cref="Play"/> loops the clip; read when playing starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays <see cref="Clip"/> each time the source is enabled on an active object.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Keeps playing at gain 0.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (_voices.Count > 0) Host.RefreshGains(this);
        }
    }

    /// <summary>The mixer group played through; none means the master group of the runtime's mixer.</summary>
    public AudioMixerGroup? Output { get; set; }

    /// <summary>True while the clip or a one-shot of this source sounds.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_system is null) return false;
            for (var i = 0; i < _voices.Count; i++)
                if (_system.IsVoicePlaying(_voices[i].Id)) return true;
            return false;
        }
    }

    internal List<Voice> Voices => _voices;

    private AudioSystem Host => _system ??= AudioSystem.Of(SceneObject.Runtime);

    /// <summary>Plays <see cref="Clip"/> from its start, ending what <see cref="Play"/> started before; one-shots go on.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning("Can not play a disabled audio source");
            return;
        }
        StopMain();
        if (Clip is not null) Host.StartVoice(this, Clip, 1f, Loop, main: true);
    }

    /// <summary>Plays a clip once beside whatever this source plays, at <see cref="Volume"/> × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Log.Warning("PlayOneShot was called with a null AudioClip.");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning("Can not play a disabled audio source");
            return;
        }
        Host.StartVoice(this, clip, float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale), loop: false, main: false);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        if (_voices.Count > 0) Host.StopAll(this);
    }

    /// <summary>The gain a voice of this source at that scale gets now.</summary>
    internal float GainFor(float scale)
    {
        if (_mute) return 0f;
        var group = Output ?? Host.Mixer.Master;
        return _volume * scale * group.EffectiveGain;
    }

    protected internal override void OnEnable()
    {
        Host.Register(this);
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Host.Unregister(this);
    }

    private void StopMain()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (!_voices[i].IsMain) continue;
            Host.StopVoice(_voices[i].Id);
            _voices.RemoveAt(i);
        }
    }

    internal record struct Voice(int Id, float Scale, bool IsMain, float Gain);
}
