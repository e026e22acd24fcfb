using System.Text.Json.Nodes;
using Pasture.Services.Analytics;

namespace Pasture.Services.Native.StandIns;

/// <summary>
/// The analytics SDK on the desktop: each session start, account, event and order becomes one JSON line
/// of "analytics.jsonl" in the data folder, appended and flushed record by record so the cost of a record does not
/// grow with the session.
/// </summary>
public sealed class AnalyticsJournal : ITalkingDataBackend
{
    public const string FileName = "analytics.jsonl";

    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    public void SessionStarted(string appId, string channelId) => Write("session", new JsonObject { ["appId"] = appId, ["channelId"] = channelId });

    public void ExceptionReportEnabled(bool enabled) { }

    public void AccountRegistered(string accountId, string accountType, string accountName) =>
        Write("account", new JsonObject { ["accountId"] = accountId, ["type"] = accountType, ["name"] = accountName });

    public void EventTracked(string name, string? label, IReadOnlyDictionary<string, object>? parameters)
    {
        var record = new JsonObject { ["name"] = name };
        if (label is not null) record["label"] = label;
        if (parameters is not null)
        {
            var values = new JsonObject();
            foreach (var (key, value) in parameters) values[key] = Value(value);
            record["parameters"] = values;
        }
        Write("event", record);
    }

    /// <summary>
    /// The plain values events carry, written without the serializer's reflection: setting that up took the frame
    /// of the first event (the banner's, as the meadow opens) several milliseconds.
    /// </summary>
    private static JsonNode? Value(object? value) => value switch
    {
        null => null,
        int i => JsonValue.Create(i),
        long l => JsonValue.Create(l),
        float f => JsonValue.Create(f),
        double d => JsonValue.Create(d),
        bool b => JsonValue.Create(b),
        string text => JsonValue.Create(text),
        _ => JsonValue.Create(value),
    };

    public void OrderPlaced(string accountId, TalkingDataOrder order) => Write("order", Order(accountId, order, "placed", null));

    public void OrderPaid(string accountId, string paymentType, TalkingDataOrder order) => Write("order", Order(accountId, order, "paid", paymentType));

    /// <summary>
    /// Placed orders pass a null paymentType, so only paid records carry that key.
    /// </summary>
    private static JsonObject Order(string accountId, TalkingDataOrder order, string state, string? paymentType)
    {
        var items = new JsonArray();
        foreach (var item in order.Items)
            items.Add(new JsonObject { ["id"] = item.ItemId, ["category"] = item.Category, ["name"] = item.Name, ["unitPrice"] = item.UnitPrice, ["count"] = item.Count });
        var record = new JsonObject
        {
            ["state"] = state, ["accountId"] = accountId, ["orderId"] = order.OrderId, ["total"] = order.Total, ["currency"] = order.Currency, ["items"] = items,
        };
        if (paymentType is not null) record["paymentType"] = paymentType;
        return record;
    }

    private static void Write(string kind, JsonObject record)
    {
        record["kind"] = kind;
        record["time"] = SystemClock.UtcNow.ToUnixTimeSeconds();
        var path = FilePath;
        try
        {
            // The SDK this stands in for queues its records; the journal does not wait for the disk either.
            SafeFile.AppendAllText(path, record.ToJsonString() + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Analytics] cannot write {path}: {e.Message}");
        }
    }
}
