using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.UI;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>
/// The loading panel shown under a static interstitial that stands in for an app-open ad: a dim
/// cover with the word for loading, in a canvas above the game's. Made hidden; the ads facade
/// switches it on and off.
/// </summary>
public static class LoadingPanelScreen
{
    /// <summary>Above the game's canvases and the fade cover, below the test ads.</summary>
    public const int SortOrder = 2000;

    public static Template Template(ScreenKit kit) => new("LoadingPanelForAppOpenReplacement", () =>
    {
        var panel = new SceneObject("LoadingPanel", rectTransform: true);
        panel.AddComponent(new CanvasScaler());
        panel.AddComponent(new Canvas { SortOrder = SortOrder });
        ScreenKit.Fill(ScreenKit.Stretch("Cover", panel.Transform), ScreenKit.Night.WithAlpha(0.92f), raycast: true);
        kit.Word(ScreenKit.Rect("Loading", panel.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 120)), "loading", 72, ScreenKit.Gold);
        panel.SetActive(false);
        return panel;
    });
}
