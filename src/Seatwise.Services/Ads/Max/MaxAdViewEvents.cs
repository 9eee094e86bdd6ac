namespace Seatwise.Services.Ads.Max;

/// <summary>Events of the banners or of the MRECs; raised on worker threads.</summary>
public sealed class MaxAdViewEvents
{
    internal MaxAdViewEvents()
    {
    }

    /// <summary>An ad has loaded into the view (each refresh included).</summary>
    public event Action<string, MaxAdInfo>? OnAdLoadedEvent;

    /// <summary>A load of the view has failed.</summary>
    public event Action<string, MaxErrorInfo>? OnAdLoadFailedEvent;

    /// <summary>The player clicked the view.</summary>
    public event Action<string, MaxAdInfo>? OnAdClickedEvent;

    /// <summary>An impression was paid; the ad information is none when the script leaves it out.</summary>
    public event Action<string, MaxAdInfo?>? OnAdRevenuePaidEvent;

    /// <summary>A click opened the ad's page.</summary>
    public event Action<string, MaxAdInfo>? OnAdExpandedEvent;

    /// <summary>The ad's page closed.</summary>
    public event Action<string, MaxAdInfo>? OnAdCollapsedEvent;

    internal void Loaded(string unit, MaxAdInfo info) => OnAdLoadedEvent?.Invoke(unit, info);

    internal void LoadFailed(string unit, MaxErrorInfo error) => OnAdLoadFailedEvent?.Invoke(unit, error);

    internal void Clicked(string unit, MaxAdInfo info) => OnAdClickedEvent?.Invoke(unit, info);

    internal void RevenuePaid(string unit, MaxAdInfo? info) => OnAdRevenuePaidEvent?.Invoke(unit, info);

    internal void Expanded(string unit, MaxAdInfo info) => OnAdExpandedEvent?.Invoke(unit, info);

    internal void Collapsed(string unit, MaxAdInfo info) => OnAdCollapsedEvent?.Invoke(unit, info);
}
