using System.Globalization;
using Seatwise.Engine.Animation;
using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Shell;

namespace Seatwise.Game.PowerUps;

/// <summary>The magnifier button: while its mode is on, every empty place shows a target, and a tap seats the right character there.</summary>
public sealed class MagnifierPowerUp : Component
{
    public const string UnlockKey = "UnlockMagnifier";
    public const string ClaimedKey = "MagnifierClaimed";
    public const int CoinPrice = 500;
    public const int CoinAmount = 3;
    public const int RewardAmount = 1;

    public static MagnifierPowerUp Instance = null!;

    public Label magnifierAmountText = null!;
    public Label unlockLevelAmountText = null!;
    public CanvasGroup pencilGroup = null!;
    public SceneObject lockIcon = null!;
    public SceneObject counterIcon = null!;
    public SceneObject closeIcon = null!;
    public SceneObject addPowerUpDialogue = null!;
    public SceneObject? magnifierTutorial;
    public PresetAnimation? topInfo;

    private int _numberOfMagnifiers;

    /// <summary>Stored flag: the magnifier has been unlocked by the screen flow.</summary>
    public static bool IsPowerupUnlock
    {
        get => Prefs.GetInt(UnlockKey) > 0;
        set => Prefs.SetInt(UnlockKey, value ? 1 : 0);
    }

    /// <summary>Stored flag: the player has claimed the magnifier in its unlock dialog.</summary>
    public static bool IsPowerupClaimed
    {
        get => Prefs.GetInt(ClaimedKey) > 0;
        set => Prefs.SetInt(ClaimedKey, value ? 1 : 0);
    }

    public void OnMagnifierClick()
    {
        if (_numberOfMagnifiers <= 0)
        {
            addPowerUpDialogue.SetActive(true);
            return;
        }
        counterIcon.SetActive(false);
        closeIcon.SetActive(true);
        Level.Instance.OnMagnifierActive();
        topInfo?.Restart("Show");
        pencilGroup.Interactable = false;
        pencilGroup.Alpha = 0.5f;
    }

    public void OnMagnifierRelease()
    {
        if (Level.Instance.IsLive()) Level.Instance.OnMagnifierDeActive();
        counterIcon.SetActive(true);
        closeIcon.SetActive(false);
        topInfo?.Restart("Hide");
        pencilGroup.Interactable = true;
        pencilGroup.Alpha = 1f;
    }

    public void OnMagnifierUsed()
    {
        magnifierTutorial?.SetActive(false);
        _numberOfMagnifiers--;
        OnMagnifierRelease();
        ShowAmount();
        GameEconomy.Magnifier = _numberOfMagnifiers;
    }

    public void OnMagnifierClaimed()
    {
        IsPowerupClaimed = true;
        Show();
    }

    public void GetMagnifierOnCoin()
    {
        if (GameEconomy.Coins < CoinPrice) return;
        MagnifierOnRewardCallback();
        GameEconomy.Coins -= CoinPrice;
        UIManager.Instance.UpdateCoinsText();
    }

    public void GetMagnifierOnReward() => AdsManager.Instance?.ShowRewardAd(_ => MagnifierOnRewardCallbackAd());

    public void MagnifierOnRewardCallback() => Add(CoinAmount);

    public void MagnifierOnRewardCallbackAd() => Add(RewardAmount);

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => Show();

    /// <summary>
    /// The menu goes away with the level (a quit or a replay from the pause menu): a mode still on ends here, so
    /// the next level does not open with the cancel sign up and the other power-up dimmed.
    /// </summary>
    protected override void OnDisable()
    {
        if (closeIcon.IsLive() && closeIcon.ActiveSelf) OnMagnifierRelease();
    }

    private void Add(int amount)
    {
        addPowerUpDialogue.SetActive(false);
        _numberOfMagnifiers += amount;
        GameEconomy.Magnifier = _numberOfMagnifiers;
        ShowAmount();
        OnMagnifierClick();
    }

    private void Show()
    {
        if (IsPowerupUnlock)
        {
            if (!IsPowerupClaimed) UIManager.Instance.ShowMagnifierPowerupUnlockDialogue();
            lockIcon.SetActive(false);
            counterIcon.SetActive(true);
            _numberOfMagnifiers = GameEconomy.Magnifier;
            ShowAmount();
        }
        else
        {
            unlockLevelAmountText.Text = UIManager.Instance.magnifierUnlockAtLevelNumber.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowAmount() =>
        magnifierAmountText.Text = _numberOfMagnifiers <= 0 ? "+" : _numberOfMagnifiers.ToString(CultureInfo.InvariantCulture);
}
