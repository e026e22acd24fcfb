/*
 * Passes each SDK call on to a replaceable backend. The tracker calls the static methods, and
 * these go through the Backend property, so whichever backend is set at that moment receives the
 * call.
 */
using Pasture.Services.Native.StandIns;

namespace Pasture.Services.Analytics;

/// <summary>The analytics SDK the TD tracker talks to; on this machine its calls land in <see cref="Backend"/>.</summary>
public static class TalkingDataSDK
{
    public const string AnonymousAccount = "anonymous";

    private static ITalkingDataBackend? _backend;

    public static ITalkingDataBackend Backend
    {
        // Creates an AnalyticsJournal on first use when none was set; after Reset the next call
        // creates a new one, and a backend set earlier is gone.
        get => _backend ??= new AnalyticsJournal();
        set => _backend = value;
    }

    /// <summary>
    /// Replaces null ids, because a config file can hold an explicit JSON null.
    /// </summary>
    public static void Init(string appId, string channelId) => Backend.SessionStarted(appId ?? "", channelId ?? "");
    public static void SetExceptionReportEnabled(bool enabled) => Backend.ExceptionReportEnabled(enabled);
    public static void OnRegister(string accountId, string accountType, string accountName) => Backend.AccountRegistered(accountId, accountType, accountName);
    /// <summary>
    /// An event without details reaches the backend with a null label and null parameters, so a
    /// backend must accept both.
    /// </summary>
    public static void OnEvent(string name) => Backend.EventTracked(name, null, null);
    public static void OnEvent(string name, string label, IReadOnlyDictionary<string, object> parameters) => Backend.EventTracked(name, label, parameters);
    public static void OnPlaceOrder(string accountId, TalkingDataOrder order) => Backend.OrderPlaced(accountId, order);
    public static void OnOrderPaySucc(string accountId, string paymentType, TalkingDataOrder order) => Backend.OrderPaid(accountId, paymentType, order);

    [StaticReset]
    internal static void Reset() => _backend = null;
}
