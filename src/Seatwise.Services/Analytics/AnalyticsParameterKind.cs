namespace Seatwise.Services.Analytics;

/// <summary>Type of an analytics parameter value.</summary>
public enum AnalyticsParameterKind
{
    /// <summary>A text value.</summary>
    Text,

    /// <summary>A 64-bit integer value.</summary>
    Integer,

    /// <summary>A double-precision value.</summary>
    Double,
}
