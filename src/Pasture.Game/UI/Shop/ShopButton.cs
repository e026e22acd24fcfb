namespace Pasture.UI.Shop;

/// <summary>A shop button that knows its offer id; none of this game's offers uses it, so a press is only logged.</summary>
public sealed class ShopButton : Behaviour
{
    public int ButtonId { get; set; } = -1;

    public void OnClick() => Log.Info("[ShopButton] pressed " + ButtonId);
}
