using System.Numerics;
using Seatwise.Engine.Animation;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Scenes;
using Seatwise.Engine.UI;
using Seatwise.Game.Scenes.Art;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>The splash of the first scene: the emblem, the game's name and the loading percentage.</summary>
public static class SplashScreen
{
    /// <summary>The percentage reaches 100 when the ads facade moves on to the game scene by its timer.</summary>
    public const float LoadingSeconds = 9f;

    /// <summary>The art files the splash shows (a host may read them ahead, before the scene is built).</summary>
    public static readonly IReadOnlyList<string> Art = [UiArt.LogoEmblem];

    public static SplashLoading Build(Scene scene, ScreenKit kit)
    {
        var canvasObject = new SceneObject("SplashCanvas", rectTransform: true);
        canvasObject.AddComponent(new CanvasScaler());
        canvasObject.AddComponent(new Canvas());
        var root = ScreenKit.Stretch("SafeArea", canvasObject.Transform);
        root.AddComponent(new Shell.SafeArea());
        ScreenKit.Fill(ScreenKit.Stretch("Background", canvasObject.Transform), ScreenKit.Night);
        root.Transform.SetAsLastSibling();

        var emblem = ScreenKit.Rect("Emblem", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 280), new Vector2(600, 600));
        UiBuilder.Image(emblem, Color.White, ScreenKit.Art(UiArt.LogoEmblem, UiArt.LogoWidth, UiArt.LogoHeight)).PreserveAspect = true;
        var title = ScreenKit.Rect("Title", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -130), new Vector2(980, 240));
        kit.Word(ScreenKit.Rect("Shadow", title.Transform, new Vector2(0.5f, 0.5f), new Vector2(8, -12), new Vector2(980, 240)), "gameTitle", 180, ScreenKit.GoldDark);
        kit.Word(ScreenKit.Stretch("Text", title.Transform), "gameTitle", 180, ScreenKit.Gold);

        kit.Word(ScreenKit.Rect("Loading", root.Transform, new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(700, 80)), "loading", 52, Color.White.WithAlpha(0.85f));
        var percent = ScreenKit.Text(ScreenKit.Rect("Percent", root.Transform, new Vector2(0.5f, 0), new Vector2(0, 230), new Vector2(400, 110)), "00%", 84, ScreenKit.Gold);
        var splash = root.AddComponent(new SplashLoading
        {
            loadingText = percent,
            loadingCurve = AnimationCurve.EaseInOut(0, 0, LoadingSeconds, 100),
        });
        scene.Add(canvasObject);
        return splash;
    }
}
