/*
 * Builds the whole game scene in code, with no scene asset. Build makes the managers first, then
 * the screens that hold references to them, and lastly the event wiring that binds both to the
 * shared GameEventAssets. The UIManager is the hub: BuildScreens fills its menu fields, and the
 * screens' callbacks read those fields only when pressed, so screens can refer to ones built
 * later. Several objects are created early but join the scene only once their references are set.
 * The interface words must already be registered in the runtime, because the build stops without
 * them.
 */
using DailyRewardSystem;
using Pellumo;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Scenes;
using Seatwise.Engine.UI;
using Seatwise.Game.Events;
using Seatwise.Game.GameSettings;
using Seatwise.Game.Lives;
using Seatwise.Game.Localization;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Scenes.Art;
using Seatwise.Game.Scenes.Screens;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Scenes;

/// <summary>Build index 1: the game manager, the level manager with its templates, the screens and their wiring.</summary>
public static class GameScene
{
    public const int BuildIndex = 1;
    /// <summary>
    /// Lower than HouseAdsModule.CanvasSortOrder (1000), which keeps the house ads above these
    /// screens.
    /// </summary>
    public const int UiSortOrder = 10;
    public const int MagnifierUnlockAtLevelNumber = 3;
    public const int PencilUnlockAtLevelNumber = 5;

    /// <summary>A life comes back half an hour after it was spent.</summary>
    public const int LifeRefillSeconds = 1800;

