/*
 * Simulates a store inside the game: products are registered in a dictionary, and a purchase looks
 * its id up there and opens a dialog whose buttons run the caller's delegates. AddProducts must
 * come before BuyConsumable, since an id missing from the dictionary goes straight to the fail
 * delegate. Login, price, subscription and restore requests are answered at once with empty
 * results, before the call returns.
 */
namespace Pasture.Services.Payment;

/// <summary>A desktop channel that asks for confirmation in a dialog; nothing in the game selects it.</summary>
public sealed class BrackwellPaymentPCStubMgr : Behaviour, IPaymentMgr
{
    private readonly Dictionary<string, GameStoreProduct> _products = new(StringComparer.Ordinal);
    private bool _initialized;

    public void Init(Action? initCallback)
    {
        // A repeated call returns without running its callback. The flag is set before the
        // callback, so an Init made from inside it also stops here.
        if (_initialized) return;
        _initialized = true;
        Log.Warning("BrackwellPaymentPCStubMgr::Init()");
        initCallback?.Invoke();
    }

    public void Login(ILoginCallback callback) => callback?.OnLoginComplete("");

    public void AddProducts(GameStoreProduct product)
    {
        // The first registration of an id wins; a later one is dropped even if its kind differs.
        if (_products.ContainsKey(product.ProductID)) return;
        _products[product.ProductID] = product;
        Log.Info("[BrackwellPaymentPCStubMgr]add product " + product.ProductID);
    }

    public void SetEnvironment() { }
    public void RefreshRecipt() { }
    public void GetPriceTable(Action<string>? callback) => callback?.Invoke("{}");
    public void GetSubscriptionDetails(Action<SubscriptionResponseData?>? callback) => callback?.Invoke(null);
    public void RestorePurchases(Action<string[]>? callback) => callback?.Invoke([]);
    public RawPurchaseDetailInfo? FindRawPurchaseDetailInfoByCpOrderNo(string orderNumber) => null;
    public void EnablePaymentSandbox(bool enabled) => Log.Info("Sandbox enabled :" + enabled);
    /// <summary>
    /// Hands out the live dictionary, so a caller's change to it alters what can be bought.
    /// </summary>
    public Dictionary<string, GameStoreProduct> GetProductDictionary() => _products;

    public void BuyConsumable(GameStorePurchaserOptions options)
    {
        var (consumable, nonconsumable, fail) = (options.consumableDelegate, options.nonconsumableDelegate, options.failDelegate);
        var id = options.product;
        if (_products.TryGetValue(id, out var product))
        {
            // The registered product's kind decides which delegate counts as success.
            var success = product.Consumable ? consumable : nonconsumable;
            if (success is not null)
            {
                Log.Info("product found :" + id);
                Log.Info((product.Consumable ? "consumableDelegate found :" : "nonconsumableDelegate found :") + id);
                OpenDialog(id, success, fail);
            }
        }
        else
        {
            Log.Error("错误" + ":" + "暂时无法购买指定的商品");
            fail?.Invoke(new PaymentCallbackMsg("product not found"));
        }
        // Empties the request whatever the outcome, so reusing it means setting the delegates
        // again. An open dialog is unaffected, because it holds the copies taken above.
        options.consumableDelegate = options.nonconsumableDelegate = options.failDelegate = null;
    }

    private void OpenDialog(string id, Action<IPaymentCallbackMsg> success, Action<IPaymentCallbackMsg>? fail)
    {
        // Must precede the load, because the dialog prefab is built in code and found only once
        // registered under its path.
        PaymentPrefabs.EnsureRegistered();
        var prefab = Resources.Load<GameObject>(PaymentPrefabs.FakeStoreDialogPath);
        if (prefab is null)
        {
            fail?.Invoke(new PaymentCallbackMsg("product not found"));
            return;
        }
        var dialog = Instantiate(prefab, transform).GetComponent<FakeStoreDialog>()!;
        dialog.ButItem(id, success, fail);
    }
}
