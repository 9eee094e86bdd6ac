namespace Seatwise.Services.Ads.AdMob;

/// <summary>The reward of a rewarded ad.</summary>
/// <param name="Type">The reward's type.</param>
/// <param name="Amount">The reward's amount.</param>
public sealed record Reward(string Type, double Amount);
