using System.Globalization;

namespace Seatwise.Services.Ads;

/// <summary>
/// The answer of loads once the scripted queue of a format and ad unit is used up: always fill,
/// never fill, or fill at a rate drawn from the script's seeded random numbers.
/// </summary>
public sealed record LoadPolicy
{
    private LoadPolicy(double fillRate, int? noFillCode)
    {
        FillRate = fillRate;
        NoFillCode = noFillCode;
    }

    /// <summary>Every load fills.</summary>
    public static LoadPolicy Always { get; } = new(1, null);

    /// <summary>No load fills; each fails with the network's no-fill code.</summary>
    public static LoadPolicy Never { get; } = new(0, null);

    /// <summary>Share of loads that fill, from 0 to 1.</summary>
    public double FillRate { get; }

    /// <summary>Error code of the loads that do not fill; null takes the network's no-fill code.</summary>
    public int? NoFillCode { get; }

    /// <summary>Loads fill with the given probability (clamped to 0..1).</summary>
    public static LoadPolicy Rate(double fillRate, int? noFillCode = null) =>
        new(double.IsNaN(fillRate) ? 0 : Math.Clamp(fillRate, 0, 1), noFillCode);

    /// <summary>Reads "always", "never", "never:CODE" or "rate:0.7" (case is ignored).</summary>
    public static bool TryParse(string text, out LoadPolicy policy)
    {
        policy = Always;
        var value = text.Trim().ToLowerInvariant();
        if (value == "always")
        {
            return true;
        }

        if (value == "never")
        {
            policy = Never;
            return true;
        }

        if (value.StartsWith("never:", StringComparison.Ordinal)
            && int.TryParse(value.AsSpan(6), NumberStyles.Integer, CultureInfo.InvariantCulture, out var code))
        {
            policy = Rate(0, code);
            return true;
        }

        if (value.StartsWith("rate:", StringComparison.Ordinal)
            && double.TryParse(value.AsSpan(5), NumberStyles.Float, CultureInfo.InvariantCulture, out var rate)
            && rate is >= 0 and <= 1)
        {
            policy = Rate(rate);
            return true;
        }

        return false;
    }

    /// <inheritdoc />
    public override string ToString() => FillRate switch
    {
        >= 1 => "always",
        <= 0 => NoFillCode is { } code ? string.Create(CultureInfo.InvariantCulture, $"never:{code}") : "never",
        _ => string.Create(CultureInfo.InvariantCulture, $"rate:{FillRate}"),
    };
}
