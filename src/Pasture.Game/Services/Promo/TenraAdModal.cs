namespace Pasture.Services.Promo;

/// <summary>The developer's full-screen picture ad: its picture from the data folder; a click opens its store page.</summary>
public sealed class TenraAdModal : Modal
{
    public const int ImageWidth = 660;
    public const int ImageHeight = 801;

    public GameObject? _button;

    /// <summary>
    /// Offers the picture ad once a run, at the first moment after the list is in when no dialog or panel is
    /// open; it opens when its number is new to the player and its picture is on disk.
    /// </summary>
    public static bool OpenIfDue()
    {
        var manager = FindObjectOfType<TenraAdManager>();
        if (manager is null || !manager.IsDone || manager.ImageAdOffered || !PromoGate.ScreenIsFree()) return false;
        manager.ImageAdOffered = true;
        if (!manager.CanShowTenraImageAd()) return false;
        if (GameObject.Find("Modal")?.transform.Find(nameof(TenraAdModal))?.GetComponent<TenraAdModal>() is not { } modal) return false;
        if (!modal.LoadPicture(manager.GetTenraImageAd())) return false;
        manager.SetTenraImageAdNo();
        modal.Open();
        return true;
    }

    public void Open() => gameObject.SetActive(true);

    public void OnClick()
    {
        var manager = FindObjectOfType<TenraAdManager>();
        if (manager is not null && manager.GetTenraImageAd().androidurl.Length > 0) GViewButton.OpenListedLink(manager.GetTenraImageAd().androidurl);
        Close(true);
    }

    public override void CloseCallBack() { }

    /// <summary>Puts the ad's picture on the button; false when the file is missing or is no usable image.</summary>
    public bool LoadPicture(TenraImageAd ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        var image = _button?.GetComponent<Image>();
        if (image is null || RemoteImage.SpriteFromFile(TenraAdManager.ImagePath(ad.imageurl)) is not { } sprite) return false;
        Log.Info($"[TenraAdModal] {sprite.name} {sprite.texture.width}x{sprite.texture.height}");
        image.sprite = sprite;
        image.type = ImageType.Simple;
        return true;
    }
}
