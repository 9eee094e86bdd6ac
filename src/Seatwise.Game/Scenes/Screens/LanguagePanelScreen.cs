/*
 * Builds the hidden language dialog: a prompt, a two-column grid with one button per entry of
 * Languages.All, and an OK button that deactivates the screen. Each button carries a
 * LanguageButton holding its language, index and tick, and a click hands that component to the one
 * LanguageController they share. The controller gets the full button array before it joins the
 * screen.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using Seatwise.Game.Localization;
using Seatwise.Game.Scenes.Art;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>The language panel: the eight languages, each named in its own script, the chosen one ticked.</summary>
public static class LanguagePanelScreen
{
    public static SceneObject Build(ScreenKit kit, Transform parent)
    {
        var screen = ScreenKit.Screen("LanguagePanel", parent);
        var card = kit.Dialog(screen, new Vector2(900, 1260), "language", blueRibbon: true);
        kit.Word(ScreenKit.Rect("Prompt", card, UiBuilder.Centre, new Vector2(0, 470), new Vector2(800, 90)), "chooseLanguage", 48, ScreenKit.Ink);
        var controller = new LanguageController();
        var buttons = new LanguageButton[Languages.All.Count];
        for (var i = 0; i < buttons.Length; i++)
        {
            var language = Languages.All[i];
            var column = i % 2;
            var row = i / 2;
            // Cells fill left to right, then downwards: index 5 gives column 1 and row 2, so x is
            // 205 and y is 300 - 420 = -120.
            var position = new Vector2(column == 0 ? -205 : 205, 300 - row * 210);
            // The click handler captures this variable, not its value, so it may stay null until
            // the component is added below. Being declared inside the loop, it gives each button
            // its own target.
            LanguageButton? languageButton = null;
            var button = kit.Button(language, card, UiBuilder.Centre, position, new Vector2(380, 170), ButtonStyle.Blue, () => controller.ChangeLanguage(languageButton!));
            var face = ScreenKit.Face(button);
            // One size and one left edge for every name, the longest fitting beside the tick.
            var name = kit.Word(UiBuilder.Stretch("Name", face, 34, 6, 96, 6), "language" + language, 40, Color.White, alignment: Alignment.MiddleLeft);
            name.WordWrap = false;
            name.AutoSize = false;
            var tick = ScreenKit.Icon("Tick", face, new Vector2(1, 0.5f), new Vector2(-52, 0), 84, UiArt.IconTick).SceneObject;
            languageButton = button.SceneObject.AddComponent(new LanguageButton { language = language, languageID = i, tickIcon = tick });
            buttons[i] = languageButton;
        }
        controller.languageButtons = buttons;
        screen.AddComponent(controller);
        kit.WordButton("Close", card, UiBuilder.Centre, new Vector2(0, -520), new Vector2(460, 140), ButtonStyle.Green, "ok", () => screen.SetActive(false), 56);
        return screen;
    }
}
