/*
 * Turns the payment library's text replies into callbacks, price entries and finished orders. A
 * purchase normally gets a request reply that names its order, then a process reply with the
 * result. That result is matched against _openProductId and _openOrderId, which BuyConsumable and
 * ClearPurchase maintain. Paid orders that match no open purchase go to RecoveredPurchase instead.
 * PurchaseLedger is asked before any delivery, so a repeated reply does not grant the goods twice.
 */
using System.Text.Json;

namespace Pasture.Services.Payment;

// The native library's replies, delivered by name on the main thread.
public sealed partial class BrackwellPaymentAndroidMgr
{
    public void OnRequestPurchaseCallback(string text)
    {
        Log.Warning("OnRequestPurchaseCallback :" + text);
        var fields = (text ?? "").Split(',');
        if (fields.Length < 4) return;
        // The order comes first here and the product second, while the process reply starts with
        // the product. The third field is not used.
        var (orderId, productId, method) = (fields[0], fields[1], fields[3]);
        lastPaymentMethod = method;
        // The store names the order of the running purchase; its result is matched against it.
        if (isPurchasing && _openOrderId is null && productId == _openProductId) _openOrderId = orderId;
        var price = BrackwellPaymentMgr.Instance.GetLocalPrice(productId);
        Trackers.OnRecordPurchaseRequest(orderId, productId, PriceOf(price), price.CurrencyType, method);
    }

    /// <summary>
    /// Expects "productId,code,orderId". Checks run from the narrowest case to the widest: already
    /// delivered, belonging to another order, still being paid, paid, and last failed. Moving the
    /// ledger check down would let a repeated reply be granted again or end the purchase that is
    /// open now.
    /// </summary>
    public void OnProcessPurchaseCallback(string text)
    {
        text ??= "";
        Log.Warning("OnProcessPurchaseCallback" + text);
        var fields = text.Split(',');
        // A text with fewer than three fields names no order to match, so it counts as the failure
        // of the open purchase.
        if (fields.Length < 3)
        {
            FailOpenPurchase(text);
            return;
        }
        var (productId, code, orderId) = (fields[0], fields[1], fields[2]);
        if (PurchaseLedger.IsDelivered(orderId))
        {
            Log.Warning($"[BrackwellPaymentAndroidMgr] order {orderId} was already delivered; reply ignored");
            // The store is told again, because it still reports an order that the ledger already
            // has.
            Native("FinishOrder", orderId);
            return;
        }
        // Before the order is known only the product can be compared; afterwards the order
        // decides. With order A2 open for "coins", a success for "coins" under order A1 does not
        // match, goes to DeliverUnclaimed, and A2 keeps waiting.
        var forOpenPurchase = isPurchasing && (_openOrderId is null ? productId == _openProductId : orderId == _openOrderId);
        var paidForKnownProduct = code == GamepayConst.RESULT_CODE_SUCCESS && ProductDictionary.ContainsKey(productId);
        if (!forOpenPurchase && (isPurchasing || paidForKnownProduct))
        {
            // A late reply for an earlier order: never the answer to the sheet that is open now.
            if (paidForKnownProduct) DeliverUnclaimed(orderId, productId);
            else Log.Warning($"[BrackwellPaymentAndroidMgr] reply for order {orderId} does not match the open purchase; ignored");
            return;
        }
        // No delegate runs and nothing is cleared, so isPurchasing stays true and BuyConsumable
        // refuses other purchases until a final result arrives.
        if (code == GamepayConst.RESULT_CODE_PAYING)
        {
            Log.Warning($"[BrackwellPaymentAndroidMgr] order {orderId} is being paid; waiting for its result");
            return;
        }
        if (code == GamepayConst.RESULT_CODE_SUCCESS && ProductDictionary.TryGetValue(productId, out var product))
        {
            // A product without a price entry skips only the tracking; the goods are still
            // delivered.
            if (BrackwellPaymentMgr.PriceDict.TryGetValue(productId, out var price))
                Trackers.OnRecordPurchaseSuccess(orderId, productId, PriceOf(price), price.CurrencyType, lastPaymentMethod);
            Log.Warning((product.Consumable ? "consumableDelegate" : "nonconsumableDelegate") + text);
            // The delegate is copied first because ClearPurchase empties the fields. Clearing
            // before the call lets the callback start another purchase at once.
            var success = product.Consumable ? consumableDelegate : nonconsumableDelegate;
            if (success is null) return;
            ClearPurchase();
            success(new PaymentCallbackMsg(text));
            Delivered(orderId);
            return;
        }
        // Reached with any other code, or with a success for a product missing from the catalogue.
        // If no purchase is open, the delegate is normally null and nothing is called.
        FailOpenPurchase(text);
    }

