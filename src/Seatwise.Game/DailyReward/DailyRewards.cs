using Seatwise.Engine.Core;

namespace DailyRewardSystem;

/// <summary>The daily reward calendar; keeps the first instance and survives scene changes.</summary>
public sealed class DailyRewards : Component
{
    public const string NextRewardIndexPrefName = "Next_Reward_Index";
    public const string RewardClaimDateTimePrefName = "Reward_Claim_Datetime";
    public const string FirstTimeOpenPrefName = "First_Time_Open";

    public static DailyRewards? Instance;

    public SceneObject? dailyRewardCanvas;
    public double nextRewardDelay = 23;

    /// <summary>Shows the calendar when a reward is ready to claim.</summary>
    public void ShowDailyRewardOnStart()
    {
    }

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
}
