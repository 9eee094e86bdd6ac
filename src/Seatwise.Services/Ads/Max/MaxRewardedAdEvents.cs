namespace Seatwise.Services.Ads.Max;

/// <summary>Events of rewarded ads: those of every full-screen format and the reward.</summary>
public sealed class MaxRewardedAdEvents : MaxFullScreenAdEvents
{
    internal MaxRewardedAdEvents()
    {
    }

    /// <summary>The player earned the reward.</summary>
    public event Action<string, MaxReward, MaxAdInfo>? OnAdReceivedRewardEvent;

    internal void ReceivedReward(string unit, MaxReward reward, MaxAdInfo info) => OnAdReceivedRewardEvent?.Invoke(unit, reward, info);
}
