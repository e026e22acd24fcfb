/*
 * Sends the register, login and payment checks to the account endpoint and turns each answer into
 * a typed record for a listener. Each post method fills a field map whose "state" entry names the
 * operation; sendJsonRequest encodes it and processUrlPost sends it and reports back through one
 * of two callbacks. On success the answer is decoded, parsed and, for register and login, searched
 * for text overrides before the listener gets the record. No state is kept between requests, but
 * CommonConfig can replace parts of login and payment answers with simulated values.
 */
using System.Globalization;
using System.Text;
using Pasture.Compliance.Entity;
using Pasture.Compliance.Json;

namespace Pasture.Compliance.Services;

/// <summary>
/// The account endpoint: Base64 JSON in the form field "params", Base64 JSON back. The request
/// carries the legal name and ID number, so nothing of a request or a token is ever logged.
/// </summary>
public static class HttpService
{
    private const string EndpointPath = "/api/fcm/";
    private const string DataError = "服务器数据错误";
    private const string NetworkError = "网络错误， 暂时无法访问";
    private const int RequestTimeoutSeconds = 3;

    // Answers are a few hundred bytes of Base64 JSON; a huge one is refused, not buffered.
    private const int MaxAnswerBytes = 64 * 1024;

    private static readonly string[] MessageKeys =
    [
        "payLimitDay8", "denyLoginMessage", "payLimitUnidentify", "unidentifyMessage", "strictLoginMessage", "strictLimitMessage",
        "payLimitMonth17", "mentionMessage", "payLimitMonth15", "payLimitDay15", "payLimitDay17", "strictRemainMessage",
    ];

    /// <summary>
    /// The three addresses are the same and are built anew on each access, so a host changed in
    /// GameSettings applies to the next request.
    /// </summary>
    public static string REGISTER_URL => EndpointUrl();
    public static string LOGIN_URL => EndpointUrl();
    public static string CHECKPAY_URL => EndpointUrl();

    public static void postHttpRegister(string cardNo, string realName, string bundleId, ISrvRegisterListener? requestListener, ISrvMessageListener? messageListener)
    {
        var request = new OrderedDictionary<string, string>
        {
            ["state"] = "register",
            ["cardNo"] = cardNo ?? "",
            ["realName"] = realName ?? "",
            ["bundleId"] = bundleId ?? "",
        };
        sendJsonRequest(request, REGISTER_URL, result =>
        {
            var text = Decode(result["result"]);
            // An answer that is not Base64 and one that create turns into null both end as
            // DataError; NetworkError is kept for requests that did not succeed.
            var record = text is null ? null : RegisterResponseData.create(text);
            if (record is null)
            {
                requestListener?.onFail(DataError);
                return;
            }
            // Text overrides go out before the record, so the message listener has run by the time
            // the request listener reacts. A record exists only when text was not null, hence the
            // "!".
            DeliverMessages(text!, messageListener);
            requestListener?.onResponse(record);
        }, failure =>
        {
            // The HTTP detail stays in the log, and the listener gets the fixed NetworkError text.
            Log.Error("[Register Error] " + failure["result"]);
            requestListener?.onFail(NetworkError);
        });
    }

    public static void postHttpLogin(string token, string bundleId, ISrvLoginListener? requestListener, ISrvMessageListener? messageListener)
    {
        var request = new OrderedDictionary<string, string>
        {
            ["state"] = "login",
            ["token"] = token ?? "",
            ["bundleId"] = bundleId ?? "",
        };
        sendJsonRequest(request, LOGIN_URL, result =>
        {
            var text = Decode(result["result"]);
            var record = text is null ? null : LoginResponseData.create(text);
            if (record is null)
            {
                requestListener?.onFail(DataError);
                return;
            }
            // The record carries the caller's token on, replacing whatever create put there.
            record.token = token;
            var config = CommonConfig.getInstance();
            // Simulation changes a parsed answer only: the server must still be reached, and a
            // failed request or unreadable answer ends in onFail as usual.
            if (config.useSimulateLoginData)
            {
                record.isok = true;
                record.age = config.simulateLoginAge;
                record.restrictType = config.simulateLoginRestrictType;
                var today = SystemClock.LocalNow.Date;
                // 20:58 today, divided by 1000 because srvTime is in seconds. With the default
                // hours in CountTimeService this lies two minutes before the window closes.
                record.srvTime = JavaDate.GetJavaTimeStampMilliSeconds(today.AddHours(20).AddMinutes(58)) / 1000;
            }
            DeliverMessages(text!, messageListener);
            requestListener?.onResponse(record);
        }, failure =>
        {
            Log.Error("[Register Error] " + failure["result"]);
            requestListener?.onFail(NetworkError);
        });
    }

