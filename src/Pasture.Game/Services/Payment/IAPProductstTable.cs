/*
 * Keeps the purchasable items in memory, with lookups by item type and by product id. Rows builds
 * the list with shipped prices, UpdatePrice overwrites them in place, and Reset swaps in a new
 * list, after which row objects taken from the old one get no more updates.
 */
using Pasture.Services.Payment;

namespace Game.Managers;

/// <summary>The game's paid items.</summary>
public static class IAPProductstTable
{
    public static List<IAPProdcutItem> Data { get; private set; } = Rows();

    /// <summary>
    /// Gives null when no row has the type; callers must handle that.
    /// </summary>
    public static IAPProdcutItem? GetItem(E_ITEMIAPType type) => Data.FirstOrDefault(r => r.GameIAPType == type);

    public static IAPProdcutItem? GetItem(string productId) =>
        Data.FirstOrDefault(r => string.Equals(r.PurchaseID, productId, StringComparison.OrdinalIgnoreCase));

    public static void UpdatePrice(IReadOnlyDictionary<string, GProductPrice> prices)
    {
        foreach (var row in Data)
        {
            // A row without a price in the reply keeps its current values, so the shipped price
            // stays on show.
            if (!prices.TryGetValue(row.PurchaseID, out var price)) continue;
            row.Price = price.Price;
            row.LocalizedPrice = price.LocalizedPrice;
            row.CurrencyType = price.CurrencyType;
        }
    }

    public static string GetCurrencyTag(string code) => BrackwellPaymentMgr.GetCurrencyTag(code);

    /// <summary>
    /// Builds new row objects on each call; Reset relies on this, since UpdatePrice changes rows in
    /// place.
    /// </summary>
    private static List<IAPProdcutItem> Rows() =>
    [
        Row(E_ITEMIAPType.item1, GameProducts.item1, "오브 100개", "0.99"),
        Row(E_ITEMIAPType.item2, GameProducts.item2, "오브 600개", "2.99"),
        Row(E_ITEMIAPType.item3, GameProducts.item3, "오브 1200개", "4.99"),
        Row(E_ITEMIAPType.item4, GameProducts.item4, "오브 4000개", "9.99"),
        Row(E_ITEMIAPType.item5, GameProducts.item5, "오브 7600개", "19.99"),
        Row(E_ITEMIAPType.item6, GameProducts.item6, "오브 7600개", "19.99"),
    ];

    private static IAPProdcutItem Row(E_ITEMIAPType type, string id, string name, string price) => new()
    {
        GameIAPType = type,
        IconPath = type.ToString(),
        PurchaseID = id,
        IsConsumable = true,
        ItemName = name,
        ItemDesc = name,
        Price = price,
        LocalizedPrice = price,
        CurrencyType = "$",
    };

    // Prices are rewritten by the store's reply, so every run starts from the shipped table.
    [StaticReset]
    internal static void Reset() => Data = Rows();
}
