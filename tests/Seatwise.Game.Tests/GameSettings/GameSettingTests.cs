/*
 * Tests the settings panel: the music, sound and vibration switches, in button and slider form,
 * and the links it opens. The fixture builds the panel with a sound controller, a recorder for
 * vibrations and a recorder for opened addresses, so nothing leaves the test. For each switch the
 * tests compare four things that must agree: the picture or slider shown, the controller's state,
 * the actual effect and the stored preference. The link tests check the exact address text and the
 * defaults used when settings are missing.
 */
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Haptics;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using Seatwise.Game.GameSettings;
using Seatwise.Game.Scenes.Art;
using Seatwise.Game.Scenes.Screens;
using static Seatwise.Game.GameSettings.GameSetting;
using static Seatwise.Game.GameSettings.GameSfxController;

namespace Seatwise.Game.Tests.GameSettings;

public sealed class GameSettingTests
{
    /// <summary>
    /// The three policy addresses differ so that a mix-up between accounts shows.
    /// </summary>
    private static readonly GameLinks Links = new()
    {
        PackageId = "com.example.seats",
        TalvanePrivacyPolicy = "https://talvane.test/privacy-policy",
        MorriskPrivacyPolicy = "https://morrisk.test/user-privacy",
        QuenhartPrivacyPolicy = "https://quenhart.test/privacy",
    };

    private sealed class Fixture : IDisposable
    {
        public readonly GameTestHost Host = new();
        public readonly HeadlessHaptics Haptics = new();
        public readonly RecordingUrlOpener Opener = new();
        public readonly GameSfxController Sfx;
        public readonly GameSetting Setting;
        public readonly SceneObject Panel;

        public Fixture(GameSettingType type, MoreGameAccount account = MoreGameAccount.Talvane, string customMoreGame = "", string customPrivacy = "", int? stored = null)
        {
            // Stored values go in before the controller and the panel are made, so both start from
            // them. Null leaves the keys unset, as on a first launch.
            if (stored is { } value)
                foreach (var key in new[] { MusicKey, SoundKey, VibrationKey }) Prefs.SetInt(key, value);
            HapticFeedback.Install(Host.Host.Runtime, Haptics);
            Sfx = Host.NewObject("Sfx").AddComponent(new GameSfxController { audioMixer = AudioSystem.Of(Host.Host.Runtime).Mixer });
            Host.Frame();
            Panel = Host.NewObject("Panel");
            // The panel stays inactive until the component has all its references. Activating it
            // below is the opening that the tests look at.
            Panel.SetActive(false);
            Setting = Panel.AddComponent(new GameSetting
            {
                gameSettingType = type,
                moreGameAccount = account,
                customMoreGame = customMoreGame,
                customPrivacyPolicy = customPrivacy,
                settingPanel = Panel,
                links = Links,
                urlOpener = Opener,
                musicSlider = Slider("Music"),
                soundSlider = Slider("Sound"),
                vibrationSlider = Slider("Vibration"),
                musicButton = Picture("Music"),
                soundButton = Picture("Sound"),
                vibrationButton = Picture("Vibration"),
                musicButtonOn = ScreenKit.IconArt(UiArt.IconMusicOn),
                musicButtonOff = ScreenKit.IconArt(UiArt.IconMusicOff),
                soundButtonOn = ScreenKit.IconArt(UiArt.IconSoundOn),
                soundButtonOff = ScreenKit.IconArt(UiArt.IconSoundOff),
                vibrationButtonOn = ScreenKit.IconArt(UiArt.IconVibrationOn),
                vibrationButtonOff = ScreenKit.IconArt(UiArt.IconVibrationOff),
            });
            Panel.SetActive(true);
            Host.Frame();
        }

        /// <summary>
        /// 0.5 is neither on (1) nor off (0), so a test that reads 1 or 0 knows the settings code
        /// wrote it.
        /// </summary>
        private Slider Slider(string name) => Host.NewObject(name + "Slider").AddComponent(new Slider { Value = 0.5f });

        /// <summary>
        /// The image starts without a sprite, which the tests read as null, so a picture has to be
        /// set before it counts as on or off.
        /// </summary>
        private Image Picture(string name) => Host.NewObject(name + "Button").AddComponent(new Image());

