/*
 * Sends purchase, restore, price and login requests to the Java payment library and keeps the
 * state needed to match its replies. Init starts the plugin and stores the init action;
 * SetEnvironment runs that action and then asks for unfinished orders. One purchase can be open at
 * a time: BuyConsumable fills the delegates and _openProductId, and ClearPurchase empties them
 * when it ends. All Java calls go through the two Native wrappers, which turn a bridge exception
 * into false or a default value.
 */
using System.Globalization;
using System.Text.Json;
using Pasture.Services.Analytics;

namespace Pasture.Services.Payment;

/// <summary>
/// The payment channel over the maker's native payment library: calls go out through the Java bridge,
/// replies come back as comma-separated or JSON texts to this object. Off Android a catalogue item is granted at once.
/// </summary>
public sealed partial class BrackwellPaymentAndroidMgr : Behaviour, IPaymentMgr
{
    public const string ObjectName = "BrackwellPaymentAndroidMgr";
    private const string NetworkError = "Network Error";
    private const string NotAvailable = "Item not avaliable.";

    public Action<SubscriptionResponseData?>? subscriptionDelegate;
    public bool isInitialized;
    public bool isPurchasing;
    public Action? onInitAction;
    public ILoginCallback? cachedLoginCallback;
    /// <summary>
    /// Remembered from the request reply, because the process reply does not carry the payment
    /// method that the success tracking needs.
    /// </summary>
    public string lastPaymentMethod = "";
    public Action<string>? onPriceTableGet;
    public Action<IPaymentCallbackMsg>? consumableDelegate;
    public Action<IPaymentCallbackMsg>? nonconsumableDelegate;
    public Action<IPaymentCallbackMsg>? failDelegate;
    public Action<string[]>? restoreDelegate;
    public AndroidJavaObject? mBridgeInstance;
    public readonly Dictionary<string, GameStoreProduct> ProductDictionary = new(StringComparer.Ordinal);
    /// <summary>
    /// Both are null while no purchase is open. The order id stays null until a reply names it, and
    /// until then results are matched by product.
    /// </summary>
    private string? _openProductId;
    private string? _openOrderId;

    /// <summary>
    /// Receives the product id of a paid order whose caller is gone: the app died before the store's
    /// reply, or the reply came after the purchase had ended. Each order is delivered once.
    /// </summary>
    public static event Action<string>? RecoveredPurchase;

    /// <summary>The message a purchase gets when another one is still running.</summary>
    public const string PurchaseRunning = "error: a purchase is already in progress";

    /// <summary>The one channel object, found by name or made, kept across scene loads.</summary>
    public static BrackwellPaymentAndroidMgr GetInstance()
    {
        if (GameObject.Find(ObjectName)?.GetComponent<BrackwellPaymentAndroidMgr>() is { } found) return found;
        var host = new GameObject(ObjectName);
        DontDestroyOnLoad(host);
        return host.AddComponent<BrackwellPaymentAndroidMgr>();
    }

    public void Init(Action? initCallback)
    {
        // A second call is ignored together with its callback; the first callback stays in place.
        if (isInitialized) return;
        isInitialized = true;
        Native("InitPlugin");
        // Only stored here; SetEnvironment is what runs it.
        onInitAction = initCallback;
    }

    /// <summary>
    /// The init action comes before the request for unfinished orders, so a RecoveredPurchase
    /// handler that it adds is in place when those orders are delivered. The action is not cleared
    /// and runs on every call.
    /// </summary>
    public void SetEnvironment()
    {
        Native("SetEnvironment");
        onInitAction?.Invoke();
        // Orders the store charged while the app was gone are delivered now.
        Native("GetUnfinishedOrders");
    }

    public void Login(ILoginCallback callback)
    {
        cachedLoginCallback = callback;
        Native("Login");
    }

    public void AddProducts(GameStoreProduct product)
    {
        // The first product added under an id wins; a later one with the same id is dropped.
        if (ProductDictionary.ContainsKey(product.ProductID)) return;
        ProductDictionary[product.ProductID] = product;
        Log.Info("[BrackwellPaymentAndroidMgr]add product " + product.ProductID);
    }

    public Dictionary<string, GameStoreProduct> GetProductDictionary() => ProductDictionary;

    public void GetPriceTable(Action<string>? callback)
    {
        onPriceTableGet = callback;
        Native("GetPriceTable");
    }

    /// <summary>
    /// Opens the purchase first, then asks the store. On Android the method returns while the
    /// purchase is still open and OnProcessPurchaseCallback ends it; a request that cannot be sent
    /// fails at once. On other platforms the callback runs before this method returns.
    /// </summary>
    public void BuyConsumable(GameStorePurchaserOptions options)
    {
        // Checked before taking the delegates, so a second request cannot steal the running purchase's replies.
        if (isPurchasing)
        {
            // Uses the new caller's own delegate, not the field, which belongs to the running
            // purchase.
            options.failDelegate?.Invoke(new PaymentCallbackMsg(PurchaseRunning));
            return;
        }
        isPurchasing = true;
        _openProductId = options.product;
        _openOrderId = null;
        consumableDelegate = options.consumableDelegate;
        nonconsumableDelegate = options.nonconsumableDelegate;
        failDelegate = options.failDelegate;
        var id = options.product;
        if (Application.platform == RuntimePlatform.Android)
        {
            // A bridge exception also gives false here, so it is reported as a network error.
            if (!Native<bool>("GetNetworkAndIMEI")) FailPurchase(NetworkError);
            else if (ProductDictionary.TryGetValue(id, out var p))
            {
                // A consumable "coins" named "Coins" and described as "A bag" is sent as
                // "coins,Coins,A bag,true," with the closing comma.
                var order = $"{p.ProductID},{p.ProductName},{p.ProductDesc},{(p.Consumable ? "true" : "false")},";
                if (!Native("PurchaseItem", order)) FailPurchase(NotAvailable);
            }
            else FailPurchase(NotAvailable);
            return;
        }
        if (ProductDictionary.TryGetValue(id, out var product))
        {
            // The message holds just the product id here, whereas on Android it holds the store's
            // whole reply text.
            Log.Info("product found :" + id);
            (product.Consumable ? consumableDelegate : nonconsumableDelegate)?.Invoke(new PaymentCallbackMsg(id));
        }
        else
        {
            Log.Error("not product found :" + id);
            failDelegate?.Invoke(new PaymentCallbackMsg(NotAvailable));
        }
        ClearPurchase();
    }

