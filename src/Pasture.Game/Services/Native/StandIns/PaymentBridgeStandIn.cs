/*
 * Plays the native side of the payment channel: BrackwellPaymentAndroidMgr calls these methods by
 * name, and Reply sends texts back to the object of that name. PurchaseItem sends the request
 * reply, opens the sheet and returns; the button pressed later leads to Finish, which records a
 * paid order and sends the process reply. Orders and owned products live only in this instance, so
 * a newly registered one starts empty.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Pasture.Engine.Core;
using Pasture.Engine.Device;
using Pasture.Engine.Platform;
using Pasture.Services.Payment;

namespace Pasture.Services.Native.StandIns;

/// <summary>
/// The payment bridge as a store on this machine: a purchase asks for confirmation in a store sheet over the
/// game, then answers with the request and process replies; offline it answers "Network Error".
/// </summary>
public sealed class PaymentBridgeStandIn() : JavaStandIn(NativeClassNames.PaymentBridge)
{
    public const string NetworkError = "Network Error";
    private const string Receiver = BrackwellPaymentAndroidMgr.ObjectName;

    /// <summary>
    /// Paid orders by order id, filled by Finish and read back by
    /// FindRawPurchaseDetailInfoByCpOrder.
    /// </summary>
    private readonly Dictionary<string, JsonObject> _orders = new(StringComparer.Ordinal);
    /// <summary>
    /// Ids of non-consumable products paid for; RestorePurchase reports these.
    /// </summary>
    private readonly HashSet<string> _owned = new(StringComparer.Ordinal);
    private int _nextOrder = 1;

    /// <summary>How a confirmed purchase ends; tests set it to make the store refuse.</summary>
    public static StoreOutcome Outcome { get; set; } = StoreOutcome.Pay;

    /// <summary>The confirmation on screen, if any.</summary>
    public StoreConfirmDialog? Dialog { get; private set; }

    /// <summary>Store prices by product id: price and currency.</summary>
    public Dictionary<string, (string Price, string Currency)> Prices { get; } = new(StringComparer.Ordinal);

    public PaymentBridgeStandIn GetInstance() => this;

    /// <summary>
    /// The manager calls this and the next three by name; there is nothing for them to do here.
    /// </summary>
    public void InitPlugin() { }
    public void SetEnvironment() { }
    public void EnablePaymentSandbox(bool enabled) { }
    public void SaveInventory() { }
    public void Login() => Reply("OnLoginComplete", "desktop-player");
    public bool GetNetworkAndIMEI() => Application.internetReachability != NetworkReachability.NotReachable;
    public string ReadTextFileFromAssets(string name) => new CoreUtilsStandIn().readTextFileFromAssets(null, name);
    public void ShowAlartDialog(string title, string message) => Devices.Messages.ShowAlert(title, message);

    public void GetPriceTable()
    {
        var table = new JsonObject();
        // The keys inside each entry are what the manager deserialises into a GProductPrice. With
        // no prices set, the reply is an empty object.
        foreach (var (id, (price, currency)) in Prices)
            table[id] = new JsonObject { ["ProductID"] = id, ["Price"] = price, ["LocalizedPrice"] = price, ["CurrencyType"] = currency };
        Reply("OnPriceGetCallback", table.ToJsonString());
    }

    public void PurchaseItem(string order)
    {
        // The order reads id, name, description, consumable flag: "gem1,Gems,A bag,true," splits
        // into five fields, the last one empty. A missing name falls back to the id, and only the
        // exact text "false" in the fourth field makes the product non-consumable.
        var fields = (order ?? "").Split(',');
        var productId = fields[0];
        var productName = fields.Length > 1 && fields[1].Length > 0 ? fields[1] : productId;
        var consumable = fields.Length < 4 || fields[3] != "false";
        // Checked before an order number is taken, so an offline attempt uses none up and opens no
        // sheet.
        if (!GetNetworkAndIMEI())
        {
            Reply("OnPurchaseFailedCallback", NetworkError);
            return;
        }
        // Padded to six digits: the first order is PST000001.
        var orderId = "PST" + (_nextOrder++).ToString("D6", CultureInfo.InvariantCulture);
        // Sent before the sheet opens, so the manager has noted the payment method by the time the
        // result arrives. It reads fields 0, 1 and 3 of this text.
        Reply("OnRequestPurchaseCallback", $"{orderId},{productId},{GamepayConst.REQUEST_STATE_PURCHASE},{GamepayConst.REQUEST_PAYMETHOD_ALIPAY}");
        var price = Prices.TryGetValue(productId, out var p) ? $"{p.Price} {p.Currency}" : "";
        Log.Info($"[Store] confirm {productId} {price}".TrimEnd());
        // Cancel goes straight to Finish, while Buy passes through Confirmed, which checks the
        // network again and applies Outcome.
        Dialog = StoreConfirmDialog.Show(productName, price,
            () => Confirmed(orderId, productId, consumable),
            () => Finish(orderId, productId, consumable, GamepayConst.RESULT_CODE_CANCEL));
    }

    public void RestorePurchase()
    {
        var owned = new JsonObject();
        // The value is the text "true", not a JSON boolean, because OnRestoreCallback reads a
        // dictionary of strings and compares with that text.
        foreach (var id in _owned) owned[id] = "true";
        Reply("OnRestoreCallback", owned.ToJsonString());
    }

    public void GetSubscriptionDetails() => Reply("OnSubscriptionDetailResponse", "{\"code\":0,\"result\":[]}");

    /// <summary>
    /// An unknown or null order number gives empty text, which the manager turns into an empty
    /// detail record.
    /// </summary>
    public string FindRawPurchaseDetailInfoByCpOrder(string orderNumber) =>
        _orders.TryGetValue(orderNumber ?? "", out var raw) ? raw.ToJsonString() : "";

    private void Confirmed(string orderId, string productId, bool consumable)
    {
        // The store's server is out of reach when the network went while the sheet was up.
        if (!GetNetworkAndIMEI())
        {
            Dialog = null;
            Reply("OnPurchaseFailedCallback", NetworkError);
            return;
        }
        var code = Outcome switch
        {
            StoreOutcome.Pay => GamepayConst.RESULT_CODE_SUCCESS,
            StoreOutcome.Cancel => GamepayConst.RESULT_CODE_CANCEL,
            _ => GamepayConst.RESULT_CODE_FAIL,
        };
        Finish(orderId, productId, consumable, code);
    }

    private void Finish(string orderId, string productId, bool consumable, string code)
    {
        // Cleared before the reply goes out, so a new purchase started from that reply keeps its
        // own Dialog.
        Dialog = null;
        if (code == GamepayConst.RESULT_CODE_SUCCESS)
        {
            if (!consumable) _owned.Add(productId);
            // A product without a store price is still sold, and is recorded at "0" CNY.
            var (price, currency) = Prices.TryGetValue(productId, out var p) ? p : ("0", "CNY");
            _orders[orderId] = new JsonObject
            {
                ["ChannelId"] = "desktop", ["ProductId"] = productId, ["CpOrderNumber"] = orderId, ["ChannelRawPrice"] = price,
                ["ChannelRawCurrency"] = currency, ["ChannelRawTransaction"] = "T" + orderId, ["ChannelRawSku"] = productId,
                ["ChannelRawPurchaseData"] = "", ["ChannelRawSignature"] = "",
            };
        }
        Log.Info($"[Store] {productId} order {orderId}: {code}");
        // Here the product id comes first and the order id last, unlike the request reply, which
        // starts with the order id.
        Reply("OnProcessPurchaseCallback", $"{productId},{code},{orderId}");
    }

    private static void Reply(string method, string text) => JavaBridge.SendMessage(Receiver, method, text);

    [StaticReset]
    internal static void Reset() => Outcome = StoreOutcome.Pay;
}
