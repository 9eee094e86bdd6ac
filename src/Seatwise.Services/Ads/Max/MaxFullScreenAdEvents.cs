namespace Seatwise.Services.Ads.Max;

/// <summary>Events of one full-screen format; raised on worker threads.</summary>
public class MaxFullScreenAdEvents
{
    internal MaxFullScreenAdEvents()
    {
    }

    /// <summary>An ad has loaded.</summary>
    public event Action<string, MaxAdInfo>? OnAdLoadedEvent;

    /// <summary>A load has failed.</summary>
    public event Action<string, MaxErrorInfo>? OnAdLoadFailedEvent;

    /// <summary>The ad is on the screen.</summary>
    public event Action<string, MaxAdInfo>? OnAdDisplayedEvent;

    /// <summary>The ad could not be displayed.</summary>
    public event Action<string, MaxErrorInfo, MaxAdInfo>? OnAdDisplayFailedEvent;

    /// <summary>The player clicked the ad.</summary>
    public event Action<string, MaxAdInfo>? OnAdClickedEvent;

    /// <summary>The ad has closed.</summary>
    public event Action<string, MaxAdInfo>? OnAdHiddenEvent;

    /// <summary>An impression was paid; the ad information is none when the script leaves it out.</summary>
    public event Action<string, MaxAdInfo?>? OnAdRevenuePaidEvent;

    internal void Loaded(string unit, MaxAdInfo info) => OnAdLoadedEvent?.Invoke(unit, info);

    internal void LoadFailed(string unit, MaxErrorInfo error) => OnAdLoadFailedEvent?.Invoke(unit, error);

    internal void Displayed(string unit, MaxAdInfo info) => OnAdDisplayedEvent?.Invoke(unit, info);

    internal void DisplayFailed(string unit, MaxErrorInfo error, MaxAdInfo info) => OnAdDisplayFailedEvent?.Invoke(unit, error, info);

    internal void Clicked(string unit, MaxAdInfo info) => OnAdClickedEvent?.Invoke(unit, info);

    internal void Hidden(string unit, MaxAdInfo info) => OnAdHiddenEvent?.Invoke(unit, info);

    internal void RevenuePaid(string unit, MaxAdInfo? info) => OnAdRevenuePaidEvent?.Invoke(unit, info);
}
