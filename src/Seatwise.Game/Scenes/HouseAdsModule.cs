/*
 * Sets up the game's own cross-promotion ads, but only when the settings name a list address.
 * Install registers the platform services, builds a separate canvas with two banners and a
 * full-screen panel, and connects their buttons to one CrossPromotionManager. The manager gets its
 * pictures, cache paths and banner before it joins the scene, and loading starts after that.
 * Finally an adapter factory is added to the ads facade, so the house ads can be served like
 * another provider.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Scenes;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads;
using Seatwise.Game.Ads.CrossPromotion;
using Seatwise.Game.GameSettings;
using Seatwise.Game.Scenes.Art;
using Seatwise.Game.Scenes.Screens;
using Seatwise.Services.Web;

namespace Seatwise.Game.Scenes;

/// <summary>
/// Starts the house ads when the settings give a list address (<c>houseAds.listAddress</c>; empty by
/// default, and then nothing of the module is made): the manager on a canvas of its own that lives
/// for the run, its caches in the data folder, the bottom banner in use, one load, and its adapter
/// after the ad networks.
/// </summary>
public static class HouseAdsModule
{
    public const string ListAddressKey = "houseAds.listAddress";
    public const string StoreWebHostKey = "houseAds.storeWebHost";
    public const string InstalledPackagesKey = "houseAds.installedPackages";

    /// <summary>Above the game's panels, below the test ads of the simulated networks.</summary>
    public const int CanvasSortOrder = 1000;

    /// <summary>
    /// As wide as a 1080-unit canvas; the picture inside keeps its proportions, so it may not fill
    /// the whole area.
    /// </summary>
    private static readonly Vector2 BannerSize = new(1080, 170);

    /// <summary>
    /// Returns null, with nothing registered or built, when the address is missing or only spaces;
    /// callers must handle that.
    /// </summary>
    public static CrossPromotionManager? Install(Scene scene, GameRuntime runtime, GameOptions options, ScreenKit kit, AdsManager facade)
    {
        var address = options.Settings.GetValueOrDefault(ListAddressKey)?.Trim() ?? "";
        if (address.Length == 0) return null;
        // Splits a comma list into exact, case-sensitive names. For example "a.b, c.d,,a.b" gives
        // the two entries a.b and c.d, and a missing setting gives an empty set, so no package
        // counts as installed.
        var installed = options.Settings.GetValueOrDefault(InstalledPackagesKey, "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToHashSet(StringComparer.Ordinal);
        // Registered before the manager enters the scene and starts loading, so the platform is in
        // place by then. A missing or empty store host falls back to the public store's host.
        runtime.AddService(new CrossPromotionPlatform
        {
            Web = new WebAccess(options.Network),
            Opener = runtime.GetService<IUrlOpener>() ?? new LoggedUrlOpener(),
            Handlers = runtime.GetService<IUrlHandlerQuery>() ?? new NoUrlHandlers(),
            IsInstalled = installed.Contains,
            ApplicationId = GameLinks.Of(runtime).PackageId,
            StoreWebHost = options.Settings.GetValueOrDefault(StoreWebHostKey) is { Length: > 0 } host ? host : "play.google.com",
        });

        var root = new SceneObject("CrossPromotionManager", rectTransform: true);
        root.AddComponent(new CanvasScaler());
        root.AddComponent(new Canvas { SortOrder = CanvasSortOrder });
        // Created before it is attached, because the banner and panel buttons below need its
        // methods as click handlers.
        var manager = new CrossPromotionManager();
        var top = Banner("TopBanner", root.Transform, new Vector2(0.5f, 1), manager);
        var bottom = Banner("BottomBanner", root.Transform, new Vector2(0.5f, 0), manager);
        // The black backdrop takes raycasts, so taps beside the picture do not reach what lies
        // behind. The close button is added last, which places it over the picture.
        var panel = ScreenKit.Screen("Interstitial", root.Transform);
        ScreenKit.Fill(ScreenKit.Stretch("Backdrop", panel.Transform), Color.Black, raycast: true);
        var picture = UiBuilder.Image(UiBuilder.Stretch("Picture", panel.Transform, 0, 0, 0, 0), Color.White, raycast: true);
        picture.PreserveAspect = true;
        picture.SceneObject.AddComponent(new Button()).OnClick.AddWired(manager.OnCrossPromotionInterstitialADClicked);
        kit.RoundButton("Close", panel.Transform, new Vector2(1, 1), new Vector2(-100, -100), 110, ButtonStyle.Red, UiArt.IconClose, manager.OnCrossPromotionInterstitialADClosed);
        manager.interstitialADGameObject = panel;
        manager.interstitialADImage = picture;
        manager.topBannerADGameObject = top;
        manager.bottomBannerADGameObject = bottom;
        var houseAds = Path.Combine(options.DataFolder, "houseads");
        // The list and the downloaded pictures are cached under the player's data folder, apart
        // from the read-only content.
        manager.SetSource(address, Path.Combine(houseAds, "images"), Path.Combine(houseAds, "list.json"));
        manager.UseBanner(bottom);
        root.AddComponent(manager);
        scene.Add(root);
        manager.StartLoading();
        // Appended to the end of the factory list, so it follows the factories already there. Call
        // Install after the networks have added theirs to keep that order.
        facade.adsProviderFactories.Add(o => o.AddComponent(new CrossPromotionAdsProvider()));
        return manager;
    }

    /// <summary>
    /// The anchor's Y also serves as the pivot's Y, so the banner lies inside the screen at either
    /// edge: with 1 it hangs down from the top, with 0 it stands on the bottom. It starts hidden.
    /// </summary>
    private static Image Banner(string name, Transform parent, Vector2 anchor, CrossPromotionManager manager)
    {
        var o = UiBuilder.Rect(name, parent, anchor, Vector2.Zero, BannerSize, new Vector2(0.5f, anchor.Y));
        var image = UiBuilder.Image(o, Color.White, raycast: true);
        image.PreserveAspect = true;
        o.AddComponent(new Button()).OnClick.AddWired(manager.OnCrossPromotionBannerClicked);
        o.SetActive(false);
        return image;
    }
}
