using System.Globalization;

namespace Seatwise.Services.Ads;

/// <summary>One scripted answer to a load.</summary>
/// <param name="Kind">What the load answers.</param>
/// <param name="ErrorCode">The network's error code of a <see cref="LoadOutcomeKind.NoFill"/>; null takes the network's no-fill code.</param>
public sealed record LoadOutcome(LoadOutcomeKind Kind, int? ErrorCode = null)
{
    /// <summary>An ad is delivered.</summary>
    public static LoadOutcome Fill { get; } = new(LoadOutcomeKind.Fill);

    /// <summary>No fill with the network's own no-fill code.</summary>
    public static LoadOutcome NoFill { get; } = new(LoadOutcomeKind.NoFill);

    /// <summary>An answer with neither an ad nor an error.</summary>
    public static LoadOutcome Empty { get; } = new(LoadOutcomeKind.Empty);

    /// <summary>The call that starts the load throws.</summary>
    public static LoadOutcome Throw { get; } = new(LoadOutcomeKind.Throw);

    /// <summary>No fill with the given error code.</summary>
    public static LoadOutcome NoFillWith(int code) => new(LoadOutcomeKind.NoFill, code);

    /// <summary>
    /// Reads "fill", "noFill", "noFill:CODE", "empty" or "throw" (case is ignored).
    /// </summary>
    public static bool TryParse(string text, out LoadOutcome outcome)
    {
        outcome = Fill;
        var value = text.Trim();
        var colon = value.IndexOf(':', StringComparison.Ordinal);
        var head = colon < 0 ? value : value[..colon];
        switch (head.ToLowerInvariant())
        {
            case "fill" when colon < 0:
                outcome = Fill;
                return true;
            case "empty" when colon < 0:
                outcome = Empty;
                return true;
            case "throw" when colon < 0:
                outcome = Throw;
                return true;
            case "nofill" when colon < 0:
                outcome = NoFill;
                return true;
            case "nofill":
                if (int.TryParse(value[(colon + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var code))
                {
                    outcome = NoFillWith(code);
                    return true;
                }

                return false;
            default:
                return false;
        }
    }

    /// <inheritdoc />
    public override string ToString() => Kind == LoadOutcomeKind.NoFill && ErrorCode is { } code
        ? string.Create(CultureInfo.InvariantCulture, $"noFill:{code}")
        : Kind switch
        {
            LoadOutcomeKind.Fill => "fill",
            LoadOutcomeKind.NoFill => "noFill",
            LoadOutcomeKind.Empty => "empty",
            _ => "throw",
        };
}
