/*
 * Runs the shop list: it opens after a device time check, switches tabs, keeps countdowns and
 * amounts current and passes a chosen offer to the confirmation. The first OnEnable builds the
 * rows from registered templates and stores their texts, which Refresh rewrites on every Update. A
 * press goes to OnClicked, which tests the offer, closes the list and opens ShopConfirmModal half
 * a second later through _id. Nothing is paid or granted here; that happens in the confirmation.
 */
using Pasture.UI.DeviceTime;
using Pasture.UI.Loading;
using static Pasture.UI.Framework.RowParts;

namespace Pasture.UI.Shop;

/// <summary>
/// The shop: free diamonds for a video on one tab; coins and energy on the other, each for a video or as a 6- or
/// 12-hour pack paid with diamonds. Every offer is confirmed in <see cref="ShopConfirmModal"/>.
/// </summary>
public sealed class ShopModal : Modal
{
    public const string RowTemplate = "UiPrefab/ShopButton";
    public const string DiamondRowTemplate = "UiPrefab/ShopButtonCn";
    public const string HeaderTemplate = "UiPrefab/HeaderDiamondImage";

    /// <summary>
    /// Carries the chosen offer across the delay in OnClicked, since a method started by Invoke
    /// takes no argument.
    /// </summary>
    public int _id = -1;
    /// <summary>
    /// Holds the headers and offer rows, and also serves as the built flag: OnEnable builds when it
    /// is empty, so clearing it without destroying the rows would produce a second set.
    /// </summary>
    public List<GameObject> _details = [];
    public Transform? _diamondContent;
    public Transform? _shopContent;
    /// <summary>
    /// Mind the names: this view holds the free-diamond offer, and _diamondScrollView holds coins
    /// and energy, which are paid with diamonds. OnClickIAP and OnClickDiamond follow the same
    /// naming.
    /// </summary>
    public GameObject? _iapScrollView;
    public GameObject? _diamondScrollView;
    /// <summary>
    /// Tab button of the free-diamond view, so it lights up together with _iapScrollView, not with
    /// _diamondScrollView.
    /// </summary>
    public Image? _diamondImage;
    public Image? _shopImage;
    public Text? _titleText;
    // Parts of the offer rows, found when the shop first opens and builds them.
    public Text? _coinAdText { get; private set; }
    public Text? _energyAdText { get; private set; }
    public Text? _diamondAdText { get; private set; }
    /// <summary>
    /// The numbers in these names are the ShopOffer ids: 11 and 12 are the coin packs, 14 and 15
    /// the energy packs. The video offers 10 and 13 have no price text, as their label shows the
    /// countdown.
    /// </summary>
    public Text? _item11PriceText { get; private set; }
    public Text? _item12PriceText { get; private set; }
    public Text? _item14PriceText { get; private set; }
    public Text? _item15PriceText { get; private set; }
    public Text? _item10GetText { get; private set; }
    public Text? _item11GetText { get; private set; }
    public Text? _item12GetText { get; private set; }
    public Text? _item13GetText { get; private set; }
    public Text? _item14GetText { get; private set; }
    public Text? _item15GetText { get; private set; }
    public GameObject? _modal;
    public ShopConfirmModal? _confirmModal;
    public DeviceTimeWarningModal? _warningModal;
    public SpriteAtlas? _atlas;

    /// <summary>The HUD's shop button: the coins-and-energy tab.</summary>
    public void Open() => OpenDiamond();

    public void OpenIAP() => OpenChecked(OnClickIAP);

    public void OpenDiamond() => OpenChecked(OnClickDiamond);

    /// <summary>
    /// Before the tutorial ends a press is ignored without a message. Otherwise the tab is shown
    /// only from the callback, when the device time passes; any other result leaves the shop closed
    /// and opens the warning.
    /// </summary>
    private void OpenChecked(Action showTab)
    {
        if (!DataManager.Instance.IsTutorialEnd()) return;
        DeviceTimeChecker.Check(result =>
        {
            if (result == DeviceTimeChecker.Result.OK)
            {
                // Activation comes before showTab because the first OnEnable loads the atlas and
                // builds the rows that the tab switch works on. Build also selects the
                // free-diamond tab, which showTab must be able to override.
                gameObject.SetActive(true);
                showTab();
                return;
            }
            // Played here only, since on success the tab method plays the same click.
            AudioManager.PlaySe("click", -1);
            _warningModal?.Open(result);
        });
    }

    /// <summary>The free-diamond tab.</summary>
    public void OnClickIAP()
    {
        AudioManager.PlaySe("click", -1);
        ShowTab(diamonds: true);
    }

    /// <summary>The coins-and-energy tab.</summary>
    public void OnClickDiamond()
    {
        AudioManager.PlaySe("click", -1);
        ShowTab(diamonds: false);
    }

