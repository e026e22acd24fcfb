/*
 * Builds the daily mission dialog and fills in the modal's labels, scroll content and warning
 * dialog; the rows come later, from the modal's SetUp.
 */
using Pasture.UI.DeviceTime;
using static Pasture.UI.Framework.DialogKit;

namespace Pasture.UI.DailyMission;

/// <summary>The daily-mission list with its completion plate and the time to the next reset.</summary>
internal static class DailyMissionScreenBuilder
{

    public static void Build(Transform container, CloseButton close, DeviceTimeWarningModal warning)
    {
        // The modal creates its rows by this template name, so it has to be registered before the
        // dialog is first enabled. BarCheckImage and DiamondNumText are names the modal looks up.
        Resources.RegisterPrefab(DailyMissionModal.RowTemplate, () => MissionRowKit.Row("DailyMissionDetail", 22, "icon_check", "BarCheckImage", "DiamondNumText").gameObject);
        var modal = Dialog<DailyMissionModal>(container, DialogNames.DailyMissionModal, close, new Vector2(664, 1100), out var frame);
        modal._titleText = Title(frame);
        (modal._headerTitleText, modal._completeText) = MissionRowKit.HeaderPlate(frame, 446);
        modal._timeText = Label(frame, "TimeText", "", Centre, new Vector2(0, 396), new Vector2(560, 36), 24, DarkText);
        (_, var content) = DialogKit.ScrollList(frame, new Vector2(0, -80), new Vector2(624, 900));
        modal._content = content;
        modal._warningModal = warning;
    }
}
