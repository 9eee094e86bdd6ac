using System.Globalization;
using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Timing;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Lives;

/// <summary>Keeps the life count and the next-life moment, and fills the lives labels.</summary>
public sealed class LifeSystem : Component
{
    public const string LifeKey = "Life";
    public const string TimeForNextLifeKey = "TimeForNextLife";
    public const int LifePrice = 300;
    private const string FullText = "FULL";

    public static LifeSystem Instance = null!;

    public int lifeAfterNumberOfSeconds = 1800;
    public int maxLives = 5;
    public Label[] lifeAmountText = [];
    public Label[] lifeCountDownTimerText = [];
    public SceneObject[] refillImage = [];
    public SceneObject? refillLivePanel;

    private int _lifeAmount;
    private DateTime _timeForNextLifeDate;

    /// <summary>The stored life count, read on every access.</summary>
    public static int LifeAmount
    {
        get => Prefs.GetInt(LifeKey, 5);
        set => Prefs.SetInt(LifeKey, value);
    }

    public static string TimeForNextLife
    {
        get => Prefs.GetString(TimeForNextLifeKey, "0");
        set => Prefs.SetString(TimeForNextLifeKey, value);
    }

    public bool CheckForEnoughLives => LifeAmount > 0;

    public bool CheckLiveAreFull => LifeAmount >= maxLives;

    public bool CheckLifeStatus() => LifeAmount > 0;

    public void OnLoseLife()
    {
        _lifeAmount--;
        LifeAmount = _lifeAmount;
        if (_lifeAmount == maxLives - 1)
        {
            _timeForNextLifeDate = WallClock.Now.AddSeconds(lifeAfterNumberOfSeconds);
            TimeForNextLife = PackedLocalMoment.ToStored(_timeForNextLifeDate);
        }
        UpdateUI();
    }

    /// <summary>The refill panel's coin button: one life for 300 coins.</summary>
    public void AddLifeOnCoin()
    {
        if (GameEconomy.Coins < LifePrice) return;
        AddLife(1);
        refillLivePanel?.SetActive(false);
        GameEconomy.Coins -= LifePrice;
        if (UIManager.Instance.IsLive()) UIManager.Instance.UpdateCoinsText();
        UpdateUI();
    }

    /// <summary>The refill panel's ad button: one life once a rewarded ad has been watched.</summary>
    public void AddLifeOnWatchAd() => AdsManager.Instance?.ShowRewardAd(_ =>
    {
        AddLife(1);
        refillLivePanel?.SetActive(false);
        UpdateUI();
    });

    public void AddLife(int amount)
    {
        LifeAmount = _lifeAmount + amount;
        _lifeAmount = LifeAmount;
    }

    public void UpdateUI()
    {
        foreach (var label in lifeAmountText) label.Text = _lifeAmount.ToString("00", CultureInfo.InvariantCulture);
        string countdown;
        if (_lifeAmount >= maxLives)
            countdown = FullText;
        else
        {
            var left = (_timeForNextLifeDate - WallClock.Now).TotalSeconds;
            var minutes = (int)MathF.Floor((float)left / 60f);
            var seconds = (int)left % 60;
            countdown = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", minutes, seconds);
        }
        foreach (var label in lifeCountDownTimerText) label.Text = countdown;
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        _lifeAmount = LifeAmount;
        _timeForNextLifeDate = PackedLocalMoment.ParseStored(TimeForNextLife);
        UpdateUI();
    }
}
