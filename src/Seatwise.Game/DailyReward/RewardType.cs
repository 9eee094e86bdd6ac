namespace DailyRewardSystem;

/// <summary>What a day of the calendar pays.</summary>
public enum RewardType
{
    Coins = 0,
    Pencil = 1,
    Magnify = 2,

    /// <summary>One magnifier and 1000 coins, whatever the amount says.</summary>
    Double = 3,
}
