/*
 * Keeps one HUD card pointed at a farm to level up. CheckFarmLvup runs every second, remembers the
 * chosen farm in _minPrice and _minPriceIndex, redraws the card and raises or lowers it by whether
 * the coins suffice. FarmLvUp buys the level for that farm, clears the choice and scans again.
 */
namespace Pasture.UI.Farm;

/// <summary>The HUD card that shows the farm whose next level is cheapest and levels it with one press.</summary>
public sealed class BaseFarmButton : Behaviour
{
    private static readonly Vector2 ShownPos = new(300, -410);
    private static readonly Vector2 HiddenPos = new(300, -450);

    public RectTransform? _farmBgImage;
    public RectTransform? _farmButtonImage;
    public Image? _animalImage;
    public Text? _priceText;
    public Text? _lvText;
    public Text? _nameText;
    public Text? _perSecText;
    public Text? _seeMoreText;
    public Text? _coinUpText;
    public Text? _numText;
    public ButtonExtention? _lvupButton;
    public GameObject? _newLvImage;
    public GameObject? _newGradeImage;
    public SpriteAtlas? _atlas;

    /// <summary>
    /// Kept between scans together with _minPriceIndex; an index of -1 means nothing is chosen, and
    /// the next scan starts afresh.
    /// </summary>
    public BigInteger _minPrice = -1;
    public int _minPriceIndex = -1;

    protected override void Awake()
    {
        _atlas = Resources.Load<SpriteAtlas>("SpriteAtlas");
        if (_seeMoreText != null) _seeMoreText.text = GameManager.Text("see_more");
        if (_coinUpText != null) _coinUpText.text = GameManager.Text("coin_up_num");
    }

    protected override void Start()
    {
        // The direct call fills the card at once instead of leaving it blank for the first second.
        CheckFarmLvup();
        InvokeRepeating(nameof(CheckFarmLvup), 1f, 1f);
        _lvupButton?.onLongPress.AddListener(FarmLvUp);
    }

    public void CheckFarmLvup()
    {
        var data = DataManager.Instance;
        var canOpen = false;
        var canGradeUp = false;
        for (var no = 0; no < Config.FARM_ANIMAL_MODEL_NAME.Count; no++)
        {
            var open = data.GetFarmLv(no) > 0;
            var price = data.GetFarmLvupPrice(no);
            // After a reset farm 0 is taken even if unopened, then any open farm with a lower
            // price replaces it. With farm 0 at 500, open farm 1 at 300 and unopened farm 2 at
            // 100, farm 1 is chosen. Equal prices keep the earlier one.
            if (_minPriceIndex < 0 || (open && _minPrice > price))
            {
                _minPrice = price;
                _minPriceIndex = no;
            }
            if (!open && data.Coin >= price) canOpen = true;
            if (open && data.Energy >= data.GetFarmGradeUpPrice(no)) canGradeUp = true;
        }
        if (_newLvImage != null) _newLvImage.SetActive(canOpen);
        if (_newGradeImage != null) _newGradeImage.SetActive(canGradeUp);
        var index = _minPriceIndex;
        var chosenPrice = data.GetFarmLvupPrice(index);
        ShowFarmButton(chosenPrice <= data.Coin);
        var lv = data.GetFarmLv(index);
        if (_animalImage != null) RowParts.SetSprite(_animalImage, _atlas, $"main_farm_icon_{index:00}");
        if (_priceText != null) _priceText.text = AppUtil.FormatNumberK(chosenPrice);
        if (_lvText != null) _lvText.text = "Lv." + lv;
        if (_nameText != null) _nameText.text = GameManager.Text("farm_" + index);
        if (_perSecText != null) _perSecText.text = "+" + AppUtil.FormatNumberK(data.GetCoinPerSec(index, -1)) + "/sec";
        // The gain from the next level: if income goes from 120 to 150 a second, this shows +30.
        if (_numText != null) _numText.text = "+" + AppUtil.FormatNumberK(data.GetCoinPerSec(index, lv + 1) - data.GetCoinPerSec(index, -1));
    }

    public void ShowFarmButton(bool visible)
    {
        if (!DataManager.Instance.IsTutorialEnd()) return;
        if (visible)
        {
            _farmBgImage?.TweenAnchorPos(ShownPos, 0.5f).SetEase(Ease.OutCirc);
            Invoke(nameof(ShowFarmButton2), 0.1f);
            return;
        }
        _farmBgImage?.TweenAnchorPos(HiddenPos, 0.5f).SetEase(Ease.OutCirc);
        _farmButtonImage?.TweenScale(0f, 0.5f).SetEase(Ease.OutBack);
        // A pending ShowFarmButton2 would otherwise grow the button back just after the card was
        // lowered.
        CancelInvoke(nameof(ShowFarmButton2));
    }

    public void ShowFarmButton2() => _farmButtonImage?.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);

    public void FarmLvUp()
    {
        var data = DataManager.Instance;
        var index = _minPriceIndex;
        if (index < 0) return;
        var price = data.GetFarmLvupPrice(index);
        if (price > data.Coin || data.GetFarmLv(index) >= Config.MAX_FARM_LV) return;
        UIManager.Instance!.ShowCoin(-price, Vector3.Zero);
        data.AddFarmLv(index);
        UIManager.Instance.ShowPerSec();
        // Level 1 means this press has just opened the farm, so its background is shown and screen
        // input is switched off.
        if (data.GetFarmLv(index) == 1)
        {
            var gm = GameManager.Instance;
            gm?.ShowBackGround(index, true);
            if (gm?._screenInput != null) gm._screenInput.SetActive(false);
        }
        AudioManager.PlaySe("coin", -1);
        // Without this reset the old price would stay the one to beat: remembered at 300 and now
        // costing 330, the farm would keep its place over another at 310.
        _minPrice = -1;
        _minPriceIndex = -1;
        CheckFarmLvup();
    }
}
