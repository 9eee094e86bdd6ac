/*
 * Checks that stored switch values, mixer levels, in-memory states and haptic playback agree in
 * the sound controller. Start installs a haptics recorder, adds the controller and runs one frame,
 * so any Prefs value a test wants picked up at start has to be written before that call. Results
 * are then read from the mixer, from Prefs and from the recorder's Played list.
 */
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Haptics;
using Seatwise.Engine.Preferences;
using Seatwise.Game.GameSettings;
using static Seatwise.Game.GameSettings.GameSfxController;

namespace Seatwise.Game.Tests.GameSettings;

public sealed class GameSfxControllerTests
{
    private static (GameSfxController Controller, HeadlessHaptics Haptics) Start(GameTestHost host)
    {
        var haptics = new HeadlessHaptics();
        HapticFeedback.Install(host.Host.Runtime, haptics);
        var controller = host.NewObject("Sfx").AddComponent(new GameSfxController { audioMixer = AudioSystem.Of(host.Host.Runtime).Mixer });
        host.Frame();
        return (controller, haptics);
    }

    [Theory]
    [InlineData(null, 0f, GameSfxState.UnPause)]
    [InlineData(0, 0f, GameSfxState.UnPause)]
    [InlineData(1, -80f, GameSfxState.Pause)]
    [InlineData(2, 0f, GameSfxState.UnPause)]
    [InlineData(3, 0f, GameSfxState.UnPause)]
    public void OnlyAStoredOneReadsAsOff(int? stored, float decibels, GameSfxState state)
    {
        using var host = new GameTestHost();
        // A null leaves all three keys absent, which covers the fresh install beside the stored
        // values.
        if (stored is { } value)
            foreach (var key in new[] { SoundKey, MusicKey, VibrationKey }) Prefs.SetInt(key, value);
        var (c, haptics) = Start(host);

        Assert.Equal((decibels, decibels), (c.audioMixer.GetFloat("Sound"), c.audioMixer.GetFloat("Music")));
        Assert.Equal((state, state, state), (c.gameSoundSfx, c.gameMusicSfx, c.gameVibration));
        c.MediumVibration();
        // The recorder shows whether the vibration got through: one entry when on, none when 1 was
        // stored.
        Assert.Equal(state == GameSfxState.UnPause ? 1 : 0, haptics.Played.Count);
        Assert.Equal(stored == 1, host.LogSink.Contains("Music Paused"));
    }

    [Fact]
    public void ChangesApplyThenStoreAndCustomValuesLastUntilTheNextStart()
    {
        using var host = new GameTestHost();
        var (c, haptics) = Start(host);
        c.ChangeGameSoundState(GameSfxState.Pause);
        c.ChangeGameVibrationState(GameSfxState.Pause);
        Assert.Equal((-80f, 1, 1), (c.audioMixer.GetFloat("Sound"), Prefs.GetInt(SoundKey), Prefs.GetInt(VibrationKey)));
        c.RigidVibration();
        Assert.Empty(haptics.Played);
        c.ChangeGameVibrationState(GameSfxState.UnPause);
        c.RigidVibration();
        Assert.Equal([HapticPreset.RigidImpact], haptics.Played);

        // The custom level reaches only the mixer. The music key still reads 0, so
        // CheckGameSfxState takes the level from -20 back to 0.
        c.ChangeGameMusicWithCustomValue(-20);
        Assert.Equal(-20f, c.audioMixer.GetFloat("Music"));
        Assert.Equal(0, Prefs.GetInt(MusicKey));
        c.CheckGameSfxState();
        Assert.Equal(0f, c.audioMixer.GetFloat("Music"));

        // Zero is rejected as a state even though 0 is a valid stored value, and the stored value
        // must stay as it was.
        Assert.Throws<ArgumentOutOfRangeException>("state", () => c.ChangeGameMusicState((GameSfxState)0));
        Assert.Equal(0, Prefs.GetInt(MusicKey));
    }
}
