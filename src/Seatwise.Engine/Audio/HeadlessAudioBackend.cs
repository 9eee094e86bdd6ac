namespace Seatwise.Engine.Audio;

/// <summary>
/// A silent back end that still keeps time: a voice plays for its clip's length on the real clock (or
/// forever when it loops), so tests can ask what is sounding, at what gain and where in its clip. Also
/// what the game falls back to when there is no audio device.
/// </summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    private readonly TimeProvider _clock;
    private readonly long _origin;
    private readonly Dictionary<int, VoiceState> _voices = [];
    private readonly List<PlayedSound> _played = [];
    private int _lastVoice;

    public HeadlessAudioBackend(TimeProvider? clock = null)
    {
        _clock = clock ?? TimeProvider.System;
        _origin = _clock.GetTimestamp();
    }

    /// <summary>Every voice started, in order.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>Voices sounding now.</summary>
    public int PlayingCount
    {
        get
        {
            var n = 0;
            foreach (var (id, _) in _voices)
                if (IsPlaying(id)) n++;
            return n;
        }
    }

    public bool Load(AudioClip clip, Stream data) => true;

    public int Play(AudioClip clip, float gain, bool loop)
    {
        var id = ++_lastVoice;
        var now = Now;
        _voices[id] = new VoiceState(clip, gain, loop, now);
        _played.Add(new PlayedSound(id, clip.Path, gain, loop, now));
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetGain(int voice, float gain)
    {
        if (_voices.TryGetValue(voice, out var v)) _voices[voice] = v with { Gain = gain };
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.PausedAt.HasValue == paused) return;
        _voices[voice] = paused
            ? v with { PausedAt = Now }
            : v with { PausedAt = null, PausedFor = v.PausedFor + (Now - v.PausedAt!.Value) };
    }

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && (v.Loop || Elapsed(v) < v.Clip.Length);

    /// <summary>True while the voice is held by <see cref="SetPaused"/>.</summary>
    public bool IsPaused(int voice) => _voices.TryGetValue(voice, out var v) && v.PausedAt.HasValue;

    /// <summary>True while some voice of the clip at this path sounds.</summary>
    public bool IsPlaying(string path)
    {
        foreach (var (id, v) in _voices)
            if (v.Clip.Path == path && IsPlaying(id)) return true;
        return false;
    }

    /// <summary>The current gain of a voice; 0 when it is not sounding.</summary>
    public float GainOf(int voice) => IsPlaying(voice) ? _voices[voice].Gain : 0f;

    /// <summary>The loudest gain among the sounding voices of a clip; 0 when none sounds.</summary>
    public float GainOf(string path)
    {
        var gain = 0f;
        foreach (var (id, v) in _voices)
            if (v.Clip.Path == path && IsPlaying(id)) gain = Math.Max(gain, v.Gain);
        return gain;
    }

    /// <summary>Seconds into the clip (wrapping when it loops); 0 when the voice is not sounding.</summary>
    public double PositionOf(int voice)
    {
        if (!IsPlaying(voice)) return 0;
        var v = _voices[voice];
        var elapsed = Elapsed(v);
        return v.Loop && v.Clip.Length > 0 ? elapsed % v.Clip.Length : elapsed;
    }

    private double Now => _clock.GetElapsedTime(_origin).TotalSeconds;

    private double Elapsed(VoiceState v) => (v.PausedAt ?? Now) - v.StartedAt - v.PausedFor;

    private readonly record struct VoiceState(AudioClip Clip, float Gain, bool Loop, double StartedAt)
    {
        public double? PausedAt { get; init; }

        public double PausedFor { get; init; }
    }
}
