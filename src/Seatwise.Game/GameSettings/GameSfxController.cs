/*
 * Applies three on/off switches, for sound, music and vibration, and keeps them in preferences.
 * Start runs CheckGameSfxState, which sets the mixer and the vibration gate from the stored
 * numbers; later changes go through the state-changing methods, which apply a state and store it
 * at once. The named vibration methods all pass through Vibrate, which plays nothing while the
 * gate is closed. Awake publishes the instance through which other components reach it.
 */
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Haptics;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;

namespace Seatwise.Game.GameSettings;

/// <summary>The sound, music and vibration switches: kept in preferences, applied to the mixer and to haptics.</summary>
public sealed class GameSfxController : Component
{
    /// <summary>
    /// These numbers are what preferences hold, so renumbering them would change the meaning of
    /// switches already stored.
    /// </summary>
    public enum GameSfxState
    {
        Pause = 1,
        UnPause = 2,
    }

    public const string MusicKey = "Music";
    public const string SoundKey = "Sound";
    public const string VibrationKey = "Vibration";

    private const float OnDecibels = 0f;
    private const float OffDecibels = -80f;

    public static GameSfxController Instance = null!;

    public AudioMixer audioMixer = null!;
    public GameSfxState gameSoundSfx = GameSfxState.Pause;
    public GameSfxState gameMusicSfx = GameSfxState.Pause;
    public GameSfxState gameVibration = GameSfxState.Pause;

    /// <summary>
    /// Stays false until CheckGameSfxState or ChangeGameVibrationState sets it, so a vibration
    /// requested before then is dropped.
    /// </summary>
    private bool _vibrationStatus;

    /// <summary>
    /// Only a stored 1 switches something off; 2 or any other number counts as on. The three public
    /// state fields are refreshed here, not by the state-changing methods.
    /// </summary>
    public void CheckGameSfxState()
    {
        if (Prefs.GetInt(MusicKey) == (int)GameSfxState.Pause)
        {
            audioMixer.SetFloat("Music", OffDecibels);
            Log.Info("Music Paused");
            gameMusicSfx = GameSfxState.Pause;
        }
        else
        {
            audioMixer.SetFloat("Music", OnDecibels);
            gameMusicSfx = GameSfxState.UnPause;
        }

        var soundOff = Prefs.GetInt(SoundKey) == (int)GameSfxState.Pause;
        audioMixer.SetFloat("Sound", soundOff ? OffDecibels : OnDecibels);
        gameSoundSfx = soundOff ? GameSfxState.Pause : GameSfxState.UnPause;

        var vibrationOff = Prefs.GetInt(VibrationKey) == (int)GameSfxState.Pause;
        _vibrationStatus = !vibrationOff;
        gameVibration = vibrationOff ? GameSfxState.Pause : GameSfxState.UnPause;
    }

    /// <summary>
    /// DecibelsFor is evaluated before the mixer call, so a state outside the enum, such as 0,
    /// throws with both mixer and preference unchanged.
    /// </summary>
    public void ChangeGameSoundState(GameSfxState state)
    {
        audioMixer.SetFloat("Sound", DecibelsFor(state));
        Prefs.SetInt(SoundKey, (int)state);
    }

    public void ChangeGameMusicState(GameSfxState state)
    {
        audioMixer.SetFloat("Music", DecibelsFor(state));
        Prefs.SetInt(MusicKey, (int)state);
    }

    public void ChangeGameVibrationState(GameSfxState state)
    {
        _vibrationStatus = IsOn(state);
        Prefs.SetInt(VibrationKey, (int)state);
    }

    /// <summary>
    /// The range is passed on as decibels, unclamped and not stored, so the next state change or
    /// CheckGameSfxState replaces it.
    /// </summary>
    public void ChangeGameSoundWithCustomValue(float range) => audioMixer.SetFloat("Sound", range);

    public void ChangeGameMusicWithCustomValue(float range) => audioMixer.SetFloat("Music", range);

    public void SelectionVibration() => Vibrate(HapticPreset.Selection);

    public void SuccessVibration() => Vibrate(HapticPreset.Success);

    public void WarningVibration() => Vibrate(HapticPreset.Warning);

    public void FailureVibration() => Vibrate(HapticPreset.Failure);

    public void LightVibration() => Vibrate(HapticPreset.LightImpact);

    public void MediumVibration() => Vibrate(HapticPreset.MediumImpact);

    public void HeavyVibration() => Vibrate(HapticPreset.HeavyImpact);

    public void RigidVibration() => Vibrate(HapticPreset.RigidImpact);

    public void SoftVibration() => Vibrate(HapticPreset.SoftImpact);

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void Start() => CheckGameSfxState();

    private void Vibrate(HapticPreset preset)
    {
        if (_vibrationStatus) HapticFeedback.Play(preset);
    }

    private static float DecibelsFor(GameSfxState state) => IsOn(state) ? OnDecibels : OffDecibels;

    private static bool IsOn(GameSfxState state) => state switch
    {
        GameSfxState.UnPause => true,
        GameSfxState.Pause => false,
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, "not a switch state"),
    };
}
