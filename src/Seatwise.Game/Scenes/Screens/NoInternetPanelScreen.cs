using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads;
using Seatwise.Game.Scenes.Art;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>
/// The no-internet panel the ads facade makes at the switch to the game scene, on a canvas of its own above
/// the game. It hides itself while it is not needed; Play hides it and asks the facade to check again, which
/// brings it back a second later while the device is still offline.
/// </summary>
public static class NoInternetPanelScreen
{
    public const int SortOrder = 1200;

    public static Template Template(ScreenKit kit) => new("NoInternetPanel", () =>
    {
        var canvasObject = new SceneObject("NoInternetPanel", rectTransform: true);
        canvasObject.AddComponent(new CanvasScaler());
        canvasObject.AddComponent(new Canvas { SortOrder = SortOrder });
        var root = ScreenKit.Stretch("SafeArea", canvasObject.Transform);
        root.AddComponent(new Shell.SafeArea());
        var screen = ScreenKit.Stretch("Panel", root.Transform);
        var card = kit.Dialog(screen, new Vector2(860, 880), "noInternet", blueRibbon: true);
        ScreenKit.Icon("NoWifi", card, UiBuilder.Centre, new Vector2(0, 190), 260, UiArt.IconNoWifi, ScreenKit.Night);
        kit.Word(ScreenKit.Rect("Info", card, UiBuilder.Centre, new Vector2(0, -10), new Vector2(760, 160)), "noInternetInfo", 54, ScreenKit.Ink, bold: false).WordWrap = true;
        kit.WordButton("Play", card, UiBuilder.Centre, new Vector2(0, -240), new Vector2(580, 150), ButtonStyle.Green, "play", () =>
        {
            canvasObject.SetActive(false);
            AdsManager.Instance?.CheckInternetConnectionStatus();
        }, 62);
        canvasObject.AddComponent(new InternetConnectivity());
        return canvasObject;
    });
}
