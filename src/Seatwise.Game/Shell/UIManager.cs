/*
 * Shows and hides the game scene's panels in answer to game events, button presses and delayed
 * calls, and keeps the level and coin labels in step with GameEconomy. Buttons mostly ask for a
 * change through RaiseFade, and the On... handlers switch panels when the named event arrives.
 * After a completed level, ShowCompletionDialogue opens the reward dialog, a claim or doubled
 * grant pays the coins, and OnCoinAnimationCompleted asks for the next level. Start must run
 * before the handlers, because it loads the level number they increase.
 */
using System.Globalization;
using System.Reflection;
using DailyRewardSystem;
using Seatwise.Engine.Animation;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Tweening;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads;
using Seatwise.Game.Analytics;
using Seatwise.Game.Events;
using Seatwise.Game.GameSettings;
using Seatwise.Game.Lives;
using Seatwise.Game.PowerUps;
using Seatwise.Game.Puzzle;

namespace Seatwise.Game.Shell;

/// <summary>
/// Runs the screens of the game scene around the puzzle: home, in-level menu, pause, completion and
/// fail dialogs, refill-lives panel, power-up unlock dialogs and the first-level tutorials. Every
/// change of screen goes through "FadeAnimation" and the fade relay.
/// </summary>
public sealed class UIManager : Component
{
    /// <summary>
    /// Names a saved preference, so changing the text would orphan flags already stored on devices.
    /// </summary>
    public const string IsFirstLevelClearedKey = "IsFirstLevelCleared";
    public const int ClaimCoins = 75;
    /// <summary>
    /// Goes to CoinReward as maxCoins and does not affect the balance: here 16 animated coins stand
    /// for the 75 granted.
    /// </summary>
    public const int ClaimFlyingCoins = 16;
    public const int DoubleCoins = 150;
    public const int DoubleFlyingCoins = 25;

    /// <summary>
    /// Holds null until Awake has run, despite the non-nullable type.
    /// </summary>
    public static UIManager Instance = null!;

    public SceneObject level1Tutorial = null!;
    public SceneObject level2Tutorial = null!;
    public SceneObject gameplayMenu = null!;
    public SceneObject hardLevelUi = null!;
    public SceneObject superHardLevelUi = null!;
    public int magnifierUnlockAtLevelNumber;
    public int pencilUnlockAtLevelNumber;

    internal List<Label> coinsText = [];
    internal Label levelText = null!;
    internal Button? playButton;
    internal SceneObject pauseHomeButton = null!;
    internal SceneObject pauseMenu = null!;
    internal SceneObject levelFailMenu = null!;
    internal SceneObject quit = null!;
    internal SceneObject replayPanel = null!;
    internal SceneObject levelCompleteMenu = null!;
    internal SceneObject notEnoughCoins = null!;
    internal SceneObject mainMenu = null!;
    internal SceneObject refillLives = null!;
    internal PresetAnimation fadeAnimation = null!;
    internal CoinReward coinReward = null!;
    internal LifeSystem lifeSystem = null!;
    internal SceneObject magnifierPowerupUnlockMenu = null!;
    internal SceneObject pencilPowerupUnlockMenu = null!;

    private int _coins;
    /// <summary>
    /// Working copy of GameEconomy.LevelForUI, read in Start, then increased and written back by
    /// OnLevelComplete.
    /// </summary>
    private int _levelNumber;

    // Set when the completion coins of the dialog on screen have been granted (or a doubled grant is
    // on its way), so a second Claim or double-coins press cannot pay again.
    private bool _completionRewardGiven;

    public static bool IsFirstLevelCleared
    {
        get => Prefs.GetInt(IsFirstLevelClearedKey) > 0;
        set => Prefs.SetInt(IsFirstLevelClearedKey, value ? 1 : 0);
    }

    public void OnGameStarted(GameEventParameters parameters)
    {
        mainMenu.SetActive(false);
        gameplayMenu.SetActive(true);
        pauseHomeButton.SetActive(IsFirstLevelCleared);
        // The unlock flag makes the dialog open once. With a threshold of 5, starting level 5
        // opens it and level 6 does not; a player already past 5 with the flag unset still gets
        // it. The pencil check is independent, so both dialogs can open on the same start.
        if (GameEconomy.LevelForUI >= magnifierUnlockAtLevelNumber && !MagnifierPowerUp.IsPowerupUnlock)
        {
            MagnifierPowerUp.IsPowerupUnlock = true;
            magnifierPowerupUnlockMenu.SetActive(true);
        }
        if (GameEconomy.LevelForUI >= pencilUnlockAtLevelNumber && !PencilPowerup.IsPowerupUnlock)
        {
            PencilPowerup.IsPowerupUnlock = true;
            pencilPowerupUnlockMenu.SetActive(true);
        }
    }

