namespace Seatwise.Engine.Logging;

/// <summary>Receives every line written through <see cref="Log"/>. Called under the log's lock.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
