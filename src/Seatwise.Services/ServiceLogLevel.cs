namespace Seatwise.Services;

/// <summary>Severity of a line a service writes to the host's log.</summary>
public enum ServiceLogLevel
{
    /// <summary>Ordinary progress.</summary>
    Information,

    /// <summary>Something was refused or ignored; the service goes on.</summary>
    Warning,

    /// <summary>An operation failed; the service goes on.</summary>
    Error,
}
