using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Pasture.Engine.Rendering;
using StbImageSharp;

namespace Pasture.Engine.Platform;

/// <summary>
/// One HTTP request: GET (text, bytes or an image) or a form POST. The transfer runs off the main
/// thread; the outcome is filled in and the callbacks run on the main thread at the start of a
/// frame, so game code never sees a half-finished request.
/// </summary>
public sealed class WebRequest : IDisposable
{
    public const int DefaultTimeoutSeconds = 60;
    public const int MaxRedirects = 5;

    /// <summary>The largest answer any request takes unless told otherwise (promotion images are the largest).</summary>
    public const int DefaultMaxResponseBytes = 16 << 20;

    private readonly List<(string Name, string Value)> _headers = [];
    private readonly IReadOnlyList<KeyValuePair<string, string>>? _form;
    private readonly bool _decodeTexture;
    /// <summary>
    /// Cancelled by Abort and Dispose; RunAsync links its deadline to it. Complete disposes it once
    /// the worker has finished with it.
    /// </summary>
    private readonly CancellationTokenSource _cancel = new();
    /// <summary>
    /// Non-null from the first Send on, which is what blocks a second send and late headers.
    /// </summary>
    private WebRequestOperation? _operation;
    private Action<WebRequest>? _onComplete;
    private Dictionary<string, string> _responseHeaders = new(StringComparer.OrdinalIgnoreCase);
    private string? _text;
    private bool _disposed;

    private WebRequest(string url, string method, IReadOnlyList<KeyValuePair<string, string>>? form, bool decodeTexture)
    {
        this.url = url;
        this.method = method;
        _form = form;
        _decodeTexture = decodeTexture;
    }

    public static WebRequest Get(string url) => new(url, "GET", null, false);

    /// <summary>A GET whose body is decoded (PNG or JPEG) into <see cref="texture"/>.</summary>
    public static WebRequest GetTexture(string url) => new(url, "GET", null, true);

    /// <summary>A POST of the fields as application/x-www-form-urlencoded.</summary>
    public static WebRequest Post(string url, IEnumerable<KeyValuePair<string, string>> form) =>
        new(url, "POST", [.. form], false);

    /// <summary>Seconds allowed to open a connection, for every request.</summary>
    public static int connectTimeout
    {
        get => HttpTransport.ConnectTimeoutSeconds;
        set => HttpTransport.ConnectTimeoutSeconds = value;
    }

    public string url { get; }
    public string method { get; }

    /// <summary>Seconds allowed for the whole request; 0 means <see cref="DefaultTimeoutSeconds"/>.</summary>
    public int timeout { get; set; }

    /// <summary>Bytes of answer body allowed; a longer answer fails as a data processing error.</summary>
    public int maxResponseBytes { get; set; } = DefaultMaxResponseBytes;

    /// <summary>Asks servers and proxies for a fresh answer rather than a cached one.</summary>
    public bool noCache { get; set; }

    public bool isDone { get; private set; }
    public WebRequestResult result { get; private set; } = WebRequestResult.InProgress;
    public long responseCode { get; private set; }

    /// <summary>Null on success; otherwise a short text saying what went wrong.</summary>
    public string? error { get; private set; }

    public byte[] bytes { get; private set; } = [];
    /// <summary>
    /// Decoded on first read and then cached. Complete clears the cache, since reading this too
    /// early would otherwise keep the empty text. Error responses have a body here too.
    /// </summary>
    public string text => _text ??= Encoding.UTF8.GetString(bytes);
    public Texture2D? texture { get; private set; }

    /// <summary>Completes when the transfer thread has finished; the outcome still waits for the main thread.</summary>
    internal Task? Transfer { get; private set; }

    public void SetRequestHeader(string name, string value)
    {
        if (_operation is not null) throw new InvalidOperationException("headers must be set before the request is sent");
        _headers.Add((name, value));
    }

    /// <summary>
    /// Names match in any case. Until the request completes the table is empty and the answer is
    /// null.
    /// </summary>
    public string? GetResponseHeader(string name) => _responseHeaders.TryGetValue(name, out var v) ? v : null;

