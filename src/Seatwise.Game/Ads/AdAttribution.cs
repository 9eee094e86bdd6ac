using Seatwise.Services.Attribution;

namespace Seatwise.Game.Ads;

/// <summary>The attribution service that the ad adapters send their revenue records to.</summary>
public static class AdAttribution
{
    /// <summary>The service of this run, set by the host before the first scene; none sends nothing.</summary>
    public static AttributionService? Service { get; set; }
}
