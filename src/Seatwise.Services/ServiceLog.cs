namespace Seatwise.Services;

/// <summary>Ready-made <see cref="IServiceLog"/> implementations.</summary>
public static class ServiceLog
{
    /// <summary>Prefix of every line the services write, to keep them apart from the game's own texts.</summary>
    public const string Prefix = "[sim] ";

    /// <summary>A log that drops every line.</summary>
    public static IServiceLog None { get; } = new DelegateLog(static (_, _) => { });

    /// <summary>Wraps a callback as a log.</summary>
    public static IServiceLog FromDelegate(Action<ServiceLogLevel, string> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        return new DelegateLog(write);
    }

    internal static void Info(this IServiceLog log, string message) => log.Write(ServiceLogLevel.Information, Prefix + message);

    internal static void Warn(this IServiceLog log, string message) => log.Write(ServiceLogLevel.Warning, Prefix + message);

    internal static void Fail(this IServiceLog log, string message) => log.Write(ServiceLogLevel.Error, Prefix + message);

    private sealed class DelegateLog(Action<ServiceLogLevel, string> write) : IServiceLog
    {
        public void Write(ServiceLogLevel level, string message) => write(level, message);
    }
}
