/*
 * Checks what an AudioSource makes audible, by comparing its properties with the voices that the
 * headless back end records. Adding a source to the shared AudioScene can start a voice at once,
 * and Played keeps voices in the order they started, so an index into it identifies a source's
 * voice even after that voice has ended. Time moves only through Host.Frame and Host.Advance,
 * which also carry mixer changes to voices already sounding. xUnit makes a new instance for each
 * test, so no voices or log lines carry over.
 */
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;

namespace Seatwise.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly AudioScene _s = new();
    private readonly AudioClip _short = new("sounds/correct.wav", 0.5f);
    private readonly AudioClip _music = new("sounds/music_loop.wav", 36f);

    public void Dispose() => _s.Dispose();

    [Fact]
    public void AVoicePlaysAtSourceVolumeTimesItsMixerGroup()
    {
        var sfx = _s.AddSource("Sfx", new AudioSource { Clip = _music, Loop = true, Volume = 0.5f, Output = _s.Audio.Mixer.Sound });
        var music = _s.AddSource("Music", new AudioSource { Clip = _music, Loop = true, Output = _s.Audio.Mixer.Music });
        // The voices are in the order the sources were added, because both play on awake.
        var sfxVoice = _s.Backend.Played[0].Voice;
        var musicVoice = _s.Backend.Played[1].Voice;
        Assert.Equal(0.5f, _s.Backend.GainOf(sfxVoice));

        _s.Audio.Mixer.SetFloat("Sound", -6.0206f);
        // A mixer change reaches a sounding voice on the next frame; the source is then at 0.5 *
        // 0.5 = 0.25.
        _s.Host.Frame();
        Assert.Equal(0.25f, _s.Backend.GainOf(sfxVoice), 3);
        Assert.Equal(1f, _s.Backend.GainOf(musicVoice));

        // A change to the source itself is heard at once, with no frame in between: 1 * 0.5 = 0.5.
        sfx.Volume = 1f;
        Assert.Equal(0.5f, _s.Backend.GainOf(sfxVoice), 3);

        _s.Audio.Mixer.SetFloat("Music", -80f);
        _s.Host.Frame();
        Assert.Equal(0f, _s.Backend.GainOf(musicVoice));
        // Silence is not the end of playback: at -80 dB the voice goes on, so the music can be
        // turned up again without restarting.
        Assert.True(music.IsPlaying);

        _s.Audio.Mixer.SetFloat("Music", 0f);
        music.Mute = true;
        _s.Host.Frame();
        Assert.Equal(0f, _s.Backend.GainOf(musicVoice));
        music.Mute = false;
        Assert.Equal(1f, _s.Backend.GainOf(musicVoice));

        _s.Audio.Mixer.Master.Volume = -20f;
        _s.Host.Frame();
        // Master at -20 dB scales both groups by 0.1: music 1 * 0.1, and effects 1 * 0.5 * 0.1 =
        // 0.05, as Sound is still at half.
        Assert.Equal(0.1f, _s.Backend.GainOf(musicVoice), 3);
        Assert.Equal(0.05f, _s.Backend.GainOf(sfxVoice), 3);
    }

    [Fact]
    public void ASourceWithoutAGroupPlaysThroughMasterAndVolumeStaysBetween0And1()
    {
        var source = _s.AddSource("Plain", new AudioSource { Clip = _music, Loop = true, Volume = 3f });
        Assert.Equal(1f, source.Volume);
        source.Volume = -1f;
        Assert.Equal(0f, source.Volume);
        source.Volume = 0.8f;
        // Silencing Sound must not touch a source that has no group; only Master counts, giving
        // 0.8 * 0.5 = 0.4.
        _s.Audio.Mixer.SetFloat("Sound", -80f);
        _s.Audio.Mixer.Master.Volume = -6.0206f;
        _s.Host.Frame();
        Assert.Equal(0.4f, _s.Backend.GainOf("sounds/music_loop.wav"), 3);
    }

    [Fact]
    public void AClipEndsAfterItsLengthAndALoopingOneGoesOn()
    {
        var once = _s.AddSource("Once", new AudioSource { Clip = _short });
        var looped = _s.AddSource("Loop", new AudioSource { Clip = _music, Loop = true });
        Assert.True(once.IsPlaying);

        _s.Host.Advance(0.4f);
        Assert.True(once.IsPlaying);
        // 0.6 seconds have now passed, beyond the clip's 0.5.
        _s.Host.Advance(0.2f);
        Assert.False(once.IsPlaying);

        _s.Host.Advance(40f, 0.1f);
        Assert.True(looped.IsPlaying);
        // The loop has run for 0.6 + 40 = 40.6 seconds, which wraps at 36 to about 4.6. The range
        // leaves room for rounding in the frame steps.
        Assert.InRange(_s.Backend.PositionOf(_s.Backend.Played[1].Voice), 4.0, 4.7);
        Assert.Equal(1, _s.Backend.PlayingCount);
    }

    [Fact]
    public void OneShotsSoundBesideTheClipAndStopEndsThemAll()
    {
        var coin = new AudioClip("sounds/coin.wav", 0.2f);
        var source = _s.AddSource("Source", new AudioSource { Clip = _music, Loop = true, Volume = 0.5f });
        source.PlayOneShot(coin, 0.5f);
        source.PlayOneShot(coin);
        Assert.Equal(3, _s.Backend.PlayingCount);
        // The one-shot's own scale multiplies the source volume: 0.5 * 0.5 = 0.25 for the first
        // coin, 0.5 * 1 for the second. Neither loops, although the source does.
        Assert.Equal([0.5f, 0.25f, 0.5f], _s.Backend.Played.Select(p => p.Gain));
        Assert.Equal([true, false, false], _s.Backend.Played.Select(p => p.Loop));

        // Playing again replaces only the clip's own voice: the old one stops, a new one starts
        // and both coins go on, so the count stays at 3.
        source.Play();
        Assert.Equal(3, _s.Backend.PlayingCount);
        Assert.False(_s.Backend.IsPlaying(_s.Backend.Played[0].Voice));

        // The coins last 0.2 seconds and have ended; the restarted loop is left.
        _s.Host.Advance(0.3f);
        Assert.Equal(1, _s.Backend.PlayingCount);
        Assert.True(source.IsPlaying);

        source.PlayOneShot(coin);
        source.Stop();
        Assert.Equal(0, _s.Backend.PlayingCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AOneShotAloneCountsAsPlayingUntilItEnds()
    {
        // There is no clip here, so IsPlaying can be true only through the one-shot.
        var source = _s.AddSource("Button", new AudioSource { PlayOnAwake = false });
        source.PlayOneShot(_short);
        Assert.True(source.IsPlaying);
        _s.Host.Advance(0.6f);
        Assert.False(source.IsPlaying);
        source.PlayOneShot(null);
        Assert.True(_s.Logged.Contains("PlayOneShot was called with a null AudioClip.", LogLevel.Warning));
    }

    [Fact]
    public void PlayOnAwakePlaysEachTimeTheSourceIsShownAndHidingStopsIt()
    {
        var panel = _s.Scene.Add(new SceneObject("Panel"));
        var shown = _s.AddSource("Shown", new AudioSource { Clip = _music, Loop = true }, panel);
        var quiet = _s.AddSource("Quiet", new AudioSource { Clip = _music, PlayOnAwake = false }, panel);
        Assert.True(shown.IsPlaying);
        Assert.False(quiet.IsPlaying);
        // Started by hand, so that hiding the panel has a voice to stop on this source too.
        quiet.Play();

        panel.SetActive(false);
        Assert.False(shown.IsPlaying);
        Assert.False(quiet.IsPlaying);
        Assert.Equal(0, _s.Backend.PlayingCount);

        panel.SetActive(true);
        Assert.True(shown.IsPlaying);
        Assert.False(quiet.IsPlaying);
        // Two voices before hiding and one after showing: the source with PlayOnAwake starts a new
        // voice, while the one played by hand stays stopped.
        Assert.Equal(3, _s.Backend.Played.Count);
    }

    [Fact]
    public void DisablingOrDestroyingASourceStopsIt()
    {
        var disabled = _s.AddSource("Disabled", new AudioSource { Clip = _music, Loop = true });
        var destroyed = _s.AddSource("Destroyed", new AudioSource { Clip = _music, Loop = true });
        var component = _s.AddSource("Component", new AudioSource { Clip = _music, Loop = true });

        disabled.Enabled = false;
        Component.Destroy(destroyed.SceneObject);
        Component.Destroy(component);
        Assert.False(disabled.IsPlaying);
        // Disabling stops the voice at once. The two destroyed ones sound until the end of the
        // frame, when destruction takes effect, so 2 of the 3 remain here.
        Assert.Equal(2, _s.Backend.PlayingCount);

        _s.Host.Frame();
        Assert.Equal(0, _s.Backend.PlayingCount);
        Assert.Empty(_s.Audio.ActiveSources);
    }

    [Fact]
    public void ADisabledSourceDoesNotPlayAndSaysSo()
    {
        var source = _s.AddSource("Source", new AudioSource { Clip = _short, PlayOnAwake = false });
        source.Enabled = false;
        source.Play();
        source.PlayOneShot(_short);
        Assert.Empty(_s.Backend.Played);
        // Both refused calls are logged, one line for Play and one for PlayOneShot.
        Assert.Equal(2, _s.Logged.Entries.Count(e => e.Message == "Can not play a disabled audio source"));
    }

    [Fact]
    public void AllActiveListsEnabledSourcesOnActiveObjectsAndEachTakesAVolume()
    {
        var hidden = _s.Scene.Add(new SceneObject("Hidden"));
        hidden.SetActive(false);
        var a = _s.AddSource("A", new AudioSource { Clip = _music, Loop = true, Volume = 0.3f });
        var b = _s.AddSource("B", new AudioSource { PlayOnAwake = false });
        var off = _s.AddSource("Off", new AudioSource { Volume = 0.5f });
        off.Enabled = false;
        var inHidden = _s.AddSource("InHidden", new AudioSource { Volume = 0.5f }, hidden);

        // The list leaves out a disabled source and one under a hidden parent, but keeps B, which
        // is enabled and has no clip: being listed does not depend on sounding.
        Assert.Equal([a, b], AudioSource.AllActive);
        foreach (var source in AudioSource.AllActive) source.Volume = 0f;
        Assert.Equal(0f, _s.Backend.GainOf(_s.Backend.Played[0].Voice));

        var late = _s.AddSource("Late", new AudioSource { Clip = _music, Loop = true });
        // Read afresh, the list now includes the source added since. The two that are not listed
        // keep their 0.5, so a volume applied through this list misses sources that are off at
        // that moment.
        foreach (var source in AudioSource.AllActive) source.Volume = 1f;
        Assert.Equal([1f, 1f, 1f], new[] { a.Volume, b.Volume, late.Volume });
        Assert.Equal(0.5f, off.Volume);
        Assert.Equal(0.5f, inHidden.Volume);
        Assert.Equal(1f, _s.Backend.GainOf(_s.Backend.Played[0].Voice));
    }
}
