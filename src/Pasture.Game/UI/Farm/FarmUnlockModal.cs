/*
 * Fills and shows the notice for one farm type, and closes it on the confirm click. Open activates
 * the object, which runs the base class's opening steps if it was inactive, then writes the texts
 * and icon. OnClick closes with the callback, which reaches CloseCallBack unless the close control
 * refuses.
 */
using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Engine.Rendering.Art;
using Pasture.Engine.UI;
using Pasture.UI.Framework;
using Pasture.World;

namespace Pasture.UI.Farm;

/// <summary>The notice after a farm has been opened, at the end of the camera move to it.</summary>
public sealed class FarmUnlockModal : Modal
{
    public Text? _titleText;
    public Text? _buttonText;
    public Text? _coinText;
    public Image? _image;
    public SpriteAtlas? _atlas;

    public void Open(int type)
    {
        var data = DataManager.Instance;
        _atlas ??= Resources.Load<SpriteAtlas>("SpriteAtlas");
        gameObject.SetActive(true);
        if (_titleText != null) _titleText.text = GameManager.Text("farm_unlock").Replace("{name}", GameManager.Text("farm_" + type), StringComparison.Ordinal);
        // The type is padded to two digits, so type 3 asks for "main_farm_icon_03_w".
        if (_image != null) RowParts.SetSprite(_image, _atlas, $"main_farm_icon_{type:00}_w");
        if (_buttonText != null) _buttonText.text = GameManager.Text("confirm");
        if (_coinText != null)
            _coinText.text = "+" + AppUtil.FormatNumberK(data.GetCoinPerSec(type, data.GetFarmLv(type) + 1) - data.GetCoinPerSec(type, -1)) + "/sec";
    }

    public void OnClick()
    {
        AudioManager.PlaySe("click", -1);
        Close(true);
    }

    public override void CloseCallBack()
    {
        var data = DataManager.Instance;
        // Only step 13 advances, so closing the notice at another step leaves the tutorial alone.
        if (data.GetTutorialState() == 13) data.AddTutorialState();
    }
}
