/*
 * Shows the tutorial's messages one after another in a single reused dialog. For a gift,
 * Tutorial_1 or Tutorial_2 dresses the dialog and stores the amount, and Open sets the texts
 * without touching the gift. Closing runs CloseCallBack, which passes the stored amounts to the
 * HUD, advances the tutorial and puts the plain layout back.
 */
namespace Pasture.UI.Tutorial;

/// <summary>The tutorial's message; some carry a gift that is paid once, when the message is closed.</summary>
public sealed class TutorialModal : Modal
{
    public const int CoinGift = 50;
    public const int EnergyGift = 150;
    public static readonly Color EnergyPriceColor = Color.FromRgb(255, 154, 119, 255);

    private static readonly Vector3 GiftTextOffset = new(0, 50, 0);

    public Text? _titleText;
    public Text? _detailText;
    public Text? _buttonText;
    public Text? _priceText;
    public GameObject? _giftImage;
    public Image? _coinImage;
    public SpriteAtlas? _atlas;
    /// <summary>
    /// Coins still owed for the current message; zero means no coin gift. The energy field works
    /// the same way.
    /// </summary>
    public BigInteger _coin;
    public BigInteger _energy;

    public void Open(string title, string text, string buttonText)
    {
        if (_titleText != null) _titleText.text = title;
        if (_detailText != null) _detailText.text = text;
        if (_buttonText != null) _buttonText.text = buttonText;
        Activate();
    }

    /// <summary>Dresses the next message with the coin gift.</summary>
    public void Tutorial_1()
    {
        ShowGift(CoinGift.ToString(System.Globalization.CultureInfo.InvariantCulture), null, "letter_gift_c");
        _coin = CoinGift;
    }

    /// <summary>Dresses the next message with the energy gift.</summary>
    public void Tutorial_2()
    {
        ShowGift(EnergyGift.ToString(System.Globalization.CultureInfo.InvariantCulture), EnergyPriceColor, "letter_gift_e");
        _energy = EnergyGift;
    }

    private void ShowGift(string price, Color? color, string sprite)
    {
        _atlas ??= Resources.Load<SpriteAtlas>("SpriteAtlas");
        // Lifts the text by 50 to make room for the gift; CloseCallBack sets it back to zero.
        if (_detailText != null) _detailText.transform.localPosition = GiftTextOffset;
        _giftImage?.SetActive(true);
        if (_priceText != null)
        {
            _priceText.text = price;
            // A null colour leaves the label as it is, which is how the coin gift is shown.
            if (color is { } c) _priceText.color = c;
        }
        if (_coinImage != null && _atlas?.GetSprite(sprite) is { } s) _coinImage.sprite = s;
    }

    public void OnClick()
    {
        AudioManager.PlaySe("click", -1);
        Close(true);
    }

    public override void CloseCallBack()
    {
        var hud = UIManager.Instance;
        var from = _priceText != null ? _priceText.transform.position : Vector3.Zero;
        if (_coin > 0) hud?.ShowCoin(_coin, from);
        // Cleared right after use because the dialog is reused: the coin message hands over 50,
        // and the next plain one finds 0 and gives nothing.
        _coin = 0;
        if (_energy > 0) hud?.ShowEnergy(_energy, from);
        _energy = 0;
        DataManager.Instance.AddTutorialState();
        _giftImage?.SetActive(false);
        if (_detailText != null) _detailText.transform.localPosition = Vector3.Zero;
    }
}
