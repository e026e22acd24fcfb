/*
 * Shows one row per entry of Config.FARM_ANIMAL_MODEL_NAME and sells farm levels for coins and
 * grades for energy. Open settles the tutorial step and activates the object; OnEnable then builds
 * the rows once and repeats Refresh every 0.1 seconds until CloseCallBack cancels it. A row's
 * index in _details is its farm type, and the same number goes to DataManager and the click
 * handlers. The handlers check the cap and the balance, charge the price, raise the value and
 * refresh, then may advance the tutorial and close the list.
 */
using Pasture.World.Tutorial;
using static Pasture.UI.Framework.RowParts;

namespace Pasture.UI.Farm;

/// <summary>The ranch list: opens farms, buys their levels with coins and their grades with energy.</summary>
public sealed class FarmModal : Modal
{
    public const string RowTemplate = "UiPrefab/FarmDetail";

    private static readonly Color FullColour = new(1f, 1f, 1f, 1f);
    private static readonly Color Silhouette = new(0f, 0f, 0f, 1f);

    public SpriteAtlas? _atlas;
    public List<GameObject> _details = [];
    public Transform? _content;
    public Text? _titleText;
    public ScrollRect? _scrollRect;

    // Placed in the scene; the rows take their sprites from the atlas by name.
    public Sprite? _buttonSprite0;
    public Sprite? _buttonSprite1;
    public Sprite? _buttonSprite2;
    public Sprite? _buttonSpriteG;
    public Sprite? _lockSprite;

    /// <summary>
    /// During the tutorial the list opens at three steps only, and each of them moves the tutorial
    /// on; at any other step the call returns with nothing shown and no sound. After the tutorial
    /// it opens with scrolling held for one second.
    /// </summary>
    public void Open()
    {
        var data = DataManager.Instance;
        var state = data.GetTutorialState();
        if (state is TutorialStep.FarmListFirstOpen or TutorialStep.FarmListLevelUpOpen)
        {
            data.AddTutorialState();
        }
        else if (state == TutorialStep.FarmListGradeUpOpen)
        {
            data.AddTutorialState();
            // The rows must exist before _details[0] is read. Building them here also makes the
            // SetUp call in OnEnable return early, so it cannot move the mask target back to
            // LvupButton.
            SetUp();
            if (GameManager.Instance is { } gm) gm._tutorialMaskTarget = Part(_details[0], "GradeUpButton");
        }
        else if (!data.IsTutorialEnd())
        {
            return;
        }
        else
        {
            SetScroll(false);
            Invoke(nameof(EnableScroll), 1f);
        }
        AudioManager.PlaySe("click", -1);
        gameObject.SetActive(true);
    }

    public void EnableScroll() => SetScroll(true);

    /// <summary>
    /// Gives scrolling back even when the list closes within the held second, and ends the timer
    /// OnEnable started.
    /// </summary>
    public override void CloseCallBack()
    {
        SetScroll(true);
        CancelInvoke(nameof(Refresh));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetUp();
        Refresh();
        // Cancelling first keeps a single timer if the object is enabled again without a
        // CloseCallBack in between.
        CancelInvoke(nameof(Refresh));
        InvokeRepeating(nameof(Refresh), 0.1f, 0.1f);
    }

    private void SetUp()
    {
        if (_details.Count > 0) return;
        _atlas = Resources.Load<SpriteAtlas>("SpriteAtlas");
        if (_titleText != null) _titleText.text = GameManager.Text("ranch");
        for (var i = 0; i < Config.FARM_ANIMAL_MODEL_NAME.Count; i++)
        {
            // The listeners need their own copy: a for loop has one i for all its passes, so
            // lambdas capturing i would all see its final value, Count, which is past the end of
            // _details.
            var type = i;
            var row = Create(RowTemplate, _content);
            row.name = "FarmDetail" + i;
            _details.Add(row);
            Part(row, "GradeUpButton").GetComponent<Button>()!.onClick.AddListener(() => GradeUpOnClick(type));
            Part(row, "LvupButton").GetComponent<ButtonExtention>()!.onLongPress.AddListener(() => LvupOnClick(type));
        }
        if (!DataManager.Instance.IsTutorialEnd() && GameManager.Instance is { } gm)
            gm._tutorialMaskTarget = Part(_details[0], "LvupButton");
    }

