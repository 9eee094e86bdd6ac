using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Game.Scenes.Art;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>
/// A first-level tutorial: a hint and a pointing hand that keeps showing one card's figure dragged
/// onto its own place. It takes no clicks, so the level under it plays as usual.
/// </summary>
public static class TutorialScreen
{
    public static SceneObject Build(ScreenKit kit, Transform parent, string name, string hintKey, int cardIndex)
    {
        var screen = ScreenKit.Screen(name, parent);
        var bubble = ScreenKit.Rect("Hint", screen.Transform, new Vector2(0.5f, 1), new Vector2(-20, -260), new Vector2(760, 150));
        ScreenKit.Fill(bubble, ScreenKit.Ink.WithAlpha(0.88f));
        kit.Word(UiBuilder.Stretch("Text", bubble.Transform, 30, 10, 30, 10), hintKey, 50, Color.White);

        var hand = ScreenKit.Rect("Hand", screen.Transform, UiBuilder.Centre, Vector2.Zero, new Vector2(170, 170), new Vector2(0.3f, 1));
        var look = ScreenKit.Stretch("Look", hand.Transform);
        UiBuilder.Image(ScreenKit.Rect("Touch", look.Transform, new Vector2(0.3f, 1), new Vector2(0, -4), new Vector2(70, 70)), Color.White.WithAlpha(0.5f), ScreenKit.IconArt(UiArt.Sparkle));
        UiBuilder.Image(ScreenKit.Stretch("Icon", look.Transform), Color.White, ScreenKit.IconArt(UiArt.IconHand)).PreserveAspect = true;
        look.SetActive(false);
        hand.AddComponent(new TutorialHand { cardIndex = cardIndex, handLook = look });
        return screen;
    }
}
