/*
 * Serves one configurable answer over real HTTP, with switches that make it late or stall it
 * halfway. A background loop accepts requests and hands each to its own task, which counts it,
 * applies the delay and writes the answer. Tests set the answer, the delay and the stall from
 * their own thread before sending a request, and read the count afterwards.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Seatwise.Services.Tests.Support;

/// <summary>
/// A real HTTP server on 127.0.0.1 and a free port. Each request gets the current answer; a test
/// changes it between requests. Counts requests so tests can tell a cache hit from a fetch.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Task _loop;
    /// <summary>
    /// Request tasks read the status and body on other threads, so both are volatile to make a
    /// test's change visible there.
    /// </summary>
    private volatile int _status = 200;
    private volatile string _body = "{}";
    private volatile int _requests;

    public LoopbackHttpServer()
    {
        var port = FreePort();
        Url = $"http://127.0.0.1:{port}/config.json";
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
        _loop = Task.Run(ServeAsync);
    }

    public string Url { get; }

    public int Requests => _requests;

    /// <summary>Delay before each answer (to let a time-out run out first).</summary>
    public TimeSpan Delay { get; set; }

    /// <summary>Sends the headers and half the body at once, and the rest only after <see cref="Delay"/>.</summary>
    public bool StallInBody { get; set; }

    public void Answer(string body, int status = 200)
    {
        _body = body;
        _status = status;
    }

    /// <summary>
    /// Binding to port 0 makes the system pick an unused port; the probe then lets go of it so that
    /// the HTTP listener, whose prefix needs a definite number, can take it.
    /// </summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        // Closing makes the pending GetContextAsync throw, which the loop takes as its signal to
        // return.
        _listener.Close();
        _loop.Wait(TimeSpan.FromSeconds(2));
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            // Not awaited, so a delayed answer doesn't keep the loop from accepting the next
            // request.
            _ = Task.Run(async () =>
            {
                // Counted before any delay, so a test can see that a request has arrived while its
                // answer is still held back.
                Interlocked.Increment(ref _requests);
                try
                {
                    var bytes = Encoding.UTF8.GetBytes(_body);
                    var sentFirst = 0;
                    if (StallInBody)
                    {
                        context.Response.StatusCode = _status;
                        context.Response.ContentLength64 = bytes.Length;
                        // A 4000-byte body sends 2000 bytes now and the other 2000 after the
                        // delay, while the declared length stays 4000, so the client keeps
                        // waiting.
                        sentFirst = bytes.Length / 2;
                        await context.Response.OutputStream.WriteAsync(bytes.AsMemory(0, sentFirst));
                        await context.Response.OutputStream.FlushAsync();
                    }

                    if (Delay > TimeSpan.Zero)
                    {
                        await Task.Delay(Delay);
                    }

                    // Headers go out with the first body bytes, so in the stalled case they were
                    // set above and can't be changed here.
                    if (!StallInBody)
                    {
                        context.Response.StatusCode = _status;
                        context.Response.ContentType = "application/json";
                        context.Response.ContentLength64 = bytes.Length;
                    }

                    await context.Response.OutputStream.WriteAsync(bytes.AsMemory(sentFirst));
                    context.Response.Close();
                }
                catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                }
            });
        }
    }
}
