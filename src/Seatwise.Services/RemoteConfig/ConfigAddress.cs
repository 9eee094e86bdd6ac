/*
 * Sorts a raw address setting into a web URL, a full file path or a problem text. Parse is the
 * only way to get an instance and sets exactly one of Url, FilePath and Problem, which
 * ConfigSourceReader.ReadAsync relies on to pick its route. An unusable address is reported
 * through Problem, not thrown.
 */
namespace Seatwise.Services.RemoteConfig;

/// <summary>The configured address, sorted into an http(s) URL, a local file, or neither.</summary>
internal sealed class ConfigAddress
{
    private ConfigAddress(Uri? url, string? filePath, string? problem, string display)
    {
        Url = url;
        FilePath = filePath;
        Problem = problem;
        Display = display;
    }

    public Uri? Url { get; }

    public string? FilePath { get; }

    /// <summary>Why the address cannot be used, or null.</summary>
    public string? Problem { get; }

    public string Display { get; }

    public static ConfigAddress Parse(string? address)
    {
        var text = address?.Trim() ?? string.Empty;
        if (text.Length == 0)
        {
            return new ConfigAddress(null, null, "no address is configured", "(none)");
        }

        if (text.Contains("://", StringComparison.Ordinal))
        {
            if (!Uri.TryCreate(text, UriKind.Absolute, out var uri))
            {
                return new ConfigAddress(null, null, $"\"{text}\" is not a valid URL", text);
            }

            if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            {
                return new ConfigAddress(uri, null, null, uri.ToString());
            }

            if (uri.IsFile)
            {
                return new ConfigAddress(null, uri.LocalPath, null, uri.LocalPath);
            }

            return new ConfigAddress(null, null, $"the scheme \"{uri.Scheme}\" is not supported; use http, https or a file", text);
        }

        try
        {
            // A relative path starts at the application's folder, not the current directory.
            // Whether the file exists is not checked here.
            var path = Path.GetFullPath(text, AppContext.BaseDirectory);
            return new ConfigAddress(null, path, null, path);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return new ConfigAddress(null, null, $"\"{text}\" is not a valid file path", text);
        }
    }
}