    /// <summary>
    /// The templates are copied into the level manager's own list in the order given, so a stored
    /// level index depends on that order. When dailyRewards is null the calendar is still built,
    /// and its HasUsableRewards decides below whether the home screen offers it.
    /// </summary>
    public static void Build(Scene scene, GameRuntime runtime, IReadOnlyList<Template> levelTemplates, RewardsDatabase? dailyRewards = null)
    {
        var assets = GameEventAssets.Of(runtime);
        // Checked before anything is added to the scene, so a wrong scene order fails with a clear
        // message and leaves no half-built scene behind.
        var words = WordKeys.Of(runtime)
            ?? throw new InvalidOperationException("the interface words are loaded by the first scene, which must run before the game scene");

        var cameraObject = scene.Add(new SceneObject("Main Camera"));
        cameraObject.AddComponent(new Camera { IsMain = true, BackgroundColor = ScreenKit.Card, OrthographicSize = 9.2f });
        cameraObject.Transform.Position = new System.Numerics.Vector3(0, -4.2f, -10);

        var game = scene.Add(new SceneObject("GameManager"));
        var gameManager = game.AddComponent<GameManager>();

        // The parent of the playing level starts inactive, so whatever is placed under it stays
        // hidden until this object is switched on.
        var levelParent = scene.Add(new SceneObject("Levels"));
        levelParent.SetActive(false);
        var managers = scene.Add(new SceneObject("LevelManager"));
        var levelManager = SceneWiring.Place<LevelManager>(managers, m =>
        {
            // The level manager gets its parent and templates inside the Place callback, which is
            // where its fields are filled.
            m.levelParent = levelParent.Transform;
            m.levels.AddRange(levelTemplates);
        });

        // Music and effects go to separate mixer groups, so one can be turned down or muted
        // without the other. The click source stays silent on awake because the ScreenKit plays it
        // for its buttons.
        var mixer = AudioSystem.Of(runtime).Mixer;
        var audio = scene.Add(new SceneObject("AudioManager"));
        audio.AddComponent(new AudioManager());
        audio.AddComponent(new AudioSource { Clip = Clip(runtime, "sounds/music_loop.wav"), Loop = true, PlayOnAwake = true, Output = mixer.Music, Volume = 0.6f });
        var click = audio.AddComponent(new AudioSource { Clip = Clip(runtime, "sounds/button_click.wav"), PlayOnAwake = false, Output = mixer.Sound });
        // Unlike the click source, this one is not attached to the audio object. It travels
        // through BuildScreens to the completion dialog, the one screen that receives it.
        var coinSound = new AudioSource { Clip = Clip(runtime, "sounds/coin.wav"), PlayOnAwake = false, Output = mixer.Sound };

        // The life system and the heart animation are made now because the UIManager and the
        // screens need references to them, but they join the scene only after BuildScreens has
        // given the animation its canvas.
        var lifeObject = new SceneObject("LifeSystem");
        var heartFlight = new LifeAnimation { heartPrefab = HeartTemplate() };
        var lives = new LifeSystem { lifeAfterNumberOfSeconds = LifeRefillSeconds, powerGetAnimationObj = heartFlight };
        // The pacing values are applied before the controller is added to the scene. With no
        // PacingSettings service registered, a new instance's defaults are used.
        var pacing = new RemoteConfigController();
        (runtime.GetService<PacingSettings>() ?? new PacingSettings()).ApplyTo(pacing);
        scene.Add(new SceneObject("RemoteConfigController")).AddComponent(pacing);

        var ui = new UIManager
        {
            magnifierUnlockAtLevelNumber = MagnifierUnlockAtLevelNumber,
            pencilUnlockAtLevelNumber = PencilUnlockAtLevelNumber,
            lifeSystem = lives,
        };
        var links = GameLinks.Of(runtime);
        // A host that registers no opener gets the logging one, so the settings screen has an
        // opener to call either way.
        var opener = runtime.GetService<IUrlOpener>() ?? new LoggedUrlOpener();
        var kit = new ScreenKit(words, click);
        // Must run before the two steps that follow: it sets ui.mainMenu, which the calendar check
        // reads, and it sets the heart animation's canvas.
        BuildScreens(scene, kit, ui, lives, coinSound, links, opener);
        var calendar = DailyRewardScreen.Build(scene, kit, dailyRewards);
        // Without usable rewards the home screen's DailyReward entry is hidden, so the player
        // cannot open an empty calendar. A home screen with no such child is left as it is.
        if (!calendar.HasUsableRewards) ui.mainMenu.Transform.Find("DailyReward")?.SceneObject.SetActive(false);
        lifeObject.AddComponent(lives);
        lifeObject.AddComponent(heartFlight);
        scene.Add(lifeObject);
        var fade = FadeCoverScreen.Build(scene);
        ui.fadeAnimation = fade.fadeAnimation;
        // Added once the menus, the life system and the fade are all assigned, so the component
        // does not enter the scene with those fields empty.
        scene.Add(new SceneObject("UIManager")).AddComponent(ui);

        // Each event asset gets its handlers here. OnLanguageChange has none in this method, since
        // GameContent hands that asset to the level templates instead.
        var wiring = scene.Add(new SceneObject("EventWiring"));
        SceneWiring.Listen(wiring, assets[GameEvents.OnGameStarted], gameManager.OnGameStarted, levelManager.OnGameStarted, ui.OnGameStarted);
        // Moving to the next level uses the same three handlers as a first start, so a change to
        // starting a level affects both paths.
        SceneWiring.Listen(wiring, assets[GameEvents.OnNextLevel], gameManager.OnGameStarted, levelManager.OnGameStarted, ui.OnGameStarted);
        // The UI handler is listed before the level manager's here, the reverse of the start
        // events. Keep that in mind if one handler reads state the other changes.
        SceneWiring.Listen(wiring, assets[GameEvents.OnLevelComplete], gameManager.OnLevelComplete, ui.OnLevelComplete, levelManager.OnLevelCompleted);
        SceneWiring.Listen(wiring, assets[GameEvents.OnLevelFail], gameManager.OnLevelFailed, ui.OnLevelFail);
        SceneWiring.Listen(wiring, assets[GameEvents.OnLevelQuit], levelManager.OnLevelQuit, ui.OnLevelQuit);
        // A replay swaps in the level manager's own replay handler, while the game manager and the
        // UI treat it as an ordinary start.
        SceneWiring.Listen(wiring, assets[GameEvents.OnLevelReplay], levelManager.OnLevelReplay, gameManager.OnGameStarted, ui.OnGameStarted);
        SceneWiring.Listen(wiring, assets[GameEvents.FadeAnimation], fade.OnFadeAnimation);
    }

