using System.Globalization;

namespace Seatwise.Services.Analytics;

/// <summary>One named, typed parameter of an analytics event.</summary>
public readonly struct AnalyticsParameter
{
    /// <summary>A text parameter.</summary>
    public AnalyticsParameter(string name, string value)
    {
        _name = name;
        Kind = AnalyticsParameterKind.Text;
        TextValue = value;
    }

    /// <summary>An integer parameter.</summary>
    public AnalyticsParameter(string name, long value)
    {
        _name = name;
        Kind = AnalyticsParameterKind.Integer;
        IntegerValue = value;
    }

    /// <summary>A double parameter.</summary>
    public AnalyticsParameter(string name, double value)
    {
        _name = name;
        Kind = AnalyticsParameterKind.Double;
        DoubleValue = value;
    }

    private readonly string? _name;

    /// <summary>The parameter's name (empty for a default value).</summary>
    public string Name => _name ?? string.Empty;

    /// <summary>Which of the value properties holds the value.</summary>
    public AnalyticsParameterKind Kind { get; }

    /// <summary>The value of a <see cref="AnalyticsParameterKind.Text"/> parameter.</summary>
    public string? TextValue { get; }

    /// <summary>The value of an <see cref="AnalyticsParameterKind.Integer"/> parameter.</summary>
    public long IntegerValue { get; }

    /// <summary>The value of a <see cref="AnalyticsParameterKind.Double"/> parameter.</summary>
    public double DoubleValue { get; }

    /// <inheritdoc/>
    public override string ToString() => Kind switch
    {
        AnalyticsParameterKind.Text => $"{Name}={TextValue}",
        AnalyticsParameterKind.Integer => $"{Name}={IntegerValue.ToString(CultureInfo.InvariantCulture)}",
        _ => $"{Name}={DoubleValue.ToString("R", CultureInfo.InvariantCulture)}",
    };
}
