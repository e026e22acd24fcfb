/*
 * Shows the daily missions as rows and pays out their diamonds. The first enabling creates the
 * rows, and each enabling redraws them from DataManager, which holds progress, goals and claims. A
 * press on a row's button goes through Receive and the device clock check to CheckReceive, which
 * pays and redraws. Update keeps the remaining time current.
 */
using System.Globalization;
using Pasture.UI.DeviceTime;
using static Pasture.UI.Framework.RowParts;

namespace Pasture.UI.DailyMission;

/// <summary>The day's eight missions, each paying diamonds once its goal is reached; they start over at UTC midnight.</summary>
public sealed class DailyMissionModal : Modal
{
    public const string RowTemplate = "UiPrefab/DailyMissionDetail";

    public List<GameObject> _details = [];
    public Transform? _content;
    public Text? _titleText;
    public Text? _headerTitleText;
    public Text? _completeText;
    public Text? _timeText;
    public DeviceTimeWarningModal? _warningModal;
    public SpriteAtlas? _atlas;
    /// <summary>
    /// Carries the row number from Receive to CheckReceive, since the clock check's callback brings
    /// only a result.
    /// </summary>
    public int _no;

    public void Open()
    {
        AudioManager.PlaySe("click", -1);
        gameObject.SetActive(true);
    }

    public void Receive(int no)
    {
        _no = no;
        DeviceTimeChecker.Check(CheckReceive);
    }

    public void CheckReceive(DeviceTimeChecker.Result result)
    {
        if (result != DeviceTimeChecker.Result.OK)
        {
            Close(true);
            AudioManager.PlaySe("click", -1);
            _warningModal?.Open(result);
            return;
        }
        var data = DataManager.Instance;
        // Needed although the button looks grey when nothing is due: Refresh changes only its
        // sprite, so it can still be pressed. It also stops a second claim of the same mission.
        if (!data.CanReceiveDailyMission(_no)) return;
        AudioManager.PlaySe("click", -1);
        UIManager.Instance?.ShowDiamond(data.GetDailyMissionRewardPrice(_no), RewardDialogKit.PositionOf(Part(_details[_no], "DiamondImage").transform));
        data.ReceiveDeilyMissionReward(_no);
        Refresh();
    }

    public void Refresh()
    {
        var data = DataManager.Instance;
        var done = 0;
        for (var no = 0; no < _details.Count; no++)
        {
            var row = _details[no];
            var value = data.GetDailyMissionValue(no);
            var goal = data.GetDailyMissionGoal(no);
            // The cast avoids whole-number division. With a goal of 10, a value of 3 fills 0.3 of
            // the bar, while 12 is capped at a full bar and reads 10/10.
            Image(row, "BarImage").fillAmount = Math.Min(1f, (float)value / goal);
            Text(row, "MissionNumText").text = Math.Min(value, goal).ToString(CultureInfo.InvariantCulture) + "/" + goal.ToString(CultureInfo.InvariantCulture);
            var collected = data.ReceivedDailyMission(no);
            if (collected) done++;
            Show(row, "ReceiveButton", !collected);
            foreach (var part in ProgressParts) Show(row, part, !collected);
            SetSprite(Image(row), _atlas, collected ? "farm_base_data_complete" : "farm_base_data_plain");
            if (!collected) SetSprite(Image(row, "ReceiveButton"), _atlas, data.CanReceiveDailyMission(no) ? "farm_button_0" : "farm_button_g");
        }
        // 0.125 is one eighth, so it must change together with the number of missions. Three
        // collected give 37.5, cut to 37%, and eight give 100%.
        if (_completeText != null) _completeText.text = "Complete:" + (int)(done * 0.125f * 100f) + "%";
    }

    /// <summary>
    /// Hidden together once a mission is collected; the names must match the children of the row
    /// prefab.
    /// </summary>
    private static readonly string[] ProgressParts = ["DiamondImage", "ProgressBgImage", "BarImage", "BarCheckImage", "MissionNumText"];

    public override void CloseCallBack()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetUp();
        Refresh();
    }

    protected override void Update()
    {
        if (_timeText != null) _timeText.text = GameManager.Text("remaining").Replace("%s", AppUtil.GetTommorowTimeLeft(), StringComparison.Ordinal);
    }

    private void SetUp()
    {
        // Rows outlive closing the dialog, so a second enabling must not add them again.
        if (_details.Count > 0) return;
        _atlas = Resources.Load<SpriteAtlas>("SpriteAtlas");
        if (_headerTitleText != null) _headerTitleText.text = GameManager.Text("comp_num");
        if (_titleText != null) _titleText.text = GameManager.Text("daily_mission_title");
        var data = DataManager.Instance;
        for (var i = 0; i < Config.DAILY_MISSION_SIZE; i++)
        {
            // A copy for each pass: the listener below captures the variable, and capturing i
            // would make every button send the final count.
            var no = i;
            var row = Create(RowTemplate, _content);
            row.name = "DailyMissionDetail" + no;
            _details.Add(row);
            Text(row, "DetailText").text = GameManager.Text("daily_mission_" + no);
            Text(row, "ReceiveButton/ReceiveText").text = GameManager.Text("receive");
            Text(row, "DiamondImage/DiamondNumText").text = "x" + data.GetDailyMissionRewardPrice(no);
            Part(row, "ReceiveButton").GetComponent<Button>()!.onClick.AddListener(() => Receive(no));
        }
        if (_timeText != null) _timeText.text = AppUtil.GetTommorowTimeLeft();
    }
}