        public void Dispose() => Host.Dispose();
    }

    public enum Switch { Music, Sound, Vibration }

    /// <summary>
    /// Picks the tap handler and the matching readers for one switch, so one test body covers all
    /// six combinations. The readers are functions because they are called again after each tap and
    /// must see the current value. Any form other than the slider takes the button arms.
    /// </summary>
    private static (Action Tap, Func<float?> Shown, Func<GameSfxState> Field, string Key) Parts(Fixture f, Switch which, GameSettingType type)
    {
        var s = f.Setting;
        return (which, type) switch
        {
            (Switch.Music, GameSettingType.SliderType) => (s.OnMusicSliderValueChange, () => s.musicSlider!.Value, () => f.Sfx.gameMusicSfx, MusicKey),
            (Switch.Sound, GameSettingType.SliderType) => (s.OnSoundSliderValueChange, () => s.soundSlider!.Value, () => f.Sfx.gameSoundSfx, SoundKey),
            (Switch.Vibration, GameSettingType.SliderType) => (s.OnVibrationSliderValueChange, () => s.vibrationSlider!.Value, () => f.Sfx.gameVibration, VibrationKey),
            (Switch.Music, _) => (s.OnMusicButtonValueChange, () => Picture(s.musicButton!, s.musicButtonOn), () => f.Sfx.gameMusicSfx, MusicKey),
            (Switch.Sound, _) => (s.OnSoundButtonValueChange, () => Picture(s.soundButton!, s.soundButtonOn), () => f.Sfx.gameSoundSfx, SoundKey),
            _ => (s.OnVibrationButtonValueChange, () => Picture(s.vibrationButton!, s.vibrationButtonOn), () => f.Sfx.gameVibration, VibrationKey),
        };
    }

    /// <summary>1 for the on picture, 0 for any other (the off picture).</summary>
    private static float? Picture(Image image, Sprite? on) => image.Sprite is null ? null : ReferenceEquals(image.Sprite, on) ? 1 : 0;

    /// <summary>What the switch does to the world: the mixer level, or 0/-80 for whether a vibration plays.</summary>
    private static float Effect(Fixture f, Switch which)
    {
        // The mixer's parameter has the same name as the enum value, \"Music\" or \"Sound\", so
        // renaming a value breaks this lookup.
        if (which != Switch.Vibration) return f.Sfx.audioMixer.GetFloat(which.ToString());
        // A vibration has no level to read, so one is requested and the recorder's count tells
        // whether it played. Each call may add an entry, hence the comparison with the count just
        // before.
        var before = f.Haptics.Played.Count;
        f.Sfx.MediumVibration();
        return f.Haptics.Played.Count > before ? 0 : -80;
    }

    [Theory]
    [InlineData(Switch.Music, GameSettingType.ButtonType)]
    [InlineData(Switch.Sound, GameSettingType.ButtonType)]
    [InlineData(Switch.Vibration, GameSettingType.ButtonType)]
    [InlineData(Switch.Music, GameSettingType.SliderType)]
    [InlineData(Switch.Sound, GameSettingType.SliderType)]
    [InlineData(Switch.Vibration, GameSettingType.SliderType)]
    public void EachSwitchStartsOnAndEachTapFlipsTheStoredKeyTheFieldAndTheEffect(Switch which, GameSettingType type)
    {
        using var f = new Fixture(type);
        var (tap, shown, field, key) = Parts(f, which, type);
        // An untouched key reads 0 and counts as on.
        Assert.Equal((1f, GameSfxState.UnPause, 0f, 0), (shown(), field(), Effect(f, which), Prefs.GetInt(key)));

        tap();
        // The first tap stores 1 for off.
        Assert.Equal((0f, GameSfxState.Pause, -80f, 1), (shown(), field(), Effect(f, which), Prefs.GetInt(key)));

        tap();
        // The second tap stores 2 and not 0, so on has two stored forms: 0 for never switched and
        // 2 for switched back on.
        Assert.Equal((1f, GameSfxState.UnPause, 0f, 2), (shown(), field(), Effect(f, which), Prefs.GetInt(key)));
    }

