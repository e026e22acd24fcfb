/*
 * Holds one row of the paid item table; UpdatePrice overwrites its three price fields later.
 */
namespace Game.Managers;

public sealed class IAPProdcutItem
{
    public E_ITEMIAPType GameIAPType;
    public string IconPath = "";
    public string PurchaseID = "";
    public bool IsConsumable;
    public string ItemName = "";
    public string ItemDesc = "";
    public string Price = "";
    public string LocalizedPrice = "";
    public string CurrencyType = "CNY";
}
