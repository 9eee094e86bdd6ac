using System.Globalization;

namespace Seatwise.Services.RemoteConfig;

/// <summary>
/// One configuration value. Every value is kept as text; the typed readers never throw: an absent
/// key reads "" / 0 / 0.0 / false, and so does a value that does not read as the asked type
/// (for example "abc" or "1.5" as an integer, or "maybe" as a bool).
/// </summary>
public readonly struct ConfigValue
{
    private readonly string? _text;

    /// <summary>Creates a value from its text (the service makes them; tests may too).</summary>
    public ConfigValue(string text, ValueSource source)
    {
        _text = text;
        Source = source;
    }

    /// <summary>Where the value came from.</summary>
    public ValueSource Source { get; }

    /// <summary>The value as text (numbers as written in the document, bools as "true" / "false").</summary>
    public string StringValue => _text ?? string.Empty;

    /// <summary>The value as a 64-bit integer (invariant digits with an optional sign), else 0.</summary>
    public long LongValue =>
        long.TryParse(StringValue.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0L;

    /// <summary>The value as a double (invariant culture), else 0.0.</summary>
    public double DoubleValue =>
        double.TryParse(StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0.0;

    /// <summary>True for "1", "true", "t", "yes", "y" or "on" (any case); false for anything else.</summary>
    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() is "1" or "true" or "t" or "yes" or "y" or "on";

    /// <inheritdoc/>
    public override string ToString() => StringValue;
}
