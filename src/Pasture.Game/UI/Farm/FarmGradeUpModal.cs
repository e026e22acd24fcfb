using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Engine.Rendering.Art;
using Pasture.Engine.UI;
using Pasture.UI.Framework;
using Pasture.World;

namespace Pasture.UI.Farm;

/// <summary>The notice after a farm's grade-up, at the end of the camera move to it.</summary>
public sealed class FarmGradeUpModal : Framework.Modal
{
    public Text? _titleText;
    public Text? _buttonText;
    public Text? _coinText;
    public Text? _gradeText;
    public Image? _image;
    public SpriteAtlas? _atlas;

    public void Open(int type)
    {
        var data = DataManager.Instance;
        _atlas ??= Resources.Load<SpriteAtlas>("SpriteAtlas");
        gameObject.SetActive(true);
        if (_titleText != null) _titleText.text = GameManager.Text("farm_gradeup").Replace("{name}", GameManager.Text("farm_" + type), StringComparison.Ordinal);
        if (_image != null) RowParts.SetSprite(_image, _atlas, $"main_farm_icon_{type:00}_w");
        if (_buttonText != null) _buttonText.text = GameManager.Text("confirm");
        if (_coinText != null) _coinText.text = GameManager.Text("gradeup_per").Replace("{per}", data.GetUpPer(type, false).ToString(), StringComparison.Ordinal);
        if (_gradeText != null) _gradeText.text = data.GetFarmGrade(type).ToString();
    }

    public void OnClick()
    {
        AudioManager.PlaySe("click", -1);
        Close(true);
    }

    public override void CloseCallBack()
    {
        var data = DataManager.Instance;
        if (data.GetTutorialState() == 78) data.AddTutorialState();
    }
}
