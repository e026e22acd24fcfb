/*
 * Asks the player to confirm the offer picked in ShopModal and then grants it. Create fills the
 * dialog for one offer id and keeps that id in _index, which the yes button reads later. Yes leads
 * to AdResult, at once for a pack or as the callback of AdTicketOffer for a video; AdResult pays
 * out, starts the cool-down and closes. ShopOffer decides the kind, price and readiness, so the
 * rules match those of the list.
 */
using System.Globalization;
using static Pasture.UI.Framework.RowParts;

namespace Pasture.UI.Shop;

/// <summary>Confirms one shop offer: a video (or a skip ticket) for the free ones, diamonds for the packs.</summary>
public sealed class ShopConfirmModal : Modal
{
    /// <summary>
    /// Starts at -1, which is neither a video nor a pack, so the yes button does nothing until
    /// Create has run.
    /// </summary>
    public int _index = -1;
    public Image? _image;
    public Text? _titleText;
    public Text? _titleText2;
    public Text? _noText;
    public Text? _yesText;
    public Text? _priceText;
    public Image? _priceIconImage;
    public Image? _adImage;
    public Image? _yesButtonImage;
    public ShopModal? _list;
    public AdTicketOffer _offer = new();
    public SpriteAtlas? _atlas;

    /// <summary>
    /// One Image shows either mark, and the two pictures differ in proportion, so Create sets the
    /// size along with the sprite each time.
    /// </summary>
    private static readonly Vector2 AdMarkSize = new(42, 57);
    private static readonly Vector2 DiamondMarkSize = new(57, 49);

    public void Create(int no)
    {
        _atlas = Resources.Load<SpriteAtlas>("SpriteAtlas");
        _index = no;
        if (_titleText != null) _titleText.text = GameManager.Text("confirm");
        // Runs before the offer is dressed, so that hiding the ticket for a pack further down has
        // the last word.
        _offer.SetUp();
        var gm = GameManager.Instance;
        if (_priceText != null && gm != null) _priceText.text = AppUtil.FormatNumberK(gm.GetShopItemNum(no));
        // Looks covers the three videos and four packs, the same ids that ShopModal.OnClicked lets
        // through to this dialog.
        if (Looks(no) is { } look)
        {
            var ad = ShopOffer.IsAd(no);
            if (_titleText2 != null) _titleText2.text = GameManager.Text(look.Detail);
            if (_yesText != null) _yesText.text = ad ? GameManager.Text("ad_yes") : ShopOffer.Price(no).ToString(CultureInfo.InvariantCulture);
            if (_noText != null) _noText.text = GameManager.Text(ad ? "ad_no" : "stop");
            if (_priceIconImage != null) SetSprite(_priceIconImage, _atlas, look.Letter);
            if (_priceText != null) _priceText.color = look.Ink;
            if (_image != null) SetSprite(_image, _atlas, look.Picture);
            if (_adImage != null)
            {
                SetSprite(_adImage, _atlas, ad ? "window_button_ad" : "window_button_diamond");
                _adImage.rectTransform.sizeDelta = ad ? AdMarkSize : DiamondMarkSize;
            }
            if (_yesButtonImage != null) SetSprite(_yesButtonImage, _atlas, ad ? "button_orange" : "button_green");
            if (!ad) _offer._ticket?.SetActive(false);
        }
        if (_offer._ticketNumText != null) _offer._ticketNumText.text = "x " + DataManager.Instance.SkipTicket;
        _offer._adButton?.SetActive(true);
        _offer._plainButton?.SetActive(true);
        // Shown last, once the texts and pictures belong to the new offer.
        gameObject.SetActive(true);
    }

    /// <summary>
    /// Gives the text key of the detail line, the currency letter, the amount's colour and the
    /// large picture; null for an id that is not offered here.
    /// </summary>
    private static (string Detail, string Letter, Color Ink, string Picture)? Looks(int no) => no switch
    {
        ShopOffer.DiamondAd => ("ad_confirm_text_d", "letter_gift_d", RewardInk.Diamond, "shop_icon_diamond_ad_window"),
        ShopOffer.CoinAd => ("ad_confirm_text_c", "letter_gift_c", RewardInk.Coin, "shop_icon_coin_ad"),
        ShopOffer.EnergyAd => ("ad_confirm_text_e", "letter_gift_e", RewardInk.Energy, "shop_icon_energy_ad"),
        ShopOffer.Coin12h => ("shop_12h_coin", "letter_gift_c", RewardInk.Coin, "shop_icon_coin_12h"),
        ShopOffer.Coin6h => ("shop_6h_coin", "letter_gift_c", RewardInk.Coin, "shop_icon_coin_6h"),
        ShopOffer.Energy12h => ("shop_12h_energy", "letter_gift_e", RewardInk.Energy, "shop_icon_energy_12h"),
        ShopOffer.Energy6h => ("shop_6h_energy", "letter_gift_e", RewardInk.Energy, "shop_icon_energy_6h"),
        _ => null,
    };

    /// <summary>The yes button: a video offer once its cool-down is over, a pack only when the diamonds cover it.</summary>
    public void OnClickAdMovie()
    {
        if (ShopOffer.IsAd(_index))
        {
            if (!ShopOffer.IsReady(_index)) return;
            // The dialog is not closed by the offer itself (closeAfterGrant is false) because
            // AdResult, run as the callback, closes it.
            _offer.OnClickAd(this, _ => AdResult(), toastWhenNoAd: false, closeAfterGrant: false);
            return;
        }
        // A balance equal to the price is enough. With fewer diamonds nothing happens and the
        // dialog stays open.
        if (ShopOffer.IsDiamondPack(_index) && DataManager.Instance.Diamond >= ShopOffer.Price(_index)) AdResult();
    }

    /// <summary>
    /// Pays out without checking again, so callers must have settled the video or the diamond
    /// balance first.
    /// </summary>
    public void AdResult()
    {
        var ui = UIManager.Instance;
        var gm = GameManager.Instance;
        if (ui != null && gm != null)
        {
            var amount = gm.GetShopItemNum(_index);
            var from = RewardDialogKit.PositionOf(_priceIconImage);
            // Stamps a video's cool-down and does nothing for a pack. For id 11 the steps are: no
            // stamp, coins added, then the price taken as a negative diamond amount.
            ShopOffer.Start(_index);
            if (_index == ShopOffer.DiamondAd) ui.ShowDiamond((int)amount, from);
            else if (ShopOffer.IsEnergy(_index)) ui.ShowEnergy(amount, from);
            else ui.ShowCoin(amount, from);
            if (ShopOffer.IsDiamondPack(_index)) ui.ShowDiamond(-ShopOffer.Price(_index), Vector3.Zero);
        }
        AudioManager.PlaySe("click", -1);
        Close(false);
    }

    public void CloseOnClick()
    {
        // Passes true to the base Close, where a granted offer passes false.
        AudioManager.PlaySe("click", -1);
        Close(true);
    }

    public void Close() => Close(false);

    /// <summary>Saying no goes back to the shop.</summary>
    public override void CloseCallBack()
    {
        // Activating the list directly skips the tutorial and device time checks of ShopModal's
        // Open methods; the list's OnEnable refreshes it on the tab last shown.
        if (_list != null) _list.gameObject.SetActive(true);
    }
}
