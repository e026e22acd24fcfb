/*
 * Shows one row per free-animal kind and turns clicks on it into purchases and changes to the herd
 * in the meadow. Open activates the object; OnEnable then builds the rows on the first showing,
 * fills them through Refresh and starts CheckPrice, which repaints the buy buttons until
 * CloseCallBack cancels it. Counts, coins and tutorial state live in DataManager, so a click
 * handler checks them there, changes them, passes the change to GameManager and calls Refresh to
 * redraw. The kind number indexes _details, _lvupButtons and LOCK_ID alike, so all three must keep
 * the same order.
 */
using Pasture.World.Tutorial;
using static Pasture.UI.Framework.RowParts;

namespace Pasture.UI.Animal;

/// <summary>The free-animal list: buys animals with coins, sends them out to the meadow and takes them back.</summary>
public sealed class AnimalModal : Modal
{
    /// <summary>
    /// Must equal the key under which AnimalScreenBuilder registers its row prefab, or SetUp has no
    /// template to create rows from.
    /// </summary>
    public const string RowTemplate = "UiPrefab/AnimalDetail";

    /// <summary>Per free-animal kind, the farm that must be open before it can be bought.</summary>
    public static readonly IReadOnlyList<int> LOCK_ID =
    [
        0, 0,
        1, 1, 1,
        2, 2, 2,
        3, 3, 3, 3,
        4, 4, 4, 4, 4, 4,
        5, 5, 5, 5, 5, 5, 5,
        0,
    ];


    public SpriteAtlas? _atlas;
    public List<GameObject> _details = [];
    /// <summary>
    /// Filled by the first Refresh, in row order, so that CheckPrice can repaint the buttons
    /// without looking them up by path.
    /// </summary>
    public List<GameObject> _lvupButtons = [];
    public Transform? _content;
    public Text? _titleText;
    public Text? _headerText;
    public Text? _numText;
    public AnimalMaxModal? _maxModal;
    public ScrollRect? _scrollRect;

    // Placed in the scene, unused by the list.
    public AnimalConfirmModal? _confirmModal;

    /// <summary>
    /// At the tutorial step that asks for this list, opening it advances the tutorial; at any other
    /// unfinished step the call returns with no sound and no dialog.
    /// </summary>
    public void Open()
    {
        var data = DataManager.Instance;
        if (data.GetTutorialState() == TutorialStep.AnimalListFirstOpen) data.AddTutorialState();
        else if (!data.IsTutorialEnd()) return;
        AudioManager.PlaySe("click", -1);
        gameObject.SetActive(true);
    }

