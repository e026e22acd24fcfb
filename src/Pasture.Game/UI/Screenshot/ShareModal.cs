/*
 * Finder enables this dialog after a capture, and enabling it ends the loading screen. Share
 * counts the share, offers the picture file on a mobile platform and closes the dialog. Both ways
 * out bring the HUD back, since the player may have hidden it for the picture.
 */
using Pasture.UI.Loading;

namespace Pasture.UI.Screenshot;

/// <summary>Shows the viewfinder's picture and shares it with the game's hashtags and web page.</summary>
public sealed class ShareModal : Modal
{
    public const int ShareMission = 7;

    public Sprite? _androidImage;
    public Button? _shareButton;
    public LoadingModal? _loading;
    public Text? _titleText;
    public Text? _hashText;
    public Text? _shareText;

    private bool _setUp;

    public void Share()
    {
        var hash = GameManager.Text("hash_tag");
        var data = DataManager.Instance;
        // Counted on the press itself, on desktop too, and whether or not the player completes the
        // share.
        data.TotalShareNum += 1;
        data.AddDailyMissionValue(ShareMission, 1);
        // The sheet gets the path and not the picture, so it relies on the file Finder wrote.
        if (Application.isMobilePlatform) Devices.ShareSheet.Share(hash + "\n" + Config.APP_URL, Finder.PicturePath);
        // A further call through CloseCallBack changes nothing, as ShowHud ends with the HUD shown
        // from either state.
        ShowHud();
        // Closing goes through the dialog's close button when there is one; otherwise the object
        // is just switched off.
        if (_innerValue._closeButton != null) _innerValue._closeButton.Close(false);
        else gameObject.SetActive(false);
    }

    public override void CloseCallBack() => ShowHud();

    protected override void OnEnable()
    {
        if (!_setUp)
        {
            _setUp = true;
            if (_shareButton?.image is { } image && _androidImage is not null) image.sprite = _androidImage;
            SetText(_titleText, "share");
            SetText(_shareText, "share");
            SetText(_hashText, "hash_tag");
        }
        base.OnEnable();
        (_loading ?? LoadingModal.Instance)?.Disable();
    }

    /// <summary>Toggles the HUD, and again if that hid it, so it ends up shown.</summary>
    private static void ShowHud()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.UiOnOff();
        if (!ui.IsUION) ui.UiOnOff();
    }
}
