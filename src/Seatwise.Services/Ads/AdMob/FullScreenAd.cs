namespace Seatwise.Services.Ads.AdMob;

/// <summary>
/// What the three full-screen formats share: the events of a show, whether the ad can be shown,
/// destroy and the response information. An ad can be shown once, and not once it has gone stale
/// (see <see cref="AdMobAdDetails.StaleAfter"/>).
/// </summary>
public abstract class FullScreenAd
{
    /// <summary>Show error: an internal error, or a scripted display failure.</summary>
    public const int ShowErrorInternal = 0;

    /// <summary>Show error: the ad has already been shown.</summary>
    public const int ShowErrorAdReused = 1;

    /// <summary>Show error: another full-screen ad is on the screen.</summary>
    public const int ShowErrorAnotherAdShowing = 3;

    private readonly AdMobNetwork _network;
    private readonly ResponseInfo? _responseInfo;
    private readonly Lock _gate = new();
    private readonly DateTimeOffset? _staleAt;
    private bool _shown;
    private bool _destroyed;

    private protected FullScreenAd(AdMobNetwork network, AdFormat format, string adUnitId, ResponseInfo? responseInfo)
    {
        _network = network;
        Format = format;
        AdUnitId = adUnitId;
        _responseInfo = responseInfo;
        _staleAt = network.Details.StaleAfter is { } staleAfter ? network.Stage.Time.GetUtcNow() + staleAfter : null;
    }

    /// <summary>Raised for each paid impression.</summary>
    public event Action<AdValue>? OnAdPaid;

    /// <summary>Raised when an impression is recorded.</summary>
    public event Action? OnAdImpressionRecorded;

    /// <summary>Raised when the player clicks the ad.</summary>
    public event Action? OnAdClicked;

    /// <summary>Raised when the ad has opened.</summary>
    public event Action? OnAdFullScreenContentOpened;

    /// <summary>Raised when the ad has closed.</summary>
    public event Action? OnAdFullScreenContentClosed;

    /// <summary>Raised when the ad could not be shown.</summary>
    public event Action<AdError>? OnAdFullScreenContentFailed;

    /// <summary>The ad unit the ad was loaded for.</summary>
    public string AdUnitId { get; }

    /// <summary>The ad's format.</summary>
    public AdFormat Format { get; }

    /// <summary>True once <see cref="Destroy"/> has been called.</summary>
    public bool IsDestroyed
    {
        get { lock (_gate) { return _destroyed; } }
    }

    /// <summary>True once the ad has been held too long to be shown.</summary>
    public bool IsStale => _staleAt is { } staleAt && _network.Stage.Time.GetUtcNow() >= staleAt;

    /// <summary>True while the ad has been neither shown nor destroyed, and has not gone stale.</summary>
    public bool CanShowAd()
    {
        lock (_gate)
        {
            return !_shown && !_destroyed && !IsStale;
        }
    }

    /// <summary>The response that served the ad; none when the script leaves it out.</summary>
    public ResponseInfo? GetResponseInfo() => _responseInfo;

    /// <summary>Releases the ad; later events of it are dropped and a show of it does nothing.</summary>
    public void Destroy()
    {
        lock (_gate)
        {
            _destroyed = true;
        }
    }

    private protected void ShowCore(Action<Reward>? rewardCallback, string name)
    {
        bool destroyed;
        bool reused;
        lock (_gate)
        {
            destroyed = _destroyed;
            reused = _shown;
            _shown = true;
        }

        if (destroyed)
        {
            _network.LogInfo($"{name} {AdUnitId}: show of a destroyed ad ignored");
            return;
        }

        if (!reused && IsStale)
        {
            _network.LogInfo($"{name} {AdUnitId}: show refused, the ad has gone stale");
            RaiseFailed(new AdError(ShowErrorInternal, "The ad has expired.", AdError.NetworkDomain));
            return;
        }

        if (reused)
        {
            _network.LogInfo($"{name} {AdUnitId}: show refused, the ad has already been shown");
            RaiseFailed(new AdError(ShowErrorAdReused, "The ad has already been shown.", AdError.NetworkDomain));
            return;
        }

        var outcome = _network.Script.NextShow(Format);
        if (outcome == ShowOutcome.DisplayFailure)
        {
            _network.LogInfo($"{name} {AdUnitId}: scripted display failure");
            RaiseFailed(new AdError(ShowErrorInternal, "Simulated display failure.", AdError.NetworkDomain));
            return;
        }

        var details = _network.Details;
        var reward = new Reward(details.RewardType, details.RewardAmount);
        var stage = _network.Stage;
        var displayed = new DisplayedAd(
            stage,
            AdNetworkKind.AdMob,
            Format,
            AdUnitId,
            null,
            Format == AdFormat.Rewarded ? reward.Type : null,
            Format == AdFormat.Rewarded ? reward.Amount : 0,
            outcome,
            () =>
            {
                _network.LogInfo($"{name} {AdUnitId}: reward {reward.Amount} {reward.Type} earned");
                if (rewardCallback is not null)
                {
                    var delay = outcome == ShowOutcome.RewardAfterClose ? details.RewardAfterCloseDelay : TimeSpan.Zero;
                    _network.RaiseAdEventAfter(delay, () => rewardCallback(reward));
                }
            },
            () =>
            {
                _network.LogInfo($"{name} {AdUnitId}: closed");
                Raise(() => OnAdFullScreenContentClosed?.Invoke());
            },
            () => Raise(() => OnAdClicked?.Invoke()));
        if (!stage.TryOpenFullScreen(displayed))
        {
            _network.LogInfo($"{name} {AdUnitId}: show refused, another full-screen ad is showing");
            RaiseFailed(new AdError(ShowErrorAnotherAdShowing, "Another full-screen ad is already showing.", AdError.NetworkDomain));
            return;
        }

        _network.LogInfo($"{name} {AdUnitId}: shown (scripted {outcome})");
        Raise(() => OnAdFullScreenContentOpened?.Invoke());
        Raise(() => OnAdImpressionRecorded?.Invoke());
        if (details.RaisePaidEvents)
        {
            var value = new AdValue(details.PaidMicros, details.Precision, details.CurrencyCode);
            Raise(() => OnAdPaid?.Invoke(value));
        }

        if (stage.AutoClose)
        {
            _network.Scheduler.After(stage.AutoCloseDelay, onMainThread: false, displayed.PlayScriptedOutcome);
        }
    }

    private void RaiseFailed(AdError error) => Raise(() => OnAdFullScreenContentFailed?.Invoke(error));

    private void Raise(Action raise) => _network.RaiseAdEvent(() =>
    {
        if (!IsDestroyed)
        {
            raise();
        }
    });
}
