using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>
/// The notice the ads facade puts up for a moment when a rewarded ad was asked for and none can be had:
/// a canvas of its own above the game's screens, so it shows whichever screen asked. It takes no clicks.
/// </summary>
public static class NoRewardAdPanelScreen
{
    /// <summary>Above the game's screens and the fade, below the test ads.</summary>
    public const int SortOrder = 2000;

    public static Template Create(ScreenKit kit) => new("NoRewardAdPanel", () =>
    {
        var canvasObject = new SceneObject("NoRewardAdPanel", rectTransform: true);
        canvasObject.AddComponent(new CanvasScaler());
        canvasObject.AddComponent(new Canvas { SortOrder = SortOrder });
        canvasObject.AddComponent(new CanvasGroup { BlocksRaycasts = false, Interactable = false });
        var root = ScreenKit.Stretch("SafeArea", canvasObject.Transform);
        root.AddComponent(new Shell.SafeArea());
        var notice = ScreenKit.Rect("Notice", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(880, 200));
        ScreenKit.Fill(notice, ScreenKit.Night.WithAlpha(0.92f));
        kit.Word(UiBuilder.Stretch("Text", notice.Transform, 40, 16, 40, 16), "noAd", 54, Color.White);
        return canvasObject;
    });
}
