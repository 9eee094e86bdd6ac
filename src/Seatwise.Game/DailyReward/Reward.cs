namespace DailyRewardSystem;

/// <summary>One day's reward: its type and how many.</summary>
public readonly record struct Reward(RewardType type, int amount);
