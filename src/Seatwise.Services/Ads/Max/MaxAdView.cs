/*
 * Simulates the life of one auto-refreshing banner or rectangle and raises its events through the
 * network's banner or MREC event set. Start puts the view on the stage and begins a cycle in which
 * Load waits, asks the network's script for an outcome, and ends in Loaded or Failed, both of
 * which schedule the next Load. Show and Loaded both try to pay the impression, since either can
 * be the moment the ad becomes visible. Destroy ends the cycle: callbacks already scheduled find
 * their generation stale and return. The lock guards the fields shared by these callbacks and the
 * callers.
 */
using System.Drawing;

namespace Seatwise.Services.Ads.Max;

/// <summary>
/// One banner or MREC of the MAX-style network: it starts loading when created, refreshes by
/// itself, and is hidden until shown. Each loaded ad pays one impression the first time it is visible.
/// </summary>
internal sealed class MaxAdView
{
    private readonly MaxNetwork _network;
    private readonly MaxAdViewEvents _events;
    private readonly Lock _gate = new();
    private MaxAdInfo? _info;
    private bool _destroyed;
    /// <summary>
    /// Set with each loaded ad and cleared when its impression is taken, so hiding and showing the
    /// same ad again pays nothing more.
    /// </summary>
    private bool _impressionDue;
    /// <summary>
    /// Changes only in Destroy; a load carries the value it began with and is dropped once the two
    /// differ.
    /// </summary>
    private int _generation;

    /// <summary>
    /// Only builds the hidden view; nothing reaches the stage or loads until Start is called.
    /// </summary>
    public MaxAdView(MaxNetwork network, AdFormat format, string adUnitId, MaxAdViewPosition position, bool adaptive)
    {
        _network = network;
        Format = format;
        AdUnitId = adUnitId;
        _events = format == AdFormat.MediumRectangle ? network.MRec : network.Banner;
        var size = format == AdFormat.MediumRectangle ? (Width: 300, Height: 250) : (Width: 320, Height: 50);
        Displayed = new DisplayedBanner(
            network.Stage,
            AdNetworkKind.Max,
            format,
            adUnitId,
            ToScreen(position),
            0,
            0,
            size.Width,
            size.Height,
            adaptive,
            hidden: true,
            OnClickedOnStage);
    }

    public AdFormat Format { get; }

    public string AdUnitId { get; }

    public DisplayedBanner Displayed { get; }

    private string Name => Format == AdFormat.MediumRectangle ? "mrec" : "banner";

    public void Start()
    {
        _network.Stage.AddBanner(Displayed);
        Load(TimeSpan.Zero);
    }

    /// <summary>
    /// Unhiding comes first because the impression is taken only while the banner is visible. If
    /// two refreshes loaded while hidden, one impression is paid here, for the newer ad.
    /// </summary>
    public void Show()
    {
        Displayed.SetHidden(false);
        PayImpressionIfVisible();
    }

    public void Hide() => Displayed.SetHidden(true);

    public void SetBackground(Color color) => Displayed.SetBackground(color);

    public void Destroy()
    {
        lock (_gate)
        {
            _destroyed = true;
            _generation++;
        }

        _network.Stage.RemoveBanner(Displayed);
    }

    private void Load(TimeSpan wait)
    {
        int generation;
        lock (_gate)
        {
            generation = _generation;
        }

        _network.Scheduler.After(wait, onMainThread: false, () =>
        {
            if (!IsCurrent(generation))
            {
                return;
            }

            if (_network.Offline)
            {
                _network.LogInfo($"{Name} {AdUnitId}: load failed, offline");
                Failed(generation, new MaxErrorInfo(MaxErrorCode.NoNetwork, "No network connection."));
                return;
            }

            // Offline and refused loads end before the script is asked, so they do not use up a
            // scripted outcome.
            if (_network.RefusedUnit(Format, AdUnitId) is { } refused)
            {
                Failed(generation, refused);
                return;
            }

            var outcome = _network.Script.NextLoad(Format, AdUnitId);
            _network.LogInfo($"{Name} {AdUnitId}: load started (scripted {outcome})");
            _network.Scheduler.After(_network.Script.LatencyFor(Format), onMainThread: false, () =>
            {
                if (!IsCurrent(generation))
                {
                    return;
                }

                // Checked again because the connection may have dropped during the latency; even a
                // scripted fill then fails.
                if (_network.Offline)
                {
                    Failed(generation, new MaxErrorInfo(MaxErrorCode.NoNetwork, "No network connection."));
                }
                else if (outcome.Kind == LoadOutcomeKind.Fill)
                {
                    Loaded(generation);
                }
                else
                {
                    Failed(generation, MaxNetwork.LoadError(outcome));
                }
            });
        });
    }

