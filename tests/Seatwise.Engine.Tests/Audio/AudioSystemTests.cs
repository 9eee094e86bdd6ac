/*
 * Checks the audio system around the sources: loading clips from the content folder, falling back
 * to silence when a back end fails, pausing, the cost of a steady frame, and reading lengths from
 * sound file headers. Tests of playback build an AudioScene and step its host, passing
 * BrokenBackend where a failure is wanted. The header tests need no scene: Wav and Ogg assemble
 * small files in memory, byte by byte.
 */
using System.Buffers.Binary;
using System.Text;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Logging;

namespace Seatwise.Engine.Tests.Audio;

public sealed class AudioSystemTests
{
    /// <summary>
    /// Path, then the shortest and longest length accepted in seconds. The ranges let a sound be
    /// replaced by one of similar length without changing the test.
    /// </summary>
    public static readonly TheoryData<string, float, float> GameSounds = new()
    {
        { "sounds/button_click.wav", 0.03f, 0.2f },
        { "sounds/correct.wav", 0.2f, 1.5f },
        { "sounds/wrong.wav", 0.2f, 1.5f },
        { "sounds/coin.wav", 0.05f, 0.4f },
        { "sounds/heart_lose.wav", 0.2f, 1.5f },
        { "sounds/heart_gain.wav", 0.2f, 1.5f },
        { "sounds/level_complete.wav", 1f, 4f },
        { "sounds/music_loop.wav", 30f, 60f },
    };

    [Theory]
    [MemberData(nameof(GameSounds))]
    public void TheGameSoundsLoadFromTheContentFolderWithTheirLength(string path, float shortest, float longest)
    {
        using var s = new AudioScene(contentRoot: ContentRoot());
        var clip = s.Audio.LoadClip(path);
        Assert.True(clip.IsAvailable);
        Assert.InRange(clip.Length, shortest, longest);
        // A second load returns the same clip object, so the file is not turned into a new clip
        // for every caller.
        Assert.Same(clip, s.Audio.LoadClip(path));
        Assert.Empty(s.Logged.Entries);
    }

    [Fact]
    public void AMissingSoundIsLoggedOnceAndPlaysNothing()
    {
        using var s = new AudioScene(contentRoot: ContentRoot());
        var clip = s.Audio.LoadClip("sounds/none.wav");
        Assert.False(clip.IsAvailable);
        Assert.True(s.Logged.Contains("Sound file missing: sounds/none.wav", LogLevel.Warning));

        var source = s.AddSource("Source", new AudioSource { Clip = clip });
        source.PlayOneShot(clip);
        Assert.False(source.IsPlaying);
        Assert.Empty(s.Backend.Played);
        // The missing file was logged while loading; trying to play the clip twice, on awake and
        // as a one-shot, adds no further line.
        Assert.Single(s.Logged.Entries);
    }

    [Fact]
    public void LosingTheDeviceLeavesTheGameSilentAndSaysSoOnce()
    {
        // This back end throws on the first Play, which happens as soon as the first source is
        // added.
        var device = new BrokenBackend(new AudioDeviceUnavailableException("no device"));
        using var s = new AudioScene(device);
        var clip = new AudioClip("sounds/coin.wav", 0.2f);
        var first = s.AddSource("First", new AudioSource { Clip = clip });
        Assert.True(s.Audio.IsSilent);
        // The play that hit the failure is lost and is not repeated on the back end that takes
        // over.
        Assert.False(first.IsPlaying);

        var second = s.AddSource("Second", new AudioSource { Clip = clip, Loop = true });
        first.Play();
        second.PlayOneShot(clip);
        s.Host.Advance(1f);
        // From here on the headless back end keeps time without sound, so a looping source still
        // counts as playing and game code that waits on IsPlaying goes on working.
        Assert.True(second.IsPlaying);
        Assert.IsType<HeadlessAudioBackend>(s.Audio.Backend);
        Assert.Equal([AudioSystem.NoDeviceMessage], s.Logged.Entries.Select(e => e.Message));
    }

