/*
 * Names the store ids that the paid item table uses.
 */
namespace Game.Managers;

public static class GameProducts
{
    public const string item1 = "com.velmora.pinlark.item1";
    public const string item2 = "com.velmora.pinlark.item2";
    public const string item3 = "com.velmora.pinlark.item3";
    public const string item4 = "com.velmora.pinlark.item4";
    public const string item5 = "com.velmora.pinlark.item5";
    /// <summary>
    /// Ends in "fixed1", so ids cannot be built from the enum names.
    /// </summary>
    public const string item6 = "com.velmora.pinlark.fixed1";

    /// <summary>
    /// An unknown id also gives false; unlike GetItem, case matters.
    /// </summary>
    public static bool IsNoncosumable(string id) => IAPProductstTable.Data.Any(r => r.PurchaseID == id && !r.IsConsumable);
}