    private void ShowTab(bool diamonds)
    {
        _iapScrollView?.SetActive(diamonds);
        _diamondScrollView?.SetActive(!diamonds);
        if (_diamondImage != null) SetSprite(_diamondImage, _atlas, diamonds ? "shop_header_diamond_on" : "shop_header_diamond_off");
        if (_shopImage != null) SetSprite(_shopImage, _atlas, diamonds ? "shop_header_shop_off" : "shop_header_shop_on");
        // Refresh skips the amounts while the coins-and-energy view is hidden, so it has to run
        // after the views are switched.
        Refresh();
    }

    /// <summary>
    /// Lets an offer through to the confirmation only if it can be taken now. A video still cooling
    /// down is ignored silently, a missing video gives a toast, and a pack the player cannot afford
    /// shakes off the press with an error animation on its price.
    /// </summary>
    public void OnClicked(int id)
    {
        var data = DataManager.Instance;
        if (ShopOffer.IsAd(id))
        {
            if (!ShopOffer.IsReady(id)) return;
            if (!RewardedVideo.IsLoaded())
            {
                Devices.Messages.ShowToast(GameManager.Text("movie_wait"));
                return;
            }
        }
        else if (ShopOffer.IsDiamondPack(id))
        {
            if (data.Diamond < ShopOffer.Price(id))
            {
                // The animation component sits on the price label itself, where
                // ShopScreenBuilder.OfferButton adds it; without it the press would get no
                // response.
                PriceText(id)?.GetComponent<TextAnimation>()?.Error();
                return;
            }
        }
        else
        {
            // Slots 1 to 8 are the store's packs, which no button of this game carries: only the busy overlay shows.
            if (id is >= 1 and <= 8) LoadingModal.Instance?.Enable();
            AudioManager.PlaySe("click", -1);
            return;
        }
        _id = id;
        Close(false);
        AudioManager.PlaySe("click", -1);
        // Started by name, so OpenConfirmModal must keep an empty parameter list.
        Invoke(nameof(OpenConfirmModal), 0.5f);
    }

    public void OpenConfirmModal() => _confirmModal?.Create(_id);

    /// <summary>Video countdowns, and the amounts that follow the income while the coins-and-energy tab shows.</summary>
    public void Refresh()
    {
        AdText(_diamondAdText, ShopOffer.DiamondAd);
        AdText(_coinAdText, ShopOffer.CoinAd);
        AdText(_energyAdText, ShopOffer.EnergyAd);
        // The countdowns above are written for both tabs, but the amounts below only while their
        // view is switched on.
        if (_diamondScrollView == null || !_diamondScrollView.activeSelf) return;
        var gm = GameManager.Instance;
        if (gm == null) return;
        Amount(_item10GetText, gm, ShopOffer.CoinAd);
        Amount(_item11GetText, gm, ShopOffer.Coin12h);
        Amount(_item12GetText, gm, ShopOffer.Coin6h);
        Amount(_item13GetText, gm, ShopOffer.EnergyAd);
        Amount(_item14GetText, gm, ShopOffer.Energy12h);
        Amount(_item15GetText, gm, ShopOffer.Energy6h);
    }

    private static void AdText(Text? text, int id)
    {
        // With 600 seconds gone of the 900-second cool-down, SecondsLeft gives 300 and the label
        // counts down from there; once the offer is ready it shows the word for free.
        if (text != null) text.text = ShopOffer.IsReady(id) ? GameManager.Text("free") : AppUtil.SecToMS(ShopOffer.SecondsLeft(id));
    }

    private static void Amount(Text? text, GameManager gm, int id)
    {
        if (text != null) text.text = AppUtil.FormatNumberK(gm.GetShopItemNum(id));
    }

    /// <summary>
    /// Covers the packs only; a video offer is never refused for lack of diamonds, so it needs no
    /// entry.
    /// </summary>
    private Text? PriceText(int id) => id switch
    {
        ShopOffer.Coin12h => _item11PriceText,
        ShopOffer.Coin6h => _item12PriceText,
        ShopOffer.Energy12h => _item14PriceText,
        ShopOffer.Energy6h => _item15PriceText,
        _ => null,
    };

    /// <summary>
    /// Closing the list brings nothing back, unlike the confirmation, whose callback shows this
    /// list again.
    /// </summary>
    public override void CloseCallBack()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The rows are made on the first opening and kept, so texts written during the build, such
        // as pack prices, are not written again later.
        if (_details.Count == 0) Build();
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Build()
    {
        _atlas = Resources.Load<SpriteAtlas>("SpriteAtlas");
        if (_titleText != null) _titleText.text = GameManager.Text("shop");
        // Gives the views and tab pictures a matching start state; OpenChecked then picks the
        // requested tab.
        _iapScrollView?.SetActive(true);
        _diamondScrollView?.SetActive(false);
        if (_diamondImage != null) SetSprite(_diamondImage, _atlas, "shop_header_diamond_on");
        if (_shopImage != null) SetSprite(_shopImage, _atlas, "shop_header_shop_off");
        ShowShop();
        ShowDiamond();
    }

