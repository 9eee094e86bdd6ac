/*
 * Keeps one decoded effect per clip and one instance per started voice, tied together by integer
 * voice ids. TryCreate tests the device before handing out a back end; Load must then succeed for
 * a clip before Play can start it, and the id from Play is what the other voice methods take. A
 * voice that reaches its end stays registered until Stop or Dispose releases it. Load and Play
 * turn device failures into AudioDeviceUnavailableException, while a bad file or a lack of free
 * instances is reported only through the return value.
 */
using Microsoft.Xna.Framework.Audio;
using NVorbis;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Logging;

namespace Seatwise.Engine.Desktop.Audio;

/// <summary>
/// Plays clips through MonoGame's sound effects: WAV files as they are, Ogg Vorbis decoded once at load.
/// Each voice is its own sound effect instance; gains above 1 play at full volume.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, SoundEffect> _effects = [];
    private readonly Dictionary<int, SoundEffectInstance> _voices = [];
    /// <summary>
    /// Incremented before use, so the first id is 1 and 0 stays free to mean that nothing was
    /// started.
    /// </summary>
    private int _lastVoice;

    private MonoGameAudioBackend()
    {
    }

    /// <summary>A back end on the default device, or none (with the reason) when the device cannot be opened.</summary>
    public static MonoGameAudioBackend? TryCreate(out string? reason)
    {
        try
        {
            // Creating a short silent effect and an instance makes the audio system open its
            // device, so a missing one fails here and not at the first real sound. The instance is
            // never played.
            using var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
            using var instance = probe.CreateInstance();
            instance.Volume = 0f;
            reason = null;
            return new MonoGameAudioBackend();
        }
        catch (Exception ex)
        {
            reason = $"{ex.GetType().Name}: {ex.Message}";
            return null;
        }
    }

    public bool Load(AudioClip clip, Stream data)
    {
        SoundEffect effect;
        try
        {
            // The format is judged by the file's first bytes, not its name. The device filter must
            // come before the general catch, or a lost device would be logged as an unplayable
            // file.
            effect = IsOgg(data) ? DecodeOgg(data) : SoundEffect.FromStream(data);
        }
        catch (Exception ex) when (IsDeviceFailure(ex))
        {
            throw new AudioDeviceUnavailableException(ex.Message, ex);
        }
        catch (Exception ex)
        {
            Log.Warning($"Sound file not playable: {clip.Path} ({ex.Message})");
            return false;
        }
        effect.Name = clip.Path;
        // The old effect is replaced only once the new one has decoded, so a failed reload leaves
        // the earlier sound usable.
        if (_effects.Remove(clip, out var old)) old.Dispose();
        _effects[clip] = effect;
        return true;
    }

    public int Play(AudioClip clip, float gain, bool loop)
    {
        if (!_effects.TryGetValue(clip, out var effect)) return 0;
        SoundEffectInstance? instance = null;
        try
        {
            instance = effect.CreateInstance();
            instance.IsLooped = loop;
            // MonoGame throws for a volume outside 0 to 1, so a gain of 1.5 becomes 1.
            instance.Volume = Math.Clamp(gain, 0f, 1f);
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once is no device failure: this one is skipped and the caller
            // gets 0.
            instance?.Dispose();
            return 0;
        }
        catch (Exception ex) when (IsDeviceFailure(ex))
        {
            instance?.Dispose();
            throw new AudioDeviceUnavailableException(ex.Message, ex);
        }
        var id = ++_lastVoice;
        _voices[id] = instance;
        return id;
    }

    public void Stop(int voice)
    {
        // Removing the entry first makes a second Stop, or an unknown id, do nothing; the instance
        // is disposed even when stopping it throws.
        if (!_voices.Remove(voice, out var instance)) return;
        try
        {
            instance.Stop();
        }
        finally
        {
            instance.Dispose();
        }
    }

    public void SetGain(int voice, float gain)
    {
        if (_voices.TryGetValue(voice, out var instance)) instance.Volume = Math.Clamp(gain, 0f, 1f);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var instance)) return;
        // Acts only on a matching state, so a voice that has finished is not touched by pausing or
        // resuming.
        if (paused && instance.State == SoundState.Playing) instance.Pause();
        else if (!paused && instance.State == SoundState.Paused) instance.Resume();
    }

    /// <summary>
    /// A paused voice still counts as playing; an unknown or removed id does not.
    /// </summary>
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var instance) && instance.State != SoundState.Stopped;

    public void Dispose()
    {
        // Voices go before the effects whose sound they play. Each disposal is guarded separately,
        // so one failure does not keep the rest from being released.
        foreach (var instance in _voices.Values) Quietly(instance.Dispose);
        _voices.Clear();
        foreach (var effect in _effects.Values) Quietly(effect.Dispose);
        _effects.Clear();
    }

    /// <summary>
    /// A missing or unusable native audio library counts as having no device, just like absent
    /// hardware.
    /// </summary>
    private static bool IsDeviceFailure(Exception ex) =>
        ex is NoAudioHardwareException or DllNotFoundException or EntryPointNotFoundException or TypeInitializationException;

    private static bool IsOgg(Stream data)
    {
        Span<byte> magic = stackalloc byte[4];
        // The position is put back so the decoder reads from the start, which needs a seekable
        // stream. Fewer than four bytes means not Ogg.
        var start = data.Position;
        var read = data.ReadAtLeast(magic, 4, throwOnEndOfStream: false);
        data.Position = start;
        return read == 4 && magic.SequenceEqual("OggS"u8);
    }

    private static SoundEffect DecodeOgg(Stream data)
    {
        using var reader = new VorbisReader(data, closeOnDispose: false);
        var channels = reader.Channels;
        if (channels is not (1 or 2)) throw new InvalidDataException($"{channels} channels; only mono and stereo play");
        // Only a starting capacity, capped so the cast to int cannot overflow; the list grows if
        // more samples arrive.
        var samples = new List<short>((int)Math.Min(reader.TotalSamples * channels, int.MaxValue / 4));
        var buffer = new float[4096 * channels];
        int count;
        // Floats become 16-bit samples: 0.5 gives 16384, and an overshoot such as 1.2 is held at
        // 32767 instead of wrapping to a negative value.
        while ((count = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            for (var i = 0; i < count; i++)
                samples.Add((short)Math.Clamp(MathF.Round(buffer[i] * short.MaxValue), short.MinValue, short.MaxValue));
        var pcm = new byte[samples.Count * 2];
        for (var i = 0; i < samples.Count; i++)
        {
            // Low byte first, as 16-bit PCM expects: sample 258 is stored as 2, 1.
            pcm[2 * i] = (byte)samples[i];
            pcm[2 * i + 1] = (byte)(samples[i] >> 8);
        }
        return new SoundEffect(pcm, reader.SampleRate, channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
    }

    private static void Quietly(Action dispose)
    {
        try
        {
            dispose();
        }
        catch (Exception)
        {
            // Letting go of a lost device's buffers may fail; there is nothing left to free then.
        }
    }
}
