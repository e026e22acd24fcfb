namespace Pasture.Data;

/// <summary>One invention by its phase (1..) and its place in the phase (0..3); the slot index orders the tables.</summary>
public readonly record struct InventionSlot(int Phase, int No)
{
    public static readonly InventionSlot BigStorehouse = new(1, 2);
    public static readonly InventionSlot MeadowExpansion1 = new(2, 3);
    public static readonly InventionSlot WiderPasture = new(3, 1);
    public static readonly InventionSlot MeadowExpansion2 = new(3, 3);
    public static readonly InventionSlot LuckyClover = new(4, 0);
    public static readonly InventionSlot CollectionBell = new(4, 1);
    public static readonly InventionSlot GoldenFleece = new(4, 2);
    public static readonly InventionSlot MeadowExpansion3 = new(4, 3);
    public static readonly InventionSlot FourLeafClover = new(5, 3);
    public static readonly InventionSlot OpenRange = new(6, 2);
    public static readonly InventionSlot RainbowClover = new(7, 3);

    public int Index => Phase * 4 - 4 + No;

    /// <summary>What one level of this invention adds, from the invention table.</summary>
    public int UpNum => Config.INVVENTION_UP_NUM[Index];
}
