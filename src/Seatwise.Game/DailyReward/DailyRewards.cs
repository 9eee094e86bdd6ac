using System.Collections;
using System.Globalization;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Scheduling;
using Seatwise.Engine.Timing;
using Seatwise.Engine.UI;
using Seatwise.Game.Shell;

namespace DailyRewardSystem;

/// <summary>
/// The daily reward calendar: one reward a day in list order, the first at once on a fresh install, each
/// next one <see cref="nextRewardDelay"/> hours after the last claim, with a countdown meanwhile. Keeps the
/// first instance and survives scene changes.
/// </summary>
public sealed class DailyRewards : Component
{
    public const string NextRewardIndexPrefName = "Next_Reward_Index";
    public const string RewardClaimDateTimePrefName = "Reward_Claim_Datetime";
    public const string FirstTimeOpenPrefName = "First_Time_Open";
    private const int DoubleMagnifiers = 1;
    private const int DoubleCoins = 1000;
    private const float CloseAfterClaimSeconds = 2f;

    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds CloseWait = new(CloseAfterClaimSeconds);

    public List<RewardItemButton> rewardItemButtons = [];
    public SceneObject? dailyRewardCanvas;
    public RewardsDatabase? rewardsDB;
    public double nextRewardDelay = 23;
    private int _nextRewardIndex;
    private bool _isRewardReady;
    public bool deactivateTimeScale;
    public bool deactivateOnClaim;
    public Button? claimButton;
    public SceneObject? nextRewardTimer;
    public Label? nextRewardTimerText;
    public CallbackList claimedEvent = new();

    public static DailyRewards? Instance;

    private bool _isTimerOver;
    public DateTime endTime;

    /// <summary>A list the tiles can show: at least one reward and no more than there are tiles.</summary>
    internal bool HasUsableRewards =>
        rewardsDB is { RewardsCount: > 0 } db && db.RewardsCount <= rewardItemButtons.Count;

    /// <summary>Shows the calendar when a reward is ready to claim.</summary>
    public void ShowDailyRewardOnStart()
    {
        if (!_isRewardReady || !HasUsableRewards) return;
        dailyRewardCanvas?.SetActive(true);
        CheckAndShowDailyReward();
    }

    /// <summary>Shows the calendar, ready or not (the home screen's calendar button).</summary>
    public void ShowDailyReward()
    {
        if (!HasUsableRewards) return;
        dailyRewardCanvas?.SetActive(true);
        CheckAndShowDailyReward();
    }

    public void CheckAndShowDailyReward()
    {
        if (!HasUsableRewards) return;
        StartCoroutine(CheckForRewards());
        // Only while the panel is up: stopping scaled time with nothing on screen would freeze the game.
        if (deactivateTimeScale && dailyRewardCanvas is { ActiveInHierarchy: true }) Time.TimeScale = 0;
    }

    /// <summary>Wired to the panel's hiding: scaled time runs again however the panel was closed.</summary>
    public void OnDailyRewardPanelHidden()
    {
        if (deactivateTimeScale) Time.TimeScale = 1;
    }

    public void OnClaimRewardButtonPressed() => rewardItemButtons[_nextRewardIndex].OnClaimItem();

    /// <summary>The claim itself; readiness is guarded by the claim button and the tile, tappable only while a reward is ready.</summary>
    public void OnClaimButtonClick()
    {
        if (!HasUsableRewards) return;
        Prefs.SetInt(FirstTimeOpenPrefName, 1);
        if (claimButton is not null)
        {
            claimButton.Interactable = false;
            claimButton.SceneObject.SetActive(false);
        }
        nextRewardTimer?.SetActive(true);

        var reward = rewardsDB!.GetReward(_nextRewardIndex);
        switch (reward.type)
        {
            case RewardType.Coins:
                GameData.Coins += reward.amount;
                GameEconomy.Coins += reward.amount;
                LogClaim("<color=yellow> {0} Claimed : </color> {1}", reward);
                _isRewardReady = false;
                break;
            case RewardType.Pencil:
                GameEconomy.Pencil += reward.amount;
                LogClaim("<color=green> {0} Claimed : </color> {1}", reward);
                _isRewardReady = false;
                break;
            case RewardType.Magnify:
                GameEconomy.Magnifier += reward.amount;
                LogClaim("<color=green> {0} Claimed : </color> {1}", reward);
                _isRewardReady = false;
                break;
            case RewardType.Double:
                GameEconomy.Magnifier += DoubleMagnifiers;
                GameEconomy.Coins += DoubleCoins;
                LogClaim("<color=green> {0} Claimed : </color> {1}", reward);
                _isRewardReady = false;
                break;
            default:
                Log.Info("<color=red> No such item found! : </color>");
                break;
        }

        _nextRewardIndex++;
        if (_nextRewardIndex >= rewardsDB.RewardsCount) _nextRewardIndex = 0;
        Prefs.SetInt(NextRewardIndexPrefName, _nextRewardIndex);
        Prefs.SetString(RewardClaimDateTimePrefName, WallClock.Now.ToString(CultureInfo.CurrentCulture));

        _isTimerOver = false;
        StartCoroutine(CheckForRewards());
        StartCoroutine(DeActivateReward());
    }

    public void Initialize()
    {
        _nextRewardIndex = StoredRewardIndex();
        for (var i = 0; i < rewardsDB!.RewardsCount; i++)
            rewardItemButtons[i].SetAmount(rewardsDB.GetReward(i).amount);
    }

