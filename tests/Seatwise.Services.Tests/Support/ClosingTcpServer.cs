/*
 * Plays a web server that breaks off, so that a client's handling of a cut connection can be
 * tested over a real socket. The constructor binds a port, builds the address from it and starts a
 * background loop that takes clients one after another: read to the end of the headers, send the
 * partial answer if it isn't empty, close. Disposal cancels a pending accept, which ends the loop,
 * and waits up to two seconds for it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Seatwise.Services.Tests.Support;

/// <summary>A raw TCP server on 127.0.0.1 that reads a request and closes the connection, optionally after part of an answer.</summary>
public sealed class ClosingTcpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public ClosingTcpServer(string partialAnswer)
    {
        _listener.Start();
        // Port 0 lets the system choose, so the real number is known only after Start.
        Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/config.json";
        _loop = Task.Run(() => ServeAsync(partialAnswer));
    }

    public string Url { get; }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _loop.Wait(TimeSpan.FromSeconds(2));
    }

    private async Task ServeAsync(string partialAnswer)
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            using (client)
            {
                var stream = client.GetStream();
                var request = new StringBuilder();
                var buffer = new byte[4096];
                // The blank line that ends the headers may be split over two reads, so all the
                // text gathered so far is searched.
                while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var read = await stream.ReadAsync(buffer);
                    if (read == 0)
                    {
                        break;
                    }

                    request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }

                if (partialAnswer.Length > 0)
                {
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(partialAnswer));
                }
            }
        }
    }
}
