using System.Runtime.InteropServices;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Runtime;

namespace Seatwise.Engine.Audio;

/// <summary>
/// The audio of one runtime: its back end, its mixer, the clips loaded from the content folder and the
/// sources that are enabled. Once a frame, after the late steps, it hands every sounding voice its gain
/// from the source's volume and the mixer, and lets finished voices go.
/// When the back end loses its device the game carries on silent, saying so once in the log.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    public const string NoDeviceMessage = "No audio device: the game runs silent";

    private readonly GameRuntime _runtime;
    private readonly List<AudioSource> _active = [];
    private readonly List<AudioSource> _sounding = [];
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly HashSet<AudioClip> _loaded = [];
    private bool _silentReported;
    private bool _paused;

    private AudioSystem(GameRuntime runtime, IAudioBackend backend, string? contentRoot)
    {
        _runtime = runtime;
        Backend = backend;
        ContentRoot = contentRoot;
    }

    public IAudioBackend Backend { get; private set; }

    /// <summary>The mixer sources without an output group play through (its master group).</summary>
    public AudioMixer Mixer { get; } = new("Main");

    /// <summary>The folder clip paths are read from; none means the current folder.</summary>
    public string? ContentRoot { get; set; }

    /// <summary>True when there is no device and sound only plays in the headless back end.</summary>
    public bool IsSilent { get; private set; }

    /// <summary>
    /// Holds every voice where it is (the window hidden, a full-screen ad up); sounds started meanwhile wait
    /// too. Clearing it lets them all go on.
    /// </summary>
    public bool IsPaused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            for (var i = 0; i < _sounding.Count; i++)
            {
                var voices = _sounding[i].Voices;
                for (var j = 0; j < voices.Count; j++)
                    Call(static (b, a) => { b.SetPaused(a.Id, a.value); return 0; }, (voices[j].Id, value), 0);
            }
        }
    }

    /// <summary>Sources enabled on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<AudioSource> ActiveSources => _active;

    /// <summary>The audio system of the current runtime.</summary>
    public static AudioSystem Current => Of(GameRuntime.Current);

    /// <summary>
    /// Plugs a back end into a runtime. A second call swaps the back end of the same system: what was
    /// playing stops, and clips load again into the new one when next played.
    /// </summary>
    public static AudioSystem Install(GameRuntime runtime, IAudioBackend backend, string? contentRoot = null)
    {
        var system = runtime.GetService<AudioSystem>();
        if (system is null)
        {
            system = new AudioSystem(runtime, backend, contentRoot);
            runtime.AddService(system);
            runtime.AddSystem(FramePhase.Layout, system);
            return system;
        }
        system.SwapBackend(backend, silent: false);
        if (contentRoot is not null) system.ContentRoot = contentRoot;
        return system;
    }

    /// <summary>The runtime's audio system; a silent headless one is installed when there is none yet.</summary>
    public static AudioSystem Of(GameRuntime runtime) =>
        runtime.GetService<AudioSystem>() ?? Install(runtime, new HeadlessAudioBackend(runtime.Clock));

    /// <summary>
    /// The clip at a path under the content folder, loaded once. A missing or unreadable file is logged
    /// and gives a clip that plays nothing.
    /// </summary>
    public AudioClip LoadClip(string path)
    {
        var key = path.Replace('\\', '/');
        if (_clips.TryGetValue(key, out var clip)) return clip;
        clip = new AudioClip(key, 0);
        _clips[key] = clip;
        var data = ReadFile(clip);
        if (data is null) return clip;
        if (SoundFile.TryReadLength(data, out var length))
            clip.Length = length;
        else
        {
            Log.Warning($"Sound file not readable: {key}");
            clip.IsAvailable = false;
            return clip;
        }
        LoadInto(clip, data);
        return clip;
    }

    /// <summary>Drops the device: stops everything and plays on in a headless back end from now on.</summary>
    public void RunSilent(string? reason = null)
    {
        if (!_silentReported)
        {
            _silentReported = true;
            Log.Warning(reason is null ? NoDeviceMessage : $"{NoDeviceMessage} ({reason})");
        }
        SwapBackend(new HeadlessAudioBackend(_runtime.Clock), silent: true);
    }

    public void Step(GameRuntime runtime)
    {
        for (var i = _sounding.Count - 1; i >= 0; i--)
        {
            if (i >= _sounding.Count) continue;
            var source = _sounding[i];
            StepVoices(source, reap: true);
            if (source.Voices.Count == 0 && i < _sounding.Count && ReferenceEquals(_sounding[i], source)) _sounding.RemoveAt(i);
        }
    }

    internal void Register(AudioSource source)
    {
        if (!_active.Contains(source)) _active.Add(source);
    }

    internal void Unregister(AudioSource source) => _active.Remove(source);

    internal void StartVoice(AudioSource source, AudioClip clip, float scale, bool loop, bool main)
    {
        if (!clip.IsAvailable || !EnsureLoaded(clip)) return;
        var gain = source.GainFor(scale);
        var id = Call(static (b, a) => b.Play(a.clip, a.gain, a.loop), (clip, gain, loop), 0);
        if (id == 0) return;
        var backend = Backend;
        if (_paused) Call(static (b, v) => { b.SetPaused(v, true); return 0; }, id, 0);
        if (!ReferenceEquals(backend, Backend)) return;
        if (!_sounding.Contains(source)) _sounding.Add(source);
        source.Voices.Add(new AudioSource.Voice(id, scale, main, gain));
    }

    internal void StopAll(AudioSource source)
    {
        var voices = source.Voices;
        for (var i = voices.Count - 1; i >= 0 && i < voices.Count; i--) StopVoice(voices[i].Id);
        voices.Clear();
        _sounding.Remove(source);
    }

    internal void RefreshGains(AudioSource source) => StepVoices(source, reap: false);

    internal void StopVoice(int voice) => Call(static (b, v) => { b.Stop(v); return 0; }, voice, 0);

    internal bool IsVoicePlaying(int voice) => Call(static (b, v) => b.IsPlaying(v), voice, false);

    private void StepVoices(AudioSource source, bool reap)
    {
        var voices = CollectionsMarshal.AsSpan(source.Voices);
        for (var j = voices.Length - 1; j >= 0; j--)
        {
            if (j >= source.Voices.Count) continue;
            ref var v = ref voices[j];
            if (reap && !IsVoicePlaying(v.Id))
            {
                if (j >= source.Voices.Count) continue;
                StopVoice(v.Id);
                if (j < source.Voices.Count) source.Voices.RemoveAt(j);
                voices = CollectionsMarshal.AsSpan(source.Voices);
                continue;
            }
            var gain = source.GainFor(v.Scale);
            if (gain == v.Gain) continue;
            v.Gain = gain;
            Call(static (b, a) => { b.SetGain(a.Id, a.gain); return 0; }, (v.Id, gain), 0);
            voices = CollectionsMarshal.AsSpan(source.Voices);
        }
    }

    private bool EnsureLoaded(AudioClip clip)
    {
        if (_loaded.Contains(clip)) return true;
        var data = ReadFile(clip, quietWhenMissing: true) ?? [];
        return LoadInto(clip, data);
    }

    private bool LoadInto(AudioClip clip, byte[] data)
    {
        bool loaded;
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            loaded = Backend.Load(clip, stream);
        }
        catch (AudioDeviceUnavailableException)
        {
            RunSilent();
            return false;
        }
        catch (Exception ex)
        {
            Log.Warning($"Sound file not playable: {clip.Path} ({ex.Message})");
            loaded = false;
        }
        if (!loaded)
        {
            clip.IsAvailable = false;
            return false;
        }
        _loaded.Add(clip);
        return true;
    }

    private byte[]? ReadFile(AudioClip clip, bool quietWhenMissing = false)
    {
        var full = ContentRoot is null ? clip.Path : Path.Combine(ContentRoot, clip.Path);
        try
        {
            return File.ReadAllBytes(full);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (!quietWhenMissing)
            {
                Log.Warning($"Sound file missing: {clip.Path}");
                clip.IsAvailable = false;
            }
            return null;
        }
    }

    /// <summary>Calls the back end; any failure of it leaves the game silent instead of stopping it.</summary>
    private TResult Call<TArg, TResult>(Func<IAudioBackend, TArg, TResult> call, TArg arg, TResult fallback)
    {
        try
        {
            return call(Backend, arg);
        }
        catch (Exception ex)
        {
            if (ex is not AudioDeviceUnavailableException) Log.Error($"Audio back end failed: {ex.GetType().Name}: {ex.Message}");
            RunSilent();
            return fallback;
        }
    }

    private void SwapBackend(IAudioBackend backend, bool silent)
    {
        var old = Backend;
        foreach (var source in _sounding)
        {
            if (!silent)
                foreach (var v in source.Voices)
                {
                    try
                    {
                        old.Stop(v.Id);
                    }
                    catch (Exception)
                    {
                        // The old back end is being let go; whatever it still holds goes with it.
                    }
                }
            source.Voices.Clear();
        }
        _sounding.Clear();
        _loaded.Clear();
        Backend = backend;
        IsSilent = silent;
        (old as IDisposable)?.Dispose();
    }
}
