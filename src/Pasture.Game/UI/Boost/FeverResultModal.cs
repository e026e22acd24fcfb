using System.Globalization;

namespace Pasture.UI.Boost;

/// <summary>
/// The fever's result: coins and energy for the taps of the fever, credited as soon as it opens; a video (or a
/// skip ticket) pays the same again.
/// </summary>
public sealed class FeverResultModal : Modal
{
    public Text? _resultText;
    public Text? _tapNumText;
    public Text? _adText;
    public Text? _coinText;
    public Text? _energyText;
    public Text? _buttonText;
    public AdTicketOffer _offer = new();
    public int _tapNum;

    public void Open()
    {
        _offer.SetUp();
        gameObject.SetActive(true);
    }

    /// <summary>Taps × income × open farms, raised by the fever invention.</summary>
    public BigInteger GetResultCoin()
    {
        var data = DataManager.Instance;
        return WithBonus(_tapNum * data.GetCoinPerSec() * data.GetTotalOpenFarmNum());
    }

    /// <summary>A third of an animal's energy per tap (at least 1), raised by the fever invention.</summary>
    public BigInteger GetResultEnergy()
    {
        var perTap = BigInteger.Max(DataManager.Instance.GetFreeAnimalEnergyPrice() / 3, BigInteger.One);
        return WithBonus(_tapNum * perTap);
    }

    private static BigInteger WithBonus(BigInteger b) =>
        b + b * DataManager.Instance.GetInventionLv(3, 2) * Config.INVVENTION_UP_NUM[10] / 100;

    public void OnClickAdMovie() => _offer.OnClickAd(this, _ => AdResult(), toastWhenNoAd: false, closeAfterGrant: false);

    public void AdResult()
    {
        Credit();
        Close(true);
    }

    public override void CloseCallBack()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var loaded = RewardedVideo.IsLoaded();
        _offer.Refresh();
        if (_adText != null) _adText.text = GameManager.Text(loaded ? "ad_2x" : "bonus_has_been_received");
        if (_resultText != null) _resultText.text = GameManager.Text("fever_result_text");
        _tapNum = GameManager.Instance?.FeverTapNum ?? 0;
        if (_tapNumText != null) _tapNumText.text = _tapNum.ToString(CultureInfo.InvariantCulture);
        if (_buttonText != null) _buttonText.text = GameManager.Text("x2text");
        if (_offer._ticketNumText != null) _offer._ticketNumText.text = "x" + DataManager.Instance.SkipTicket;
        if (_coinText != null) _coinText.text = AppUtil.FormatNumberK(GetResultCoin());
        if (_energyText != null) _energyText.text = AppUtil.FormatNumberK(GetResultEnergy());
        Credit();
    }

    private void Credit()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.ShowCoin(GetResultCoin(), RewardDialogKit.PositionOf(_coinText));
        ui.ShowEnergy(GetResultEnergy(), RewardDialogKit.PositionOf(_energyText));
    }
}