    /// <summary>The store's paid orders that were never finished (the app died before their reply).</summary>
    public void OnUnfinishedOrdersCallback(string json)
    {
        List<RawPurchaseDetailInfo>? orders = null;
        try
        {
            orders = FrameworkUtils.JsonDeserialize<List<RawPurchaseDetailInfo>>(json ?? "");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Log.Warning("[BrackwellPaymentAndroidMgr] unfinished orders unreadable: " + e.Message);
        }
        foreach (var order in orders ?? [])
        {
            if (order is null || order.CpOrderNumber.Length == 0) continue;
            // An order in the ledger had its goods granted already and only needs finishing at the
            // store.
            if (PurchaseLedger.IsDelivered(order.CpOrderNumber)) Native("FinishOrder", order.CpOrderNumber);
            else DeliverUnclaimed(order.CpOrderNumber, order.ProductId);
        }
    }

    /// <summary>A paid order no caller waits for goes to the recovery handler, or stays with the store until one is set.</summary>
    private void DeliverUnclaimed(string orderId, string productId)
    {
        // Without a handler the order is neither marked nor finished, so a later
        // GetUnfinishedOrders can bring it up again.
        var handler = RecoveredPurchase;
        if (handler is null)
        {
            Log.Warning($"[BrackwellPaymentAndroidMgr] paid order {orderId} ({productId}) has no receiver; kept for the next start");
            return;
        }
        Log.Warning($"[BrackwellPaymentAndroidMgr] delivering paid order {orderId} ({productId})");
        handler(productId);
        Delivered(orderId);
    }

    /// <summary>
    /// Call this only after the goods are granted. If the app stops before the mark, the order is
    /// still unfinished and can be delivered later; if it stops between the two steps, the ledger
    /// entry limits the next report to FinishOrder.
    /// </summary>
    private void Delivered(string orderId)
    {
        PurchaseLedger.MarkDelivered(orderId);
        Native("FinishOrder", orderId);
    }

    private void FailOpenPurchase(string text)
    {
        var fail = failDelegate;
        ClearPurchase();
        fail?.Invoke(new PaymentCallbackMsg(text));
    }

    public void OnPurchaseFailedCallback(string text)
    {
        Log.Warning("OnPurchaseFailedCallback");
        FailOpenPurchase(text ?? "");
    }

    /// <summary>
    /// Expects a JSON map from product id to "true" or another text: {"a":"true","b":"false"}
    /// restores only "a". An unreadable reply still answers the caller, with an empty array.
    /// </summary>
    public void OnRestoreCallback(string json)
    {
        json ??= "";
        var restored = new List<string>();
        if (json.Contains('{', StringComparison.Ordinal) && json.Contains('}', StringComparison.Ordinal))
        {
            try
            {
                var items = FrameworkUtils.JsonDeserialize<Dictionary<string, string>>(json);
                if (items is not null) restored.AddRange(items.Where(p => p.Value == "true").Select(p => p.Key));
            }
            catch (Exception e) when (e is JsonException or NotSupportedException)
            {
                Log.Warning("[BrackwellPaymentAndroidMgr] restore reply unreadable: " + e.Message);
            }
        }
        var callback = restoreDelegate;
        if (callback is null)
        {
            Log.Warning("OnRestoreCallback delegate is null");
            return;
        }
        // Cleared before the call, so the callback may ask for another restore without losing its
        // new delegate.
        restoreDelegate = null;
        Log.Warning("OnRestoreCallback:" + json);
        callback([.. restored]);
        SavePaymentState();
    }

    /// <summary>
    /// Merges the prices into PriceDict: ids missing from the reply keep their old entry. The raw
    /// text is passed on even when it could not be read, and the callback stays set for further
    /// replies.
    /// </summary>
    public void OnPriceGetCallback(string json)
    {
        json ??= "";
        Log.Warning("OnPriceGetCallback :" + json);
        if (json.Contains('{', StringComparison.Ordinal) && json.Contains('}', StringComparison.Ordinal))
        {
            try
            {
                var table = FrameworkUtils.JsonDeserialize<Dictionary<string, GProductPrice>>(json);
                if (table is not null)
                    foreach (var (id, price) in table)
                        if (price is not null) BrackwellPaymentMgr.PriceDict[id] = price;
            }
            catch (Exception e) when (e is JsonException or NotSupportedException)
            {
                Log.Error(e.Message);
            }
        }
        onPriceTableGet?.Invoke(json);
    }

    public void OnLoginComplete(string text)
    {
        // Taken and cleared first, so one login gets one answer and the callback may log in again.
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

    /// <summary>
    /// The callback also runs for an unreadable reply, with null as its data, so callers must
    /// handle null.
    /// </summary>
    public void OnSubscriptionDetailResponse(string json)
    {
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
