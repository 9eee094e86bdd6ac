namespace Seatwise.Services.Web;

/// <summary>
/// Web GETs for the game's downloads. Only absolute http and https addresses are requested. The
/// time-out covers the whole exchange, body included; a body over its cap is cut off and fails the
/// request. While the offline switch is on every request fails at once, and turning it on ends the
/// requests under way. A request never throws: its task ends with a <see cref="WebResponse"/>.
/// </summary>
public sealed class WebAccess : IDisposable
{
    public const string OfflineError = "Cannot resolve destination host";
    public const string TimeoutError = "Request timeout";

    private const int MaxRedirects = 5;

    private readonly NetworkSwitch _network;
    private readonly HttpMessageHandler? _handler;
    // Made at the first request: a run that downloads nothing never loads the HTTP stack.
    private HttpClient? _http;
    private CancellationTokenSource _offline = new();

    public WebAccess(NetworkSwitch network, HttpMessageHandler? handler = null)
    {
        _network = network;
        _handler = handler;
        _network.Changed += OnNetworkChanged;
    }

    /// <summary>True for an absolute http or https address, the only ones requested.</summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// GETs <paramref name="address"/>, giving up after <paramref name="timeoutSeconds"/> whole seconds
    /// (none when 0 or less) and when the body passes <paramref name="maxBytes"/>.
    /// </summary>
    public Task<WebResponse> GetAsync(string address, int timeoutSeconds, int maxBytes, CancellationToken token = default)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return Task.FromResult(WebResponse.Failure("Not an http or https address"));
        if (_network.Offline) return Task.FromResult(WebResponse.Failure(OfflineError));
        return Task.Run(() => SendAsync(uri, timeoutSeconds, maxBytes, token), CancellationToken.None);
    }

    public void Dispose()
    {
        _network.Changed -= OnNetworkChanged;
        _offline.Cancel();
        Volatile.Read(ref _http)?.Dispose();
    }

    private HttpClient Http() => LazyInitializer.EnsureInitialized(ref _http, () => new HttpClient(_handler ?? new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = MaxRedirects })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    });

    private async Task<WebResponse> SendAsync(Uri uri, int timeoutSeconds, int maxBytes, CancellationToken token)
    {
        using var timeout = new CancellationTokenSource();
        if (timeoutSeconds > 0) timeout.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
        var offline = _offline.Token;
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, offline, token);
        try
        {
            using var response = await Http().GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            var status = (long)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return WebResponse.Failure($"HTTP/1.1 {status} {response.ReasonPhrase}".TrimEnd(), status);
            if (response.Content.Headers.ContentLength > maxBytes) return TooLarge(maxBytes, status);
            var stream = await response.Content.ReadAsStreamAsync(linked.Token).ConfigureAwait(false);
            await using (stream.ConfigureAwait(false))
            {
                var body = await ReadLimitedAsync(stream, maxBytes, linked.Token).ConfigureAwait(false);
                return body is null ? TooLarge(maxBytes, status) : WebResponse.Success(status, body);
            }
        }
        catch (OperationCanceledException)
        {
            if (offline.IsCancellationRequested || _network.Offline) return WebResponse.Failure(OfflineError);
            return WebResponse.Failure(token.IsCancellationRequested ? "Request aborted" : TimeoutError);
        }
        catch (HttpRequestException exception)
        {
            return WebResponse.Failure(exception.HttpRequestError == HttpRequestError.NameResolutionError
                ? OfflineError
                : "Cannot connect to destination host");
        }
        catch (IOException)
        {
            return WebResponse.Failure("Connection closed before the whole body arrived");
        }
    }

    private static async Task<byte[]?> ReadLimitedAsync(Stream stream, int maxBytes, CancellationToken token)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private static WebResponse TooLarge(int maxBytes, long status) => WebResponse.Failure($"The body is larger than {maxBytes} bytes", status);

    private void OnNetworkChanged(bool offline)
    {
        if (!offline) return;
        var ended = Interlocked.Exchange(ref _offline, new CancellationTokenSource());
        ended.Cancel();
    }
}
