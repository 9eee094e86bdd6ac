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
}