    /// <summary>Starts the request; yield on the result in a routine.</summary>
    public WebRequestOperation Send()
    {
        if (_operation is not null) throw new InvalidOperationException($"request to {url} was already sent");
        _operation = new WebRequestOperation(this);
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            var offline = new Outcome { Result = WebRequestResult.ConnectionError, Error = "Cannot connect to destination host" };
            MainThread.Post(() => Complete(offline));
            Transfer = Task.CompletedTask;
            return _operation;
        }
        Transfer = Task.Run(async () =>
        {
            Outcome outcome;
            try
            {
                outcome = await RunAsync().ConfigureAwait(false);
            }
            catch (Exception e)
            {
                // Whatever goes wrong, the caller hears of it: a request never stays open.
                outcome = new Outcome { Result = WebRequestResult.ConnectionError, Error = "Request failed (" + e.GetType().Name + ")" };
            }
            MainThread.Post(() => Complete(outcome));
        });
        return _operation;
    }

    /// <summary>Starts the request and calls <paramref name="onComplete"/> on the main thread when it is done.</summary>
    public WebRequestOperation Send(Action<WebRequest> onComplete)
    {
        _onComplete = onComplete;
        return Send();
    }

    /// <summary>Stops a running transfer; it completes as a connection error.</summary>
    public void Abort()
    {
        // After completion the source is disposed and Cancel would throw, hence the check. An
        // abort before Send is remembered, and a transfer started later ends as aborted.
        if (!isDone) _cancel.Cancel();
    }

    /// <summary>Stops the transfer; a request disposed before it completes runs no callbacks.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        // Set before the abort so that Complete, which still runs and fills in the result, returns
        // before the callbacks.
        _disposed = true;
        Abort();
    }

    private sealed class AnswerTooLargeException : Exception;

    /// <summary>
    /// Written by the worker alone and handed over through the queue, so the two threads do not use
    /// it at the same time.
    /// </summary>
    private sealed class Outcome
    {
        public WebRequestResult Result;
        public long Code;
        public string? Error;
        public byte[] Body = [];
        public Dictionary<string, string> Headers = new(StringComparer.OrdinalIgnoreCase);
        public ImageResult? Image;
    }

    private async Task<Outcome> RunAsync()
    {
        var outcome = new Outcome();
        var seconds = timeout > 0 ? timeout : DefaultTimeoutSeconds;
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token);
        limit.CancelAfter(TimeSpan.FromSeconds(seconds));
        try
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                outcome.Result = WebRequestResult.ConnectionError;
                outcome.Error = "Malformed URL";
                return outcome;
            }
            using var response = await SendFollowingRedirectsAsync(uri, limit.Token).ConfigureAwait(false);
            outcome.Code = (long)response.StatusCode;
            foreach (var header in response.Headers.Concat(response.Content.Headers))
                outcome.Headers[header.Key] = string.Join(", ", header.Value);
            if (IsRedirect(response.StatusCode))
            {
                outcome.Result = WebRequestResult.ProtocolError;
                outcome.Error = $"HTTP/1.1 {outcome.Code} redirect not followed";
                return outcome;
            }
            outcome.Body = await ReadCappedAsync(response.Content, limit.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                outcome.Result = WebRequestResult.ProtocolError;
                outcome.Error = $"HTTP/1.1 {outcome.Code} {response.ReasonPhrase}".TrimEnd();
                return outcome;
            }
            outcome.Result = WebRequestResult.Success;
            if (_decodeTexture) Decode(outcome);
        }
        catch (OperationCanceledException)
        {
            outcome.Result = WebRequestResult.ConnectionError;
            outcome.Error = _cancel.IsCancellationRequested ? "Request aborted" : "Request timeout";
        }
        catch (HttpRequestException e)
        {
            outcome.Result = WebRequestResult.ConnectionError;
            outcome.Error = Describe(e);
        }
        catch (AnswerTooLargeException)
        {
            outcome.Result = WebRequestResult.DataProcessingError;
            outcome.Error = $"Answer larger than {maxResponseBytes} bytes";
        }
        catch (Exception e) when (e is IOException or InvalidDataException or InvalidOperationException or NotSupportedException)
        {
            // A body the decoder rejects (a bad Content-Encoding, a cut stream) still ends the request.
            outcome.Result = WebRequestResult.DataProcessingError;
            outcome.Error = "Failed to read the answer";
        }
        return outcome;
    }

    /// <summary>
    /// Follows up to <see cref="MaxRedirects"/> redirects by hand: a request with a body (the legal name
    /// and ID number of a registration) is never sent on to another origin, and https never falls back
    /// to http. A 301, 302 or 303 turns a POST into a GET without its body, as browsers do.
    /// </summary>
    private async Task<HttpResponseMessage> SendFollowingRedirectsAsync(Uri uri, CancellationToken cancel)
    {
        var withBody = _form is not null;
        for (var hop = 0; ; hop++)
        {
            using var message = BuildMessage(uri, withBody);
            var response = await HttpTransport.Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location || hop >= MaxRedirects) return response;
            var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
            var sameOrigin = Uri.Compare(next, uri, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0;
            var keepsBody = withBody && (int)response.StatusCode is 307 or 308;
            if ((next.Scheme != Uri.UriSchemeHttp && next.Scheme != Uri.UriSchemeHttps)
                || (uri.Scheme == Uri.UriSchemeHttps && next.Scheme != Uri.UriSchemeHttps)
                || (withBody && !sameOrigin))
            {
                Log.Warning($"[WebRequest] {method} {AddressForLog()}: redirect to {next.GetLeftPart(UriPartial.Authority)} not followed");
                return response;
            }
            response.Dispose();
            withBody = keepsBody;
            uri = next;
        }
    }

    private static bool IsRedirect(System.Net.HttpStatusCode code) => (int)code is 301 or 302 or 303 or 307 or 308;

    private async Task<byte[]> ReadCappedAsync(HttpContent content, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > maxResponseBytes) throw new AnswerTooLargeException();
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > maxResponseBytes) throw new AnswerTooLargeException();
            body.Write(buffer, 0, read);
        }
        return body.ToArray();
    }

    private HttpRequestMessage BuildMessage(Uri uri, bool withBody)
    {
        var message = new HttpRequestMessage(withBody ? HttpMethod.Post : HttpMethod.Get, uri);
        if (withBody) message.Content = new FormUrlEncodedContent(_form!);
        if (noCache)
        {
            message.Headers.CacheControl = new CacheControlHeaderValue { NoCache = true };
            message.Headers.Pragma.ParseAdd("no-cache");
        }
        foreach (var (name, value) in _headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value)) continue;
            message.Content?.Headers.Remove(name);
            message.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    /// <summary>
    /// Runs on the worker, so only the upload in Complete costs main-thread time. The pixels come
    /// out as four bytes each: a 2 by 3 image gives 24 bytes.
    /// </summary>
    private static void Decode(Outcome outcome)
    {
        try
        {
            outcome.Image = ImageResult.FromMemory(outcome.Body, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException)
        {
            outcome.Image = null;
        }
        // Failed decodes and empty sizes end the same way, with no image, so Complete creates no
        // texture. The code and body stay available.
        if (outcome.Image is null || outcome.Image.Width <= 0 || outcome.Image.Height <= 0)
        {
            outcome.Image = null;
            outcome.Result = WebRequestResult.DataProcessingError;
            outcome.Error = "Failed to decode the image";
        }
    }

    private static string Describe(HttpRequestException e)
    {
        // The handler wraps the real cause, so the chain is walked from the outside in. Name
        // lookup failures are tested first because they are socket exceptions too and would
        // otherwise match the general case.
        for (Exception? inner = e; inner is not null; inner = inner.InnerException)
        {
            if (inner is SocketException { SocketErrorCode: SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain })
                return "Cannot resolve destination host";
            if (inner is ConnectTimeoutException or SocketException) return "Cannot connect to destination host";
        }
        return e.HttpRequestError == HttpRequestError.NameResolutionError ? "Cannot resolve destination host" : "Cannot connect to destination host";
    }

    // Query strings can carry tokens; the log gets the address without them.
    private string AddressForLog() =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.GetLeftPart(UriPartial.Path) : "(malformed address)";

    /// <summary>
    /// Runs on the main thread from the queue. The result fields are filled before isDone is set,
    /// and isDone before the callbacks, so whoever sees the request as done finds it complete.
    /// </summary>
    private void Complete(Outcome outcome)
    {
        responseCode = outcome.Code;
        bytes = outcome.Body;
        _text = null;
        _responseHeaders = outcome.Headers;
        error = outcome.Error;
        result = outcome.Result;
        if (outcome.Image is { } image)
        {
            var tex = new Texture2D(image.Width, image.Height) { name = url };
            tex.SetPixels(image.Data, image.Width, image.Height);
            tex.Apply();
            texture = tex;
        }
        isDone = true;
        // RunAsync has returned by now and Abort checks isDone, so nothing here cancels the source
        // after this.
        _cancel.Dispose();
        if (result != WebRequestResult.Success) Log.Warning($"[WebRequest] {method} {AddressForLog()}: {error}");
        if (_disposed) return;
        // Each callback has its own try, so an exception in onComplete is logged and the completed
        // event is still raised.
        try { _onComplete?.Invoke(this); }
        catch (Exception e) { Log.Exception(e, $"WebRequest callback for {AddressForLog()}"); }
        try { _operation?.RaiseCompleted(); }
        catch (Exception e) { Log.Exception(e, $"WebRequest completion for {AddressForLog()}"); }
    }
}
