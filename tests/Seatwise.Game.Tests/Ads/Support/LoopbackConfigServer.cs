/*
 * Answers HTTP requests with one JSON body that a test can swap at any time. The constructor
 * settles the port and the address, Start opens the listener and runs ServeAsync on the thread
 * pool, and Dispose closes the listener, which ends that loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Seatwise.Game.Tests.Ads.Support;

/// <summary>
/// A remote-configuration server on 127.0.0.1 at a free port. Its address is known before it is
/// started, so a test can begin offline and bring the server up later. Every request gets the
/// current answer.
/// </summary>
internal sealed class LoopbackConfigServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private Task? _loop;
    /// <summary>
    /// Written by the test and read by the serving task, hence volatile.
    /// </summary>
    private volatile string _body = "{}";
    private int _requests;

    public LoopbackConfigServer()
    {
        // Port 0 makes the system pick a free port; the probe is stopped again so that the
        // listener can bind to it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = $"http://127.0.0.1:{port}/remote-config.json";
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
    }

    public string Url { get; }

    public int Requests => Volatile.Read(ref _requests);

    public void Answer(string body) => _body = body;

    public void Start()
    {
        _listener.Start();
        _loop = Task.Run(ServeAsync);
    }

    public void Dispose()
    {
        _listener.Close();
        // The loop is null when the server was never started.
        _loop?.Wait(TimeSpan.FromSeconds(2));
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
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending wait throw, which is the normal end of
                // the loop.
                return;
            }
            // Counted before the answer is written, so a client that has its answer is already in
            // the count.
            Interlocked.Increment(ref _requests);
            // A client that hangs up costs only its own answer; the loop goes on with the next
            // request.
            try
            {
                var bytes = Encoding.UTF8.GetBytes(_body);
                context.Response.StatusCode = 200;
                context.Response.ContentType = "application/json";
                context.Response.ContentLength64 = bytes.Length;
                await context.Response.OutputStream.WriteAsync(bytes);
                context.Response.Close();
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
            }
        }
    }
}
