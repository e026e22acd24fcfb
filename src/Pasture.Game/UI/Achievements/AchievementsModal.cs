/*
 * Shows one row per achievement and lets the player collect a reward for each level reached.
 * OnEnable builds the rows on first showing and then calls Refresh, which redraws them from
 * DataManager, where levels and progress live. A press on a row's button goes to Receive, which
 * shows the diamonds, raises the level and refreshes again. A row's index in _details is its
 * achievement number throughout.
 */
using System.Globalization;
using static Pasture.UI.Framework.RowParts;

namespace Pasture.UI.Achievements;

/// <summary>Fourteen lifetime goals of five levels each; every press collects one level's diamonds.</summary>
public sealed class AchievementsModal : Modal
{
    public const string RowTemplate = "UiPrefab/AchievementDetail";
    public const int MaxLv = 5;

    /// <summary>
    /// Indexed by current level: level 0 pays 10 and level 4 pays 200. The last entry is for level
    /// 5, where nothing is left to collect.
    /// </summary>
    private static readonly int[] LevelDiamonds = [10, 30, 50, 100, 200, 0];
    /// <summary>
    /// Row parts hidden once all levels are collected; the names must match those in the row
    /// prefab.
    /// </summary>
    private static readonly string[] CompleteHidden = ["ReceiveButton", "DiamondImage", "ProgressBgImage", "BarImage", "BarStarImage", "MissionNumText"];

    public List<GameObject> _details = [];
    public Transform? _content;
    public SpriteAtlas? _atlas;
    public Text? _titleText;
    public Text? _headerTitleText;
    public Text? _completeText;

    public void Open()
    {
        AudioManager.PlaySe("click", -1);
        gameObject.SetActive(true);
    }

    /// <summary>Diamonds for collecting the achievement's current level.</summary>
    public int GetDiamondNum(int no) => LevelDiamonds[Math.Min(DataManager.Instance.GetAchivementLv(no), MaxLv)];

    public void Receive(int no)
    {
        var data = DataManager.Instance;
        // The button stays clickable while grey, so this check is what stops an early press.
        if (!data.CanReceiveAchivement(no)) return;
        AudioManager.PlaySe("click", -1);
        // Must come before AchievementLvUp, since the amount depends on the current level: at
        // level 2 it is 50, but after the level-up it would read 100.
        UIManager.Instance?.ShowDiamond(GetDiamondNum(no), RewardDialogKit.PositionOf(Part(_details[no], "DiamondImage").transform));
        data.AchievementLvUp(no);
        Refresh();
    }

    public void Refresh()
    {
        var data = DataManager.Instance;
        var levels = 0;
        for (var no = 0; no < _details.Count; no++)
        {
            var row = _details[no];
            var lv = data.GetAchivementLv(no);
            levels += lv;
            Image(row, "BarImage").fillAmount = data.GetAchievementPercent(no);
            Text(row, "DiamondImage/DiamondText").text = "x" + GetDiamondNum(no);
            var value = data.GetAchievementValue(no);
            var goal = data.GetAchievementGoal(no);
            // Progress is capped at the goal, so 130 of 100 reads "100/100".
            Text(row, "MissionNumText").text = Math.Min(value, goal).ToString(CultureInfo.InvariantCulture) + "/" + goal.ToString(CultureInfo.InvariantCulture);
            for (var s = 0; s < MaxLv; s++) SetSprite(Image(row, "StarImage_" + s), _atlas, s < lv ? "mission_trophy_star_1" : "mission_trophy_star_0");
            // At level 0 the sprite is left alone and the row keeps the cup its prefab was built
            // with.
            if (TrophyFor(lv) is { } trophy) SetSprite(Image(row, "TrophyImage"), _atlas, trophy);
            var complete = lv >= MaxLv;
            foreach (var part in CompleteHidden) Show(row, part, !complete);
            SetSprite(Image(row), _atlas, complete ? "farm_base_data_complete" : "farm_base_data_plain");
            // Leaving here keeps the diamond hidden on a complete row. On other rows the loop
            // above has just shown it, and the last step hides it again unless the level can be
            // collected.
            if (complete) continue;
            var collectable = data.CanReceiveAchivement(no);
            SetSprite(Image(row, "ReceiveButton"), _atlas, collectable ? "farm_button_0" : "farm_button_g");
            Show(row, "DiamondImage", collectable);
        }
        // The float cast prevents integer division, and the int cast rounds down: with 14
        // achievements, 10 of 70 levels give 14.28, shown as 14%.
        var percent = (int)((float)levels / (data.GetAchivementSize() * MaxLv) * 100f);
        if (_completeText != null) _completeText.text = "Complete:" + percent + "%";
    }

    /// <summary>Bronze for levels 1 and 2, silver for 3 and 4, gold when complete; level 0 keeps the plain cup.</summary>
    private static string? TrophyFor(int lv) => lv switch
    {
        1 or 2 => "mission_trophy_icon_1",
        3 or 4 => "mission_trophy_icon_2",
        >= 5 => "mission_trophy_icon_3",
        _ => null,
    };

    public override void CloseCallBack()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Must run before Refresh, which needs the atlas and the rows.
        SetUp();
        Refresh();
    }

    private void SetUp()
    {
        // Rows are kept between openings; building them again would double the list.
        if (_details.Count > 0) return;
        _atlas = Resources.Load<SpriteAtlas>("SpriteAtlas");
        if (_headerTitleText != null) _headerTitleText.text = GameManager.Text("comp_num");
        if (_titleText != null) _titleText.text = GameManager.Text("achievement_title");
        for (var i = 0; i < DataManager.Instance.GetAchivementSize(); i++)
        {
            // The click handler needs its own copy: a for loop has a single i, so all buttons
            // would otherwise pass its final value to Receive.
            var no = i;
            var row = Create(RowTemplate, _content);
            row.name = "AchievementDetail" + no;
            _details.Add(row);
            Text(row, "DetailText").text = GameManager.Text("achievement_" + no);
            Text(row, "ReceiveButton/ReceiveText").text = GameManager.Text("receive");
            Part(row, "ReceiveButton").GetComponent<Button>()!.onClick.AddListener(() => Receive(no));
        }
    }
}
