using System.Globalization;
using System.Text.Json;
using Pasture.Services.Promo;

namespace Pasture.Services.Ads;

/// <summary>The publisher's HTTP helper: the ad configuration, the cross-promotion list and its pictures.</summary>
public static class MarloAdAdc
{
    public const string AdsPath = "/ads/";
    public const string NoEndpoint = "no publisher endpoint set";
    public const int JsonTimeoutSeconds = 2;
    public const int TextureTimeoutSeconds = 10;
    public const int MaxJsonBytes = 256 * 1024;

    /// <summary>"android" on Android, "ios" on iPhone, else "android".</summary>
    public static string PlatformWord() => Application.platform == RuntimePlatform.IPhonePlayer ? "ios" : "android";

    /// <summary>The publisher endpoint with the path and query, or null when no endpoint is set.</summary>
    public static string? PublisherUrl(string query)
    {
        var host = GameSettings.Current.PublisherHost.Trim().TrimEnd('/');
        return host.Length == 0 ? null : host + AdsPath + query;
    }

    public static void FetchMarloAdcInfo(string bundleId, string channelId, Action<SimpleWebview.WebAdInfo>? onSuccess, Action<string>? onFail)
    {
        var url = PublisherUrl(string.Format(CultureInfo.InvariantCulture, "?p={0}&b={1}&f=json&c={2}",
            PlatformWord(), Uri.EscapeDataString(bundleId), Uri.EscapeDataString(channelId)));
        if (url is null)
        {
            onFail?.Invoke(NoEndpoint);
            return;
        }
        HTTPReqJson(url, text =>
        {
            SimpleWebview.WebAdInfo? info;
            try
            {
                info = FrameworkUtils.JsonDeserialize<SimpleWebview.WebAdInfo>(text);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException)
            {
                onFail?.Invoke(e.Message);
                return;
            }
            if (info is null) onFail?.Invoke("empty reply");
            else onSuccess?.Invoke(info);
        }, onFail);
    }

    /// <summary>
    /// A GET whose trimmed body must be a JSON object. Every outcome reaches one callback: a status other than
    /// success is a failure too, so no caller waits for an answer that never comes.
    /// </summary>
    public static void HTTPReqJson(string url, Action<string>? onSuccess, Action<string>? onFail) =>
        Get(url, JsonTimeoutSeconds, onFail, r =>
        {
            if (r.bytes.Length > MaxJsonBytes)
            {
                onFail?.Invoke("reply too large");
                return;
            }
            var body = r.text.Trim('\r', '\n', ' ', ';', ',');
            if (body.StartsWith('{') && body.EndsWith('}')) onSuccess?.Invoke(body);
            else onFail?.Invoke("not a valid json");
        });

    /// <summary>Fetches a picture (10 s time-out) and decodes it within the size limits of <see cref="RemoteImage"/>.</summary>
    public static void HTTPFetchTexture(GameObject owner, string url, Action<GameObject, Texture2D>? onSuccess, Action<string>? onFail) =>
        Get(url, TextureTimeoutSeconds, onFail, r =>
        {
            var texture = RemoteImage.Decode(r.bytes, url, out var reason);
            if (texture is null)
            {
                Log.Warning($"[MarloAdAdc] picture refused: {reason}");
                onFail?.Invoke(reason);
                return;
            }
            onSuccess?.Invoke(owner, texture);
        });

    // One uncached GET; a finished success goes to onDone, every other outcome to onFail with its text.
    private static void Get(string url, int timeoutSeconds, Action<string>? onFail, Action<WebRequest> onDone)
    {
        var request = WebRequest.Get(url);
        request.noCache = true;
        request.timeout = timeoutSeconds;
        request.Send(r =>
        {
            if (Failure(r) is { } why) onFail?.Invoke(why);
            else onDone(r);
        });
    }

    public static void FetchIDFA() { }

    // The failure text of a finished request, logged as the publisher's helper always did; null on success.
    private static string? Failure(WebRequest r)
    {
        switch (r.result)
        {
            case WebRequestResult.Success:
                return null;
            case WebRequestResult.ProtocolError:
                var status = $"Request Finished with Error! HTTP status {r.responseCode.ToString(CultureInfo.InvariantCulture)}";
                Log.Error(status);
                return status;
            case WebRequestResult.ConnectionError when r.error == "Request aborted":
                Log.Warning("Request Aborted!");
                return "Request Aborted!";
            case WebRequestResult.ConnectionError when r.error == "Request timeout":
                Log.Error("Processing the request Timed Out!");
                return "Processing the request Timed Out!";
            default:
                var text = "Request Finished with Error! " + (string.IsNullOrEmpty(r.error) ? "No Exception" : r.error + "\n");
                Log.Error(text);
                return text;
        }
    }
}
