/*
 * Fetches the bytes of a configuration document without interpreting them. ReadAsync picks the web
 * or the file route from the ConfigAddress, and both end in ReadLimitedAsync, which enforces
 * maxBytes while reading. Each route translates its transport errors into a FetchFailure, whereas
 * cancellation through the token is not caught and reaches the caller as it is. The HTTP client is
 * the only state kept between reads and lives until Dispose.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Seatwise.Services.RemoteConfig;

/// <summary>Reads the raw document from an http(s) URL or a file, turning every failure into a <see cref="RemoteConfigFetchException"/>.</summary>
internal sealed class ConfigSourceReader(TimeSpan connectTimeout, int maxBytes) : IDisposable
{
    // Made at the first read from a web address: a file source never loads the HTTP stack.
    private HttpClient? _http;

    /// <summary>
    /// Does nothing when no web address was ever read, because the client was never made.
    /// </summary>
    public void Dispose() => Volatile.Read(ref _http)?.Dispose();

    public async Task<ReadOnlyMemory<byte>> ReadAsync(ConfigAddress address, CancellationToken token)
    {
        if (address.Problem is not null)
        {
            throw new RemoteConfigFetchException(FetchFailure.InvalidAddress, address.Problem);
        }

        return address.Url is not null
            ? await ReadHttpAsync(address.Url, token).ConfigureAwait(false)
            : await ReadFileAsync(address.FilePath!, token).ConfigureAwait(false);
    }

    /// <summary>
    /// The client's own timeout is off, so once connected only the caller's token limits how long a
    /// request may take. Concurrent first calls all receive the one client that was stored.
    /// </summary>
    private HttpClient Http() => LazyInitializer.EnsureInitialized(ref _http,
        () => new HttpClient(new SocketsHttpHandler { ConnectTimeout = connectTimeout, MaxAutomaticRedirections = 5 }) { Timeout = Timeout.InfiniteTimeSpan });

    private async Task<ReadOnlyMemory<byte>> ReadHttpAsync(Uri url, CancellationToken token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
        try
        {
            // Returns once the headers are in; by default the client would buffer the whole body
            // before the size checks below could refuse it.
            using var response = await Http().SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            // Tested before the general status check, which would otherwise report 429 as a plain
            // HttpStatus failure.
            if (response.StatusCode == HttpStatusCode.TooManyRequests)
            {
                throw new RemoteConfigFetchException(FetchFailure.Throttled, $"the server answered {status} (too many requests)", statusCode: status);
            }

            if (!response.IsSuccessStatusCode)
            {
                throw new RemoteConfigFetchException(FetchFailure.HttpStatus, $"the server answered {status} {response.ReasonPhrase}", statusCode: status);
            }

            // A missing Content-Length is null and makes this comparison false, so such a body
            // goes on to ReadLimitedAsync, which counts the bytes itself.
            if (response.Content.Headers.ContentLength > maxBytes)
            {
                throw TooLarge();
            }

            var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            await using (stream.ConfigureAwait(false))
            {
                return await ReadLimitedAsync(stream, token).ConfigureAwait(false);
            }
        }
        catch (HttpRequestException exception)
        {
            // These two errors mean that a server was reached but its answer broke off or was
            // malformed. Others, such as a failed name lookup or a refused connection, count as
            // Unreachable.
            var failure = exception.HttpRequestError is HttpRequestError.ResponseEnded or HttpRequestError.InvalidResponse
                ? FetchFailure.ConnectionClosed
                : FetchFailure.Unreachable;
            throw new RemoteConfigFetchException(failure, $"{url} could not be fetched: {exception.Message}", exception);
        }
        catch (IOException exception)
        {
            throw new RemoteConfigFetchException(FetchFailure.ConnectionClosed, $"the connection to {url} was closed: {exception.Message}", exception);
        }
    }

    private async Task<ReadOnlyMemory<byte>> ReadFileAsync(string path, CancellationToken token)
    {
        try
        {
            // The sharing flags let other processes write, replace or delete the file while it is
            // being read.
            var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 4096, useAsync: true);
            await using (stream.ConfigureAwait(false))
            {
                // Refuses a large file before reading it; one that grows after this check is still
                // stopped by ReadLimitedAsync.
                if (stream.Length > maxBytes)
                {
                    throw TooLarge();
                }

                return await ReadLimitedAsync(stream, token).ConfigureAwait(false);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new RemoteConfigFetchException(FetchFailure.Unreachable, $"{path} could not be read: {exception.Message}", exception);
        }
    }

    private async Task<ReadOnlyMemory<byte>> ReadLimitedAsync(Stream stream, CancellationToken token)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            // Checked before the chunk is stored, so the buffer never holds more than maxBytes.
            // With a limit of 20000, a first chunk of 16384 leaves room for 3616 more; exactly
            // 20000 is accepted.
            if (buffer.Length + read > maxBytes)
            {
                throw TooLarge();
            }

            buffer.Write(chunk, 0, read);
        }

        // Hands out the stream's own array without copying. The array is usually longer than the
        // content, so the slice keeps unused bytes out; an empty source gives empty memory, not an
        // error.
        return buffer.GetBuffer().AsMemory(0, (int)buffer.Length);
    }

    private RemoteConfigFetchException TooLarge() =>
        new(FetchFailure.InvalidDocument, $"the document is larger than {maxBytes} bytes");
}
