namespace DailyRewardSystem;

/// <summary>The calendar's rewards, one per day, in order.</summary>
public sealed class RewardsDatabase
{
    public List<Reward> rewards = [];

    public int RewardsCount => rewards.Count;

    /// <summary>The reward of a day; an index outside the list is an out-of-range error.</summary>
    public Reward GetReward(int index) => rewards[index];
}
