/*
 * Pays the coins and energy earned during an absence. Open copies the time away into _sec and
 * starts a device-time check; an OK result activates the dialog, and OnEnable fills in the
 * amounts. The plain button and the video or ticket offer both end in Pay, with a factor of 1 or
 * 2. Display and payment use the same price methods, which depend on _sec, so Open must run before
 * the dialog is enabled.
 */
namespace Pasture.UI.Offline;

/// <summary>
/// Welcome home: the coins and energy the farms made while the player was away, up to the cap, taken plain or
/// doubled by a video or a skip ticket. The amounts shown are the amounts credited.
/// </summary>
public sealed class LeaveModal : Modal
{
    private const int BaseCapSec = 7200;

    public Text? _titleText;
    public Text? _detailText;
    public Text? _startTimeText;
    public Text? _adText;
    public Text? _okText;
    public Text? _coinText;
    public Text? _energyText;
    public Text? _awayText;
    public GameObject? _infoButton;
    public AdTicketOffer _offer = new();
    public int _sec;

    private readonly DialogTexts _texts = new();

    public void Open()
    {
        // Set before the check starts, because its callback activates the dialog and OnEnable
        // reads _sec.
        _sec = DataManager.Instance.CachedLeaveTime;
        _offer.SetUp();
        DeviceTimeChecker.Check(CheckOpen);
    }

    public void CheckOpen(DeviceTimeChecker.Result result)
    {
        AudioManager.PlaySe("present_letter", -1);
        if (result == DeviceTimeChecker.Result.OK) gameObject.SetActive(true);
        else _offer._warningModal?.Open(result);
    }

    /// <summary>Two hours plus the offline-cap invention's minutes per level.</summary>
    public static int CapSec() => BaseCapSec + DataManager.Instance.GetInventionLv(1, 2) * Config.INVVENTION_UP_NUM[2] * 60;

    /// <summary>
    /// With the two-hour cap, 10000 seconds away pay for 7200 and 3000 pay for 3000. The away text
    /// shows the full, uncapped time.
    /// </summary>
    private int PaidSec() => Math.Min(CapSec(), _sec);

    public BigInteger GetCoinPrice() => DataManager.Instance.GetCoinPerSec() * PaidSec();

    /// <summary>Three collections for every automatic energy step of the time away.</summary>
    public BigInteger GetEnergyPrice()
    {
        var data = DataManager.Instance;
        // Whole division counts finished steps only: with steps of 60 seconds, 150 paid seconds
        // give 2 steps and so 6 collections. The step length must not be zero, or the division
        // throws.
        return data.GetFreeAnimalEnergyPrice() * (PaidSec() / data.GetAutoEnergySec()) * 3;
    }

    public void OnClickOk()
    {
        AudioManager.PlaySe("click", -1);
        Pay(1);
    }

    /// <summary>
    /// Pay closes the dialog itself, so the offer is told not to.
    /// </summary>
    public void OnClickAdMovie() => _offer.OnClickAd(this, _ => AdResult(), toastWhenNoAd: false, closeAfterGrant: false);

    public void AdResult() => Pay(2);

    private void Pay(int times)
    {
        var data = DataManager.Instance;
        data.AddDailyMissionValue(6, 1);
        var ui = UIManager.Instance;
        // The plain amount is worked out afresh and multiplied here, so a doubled payment is
        // exactly twice what the label's method returns.
        ui?.ShowCoin(times * GetCoinPrice(), RewardDialogKit.PositionOf(_coinText));
        ui?.ShowEnergy(times * GetEnergyPrice(), RewardDialogKit.PositionOf(_energyText));
        // Clears the stored absence once it is paid, and the info button goes with it. The _sec
        // copy stays until the next Open.
        data.ResetLeaveTime();
        if (_infoButton != null) ui?.DeleteInfoButton(_infoButton);
        Close(true);
    }

    public override void CloseCallBack()
    {
    }

    protected override void OnEnable()
    {
        var data = DataManager.Instance;
        if (_startTimeText != null)
            _startTimeText.text = data.GetLeaveTime() + "sec -" + AppUtil.UnixTimeToDateTime(data.AppStartTime, 22) + "-" + AppUtil.UnixTimeToDateTime(data.AppQuitTime, 22);
        base.OnEnable();
        _texts.SetOnce((_titleText, "welcome_home"), (_detailText, "leave_coin"), (_okText, "receive"), (_adText, "x2text"));
        if (_awayText != null) _awayText.text = AppUtil.SecToHMS(_sec);
        if (_coinText != null) _coinText.text = AppUtil.FormatNumberK(GetCoinPrice());
        if (_energyText != null) _energyText.text = AppUtil.FormatNumberK(GetEnergyPrice());
        _offer.Refresh();
        // Comes after Refresh, so the plain button is placed by the ad button's state as Refresh
        // left it.
        RewardDialogKit.PlaceTakeButton(_offer._plainButton, _offer._adButton != null && _offer._adButton.activeSelf);
    }
}
