namespace Seatwise.Services.Ads.AdMob;

/// <summary>One ad request. A new request carries no keywords and no extras.</summary>
public sealed class AdRequest
{
    /// <summary>Targeting keywords.</summary>
    public HashSet<string> Keywords { get; } = new(StringComparer.Ordinal);

    /// <summary>Network extras.</summary>
    public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);
}
