using Pasture.Engine.Core;
using Pasture.Engine.Platform;
using Pasture.Engine.UI;
using Pasture.Services.Promo;

namespace Pasture.UI.Framework;

// The developer's cross-promotion: the HUD button with the chosen game's picture, and the one-time picture ad.
public sealed partial class UIManager
{
    private void ShowTenraAd()
    {
        TenraAdModal.OpenIfDue();
        if (_tenraAdButton == null || _tenraAdButton.activeSelf) return;
        var manager = TenraAdManager.Instance;
        if (manager is null || !manager.CanShowTenraAd()) return;
        var path = TenraAdManager.ImagePath(manager.GetTenraAd().imageurl);
        var image = _tenraAdButton.GetComponent<Image>();
        if (path is null || image is null || !File.Exists(path)) return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[UIManager] cross-promotion picture unreadable: {e.Message}");
            return;
        }
        if (RemoteImage.Decode(bytes, path, out _) is not { } texture) return;
        image.sprite = new Sprite(Path.GetFileName(path), texture, new Rect(0, 0, texture.width, texture.height));
        image.type = ImageType.Simple;
        _tenraAdButton.SetActive(true);
    }

    public void OnClickTenraAd()
    {
        var manager = TenraAdManager.Instance;
        if (manager is null || !manager.CanShowTenraAd()) return;
        Application.OpenURL(manager.GetTenraAd().androidurl);
    }
}