    /// <summary>
    /// Unlike register and login, this takes no message listener, so text overrides in a payment
    /// answer are not looked for.
    /// </summary>
    public static void postCheckPayment(string token, int amount, string bundleId, ISrvCheckPayListener? requestListener)
    {
        var request = new OrderedDictionary<string, string>
        {
            ["state"] = "checkpay",
            ["token"] = token ?? "",
            ["amount"] = amount.ToString(CultureInfo.InvariantCulture),
            ["bundleId"] = bundleId ?? "",
        };
        sendJsonRequest(request, CHECKPAY_URL, result =>
        {
            var text = Decode(result["result"]);
            var record = text is null ? null : PayLimitResponseData.create(text);
            if (record is null)
            {
                requestListener?.onFail(DataError);
                return;
            }
            if (CommonConfig.getInstance().useSimulateLoginData) record.restrictType = CommonConfig.getInstance().simulatePaymentRestrictType;
            requestListener?.onResponse(record);
        }, failure =>
        {
            Log.Error("[Payment Error] " + failure["result"]);
            requestListener?.onFail(NetworkError);
        });
    }

    internal static void sendJsonRequest(IDictionary<string, string> requestInfo, string cUrl, Action<Dictionary<string, string>> onSuccess, Action<Dictionary<string, string>> onFail)
    {
        var json = new JSONObject(requestInfo).ToString();
        // The JSON is turned into UTF-8 bytes first, so Chinese names survive; Decode reverses the
        // same two steps on the answer.
        var postStr = Convert.ToBase64String(Encoding.UTF8.GetBytes(json));
        processUrlPost(cUrl, postStr, onSuccess, onFail);
    }

    internal static void processUrlPost(string requestUrl, string postStr, Action<Dictionary<string, string>> onSuccess, Action<Dictionary<string, string>> onFail)
    {
        var url = (requestUrl ?? "").Replace("\n", "", StringComparison.Ordinal).Trim();
        var request = WebRequest.Post(url, getRequestData(postStr));
        request.timeout = RequestTimeoutSeconds;
        request.maxResponseBytes = MaxAnswerBytes;
        request.Send(done =>
        {
            // A connection error has no HTTP status, so it is reported as 0, which also selects
            // the "no response" wording below.
            var status = done.result == WebRequestResult.ConnectionError ? 0 : done.responseCode;
            var code = status.ToString(CultureInfo.InvariantCulture);
            try
            {
                if (done.result == WebRequestResult.Success)
                {
                    // The status travels as text beside the body, under the same two keys that the
                    // failure map uses.
                    onSuccess(new Dictionary<string, string> { ["result"] = done.text, ["code"] = code });
                    return;
                }
                // A status of 500 gives "post方式请求失败, 错误http代码 500", while a connection error gives
                // the other text with 0.
                var text = string.Format(CultureInfo.InvariantCulture, status != 0 ? "post方式请求失败, 错误http代码 {0}" : "服务器无响应 ,错误http代码 {0}", status);
                onFail(new Dictionary<string, string> { ["result"] = text, ["code"] = code });
            }
            catch (Exception e)
            {
                // Exceptions thrown by the callbacks, and so by the listeners they call, end here
                // as well. They are logged and do not lead to a second callback.
                Log.Exception(e, "[HttpService] request ended by an error");
            }
            finally
            {
                // Released only after the callbacks have run, because the answer text is read from
                // this request above.
                done.Dispose();
            }
        });
    }

    internal static KeyValuePair<string, string>[] getRequestData(string param) => [new("params", param)];

    /// <summary>The text overrides under "Message": the twelve known keys with non-empty string values.</summary>
    internal static Dictionary<string, string> getMessages(string jsonString)
    {
        var messages = new Dictionary<string, string>();
        try
        {
            var block = new JSONObject(jsonString).optJSONObject("Message");
            foreach (var key in MessageKeys) writeMap(messages, block, key);
        }
        catch (JSONException e)
        {
            // Text that is not valid JSON does not fail the request: the caller gets the overrides
            // collected so far, which may be none.
            JSharpLangUtils.printStackTrace(e);
        }
        return messages;
    }

    internal static void writeMap(Dictionary<string, string> message, JSONObject strmaps, string key)
    {
        var value = strmaps.optString(key);
        // Empty values are left out, so a blank text from the server does not replace one already
        // in use.
        if (!string.IsNullOrEmpty(value)) message[key] = value;
    }

    private static void DeliverMessages(string text, ISrvMessageListener? listener)
    {
        var messages = getMessages(text);
        // Without overrides the listener is not called, so onUpdate can count on at least one
        // entry.
        if (messages.Count > 0) listener?.onUpdate(messages);
    }

    /// <summary>The answer's Base64 text as UTF-8, or null when it is not Base64.</summary>
    private static string? Decode(string body)
    {
        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(body));
        }
        catch (FormatException e)
        {
            Log.Error("[HttpService] answer is not Base64: " + e.Message);
            return null;
        }
    }

    /// <summary>The endpoint on the configured host; a host without a scheme speaks https. No host gives no URL.</summary>
    private static string EndpointUrl()
    {
        // Slashes at the end are cut because EndpointPath begins with one.
        var host = GameSettings.Current.AccountHost.Trim().TrimEnd('/');
        if (host.Length == 0) return "";
        if (!host.StartsWith("http://", StringComparison.OrdinalIgnoreCase) && !host.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            host = "https://" + host;
        return host + EndpointPath;
    }
}
