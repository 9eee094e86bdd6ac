namespace Seatwise.Services;

/// <summary>
/// Where the local services write their own lines. The host adapts the engine log to it.
/// Implementations must accept calls from any thread.
/// </summary>
public interface IServiceLog
{
    /// <summary>Writes one line at the given level.</summary>
    void Write(ServiceLogLevel level, string message);
}
