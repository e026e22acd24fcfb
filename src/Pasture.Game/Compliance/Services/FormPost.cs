/*
 * Sends form posts for callers that wait on a callback rather than a task. Send encodes the fields
 * and returns without waiting for the answer, while Run does the request. A bad URL, a connection
 * failure and a time-out all become a Result, so done learns of each in the same way.
 */
using Pasture.Engine.Platform;

namespace Pasture.Compliance.Services;

/// <summary>
/// A URL-encoded form POST with a time-out whose completion runs on the main thread: status 0 when no
/// answer arrived, the HTTP status otherwise.
/// </summary>
internal static class FormPost
{
    /// <summary>
    /// One client serves all requests, so its own time-out is off and the token in Run sets each
    /// request's limit.
    /// </summary>
    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    public sealed record Result(bool ok, int status, string body);

    public static void Send(string url, IEnumerable<KeyValuePair<string, string>> fields, TimeSpan timeout, Action<Result> done)
    {
        var content = new FormUrlEncodedContent(fields);
        _ = Run(url, content, timeout, done);
    }

    private static async Task Run(string url, FormUrlEncodedContent content, TimeSpan timeout, Action<Result> done)
    {
        Result result;
        using (content)
        using (var cts = new CancellationTokenSource(timeout))
        {
            try
            {
                if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                    result = new Result(false, 0, "");
                else
                {
                    using var response = await Client.PostAsync(uri, content, cts.Token).ConfigureAwait(false);
                    // Read under the same token, so the time-out covers the body too; error
                    // statuses keep their body.
                    var body = await response.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false);
                    result = new Result(response.IsSuccessStatusCode, (int)response.StatusCode, body);
                }
            }
            catch (HttpRequestException e)
            {
                // StatusCode is null when no answer arrived, which gives 0.
                result = new Result(false, e.StatusCode is { } s ? (int)s : 0, "");
            }
            catch (OperationCanceledException)
            {
                result = new Result(false, 0, "");
            }
        }
        MainThread.Post(() => done(result));
    }
}
