namespace Seatwise.Services.RemoteConfig;

/// <summary>Settings of the remote-configuration service.</summary>
public sealed class RemoteConfigSettings
{
    /// <summary>
    /// Where the document comes from: an <c>http://</c> or <c>https://</c> URL, a <c>file://</c> URL
    /// or a file path (a relative path is taken from the application's base folder).
    /// </summary>
    public string Address { get; init; } = string.Empty;

    /// <summary>Longest a fetch may take before its task faults (default 30 s).</summary>
    public TimeSpan FetchTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Cache expiry of <see cref="RemoteConfigService.FetchAsync()"/> without an argument (default 12 h).</summary>
    public TimeSpan MinimumFetchInterval { get; init; } = TimeSpan.FromHours(12);

    /// <summary>How often an http(s) source is polled while a live-update listener is registered (default 30 s).</summary>
    public TimeSpan PollInterval { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Quiet time after a file change before the file is read, so a write in progress is not read half done (default 100 ms).</summary>
    public TimeSpan FileSettleTime { get; init; } = TimeSpan.FromMilliseconds(100);

    /// <summary>Largest accepted document, in bytes (default 1 MiB).</summary>
    public int MaxDocumentBytes { get; init; } = 1024 * 1024;

    /// <summary>A copy in which every unusable value is replaced by its default, with a warning.</summary>
    internal RemoteConfigSettings Checked(IServiceLog log)
    {
        var defaults = new RemoteConfigSettings();
        TimeSpan Positive(TimeSpan value, TimeSpan fallback, string name)
        {
            if (value > TimeSpan.Zero && value.TotalMilliseconds <= int.MaxValue)
            {
                return value;
            }

            log.Warn($"remote configuration: {name} {value} is not usable; {fallback} is used");
            return fallback;
        }

        var maxBytes = MaxDocumentBytes;
        if (maxBytes <= 0)
        {
            log.Warn($"remote configuration: a document limit of {maxBytes} bytes is not usable; {defaults.MaxDocumentBytes} is used");
            maxBytes = defaults.MaxDocumentBytes;
        }

        return new RemoteConfigSettings
        {
            Address = Address ?? string.Empty,
            FetchTimeout = Positive(FetchTimeout, defaults.FetchTimeout, "fetch time-out"),
            MinimumFetchInterval = MinimumFetchInterval < TimeSpan.Zero ? TimeSpan.Zero : MinimumFetchInterval,
            PollInterval = Positive(PollInterval, defaults.PollInterval, "poll interval"),
            FileSettleTime = FileSettleTime < TimeSpan.Zero || FileSettleTime.TotalMilliseconds > int.MaxValue ? defaults.FileSettleTime : FileSettleTime,
            MaxDocumentBytes = maxBytes,
        };
    }
}
