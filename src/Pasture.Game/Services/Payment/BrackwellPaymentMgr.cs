/*
 * Gives the game one entry point for payments and passes the work on to the channel that Init
 * creates. The expected order is Init, AddProducts, SetEnvironment and then purchases, which are
 * refused until bIsEnvSet is true. A purchase runs as a coroutine that shows the wait overlay,
 * pauses briefly and hands the options to the channel. Its delegates are wrapped so that any final
 * answer hides the overlay again. Prices live in the static PriceDict, which the channel fills
 * from the store's replies.
 */
using System.Collections;

namespace Pasture.Services.Payment;

/// <summary>The framework's payment facade: catalogue, prices, a wait overlay while a purchase starts, one channel behind it.</summary>
public sealed class BrackwellPaymentMgr : SingletonMono<BrackwellPaymentMgr>
{
    private const float PurchaseDelay = 0.2f;
    private const string EnvironmentError = "error: Please SetEnvironment first.";

    /// <summary>
    /// Written by OnPriceGetCallback on the channel and compared by exact id. Read it through the
    /// property, since Reset replaces the whole dictionary.
    /// </summary>
    public static Dictionary<string, GProductPrice> PriceDict { get; private set; } = new(StringComparer.Ordinal);

    public IPaymentMgr? platformPayMgr;
    public bool isInit;
    public GameObject? m_modelWait;
    public bool bIsEnvSet;
    public readonly Dictionary<string, GameStoreProduct> ProductDictionary = new(StringComparer.Ordinal);

    // The price callback a caller last asked with; the follow-up request of SetEnvironment keeps it.
    private Action<string>? _priceCallback;

    /// <summary>
    /// The callback does not run here: the channel keeps it until SetEnvironment. A second call
    /// does nothing, and its callback is dropped.
    /// </summary>
    public void Init(Action? callback)
    {
        if (isInit) return;
        PaymentPrefabs.EnsureRegistered();
        var wait = Resources.Load<GameObject>(PaymentPrefabs.ModelWait);
        // The overlay is optional; without the prefab m_modelWait stays null and Wait does
        // nothing.
        if (wait is not null)
        {
            m_modelWait = Instantiate(wait, transform);
            m_modelWait.transform.localPosition = System.Numerics.Vector3.Zero;
            m_modelWait.SetActive(false);
        }
        isInit = true;
        var channel = BrackwellPaymentAndroidMgr.GetInstance();
        channel.Init(callback);
        platformPayMgr = channel;
    }

    public void Wait(bool show)
    {
        if (m_modelWait != null) m_modelWait.SetActive(show);
    }

    /// <summary>
    /// Once the channel exists its catalogue is the one that counts, because GetProductDictionary
    /// and purchases read from there.
    /// </summary>
    public void AddProducts(GameStoreProduct product)
    {
        if (platformPayMgr is not null)
        {
            platformPayMgr.AddProducts(product);
            return;
        }
        if (ProductDictionary.ContainsKey(product.ProductID)) return;
        ProductDictionary[product.ProductID] = product;
        Log.Info("[BrackwellPaymentAndroidMgr]add product " + product.ProductID);
    }

    public void SetEnvironment()
    {
        // Set before the channel call, because that call runs the init callback, which may already
        // want to buy something.
        bIsEnvSet = true;
        platformPayMgr?.SetEnvironment();
        // The init callback has usually just asked for prices with its own callback; a do-nothing one here
        // would replace it on the channel and the start-up price refresh would never reach the catalogue.
        platformPayMgr?.GetPriceTable(_priceCallback ?? (static _ => { }));
    }

    public void Login(ILoginCallback callback) => platformPayMgr?.Login(callback);
    public void GetPriceTable(Action<string>? callback)
    {
        // Remembered even before a channel exists, so that SetEnvironment can ask with it later.
        _priceCallback = callback;
        platformPayMgr?.GetPriceTable(callback);
    }

    public void GetSubscriptionDetails(Action<SubscriptionResponseData?>? callback) => platformPayMgr?.GetSubscriptionDetails(callback);
    public void BuyConsumable(GameStorePurchaserOptions options) => platformPayMgr?.BuyConsumable(options);
    public void RefreshRecipt() => platformPayMgr?.RefreshRecipt();
    public void EnablePaymentSandbox(bool enabled) => platformPayMgr?.EnablePaymentSandbox(enabled);
    public RawPurchaseDetailInfo? FindRawPurchaseDetailInfoByCpOrderNo(string orderNumber) => platformPayMgr?.FindRawPurchaseDetailInfoByCpOrderNo(orderNumber);
    /// <summary>
    /// Before Init this is a new empty dictionary on each call, so entries added to it are lost.
    /// </summary>
    public Dictionary<string, GameStoreProduct> GetProductDictionary() => platformPayMgr?.GetProductDictionary() ?? new Dictionary<string, GameStoreProduct>();