    /// <summary>The coins-and-energy tab: a section of three offers for each.</summary>
    public void ShowShop()
    {
        Header("shop_title_coin", "coin", _shopContent);
        var coins = Row(RowTemplate, _shopContent, "CoinRow");
        // Offer returns the price or countdown label and gives the amount through out. A property
        // cannot be an out argument, hence the locals that are copied to the properties
        // afterwards.
        _coinAdText = Offer(coins, "LeftButton", ShopOffer.CoinAd, "shop_icon_coin_ad", "shop_icon_coin_s", out var get10);
        _item11PriceText = Offer(coins, "CenterButton", ShopOffer.Coin12h, "shop_icon_coin_12h", "shop_icon_coin_s", out var get11);
        _item12PriceText = Offer(coins, "RightButton", ShopOffer.Coin6h, "shop_icon_coin_6h", "shop_icon_coin_s", out var get12);
        (_item10GetText, _item11GetText, _item12GetText) = (get10, get11, get12);
        Header("shop_title_energy", "energy", _shopContent);
        var energy = Row(RowTemplate, _shopContent, "EnergyRow");
        _energyAdText = Offer(energy, "LeftButton", ShopOffer.EnergyAd, "shop_icon_energy_ad", "shop_icon_energy_s", out var get13);
        _item14PriceText = Offer(energy, "CenterButton", ShopOffer.Energy12h, "shop_icon_energy_12h", "shop_icon_energy_s", out var get14);
        _item15PriceText = Offer(energy, "RightButton", ShopOffer.Energy6h, "shop_icon_energy_6h", "shop_icon_energy_s", out var get15);
        (_item13GetText, _item14GetText, _item15GetText) = (get13, get14, get15);
        // The card template colours its amount for coins, so the energy row has to be recoloured.
        foreach (var amount in new[] { get13, get14, get15 }) amount.color = RewardInk.Energy;
    }

    /// <summary>The free-diamond tab: one video offer.</summary>
    public void ShowDiamond()
    {
        Header("shop_title_diamond", "diamond", _diamondContent);
        var row = Row(DiamondRowTemplate, _diamondContent, "DiamondRow");
        _diamondAdText = Offer(row, "LeftButton", ShopOffer.DiamondAd, "shop_icon_diamond_ad", "icon_diamond", out var amount);
        // Written once here, as Refresh leaves this amount alone; a change in the diamond reward
        // would not show until the rows are built again.
        amount.text = "x" + AppUtil.FormatNumberK(GameManager.Instance?.GetShopItemNum(ShopOffer.DiamondAd) ?? 0);
        amount.color = RewardInk.Diamond;
    }

    /// <summary>
    /// The key serves twice, as the text key of the title and as the start of the object's name:
    /// "coin" gives "coinHeader".
    /// </summary>
    private void Header(string sprite, string key, Transform? content)
    {
        var header = Row(HeaderTemplate, content, key + "Header");
        SetSprite(Image(header), _atlas, sprite);
        var title = Text(header, "Text");
        title.text = GameManager.Text(key);
        // Clear of the currency picture at the banner's left end.
        title.rectTransform.anchoredPosition += new System.Numerics.Vector2(44, 0);
        // The template may carry a second text that this banner does not use, so it is hidden if
        // present.
        var second = header.transform.Find("Text2");
        if (second != null) second.gameObject.SetActive(false);
    }

    private GameObject Row(string template, Transform? content, string name)
    {
        var row = Create(template, content);
        row.name = name;
        _details.Add(row);
        return row;
    }

    /// <summary>Dresses one offer button; returns its price or countdown text and gives its amount text.</summary>
    private Text Offer(GameObject row, string button, int id, string picture, string icon, out Text amount)
    {
        // The child names and paths used from here on must match those given in
        // ShopScreenBuilder.OfferRow and OfferButton.
        var b = Part(row, button);
        var ad = ShopOffer.IsAd(id);
        SetSprite(Image(b), _atlas, ad ? "shop_icon_base_ad" : "shop_icon_base");
        SetSprite(Image(row, button + "/Image"), _atlas, picture);
        SetSprite(Image(row, button + "/Icon"), _atlas, icon);
        SetSprite(Image(row, button + "/Price/PriceIcon"), _atlas, ad ? "window_button_ad" : "icon_diamond");
        var price = Text(row, button + "/Price/Text");
        // A video's label is left to AdText, which fills it at the next Refresh.
        if (!ad) price.text = ShopOffer.Price(id).ToString(System.Globalization.CultureInfo.InvariantCulture);
        amount = Text(row, button + "/NumText");
        // The id is a parameter of this call, so each button's listener keeps its own offer.
        b.GetComponent<Button>()!.onClick.AddListener(() => OnClicked(id));
        return price;
    }
}
