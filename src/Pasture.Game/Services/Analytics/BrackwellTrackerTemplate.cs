/*
 * Defines the calls a tracker can receive, with empty bodies, so a subclass overrides only the
 * records it reports. AddonBroadcast overrides them to forward each call to its registered
 * trackers, so a new record method needs an override there too, or it stops at the broadcaster.
 */
namespace Pasture.Services.Analytics;

/// <summary>Base of every tracker: each record does nothing unless a tracker cares.</summary>
public class BrackwellTrackerTemplate
{
    /// <summary>
    /// The answer of a tracker without a channel of its own, or whose configuration is not loaded
    /// yet.
    /// </summary>
    public const string DefaultChannelID = "marlow";

    public virtual void Init() { }
    public virtual string GetChannelID() => DefaultChannelID;
    public virtual void SetChargeRecordEnabled(bool enabled) { }
    public virtual void RecordUser() { }
    public virtual void RecordServer(string serverName) { }
    public virtual void OnRecordPurchaseRequest(string orderId, string productId, float price, string currency, string paymentMethod) { }
    public virtual void OnRecordPurchaseSuccess(string orderId, string productId, float price, string currency, string paymentMethod) { }
    public virtual void OnRecordPurchaseFail(string orderId, string productId) { }
    public virtual void OnRecordPurchaseSuccessOnly(string orderId, string productId, float price, string currency, string paymentMethod) { }
    public virtual void OnRecordAdEvent(ADAnalyticsType type, bool success) { }
    public virtual void OnRecordEvent(string eventName) { }
}
