/*
 * Fills the scroll list with one header per phase and four invention rows under it, then keeps
 * their texts, bars and buttons in step with the player's levels. The first OnEnable runs SetUp,
 * which creates the objects from registered templates and ends in Refresh. A tap on a row's button
 * goes to LvupOnClick, which charges diamonds, raises the level and calls Refresh again. Rows are
 * found by the Slot index, which is also the index into the Config arrays, so the creation order
 * must match it.
 */
using static Pasture.UI.Framework.RowParts;

namespace Pasture.UI.Invention;

/// <summary>The research list: seven phases of four inventions bought with diamonds; a phase opens at 70 % of the one before.</summary>
public sealed class InventionModal : Modal
{
    /// <summary>
    /// The template keys must equal the names InventionScreenBuilder registers, since SetUp creates
    /// its rows and headers through them.
    /// </summary>
    public const string RowTemplate = "UiPrefab/InventionDetail";
    public const string HeaderTemplate = "UiPrefab/HeaderDiamondImage";
    public const int PhaseCount = 7;
    public const int PerPhase = 4;

    public SpriteAtlas? _atlas;
    public List<GameObject> _details = [];
    public Transform? _content;
    public Text? _titleText;
    public List<Text> _headerText = [];
    public List<Image> _headerImage = [];

    /// <summary>
    /// Phases count from 1 and inventions from 0, so Slot(1, 0) is 0, Slot(3, 2) is 10 and Slot(7,
    /// 3) is 27, the last one.
    /// </summary>
    public static int Slot(int phase, int no) => (phase - 1) * PerPhase + no;

    public void Open()
    {
        AudioManager.PlaySe("click", -1);
        gameObject.SetActive(true);
    }

