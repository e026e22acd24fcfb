using Pasture.World.Tutorial;

namespace Pasture.UI.Farm;

/// <summary>The notice after a farm has been opened, at the end of the camera move to it.</summary>
public sealed class FarmUnlockModal : NoticeModal
{
    public Text? _coinText;

    protected override int ClosingTutorialStep => TutorialStep.FarmUnlockNotice;

    public void Open(int type)
    {
        var data = DataManager.Instance;
        Show(GameManager.Text("farm_unlock").Replace("{name}", GameManager.Text("farm_" + type), StringComparison.Ordinal), $"main_farm_icon_{type:00}_w");
        if (_coinText != null)
            _coinText.text = "+" + AppUtil.FormatNumberK(data.GetCoinPerSec(type, data.GetFarmLv(type) + 1) - data.GetCoinPerSec(type, -1)) + "/sec";
    }
}
