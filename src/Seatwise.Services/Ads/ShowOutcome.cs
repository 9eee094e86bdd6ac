namespace Seatwise.Services.Ads;

/// <summary>
/// How a scripted full-screen show goes. With the stage's auto-close the outcome plays by itself;
/// without it the player's clicks on the overlay decide whether a reward is claimed, and the
/// outcome still decides the order of the events and whether the show fails.
/// </summary>
public enum ShowOutcome
{
    /// <summary>The ad closes; auto-close claims no reward ("close").</summary>
    Close,

    /// <summary>The reward is reported, then the ad closes ("reward").</summary>
    Reward,

    /// <summary>The ad closes, then the reward is reported ("rewardAfterClose").</summary>
    RewardAfterClose,

    /// <summary>The ad fails to display; nothing is shown ("displayFailure").</summary>
    DisplayFailure,

    /// <summary>The close is reported twice; auto-close claims the reward of a rewarded ad first ("doubleClose").</summary>
    DoubleClose,
}
