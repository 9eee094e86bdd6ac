using System.Collections;
using System.Globalization;
using Pellumo;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Scheduling;
using Seatwise.Engine.Timing;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Lives;

/// <summary>
/// Keeps the life count and the next-life moment, refills lives over wall-clock time (also while the
/// game was closed), sells lives for coins or rewarded ads, and fills the lives labels.
/// </summary>
public sealed class LifeSystem : Component
{
    public const string LifeKey = "Life";
    public const string TimeForNextLifeKey = "TimeForNextLife";
    public const int LifePrice = 300;
    private const string FullText = "FULL";

    public static LifeSystem Instance = null!;

    public int lifeAfterNumberOfSeconds;
    public int maxLives = 5;
    public Label[] lifeAmountText = [];
    public Label[] lifeCountDownTimerText = [];
    public SceneObject[] refillImage = [];
    public SceneObject? refillLivePanel;
    public LifeAnimation? powerGetAnimationObj;

    private int _lifeAmount;
    private string _timeForNextLife = "0";
    private DateTime _timeForNextLifeDate;
    private Routine? _refillRoutine;

    /// <summary>The stored life count, read on every access.</summary>
    public static int LifeAmount
    {
        get => Prefs.GetInt(LifeKey, 5);
        set => Prefs.SetInt(LifeKey, value);
    }

    /// <summary>The stored next-life moment in packed form; "0" when none is stored.</summary>
    public static string TimeForNextLife
    {
        get => Prefs.GetString(TimeForNextLifeKey, "0");
        set => Prefs.SetString(TimeForNextLifeKey, value);
    }

    public bool CheckForEnoughLives => LifeAmount > 0;

    public bool CheckLiveAreFull => LifeAmount >= maxLives;

    // A period below one second would refill every frame, or divide by zero.
    private int WholePeriod => Math.Max(1, lifeAfterNumberOfSeconds);

    private double Period => WholePeriod;

    public bool CheckLifeStatus() => LifeAmount > 0;

    /// <summary>Spends one life; leaving full starts the refill timer.</summary>
    public void OnLoseLife()
    {
        _lifeAmount--;
        LifeAmount = _lifeAmount;
        if (_lifeAmount == maxLives - 1)
        {
            _timeForNextLifeDate = WallClock.Now.AddSeconds(Period);
            StoreMoment();
            StartRefillTimer();
        }
        UpdateUI();
    }

    /// <summary>The refill panel's ad button: one life once a rewarded ad has been watched.</summary>
    public void AddLifeOnWatchAd()
    {
        if (AdsManager.Instance is not { } ads || !ads.IsLive()) return;
        ads.ShowRewardAd(_ =>
        {
            AddLife(1);
            refillLivePanel?.SetActive(false);
            powerGetAnimationObj?.PlayLifeAnimation();
            // Refreshed here too: when the ad fills the lives no timer run is left to do it.
            UpdateUI();
        });
    }

    /// <summary>The refill panel's coin button: one life for 300 coins.</summary>
    public void AddLifeOnCoin()
    {
        if (GameEconomy.Coins < LifePrice) return;
        AddLife(1);
        refillLivePanel?.SetActive(false);
        powerGetAnimationObj?.PlayLifeAnimation();
        GameEconomy.Coins -= LifePrice;
        if (UIManager.Instance.IsLive()) UIManager.Instance.UpdateCoinsText();
        UpdateUI();
    }

    public void AddLife(int amount)
    {
        LifeAmount = _lifeAmount + amount;
        _lifeAmount = LifeAmount;
    }

    public void RefillAllLives()
    {
        _lifeAmount = maxLives;
        LifeAmount = _lifeAmount;
        TimeForNextLife = "0";
        UpdateUI();
    }

    public void UpdateUI()
    {
        var amount = _lifeAmount.ToString("00", CultureInfo.InvariantCulture);
        foreach (var label in lifeAmountText)
            if (label.IsLive()) label.Text = amount;
        string countdown;
        if (_lifeAmount >= maxLives)
            countdown = FullText;
        else
        {
            // A moment just passed (the next run credits it) shows 00:00, never a negative time.
            var left = Math.Max(0, (_timeForNextLifeDate - WallClock.Now).TotalSeconds);
            var minutes = (long)MathF.Floor((float)left / 60f);
            var seconds = (long)left % 60;
            countdown = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", minutes, seconds);
        }
        foreach (var label in lifeCountDownTimerText)
            if (label.IsLive()) label.Text = countdown;
    }

