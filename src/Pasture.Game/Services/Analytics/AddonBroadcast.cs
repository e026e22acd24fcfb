/*
 * Fans each tracker call out to a list of trackers, so callers can record through one object.
 * RegisterAddon fills the list, and the overrides pass their arguments unchanged to Each, which
 * calls the trackers in registration order. GetChannelID is the exception: it needs a single
 * answer and takes it from the first entry.
 */
namespace Pasture.Services.Analytics;

/// <summary>Hands every record to each registered tracker in turn.</summary>
public sealed class AddonBroadcast : BrackwellTrackerTemplate
{
    public List<BrackwellTrackerTemplate?>? addons;

    /// <summary>
    /// Compares exact types, so registering the same T twice keeps the first instance, while a
    /// subclass of a registered tracker still gets its own entry.
    /// </summary>
    public void RegisterAddon<T>() where T : BrackwellTrackerTemplate, new()
    {
        addons ??= [];
        if (addons.Any(a => a?.GetType() == typeof(T))) return;
        addons.Add(new T());
    }

    /// <summary>
    /// Falls back to DefaultChannelID when the list is missing or empty, or when its first entry is
    /// null; later entries are not asked.
    /// </summary>
    public override string GetChannelID() => addons is { Count: > 0 } && addons[0] is { } first ? first.GetChannelID() : DefaultChannelID;

    public override void Init() => Each(a => a.Init());
    public override void SetChargeRecordEnabled(bool enabled) => Each(a => a.SetChargeRecordEnabled(enabled));
    public override void RecordUser() => Each(a => a.RecordUser());
    public override void RecordServer(string serverName) => Each(a => a.RecordServer(serverName));

    public override void OnRecordPurchaseRequest(string orderId, string productId, float price, string currency, string paymentMethod) =>
        Each(a => a.OnRecordPurchaseRequest(orderId, productId, price, currency, paymentMethod));

    public override void OnRecordPurchaseSuccess(string orderId, string productId, float price, string currency, string paymentMethod) =>
        Each(a => a.OnRecordPurchaseSuccess(orderId, productId, price, currency, paymentMethod));

    public override void OnRecordPurchaseFail(string orderId, string productId) => Each(a => a.OnRecordPurchaseFail(orderId, productId));

    public override void OnRecordPurchaseSuccessOnly(string orderId, string productId, float price, string currency, string paymentMethod) =>
        Each(a => a.OnRecordPurchaseSuccessOnly(orderId, productId, price, currency, paymentMethod));

    public override void OnRecordAdEvent(ADAnalyticsType type, bool success) => Each(a => a.OnRecordAdEvent(type, success));
    public override void OnRecordEvent(string eventName) => Each(a => a.OnRecordEvent(eventName));

    private void Each(Action<BrackwellTrackerTemplate> record)
    {
        if (addons is null) return;
        // Walks a copy, so a tracker that registers another during a call does not disturb the
        // loop; the newcomer gets the next call.
        foreach (var addon in addons.ToArray())
            if (addon is not null) record(addon);
    }
}
