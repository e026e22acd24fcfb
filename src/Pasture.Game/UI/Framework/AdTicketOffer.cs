using Pasture.UI.DeviceTime;

namespace Pasture.UI.Framework;

/// <summary>
/// The reward dialogs' shared offer: watch an ad, or spend a skip ticket in its place, for a reward that flies
/// from the dialog's reward image. The dialog holds one and calls it from its own handlers.
/// </summary>
[Serializable]
public sealed class AdTicketOffer
{
    public GameObject? _adButton;
    public GameObject? _plainButton;
    public GameObject? _ticket;
    public Toggle? _ticketToggle;
    public Text? _useTicketText;
    public Text? _ticketNumText;
    public Transform? _rewardImage;
    public DeviceTimeWarningModal? _warningModal;

    /// <summary>Runs the device-clock check and activates the dialog only on OK; otherwise the clock warning opens.</summary>
    public static void OpenChecked(GameObject dialog, DeviceTimeWarningModal? warning)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        DeviceTimeChecker.Check(res =>
        {
            if (res == DeviceTimeChecker.Result.OK) dialog.SetActive(true);
            else if (warning != null) warning.Open(res);
        });
    }

    /// <summary>When the dialog opens: the ticket area only for a ticket holder, its toggle as last chosen (silently).</summary>
    public void SetUp()
    {
        var data = DataManager.Instance;
        if (_ticket != null) _ticket.SetActive(data.SkipTicket > 0);
        if (_useTicketText != null) _useTicketText.text = GameManager.Text("use_skipticket");
        _ticketToggle?.SetIsOnWithoutNotify(data.UseSkipTicket);
    }

    /// <summary>On every activation: the ticket count, and the ad button only while an ad is ready.</summary>
    public void Refresh()
    {
        if (_ticketNumText != null) _ticketNumText.text = "x " + DataManager.Instance.SkipTicket;
        if (_adButton != null) _adButton.SetActive(RewardedVideo.IsLoaded());
        if (_plainButton != null) _plainButton.SetActive(true);
    }

    /// <summary>
    /// The ad button: a chosen ticket pays at once; no ad gives the "movie_wait" toast (when the dialog wants it);
    /// otherwise the clock is checked and the ad shown with <paramref name="grant"/> as its reward. A dialog that
    /// closes in its own way after the grant (later, or without its callback) passes <paramref name="closeAfterGrant"/> false.
    /// </summary>
    public void OnClickAd(Modal dialog, Action<Vector3> grant, bool toastWhenNoAd = true, bool closeAfterGrant = true)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        ArgumentNullException.ThrowIfNull(grant);
        var data = DataManager.Instance;
        if (data.SkipTicket > 0 && _ticketToggle != null && _ticketToggle.isOn)
        {
            data.SkipTicket--;
            HideButtons();
            Grant(dialog, grant, closeAfterGrant);
            AudioManager.PlaySe("click", -1);
            return;
        }
        if (!RewardedVideo.IsLoaded())
        {
            if (toastWhenNoAd) Devices.Messages.ShowToast(GameManager.Text("movie_wait"));
            return;
        }
        AudioManager.PlaySe("click", -1);
        HideButtons();
        DeviceTimeChecker.Check(res =>
        {
            if (res == DeviceTimeChecker.Result.OK)
            {
                // A video that failed or was left early pays nothing, and the dialog offers its choices again.
                RewardedVideo.Show(() => Grant(dialog, grant, closeAfterGrant), Refresh);
                return;
            }
            dialog.Close(true);
            if (_warningModal != null) _warningModal.Open(res);
        });
    }

    /// <summary>Credits the reward from the reward image's position and (unless told not to) closes the dialog with its callback.</summary>
    public void Grant(Modal dialog, Action<Vector3> grant, bool close = true)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        ArgumentNullException.ThrowIfNull(grant);
        grant(RewardPosition);
        if (close) dialog.Close(true);
    }

    /// <summary>Where the reward's icons start: the dialog's reward image.</summary>
    public Vector3 RewardPosition => _rewardImage != null ? _rewardImage.position : Vector3.Zero;

    private void HideButtons()
    {
        if (_adButton != null) _adButton.SetActive(false);
        if (_plainButton != null) _plainButton.SetActive(false);
    }
}