    public override void CloseCallBack()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetUp();
    }

    private void SetUp()
    {
        // Rows are built once. A later opening returns here, without a Refresh, and shows them as
        // the last Refresh left them.
        if (_details.Count > 0) return;
        _atlas = Resources.Load<SpriteAtlas>("SpriteAtlas");
        if (_titleText != null) _titleText.text = GameManager.Text("invention");
        for (var phase = 1; phase <= PhaseCount; phase++)
        {
            for (var no = 0; no < PerPhase; no++)
            {
                var slot = Slot(phase, no);
                if (no == 0)
                {
                    var header = Create(HeaderTemplate, _content);
                    header.name = "HeaderDiamondImage" + phase;
                    var image = header.GetComponent<Image>()!;
                    SetSprite(image, _atlas, "invention_phase_0");
                    Text(header, "Text").text = GameManager.Text("phase") + phase;
                    Show(header, "Text2", true);
                    _headerText.Add(Text(header, "Text2"));
                    _headerImage.Add(image);
                }
                var row = Create(RowTemplate, _content);
                row.name = $"InventionDetail{phase}_{no}";
                _details.Add(row);
                Text(row, "TitleText").text = GameManager.Text($"invention_{phase}_{no}");
                Text(row, "DetailText").text = GameManager.Text($"invention_text_{phase}_{no}")
                    .Replace("{num}", Config.INVVENTION_UP_NUM[slot].ToString(), StringComparison.Ordinal);
                SetSprite(Image(row, "IconImage"), _atlas, "invention_Item_icon_" + Config.INVVENTION_TYPE[slot]);
                // The lambda needs its own copies: it would otherwise share the loop variables,
                // and after the loops each button would pass phase 8 and number 4.
                var (p, n) = (phase, no);
                Part(row, "LvupButton").GetComponent<Button>()!.onClick.AddListener(() => LvupOnClick(p, n));
            }
        }
        Refresh();
    }

    public void Refresh()
    {
        if (_details.Count == 0) return;
        var data = DataManager.Instance;
        // Carries the lock from one phase to the next. It starts false, so the first phase is open
        // whatever its progress.
        var locked = false;
        for (var phase = 1; phase <= PhaseCount; phase++)
        {
            var sum = 0;
            var total = 0;
            for (var no = 0; no < PerPhase; no++)
            {
                var slot = Slot(phase, no);
                var row = _details[slot];
                var lv = data.GetInventionLv(phase, no);
                var max = Config.INVVENTION_MAX_LV[slot];
                Text(row, "LvText").text = "Lv." + lv;
                if (locked)
                {
                    Show(row, "LvupButton", false);
                    SetSprite(Image(row), _atlas, "farm_base_data_lock");
                }
                else
                {
                    var open = lv < max;
                    SetSprite(Image(row), _atlas, open ? "farm_base_data_plain" : "farm_base_data_complete");
                    Show(row, "LvupButton", open);
                }
                Text(row, "ParamText").text = GameManager.Text("invention_param_" + Config.INVVENTION_TYPE[slot])
                    .Replace("{num}", (Config.INVVENTION_UP_NUM[slot] * lv).ToString(), StringComparison.Ordinal);
                Image(row, "BarImage").fillAmount = (float)lv / max;
                // The price grows by the base cost with each level: an invention at level 2 asks
                // three times its base cost. LvupOnClick uses the same formula, and the two must
                // stay equal or the label would differ from the charge.
                Text(row, "LvupButton/CostText").text = AppUtil.FormatNumberK(Config.INVVENTION_COST[slot] * (lv + 1));
                sum += lv;
                total += max;
            }
            // The cast drops the fraction, so 27 levels of 40 give 67, and 69.9 would count as 69
            // and keep the next phase shut.
            var percent = (int)((float)sum / total * 100f);
            var headerIndex = phase - 1;
            if (percent >= 70)
            {
                _headerText[headerIndex].text = "Complete:" + percent + "%";
                locked = false;
                // Skips the lock set at the end of the loop, so the next phase opens. With phase 1
                // at 75 % and phase 2 at 40 %, phase 2 can be bought while phase 3 is locked.
                continue;
            }
            if (locked)
            {
                SetSprite(_headerImage[headerIndex], _atlas, "invention_phase_1");
                // Names the phase before this one, the one that has to reach 70 %. Phase 1 can't
                // get here, because locked is still false for it.
                _headerText[headerIndex].text = GameManager.Text("phase_unlock")
                    .Replace("{name}", GameManager.Text("phase") + (phase - 1), StringComparison.Ordinal);
            }
            else
            {
                SetSprite(_headerImage[headerIndex], _atlas, "invention_phase_0");
                _headerText[headerIndex].text = "Complete:" + percent + "%";
            }
            locked = true;
        }
    }

    public void LvupOnClick(int phase, int no)
    {
        var data = DataManager.Instance;
        var slot = Slot(phase, no);
        var lv = data.GetInventionLv(phase, no);
        if (lv >= Config.INVVENTION_MAX_LV[slot]) return;
        var cost = Config.INVVENTION_COST[slot] * (lv + 1);
        // Too few diamonds only flashes the price as an error; nothing has been charged or raised
        // yet.
        if (data.Diamond < cost)
        {
            Flash(_details[slot], "LvupButton/CostText").Error();
            return;
        }
        AudioManager.PlaySe("researchup", -1);
        UIManager.Instance!.ShowDiamond(-cost, Vector3.Zero);
        // The level must rise before Refresh runs, because Refresh reads it for the texts, the
        // bar, the next price and the phase locks.
        data.AddInventionLv(phase, no);
        UIManager.Instance.ShowPerSec();
        // Only the last invention of phases 2, 3 and 4 brings a background, numbered 1 to 3. Each
        // level bought of these shows it and closes the list so that it can be seen.
        var background = (phase, no) switch
        {
            (2, 3) => 1,
            (3, 3) => 2,
            (4, 3) => 3,
            _ => 0,
        };
        if (background > 0)
        {
            GameManager.Instance?.ShowInventionBackGround(background, true);
            Close(true);
        }
        Refresh();
    }
}
