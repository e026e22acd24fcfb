namespace Pasture.Services.Analytics;

/// <summary>What the analytics SDK does with the calls the game makes.</summary>
public interface ITalkingDataBackend
{
    void SessionStarted(string appId, string channelId);
    void ExceptionReportEnabled(bool enabled);
    void AccountRegistered(string accountId, string accountType, string accountName);
    void EventTracked(string name, string? label, IReadOnlyDictionary<string, object>? parameters);
    void OrderPlaced(string accountId, TalkingDataOrder order);
    void OrderPaid(string accountId, string paymentType, TalkingDataOrder order);
}