    /// <summary>
    /// Rewrites every row from the current data, so the button sprites follow coins and energy that
    /// change while the list is open. A level above 0 means an open farm; the rest of the loop body
    /// handles closed ones, which are either ready to buy or waiting for the farm before them.
    /// </summary>
    public void Refresh()
    {
        var data = DataManager.Instance;
        for (var i = 0; i < _details.Count; i++)
        {
            var row = _details[i];
            var lv = data.GetFarmLv(i);
            Text(row, "GradeupText").text = GameManager.Text("farm_gradeup_text");
            Text(row, "GradeupText2").text = GameManager.Text("gradeup_per").Replace("{per}", data.GetUpPer(i, true).ToString(), StringComparison.Ordinal);
            Text(row, "LvupText").text = GameManager.Text("farm_lvup");
            // The gain of one more level: income at lv + 1 less the income from the -1 call, which
            // PerSecText shows as the present one. With 150 and 120 the text is "+30/sec".
            Text(row, "UpPerSecText").text = "+" + AppUtil.FormatNumberK(data.GetCoinPerSec(i, lv + 1) - data.GetCoinPerSec(i, -1)) + "/sec";
            var animal = Image(row, "LvImage/AnimalImage");
            SetSprite(animal, _atlas, $"main_farm_icon_{i:00}");
            Text(row, "LvImage/NameText").text = GameManager.Text("farm_" + i);
            var lvupPrice = Text(row, "LvupButton/PriceText");
            var lvupButton = Image(row, "LvupButton");

            if (lv > 0)
            {
                ShowOpenParts(row, true);
                Show(row, "LvImage/LvText", true);
                Show(row, "LvImage/PerSecText", true);
                Show(row, "Text_0", false);
                SetSprite(Image(row, "LvImage"), _atlas, "farm_base_img");
                SetSprite(Image(row), _atlas, "farm_base_data");
                animal.color = FullColour;
                var grade = data.GetFarmGrade(i);
                Text(row, "LvImage/GradeImage/GradeText").text = grade.ToString();
                Text(row, "LvImage/LvText").text = "Lv." + lv;
                Text(row, "LvImage/PerSecText").text = "+" + AppUtil.FormatNumberK(data.GetCoinPerSec(i, -1)) + "/sec";
                var price = data.GetFarmLvupPrice(i);
                lvupPrice.text = AppUtil.FormatNumberK(price);
                // An exact match counts as affordable, as in LvupOnClick: a price of 500 with 500
                // coins gets farm_button_0, with 499 farm_button_g.
                SetSprite(lvupButton, _atlas, price <= data.Coin ? "farm_button_0" : "farm_button_g");
                var gradePrice = data.GetFarmGradeUpPrice(i);
                Text(row, "GradeUpButton/PriceText").text = AppUtil.FormatNumberK(gradePrice);
                SetSprite(Image(row, "GradeUpButton"), _atlas, gradePrice <= data.Energy ? "farm_button_1" : "farm_button_g");
                var gradeFull = grade >= Config.MAX_FARM_GRADE;
                Show(row, "GradeFullImage", gradeFull);
                // Has to follow ShowOpenParts, which turns these parts on again at every pass; in
                // the other order the button would reappear together with the full badge. The
                // level cap below works the same way.
                if (gradeFull)
                {
                    Show(row, "GradeUpButton", false);
                    Show(row, "GradeupText2", false);
                }
                var lvFull = lv >= Config.MAX_FARM_LV;
                Show(row, "LvFullImage", lvFull);
                if (lvFull)
                {
                    Show(row, "LvupButton", false);
                    Show(row, "UpPerSecText", false);
                }
                continue;
            }

            Show(row, "Text_0", true);
            Show(row, "LvImage/LvText", false);
            Show(row, "LvImage/PerSecText", false);
            Show(row, "LvFullImage", false);
            Show(row, "GradeFullImage", false);
            animal.color = Silhouette;
            SetSprite(Image(row), _atlas, "farm_base_data_lock");
            ShowOpenParts(row, false);
            // Farms open in order. With levels 3, 0, 0, row 1 offers its price because farm 0 is
            // open, while row 2 hides the button and names farm 1 as the one to open first.
            var openable = i == 0 || data.GetFarmLv(i - 1) > 0;
            Show(row, "LvupButton", openable);
            if (openable)
            {
                Text(row, "Text_0").text = GameManager.Text("unlock");
                var price = data.GetFarmLvupPrice(i);
                lvupPrice.text = AppUtil.FormatNumberK(price);
                SetSprite(lvupButton, _atlas, price <= data.Coin ? "farm_button_2" : "farm_button_g");
            }
            else
            {
                Text(row, "Text_0").text = GameManager.Text("target_unlock").Replace("{name}", GameManager.Text("farm_" + (i - 1)), StringComparison.Ordinal);
            }
        }
    }

