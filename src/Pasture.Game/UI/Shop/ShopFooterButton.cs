namespace Pasture.UI.Shop;

/// <summary>The shop footer's two legal pages: the seller's notice and the store's refund help in the player's language.</summary>
public sealed class ShopFooterButton : Behaviour
{
    public Text? _tokuteiText;
    public Text? _henkinText;

    public void Tokutei() => GameManager.Instance?.Tokutei();

    public void Henkin() => GameManager.Instance?.Henkin();

    protected override void OnEnable()
    {
        if (_tokuteiText != null) _tokuteiText.text = GameManager.Text("shop_tokutei");
        if (_henkinText != null) _henkinText.text = GameManager.Text("shop_refund");
    }
}
