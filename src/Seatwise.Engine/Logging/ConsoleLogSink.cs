namespace Seatwise.Engine.Logging;

/// <summary>Writes lines to standard output (information) and standard error (warnings and errors).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
            Console.Out.WriteLine(message);
        else
            Console.Error.WriteLine(level == LogLevel.Warning ? "Warning: " + message : "Error: " + message);
    }
}
