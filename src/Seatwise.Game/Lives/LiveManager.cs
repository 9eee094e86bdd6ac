using System.Globalization;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Timing;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads;
using Seatwise.Game.Events;
using Seatwise.Game.GameSettings;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Lives;

/// <summary>
/// A self-contained lives counter under the economy's "Lives" and "NextLifeTime": one life back per
/// <see cref="restoreTime"/> while the game runs (a scaled-time tick, so it halts while time is stopped),
/// and operations for scene controls to spend, buy and earn lives. It shares nothing with <see cref="LifeSystem"/>.
/// </summary>
public sealed class LiveManager : Component
{
    public const int CoinLifePrice = 50;
    public const int FullRefillPrice = 900;
    public const int FullRefillLives = 5;
    public const int LivesPerRewardedAd = 3;
    private const float TickSeconds = 1f;
    private const string CountdownFirst = "<color=white>{0:D2}:{1:D2}</color>";
    private const string CountdownOther = "<color=black>{0:D2}:{1:D2}</color>";
    private const string FullText = "<color=green>Full</color>";

    public static LiveManager? Instance;

    public int maxLives = 5;
    public float restoreTime = 300;
    public Label[] lifeText = [];
    public Label[] timerText = [];
    private DateTime _nextLifeDateTime;
    private int _lives;
    private string _nextLifeTime = "0";

    /// <summary>Handler of "OnLevelQuit": one life less, stored; no refill start and no label refresh.</summary>
    public void OnLevelQuit(GameEventParameters parameters)
    {
        // At no lives there is nothing to spend; storing -1 would leave the count below zero for good.
        if (_lives <= 0) return;
        _lives--;
        GameEconomy.Lives = _lives;
    }

    public void UseLife()
    {
        if (_lives <= 0) return;
        var before = _lives;
        _lives--;
        if (before <= maxLives) _nextLifeDateTime = WallClock.Now.AddSeconds(restoreTime);
        SaveLives();
        UpdateUI();
    }

    public void AddLive(int lives)
    {
        _lives += lives;
        GameEconomy.Lives = _lives;
        UpdateUI();
    }

    public void CoinBaseLifeAdd(int life)
    {
        Vibrate();
        if (GameEconomy.Coins >= CoinLifePrice)
        {
            GameEconomy.Lives += life;
            GameEconomy.Coins -= CoinLifePrice;
        }
        _lives = GameEconomy.Lives;
        UpdateUI();
    }

    public void CoinBaseLifeAddGamePlay(int life)
    {
        Vibrate();
        if (GameEconomy.Coins >= CoinLifePrice)
        {
            _lives += life;
            GameEconomy.Coins -= CoinLifePrice;
        }
        GameEconomy.Lives = _lives;
        UpdateUI();
    }

    public void GetLivesWithCoins()
    {
        if (GameEconomy.Coins < FullRefillPrice)
        {
            if (UIManager.Instance.IsLive()) UIManager.Instance.NotEnoughCoins();
            return;
        }
        GameEconomy.Coins -= FullRefillPrice;
        // The count in memory is set with the store, or the next tick or spend would write the old count back.
        _lives = FullRefillLives;
        GameEconomy.Lives = _lives;
        UpdateUI();
    }

    public void WatchAdBaseLifeAdd(int life) => WatchAdForLives(life);

    public void WatchAdBaseLifeAddGamePlay(int life) => WatchAdForLives(life);

    public void GetLiveOnReward() => AdsManager.Instance?.ShowRewardAd(OnAddLivesWithReward);

    public void OnAddLivesWithReward(string status)
    {
        _lives += LivesPerRewardedAd;
        GameEconomy.Lives = _lives;
    }

    public void UpdateLife()
    {
        foreach (var label in lifeText)
        {
            _lives = GameEconomy.Lives;
            if (label.IsLive()) label.Text = _lives.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UpdateUI()
    {
        UpdateLife();
        // A moment just passed (the next tick credits it) shows 00:00, never a negative time.
        var left = Math.Max(0, (_nextLifeDateTime - WallClock.Now).TotalSeconds);
        var minutes = (int)MathF.Floor((float)left / 60f);
        var seconds = (int)left % 60;
        for (var i = 0; i < timerText.Length; i++)
        {
            var label = timerText[i];
            if (_lives < maxLives)
            {
                if (timerText[0].IsLive()) timerText[0].Text = string.Format(CultureInfo.InvariantCulture, CountdownFirst, minutes, seconds);
                if (label.IsLive()) label.Text = string.Format(CultureInfo.InvariantCulture, CountdownOther, minutes, seconds);
            }
            else if (label.IsLive())
                label.Text = FullText;
        }
    }

    public void LoadLives()
    {
        _lives = GameEconomy.Lives;
        _nextLifeDateTime = ReadMoment(_nextLifeTime);
        if (_lives < maxLives) CheckLifeRestore();
        UpdateUI();
    }

    /// <summary>The refill tick: at most one life each run, and nothing at all while full.</summary>
    public void CheckLifeRestore()
    {
        if (_lives >= maxLives) return;
        var now = WallClock.Now;
        if (now >= _nextLifeDateTime)
        {
            _lives = Math.Min(_lives + 1, maxLives);
            _nextLifeDateTime = now.AddSeconds(restoreTime);
            SaveLives();
        }
        UpdateUI();
    }

    public void SaveLives()
    {
        GameEconomy.Lives = _lives;
        _nextLifeTime = PackedLocalMoment.ToStored(_nextLifeDateTime);
        GameEconomy.NextLifeTime = _nextLifeTime;
        Prefs.Save();
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        _nextLifeTime = GameEconomy.NextLifeTime;
        LoadLives();
        InvokeRepeating(nameof(CheckLifeRestore), TickSeconds, TickSeconds);
    }

    private static DateTime ReadMoment(string stored)
    {
        if (stored != "0" && !long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            Log.Warning("Stored next-life moment is unreadable, counting from now: " + stored);
        return PackedLocalMoment.ParseStored(stored);
    }

    private void WatchAdForLives(int life)
    {
        Vibrate();
        AdsManager.Instance?.ShowRewardAd(_ => AddLive(life));
    }

    private static void Vibrate()
    {
        if (GameSfxController.Instance.IsLive()) GameSfxController.Instance.MediumVibration();
    }
}
