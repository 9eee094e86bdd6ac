namespace Seatwise.Services.Ads.AdMob;

/// <summary>
/// A banner view of the AdMob-style network: created at a position with a size, then loaded.
/// A view that has loaded is visible until it is hidden. Each loaded ad records one impression
/// (with its paid event) the first time it is visible.
/// </summary>
public sealed class BannerView
{
    private readonly AdMobNetwork _network;
    private readonly DisplayedBanner _displayed;
    private readonly Lock _gate = new();
    private ResponseInfo? _responseInfo;
    private bool _destroyed;
    private bool _hidden;
    private bool _loaded;
    private bool _impressionDue;

    internal BannerView(AdMobNetwork network, string adUnitId, AdSize size, AdPosition? position, int x, int y)
    {
        _network = network;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        X = x;
        Y = y;
        Format = size.IsMediumRectangle ? AdFormat.MediumRectangle : AdFormat.Banner;
        _displayed = new DisplayedBanner(
            network.Stage,
            AdNetworkKind.AdMob,
            Format,
            adUnitId,
            ToScreen(position),
            x,
            y,
            size.Width,
            size.Height,
            size.IsAnchoredAdaptive,
            hidden: false,
            OnClickedOnStage);
        network.Stage.AddBanner(_displayed);
    }

    /// <summary>Raised when an ad has loaded.</summary>
    public event Action? OnBannerAdLoaded;

    /// <summary>Raised when a load has failed.</summary>
    public event Action<LoadAdError>? OnBannerAdLoadFailed;

    /// <summary>Raised for each paid impression.</summary>
    public event Action<AdValue>? OnAdPaid;

    /// <summary>Raised when an impression is recorded.</summary>
    public event Action? OnAdImpressionRecorded;

    /// <summary>Raised when the player clicks the banner.</summary>
    public event Action? OnAdClicked;

    /// <summary>Raised when a click has opened the ad's page.</summary>
    public event Action? OnAdFullScreenContentOpened;

    /// <summary>Raised when the ad's page has closed.</summary>
    public event Action? OnAdFullScreenContentClosed;

    /// <summary>The view's ad unit.</summary>
    public string AdUnitId { get; }

    /// <summary>The view's size.</summary>
    public AdSize Size { get; }

    /// <summary>The named position, or none for a custom position.</summary>
    public AdPosition? Position { get; }

    /// <summary>Custom left edge (0 for a named position).</summary>
    public int X { get; }

    /// <summary>Custom top edge (0 for a named position).</summary>
    public int Y { get; }

    /// <summary>Banner, or medium rectangle for the 300 × 250 size; the format part of the scripting keys.</summary>
    public AdFormat Format { get; }

    /// <summary>True once <see cref="Destroy"/> has been called.</summary>
    public bool IsDestroyed
    {
        get { lock (_gate) { return _destroyed; } }
    }

    /// <summary>What the stage shows of this view.</summary>
    public DisplayedBanner Displayed => _displayed;

    /// <summary>
    /// Loads an ad into the view. The answer comes through the events, never inside this call; a
    /// scripted throw is thrown from here.
    /// </summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed)
        {
            _network.LogInfo($"banner {AdUnitId}: load on a destroyed view ignored");
            return;
        }

        _network.LoadBanner(this);
    }

    /// <summary>Shows the view (once it has loaded).</summary>
    public void Show()
    {
        lock (_gate)
        {
            if (_destroyed)
            {
                return;
            }

            _hidden = false;
        }

        _displayed.SetHidden(false);
        RecordImpressionIfVisible();
    }

    /// <summary>Hides the view.</summary>
    public void Hide()
    {
        lock (_gate)
        {
            if (_destroyed)
            {
                return;
            }

            _hidden = true;
        }

        _displayed.SetHidden(true);
    }

    /// <summary>Removes the view; later answers of its loads are dropped.</summary>
    public void Destroy()
    {
        lock (_gate)
        {
            if (_destroyed)
            {
                return;
            }

            _destroyed = true;
        }

        _network.Stage.RemoveBanner(_displayed);
        _network.LogInfo($"banner {AdUnitId}: destroyed");
    }

    /// <summary>The response that served the loaded ad, or none.</summary>
    public ResponseInfo? GetResponseInfo()
    {
        lock (_gate)
        {
            return _responseInfo;
        }
    }

    internal void Loaded(ResponseInfo? responseInfo)
    {
        lock (_gate)
        {
            if (_destroyed)
            {
                return;
            }

            _responseInfo = responseInfo;
            _loaded = true;
            _impressionDue = true;
        }

        _displayed.SetLoaded(true);
        Raise(() => OnBannerAdLoaded?.Invoke());
        RecordImpressionIfVisible();
    }

    internal void Failed(LoadAdError error)
    {
        if (!IsDestroyed)
        {
            Raise(() => OnBannerAdLoadFailed?.Invoke(error));
        }
    }

    private void RecordImpressionIfVisible()
    {
        lock (_gate)
        {
            if (_destroyed || _hidden || !_loaded || !_impressionDue)
            {
                return;
            }

            _impressionDue = false;
        }

        Raise(() => OnAdImpressionRecorded?.Invoke());
        var details = _network.Details;
        if (details.RaisePaidEvents)
        {
            var value = new AdValue(details.PaidMicros, details.Precision, details.CurrencyCode);
            Raise(() => OnAdPaid?.Invoke(value));
        }
    }

    private void OnClickedOnStage()
    {
        Raise(() => OnAdClicked?.Invoke());
        Raise(() => OnAdFullScreenContentOpened?.Invoke());
        Raise(() => OnAdFullScreenContentClosed?.Invoke());
    }

    private void Raise(Action raise) => _network.RaiseAdEvent(() =>
    {
        if (!IsDestroyed)
        {
            raise();
        }
    });

    private static AdScreenPosition ToScreen(AdPosition? position) => position switch
    {
        null => AdScreenPosition.Custom,
        AdPosition.Top => AdScreenPosition.TopCenter,
        AdPosition.TopLeft => AdScreenPosition.TopLeft,
        AdPosition.TopRight => AdScreenPosition.TopRight,
        AdPosition.BottomLeft => AdScreenPosition.BottomLeft,
        AdPosition.BottomRight => AdScreenPosition.BottomRight,
        AdPosition.Center => AdScreenPosition.Center,
        _ => AdScreenPosition.BottomCenter,
    };
}
