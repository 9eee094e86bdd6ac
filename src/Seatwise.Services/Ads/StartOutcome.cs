namespace Seatwise.Services.Ads;

/// <summary>How a scripted network start answers.</summary>
public enum StartOutcome
{
    /// <summary>The start completes with a status ("fine").</summary>
    Fine,

    /// <summary>The start answers without a status ("noStatus").</summary>
    NoStatus,

    /// <summary>The start never answers ("neverFinishes").</summary>
    NeverFinishes,
}
