/*
 * Plays the store's side of a purchase and answers through messages to the payment manager's scene
 * object. PurchaseItem takes an order number, sends the request reply and opens the confirmation
 * sheet; the sheet leads to Confirmed or straight to a cancelled Finish. Finish records a
 * successful charge and sends the process reply, while a "paying" order waits for
 * SettlePayingOrders. Charged orders stay in the unfinished file until FinishOrder removes them;
 * ownership and raw purchase records live in memory.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Pasture.Services.Payment;

namespace Pasture.Services.Native.StandIns;

/// <summary>
/// The payment bridge as a store on this machine: a purchase asks for confirmation in a store sheet over the
/// game, then answers with the request and process replies; offline it answers "Network Error". Like a real
/// store it keeps every paid order until the game finishes it, across restarts (a file in the data folder).
/// </summary>
public sealed class PaymentBridgeStandIn() : JavaStandIn(NativeClassNames.PaymentBridge)
{
    public const string NetworkError = "Network Error";
    private const string Receiver = BrackwellPaymentAndroidMgr.ObjectName;

    /// <summary>
    /// Raw records of orders charged by this instance, by order id. They are not read back from the
    /// file, so after a restart FindRawPurchaseDetailInfoByCpOrder doesn't know earlier orders.
    /// </summary>
    private readonly Dictionary<string, JsonObject> _orders = new(StringComparer.Ordinal);
    /// <summary>
    /// Non-consumable products bought from this instance, which is what RestorePurchase reports.
    /// </summary>
    private readonly HashSet<string> _owned = new(StringComparer.Ordinal);
    /// <summary>
    /// Confirmed but not yet charged orders; nothing of them is on disk until they are settled.
    /// </summary>
    private readonly List<(string OrderId, string ProductId, bool Consumable)> _paying = [];
    /// <summary>
    /// 0 means the last number has not been read from disk yet; real numbers start at 1.
    /// </summary>
    private int _nextOrder;

    /// <summary>Where the store keeps its paid orders that the game has not finished.</summary>
    public static string UnfinishedFile => Path.Combine(Application.persistentDataPath, "store", "unfinished-orders.json");

    /// <summary>How a confirmed purchase ends; tests set it to make the store refuse.</summary>
    public static StoreOutcome Outcome { get; set; } = StoreOutcome.Pay;

    /// <summary>The confirmation on screen, if any.</summary>
    public StoreConfirmDialog? Dialog { get; private set; }

    /// <summary>Store prices by product id: price and currency.</summary>
    public Dictionary<string, (string Price, string Currency)> Prices { get; } = new(StringComparer.Ordinal);

    public PaymentBridgeStandIn GetInstance() => this;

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
        foreach (var (id, (price, currency)) in Prices)
            table[id] = new JsonObject { ["ProductID"] = id, ["Price"] = price, ["LocalizedPrice"] = price, ["CurrencyType"] = currency };
        Reply("OnPriceGetCallback", table.ToJsonString());
    }

    /// <summary>
    /// Reads a comma-separated order: product id, name, a field that is ignored here, and the
    /// consumable flag. An empty or missing name falls back to the id, and anything but the exact
    /// text "false" means consumable. So "gem10,,1,false" is a non-consumable shown as "gem10", and
    /// plain "gem10" is a consumable.
    /// </summary>
    public void PurchaseItem(string order)
    {
        var fields = (order ?? "").Split(',');
        var productId = fields[0];
        var productName = fields.Length > 1 && fields[1].Length > 0 ? fields[1] : productId;
        var consumable = fields.Length < 4 || fields[3] != "false";
        // Checked before an order number is taken, so an offline attempt uses none up and sends no
        // request reply.
        if (!GetNetworkAndIMEI())
        {
            Reply("OnPurchaseFailedCallback", NetworkError);
            return;
        }
        // Padded to six digits: number 7 becomes PST000007.
        var orderId = "PST" + NextOrderNumber().ToString("D6", CultureInfo.InvariantCulture);
        // Sent before the sheet opens, so the order id goes out ahead of any outcome for it.
        Reply("OnRequestPurchaseCallback", $"{orderId},{productId},{GamepayConst.REQUEST_STATE_PURCHASE},{GamepayConst.REQUEST_PAYMETHOD_ALIPAY}");
        var price = Prices.TryGetValue(productId, out var p) ? $"{p.Price} {p.Currency}" : "";
        Log.Info($"[Store] confirm {productId} {price}".TrimEnd());
        Dialog = StoreConfirmDialog.Show(productName, price,
            () => Confirmed(orderId, productId, consumable),
            () => Finish(orderId, productId, consumable, GamepayConst.RESULT_CODE_CANCEL));
    }

    public void RestorePurchase()
    {
        var owned = new JsonObject();
        foreach (var id in _owned) owned[id] = "true";
        Reply("OnRestoreCallback", owned.ToJsonString());
    }

    public void GetUnfinishedOrders() => Reply("OnUnfinishedOrdersCallback", new JsonArray([.. LoadUnfinished().Select(o => (JsonNode)o.DeepClone())]).ToJsonString());

    public void FinishOrder(string orderId)
    {
        var unfinished = LoadUnfinished();
        // An unknown or already finished id removes nothing and leaves the file untouched.
        if (unfinished.RemoveAll(o => (string?)o["CpOrderNumber"] == orderId) > 0) SaveUnfinished(unfinished);
    }

    /// <summary>Ends the orders answered "paying": each is charged and its success reply sent.</summary>
    public void SettlePayingOrders()
    {
        // Settles as success whatever Outcome is by now; the charge is recorded here, through
        // Finish, and not when the order was put on hold.
        foreach (var (orderId, productId, consumable) in _paying.ToArray()) Finish(orderId, productId, consumable, GamepayConst.RESULT_CODE_SUCCESS);
        _paying.Clear();
    }

    public void GetSubscriptionDetails() => Reply("OnSubscriptionDetailResponse", "{\"code\":0,\"result\":[]}");

    /// <summary>
    /// Gives an empty string for a null or unknown order number.
    /// </summary>
    public string FindRawPurchaseDetailInfoByCpOrder(string orderNumber) =>
        _orders.TryGetValue(orderNumber ?? "", out var raw) ? raw.ToJsonString() : "";

    /// <summary>
    /// Runs when the player accepts the sheet, and turns Outcome into a result.
    /// </summary>
    private void Confirmed(string orderId, string productId, bool consumable)
    {
        // The store's server is out of reach when the network went while the sheet was up.
        if (!GetNetworkAndIMEI())
        {
            Dialog = null;
            Reply("OnPurchaseFailedCallback", NetworkError);
            return;
        }
        if (Outcome == StoreOutcome.Paying)
        {
            Dialog = null;
            // No charge and no unfinished record yet: the order just waits here, and the game is
            // told it is still being paid.
            _paying.Add((orderId, productId, consumable));
            Reply("OnProcessPurchaseCallback", $"{productId},{GamepayConst.RESULT_CODE_PAYING},{orderId}");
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

    /// <summary>
    /// Common end for charged, cancelled, refused and settled orders. Just the success code touches
    /// ownership and the files; the log line and the reply go out for each code.
    /// </summary>
    private void Finish(string orderId, string productId, bool consumable, string code)
    {
        Dialog = null;
        if (code == GamepayConst.RESULT_CODE_SUCCESS)
        {
            if (!consumable) _owned.Add(productId);
            // A product without a price still sells, recorded at "0" CNY.
            var (price, currency) = Prices.TryGetValue(productId, out var p) ? p : ("0", "CNY");
            var record = new JsonObject
            {
                ["ChannelId"] = "desktop", ["ProductId"] = productId, ["CpOrderNumber"] = orderId, ["ChannelRawPrice"] = price,
                ["ChannelRawCurrency"] = currency, ["ChannelRawTransaction"] = "T" + orderId, ["ChannelRawSku"] = productId,
                ["ChannelRawPurchaseData"] = "", ["ChannelRawSignature"] = "",
            };
            _orders[orderId] = record;
            // Charged: the order is the store's until the game says it delivered it.
            var unfinished = LoadUnfinished();
            // A JsonNode can have one parent, and saving puts the list's objects into an array;
            // the copy leaves the record in _orders free of it.
            unfinished.Add((JsonObject)record.DeepClone());
            // Saved ahead of the reply below, so the order is put on record before the game is
            // told of the payment.
            SaveUnfinished(unfinished);
        }
        Log.Info($"[Store] {productId} order {orderId}: {code}");
        Reply("OnProcessPurchaseCallback", $"{productId},{code},{orderId}");
    }

    // Order numbers go on across restarts, as a store's do, so a new order never repeats a delivered one.
    private int NextOrderNumber()
    {
        var file = Path.Combine(Path.GetDirectoryName(UnfinishedFile)!, "last-order.txt");
        if (_nextOrder == 0)
        {
            try
            {
                // Accepts digits alone; a missing file or other content starts again at 1. With
                // "41" in the file this order gets 42, the file then holds 42, and the next order
                // gets 43 without another read.
                _nextOrder = File.Exists(file) && int.TryParse(File.ReadAllText(file), NumberStyles.None, CultureInfo.InvariantCulture, out var last) ? last + 1 : 1;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _nextOrder = 1;
            }
        }
        var number = _nextOrder++;
        try
        {
            // Written as soon as the number is taken, before the player decides, so a cancelled
            // purchase uses up its number too.
            SafeFile.WriteAllText(file, number.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed write doesn't stop the purchase; numbering goes on from memory for this
            // run.
            Log.Warning("[Store] order number not written: " + e.Message);
        }
        return number;
    }

    private static List<JsonObject> LoadUnfinished()
    {
        try
        {
            if (!File.Exists(UnfinishedFile)) return [];
            // The parsed objects belong to the parsed array and couldn't be added to another, so
            // callers get detached copies. Content that isn't an array counts as no orders, and
            // entries that aren't objects are dropped.
            return JsonNode.Parse(File.ReadAllText(UnfinishedFile)) is JsonArray list ? [.. list.OfType<JsonObject>().Select(o => (JsonObject)o.DeepClone())] : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            Log.Warning("[Store] unfinished orders unreadable: " + e.Message);
            // An unreadable or malformed file is logged and treated as empty, so callers never
            // have to handle null or an exception from it.
            return [];
        }
    }

    /// <summary>
    /// Replaces the whole file with the given list. The new array becomes the parent of each
    /// object, so they must come in without one, as those from LoadUnfinished do.
    /// </summary>
    private static void SaveUnfinished(List<JsonObject> orders)
    {
        try
        {
            SafeFile.WriteAllText(UnfinishedFile, new JsonArray([.. orders]).ToJsonString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[Store] unfinished orders not written: " + e.Message);
        }
    }

    private static void Reply(string method, string text) => JavaBridge.SendMessage(Receiver, method, text);

    /// <summary>
    /// Outcome is the one piece of static state here; orders, prices and ownership belong to the
    /// instance and go when a new one is registered.
    /// </summary>
    [StaticReset]
    internal static void Reset() => Outcome = StoreOutcome.Pay;
}
