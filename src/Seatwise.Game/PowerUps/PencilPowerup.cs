using System.Globalization;
using Seatwise.Engine.Animation;
using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Shell;

namespace Seatwise.Game.PowerUps;

/// <summary>The pencil button: while its mode is on, the clue cards are buttons, and a tap on an unsolved clue seats every character it still names.</summary>
public sealed class PencilPowerup : Component
{
    public const string UnlockKey = "UnlockPencil";
    public const string ClaimedKey = "PencilClaimed";
    public const int CoinPrice = 500;
    public const int CoinAmount = 3;
    public const int RewardAmount = 1;

    public static PencilPowerup Instance = null!;

    public Label pencilAmountText = null!;
    public Label unlockLevelAmountText = null!;
    public CanvasGroup magnifierGroup = null!;
    public SceneObject lockIcon = null!;
    public SceneObject counterIcon = null!;
    public SceneObject closeIcon = null!;
    public SceneObject addPowerUpDialogue = null!;
    public SceneObject? pencilTutorial;
    public PresetAnimation? topInfo;

    private int _numberOfPencils;

    /// <summary>Stored flag: the pencil has been unlocked by the screen flow.</summary>
    public static bool IsPowerupUnlock
    {
        get => Prefs.GetInt(UnlockKey) > 0;
        set => Prefs.SetInt(UnlockKey, value ? 1 : 0);
    }

    /// <summary>Stored flag: the player has claimed the pencil in its unlock dialog.</summary>
    public static bool IsPowerupClaimed
    {
        get => Prefs.GetInt(ClaimedKey) > 0;
        set => Prefs.SetInt(ClaimedKey, value ? 1 : 0);
    }

    public void OnPencilClick()
    {
        if (_numberOfPencils <= 0)
        {
            addPowerUpDialogue.SetActive(true);
            return;
        }
        counterIcon.SetActive(false);
        closeIcon.SetActive(true);
        Level.Instance.OnPencilActive();
        topInfo?.Restart("Show");
        magnifierGroup.Interactable = false;
        magnifierGroup.Alpha = 0.5f;
    }

    public void OnPencilRelease()
    {
        if (Level.Instance.IsLive()) Level.Instance.OnPencilDeActive();
        counterIcon.SetActive(true);
        closeIcon.SetActive(false);
        topInfo?.Restart("Hide");
        magnifierGroup.Interactable = true;
        magnifierGroup.Alpha = 1f;
        pencilTutorial?.SetActive(false);
    }

    public void OnPencilUsed()
    {
        _numberOfPencils--;
        OnPencilRelease();
        ShowAmount();
        GameEconomy.Pencil = _numberOfPencils;
    }

    /// <summary>The claim button of the pencil's unlock dialog (the name is shared with the magnifier's).</summary>
    public void OnMagnifierClaimed()
    {
        IsPowerupClaimed = true;
        Show();
    }

    public void GetPencilOnCoin()
    {
        if (GameEconomy.Coins < CoinPrice) return;
        PencilOnRewardCallback();
        GameEconomy.Coins -= CoinPrice;
        UIManager.Instance.UpdateCoinsText();
    }

    public void GetPencilOnReward() => AdsManager.Instance?.ShowRewardAd(_ => PencilOnRewardCallbackAd());

    public void PencilOnRewardCallback() => Add(CoinAmount);

    public void PencilOnRewardCallbackAd() => Add(RewardAmount);

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => Show();

    /// <summary>
    /// The menu goes away with the level (a quit or a replay from the pause menu): a mode still on ends here, so
    /// the next level does not open with the cancel sign up and the other power-up dimmed.
    /// </summary>
    protected override void OnDisable()
    {
        if (closeIcon.IsLive() && closeIcon.ActiveSelf) OnPencilRelease();
    }

    private void Add(int amount)
    {
        addPowerUpDialogue.SetActive(false);
        _numberOfPencils += amount;
        GameEconomy.Pencil = _numberOfPencils;
        ShowAmount();
        OnPencilClick();
    }

    private void Show()
    {
        if (IsPowerupUnlock)
        {
            if (!IsPowerupClaimed) UIManager.Instance.ShowPencilPowerupUnlockDialogue();
            lockIcon.SetActive(false);
            counterIcon.SetActive(true);
            _numberOfPencils = GameEconomy.Pencil;
            ShowAmount();
        }
        else
        {
            unlockLevelAmountText.Text = UIManager.Instance.pencilUnlockAtLevelNumber.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowAmount() =>
        pencilAmountText.Text = _numberOfPencils <= 0 ? "+" : _numberOfPencils.ToString(CultureInfo.InvariantCulture);
}