    [Fact]
    public void AnyFailureOfTheBackEndWhilePlayingGoesSilentInsteadOfStoppingTheGame()
    {
        // Play succeeds here and the failure comes later, from SetGain, once the volume changes.
        var device = new BrokenBackend(new InvalidOperationException("source lost"), failOnPlay: false);
        using var s = new AudioScene(device);
        var source = s.AddSource("Source", new AudioSource { Clip = new AudioClip("sounds/music_loop.wav", 36f), Loop = true });
        Assert.True(source.IsPlaying);

        source.Volume = 0.5f;
        s.Host.Frame();
        Assert.True(s.Audio.IsSilent);
        // The voice belonged to the failed back end and is gone, so the source has to be played
        // again to count as playing.
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.True(source.IsPlaying);
        // A failure other than a missing device is described first, and then the usual message
        // follows. AudioDeviceUnavailableException gives the usual message alone.
        Assert.Equal(
            ["Audio back end failed: InvalidOperationException: source lost", AudioSystem.NoDeviceMessage],
            s.Logged.Entries.Select(e => e.Message));
    }

    [Fact]
    public void PausingHoldsEveryVoiceWhereItIsAndSoundsStartedMeanwhileWait()
    {
        using var s = new AudioScene();
        var once = s.AddSource("Once", new AudioSource { Clip = new AudioClip("sounds/wrong.wav", 0.6f) });
        s.Host.Advance(0.2f);
        s.Audio.IsPaused = true;
        // Started while paused: the voice exists and counts as playing, but stays at position 0.
        var later = s.AddSource("Later", new AudioSource { Clip = new AudioClip("sounds/coin.wav", 0.2f) });
        s.Host.Advance(5f);
        Assert.True(once.IsPlaying);
        Assert.True(later.IsPlaying);
        Assert.Equal(0.2, s.Backend.PositionOf(s.Backend.Played[0].Voice), 3);
        Assert.Equal(0.0, s.Backend.PositionOf(s.Backend.Played[1].Voice), 3);

        s.Audio.IsPaused = false;
        // The first clip goes on from 0.2 to 0.5 of its 0.6 seconds, and the later one runs past
        // its 0.2. The next 0.15 takes the first to 0.65, past its end.
        s.Host.Advance(0.3f);
        Assert.True(once.IsPlaying);
        Assert.False(later.IsPlaying);
        s.Host.Advance(0.15f);
        Assert.False(once.IsPlaying);
    }

    [Fact]
    public void SteadyFramesWithSoundingSourcesAllocateNothing()
    {
        using var s = new AudioScene();
        var clip = new AudioClip("sounds/music_loop.wav", 36f);
        var sources = new List<AudioSource>();
        for (var i = 0; i < 20; i++)
        {
            var source = s.AddSource($"S{i}", new AudioSource { Clip = clip, Loop = true, Output = i % 2 == 0 ? s.Audio.Mixer.Sound : s.Audio.Mixer.Music });
            source.PlayOneShot(clip);
            sources.Add(source);
        }
        // The warm-up takes the same paths as the measured frames, so one-time set-up (a lambda's cached
        // delegate on the first gain change) is not counted against a steady frame, whatever ran before.
        for (var frame = 0; frame < 10; frame++) Step(frame);

        // The counter covers this thread only, so work done on other threads does not disturb the
        // measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 300; frame++) Step(frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Step(int frame)
        {
            // The minus binds before the remainder, so the level runs from 0 down to -39 and
            // starts over. Together with the volume below, the gains keep changing and the update
            // path is really taken.
            s.Audio.Mixer.SetFloat("Music", -frame % 40);
            var active = AudioSource.AllActive;
            // Indexing avoids the enumerator that a foreach over a list interface would allocate
            // and that would be counted here.
            for (var i = 0; i < active.Count; i++)
                if (active[i].IsPlaying) active[i].Volume = frame % 10 / 10f;
            s.Host.Frame();
        }
    }