    /// <summary>
    /// SetUp must come before Refresh, which only walks rows that exist. The old repeat is
    /// cancelled before a new one starts, so enabling twice still leaves one timer.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        SetUp();
        Refresh();
        CancelInvoke(nameof(CheckPrice));
        CheckPrice();
        InvokeRepeating(nameof(CheckPrice), 0.1f, 0.1f);
    }

    /// <summary>
    /// Puts vertical scrolling and the scrollbar back on, so the next opening starts with a list
    /// that can scroll, and stops the price timer.
    /// </summary>
    public override void CloseCallBack()
    {
        if (_scrollRect != null)
        {
            _scrollRect.vertical = true;
            var bar = _scrollRect.transform.Find("Scrollbar Vertical");
            if (bar != null) bar.gameObject.SetActive(true);
        }
        CancelInvoke(nameof(CheckPrice));
    }

    private void SetUp()
    {
        // The rows are kept between openings; without this test each opening would add another
        // full set and a second click handler would act on the same kind.
        if (_details.Count > 0) return;
        _atlas = Resources.Load<SpriteAtlas>("SpriteAtlas");
        if (_titleText != null) _titleText.text = GameManager.Text("free_animal");
        if (_headerText != null) _headerText.text = GameManager.Text("free_animal_num");
        for (var i = 0; i < Config.FREE_ANIMAL_MODEL_NAME.Count; i++)
        {
            // The click handlers capture this copy. Capturing i itself would make them all share
            // the loop's final value, one past the last kind.
            var type = i;
            var row = Create(RowTemplate, _content);
            row.name = "AnimalDetail" + i;
            _details.Add(row);
            Part(row, "DeployButton").GetComponent<Button>()!.onClick.AddListener(() => DeployOnClick(type));
            Part(row, "UndeployButton").GetComponent<Button>()!.onClick.AddListener(() => UndeployOnClick(type));
            Part(row, "LvupButton").GetComponent<Button>()!.onClick.AddListener(() => LvupOnClick(type));
        }
        // Points the tutorial mask at the first kind's buy button, the only one LvupOnClick
        // accepts at the first-deploy step.
        if (!DataManager.Instance.IsTutorialEnd() && GameManager.Instance is { } gm)
            gm._tutorialMaskTarget = Part(_details[0], "LvupButton");
    }

    public BigInteger GetPrice() => DataManager.Instance.GetFreeAnimalPrice();

    public int GetFreeAnimalDeployMaxNum() => DeployMaxNum(DataManager.Instance);

    /// <summary>How many free animals may roam at once for this player's inventions.</summary>
    public static int DeployMaxNum(DataManager data) =>
        Config.FREE_ANIMAL_DEPLOY_MAX_NUM
        + data.GetInventionLv(InventionSlot.WiderPasture) * InventionSlot.WiderPasture.UpNum
        + data.GetInventionLv(InventionSlot.OpenRange) * InventionSlot.OpenRange.UpNum;

    /// <summary>
    /// Redraws each row from DataManager's current counts, so callers change the data first and
    /// call this afterwards.
    /// </summary>
    public void Refresh()
    {
        var data = DataManager.Instance;
        // True only while the button list is empty, so later passes don't add the same buttons
        // again.
        var collect = _lvupButtons.Count == 0;
        var price = GetPrice();
        var total = 0;
        for (var i = 0; i < _details.Count; i++)
        {
            var row = _details[i];
            var buy = Part(row, "LvupButton");
            if (collect) _lvupButtons.Add(buy);
            var owned = data.GetFreeAnimalNum(i);
            var deployed = data.GetDeployFreeAnimalNum(i);
            total += deployed;
            // LOCK_ID needs an entry for each configured kind, or this index is out of range. Kind
            // 5, for example, reads farm 2 and stays locked while that farm's level is 0.
            var farmOpen = data.GetFarmLv(LOCK_ID[i]) > 0;
            var status = Text(row, "Text_1");
            Show(row, "Text_1", true);
            // The other branch also takes a kind that is owned while its farm is shut, so such a
            // row shows as locked.
            if (farmOpen && owned > 0)
            {
                SetSprite(Image(row), _atlas, "farm_base_data_plain");
                Show(row, "LvImage/NumImage", true);
                Text(row, "LvImage/NumImage/NumText").text = deployed + " / " + owned;
                buy.SetActive(true);
                Show(row, "DeployButton", true);
                Show(row, "UndeployButton", true);
                SetSprite(Image(row, "LvImage"), _atlas, "farm_base_img");
                SetSprite(buy.GetComponent<Image>()!, _atlas, "main_farm_up_button");
                // With 2 of 5 animals out both switches work; with 0 of 5 only deploy does, and
                // with 5 of 5 only undeploy.
                SetSwitch(row, "UndeployButton", deployed > 0, "farm_animal_button_0");
                SetSwitch(row, "DeployButton", deployed < owned, "farm_animal_button_1");
                status.color = StyleSheet.EnergyCoral;
                status.text = GameManager.Text("up50");
                // Has to follow the plain background and the SetActive(true) above, since it
                // overrides both for a kind that has reached its limit.
                if (owned >= Config.FREE_ANIMAL_MAX_NUM)
                {
                    SetSprite(Image(row), _atlas, "farm_base_data_full");
                    buy.SetActive(false);
                }
            }
            else
            {
                buy.SetActive(farmOpen);
                if (farmOpen) SetSprite(buy.GetComponent<Image>()!, _atlas, "main_farm_up_button");
                SetSprite(Image(row), _atlas, farmOpen ? "farm_base_data_plain" : "farm_base_data_lock");
                Show(row, "LvImage/NumImage", false);
                Show(row, "DeployButton", false);
                Show(row, "UndeployButton", false);
                status.color = StyleSheet.LightText;
                status.text = farmOpen
                    ? GameManager.Text("unlock")
                    : GameManager.Text("target_unlock").Replace("{name}", GameManager.Text("farm_" + LOCK_ID[i]), StringComparison.Ordinal);
            }
            // Runs after both branches because they set the normal button sprite, which the grey
            // one must replace when coins are short.
            if (data.Coin < price) SetSprite(buy.GetComponent<Image>()!, _atlas, "main_farm_up_button_g");
            Text(row, "LvupButton/PriceText").text = AppUtil.FormatNumberK(price);
            Text(row, "LvImage/NameText").text = GameManager.Text("free_animal_name_" + i);
            var animal = Image(row, "LvImage/AnimalImage");
            SetSprite(animal, _atlas, $"farm_animal_icon_{i:00}");
            // A kind the player doesn't own yet is tinted opaque black, leaving only its outline
            // to see.
            animal.color = owned > 0 ? Color.white : new Color(0f, 0f, 0f, 1f);
        }
        if (_numText != null) _numText.text = total + "/" + GetFreeAnimalDeployMaxNum();
    }

    private void SetSwitch(GameObject row, string path, bool on, string onSprite)
    {
        var button = Part(row, path).GetComponent<Button>()!;
        SetSprite(button.GetComponent<Image>()!, _atlas, on ? onSprite : "farm_animal_button_2");
        button.interactable = on;
    }

    /// <summary>
    /// Runs every tenth of a second while the list is open, so buttons follow the coin balance
    /// without a full Refresh. It changes only the sprite: a grey button can still be clicked, and
    /// LvupOnClick checks the price itself.
    /// </summary>
    public void CheckPrice()
    {
        if (_lvupButtons.Count == 0) return;
        var sprite = DataManager.Instance.Coin < GetPrice() ? "main_farm_up_button_g" : "main_farm_up_button";
        foreach (var button in _lvupButtons) SetSprite(button.GetComponent<Image>()!, _atlas, sprite);
    }

    /// <summary>
    /// Buys one animal and sends it out at once. All the refusals come before the first change, so
    /// a rejected click leaves coins, counts and the tutorial step as they were.
    /// </summary>
    public void LvupOnClick(int type)
    {
        var data = DataManager.Instance;
        if (data.GetFreeAnimalNum(type) >= Config.FREE_ANIMAL_MAX_NUM) return;
        var price = GetPrice();
        if (data.Coin < price)
        {
            Flash(_details[type], "LvupButton/PriceText").Error();
            return;
        }
        // A purchase also deploys, so it needs a free place in the meadow: with 50 out and a limit
        // of 50 it is refused, even if the player can pay.
        if (data.GetTotalDeployFreeAnimalNum() >= GetFreeAnimalDeployMaxNum())
        {
            OpenMaxModal();
            return;
        }
        if (data.GetTutorialState() == TutorialStep.FirstAnimalDeploy)
        {
            if (type != 0) return;
            data.AddTutorialState();
        }
        // The price goes in as a negative amount. It was read before the counts change, so the
        // player pays what was checked against the balance above.
        UIManager.Instance!.ShowCoin(-price, Vector3.Zero);
        data.AddFreeAnimalNum(type);
        data.AddDeployFreeAnimalNum(type);
        GameManager.Instance?.DeployFreeAnimal(type, 0);
        AudioManager.PlaySe("coin", -1);
        Refresh();
        data.Save();
        Close(true);
    }

    /// <summary>
    /// Sends out an animal already owned, so there is no price to check, only a spare one of this
    /// kind and room under the shared limit. The list stays open for further clicks.
    /// </summary>
    public void DeployOnClick(int type)
    {
        var data = DataManager.Instance;
        if (data.GetDeployFreeAnimalNum(type) >= data.GetFreeAnimalNum(type)) return;
        if (data.GetTotalDeployFreeAnimalNum() >= GetFreeAnimalDeployMaxNum())
        {
            OpenMaxModal();
            return;
        }
        data.AddDeployFreeAnimalNum(type);
        GameManager.Instance?.DeployFreeAnimal(type, -1);
        AudioManager.PlaySe("click", -1);
        Refresh();
    }

    /// <summary>
    /// The test for zero keeps the deployed count from going negative and GameManager from being
    /// asked to remove an animal that isn't out.
    /// </summary>
    public void UndeployOnClick(int type)
    {
        var data = DataManager.Instance;
        if (data.GetDeployFreeAnimalNum(type) <= 0) return;
        data.DecDeployFreeAnimalNum(type);
        GameManager.Instance?.UndeployFreeAnimal(type);
        AudioManager.PlaySe("click", -1);
        Refresh();
    }

    /// <summary>
    /// The list closes first so the notice doesn't open on top of it; with no notice assigned, the
    /// list still closes.
    /// </summary>
    private void OpenMaxModal()
    {
        Close(true);
        if (_maxModal == null) return;
        _maxModal.gameObject.SetActive(true);
        _maxModal.Open();
    }
}