    public void RefillLifeImage()
    {
        var shown = _lifeAmount >= maxLives ? refillImage.Length : Math.Clamp(_lifeAmount, 0, refillImage.Length);
        for (var i = 0; i < shown; i++) refillImage[i]?.SetActive(true);
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        _lifeAmount = LifeAmount;
        _timeForNextLife = TimeForNextLife;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Life Amount is  : {0}", _lifeAmount));
        powerGetAnimationObj = GetComponent<LifeAnimation>();
        LoadMoment();
        if (_lifeAmount < maxLives)
            CreditOfflineLives();
        else
        {
            Log.Info("Life is full");
            foreach (var label in lifeCountDownTimerText)
                if (label.IsLive()) label.Text = FullText;
        }
        UpdateUI();
    }

    private void LoadMoment()
    {
        if (long.TryParse(_timeForNextLife, NumberStyles.Integer, CultureInfo.InvariantCulture, out var packed) && packed != 0)
        {
            Log.Info(packed.ToString(CultureInfo.InvariantCulture));
            _timeForNextLifeDate = PackedLocalMoment.Unpack(packed);
        }
        else
        {
            // Only this component writes the moment; anything unreadable is taken as "0": now.
            if (packed == 0 && _timeForNextLife.Trim() != "0")
                Log.Warning("Stored next-life moment is unreadable, counting from now: " + _timeForNextLife);
            Log.Info("0");
            _timeForNextLifeDate = WallClock.Now;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "_timeForNextLifeDate : {0}", _timeForNextLifeDate.ToString(CultureInfo.CurrentCulture)));
    }

    /// <summary>
    /// Credits the lives that fell due while the game was closed: one for every whole period since the
    /// stored moment, and the next one the remainder of a period from now. A moment more than one period
    /// ahead can only come from a clock that was moved back; it is held to one period from now so the
    /// lives keep coming.
    /// </summary>
    private void CreditOfflineLives()
    {
        var now = WallClock.Now;
        var elapsed = (now - _timeForNextLifeDate).TotalSeconds;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Total time in second for next life : {0} seconds", elapsed));
        // Held to the integer range, so that a moment centuries back gives many lives rather than an overflow.
        var give = (int)Math.Clamp(Math.Truncate(elapsed), int.MinValue, int.MaxValue) / WholePeriod;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Total number of life to give : {0}", give));
        if (elapsed < -Period)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Next life was due {0} seconds ahead, more than one refill period: the clock was moved back; next life in one period", -elapsed));
            _timeForNextLifeDate = now.AddSeconds(Period);
            StoreMoment();
        }
        else if (give >= 1)
        {
            var remaining = elapsed % Period;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Remaining Seconds : {0} seconds", remaining));
            _timeForNextLifeDate = now.AddSeconds(remaining);
            _lifeAmount = (int)Math.Min((long)_lifeAmount + give, int.MaxValue);
            StoreMoment();
        }
        if (_lifeAmount > maxLives)
            _lifeAmount = maxLives;
        else
            StartRefillTimer();
        LifeAmount = _lifeAmount;
        UpdateUI();
    }

    private void StartRefillTimer()
    {
        if (_refillRoutine is { IsFinished: false }) return;
        _refillRoutine = StartCoroutine(RefillTimer());
    }

    private IEnumerator RefillTimer()
    {
        var wait = new WaitForSecondsRealtime(1f);
        while (true)
        {
            yield return wait;
            var now = WallClock.Now;
            if (now >= _timeForNextLifeDate)
            {
                Log.Info("Time is full now add one life");
                var before = _lifeAmount;
                // Lives bought above the maximum are kept; the refill only ever raises the count.
                _lifeAmount = Math.Max(before, Math.Min(before + 1, maxLives));
                if (before + 1 >= maxLives)
                {
                    Log.Info("Life is full");
                    LifeAmount = _lifeAmount;
                    UpdateUI();
                    _refillRoutine = null;
                    yield break;
                }
                _timeForNextLifeDate = now.AddSeconds(Period);
                StoreMoment();
                LifeAmount = _lifeAmount;
            }
            else if ((_timeForNextLifeDate - now).TotalSeconds > Period)
            {
                Log.Warning("Next life lies more than one refill period ahead: the clock was moved back; next life in one period");
                _timeForNextLifeDate = now.AddSeconds(Period);
                StoreMoment();
            }
            UpdateUI();
        }
    }

    private void StoreMoment()
    {
        _timeForNextLife = PackedLocalMoment.ToStored(_timeForNextLifeDate);
        TimeForNextLife = _timeForNextLife;
    }
}
