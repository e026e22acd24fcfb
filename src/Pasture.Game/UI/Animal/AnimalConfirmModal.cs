/*
 * Fills the inherited notice with the animal's translated name and its icon, both chosen by type:
 * type 3 uses the text free_animal_name_3 and the sprite farm_animal_icon_03_w, padded to two
 * digits.
 */
using Pasture.World.Tutorial;

namespace Pasture.UI.Animal;

/// <summary>The notice at the end of a new animal's entrance.</summary>
public sealed class AnimalConfirmModal : NoticeModal
{
    public Text? _energyText;
    public List<Image> _stamps = [];

    protected override int ClosingTutorialStep => TutorialStep.AnimalConfirmNotice;

    public void Create(int type)
    {
        Show(GameManager.Text("target_confirm").Replace("{name}", GameManager.Text("free_animal_name_" + type), StringComparison.Ordinal), $"farm_animal_icon_{type:00}_w");
        if (_energyText != null) _energyText.text = "50% UP";
    }
}