    [Theory]
    [InlineData("wav", 0.5f)]
    [InlineData("wav-truncated", 0.25f)]
    [InlineData("ogg", 2f)]
    public void SoundLengthsComeFromTheFileHeaders(string kind, float seconds)
    {
        // Lengths are bytes over the byte rate: 22050 / 44100 = 0.5 seconds. The truncated file
        // declares as much but holds 11025 bytes, so the length must come from what is present:
        // 0.25.
        var data = kind switch
        {
            "wav" => Wav(declared: 22050, present: 22050),
            "wav-truncated" => Wav(declared: 22050, present: 11025),
            _ => Ogg(rate: 22050, samples: 44100),
        };
        Assert.True(SoundFile.TryReadLength(data, out var length));
        Assert.Equal(seconds, length, 4);
        // A proper RIFF start without usable chunks and empty data must both return false and not
        // throw.
        Assert.False(SoundFile.TryReadLength(Encoding.ASCII.GetBytes("RIFF....WAVEjunk"), out _));
        Assert.False(SoundFile.TryReadLength([], out _));
    }

    private static byte[] Wav(int declared, int present)
    {
        var b = new List<byte>();
        b.AddRange("RIFF"u8.ToArray());
        // The size counts what follows it: 4 for WAVE, 24 for the format chunk, 12 for LIST and 8
        // for the data header make 48, plus the samples.
        b.AddRange(Le32(36 + 12 + declared));
        b.AddRange("WAVEfmt "u8.ToArray());
        b.AddRange(Le32(16));
        // PCM with one channel; after the two rates come 2 bytes per sample frame and 16 bits per
        // sample.
        b.AddRange([1, 0, 1, 0]);
        b.AddRange(Le32(22050));
        b.AddRange(Le32(44100));
        b.AddRange([2, 0, 16, 0]);
        // A chunk of odd length is followed by a padding byte that its size does not count. A
        // reader that fails to skip it looks for the data chunk one byte too early.
        b.AddRange("LIST"u8.ToArray());
        b.AddRange(Le32(3));
        b.AddRange([1, 2, 3, 0]);
        b.AddRange("data"u8.ToArray());
        b.AddRange(Le32(declared));
        b.AddRange(new byte[present]);
        return [.. b];
    }

    /// <summary>
    /// Three pages: the Vorbis identification header with the rate, then two whose granule
    /// positions count samples so far. The length must come from the last page, 44100 / 22050 = 2
    /// seconds; the middle one would give 1.
    /// </summary>
    private static byte[] Ogg(int rate, long samples)
    {
        var b = new List<byte>();
        b.AddRange(OggPage(granule: 0, packet: [1, .. "vorbis"u8.ToArray(), 0, 0, 0, 0, 1, .. Le32(rate), .. new byte[16]]));
        b.AddRange(OggPage(granule: samples / 2, packet: new byte[20]));
        b.AddRange(OggPage(granule: samples, packet: new byte[20]));
        return [.. b];
    }

    /// <summary>
    /// One page holding one packet in a single segment: a 27-byte header, a one-entry segment
    /// table, then the packet. The length must fit that one byte, and below 255 the packet also
    /// ends in this page. Fields not set here stay zero.
    /// </summary>
    private static byte[] OggPage(long granule, byte[] packet)
    {
        var page = new byte[27 + 1 + packet.Length];
        "OggS"u8.CopyTo(page);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        page[26] = 1;
        page[27] = (byte)packet.Length;
        packet.CopyTo(page, 28);
        return page;
    }

    private static byte[] Le32(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    private static string ContentRoot()
    {
        // Climbs from the build output folder until a content folder with sounds in it is found; a
        // content folder without sounds is passed over.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "sounds"))) return content;
        }
        throw new DirectoryNotFoundException("no content/sounds above the test folder");
    }

    /// <summary>
    /// A back end that throws the given exception, either from the first Play or, with failOnPlay
    /// false, only when a voice's gain or pause state is changed. Its voices never end by
    /// themselves.
    /// </summary>
    private sealed class BrokenBackend(Exception failure, bool failOnPlay = true) : IAudioBackend
    {
        private int _voices;

        public bool Load(AudioClip clip, Stream data) => true;

        public int Play(AudioClip clip, float gain, bool loop) => failOnPlay ? throw failure : ++_voices;

        public void Stop(int voice)
        {
        }

        public void SetGain(int voice, float gain) => throw failure;

        public void SetPaused(int voice, bool paused) => throw failure;

        public bool IsPlaying(int voice) => true;
    }
}