    // The parts that belong to an open farm only; the level-up button is handled by each case.
    private static void ShowOpenParts(GameObject row, bool visible)
    {
        if (visible) Show(row, "LvupButton", true);
        Show(row, "UpPerSecText", visible);
        Show(row, "GradeupText", visible);
        Show(row, "GradeupText2", visible);
        Show(row, "LvupText", visible);
        Show(row, "GradeUpButton", visible);
        Show(row, "LvImage/GradeImage", visible);
    }

    /// <summary>
    /// Does nothing at the FarmGradeUp tutorial step or at the level cap, and flashes the price
    /// when coins fall short. The price is read before AddFarmLv, so the amount checked is also the
    /// amount charged.
    /// </summary>
    public void LvupOnClick(int type)
    {
        var data = DataManager.Instance;
        if (data.GetTutorialState() == TutorialStep.FarmGradeUp || data.GetFarmLv(type) >= Config.MAX_FARM_LV) return;
        var price = data.GetFarmLvupPrice(type);
        if (price > data.Coin)
        {
            Flash(_details[type], "LvupButton/PriceText").Error();
            return;
        }
        UIManager.Instance!.ShowCoin(-price, Vector3.Zero);
        data.AddFarmLv(type);
        Refresh();
        UIManager.Instance.ShowPerSec();
        if (data.GetTutorialState() == TutorialStep.FirstFarmOpen) data.AddTutorialState();
        if (data.GetTutorialState() == TutorialStep.FarmLevelUp)
        {
            data.AddTutorialState();
            Close(true);
        }
        // Read after the purchase, so 1 means this click opened the farm: its background is shown,
        // the list closes and the screen input goes off. Going from 1 to 2 skips this block.
        if (data.GetFarmLv(type) == 1)
        {
            var gm = GameManager.Instance;
            gm?.ShowBackGround(type, true);
            Close(true);
            if (gm?._screenInput != null) gm._screenInput.SetActive(false);
        }
        AudioManager.PlaySe("coin", -1);
    }

    public void GradeUpOnClick(int type)
    {
        var data = DataManager.Instance;
        if (data.GetFarmGrade(type) >= Config.MAX_FARM_GRADE) return;
        var price = data.GetFarmGradeUpPrice(type);
        if (price > data.Energy)
        {
            Flash(_details[type], "GradeUpButton/PriceText").Error();
            return;
        }
        UIManager.Instance!.ShowEnergy(-price, Vector3.Zero);
        data.AddFarmGrade(type);
        Refresh();
        if (data.GetTutorialState() == TutorialStep.FarmGradeUp) data.AddTutorialState();
        UIManager.Instance.ShowPerSec();
        var gm = GameManager.Instance;
        // Switches on the grade just reached, not the one before: going from 4 to 5 deploys an
        // animal, 9 to 10 shows background upgrade 1, 29 to 30 upgrade 2, and 5 to 6 plays only
        // the effect. The list closes in each case, but the default one leaves world input on.
        switch (data.GetFarmGrade(type))
        {
            case 2 or 5 or 8 or 15:
                gm?.DeployFarmAnimal(type, true);
                BlockWorldInput(gm);
                Close(true);
                break;
            case 10:
                gm?.ShowBackgroundUpGrade(type, 1, true);
                Close(true);
                BlockWorldInput(gm);
                break;
            case 30:
                gm?.ShowBackgroundUpGrade(type, 2, true);
                Close(true);
                BlockWorldInput(gm);
                break;
            default:
                gm?.UpgradeEffect(type);
                Close(true);
                break;
        }
        AudioManager.PlaySe("energy", -1);
    }

    private static void BlockWorldInput(GameManager? gm)
    {
        if (gm?._screenInput != null) gm._screenInput.SetActive(false);
    }

    /// <summary>
    /// Switches dragging and the scrollbar together. The bar is looked up by its object name, and a
    /// list without one still has its dragging switched.
    /// </summary>
    private void SetScroll(bool on)
    {
        if (_scrollRect == null) return;
        _scrollRect.vertical = on;
        var bar = _scrollRect.transform.Find("Scrollbar Vertical");
        if (bar != null) bar.gameObject.SetActive(on);
    }
}
