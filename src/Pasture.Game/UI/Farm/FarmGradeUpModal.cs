/*
 * Announces a farm's new grade: Open sends the title and icon through Show, then fills the gain
 * text and the star's number where those fields are set.
 */
using Pasture.World.Tutorial;

namespace Pasture.UI.Farm;

/// <summary>The notice after a farm's grade-up, at the end of the camera move to it.</summary>
public sealed class FarmGradeUpModal : NoticeModal
{
    public Text? _coinText;
    public Text? _gradeText;

    protected override int ClosingTutorialStep => TutorialStep.FarmGradeUpNotice;

    public void Open(int type)
    {
        var data = DataManager.Instance;
        // The icon number is padded to two digits, so type 3 asks for main_farm_icon_03_w.
        Show(GameManager.Text("farm_gradeup").Replace("{name}", GameManager.Text("farm_" + type), StringComparison.Ordinal), $"main_farm_icon_{type:00}_w");
        if (_coinText != null) _coinText.text = GameManager.Text("gradeup_per").Replace("{per}", data.GetUpPer(type, false).ToString(), StringComparison.Ordinal);
        if (_gradeText != null) _gradeText.text = data.GetFarmGrade(type).ToString();
    }
}
