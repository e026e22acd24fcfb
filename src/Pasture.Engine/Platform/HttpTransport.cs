using System.Net;
using System.Net.Sockets;

namespace Pasture.Engine.Platform;

/// <summary>
/// The one HTTP client every request shares (sockets are pooled, not opened per request).
/// The connect time-out is read at each connection, so it can change while the game runs.
/// </summary>
internal static class HttpTransport
{
    public const int DefaultConnectTimeoutSeconds = 10;

    private static readonly Lazy<HttpClient> SharedClient = new(Create, LazyThreadSafetyMode.ExecutionAndPublication);
    private static volatile int _connectTimeoutSeconds = DefaultConnectTimeoutSeconds;

    public static HttpClient Client => SharedClient.Value;

    public static int ConnectTimeoutSeconds
    {
        get => _connectTimeoutSeconds;
        // Anything below 1 becomes 1, since a zero limit would cancel at once and a negative one
        // can make CancelAfter throw.
        set => _connectTimeoutSeconds = Math.Max(1, value);
    }

    private static HttpClient Create()
    {
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            UseCookies = false,
            // Redirects are followed by WebRequest, which decides where a body may go.
            AllowAutoRedirect = false,
            ConnectCallback = ConnectAsync,
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private static async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(TimeSpan.FromSeconds(_connectTimeoutSeconds));
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, limit.Token).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            // No NetworkStream owns the socket yet, so it must be closed here.
            socket.Dispose();
            throw new ConnectTimeoutException(context.DnsEndPoint.ToString());
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    [StaticReset]
    internal static void Reset() => _connectTimeoutSeconds = DefaultConnectTimeoutSeconds;
}
