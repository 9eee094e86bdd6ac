namespace Seatwise.Engine.Audio;

/// <summary>
/// Where sound is made. The <see cref="AudioSystem"/> calls it on the main thread only. Voices are
/// numbered by the back end; 0 means "no voice". Once the system is done with a voice, finished or
/// not, it calls <see cref="Stop"/> on it so the back end can let it go.
/// A back end whose device has gone throws <see cref="AudioDeviceUnavailableException"/>; the system
/// then carries on silent.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Prepares a clip from its file's bytes; false when they cannot be played (the reason is the back end's to log).</summary>
    bool Load(AudioClip clip, Stream data);

    /// <summary>Starts a clip at a linear gain (0 silent, 1 as recorded); gives the voice, or 0 when it cannot play.</summary>
    int Play(AudioClip clip, float gain, bool loop);

    void Stop(int voice);

    void SetGain(int voice, float gain);

    /// <summary>Holds a voice where it is, or lets it go on from there.</summary>
    void SetPaused(int voice, bool paused);

    /// <summary>True until the voice has ended: a looping voice until stopped, another until its clip has played out. A paused voice has not ended.</summary>
    bool IsPlaying(int voice);
}