    public void OnLevelComplete(GameEventParameters parameters)
    {
        // Must come before the level number moves on, so the event names the level just finished:
        // completing 7 reports "Level 7 Complete", then 8 is stored and shown.
        AnalyticsManager.TriggerFirebaseEvent("Level " + GameEconomy.LevelForUI + " Complete");
        _levelNumber++;
        gameplayMenu.SetActive(false);
        GameEconomy.LevelForUI = _levelNumber;
        ShowLevelNumber();
        Invoke(nameof(ShowCompletionDialogue), 2f);
        IsFirstLevelCleared = true;
    }

    public void OnLevelFail(GameEventParameters parameters)
    {
        gameplayMenu.SetActive(false);
        levelFailMenu.SetActive(true);
        PlayRigidVibration();
    }

    /// <summary>The "OnLevelQuit" handler: back on the home screen.</summary>
    public void OnLevelQuit(GameEventParameters parameters) => mainMenu.SetActive(true);

    /// <summary>
    /// Lives are checked before levels, so a player with neither sees the refill panel. The home
    /// screen stays up here; OnGameStarted hides it.
    /// </summary>
    public void OnPlayButtonPressed()
    {
        if (LifeSystem.LifeAmount <= 0)
        {
            refillLives.SetActive(true);
            return;
        }
        if (!LevelManager.HasLevelsToPlay()) return;
        RaiseFade(GameEvents.OnGameStarted);
    }

    /// <summary>
    /// Needs a life but does not spend one here. With none left, the open menus stay as they are
    /// under the refill panel.
    /// </summary>
    public void OnLevelReplayButtonPressed()
    {
        if (LifeSystem.LifeAmount <= 0)
        {
            refillLives.SetActive(true);
            return;
        }
        pauseMenu.SetActive(false);
        gameplayMenu.SetActive(false);
        replayPanel.SetActive(false);
        RaiseFade(GameEvents.OnLevelReplay);
    }

    /// <summary>The quit button: one life is spent when there is one, and the home screen follows the fade.</summary>
    public void OnLevelQuit()
    {
        // Read before a life is spent, so the count at the press decides: quitting with 1 life
        // spends it and opens no refill panel, while quitting with 0 opens the panel 2 s later.
        var lives = LifeSystem.LifeAmount;
        gameplayMenu.SetActive(false);
        quit.SetActive(false);
        pauseMenu.SetActive(false);
        if (lives > 0)
            lifeSystem.OnLoseLife();
        else
        {
            var panel = refillLives;
            Tweens.DelayedCall(2f, () => panel.SetActive(true), realTime: true);
        }
        RemoteConfigController.Instance?.ShowInterstitialAdForHome();
        Invoke(nameof(DelayOpen), 1f);
        RaiseFade(GameEvents.OnLevelQuit);
    }

    /// <summary>
    /// Raises the completion event directly, without a fade, so OnLevelComplete advances the level
    /// as for a solved puzzle.
    /// </summary>
    public void Skip() => EventsManager.Instance.RaiseEvent(GameEvents.OnLevelComplete, new GameEventParameters(0, 0, null, null));

    /// <summary>
    /// The balance and labels change at once; the coin animation only follows. The collected
    /// counter is zeroed first so that a previous run's count does not carry over.
    /// </summary>
    public void OnClaimButtonPressed()
    {
        if (_completionRewardGiven) return;
        _completionRewardGiven = true;
        coinReward.maxCoins = ClaimFlyingCoins;
        GameEconomy.Coins += ClaimCoins;
        UpdateCoinsText();
        RemoteConfigController.Instance?.OnLevelCompAdAfter();
        coinReward._coinCollectedCounter = 0;
        coinReward.PrepareCoins();
    }

    /// <summary>
    /// Only checks the flag and leaves it unset, so a player who gets no reward from the ad can
    /// still use Claim.
    /// </summary>
    public void OnDoubleCoinWithRewardAdPressed()
    {
        if (_completionRewardGiven) return;
        AdsManager.Instance?.ShowRewardAd(RewardUserForDoubleCoin);
    }

    /// <summary>
    /// Checks again because Claim may have paid while the ad was pending. The flag is set before
    /// the 0.5 s wait, which keeps Claim from paying during it.
    /// </summary>
    public void RewardUserForDoubleCoin(string callback)
    {
        if (_completionRewardGiven) return;
        _completionRewardGiven = true;
        Invoke(nameof(RewardUserWithDelay), 0.5f);
    }

