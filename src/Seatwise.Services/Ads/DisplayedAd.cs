namespace Seatwise.Services.Ads;

/// <summary>
/// The full-screen test ad on the stage. The game's overlay draws it and calls <see cref="Close"/>,
/// <see cref="Skip"/>, <see cref="ClaimReward"/> or <see cref="Click"/> when the player clicks; the
/// owning simulator turns those into the network's events (never inside these calls).
/// </summary>
public sealed class DisplayedAd
{
    private readonly AdStage _stage;
    private readonly ShowOutcome _outcome;
    private readonly Action _rewardEarned;
    private readonly Action _closed;
    private readonly Action _clicked;
    private readonly Lock _gate = new();
    private bool _open = true;
    private bool _claimed;

    internal DisplayedAd(
        AdStage stage,
        AdNetworkKind network,
        AdFormat format,
        string adUnitId,
        string? placement,
        string? rewardLabel,
        double rewardAmount,
        ShowOutcome outcome,
        Action rewardEarned,
        Action closed,
        Action clicked)
    {
        _stage = stage;
        Network = network;
        Format = format;
        AdUnitId = adUnitId;
        Placement = placement;
        RewardLabel = rewardLabel;
        RewardAmount = rewardAmount;
        _outcome = outcome;
        _rewardEarned = rewardEarned;
        _closed = closed;
        _clicked = clicked;
        ShownAt = stage.Time.GetUtcNow();
        RewardCountdown = format == AdFormat.Rewarded ? stage.RewardCountdown : TimeSpan.Zero;
    }

    /// <summary>The network that shows the ad.</summary>
    public AdNetworkKind Network { get; }

    /// <summary>Interstitial, rewarded or app-open.</summary>
    public AdFormat Format { get; }

    /// <summary>The ad unit the ad was loaded for.</summary>
    public string AdUnitId { get; }

    /// <summary>The placement name given with the show, if any.</summary>
    public string? Placement { get; }

    /// <summary>True for a rewarded ad.</summary>
    public bool IsRewarded => Format == AdFormat.Rewarded;

    /// <summary>The reward's type or label, for the overlay's text (rewarded only).</summary>
    public string? RewardLabel { get; }

    /// <summary>The reward's amount (rewarded only).</summary>
    public double RewardAmount { get; }

    /// <summary>When the ad opened, on the simulators' clock.</summary>
    public DateTimeOffset ShownAt { get; }

    /// <summary>How long the player watches before the reward can be claimed (zero unless rewarded).</summary>
    public TimeSpan RewardCountdown { get; }

    /// <summary>Time left of the countdown now (zero once it has run out, and for other formats).</summary>
    public TimeSpan RewardCountdownRemaining
    {
        get
        {
            var left = ShownAt + RewardCountdown - _stage.Time.GetUtcNow();
            return left > TimeSpan.Zero ? left : TimeSpan.Zero;
        }
    }

    /// <summary>True while the ad is on the stage.</summary>
    public bool IsOpen
    {
        get { lock (_gate) { return _open; } }
    }

    /// <summary>True once the reward has been claimed.</summary>
    public bool RewardClaimed
    {
        get { lock (_gate) { return _claimed; } }
    }

    /// <summary>True when <see cref="ClaimReward"/> would succeed: rewarded, open, unclaimed, countdown over.</summary>
    public bool CanClaimReward
    {
        get
        {
            lock (_gate)
            {
                return IsRewarded && _open && !_claimed && RewardCountdownRemaining == TimeSpan.Zero;
            }
        }
    }

    /// <summary>Claims the reward once the countdown has run out; false (and nothing happens) otherwise.</summary>
    public bool ClaimReward() => Claim(ignoreCountdown: false);

    /// <summary>Closes the ad. A rewarded ad closed before its reward was claimed earns nothing.</summary>
    public bool Close()
    {
        bool claimed;
        lock (_gate)
        {
            if (!_open)
            {
                return false;
            }

            _open = false;
            claimed = _claimed;
        }

        _stage.RemoveFullScreen(this);
        _closed();
        if (_outcome == ShowOutcome.DoubleClose)
        {
            _closed();
        }

        if (claimed && _outcome == ShowOutcome.RewardAfterClose)
        {
            _rewardEarned();
        }

        return true;
    }

    /// <summary>Closes the ad without a reward (the overlay's skip button).</summary>
    public bool Skip() => Close();

    /// <summary>Reports a click on the ad.</summary>
    public void Click()
    {
        if (IsOpen)
        {
            _clicked();
        }
    }

    /// <summary>The auto-close of tests and headless runs: plays the scripted outcome without the player.</summary>
    internal void PlayScriptedOutcome()
    {
        if (IsRewarded && _outcome is ShowOutcome.Reward or ShowOutcome.RewardAfterClose or ShowOutcome.DoubleClose)
        {
            Claim(ignoreCountdown: true);
        }

        Close();
    }

    private bool Claim(bool ignoreCountdown)
    {
        lock (_gate)
        {
            if (!IsRewarded || !_open || _claimed || (!ignoreCountdown && RewardCountdownRemaining > TimeSpan.Zero))
            {
                return false;
            }

            _claimed = true;
        }

        _stage.NotifyChanged();
        if (_outcome != ShowOutcome.RewardAfterClose)
        {
            _rewardEarned();
        }

        return true;
    }
}
