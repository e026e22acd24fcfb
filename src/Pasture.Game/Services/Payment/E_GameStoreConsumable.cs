/*
 * Tells how a product sells; GameStoreProduct reduces it to one flag.
 */
namespace Pasture.Services.Payment;

public enum E_GameStoreConsumable
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