    /// <summary>
    /// Expects its caller to have set the reward flag and does not check it. The 150 replaces the
    /// 75 of a plain claim and is not added to it.
    /// </summary>
    public void RewardUserWithDelay()
    {
        coinReward.maxCoins = DoubleFlyingCoins;
        GameEconomy.Coins += DoubleCoins;
        UpdateCoinsText();
        coinReward._coinCollectedCounter = 0;
        coinReward.PrepareCoins();
    }

    /// <summary>
    /// The completion dialog stays open until this call, so the next level is requested only after
    /// the coin animation.
    /// </summary>
    public void OnCoinAnimationCompleted()
    {
        levelCompleteMenu.SetActive(false);
        RaiseFade(GameEvents.OnNextLevel);
    }

    /// <summary>
    /// Call this after each change to GameEconomy.Coins, since the labels do not follow the balance
    /// themselves.
    /// </summary>
    public void UpdateCoinsText()
    {
        _coins = GameEconomy.Coins;
        var text = _coins.ToString(CultureInfo.InvariantCulture);
        foreach (var label in coinsText) label.Text = text;
    }

    /// <summary>
    /// Swaps the first tutorial for the second only when the level found has image number 1;
    /// otherwise both keep their state.
    /// </summary>
    public void AssignImage()
    {
        var level = SceneObject.FindObjectOfType<Level>();
        if (level is null || level.level1ImageNumber != 1) return;
        level1Tutorial.SetActive(false);
        level2Tutorial.SetActive(true);
    }

    public void ShowMagnifierPowerupUnlockDialogue() => magnifierPowerupUnlockMenu.SetActive(true);

    public void ShowPencilPowerupUnlockDialogue() => pencilPowerupUnlockMenu.SetActive(true);

    public void NotEnoughCoins() => notEnoughCoins.SetActive(true);

    public void Vibrate() => PlayRigidVibration();

    public void PlayRigidVibration()
    {
        if (GameSfxController.Instance.IsLive()) GameSfxController.Instance.RigidVibration();
    }

    /// <summary>
    /// Finds the panel by its field name through reflection. Only non-public instance fields match,
    /// so "pauseMenu" works but the public "gameplayMenu" logs an error, and renaming a field
    /// breaks callers that pass the old name.
    /// </summary>
    public void TogglePanel(string panelName, bool shouldOpen)
    {
        var field = typeof(UIManager).GetField(panelName, BindingFlags.Instance | BindingFlags.NonPublic);
        if (field is null)
        {
            Log.Error("Panel '" + panelName + "' not found in UiManager.");
            return;
        }
        // A null field fails this test too, so an unassigned panel is logged like a field of
        // another type.
        if (field.GetValue(this) is SceneObject panel)
            panel.SetActive(shouldOpen);
        else
            Log.Error("Panel '" + panelName + "' is not a scene object.");
    }

    /// <summary>Delayed call: uncovers the screen once the scene is up.</summary>
    public void OpenFadeAnimation() => fadeAnimation.Restart(FadeEffect.OpenAnimation);

    /// <summary>Delayed call: the completion dialog, 2 s after the level is complete.</summary>
    public void ShowCompletionDialogue()
    {
        // Reopens the reward for this completion; without the reset, the previous level's claim
        // would block both buttons.
        _completionRewardGiven = false;
        levelCompleteMenu.SetActive(true);
        RemoteConfigController.Instance?.OnLevelCompAdDirect();
    }

    /// <summary>Delayed call: the daily reward, 1 s after a quit.</summary>
    public void DelayOpen() => DailyRewards.Instance?.ShowDailyRewardOnStart();

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        _coins = GameEconomy.Coins;
        _levelNumber = GameEconomy.LevelForUI;
        ShowLevelNumber();
        UpdateCoinsText();
        pauseHomeButton.SetActive(IsFirstLevelCleared);
        Invoke(nameof(OpenFadeAnimation), 1f);
        // Until the first level is cleared, the game skips the home screen and starts play
        // directly. Having no lives or no levels stops that, and the uncovering call scheduled
        // above still runs.
        if (IsFirstLevelCleared) return;
        if (LifeSystem.LifeAmount <= 0)
        {
            refillLives.SetActive(true);
            return;
        }
        if (!LevelManager.HasLevelsToPlay()) return;
        EventsManager.Instance.RaiseEvent(GameEvents.OnGameStarted, new GameEventParameters(0, 0, null, null));
    }

    /// <summary>
    /// Pads to two digits: 7 shows as "07", while 123 stays "123".
    /// </summary>
    private void ShowLevelNumber() => levelText.Text = _levelNumber.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// The event to follow travels as the last argument of FadeAnimation, so the caller's target
    /// event is not raised here.
    /// </summary>
    private static void RaiseFade(string eventName) =>
        EventsManager.Instance.RaiseEvent(GameEvents.FadeAnimation, new GameEventParameters(0, 0, null, eventName));
}
