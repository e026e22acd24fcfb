/*
 * Answers HTTP requests on a loopback socket from a table of canned routes and records them for
 * tests to inspect. The constructor binds a port and starts AcceptLoop in the background;
 * AcceptLoop hands each connection to its own Serve task, which handles requests in turn on the
 * same open connection. Tests may add routes through On while requests are being served, so the
 * route table is locked, and Received is a concurrent queue. Dispose cancels the token that the
 * loops share, then closes the listener and the accepted clients.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pasture.Engine.Tests.Platform;

/// <summary>A small HTTP/1.1 server on 127.0.0.1: routes answer with a status and a body, or hang.</summary>
internal sealed class LoopbackServer : IDisposable
{
    public sealed record Request(string Method, string Path, Dictionary<string, string> Headers, string Body);

    public sealed record Route(int Status, string Reason, byte[] Body, bool Hang = false, string ContentType = "text/plain; charset=utf-8", string ExtraHeaders = "");

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests don't collide. The
    /// real number is known only after Start, through Port.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, Route> _routes = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<TcpClient> _clients = [];

    public LoopbackServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public ConcurrentQueue<Request> Received { get; } = new();

    public LoopbackServer On(string path, Route route)
    {
        lock (_routes) _routes[path] = route;
        return this;
    }

    public LoopbackServer On(string path, int status, string body) =>
        On(path, new Route(status, status == 200 ? "OK" : status == 404 ? "Not Found" : "Error", Encoding.UTF8.GetBytes(body)));

    /// <summary>A port on which nothing listens.</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener makes the accept throw, and that
            // exception is what ends the loop.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            lock (_clients) _clients.Add(client);
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            while (!_stop.IsCancellationRequested)
            {
                var head = await ReadHead(stream);
                if (head is null) return;
                var lines = head.Split("\r\n");
                var parts = lines[0].Split(' ');
                var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
                foreach (var line in lines.Skip(1).Where(l => l.Contains(':')))
                {
                    var colon = line.IndexOf(':');
                    headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
                }
                var length = headers.TryGetValue("Content-Length", out var l) ? int.Parse(l) : 0;
                var body = new byte[length];
                var read = 0;
                while (read < length) read += await stream.ReadAsync(body.AsMemory(read), _stop.Token);
                // Recorded before the route is looked up, so hanging and unrouted requests show up
                // too; a test can wait on this queue to know that a request has arrived.
                Received.Enqueue(new Request(parts[0], parts[1], headers, Encoding.UTF8.GetString(body)));
                Route? route;
                lock (_routes) _routes.TryGetValue(parts[1], out route);
                route ??= new Route(404, "Not Found", []);
                if (route.Hang)
                {
                    // Holds the connection open without an answer until Dispose cancels the token;
                    // the cancellation then throws into the catch below.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                // ExtraHeaders must end each header with \r\n itself, because the last \r\n here
                // is only the blank line that closes the head.
                var response = $"HTTP/1.1 {route.Status} {route.Reason}\r\nContent-Type: {route.ContentType}\r\nContent-Length: {route.Body.Length}\r\n{route.ExtraHeaders}\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(response), _stop.Token);
                await stream.WriteAsync(route.Body, _stop.Token);
            }
        }
        catch (Exception) { }
        finally { client.Dispose(); }
    }

    private async Task<string?> ReadHead(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        while (true)
        {
            // Reading one byte at a time stops exactly at the blank line, so the body stays in the
            // stream for Serve. A connection closed before that gives null.
            if (await stream.ReadAsync(one, _stop.Token) == 0) return null;
            buffer.Add(one[0]);
            var n = buffer.Count;
            if (n >= 4 && buffer[n - 4] == '\r' && buffer[n - 3] == '\n' && buffer[n - 2] == '\r' && buffer[n - 1] == '\n')
                return Encoding.ASCII.GetString(buffer.ToArray(), 0, n - 4);
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_clients)
            foreach (var c in _clients) c.Dispose();
    }
}
