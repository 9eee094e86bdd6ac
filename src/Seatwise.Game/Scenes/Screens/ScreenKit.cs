using System.Numerics;
using Seatwise.Engine.Animation;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tweening;
using Seatwise.Engine.UI;
using Seatwise.Game.Localization;
using Seatwise.Game.Scenes.Art;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>
/// The parts every panel of the game scene is made of: localized words, raised buttons that click and
/// vibrate, dialog cards over a dimmed backdrop, coin and heart counters. Colours live here too.
/// </summary>
public sealed class ScreenKit(WordKeys words, AudioSource? click)
{
    public static readonly Color Ink = Color.FromHex("#3D2C5E");
    public static readonly Color Night = Color.FromHex("#2B3A67");
    public static readonly Color Card = Color.FromHex("#FFF4E0");
    public static readonly Color Ribbon = Color.FromHex("#FF8A3D");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color GoldDark = Color.FromHex("#D9961A");
    public static readonly Color Heart = Color.FromHex("#F25F5C");
    public static readonly Color Dim = Color.Black.WithAlpha(0.62f);

    /// <summary>Canvas units kept free along the bottom for the banner ad (an adaptive banner is 168 high): what a player must see or press stays above it.</summary>
    public const float BannerRoom = 180;

    public static SceneObject Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        UiBuilder.Rect(name, parent, anchor, position, size, pivot);

    public static SceneObject Stretch(string name, Transform parent, float inset = 0) =>
        UiBuilder.Stretch(name, parent, inset, inset, inset, inset);

    public static Image Fill(SceneObject o, Color color, bool raycast = false) => UiBuilder.Image(o, color, raycast: raycast);

    /// <summary>A full-screen panel, hidden until the flow shows it.</summary>
    public static SceneObject Screen(string name, Transform parent)
    {
        var o = Stretch(name, parent);
        o.SetActive(false);
        return o;
    }

    /// <summary>A label showing one interface word in the chosen language, shrunk to fit its rectangle.</summary>
    public Label Word(SceneObject o, string key, float size, Color color, bool bold = true, Alignment alignment = Alignment.MiddleCenter)
    {
        var label = Text(o, "", size, color, bold, alignment);
        o.AddComponent(new LocalizeText { languageIndex = words.IndexOf(key) });
        return label;
    }

    /// <summary>How far a fitted label may shrink, as a share of its size.</summary>
    public const float MinFontShare = 0.7f;

    /// <summary>A label for numbers and signs, which no language changes.</summary>
    public static Label Text(SceneObject o, string text, float size, Color color, bool bold = true, Alignment alignment = Alignment.MiddleCenter)
    {
        var label = UiBuilder.Label(o, text, size, color, alignment, bold);
        label.AutoSize = true;
        // Shrinking stops where the words would stop being easy to read; past that a label wraps where it may.
        label.MinFontSize = size * MinFontShare;
        return label;
    }

    /// <summary>A sprite of the UI kit at its own pixel size; sliced when it has a border.</summary>
    public static Sprite Art(string path, float width, float height, Vector4? border = null) =>
        UiBuilder.Art(path, width, height, border: border);

    public static Sprite IconArt(string path) => Art(path, UiArt.IconSize, UiArt.IconSize);

    /// <summary>An icon of the UI kit in a square of the given size.</summary>
    public static Image Icon(string name, Transform parent, Vector2 anchor, Vector2 position, float size, string path, Color? tint = null)
    {
        var o = Rect(name, parent, anchor, position, new Vector2(size, size));
        var image = UiBuilder.Image(o, tint ?? Color.White, IconArt(path));
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>
    /// A raised button that clicks and vibrates, with a pressed tint. The returned button's object holds a
    /// "Face" child, the part above the button's lip, to put its content in.
    /// </summary>
    public Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, ButtonStyle style, Action onClick)
    {
        var root = Rect(name, parent, anchor, position, size);
        var target = UiBuilder.Image(root, Color.White, Art(style.Art, UiArt.ButtonWidth, UiArt.ButtonHeight, UiArt.ButtonBorder), ImageType.Sliced, raycast: true);
        UiBuilder.Stretch("Face", root.Transform, 0, 2 * UiArt.ButtonLabelLift, 0, 0);
        return Clickable(root, target, onClick);
    }

