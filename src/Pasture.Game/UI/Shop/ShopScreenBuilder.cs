/*
 * Builds the shop dialog and its confirmation and connects the two. Build registers the row
 * templates, creates the ShopModal with its tabs, scroll lists and footer, and finally creates the
 * ShopConfirmModal, so that each dialog holds a reference to the other. The offer rows are only
 * described here: ShopModal creates them from the templates on its first opening and finds their
 * parts by name. Renaming a part therefore means changing ShopModal.Offer as well.
 */
using Pasture.UI.DeviceTime;
using static Pasture.UI.Framework.RewardDialogKit;
using static Pasture.UI.Framework.DialogKit;

namespace Pasture.UI.Shop;

/// <summary>The shop with its two tabs, its offer rows and footer, and the confirmation of an offer.</summary>
internal static class ShopScreenBuilder
{
    private const float RowHeight = 300;

    public static void Build(Transform container, CloseButton close, UIManager ui, DeviceTimeWarningModal warning)
    {
        // Registered ahead of the dialog, because ShopModal asks for these templates by the same
        // constants as soon as it is first enabled.
        Resources.RegisterPrefab(ShopModal.RowTemplate, () => OfferRow("ShopButton", ["LeftButton", "CenterButton", "RightButton"]));
        Resources.RegisterPrefab(ShopModal.DiamondRowTemplate, () => OfferRow("ShopButtonCn", ["LeftButton"]));
        var shop = Dialog<ShopModal>(container, DialogNames.ShopModal, close, new Vector2(664, 1100), out var frame);
        shop._modal = shop.gameObject;
        shop._titleText = Title(frame);
        // The handler names run against the contents: OnClickIAP shows the free diamonds and
        // OnClickDiamond shows coins and energy.
        shop._diamondImage = TabButton(frame, "DiamondTab", -150, shop.OnClickIAP, ["icon_diamond"]);
        shop._shopImage = TabButton(frame, "ShopTab", 150, shop.OnClickDiamond, ["icon_coin", "icon_energy"]);
        // Both lists share one place and size, and ShopModal.ShowTab keeps just one of them
        // active.
        var (iap, diamondContent) = DialogKit.ScrollList(frame, new Vector2(0, -20), new Vector2(624, 820));
        iap.gameObject.name = "IapScrollView";
        var (coins, shopContent) = DialogKit.ScrollList(frame, new Vector2(0, -20), new Vector2(624, 820));
        // Named after the currency that pays for the packs; it is the coins-and-energy list.
        coins.gameObject.name = "DiamondScrollView";
        shop._iapScrollView = iap.gameObject;
        shop._diamondScrollView = coins.gameObject;
        shop._diamondContent = diamondContent;
        shop._shopContent = shopContent;
        shop._warningModal = warning;
        Footer(frame);
        ui._shopModal = shop.gameObject;
        // Comes last because the confirmation needs the finished shop to return to.
        shop._confirmModal = Confirm(container, close, ui, shop);
    }

    private static Image TabButton(RectTransform frame, string name, float x, Action onClick, string[] icons)
    {
        var button = Button(frame, name, "shop_header_diamond_off", Centre, new Vector2(x, 440), new Vector2(290, 84), onClick);
        // Centres the icons as a group: one icon sits at 0, two sit at -32 and 32. Dividing by 2f
        // matters, since whole-number division would put two icons at 0 and 64.
        for (var i = 0; i < icons.Length; i++)
            Image(Rect("Icon" + i, button.transform, Centre, new Vector2((i - (icons.Length - 1) / 2f) * 64, 2), new Vector2(56, 56)), icons[i]);
        return button.GetComponent<Image>()!;
    }

    private static void Footer(RectTransform frame)
    {
        var footer = Rect("Footer", frame, Centre, new Vector2(0, -480), new Vector2(600, 60));
        // The component is added before the links because their buttons call its methods. It also
        // writes both captions in its OnEnable, so the labels start empty.
        var links = footer.gameObject.AddComponent<ShopFooterButton>();
        links._tokuteiText = Link(footer, "TokuteiButton", -150, links.Tokutei);
        links._henkinText = Link(footer, "HenkinButton", 150, links.Henkin);
    }

    private static Text Link(RectTransform footer, string name, float x, Action onClick)
    {
        var button = Button(footer, name, "ticket_strip", Centre, new Vector2(x, 0), new Vector2(286, 52), onClick);
        var label = Label(button.transform, "Text", "", Centre, new Vector2(0, 1), new Vector2(260, 40), 20, DarkText);
        label.bestFit = true;
        // Sets how far bestFit may shrink a long translation.
        label.minFontSize = 12;
        return label;
    }

