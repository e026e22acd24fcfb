/*
 * Defines what a payment channel offers, from setup and product registration to purchase and
 * restore; most answers come through callbacks.
 */
namespace Pasture.Services.Payment;

public interface IPaymentMgr
{
    void Init(Action? initCallback);
    void Login(ILoginCallback callback);
    void AddProducts(GameStoreProduct product);
    void SetEnvironment();
    /// <summary>
    /// Serves both kinds of product, as the options have a success slot for each.
    /// </summary>
    void BuyConsumable(GameStorePurchaserOptions options);
    void RefreshRecipt();
    void RestorePurchases(Action<string[]>? callback);
    void EnablePaymentSandbox(bool enabled);
    void GetPriceTable(Action<string>? callback);
    void GetSubscriptionDetails(Action<SubscriptionResponseData?>? callback);
    RawPurchaseDetailInfo? FindRawPurchaseDetailInfoByCpOrderNo(string orderNumber);
    Dictionary<string, GameStoreProduct> GetProductDictionary();
}
