/*
 * Offers the double-coin boost and starts it once AdTicketOffer reports the video or ticket as
 * paid. Open shows the dialog through the clock check and prepares the offer; a successful
 * OnClickAdMovie leads to AdResult, which starts the boost and closes.
 */
namespace Pasture.UI.Boost;

/// <summary>Offers an hour of doubled income for a video or a skip ticket.</summary>
public sealed class Coin2xModal : Modal
{
    public Text? _titleText;
    public Text? _detailText;
    public Text? _adText;
    public Text? _noText;
    public AdTicketOffer _offer = new();
    public List<Image> _stamps = [];

    private readonly DialogTexts _texts = new();

    public void Open()
    {
        AdTicketOffer.OpenChecked(gameObject, _offer._warningModal);
        _offer.SetUp();
        AudioManager.PlaySe("click", -1);
    }

    public void OnClickAdMovie()
    {
        // Checked again here because the dialog may have stood open since the HUD button's own
        // check.
        if (!DataManager.Instance.IsReadyCoin2xTime()) return;
        // The offer is told not to close the dialog, since AdResult does that itself.
        _offer.OnClickAd(this, _ => AdResult(), toastWhenNoAd: false, closeAfterGrant: false);
    }

    public void AdResult()
    {
        DataManager.Instance.StartCoin2xTime();
        // Comes after the start, so the income display is redrawn with the boost already running.
        UIManager.Instance?.ShowPerSec();
        Close(true);
    }

    public void CloseOnClick()
    {
        AudioManager.PlaySe("click", -1);
        Close(true);
    }

    public override void CloseCallBack()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _texts.SetOnce((_titleText, "coin2x_title"), (_detailText, "coin2x_text"), (_noText, "ad_no"), (_adText, "ad_yes"));
        _offer.Refresh();
    }
}