    /// <summary>
    /// Checks the environment and the catalogue at once, so those two failures reach the caller
    /// before this method returns. Later results come through the coroutine.
    /// </summary>
    public void BuyProduct(string productId, Action<IPaymentCallbackMsg>? success, Action<IPaymentCallbackMsg>? fail)
    {
        if (!bIsEnvSet)
        {
            Log.Error("[BrackwellPaymentMgr] ERROR : Please SetEnvironment first.");
            fail?.Invoke(new PaymentCallbackMsg(EnvironmentError));
            return;
        }
        if (!GetProductDictionary().TryGetValue(productId, out var product))
        {
            Log.Error($"[BrackwellPaymentMgr] product_id: [{productId}] not exist, please try AddProducts()");
            fail?.Invoke(new PaymentCallbackMsg("error: please try AddProducts"));
            return;
        }
        var options = new GameStorePurchaserOptions { product = productId, failDelegate = fail };
        // The success callback goes into the slot that the channel picks by the same Consumable
        // flag when the order is paid.
        if (product.Consumable) options.consumableDelegate = success;
        else options.nonconsumableDelegate = success;
        StartCoroutine(Purchase(options, PurchaseDelay));
    }

    /// <summary>
    /// Skips the catalogue check; an unknown product is refused by the channel after the delay.
    /// </summary>
    public void BuyProduct(GameStorePurchaserOptions options) => StartCoroutine(Purchase(options, PurchaseDelay));

    public void RestorePurchases(Action<string[]>? callback)
    {
        RefreshRecipt();
        StartCoroutine(RestoreLater(callback));
    }

    /// <summary>
    /// An unknown id gives a blank price that is not stored in PriceDict.
    /// </summary>
    public GProductPrice GetLocalPrice(string productId) => PriceDict.TryGetValue(productId, out var price) ? price : new GProductPrice();

    /// <summary>
    /// Letter case does not matter: "eur" gives "€". Null, empty and unlisted codes give "$".
    /// </summary>
    public static string GetCurrencyTag(string code) => (code ?? "").ToUpperInvariant() switch
    {
        "CNY" or "JPY" => "￥",
        "KOR" => "₩",
        "EUR" => "€",
        _ => "$",
    };

    /// <summary>
    /// Both refusals come before the overlay is shown and use the unwrapped delegate, so they leave
    /// an overlay that belongs to another purchase alone.
    /// </summary>
    private IEnumerator Purchase(GameStorePurchaserOptions options, float delay)
    {
        if (!bIsEnvSet)
        {
            Log.Error("[BrackwellPaymentMgr] ERROR : Please SetEnvironment first.");
            options.failDelegate?.Invoke(new PaymentCallbackMsg(EnvironmentError));
            yield break;
        }
        if (platformPayMgr is BrackwellPaymentAndroidMgr { isPurchasing: true })
        {
            // The running purchase keeps its wait overlay; this one fails at once.
            options.failDelegate?.Invoke(new PaymentCallbackMsg(BrackwellPaymentAndroidMgr.PurchaseRunning));
            yield break;
        }
        Wait(true);
        // The wrappers replace the delegates inside the caller's options object. They are never
        // null, so the channel has something to call, and the overlay is hidden, even if the
        // caller gave no callback.
        options.consumableDelegate = ThenHide(options.consumableDelegate);
        options.nonconsumableDelegate = ThenHide(options.nonconsumableDelegate);
        options.failDelegate = ThenHide(options.failDelegate);
        // Real time is used so that the wait also ends while the game's time scale is zero.
        yield return new WaitForSecondsRealtime(delay);
        if (platformPayMgr is null)
        {
            // Goes through the wrapper, which takes down the overlay shown above.
            options.failDelegate(new PaymentCallbackMsg("Item not avaliable."));
            yield break;
        }
        platformPayMgr.BuyConsumable(options);
    }

    /// <summary>
    /// The finally block hides the overlay even if the callback throws; otherwise it would stay up
    /// after the purchase has ended.
    /// </summary>
    private Action<IPaymentCallbackMsg> ThenHide(Action<IPaymentCallbackMsg>? callback) => msg =>
    {
        try
        {
            callback?.Invoke(msg);
        }
        finally
        {
            Wait(false);
        }
    };

    /// <summary>
    /// The channel is looked up after the pause, and without one the request ends silently.
    /// </summary>
    private IEnumerator RestoreLater(Action<string[]>? callback)
    {
        yield return new WaitForSecondsRealtime(0.5f);
        platformPayMgr?.RestorePurchases(callback);
    }

    [StaticReset]
    internal static void Reset() => PriceDict = new Dictionary<string, GProductPrice>(StringComparer.Ordinal);
}
