/*
 * Carries one product's price as text; the default values stand in for an unknown product.
 */
namespace Pasture.Services.Payment;

public sealed class GProductPrice
{
    /// <summary>
    /// This is the word "null", not a null reference.
    /// </summary>
    public string ProductID = "null";
    public string Price = "0";
    public string LocalizedPrice = "0";
    public string CurrencyType = "CNY";

    public GProductPrice() { }

    public GProductPrice(string id, string price, string currency)
    {
        ProductID = id;
        Price = price;
        LocalizedPrice = price;
        CurrencyType = currency;
    }
}
