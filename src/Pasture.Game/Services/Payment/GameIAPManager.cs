/*
 * Connects the paid-item table to the payment layer. Init registers each row as a product and
 * requests prices, which are written back into the table. A purchase finds its row by item type or
 * product id, puts the success callback in the slot for the row's kind and passes the request on.
 */
using System.Globalization;
using Pasture.Services.Payment;

namespace Game.Managers;

/// <summary>Entry points a store screen would use to buy the game's paid items.</summary>
public static class GameIAPManager
{
    public static bool IsInitialized { get; private set; }

    /// <summary>
    /// The product id of a paid order whose buyer is gone (the app died before the store answered);
    /// whoever grants items subscribes before <see cref="Init"/>, and each order arrives once.
    /// </summary>
    public static event Action<string>? RecoveredPurchase
    {
        // Handlers are held by BrackwellPaymentAndroidMgr, so Reset below leaves them subscribed.
        add => BrackwellPaymentAndroidMgr.RecoveredPurchase += value;
        remove => BrackwellPaymentAndroidMgr.RecoveredPurchase -= value;
    }

    public static void Init()
    {
        if (IsInitialized) return;
        // Set before the work starts, so a nested call cannot register the products twice.
        IsInitialized = true;
        InitAllProducts();
    }

    public static void InitAllProducts()
    {
        var payment = BrackwellPaymentMgr.Instance;
        // Prices are requested from the init callback. A channel such as BrackwellPaymentPCStubMgr
        // runs that inside Init, before the loop below has added a product.
        payment.Init(() => RequestNetworkPrice(UpdateItems));
        foreach (var row in IAPProductstTable.Data)
            payment.AddProducts(new GameStoreProduct(row.PurchaseID, row.IsConsumable ? E_GameStoreConsumable.Consumable : E_GameStoreConsumable.NonConsumable));
        payment.SetEnvironment();
    }

    /// <summary>
    /// The reply's text is ignored; the table takes what PriceDict holds when the reply arrives.
    /// </summary>
    public static void RequestNetworkPrice(Action? onDone) => BrackwellPaymentMgr.Instance.GetPriceTable(_ =>
    {
        IAPProductstTable.UpdatePrice(BrackwellPaymentMgr.PriceDict);
        onDone?.Invoke();
    });

    public static void UpdateItems() { }

    public static void BuyItem(E_ITEMIAPType type, Action<string>? onSuccess, Action<string>? onFail)
    {
        var row = IAPProductstTable.GetItem(type);
        if (row is null)
        {
            onFail?.Invoke("[6001]错误的参数，当前商品已下架，请稍后重试。");
            return;
        }
        BuyItem(row.PurchaseID, onSuccess, onFail);
    }

    public static void BuyItem(string productId, Action<string>? onSuccess, Action<string>? onFail)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "GameIAPManager::BuyItem(),{0}", productId));
        var row = IAPProductstTable.GetItem(productId);
        if (row is null)
        {
            onFail?.Invoke("IAPProdcutItem is null, check your productId: " + productId);
            return;
        }
        // The lookup ignores case, so the request carries the table's spelling of the id, while
        // onSuccess gets the id as the caller wrote it.
        var options = new GameStorePurchaserOptions { product = row.PurchaseID, failDelegate = msg => onFail?.Invoke(msg.GetMsg()) };
        void Success(IPaymentCallbackMsg _) => onSuccess?.Invoke(productId);
        // Uses the same flag that set the product's kind at registration; the two must agree,
        // because the channel picks the slot by that kind.
        if (row.IsConsumable) options.consumableDelegate = Success;
        else options.nonconsumableDelegate = Success;
        BrackwellPaymentMgr.Instance.BuyProduct(options);
    }

    public static void RestorePurchase(Action<string[]>? onDone) => BrackwellPaymentMgr.Instance.RestorePurchases(onDone);

    public static string GetCurrencyTag(string code) => BrackwellPaymentMgr.GetCurrencyTag(code);

    public static string GetPriceLabelByIndex(int n)
    {
        // An index outside the table throws.
        var row = IAPProductstTable.Data[n];
        return string.Format(CultureInfo.InvariantCulture, "{0}{1} {2}", GetCurrencyTag(row.CurrencyType), row.Price, row.CurrencyType);
    }

    /// <summary>
    /// Clearing the flag lets the next Init register the products again.
    /// </summary>
    [StaticReset]
    internal static void Reset() => IsInitialized = false;
}
