using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Farshot.Tests.Shared;

/// <summary>
/// A tiny HTTP server on the loopback address for download and feed tests, compiled into each test project that needs it: each path answers with fixed bytes, a redirect,
/// or a header and then silence. It serves a bounded number of connections and stops when disposed.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, Func<NetworkStream, CancellationToken, Task>> _routes = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _serving;

    public LoopbackServer()
    {
        _listener.Start();
        _serving = Task.Run(ServeAsync);
    }

    public string Address(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    // The answer waits for heldUntil to end first, as a slow network would hold it.
    public LoopbackServer Bytes(string path, byte[] body, bool announceLength = true, string contentType = "video/mp4", Task? heldUntil = null) => Route(path, async (s, t) =>
    {
        if (heldUntil is not null) await heldUntil.WaitAsync(t);
        var length = announceLength ? $"Content-Length: {body.Length}\r\n" : "";
        await s.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: {contentType}\r\n{length}Connection: close\r\n\r\n"), t);
        await s.WriteAsync(body, t);
    });

    public LoopbackServer Redirect(string path, string location) => Route(path, (s, t) =>
        s.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"), t).AsTask());

    // Sends the header and a few bytes, then nothing until the server stops.
    public LoopbackServer Stall(string path) => Route(path, async (s, t) =>
    {
        await s.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 1000\r\nConnection: close\r\n\r\nabc"), t);
        await Task.Delay(Timeout.Infinite, t);
    });

    private LoopbackServer Route(string path, Func<NetworkStream, CancellationToken, Task> answer)
    {
        _routes[path] = answer;
        return this;
    }

    private async Task ServeAsync()
    {
        for (var served = 0; served < 50 && !_stop.IsCancellationRequested; served++)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadPathAsync(stream);
                if (_routes.TryGetValue(path, out var answer)) await answer(stream, _stop.Token);
                else await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"), _stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException)
            {
                // The client gave up or the server is stopping.
            }
        }
    }

    private async Task<string> ReadPathAsync(NetworkStream stream)
    {
        var request = new StringBuilder();
        var buffer = new byte[1024];
        while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0) break;
            request.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        var firstLine = request.ToString().Split("\r\n")[0].Split(' ');
        return firstLine.Length > 1 ? firstLine[1] : "";
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _serving.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // Stopping is all that matters here.
        }
        _stop.Dispose();
    }
}
