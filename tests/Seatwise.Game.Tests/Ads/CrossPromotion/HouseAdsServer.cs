using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Seatwise.Game.Tests.Ads.CrossPromotion;

/// <summary>
/// A web server on 127.0.0.1 at a free port for the house-ads list and its pictures: each path has
/// its answer (404 otherwise), every request is recorded in order, and the server stops by itself
/// after a minute should a test never dispose it.
/// </summary>
internal sealed class HouseAdsServer : IDisposable
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(1);

    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, Answer> _answers = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly CancellationTokenSource _stop = new(Lifetime);
    private readonly Task _loop;

    public HouseAdsServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Root = $"http://127.0.0.1:{Port}";
        _listener.Prefixes.Add(Root + "/");
        _listener.Start();
        _stop.Token.Register(() => _listener.Close());
        _loop = Task.Run(ServeAsync);
    }

    public int Port { get; }

    /// <summary>"http://127.0.0.1:port", without a closing slash.</summary>
    public string Root { get; }

    /// <summary>Path and query of every request, in arrival order.</summary>
    public IReadOnlyList<string> Requests => _requests.ToArray();

    public int RequestsFor(string path) => _requests.Count(r => r == path || r.StartsWith(path + "?", StringComparison.Ordinal));

    public void Serve(string path, byte[] body, int status = 200) => _answers[path] = new Answer(status, body, false);

    public void Serve(string path, string text, int status = 200) => Serve(path, System.Text.Encoding.UTF8.GetBytes(text), status);

    /// <summary>Takes requests to <paramref name="path"/> and never answers them.</summary>
    public void Hang(string path) => _answers[path] = new Answer(200, [], true);

    public void Dispose()
    {
        _stop.Cancel();
        _loop.Wait(TimeSpan.FromSeconds(2));
        _stop.Dispose();
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => RespondAsync(context));
        }
    }

    private async Task RespondAsync(HttpListenerContext context)
    {
        var url = context.Request.Url!;
        _requests.Enqueue(url.PathAndQuery);
        try
        {
            if (!_answers.TryGetValue(url.AbsolutePath, out var answer)) answer = new Answer(404, [], false);
            if (answer.Hang) await Task.Delay(Timeout.Infinite, _stop.Token);
            context.Response.StatusCode = answer.Status;
            context.Response.ContentLength64 = answer.Body.Length;
            await context.Response.OutputStream.WriteAsync(answer.Body, _stop.Token);
            context.Response.Close();
        }
        catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException or OperationCanceledException)
        {
        }
    }

    private sealed record Answer(int Status, byte[] Body, bool Hang);
}
