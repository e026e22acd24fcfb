using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Engine.Rendering.Art;
using Pasture.Engine.UI;
using Pasture.UI.Framework;
using Pasture.World;

namespace Pasture.UI.Animal;

/// <summary>The notice at the end of a new animal's entrance.</summary>
public sealed class AnimalConfirmModal : Modal
{
    public Text? _titleText;
    public Text? _buttonText;
    public Text? _energyText;
    public Image? _image;
    public SpriteAtlas? _atlas;
    public List<Image> _stamps = [];

    public void Create(int type)
    {
        _atlas = Resources.Load<SpriteAtlas>("SpriteAtlas");
        gameObject.SetActive(true);
        if (_image != null) RowParts.SetSprite(_image, _atlas, $"farm_animal_icon_{type:00}_w");
        if (_buttonText != null) _buttonText.text = GameManager.Text("confirm");
        if (_titleText != null)
            _titleText.text = GameManager.Text("target_confirm").Replace("{name}", GameManager.Text("free_animal_name_" + type), StringComparison.Ordinal);
        if (_energyText != null) _energyText.text = "50% UP";
    }

    public void OnClick()
    {
        AudioManager.PlaySe("click", -1);
        Close(true);
    }

    public override void CloseCallBack()
    {
        var data = DataManager.Instance;
        if (data.GetTutorialState() == 60) data.AddTutorialState();
    }
}
