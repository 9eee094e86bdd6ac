/*
 * Builds the panel's object tree in code and wires each control to a handler. Build creates one
 * GameSetting that holds the on and off pictures, passes its methods as click handlers to the rows
 * made by Switch and Link, and stores the icon images that Switch returns. GameUpdate handles the
 * update button separately. The GameSetting has to exist before the rows, because they take their
 * pictures and handlers from it, and it joins the screen only once its images are assigned.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads;
using Seatwise.Game.GameSettings;
using Seatwise.Game.Scenes.Art;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>
/// The settings panel: music, sound and vibration as round buttons whose icon shows the switch, then
/// rate us, more games, the privacy policy and the update button, and a close sign.
/// </summary>
public static class SettingsPanelScreen
{
    public static SceneObject Build(ScreenKit kit, Transform parent, GameLinks links, IUrlOpener urlOpener)
    {
        var screen = ScreenKit.Screen("SettingPanel", parent);
        var card = kit.Dialog(screen, new Vector2(900, 1400), "settings");
        // Created before any row because the Switch calls below read its off pictures and bind its
        // methods. The three image fields stay unset until those calls return.
        var setting = new GameSetting
        {
            gameSettingType = GameSetting.GameSettingType.ButtonType,
            settingPanel = screen,
            links = links,
            urlOpener = urlOpener,
            musicButtonOn = ScreenKit.IconArt(UiArt.IconMusicOn),
            musicButtonOff = ScreenKit.IconArt(UiArt.IconMusicOff),
            soundButtonOn = ScreenKit.IconArt(UiArt.IconSoundOn),
            soundButtonOff = ScreenKit.IconArt(UiArt.IconSoundOff),
            vibrationButtonOn = ScreenKit.IconArt(UiArt.IconVibrationOn),
            vibrationButtonOff = ScreenKit.IconArt(UiArt.IconVibrationOff),
        };
        // The switch rows step down by 170 (460, 290, 120) and are 150 high, which leaves 20
        // between them. A new row has to keep that step or move its neighbours.
        setting.musicButton = Switch(kit, card, "Music", 460, "music", UiArt.IconMusicOn, setting.musicButtonOff, setting.OnMusicButtonValueChange);
        setting.soundButton = Switch(kit, card, "Sound", 290, "sound", UiArt.IconSoundOn, setting.soundButtonOff, setting.OnSoundButtonValueChange);
        setting.vibrationButton = Switch(kit, card, "Vibration", 120, "vibration", UiArt.IconVibrationOn, setting.vibrationButtonOff, setting.OnVibrationButtonValueChange);

        // The link rows step by 160 with a height of 140, so the gap is again 20.
        Link(kit, card, "RateUs", -70, "rateUs", UiArt.IconStar, ButtonStyle.Green, setting.RateUs);
        Link(kit, card, "MoreGames", -230, "moreGames", UiArt.IconMoreGames, ButtonStyle.Blue, setting.MoreGameButton);
        Link(kit, card, "PrivacyPolicy", -390, "privacyPolicy", UiArt.IconPrivacy, ButtonStyle.Blue, setting.PrivacyPolicy);
        var update = new GameUpdate { applicationId = links.PackageId, urlOpener = urlOpener };
        // Link returns the button, so the same GameUpdate instance that handles the click also
        // becomes a component on that button's object.
        Link(kit, card, "Update", -550, "update", UiArt.IconReplay, ButtonStyle.Orange, update.OnUpdateButtonPressed).SceneObject.AddComponent(update);
        kit.CloseButton(card, setting.HideSettingPanel);
        screen.AddComponent(setting);
        return screen;
    }

    /// <summary>A row: a round button whose icon is the switch's picture, grey while it is off, and the switch's word beside it.</summary>
    private static Image Switch(ScreenKit kit, Transform card, string name, float y, string key, string icon, Sprite? offPicture, Action toggle)
    {
        var row = ScreenKit.Rect(name, card, UiBuilder.Centre, new Vector2(0, y), new Vector2(720, 150));
        // Anchored at the row's left middle; 75 is half the button's size of 150. The caption's
        // left inset of 190 then leaves 40 between button and word.
        var button = kit.RoundButton("Switch", row.Transform, new Vector2(0, 0.5f), new Vector2(75, 0), 150, ButtonStyle.Blue, icon, toggle);
        kit.Word(UiBuilder.Stretch("Caption", row.Transform, 190, 0, 0, 0), key, 60, ScreenKit.Ink, alignment: Alignment.MiddleLeft).WordWrap = false;
        // Relies on the button's face having a child named "Icon" that carries an Image. Renaming
        // that child would make this line fail with a null reference while the panel is built.
        var picture = ScreenKit.Face(button).Find("Icon")!.SceneObject.GetComponent<Image>()!;
        var background = button.SceneObject.GetComponent<Image>()!;
        // SwitchLook receives both backgrounds: the blue sprite read from the button as just
        // built, and the grey one made here at the same round size.
        button.SceneObject.AddComponent(new SwitchLook
        {
            icon = picture,
            offPicture = offPicture,
            background = background,
            onArt = background.Sprite,
            offArt = ScreenKit.Art(ButtonStyle.Grey.RoundArt, UiArt.ButtonRoundWidth, UiArt.ButtonRoundHeight),
        });
        return picture;
    }

    /// <summary>A wide button with an icon at its left and its word after it.</summary>
    private static Button Link(ScreenKit kit, Transform card, string name, float y, string key, string icon, ButtonStyle style, Action open)
    {
        var button = kit.Button(name, card, UiBuilder.Centre, new Vector2(0, y), new Vector2(780, 140), style, open);
        var face = ScreenKit.Face(button);
        ScreenKit.Icon("Icon", face, new Vector2(0, 0.5f), new Vector2(62, 0), 90, icon);
        // For an icon centred at 62 and 90 wide, the right edge is at 62 + 45 = 107, so the left
        // inset of 112 keeps the word 5 clear of it.
        kit.Word(UiBuilder.Stretch("Label", face, 112, 6, 18, 6), key, 54, Color.White);
        return button;
    }
}