    private void Loaded(int generation)
    {
        var info = _network.NewAdInfo(Format, AdUnitId, string.Empty);
        lock (_gate)
        {
            // Destroy may have run since the caller's check, so the generation is compared again
            // under the same lock that stores the ad.
            if (generation != _generation)
            {
                return;
            }

            _info = info;
            _impressionDue = true;
        }

        _network.LogInfo($"{Name} {AdUnitId}: loaded");
        _network.NoteLoad(Format, "loaded");
        // Comes after the ad is stored, so a click on the now visible banner finds its info, and
        // before the payment, which needs the banner to count as loaded.
        Displayed.SetLoaded(true);
        _events.Loaded(AdUnitId, info);
        PayImpressionIfVisible();
        ScheduleRefresh(generation);
    }

    /// <summary>
    /// Leaves the stored ad and the banner's loaded state alone, so after a failed refresh the
    /// previous ad stays on screen.
    /// </summary>
    private void Failed(int generation, MaxErrorInfo error)
    {
        _network.LogInfo($"{Name} {AdUnitId}: load failed, {error.Code}");
        _network.NoteLoad(Format, $"failed, {error.Code}");
        _events.LoadFailed(AdUnitId, error);
        ScheduleRefresh(generation);
    }

    private void ScheduleRefresh(int generation)
    {
        // Read after every load, so a new interval applies from the next round. Zero or less ends
        // the cycle for good, as only Start and this method call Load.
        var refresh = _network.BannerRefreshInterval;
        if (refresh > TimeSpan.Zero && IsCurrent(generation))
        {
            Load(refresh);
        }
    }

    private void PayImpressionIfVisible()
    {
        MaxAdInfo? info;
        lock (_gate)
        {
            if (_destroyed || !_impressionDue || !Displayed.IsVisible)
            {
                return;
            }

            // Tested and cleared under one lock, so Show and Loaded running together pay once. It
            // is cleared even when revenue events are off, so switching them on later does not pay
            // for this ad.
            _impressionDue = false;
            info = _info;
        }

        if (info is not null && _network.Details.RaiseRevenueEvents)
        {
            var paid = _network.Details.RevenueAdInfoAbsent ? null : info;
            _network.Scheduler.Deliver(onMainThread: false, () =>
            {
                // The view may be destroyed between queuing and delivery; the event is then
                // dropped.
                if (!IsDestroyed())
                {
                    _events.RevenuePaid(AdUnitId, paid);
                }
            });
        }
    }

    private void OnClickedOnStage()
    {
        MaxAdInfo? info;
        lock (_gate)
        {
            info = _info;
        }

        if (info is null)
        {
            return;
        }

        // One action raises all three, which keeps them in this order.
        _network.Scheduler.Deliver(onMainThread: false, () =>
        {
            _events.Clicked(AdUnitId, info);
            _events.Expanded(AdUnitId, info);
            _events.Collapsed(AdUnitId, info);
        });
    }

    private bool IsDestroyed()
    {
        lock (_gate)
        {
            return _destroyed;
        }
    }

    private bool IsCurrent(int generation)
    {
        lock (_gate)
        {
            return !_destroyed && generation == _generation;
        }
    }

    private static AdScreenPosition ToScreen(MaxAdViewPosition position) => position switch
    {
        MaxAdViewPosition.TopLeft => AdScreenPosition.TopLeft,
        MaxAdViewPosition.TopCenter => AdScreenPosition.TopCenter,
        MaxAdViewPosition.TopRight => AdScreenPosition.TopRight,
        MaxAdViewPosition.Centered => AdScreenPosition.Center,
        MaxAdViewPosition.CenterLeft => AdScreenPosition.CenterLeft,
        MaxAdViewPosition.CenterRight => AdScreenPosition.CenterRight,
        MaxAdViewPosition.BottomLeft => AdScreenPosition.BottomLeft,
        MaxAdViewPosition.BottomRight => AdScreenPosition.BottomRight,
        _ => AdScreenPosition.BottomCenter,
    };
}
