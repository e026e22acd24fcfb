/*
 * Models one subscription's ids, flags, dates and state. It is filled from a bare product id, from
 * a store receipt whose dates are compared with the current time, or from JSON, field by field.
 * State is a stored verdict: it changes through UpdateState, FromJson or a direct write, not as
 * time passes. Expiry and cancel dates come only from a receipt, so loading JSON leaves them as
 * they were.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pasture.Services.Payment;

/// <summary>The state of one subscription, from the store's receipt or from the native library's JSON.</summary>
public sealed class SubscriptionDetail
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// GetPurchaseDate treats anything before this as no date.
    /// </summary>
    private static readonly DateTime Earliest = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public string productId = "";
    public string sku = "";
    public string transactionId = "";
    public string originalTransactionId = "";
    public int state;
    public bool autoRenewing;
    public bool freeTrial;
    public bool introductoryPricePeriod;
    /// <summary>
    /// Milliseconds since the start of 1970 in UTC, not .NET ticks: one day is 86400000. Zero means
    /// unset.
    /// </summary>
    public long purchaseDateTicks;

    /// <summary>
    /// In these three fields MinValue stands for "no date".
    /// </summary>
    private DateTime _purchaseDate = DateTime.MinValue;
    private DateTime _expireDate = DateTime.MinValue;
    private DateTime _cancelDate = DateTime.MinValue;

    public SubscriptionDetail() { }

    public SubscriptionDetail(string id)
    {
        productId = id;
        sku = id;
        state = (int)SubscriptionStates.SUBSCRIPTION_UNAVAILABLE;
    }

    public SubscriptionDetail(AppStoreReceipt receipt)
    {
        ArgumentNullException.ThrowIfNull(receipt);
        productId = receipt.productID;
        sku = receipt.productID;
        _purchaseDate = receipt.purchaseDate;
        _expireDate = receipt.subscriptionExpirationDate;
        _cancelDate = receipt.cancellationDate;
        // A receipt without a purchase date gives a large negative count here, which
        // GetPurchaseDate turns back into MinValue.
        purchaseDateTicks = (long)(receipt.purchaseDate.ToUniversalTime() - Epoch).TotalMilliseconds;
        var now = SystemClock.UtcNow.UtcDateTime;
        switch (receipt.productType)
        {
            case 3:
                transactionId = receipt.transactionID;
                originalTransactionId = receipt.originalTransactionIdentifier;
                // A cancel date counts only once it has passed; a future one leaves the
                // subscription running.
                var cancelled = _cancelDate != DateTime.MinValue && _cancelDate < now;
                var expired = _expireDate != DateTime.MinValue && _expireDate < now;
                autoRenewing = !cancelled && !expired;
                introductoryPricePeriod = receipt.isIntroductoryPricePeriod == 1;
                freeTrial = receipt.isFreeTrial == 1;
                // Expiry outranks cancellation. With now at day 10: expiry on day 20 and no cancel
                // gives PURCHASED, a cancel on day 5 with the same expiry gives CANCEL, and expiry
                // on day 8 gives EXPIRED even if it was cancelled on day 5.
                if (!(_expireDate < now) && !cancelled && !expired) state = (int)SubscriptionStates.SUBSCRIPTION_PURCHASED;
                else if (cancelled && !expired) state = (int)SubscriptionStates.SUBSCRIPTION_CANCEL;
                else if (expired) state = (int)SubscriptionStates.SUBSCRIPTION_EXPIRED;
                break;
            // The dates play no part in this case's state.
            case 2:
                transactionId = receipt.transactionID;
                originalTransactionId = receipt.originalTransactionIdentifier;
                autoRenewing = false;
                state = (int)SubscriptionStates.SUBSCRIPTION_CANCEL;
                break;
            // The transaction ids stay empty here, though product id and dates are already copied.
            default:
                state = (int)SubscriptionStates.SUBSCRIPTION_UNAVAILABLE;
                break;
        }
    }

    public DateTime GetPurchaseDate()
    {
        // A nonzero count wins over the stored date and replaces it, so a value loaded by FromJson
        // takes effect here.
        if (purchaseDateTicks != 0)
        {
            var date = Epoch.AddMilliseconds(purchaseDateTicks);
            _purchaseDate = date < Earliest ? DateTime.MinValue : date;
        }
        return _purchaseDate;
    }

    /// <summary>
    /// Sets both fields together, so that only a purchased subscription reads as renewing.
    /// </summary>
    public void UpdateState(SubscriptionStates s)
    {
        state = (int)s;
        autoRenewing = s == SubscriptionStates.SUBSCRIPTION_PURCHASED;
    }

    public void UpdateSku(string value) => sku = value;
    public string GetProductId() => productId;
    public bool IsAutoRenewing() => autoRenewing;
    /// <summary>
    /// Reads the stored state without consulting the clock or the expiry date.
    /// </summary>
    public bool IsExpired() => state == (int)SubscriptionStates.SUBSCRIPTION_EXPIRED;
    public DateTime GetSubscriptionExpireDate() => _expireDate;
    public DateTime GetSubscriptionCancelDate() => _cancelDate;

    /// <summary>Copies each known field whose JSON value has the field's type; false for anything but an object.</summary>
    public bool FromJson(string text)
    {
        try
        {
            // Malformed text throws JsonException and null text an ArgumentException, both turned
            // into false below. The text "null" parses to no object and also gives false.
            if (JsonNode.Parse(text) is not JsonObject o) return false;
            // A missing or mistyped field keeps its present value and the result is still true:
            // {"state":"3"} changes nothing.
            Copy(o, nameof(productId), ref productId);
            Copy(o, nameof(sku), ref sku);
            Copy(o, nameof(transactionId), ref transactionId);
            Copy(o, nameof(originalTransactionId), ref originalTransactionId);
            Copy(o, nameof(state), ref state);
            Copy(o, nameof(autoRenewing), ref autoRenewing);
            Copy(o, nameof(freeTrial), ref freeTrial);
            Copy(o, nameof(introductoryPricePeriod), ref introductoryPricePeriod);
            Copy(o, nameof(purchaseDateTicks), ref purchaseDateTicks);
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            return false;
        }
    }

    public string ToJson() => FrameworkUtils.JsonSerialize(this, indented: false);

    private static void Copy<T>(JsonObject o, string name, ref T field)
    {
        // A JSON null is no JsonValue, so it never overwrites a field. TryGetValue refuses a
        // number that does not fit, such as 3000000000 for an int, and IsKind ties the JSON kind
        // to the field's type.
        if (o[name] is JsonValue v && v.TryGetValue<T>(out var value) && IsKind<T>(v)) field = value;
    }

    private static bool IsKind<T>(JsonValue v) => v.GetValueKind() switch
    {
        JsonValueKind.String => typeof(T) == typeof(string),
        JsonValueKind.Number => typeof(T) == typeof(int) || typeof(T) == typeof(long),
        JsonValueKind.True or JsonValueKind.False => typeof(T) == typeof(bool),
        _ => false,
    };
}