    public void UpdateDisplay(TimeSpan remaining)
    {
        if (nextRewardTimerText is null) return;
        nextRewardTimerText.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}",
            (int)remaining.TotalHours, remaining.Minutes, remaining.Seconds);
    }

    public void ActivateReward()
    {
        Log.Info("Reward is ready to collect!");
        _isRewardReady = true;
        if (claimButton is not null)
        {
            claimButton.Interactable = true;
            claimButton.SceneObject.SetActive(true);
        }
        nextRewardTimer?.SetActive(false);
        rewardItemButtons[_nextRewardIndex].ActivateItemButton();
        for (var i = 0; i < _nextRewardIndex; i++) rewardItemButtons[i].ItemAlreadyCollected();
    }

    /// <summary>Forgets the kept calendar, for a fresh runtime in tests.</summary>
    internal static void ResetStatics() => Instance = null;

    protected override void Awake()
    {
        if (Instance.IsLive() && !ReferenceEquals(Instance, this))
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void OnEnable()
    {
        if (!ReferenceEquals(Instance, this) || !HasUsableRewards) return;
        MarkCollectedTiles();
    }

    protected override void Start()
    {
        if (!HasUsableRewards)
        {
            Log.Warning("Daily rewards: the reward list is empty or longer than the day tiles; the calendar stays hidden");
            return;
        }
        Initialize();
        StopAllCoroutines();
        StartCoroutine(CheckForRewards());
        if (GameEconomy.Level != 0) CheckAndShowDailyReward();
    }

    protected override void OnDisable()
    {
        if (deactivateTimeScale) Time.TimeScale = 1;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    private IEnumerator CheckForRewards()
    {
        if (_isRewardReady) yield break;
        var elapsed = (WallClock.Now - StoredClaimMoment()).TotalHours;
        endTime = UtcNowPlusHours(nextRewardDelay - elapsed);
        if (!Prefs.HasKey(FirstTimeOpenPrefName))
        {
            Log.Info("Activate");
            _isTimerOver = true;
            ActivateReward();
            yield break;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Elapse Hour : {0}", elapsed));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "next reward : {0}", nextRewardDelay));
        if (elapsed >= nextRewardDelay)
        {
            ActivateReward();
            yield break;
        }
        claimButton?.SceneObject.SetActive(false);
        nextRewardTimer?.SetActive(true);
        Log.Info("Reward not ready yet!");
        StartCoroutine(CountdownRoutine());
    }

    private IEnumerator CountdownRoutine()
    {
        if (_isTimerOver) yield break;
        while (true)
        {
            var remaining = endTime - WallClock.UtcNow;
            if (remaining <= TimeSpan.Zero)
            {
                UpdateDisplay(TimeSpan.Zero);
                Log.Info("Countdown complete!");
                MarkCollectedTiles();
                CheckAndShowDailyReward();
                yield break;
            }
            UpdateDisplay(remaining);
            yield return OneSecond;
        }
    }

    private IEnumerator DeActivateReward()
    {
        _isRewardReady = false;
        for (var i = 0; i < _nextRewardIndex; i++) rewardItemButtons[i].ItemAlreadyCollected();
        if (deactivateTimeScale) Time.TimeScale = 1;
        claimedEvent.Invoke();
        if (!deactivateOnClaim) yield break;
        yield return CloseWait;
        dailyRewardCanvas?.SetActive(false);
    }

    /// <summary>The enable steps: ticks off, then on for every day before the stored one.</summary>
    private void MarkCollectedTiles()
    {
        var stored = StoredRewardIndex();
        foreach (var tile in rewardItemButtons) tile.ResetCollectedItem();
        for (var i = 0; i < rewardItemButtons.Count && i < stored; i++) rewardItemButtons[i].ItemAlreadyCollected();
    }

    /// <summary>The stored day, wrapped into the list (and stored so) when it lies outside, as after the list was shortened.</summary>
    private int StoredRewardIndex()
    {
        var stored = Prefs.GetInt(NextRewardIndexPrefName, 0);
        var count = rewardsDB!.RewardsCount;
        if (stored >= 0 && stored < count) return stored;
        var wrapped = (stored % count + count) % count;
        Log.Warning($"Daily rewards: the stored day {stored} lies outside the {count} days; day {wrapped + 1} is next");
        Prefs.SetInt(NextRewardIndexPrefName, wrapped);
        return wrapped;
    }

    /// <summary>
    /// The last claim's local time. It was written in the device culture, which may have changed since; a text
    /// no reading understands counts as a claim made now.
    /// </summary>
    private static DateTime StoredClaimMoment()
    {
        var now = WallClock.Now;
        var text = Prefs.GetString(RewardClaimDateTimePrefName, now.ToString(CultureInfo.CurrentCulture));
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var moment)) return moment;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment)) return moment;
        if (DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out moment))
            return moment.Kind == DateTimeKind.Utc ? TimeZoneInfo.ConvertTimeFromUtc(moment, WallClock.Zone) : moment;
        Log.Warning($"Daily rewards: the stored claim time \"{text}\" cannot be read; it counts as a claim made now");
        return now;
    }

    /// <summary>UTC now moved by some hours, held at the calendar's ends for a claim time wildly far off.</summary>
    private static DateTime UtcNowPlusHours(double hours)
    {
        var now = WallClock.UtcNow;
        if (hours < 0 && -hours >= (now - DateTime.MinValue).TotalHours) return DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
        if (!(hours < (DateTime.MaxValue - now).TotalHours)) return DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc);
        return now.AddHours(hours);
    }

    private static void LogClaim(string format, Reward reward) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, format, reward.type, reward.amount));
}