    /// <summary>The heart that flies to the lives counter when a life is bought.</summary>
    private static Template HeartTemplate() => new("Heart", () =>
    {
        var heart = new SceneObject("Heart", rectTransform: true);
        heart.RectTransform.SizeDelta = new System.Numerics.Vector2(160, 160);
        UiBuilder.Image(heart, Color.White, ScreenKit.IconArt(UiArt.IconHeart)).PreserveAspect = true;
        return heart;
    });

    /// <summary>
    /// Creates every menu under one canvas and stores it in the matching UIManager field. The
    /// canvas joins the scene at the end, with its screens complete.
    /// </summary>
    private static void BuildScreens(Scene scene, ScreenKit kit, UIManager ui, LifeSystem lives, AudioSource coinSound, GameLinks links, IUrlOpener opener)
    {
        var canvasObject = new SceneObject("UICanvas", rectTransform: true);
        canvasObject.AddComponent(new CanvasScaler());
        var canvas = canvasObject.AddComponent(new Canvas { SortOrder = UiSortOrder });
        if (lives.powerGetAnimationObj is { } heartFlight) heartFlight.canvas = canvas;
        // The screens hang under this stretched child and not under the canvas itself, so the
        // SafeArea component can adjust them all through one object.
        var root = ScreenKit.Stretch("SafeArea", canvasObject.Transform);
        root.AddComponent(new Shell.SafeArea());
        var parent = root.Transform;

        // The home screen needs callbacks for two panels built after it. The lambdas capture these
        // variables, not their current null values, so they work once both are assigned below, but
        // must not be called while HomeScreen.Build is running. The pause callback relies on
        // ui.pauseMenu in the same way.
        SceneObject? languages = null;
        SceneObject? settings = null;
        ui.mainMenu = HomeScreen.Build(kit, parent, ui, lives, () => languages!.SetActive(true), () => settings!.SetActive(true), () => DailyRewards.Instance?.ShowDailyReward());
        ui.gameplayMenu = GameplayMenuScreen.Build(kit, parent, ui, () => ui.pauseMenu.SetActive(true));
        ui.level1Tutorial = TutorialScreen.Build(kit, parent, "Level1Tutorial", "tutorialDrag", cardIndex: 0);
        ui.level2Tutorial = TutorialScreen.Build(kit, parent, "Level2Tutorial", "tutorialPlace", cardIndex: 1);
        ui.hardLevelUi = LevelTypePopupScreen.Build(kit, parent, superHard: false);
        ui.superHardLevelUi = LevelTypePopupScreen.Build(kit, parent, superHard: true);
        ui.pauseMenu = PauseMenuScreen.Build(kit, parent, ui);
        ui.replayPanel = PauseMenuScreen.BuildReplayConfirm(kit, parent, ui);
        ui.quit = PauseMenuScreen.BuildQuitConfirm(kit, parent, ui);
        ui.levelFailMenu = FailDialogScreen.Build(kit, parent, ui);
        ui.levelCompleteMenu = CompletionDialogScreen.Build(kit, parent, ui, coinSound);
        ui.magnifierPowerupUnlockMenu = PowerUpUnlockScreen.Build(kit, parent, magnifier: true);
        ui.pencilPowerupUnlockMenu = PowerUpUnlockScreen.Build(kit, parent, magnifier: false);
        ui.refillLives = RefillLivesScreen.Build(kit, parent, lives);
        ui.notEnoughCoins = NotEnoughCoinsScreen.Build(kit, parent);
        languages = LanguagePanelScreen.Build(kit, parent);
        settings = SettingsPanelScreen.Build(kit, parent, links, opener);
        // The home screen is the one this method switches on explicitly, making it the first
        // screen shown.
        ui.mainMenu.SetActive(true);
        scene.Add(canvasObject);
    }

    private static AudioClip Clip(GameRuntime runtime, string path) => AudioSystem.Of(runtime).LoadClip(path);
}
