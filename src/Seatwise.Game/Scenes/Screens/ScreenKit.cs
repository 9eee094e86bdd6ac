using System.Numerics;
using Seatwise.Engine.Animation;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tweening;
using Seatwise.Engine.UI;
using Seatwise.Game.Localization;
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
    public static readonly Color NightLight = Color.FromHex("#3B4F8A");
    public static readonly Color Card = Color.FromHex("#FFF4E0");
    public static readonly Color CardEdge = Color.FromHex("#E0B57A");
    public static readonly Color Ribbon = Color.FromHex("#FF8A3D");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color GoldDark = Color.FromHex("#D9961A");
    public static readonly Color Heart = Color.FromHex("#F25F5C");
    public static readonly Color Pill = Color.FromHex("#1E2A4F").WithAlpha(0.85f);
    public static readonly Color Dim = Color.Black.WithAlpha(0.62f);
    public static readonly Color Tick = Color.FromHex("#2FBF71");

    /// <summary>Coins are drawn as this sign in gold, hearts as ♥.</summary>
    public const string CoinSign = "●";
    public const string HeartSign = "♥";

    public WordKeys Words => words;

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

    /// <summary>A label for numbers and signs, which no language changes.</summary>
    public static Label Text(SceneObject o, string text, float size, Color color, bool bold = true, Alignment alignment = Alignment.MiddleCenter)
    {
        var label = UiBuilder.Label(o, text, size, color, alignment, bold);
        label.AutoSize = true;
        label.MinFontSize = size * 0.45f;
        return label;
    }

    /// <summary>
    /// A raised button: a face over a darker edge, pressed tint, a click sound and a vibration. The
    /// returned button's object holds a "Face" child to put its content in.
    /// </summary>
    public Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, ButtonStyle style, Action onClick)
    {
        var root = Rect(name, parent, anchor, position, size);
        var edge = UiBuilder.Stretch("Edge", root.Transform, 0, 0, 0, 14);
        Fill(edge, style.Edge, raycast: true);
        var face = UiBuilder.Stretch("Face", root.Transform, 0, 14, 0, 0);
        var faceImage = Fill(face, style.Face, raycast: true);
        var shine = UiBuilder.Stretch("Shine", face.Transform, 14, 0, 14, 0);
        shine.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(-28, 10));
        Fill(shine, Color.White.WithAlpha(0.28f));
        var button = root.AddComponent(new Button());
        button.TargetGraphic = faceImage;
        button.OnClick.AddWired(onClick);
        root.AddComponent(new AddListnerForSound { buttonClick = click });
        return button;
    }

    /// <summary>A raised button with a word on its face.</summary>
    public Button WordButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, ButtonStyle style, string key, Action onClick, float fontSize = 54)
    {
        var button = Button(name, parent, anchor, position, size, style, onClick);
        Word(UiBuilder.Stretch("Label", Face(button), 24, 6, 24, 6), key, fontSize, style.Ink).WordWrap = false;
        return button;
    }

    /// <summary>A raised square button with a sign on its face.</summary>
    public Button SignButton(string name, Transform parent, Vector2 anchor, Vector2 position, float size, ButtonStyle style, string sign, Action onClick)
    {
        var button = Button(name, parent, anchor, position, new Vector2(size, size), style, onClick);
        Text(Stretch("Sign", Face(button), 6), sign, size * 0.55f, style.Ink);
        return button;
    }

    public static Transform Face(Button button) => button.Transform.Find("Face")!;

    /// <summary>
    /// A dialog: a dimmed backdrop that takes every click, and a card with an edge, a title ribbon and
    /// a pop-in when shown. Content goes into the returned card.
    /// </summary>
    public Transform Dialog(SceneObject screen, Vector2 size, string titleKey, Color ribbon)
    {
        Fill(Stretch("Backdrop", screen.Transform), Dim, raycast: true);
        var card = Rect("Card", screen.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -20), size);
        Fill(card, CardEdge, raycast: true);
        Fill(Stretch("Inner", card.Transform, 10), Card);
        var band = Rect("Ribbon", card.Transform, new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(size.X + 60, 140));
        Fill(Rect("Shade", band.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -12), new Vector2(size.X + 60, 140)), ribbon * new Color(0.7f, 0.7f, 0.7f));
        Fill(Stretch("Face", band.Transform), ribbon);
        Word(UiBuilder.Stretch("Title", band.Transform, 40, 10, 40, 10), titleKey, 64, Color.White);
        PopIn(card);
        return card.Transform;
    }

    /// <summary>A counter pill: a sign in a disc of colour and a number; returns the number's label.</summary>
    public static Label Counter(string name, Transform parent, Vector2 anchor, Vector2 position, string sign, Color signColor, out RectTransform icon)
    {
        var pill = Rect(name, parent, anchor, position, new Vector2(250, 84));
        Fill(pill, Pill);
        var iconObject = Rect("Icon", pill.Transform, new Vector2(0, 0.5f), new Vector2(42, 0), new Vector2(96, 96));
        Text(iconObject, sign, 84, signColor);
        icon = iconObject.RectTransform;
        return Text(UiBuilder.Stretch("Amount", pill.Transform, 96, 4, 20, 4), "0", 52, Color.White);
    }

    /// <summary>Scales a card up from a little smaller each time it is shown.</summary>
    public static void PopIn(SceneObject card)
    {
        card.Transform.LocalScale = new Vector3(0.82f, 0.82f, 1);
        var animation = card.AddComponent(new PresetAnimation());
        animation.Add("Show", () => card.Transform.TweenScale(1f, 0.28f).SetEase(Ease.OutBack), playOnEnable: true);
    }
}
