namespace Seatwise.Services.Ads.Max;

/// <summary>The reward of a rewarded ad.</summary>
/// <param name="Label">The reward's label.</param>
/// <param name="Amount">The reward's amount.</param>
public sealed record MaxReward(string Label, int Amount)
{
    /// <summary>True when the reward has a label and a positive amount.</summary>
    public bool IsValid() => !string.IsNullOrEmpty(Label) && Amount > 0;
}
