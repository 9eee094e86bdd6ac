/*
 * Shows and flips three on/off settings whose state lives in the shared GameSfxController, and
 * opens the panel's links. Each enable redraws the switches from the controller in the form chosen
 * by gameSettingType and picks the account's link data. A tap then writes the new state to the
 * controller's field, calls its matching change method and updates the control. UnPause means on
 * and Pause means off throughout. The controller instance must therefore exist before the panel is
 * first enabled.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using static Seatwise.Game.GameSettings.GameSfxController;

namespace Seatwise.Game.GameSettings;

/// <summary>
/// The settings panel: the music, sound and vibration switches (as sliders or as image buttons) over
/// <see cref="GameSfxController"/>, and the rate, more-games, privacy and close buttons.
/// </summary>
public sealed class GameSetting : Component
{
    public enum GameSettingType
    {
        SliderType = 0,
        ButtonType = 1,
    }

    public enum MoreGameAccount
    {
        Talvane = 0,
        Morrisk = 1,
        Quenhart = 2,
        Custom = 3,
    }

    /// <summary>
    /// Read when the panel is enabled; a later change needs another SetMoreGameButtonData call to
    /// reach the links.
    /// </summary>
    public MoreGameAccount moreGameAccount;
    public GameSettingType gameSettingType = GameSettingType.ButtonType;
    public string customPrivacyPolicy = "";
    public string customMoreGame = "";
    public SceneObject? settingPanel;
    public Slider? musicSlider;
    public Slider? soundSlider;
    public Slider? vibrationSlider;
    public Image? musicButton;
    public Image? soundButton;
    public Image? vibrationButton;
    public Sprite? musicButtonOn;
    public Sprite? musicButtonOff;
    public Sprite? soundButtonOn;
    public Sprite? soundButtonOff;
    public Sprite? vibrationButtonOn;
    public Sprite? vibrationButtonOff;

    /// <summary>Where the links go: the store beginnings, the package id and the accounts' privacy pages.</summary>
    public GameLinks links = new();

    /// <summary>The platform's open-address call.</summary>
    public IUrlOpener urlOpener = new LoggedUrlOpener();

    /// <summary>
    /// Both link parts are filled by SetMoreGameButtonData, so the more-games and privacy buttons
    /// depend on it having run.
    /// </summary>
    private string _privacyPolicyLink = "";
    private string _moreGameAccountLink = "";

    /// <summary>
    /// Looked up on each use rather than kept, so the panel follows whichever instance is current.
    /// </summary>
    private static GameSfxController Sfx => GameSfxController.Instance;

    /// <summary>
    /// Runs on every enable, so changes made to the controller while the panel was hidden show up
    /// when it opens again.
    /// </summary>
    protected override void OnEnable()
    {
        switch (gameSettingType)
        {
            case GameSettingType.SliderType:
                SetGameSettingSlidersValue();
                break;
            case GameSettingType.ButtonType:
                SetGameSettingButtonValue();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(gameSettingType), gameSettingType, "not a switch form");
        }
        SetMoreGameButtonData();
    }

    public void SetGameSettingSlidersValue()
    {
        ShowOnSlider(musicSlider, Sfx.gameMusicSfx);
        ShowOnSlider(soundSlider, Sfx.gameSoundSfx);
        ShowOnSlider(vibrationSlider, Sfx.gameVibration);
    }

    public void SetGameSettingButtonValue()
    {
        ShowOnButton(musicButton, Sfx.gameMusicSfx, musicButtonOn, musicButtonOff);
        ShowOnButton(soundButton, Sfx.gameSoundSfx, soundButtonOn, soundButtonOff);
        ShowOnButton(vibrationButton, Sfx.gameVibration, vibrationButtonOn, vibrationButtonOff);
    }

    /// <summary>
    /// For the custom account both values come from this component's own fields instead of the
    /// shared links. An account outside the enum throws rather than leaving the previous account's
    /// links in place.
    /// </summary>
    public void SetMoreGameButtonData()
    {
        (_moreGameAccountLink, _privacyPolicyLink) = moreGameAccount switch
        {
            MoreGameAccount.Talvane => ("Talvane", links.TalvanePrivacyPolicy),
            MoreGameAccount.Morrisk => ("Morrisk", links.MorriskPrivacyPolicy),
            MoreGameAccount.Quenhart => ("Quenhart", links.QuenhartPrivacyPolicy),
            MoreGameAccount.Custom => (customMoreGame, customPrivacyPolicy),
            _ => throw new ArgumentOutOfRangeException(nameof(moreGameAccount), moreGameAccount, "not a publisher account"),
        };
    }

    // The slider handlers set their slider themselves, so they are bound to a tap on the slider and
    // never to its value-change notification, which would call them again.
    public void OnMusicSliderValueChange()
    {
        // The slider's own position decides the direction: at 0 the tap turns music on and moves
        // it to 1, and at 1 it turns music off and moves it to 0. The slider must be wired, unlike
        // in ShowOnSlider, which accepts a missing one.
        if (musicSlider!.Value <= 0)
        {
            Sfx.gameMusicSfx = GameSfxState.UnPause;
            Sfx.ChangeGameMusicState(GameSfxState.UnPause);
            musicSlider.Value = 1;
        }
        else
        {
            musicSlider.Value = 0;
            Sfx.gameMusicSfx = GameSfxState.Pause;
            Sfx.ChangeGameMusicState(GameSfxState.Pause);
        }
    }

    public void OnSoundSliderValueChange()
    {
        // Same flip as for music, on the sound state; anything above 0 counts as on.
        if (soundSlider!.Value <= 0)
        {
            Sfx.gameSoundSfx = GameSfxState.UnPause;
            Sfx.ChangeGameSoundState(GameSfxState.UnPause);
            soundSlider.Value = 1;
        }
        else
        {
            soundSlider.Value = 0;
            Sfx.gameSoundSfx = GameSfxState.Pause;
            Sfx.ChangeGameSoundState(GameSfxState.Pause);
        }
    }

    public void OnVibrationSliderValueChange()
    {
        // Same flip again, decided by the slider and not by the controller's vibration state.
        if (vibrationSlider!.Value <= 0)
        {
            Sfx.gameVibration = GameSfxState.UnPause;
            Sfx.ChangeGameVibrationState(GameSfxState.UnPause);
            vibrationSlider.Value = 1;
        }
        else
        {
            vibrationSlider.Value = 0;
            Sfx.gameVibration = GameSfxState.Pause;
            Sfx.ChangeGameVibrationState(GameSfxState.Pause);
        }
    }

    public void OnMusicButtonValueChange()
    {
        // Here the controller's state decides, not the picture, so the toggle works even with no
        // image wired. Only Pause turns music on; any other state goes to Pause.
        if (Sfx.gameMusicSfx == GameSfxState.Pause)
        {
            Sfx.gameMusicSfx = GameSfxState.UnPause;
            Sfx.ChangeGameMusicState(GameSfxState.UnPause);
            Show(musicButton, musicButtonOn);
        }
        else
        {
            Show(musicButton, musicButtonOff);
            Sfx.gameMusicSfx = GameSfxState.Pause;
            Sfx.ChangeGameMusicState(GameSfxState.Pause);
        }
    }

    public void OnSoundButtonValueChange()
    {
        // Flips from the stored sound state: Pause becomes UnPause with the on picture, and the
        // next tap reverses both.
        if (Sfx.gameSoundSfx == GameSfxState.Pause)
        {
            Sfx.gameSoundSfx = GameSfxState.UnPause;
            Sfx.ChangeGameSoundState(GameSfxState.UnPause);
            Show(soundButton, soundButtonOn);
        }
        else
        {
            Show(soundButton, soundButtonOff);
            Sfx.gameSoundSfx = GameSfxState.Pause;
            Sfx.ChangeGameSoundState(GameSfxState.Pause);
        }
    }

    public void OnVibrationButtonValueChange()
    {
        // Flips from the stored vibration state, with the same rule that anything but Pause is
        // switched off.
        if (Sfx.gameVibration == GameSfxState.Pause)
        {
            Sfx.gameVibration = GameSfxState.UnPause;
            Sfx.ChangeGameVibrationState(GameSfxState.UnPause);
            Show(vibrationButton, vibrationButtonOn);
        }
        else
        {
            Show(vibrationButton, vibrationButtonOff);
            Sfx.gameVibration = GameSfxState.Pause;
            Sfx.ChangeGameVibrationState(GameSfxState.Pause);
        }
    }

    /// <summary>
    /// Joins the address beginning and the package id as they stand, with no separator or escaping,
    /// so the beginning must already end where the id belongs.
    /// </summary>
    public void RateUs() => urlOpener.OpenURL(links.RateAddress + links.PackageId);

    /// <summary>
    /// The account text is appended unescaped; for the custom account it is customMoreGame.
    /// </summary>
    public void MoreGameButton() => urlOpener.OpenURL(links.MoreGamesAddress + _moreGameAccountLink);

    public void PrivacyPolicy() => urlOpener.OpenURL(_privacyPolicyLink);

    public void HideSettingPanel() => settingPanel?.SetActive(false);

    /// <summary>
    /// A missing slider is skipped, so a panel may wire only some of them. A state other than
    /// UnPause or Pause leaves the slider where it was.
    /// </summary>
    private static void ShowOnSlider(Slider? slider, GameSfxState state)
    {
        if (slider is null) return;
        if (state == GameSfxState.UnPause) slider.Value = 1;
        else if (state == GameSfxState.Pause) slider.Value = 0;
    }

    /// <summary>
    /// Leaves the picture unchanged for any state other than the two handled here.
    /// </summary>
    private static void ShowOnButton(Image? button, GameSfxState state, Sprite? on, Sprite? off)
    {
        if (state == GameSfxState.UnPause) Show(button, on);
        else if (state == GameSfxState.Pause) Show(button, off);
    }

    /// <summary>
    /// Skips a missing image, but a missing sprite is still assigned and replaces the current
    /// picture with null.
    /// </summary>
    private static void Show(Image? button, Sprite? picture)
    {
        if (button is not null) button.Sprite = picture;
    }
}
