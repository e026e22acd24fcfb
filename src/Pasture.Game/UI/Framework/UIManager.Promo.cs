using Pasture.Services.Promo;

namespace Pasture.UI.Framework;

// The developer's cross-promotion: the HUD button with the chosen game's picture, and the one-time picture ad.
public sealed partial class UIManager
{
    // A kept picture that cannot be shown is tried once, not every second.
    private bool _tenraAdTried;

    private void ShowTenraAd()
    {
        TenraAdModal.OpenIfDue();
        if (_tenraAdTried || _tenraAdButton == null || _tenraAdButton.activeSelf) return;
        var manager = TenraAdManager.Instance;
        if (manager is null || !manager.CanShowTenraAd()) return;
        _tenraAdTried = true;
        var image = _tenraAdButton.GetComponent<Image>();
        if (image is null || RemoteImage.SpriteFromFile(TenraAdManager.ImagePath(manager.GetTenraAd().imageurl)) is not { } sprite) return;
        image.sprite = sprite;
        image.type = ImageType.Simple;
        _tenraAdButton.SetActive(true);
    }

    public void OnClickTenraAd()
    {
        var manager = TenraAdManager.Instance;
        if (manager is null || !manager.CanShowTenraAd()) return;
        GViewButton.OpenListedLink(manager.GetTenraAd().androidurl);
    }
}
