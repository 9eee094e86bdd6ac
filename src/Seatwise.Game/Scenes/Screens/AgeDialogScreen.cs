/*
 * Builds the age dialog's object tree in code and wires it to one ConsentManager, which Build
 * returns. Moving the slider calls the manager's OnSliderValueChange, and the three buttons call
 * its other handlers. The manager holds the age label, the continue button, the URL opener and the
 * whole canvas, so it can act on them without searching the scene. Build needs a scene to add the
 * canvas to and then marks that canvas to survive scene loads.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Scenes;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads;
using Seatwise.Game.GameSettings;
using Seatwise.Game.Scenes.Art;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>
/// The age dialog of the first run: a whole-numbered age slider with its label, continue, and the privacy
/// and terms pages. It sits on a canvas of its own that is kept across the switch to the game scene, above
/// every other, so it stays until it is answered.
/// </summary>
public static class AgeDialogScreen
{
    /// <summary>
    /// Higher than the fade cover's 1000 and the daily reward calendar's 20, so a cover that is
    /// still opaque and blocks taps does not hide this dialog or make it unreachable.
    /// </summary>
    public const int SortOrder = 1100;
    public const int MaxAge = 99;

    public static ConsentManager Build(Scene scene, ScreenKit kit, IUrlOpener urlOpener)
    {
        var canvasObject = new SceneObject("AgeDialogCanvas", rectTransform: true);
        canvasObject.AddComponent(new CanvasScaler());
        canvasObject.AddComponent(new Canvas { SortOrder = SortOrder });
        var root = ScreenKit.Stretch("SafeArea", canvasObject.Transform);
        root.AddComponent(new Shell.SafeArea());
        var screen = ScreenKit.Stretch("AgeDialog", root.Transform);
        var card = kit.Dialog(screen, new Vector2(900, 1200), "ageTitle");

        var question = kit.Word(ScreenKit.Rect("Question", card, UiBuilder.Centre, new Vector2(0, 350), new Vector2(780, 170)), "ageQuestion", 52, ScreenKit.Ink, bold: false);
        question.WordWrap = true;
        var age = ScreenKit.Text(ScreenKit.Rect("Age", card, UiBuilder.Centre, new Vector2(0, 200), new Vector2(760, 110)), "0 Year(s) old", 76, ScreenKit.Ink);
        var slider = AgeSlider(card);
        // Made before the buttons and the slider wiring because they bind to its methods; the
        // continue button does not exist yet, so that field is filled a few lines below.
        var consent = new ConsentManager { ageCounter = age, consentDialogue = canvasObject, urlOpener = urlOpener };

        var proceed = kit.WordButton("Continue", card, UiBuilder.Centre, new Vector2(0, -100), new Vector2(620, 150), ButtonStyle.Green, "continue", consent.OnConsentButtonPressed, 60);
        // The slider starts at 0, so continue starts untappable; the manager gets the button to
        // control it from then on.
        proceed.Interactable = false;
        consent.continueButton = proceed;
        kit.WordButton("PrivacyPolicy", card, UiBuilder.Centre, new Vector2(0, -290), new Vector2(720, 120), ButtonStyle.Blue, "privacyPolicy", consent.OnPrivacyPolicyButtonClicked, 46);
        kit.WordButton("TermsOfUse", card, UiBuilder.Centre, new Vector2(0, -440), new Vector2(720, 120), ButtonStyle.Blue, "termsOfUse", consent.OnTermsOfUserButtonClicked, 46);
        slider.OnValueChanged.AddWired(consent.OnSliderValueChange);
        // Attached only once all the references above are set, so the component never sits on the
        // screen half filled.
        screen.AddComponent(consent);

        scene.Add(canvasObject);
        Component.DontDestroyOnLoad(canvasObject);
        return consent;
    }

    private static Slider AgeSlider(Transform card)
    {
        var track = ScreenKit.Rect("Slider", card, UiBuilder.Centre, new Vector2(0, 75), new Vector2(700, 40));
        UiBuilder.Image(track, Color.White, ScreenKit.Art(UiArt.SliderTrack, UiArt.SliderWidth, UiArt.SliderHeight, UiArt.SliderBorder), ImageType.Sliced, raycast: true);
        var fill = UiBuilder.Stretch("Fill", track.Transform);
        UiBuilder.Image(fill, Color.White, ScreenKit.Art(UiArt.SliderFill, UiArt.SliderWidth, UiArt.SliderHeight, UiArt.SliderBorder), ImageType.Sliced);
        // The inset of 36 at both ends leaves 700 - 72 = 628 of width for the handle area. With a
        // half width of 42, a handle centred on either end of it reaches just 6 past the track.
        var handleArea = UiBuilder.Stretch("HandleArea", track.Transform, left: 36, right: 36);
        var handle = ScreenKit.Rect("Handle", handleArea.Transform, UiBuilder.Centre, Vector2.Zero, new Vector2(84, 84));
        UiBuilder.Image(handle, Color.White, ScreenKit.Art(UiArt.SliderHandle, 84, 84), raycast: true);
        return track.AddComponent(new Slider
        {
            FillRect = fill.RectTransform,
            HandleRect = handle.RectTransform,
            MinValue = 0,
            MaxValue = MaxAge,
            WholeNumbers = true,
        });
    }
}
