namespace Seatwise.Services.Ads.AdMob;

/// <summary>
/// What the simulated ads carry: the paid value of each impression, the response information and
/// the reward. Immutable; replace <see cref="AdMobNetwork.Details"/> with a changed copy.
/// </summary>
public sealed record AdMobAdDetails
{
    /// <summary>Paid value of one impression in micros (default 2500, i.e. 0.0025).</summary>
    public long PaidMicros { get; init; } = 2500;

    /// <summary>Currency code of paid values; may be empty (default "USD").</summary>
    public string CurrencyCode { get; init; } = "USD";

    /// <summary>Precision of paid values (default <see cref="AdValuePrecision.Estimated"/>).</summary>
    public AdValuePrecision Precision { get; init; } = AdValuePrecision.Estimated;

    /// <summary>Whether impressions raise paid events at all (default true).</summary>
    public bool RaisePaidEvents { get; init; } = true;

    /// <summary>What response information loaded ads carry (default <see cref="ResponseInfoMode.Full"/>).</summary>
    public ResponseInfoMode ResponseInfo { get; init; } = ResponseInfoMode.Full;

    /// <summary>Ad source name of the loaded adapter (default "AdMob Network").</summary>
    public string AdSourceName { get; init; } = "AdMob Network";

    /// <summary>Type of the reward of rewarded ads (default "coins").</summary>
    public string RewardType { get; init; } = "coins";

    /// <summary>Amount of the reward of rewarded ads (default 10).</summary>
    public double RewardAmount { get; init; } = 10;

    /// <summary>How long after the close a "rewardAfterClose" show reports its reward (default at once).</summary>
    public TimeSpan RewardAfterCloseDelay { get; init; } = TimeSpan.Zero;

    /// <summary>How long a loaded full-screen ad can be shown before it goes stale; none: never (default).</summary>
    public TimeSpan? StaleAfter { get; init; }
}