    /// <summary>A round button with a white icon of the UI kit on it.</summary>
    public Button RoundButton(string name, Transform parent, Vector2 anchor, Vector2 position, float size, ButtonStyle style, string icon, Action onClick)
    {
        var root = Rect(name, parent, anchor, position, new Vector2(size, size));
        var image = UiBuilder.Image(root, Color.White, Art(style.RoundArt, UiArt.ButtonRoundWidth, UiArt.ButtonRoundHeight), raycast: true);
        var face = UiBuilder.Stretch("Face", root.Transform, 0, 2 * UiArt.ButtonRoundLabelLift * size / UiArt.ButtonRoundHeight, 0, 0);
        Icon("Icon", face.Transform, UiBuilder.Centre, Vector2.Zero, size * 0.55f, icon);
        return Clickable(root, image, onClick);
    }

    private Button Clickable(SceneObject root, Image target, Action onClick)
    {
        var button = root.AddComponent(new Button());
        button.TargetGraphic = target;
        button.OnClick.AddWired(onClick);
        root.AddComponent(new AddListnerForSound { buttonClick = click });
        return button;
    }

    /// <summary>A close sign at the card's upper right corner.</summary>
    public Button CloseButton(Transform card, Action close) =>
        RoundButton("Close", card, new Vector2(1, 1), new Vector2(-20, -10), 110, ButtonStyle.Red, UiArt.IconClose, close);

    /// <summary>The video sign of a button that plays an ad, left-anchored in its parent.</summary>
    public static void AdIcon(Transform parent, Vector2 position) =>
        Icon("AdIcon", parent, new Vector2(0, 0.5f), position, 96, UiArt.IconVideo);

    /// <summary>A raised button with a word on its face.</summary>
    public Button WordButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, ButtonStyle style, string key, Action onClick, float fontSize = 54)
    {
        var button = Button(name, parent, anchor, position, size, style, onClick);
        Word(UiBuilder.Stretch("Label", Face(button), 24, 6, 24, 6), key, fontSize, Color.White).WordWrap = false;
        return button;
    }

    public static Transform Face(Button button) => button.Transform.Find("Face")!;

    /// <summary>
    /// A dialog: a dimmed backdrop that takes every click, and a panel with a title ribbon (orange, or
    /// blue) and a pop-in when shown. Content goes into the returned card. A dialog that shows the
    /// rectangle ad sits low, just above the bottom banner, so the rectangle at the top of the screen
    /// leaves its title and buttons free.
    /// </summary>
    public Transform Dialog(SceneObject screen, Vector2 size, string titleKey, bool blueRibbon = false, bool belowRectangleAd = false)
    {
        Fill(Stretch("Backdrop", screen.Transform), Dim, raycast: true);
        var card = belowRectangleAd
            ? Rect("Card", screen.Transform, new Vector2(0.5f, 0), new Vector2(0, BannerRoom + size.Y / 2), size)
            : Rect("Card", screen.Transform, UiBuilder.Centre, new Vector2(0, -20), size);
        UiBuilder.Image(card, Color.White, Art(UiArt.Panel, UiArt.PanelWidth, UiArt.PanelHeight, UiArt.PanelBorder), ImageType.Sliced, raycast: true);
        var band = Rect("Ribbon", card.Transform, new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(size.X + 80, 150));
        UiBuilder.Image(band, Color.White, Art(blueRibbon ? UiArt.RibbonBlue : UiArt.RibbonOrange, UiArt.RibbonWidth, UiArt.RibbonHeight, UiArt.RibbonBorder), ImageType.Sliced);
        Word(UiBuilder.Stretch("Title", band.Transform, 170, 36, 170, 14), titleKey, 62, Color.White).WordWrap = false;
        PopIn(card);
        return card.Transform;
    }

    /// <summary>A counter pill with a coloured icon over its left end; returns the number's label and the icon.</summary>
    public static Label Counter(string name, Transform parent, Vector2 anchor, Vector2 position, string icon, out RectTransform iconRect)
    {
        var pill = Rect(name, parent, anchor, position, new Vector2(250, 84));
        UiBuilder.Image(pill, Color.White, Art(UiArt.CounterPill, UiArt.CounterPillWidth, UiArt.CounterPillHeight, UiArt.CounterPillBorder), ImageType.Sliced);
        iconRect = Icon("Icon", pill.Transform, new Vector2(0, 0.5f), new Vector2(20, 2), 104, icon).RectTransform;
        return Text(UiBuilder.Stretch("Amount", pill.Transform, 80, 4, 20, 4), "0", 50, Color.White);
    }

    /// <summary>Scales a card up from a little smaller each time it is shown.</summary>
    public static void PopIn(SceneObject card)
    {
        card.Transform.LocalScale = new Vector3(0.82f, 0.82f, 1);
        var animation = card.AddComponent(new PresetAnimation());
        animation.Add("Show", () => card.Transform.TweenScale(1f, 0.28f).SetEase(Ease.OutBack), playOnEnable: true);
    }
}
