/*
 * Builds a hidden banner for a hard or super-hard level, which differ in object name, colour,
 * title and number of flames. Activating the screen plays the "Show" sequence, which unfolds the
 * band, holds it and folds it again, then deactivates the screen, so it can be shown again the
 * same way.
 */
using System.Numerics;
using Seatwise.Engine.Animation;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tweening;
using Seatwise.Game.Scenes.Art;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>The banner that announces a hard or super-hard level; it pops in, stays a moment and hides itself.</summary>
public static class LevelTypePopupScreen
{
    public static SceneObject Build(ScreenKit kit, Transform parent, bool superHard)
    {
        var screen = ScreenKit.Screen(superHard ? "SuperHardLevelUi" : "HardLevelUi", parent);
        var colour = superHard ? Color.FromHex("#8E44AD") : ScreenKit.Heart;
        var band = ScreenKit.Rect("Banner", screen.Transform, UiBuilder.Centre, new Vector2(0, 120), new Vector2(1080, 330));
        ScreenKit.Fill(ScreenKit.Rect("Shade", band.Transform, UiBuilder.Centre, new Vector2(0, -14), new Vector2(1080, 330)), colour * new Color(0.65f, 0.65f, 0.65f));
        ScreenKit.Fill(ScreenKit.Stretch("Face", band.Transform), colour);
        var flames = superHard ? 3 : 1;
        // Flames are spaced 100 units apart around the middle: three sit at -100, 0 and 100, a
        // single one at 0.
        for (var i = 0; i < flames; i++)
            ScreenKit.Icon("Flame", band.Transform, new Vector2(0.5f, 1), new Vector2((i - (flames - 1) / 2f) * 100, 0), 120, UiArt.IconFlame);
        kit.Word(ScreenKit.Rect("Title", band.Transform, UiBuilder.Centre, new Vector2(0, -10), new Vector2(980, 120)), superHard ? "superHardLevel" : "hardLevel", 92, Color.White);
        kit.Word(ScreenKit.Rect("Info", band.Transform, new Vector2(0.5f, 0), new Vector2(0, 55), new Vector2(900, 70)), "hardLevelInfo", 46, Color.White.WithAlpha(0.9f));

        var rect = band.Transform;
        // Flat from the start, so the band is not seen at full height before the sequence first
        // runs.
        rect.LocalScale = new Vector3(1, 0, 1);
        var animation = band.AddComponent(new PresetAnimation());
        // One showing lasts 0.35 + 1.6 + 0.25 = 2.2 seconds. The opening callback flattens the
        // band again, so a run that was cut short does not affect the next.
        animation.Add("Show", () => Tweens.Sequence()
            .AppendCallback(() => rect.LocalScale = new Vector3(1, 0, 1))
            .Append(rect.TweenScale(Vector3.One, 0.35f).SetEase(Ease.OutBack))
            .AppendInterval(1.6f)
            .Append(rect.TweenScale(new Vector3(1, 0, 1), 0.25f).SetEase(Ease.InSine))
            .AppendCallback(() => screen.SetActive(false)), playOnEnable: true);
        return screen;
    }
}
