namespace Seatwise.Services.Ads.Max;

/// <summary>What the network reports about an ad.</summary>
/// <param name="AdUnitIdentifier">The ad unit.</param>
/// <param name="AdFormat">Format label: "BANNER", "MREC", "INTER", "REWARDED" or "APPOPEN".</param>
/// <param name="NetworkName">The mediated network that served the ad.</param>
/// <param name="NetworkPlacement">The mediated network's placement.</param>
/// <param name="Placement">The placement given with the show; empty otherwise.</param>
/// <param name="CreativeIdentifier">Id of the creative.</param>
/// <param name="Revenue">Revenue of the impression in US dollars.</param>
/// <param name="RevenuePrecision">"publisher_defined", "exact", "estimated" or "undefined".</param>
/// <param name="Currency">Currency of the revenue as the simulator reports it; may be empty.</param>
public sealed record MaxAdInfo(
    string AdUnitIdentifier,
    string AdFormat,
    string NetworkName,
    string NetworkPlacement,
    string Placement,
    string CreativeIdentifier,
    double Revenue,
    string RevenuePrecision,
    string Currency);
