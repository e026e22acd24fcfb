using System.Numerics;
using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Engine.Rendering.Art;
using Pasture.Engine.UI;
using Pasture.UI.Framework;
using Pasture.World;

namespace Pasture.UI.Boost;

/// <summary>The present the HUD offers now and then: a free gift letter of coins or energy.</summary>
public sealed class PresentModal : GiftLetterModal
{
    public Text? _buttonText;

    private bool _textsSet;

    public void Open()
    {
        _atlas = Resources.Load<SpriteAtlas>("SpriteAtlas");
        DeviceTimeChecker.Check(CheckOpen);
        ShowGift();
    }

    public void CheckOpen(DeviceTimeChecker.Result result)
    {
        AudioManager.PlaySe("present_letter", -1);
        if (result == DeviceTimeChecker.Result.OK) gameObject.SetActive(true);
        else _warningModal?.Open(result);
    }

    /// <summary>Income of every open farm for 20 seconds, raised by the present invention.</summary>
    public override BigInteger GetCoin()
    {
        var data = DataManager.Instance;
        return WithBonus(data.GetCoinPerSec() * data.GetTotalOpenFarmNum() * 20);
    }

    /// <summary>Fifteen collections' worth of energy, raised by the present invention.</summary>
    public override BigInteger GetEnergy() => WithBonus(DataManager.Instance.GetFreeAnimalEnergyPrice() * 3 * 5);

    private static BigInteger WithBonus(BigInteger b) =>
        b + b * DataManager.Instance.GetInventionLv(1, 3) * Config.INVVENTION_UP_NUM[3] / 100;

    public void OnClick()
    {
        var data = DataManager.Instance;
        GrantGift();
        data.TotalPresentNum++;
        data.AddDailyMissionValue(5, 1);
        UIManager.Instance?.ResetRandomBonus();
        AudioManager.PlaySe("click", -1);
        Draw();
        Close(true);
    }

    public override void CloseCallBack()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_textsSet) return;
        _textsSet = true;
        if (_titleText != null) _titleText.text = GameManager.Text("present_title");
        if (_detailText != null) _detailText.text = GameManager.Text("present_detail");
        if (_buttonText != null) _buttonText.text = GameManager.Text("receive");
    }
}
