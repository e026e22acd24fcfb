namespace Pasture.UI.Framework;

/// <summary>The colours reward amounts are written in, one per currency.</summary>
public static class RewardInk
{
    public static readonly Color Coin = Color.FromRgb(254, 185, 0, 255);
    public static readonly Color Energy = Color.FromRgb(255, 154, 119, 255);
    public static readonly Color Diamond = Color.FromRgb(75, 190, 232, 255);
}
