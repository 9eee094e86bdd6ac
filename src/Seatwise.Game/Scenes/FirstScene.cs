/*
 * Fills the splash scene, mostly with one root object per long-lived service. The order follows
 * the data: the word keys go to the runtime and into the ScreenKit, the kit then builds the
 * screens and panels, and the ads facade is passed on to the house ads module. RemoteConfigManager
 * does not fetch on its own; it waits for the event that AnalyticsManager raises.
 */
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Scenes;
using Seatwise.Game.Ads;
using Seatwise.Game.Ads.Adapters;
using Seatwise.Game.Analytics;
using Seatwise.Game.Events;
using Seatwise.Game.GameSettings;
using Seatwise.Game.Localization;
using Seatwise.Game.RemoteConfig;
using Seatwise.Game.Scenes.Levels;
using Seatwise.Game.Scenes.Screens;
using Seatwise.Services.Ads;

namespace Seatwise.Game.Scenes;

/// <summary>
/// Build index 0: the splash. It holds what lives for the whole run (event registry, languages, the
/// sound controller, analytics, remote configuration, the ads facade, which moves on to the game scene),
/// and, until it has been answered, the age dialog, which stays over the game scene until then.
/// </summary>
public static class FirstScene
{
    public const int BuildIndex = 0;

    public static void Build(Scene scene, GameRuntime runtime, GameOptions options, GameContent content)
    {
        var assets = GameEventAssets.Of(runtime);
        var events = new SceneObject("EventsManager");
        SceneWiring.Place<EventsManager>(events, m => m.gameEvents.AddRange(assets.All));
        scene.Add(events);

        var localization = new SceneObject("LocalizationManager");
        // The initializer sets the three tables before AddComponent attaches the component, so
        // code run on attachment already finds them.
        localization.AddComponent(new LocalizationManager
        {
            localizationData = content.Words,
            questionsLocalizationData = content.Clues,
            characterNameData = content.Names,
        });
        scene.Add(localization);
        var words = content.WordKeys;
        runtime.AddService(words);

        var sfx = new SceneObject("GameSfxController");
        sfx.AddComponent(new GameSfxController { audioMixer = AudioSystem.Of(runtime).Mixer });
        scene.Add(sfx);

        var kit = new ScreenKit(words, null);
        SplashScreen.Build(scene, kit);
        LevelSetupWarmUp.Install(scene, content);
        var links = GameLinks.Of(runtime);

        AnalyticsManager.Install(scene, options.Development);
        RemoteConfigManager.Install(scene);
        var adNetworks = runtime.GetService<AdNetworkSimulators>();
        var ads = AdsManager.Install(scene, facade =>
        {
            facade.splashSceneSwitch = AdsManager.SplashSceneSwitcher.Enable;
            facade.accountName = AdsManager.Account.GooglePlay;
            facade.noRewardAdPanel = NoRewardAdPanelScreen.Create(kit);
            facade.loadingPanelForAppOpenReplacement = LoadingPanelScreen.Template(kit);
            facade.privacyPolicyLink = links.ConsentPrivacyPolicy;
            facade.termOfUseLink = links.ConsentTermsOfUse;
            facade.internetConnectivityPanelPrefab = NoInternetPanelScreen.Template(kit);
            // Runs after the assignments above, so a field that the settings also set ends with
            // the settings' value.
            AdsManagerSettings.Apply(facade, options.Settings);
            // Without a registered AdNetworkSimulators service no provider factory is added here.
            // Otherwise Max goes in before AdMob, and each factory creates its provider only when
            // called, on the object it is given.
            if (adNetworks is not null)
            {
                facade.adsProviderFactories.Add(o => o.AddComponent(new MaxAdsProvider(adNetworks.Max)));
                facade.adsProviderFactories.Add(o => o.AddComponent(new AdMobAdsProvider(adNetworks.AdMob)));
            }
        });
        HouseAdsModule.Install(scene, runtime, options, kit, ads);
        // Only a stored 1 skips the dialog; a missing key reads as 0, so a first run builds it.
        // LoggedUrlOpener steps in when the runtime has no IUrlOpener.
        if (Prefs.GetInt(AdsManager.ConsentPref, 0) != 1)
            AgeDialogScreen.Build(scene, kit, runtime.GetService<IUrlOpener>() ?? new LoggedUrlOpener());
    }
}
