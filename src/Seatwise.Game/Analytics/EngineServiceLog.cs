using Seatwise.Engine.Logging;
using Seatwise.Services;

namespace Seatwise.Game.Analytics;

/// <summary>Writes the local services' own lines to the engine log, at the matching level.</summary>
public sealed class EngineServiceLog : IServiceLog
{
    public static EngineServiceLog Instance { get; } = new();

    public void Write(ServiceLogLevel level, string message) => Log.Write(
        level switch
        {
            ServiceLogLevel.Error => LogLevel.Error,
            ServiceLogLevel.Warning => LogLevel.Warning,
            _ => LogLevel.Info,
        },
        message);
}
