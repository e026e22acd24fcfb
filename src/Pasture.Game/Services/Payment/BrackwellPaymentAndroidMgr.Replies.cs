/*
 * Takes in the answers to requests sent by the other half of this class, each as a single text,
 * and hands them to the waiting delegate. For a purchase, OnRequestPurchaseCallback notes the
 * payment method, then OnProcessPurchaseCallback or OnPurchaseFailedCallback ends it. Purchase,
 * restore, login and subscription delegates are copied and cleared before they are invoked, so a
 * callback may start the next request without losing its new delegate. Unreadable JSON is logged,
 * not thrown.
 */
using System.Text.Json;
using Pasture.Engine.Core;
using Pasture.Services.Native;

namespace Pasture.Services.Payment;

// The native library's replies, delivered by name on the main thread.
public sealed partial class BrackwellPaymentAndroidMgr
{
    public void OnRequestPurchaseCallback(string text)
    {
        Log.Warning("OnRequestPurchaseCallback :" + text);
        var fields = (text ?? "").Split(',');
        if (fields.Length < 4) return;
        // The fields are order id, product id, state and payment method; the state in field 2 is
        // not read.
        var (orderId, productId, method) = (fields[0], fields[1], fields[3]);
        // Kept for OnProcessPurchaseCallback, whose own text does not name the payment method.
        lastPaymentMethod = method;
        var price = BrackwellPaymentMgr.Instance.GetLocalPrice(productId);
        Trackers.OnRecordPurchaseRequest(orderId, productId, PriceOf(price), price.CurrencyType, method);
    }

    public void OnProcessPurchaseCallback(string text)
    {
        text ??= "";
        // Dropped first, so the early return below, taken when no delegate is set, still leaves
        // the channel free for another purchase.
        isPurchasing = false;
        Log.Warning("OnProcessPurchaseCallback" + text);
        var fields = text.Split(',');
        // Success needs three fields, the success code and a product known to ProductDictionary.
        // Anything else, a cancel included, falls through to failDelegate with the full text.
        if (fields.Length >= 3 && fields[1] == GamepayConst.RESULT_CODE_SUCCESS && ProductDictionary.TryGetValue(fields[0], out var product))
        {
            var (productId, orderId) = (fields[0], fields[2]);
            // A missing price skips only the tracking; the purchase is still delivered.
            if (BrackwellPaymentMgr.PriceDict.TryGetValue(productId, out var price))
                Trackers.OnRecordPurchaseSuccess(orderId, productId, PriceOf(price), price.CurrencyType, lastPaymentMethod);
            Log.Warning((product.Consumable ? "consumableDelegate" : "nonconsumableDelegate") + text);
            var success = product.Consumable ? consumableDelegate : nonconsumableDelegate;
            if (success is null) return;
            ClearPurchase();
            success(new PaymentCallbackMsg(text));
            return;
        }
        var fail = failDelegate;
        ClearPurchase();
        fail?.Invoke(new PaymentCallbackMsg(text));
    }

    public void OnPurchaseFailedCallback(string text)
    {
        isPurchasing = false;
        Log.Warning("OnPurchaseFailedCallback");
        var fail = failDelegate;
        ClearPurchase();
        fail?.Invoke(new PaymentCallbackMsg(text ?? ""));
    }

    public void OnRestoreCallback(string json)
    {
        json ??= "";
        var restored = new List<string>();
        if (json.Contains('{', StringComparison.Ordinal) && json.Contains('}', StringComparison.Ordinal))
        {
            try
            {
                var items = FrameworkUtils.JsonDeserialize<Dictionary<string, string>>(json);
                // Only the exact text "true" counts: {"a":"true","b":"false"} restores just "a".
                if (items is not null) restored.AddRange(items.Where(p => p.Value == "true").Select(p => p.Key));
            }
            catch (Exception e) when (e is JsonException or NotSupportedException)
            {
                Log.Warning("[BrackwellPaymentAndroidMgr] restore reply unreadable: " + e.Message);
            }
        }
        var callback = restoreDelegate;
        // The delegate serves one reply, so a second reply, or one to a request made without a
        // callback, ends here.
        if (callback is null)
        {
            Log.Warning("OnRestoreCallback delegate is null");
            return;
        }
        restoreDelegate = null;
        Log.Warning("OnRestoreCallback:" + json);
        // Also called with an empty array when the reply held nothing readable. The state is saved
        // only after the receiver has dealt with the ids.
        callback([.. restored]);
        SavePaymentState();
    }

    public void OnPriceGetCallback(string json)
    {
        json ??= "";
        Log.Warning("OnPriceGetCallback :" + json);
        if (json.Contains('{', StringComparison.Ordinal) && json.Contains('}', StringComparison.Ordinal))
        {
            try
            {
                var table = FrameworkUtils.JsonDeserialize<Dictionary<string, GProductPrice>>(json);
                // Merges into the shared price table: ids absent from the reply keep their earlier
                // price, and null entries are skipped.
                if (table is not null)
                    foreach (var (id, price) in table)
                        if (price is not null) BrackwellPaymentMgr.PriceDict[id] = price;
            }
            catch (Exception e) when (e is JsonException or NotSupportedException)
            {
                Log.Error(e.Message);
            }
        }
        // Gets the raw text even if parsing failed, and stays set, so later price replies reach it
        // too.
        onPriceTableGet?.Invoke(json);
    }

    public void OnLoginComplete(string text)
    {
        // Success and failure use up the same stored callback, so one login gets one answer.
        var callback = cachedLoginCallback;
        cachedLoginCallback = null;
        callback?.OnLoginComplete(text ?? "");
    }

    public void OnLoginFailed(string text)
    {
        var callback = cachedLoginCallback;
        cachedLoginCallback = null;
        callback?.OnLoginFailed(text ?? "");
    }

    public void OnSubscriptionDetailResponse(string json)
    {
        // Stays null when the reply is unreadable; the callback runs anyway, so the caller is not
        // left waiting.
        SubscriptionResponseData? data = null;
        try
        {
            data = FrameworkUtils.JsonDeserialize<SubscriptionResponseData>(json ?? "");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Log.Warning("[BrackwellPaymentAndroidMgr] subscription reply unreadable: " + e.Message);
        }
        var callback = subscriptionDelegate;
        subscriptionDelegate = null;
        callback?.Invoke(data);
    }
}