    private static GameObject OfferRow(string name, string[] buttons)
    {
        // A template has no parent yet; ShopModal.Row supplies one when it creates the row.
        var row = Rect(name, null, Centre, Vector2.Zero, new Vector2(RowKit.RowWidth, RowHeight));
        var layout = row.gameObject.AddComponent<LayoutElement>();
        // The scroll list's layout reads the preferred size, so it repeats the size of the
        // rectangle, and the two should change together.
        layout.preferredHeight = RowHeight;
        layout.preferredWidth = RowKit.RowWidth;
        // Three cards land at -196, 0 and 196, which leaves gaps of 10 between cards 186 wide; a
        // single card goes to the middle.
        for (var i = 0; i < buttons.Length; i++) OfferButton(row, buttons[i], buttons.Length == 1 ? 0 : -196 + 196 * i);
        return row.gameObject;
    }

    /// <summary>A card: the picture, the amount with its currency, and the price (or the video's countdown) on a pill.</summary>
    private static void OfferButton(RectTransform row, string name, float x)
    {
        var card = Button(row, name, "shop_icon_base", Centre, new Vector2(x, 0), new Vector2(186, 288), () => { });
        // Drops the empty handler that the helper was given, so that the listener added in
        // ShopModal.Offer, which knows the offer id, is the only one.
        card.onClick.RemoveAllListeners();
        // Has no picture until ShopModal.Offer sets one; the other sprites on the card are
        // likewise replaced there.
        Image(Rect("Image", card.transform, Centre, new Vector2(0, 56), new Vector2(144, 144)), null);
        Image(Rect("Icon", card.transform, Centre, new Vector2(-62, -36), new Vector2(34, 34)), "shop_icon_coin_s");
        var amount = Label(card.transform, "NumText", "0", Centre, new Vector2(14, -36), new Vector2(130, 38), 28, RewardInk.Coin, outline: true);
        amount.outlineColor = DarkOutline;
        amount.bestFit = true;
        amount.minFontSize = 14;
        var pill = Rect("Price", card.transform, Centre, new Vector2(0, -100), new Vector2(166, 64));
        Image(pill, "button_green");
        Image(Rect("PriceIcon", pill, new Vector2(0, 0.5f), new Vector2(30, 4), new Vector2(30, 38)), "window_button_ad");
        var price = Label(pill, "Text", "", Centre, new Vector2(16, 4), new Vector2(112, 42), 26, LightText, outline: true);
        price.bestFit = true;
        price.minFontSize = 14;
        // ShopModal.OnClicked looks for this component on the price label to show that the
        // diamonds do not cover a pack.
        price.gameObject.AddComponent<TextAnimation>();
    }

    private static ShopConfirmModal Confirm(Transform container, CloseButton close, UIManager ui, ShopModal shop)
    {
        var modal = Dialog<ShopConfirmModal>(container, "ShopConfirmModal", close, new Vector2(600, 720), out var frame);
        modal._titleText = Title(frame);
        modal._titleText2 = Detail(frame, 208, 100);
        modal._image = Gift(frame, "Image", 62, 190, null);
        var plate = Rect("Price", frame, Centre, new Vector2(0, -76), new Vector2(400, 70));
        Image(plate, "animal_count_plate");
        modal._priceIconImage = Image(Rect("PriceIcon", plate, new Vector2(0, 0.5f), new Vector2(40, 2), new Vector2(60, 60)), "letter_gift_c");
        modal._priceText = Label(plate, "PriceText", "0", Centre, new Vector2(26, 2), new Vector2(300, 56), 36, RewardInk.Coin, outline: true);
        modal._priceText.outlineColor = DarkOutline;
        modal._priceText.bestFit = true;
        modal._priceText.minFontSize = 18;
        // The modal creates its AdTicketOffer together with itself, so the parts can be attached
        // to it here; Create later switches them on or off for each offer.
        TicketArea(frame, -160, ui, modal._offer);
        modal._offer._plainButton = PlainButton(frame, "NoButton", "button_blue", PlainX, modal.CloseOnClick, out modal._noText).gameObject;
        var yes = AdButton(frame, AdX, modal.OnClickAdMovie, out modal._yesText);
        modal._offer._adButton = yes.gameObject;
        modal._yesButtonImage = yes.GetComponent<Image>();
        // Relies on AdButton naming its mark "AdImage"; with any other name, Find gives null and
        // this line throws.
        modal._adImage = yes.transform.Find("AdImage")!.GetComponent<Image>();
        modal._offer._rewardImage = modal._priceIconImage.transform;
        // Lets CloseCallBack bring the shop list back when the player declines.
        modal._list = shop;
        return modal;
    }
}