    [Fact]
    public void SwitchesStoredOffShowOffWhenThePanelOpens()
    {
        // 1 is the stored value for off, here for all three keys.
        using var f = new Fixture(GameSettingType.ButtonType, stored: 1);
        var s = f.Setting;
        // Compares by reference, since the panel must show the very sprite it was given for off.
        Assert.True(ReferenceEquals(s.musicButtonOff, s.musicButton!.Sprite));
        Assert.True(ReferenceEquals(s.soundButtonOff, s.soundButton!.Sprite));
        Assert.True(ReferenceEquals(s.vibrationButtonOff, s.vibrationButton!.Sprite));
    }

    /// <summary>
    /// The custom texts are passed in each case but must be used only for the custom account. They
    /// reach the opener unchanged: the plus, the space and the query string are not escaped.
    /// </summary>
    [Theory]
    [InlineData(MoreGameAccount.Talvane, "market://search?q=pub:Talvane", "https://talvane.test/privacy-policy")]
    [InlineData(MoreGameAccount.Morrisk, "market://search?q=pub:Morrisk", "https://morrisk.test/user-privacy")]
    [InlineData(MoreGameAccount.Quenhart, "market://search?q=pub:Quenhart", "https://quenhart.test/privacy")]
    [InlineData(MoreGameAccount.Custom, "market://search?q=pub:Some+Other Games", "https://other.test/p?x=1&y=2")]
    public void EachLinkOpensItsAddressOnceThroughTheOpener(MoreGameAccount account, string moreGames, string privacy)
    {
        using var f = new Fixture(GameSettingType.ButtonType, account, "Some+Other Games", "https://other.test/p?x=1&y=2");
        f.Setting.RateUs();
        Assert.Equal(["market://details?id=com.example.seats"], f.Opener.Opened);
        // Clearing between the steps makes each check cover one link, so a link opened twice would
        // show as two entries.
        f.Opener.Opened.Clear();
        f.Setting.MoreGameButton();
        Assert.Equal([moreGames], f.Opener.Opened);
        f.Opener.Opened.Clear();
        f.Setting.PrivacyPolicy();
        Assert.Equal([privacy], f.Opener.Opened);
    }

    [Fact]
    public void AnUnknownAccountOrFormIsRefusedAndCloseOnlyHidesThePanel()
    {
        using var f = new Fixture(GameSettingType.ButtonType);
        // 7 matches none of the accounts, and the exception must name the field that holds it.
        f.Setting.moreGameAccount = (MoreGameAccount)7;
        Assert.Equal("moreGameAccount", Assert.Throws<ArgumentOutOfRangeException>(f.Setting.SetMoreGameButtonData).ParamName);

        f.Setting.HideSettingPanel();
        Assert.False(f.Panel.ActiveSelf);
        // Also covers the refused account above: neither that call nor closing the panel opened an
        // address, and the music state is unchanged.
        Assert.Empty(f.Opener.Opened);
        Assert.Equal(GameSfxState.UnPause, f.Sfx.gameMusicSfx);
    }

    [Fact]
    public void LinksComeFromTheSettingsWithTheStoreBeginningsByDefault()
    {
        // Only two settings are given. The two address beginnings then take their store defaults,
        // and the policy left out is an empty text, not null.
        var links = GameLinks.From(new Dictionary<string, string>
        {
            ["links.packageId"] = "com.example.seats",
            ["links.privacyPolicy.morrisk"] = "https://morrisk.test/user-privacy",
        });
        Assert.Equal(
            ("market://details?id=", "market://search?q=pub:", "com.example.seats", "https://morrisk.test/user-privacy", ""),
            (links.RateAddress, links.MoreGamesAddress, links.PackageId, links.MorriskPrivacyPolicy, links.TalvanePrivacyPolicy));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    public void WithoutAPackageIdInTheSettingsTheRateLinkNamesTheGamesOwnId(string? packageId)
    {
        var settings = new Dictionary<string, string>();
        // Null stands for a setting that is absent, the other two cases for one that is present
        // but blank. All three must end in the same built-in id, so that the rate link never lacks
        // one.
        if (packageId is not null) settings["links.packageId"] = packageId;
        Assert.Equal("market://details?id=com.seatwise.game", GameLinks.From(settings).RateAddress + GameLinks.From(settings).PackageId);
    }
}
