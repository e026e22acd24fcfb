/*
 * Describes a product as it is registered with a payment channel.
 */
namespace Pasture.Services.Payment;

public sealed class GameStoreProduct
{
    public string ProductID;
    public string ProductName;
    public string ProductDesc;
    public bool Consumable;

    public GameStoreProduct(string id, E_GameStoreConsumable type) : this(id, id, id, type) { }

    public GameStoreProduct(string id, string name, string desc, E_GameStoreConsumable type)
    {
        ProductID = id;
        ProductName = name;
        ProductDesc = desc;
        // Subscription counts as not consumable, so its success callback belongs in
        // nonconsumableDelegate.
        Consumable = type == E_GameStoreConsumable.Consumable;
    }
}