    public void RefreshRecipt() { }

    public void RestorePurchases(Action<string[]>? callback)
    {
        // An earlier callback still waiting for its reply is dropped. Without a network the method
        // ends on the next line with no callback stored.
        restoreDelegate = null;
        if (Application.internetReachability == NetworkReachability.NotReachable) return;
        Log.Warning("RestorePurchases ");
        restoreDelegate = callback;
        Native("RestorePurchase");
    }

    public void EnablePaymentSandbox(bool enabled)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Sandbox enabled :{0}", enabled));
        Native("EnablePaymentSandbox", enabled);
    }

    public void GetSubscriptionDetails(Action<SubscriptionResponseData?>? callback)
    {
        subscriptionDelegate = callback;
        Native("GetSubscriptionDetails");
    }

    /// <summary>
    /// Blank text, unreadable JSON and a failed bridge call all give an empty info object, so this
    /// method does not return null.
    /// </summary>
    public RawPurchaseDetailInfo? FindRawPurchaseDetailInfoByCpOrderNo(string orderNumber)
    {
        var json = Native<string>("FindRawPurchaseDetailInfoByCpOrder", orderNumber) ?? "";
        if (json.Trim('\uFEFF').Trim().Length == 0) return new RawPurchaseDetailInfo();
        try
        {
            return FrameworkUtils.JsonDeserialize<RawPurchaseDetailInfo>(json) ?? new RawPurchaseDetailInfo();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Log.Warning("[BrackwellPaymentAndroidMgr] raw purchase detail unreadable: " + e.Message);
            return new RawPurchaseDetailInfo();
        }
    }

    public void ShowSystemAlert(string title, string desc)
    {
        Log.Warning(title + ":" + desc);
        Native("ShowAlartDialog", title, desc);
    }

    public void SavePaymentState() => Native("SaveInventory");

    /// <summary>
    /// The delegate is copied before ClearPurchase empties it, and called afterwards so that it may
    /// start a new purchase.
    /// </summary>
    private void FailPurchase(string message)
    {
        var fail = failDelegate;
        ClearPurchase();
        fail?.Invoke(new PaymentCallbackMsg(message));
    }

    /// <summary>
    /// Ids, delegates and flag are emptied together, so a late reply cannot reach the callbacks of
    /// a purchase that has ended. Callers must copy the delegate they still need first.
    /// </summary>
    private void ClearPurchase()
    {
        isPurchasing = false;
        _openProductId = null;
        _openOrderId = null;
        consumableDelegate = null;
        nonconsumableDelegate = null;
        failDelegate = null;
    }

    /// <summary>
    /// Opened on first use and then kept. A missing instance is thrown as AndroidJavaException
    /// because that is the type both Native wrappers catch.
    /// </summary>
    private AndroidJavaObject Bridge()
    {
        if (mBridgeInstance is not null) return mBridgeInstance;
        using var bridgeClass = new AndroidJavaClass(AndroidConfig.MGR_CLASS_NAME);
        mBridgeInstance = bridgeClass.CallStatic<AndroidJavaObject>("GetInstance")
            ?? throw new AndroidJavaException("payment bridge GetInstance gave nothing");
        return mBridgeInstance;
    }

    /// <summary>
    /// True means only that the Java call did not throw; the store's answer comes later as a reply.
    /// Exceptions of other types pass through to the caller.
    /// </summary>
    private bool Native(string method, params object?[] args)
    {
        try
        {
            Bridge().Call(method, args);
            return true;
        }
        catch (AndroidJavaException e)
        {
            Log.Warning($"[BrackwellPaymentAndroidMgr] {method} failed: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// A failed call cannot be told apart from a real default answer: it gives false for bool and
    /// null for string.
    /// </summary>
    private T? Native<T>(string method, params object?[] args)
    {
        try
        {
            return Bridge().Call<T>(method, args);
        }
        catch (AndroidJavaException e)
        {
            Log.Warning($"[BrackwellPaymentAndroidMgr] {method} failed: {e.Message}");
            return default;
        }
    }

    /// <summary>
    /// The invariant culture keeps the result independent of the device language: "4.99" gives
    /// 4.99, while "4,99", blank or null text gives 0.
    /// </summary>
    private static float PriceOf(GProductPrice price) =>
        float.TryParse(price.Price, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;

    private static AddonBroadcast Trackers => BrackwellTrackerMgr.Instance.GetPlugin();

    [StaticReset]
    internal static void Reset() => RecoveredPurchase = null;
}
