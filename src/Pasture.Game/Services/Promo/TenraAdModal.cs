using Pasture.Engine.Core;
using Pasture.Engine.Platform;
using Pasture.Engine.UI;
using Pasture.UI.Framework;

namespace Pasture.Services.Promo;

/// <summary>The developer's full-screen picture ad: its picture from the data folder; a click opens its store page.</summary>
public sealed class TenraAdModal : Modal
{
    public const int ImageWidth = 660;
    public const int ImageHeight = 801;

    public GameObject? _button;

    /// <summary>Opens the picture ad once per ad number, when it is on disk and no dialog or panel is open.</summary>
    public static bool OpenIfDue()
    {
        var manager = FindObjectOfType<TenraAdManager>();
        if (manager is null || !manager.IsDone || !manager.CanShowTenraImageAd()) return false;
        if (FindObjectOfType<SimpleWebview>() is not null) return false;
        var container = GameObject.Find("Modal");
        if (container is null || container.transform.EnumerateChildren().Any(c => c.gameObject.activeSelf)) return false;
        if (container.transform.Find(nameof(TenraAdModal))?.GetComponent<TenraAdModal>() is not { } modal) return false;
        if (!modal.LoadPicture(manager.GetTenraImageAd())) return false;
        manager.SetTenraImageAdNo();
        modal.Open();
        return true;
    }

    public void Open() => gameObject.SetActive(true);

    public void OnClick()
    {
        var manager = FindObjectOfType<TenraAdManager>();
        if (manager is not null && manager.GetTenraImageAd().androidurl.Length > 0) Application.OpenURL(manager.GetTenraImageAd().androidurl);
        Close(true);
    }

    public override void CloseCallBack() { }

    /// <summary>Puts the ad's picture on the button; false when the file is missing or is no usable image.</summary>
    public bool LoadPicture(TenraImageAd ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        var path = TenraAdManager.ImagePath(ad.imageurl);
        var image = _button?.GetComponent<Image>();
        if (path is null || image is null || !File.Exists(path)) return false;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[TenraAdModal] cannot read {Path.GetFileName(path)}: {e.Message}");
            return false;
        }
        if (RemoteImage.Decode(bytes, path, out var why) is not { } texture)
        {
            Log.Warning($"[TenraAdModal] picture refused: {why}");
            return false;
        }
        Log.Info($"[TenraAdModal] {Path.GetFileName(path)} {texture.width}x{texture.height}");
        image.sprite = new Sprite(Path.GetFileName(path), texture, new Rect(0, 0, texture.width, texture.height));
        image.type = ImageType.Simple;
        return true;
    }
}
