namespace Seatwise.Services.Ads.AdMob;

/// <summary>The answer of a start: the status of each mediation adapter by class name.</summary>
public sealed class InitializationStatus
{
    private readonly Dictionary<string, AdapterStatus> _adapters;

    internal InitializationStatus(Dictionary<string, AdapterStatus> adapters)
    {
        _adapters = adapters;
    }

    /// <summary>The status of each adapter, by class name.</summary>
    public IReadOnlyDictionary<string, AdapterStatus> GetAdapterStatusMap() => _adapters;

    /// <summary>The status of one adapter, or none.</summary>
    public AdapterStatus? GetAdapterStatusForClassName(string className) => _adapters.GetValueOrDefault(className);
}
