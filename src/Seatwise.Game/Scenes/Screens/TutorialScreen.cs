using System.Numerics;
using Seatwise.Engine.Animation;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tweening;
using Seatwise.Game.Scenes.Art;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>
/// A first-level tutorial: a hint and a pointing hand that keeps showing a drag from the seat strip
/// up into the picture. It takes no clicks, so the level under it plays as usual.
/// </summary>
public static class TutorialScreen
{
    public static SceneObject Build(ScreenKit kit, Transform parent, string name, string hintKey, Vector2 from, Vector2 to)
    {
        var screen = ScreenKit.Screen(name, parent);
        var bubble = ScreenKit.Rect("Hint", screen.Transform, new Vector2(0.5f, 1), new Vector2(-20, -260), new Vector2(760, 150));
        ScreenKit.Fill(bubble, ScreenKit.Ink.WithAlpha(0.88f));
        kit.Word(UiBuilder.Stretch("Text", bubble.Transform, 30, 10, 30, 10), hintKey, 50, Color.White);

        var hand = ScreenKit.Rect("Hand", screen.Transform, UiBuilder.Centre, from, new Vector2(170, 170), new Vector2(0.3f, 1));
        UiBuilder.Image(ScreenKit.Rect("Touch", hand.Transform, new Vector2(0.3f, 1), new Vector2(0, -4), new Vector2(70, 70)), Color.White.WithAlpha(0.5f), ScreenKit.IconArt(UiArt.Sparkle));
        UiBuilder.Image(ScreenKit.Stretch("Icon", hand.Transform), Color.White, ScreenKit.IconArt(UiArt.IconHand)).PreserveAspect = true;
        var rect = hand.RectTransform;
        var animation = hand.AddComponent(new PresetAnimation());
        animation.Add("Show", () => Tweens.Sequence()
            .AppendCallback(() =>
            {
                rect.AnchoredPosition = from;
                rect.LocalScale = Vector3.One;
            })
            .Append(rect.TweenScale(0.85f, 0.25f))
            .Append(rect.TweenAnchorPos(to, 1.1f).SetEase(Ease.InOutSine))
            .Append(rect.TweenScale(1f, 0.25f))
            .AppendInterval(0.5f)
            .SetLoops(-1), playOnEnable: true);
        return screen;
    }
}
