/*
 * Offers static entry points that forward to the BrackwellPaymentMgr singleton. Init comes first
 * so that SetAllProductsInfo finds a channel to register with, and purchases come after that.
 */
namespace Pasture.Services.Payment;

/// <summary>The payment operations, one call each.</summary>
public static class GameChannelFacade
{
    public static void Init(Action? callback) => BrackwellPaymentMgr.Instance.Init(callback);

    public static void SetAllProductsInfo(IEnumerable<GameStoreProduct> products)
    {
        foreach (var product in products) BrackwellPaymentMgr.Instance.AddProducts(product);
        // Comes after the loop because it also requests prices and opens the way for purchases.
        BrackwellPaymentMgr.Instance.SetEnvironment();
    }

    public static void Login(Action<string>? onSuccess, Action<string>? onFail) => Login(new LoginCallback(onSuccess, onFail));

    public static void Login(ILoginCallback callback) => BrackwellPaymentMgr.Instance.Login(callback);

    public static void RequestNetworkPrice(Action<string>? callback) => BrackwellPaymentMgr.Instance.GetPriceTable(callback);

    /// <summary>
    /// isConsumable should agree with the kind the product was registered as: the slot is filled
    /// from this argument, while a channel such as BrackwellPaymentPCStubMgr reads the slot by the
    /// registered kind.
    /// </summary>
    public static void BuyItem(string productId, bool isConsumable, Action<IPaymentCallbackMsg>? success, Action<IPaymentCallbackMsg>? fail)
    {
        var options = new GameStorePurchaserOptions { product = productId, failDelegate = fail };
        if (isConsumable) options.consumableDelegate = success;
        else options.nonconsumableDelegate = success;
        BrackwellPaymentMgr.Instance.BuyProduct(options);
    }

    public static void RestorePurchase(Action<string[]>? callback) => BrackwellPaymentMgr.Instance.RestorePurchases(callback);

    public static string GetCurrencyTag(string code) => BrackwellPaymentMgr.GetCurrencyTag(code);
}
