namespace Pasture.UI.Boost;

/// <summary>The present the HUD offers now and then: a free gift letter of coins or energy.</summary>
public sealed class PresentModal : GiftLetterModal
{
    public Text? _buttonText;

    private readonly DialogTexts _texts = new();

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

    // Twenty seconds of income or fifteen collections of energy, raised by the present invention.
    protected override int CoinSeconds => 20;

    protected override int EnergyCollections => 15;

    protected override (int Phase, int No, int Up) Raise => (1, 3, 3);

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
        _texts.SetOnce((_titleText, "present_title"), (_detailText, "present_detail"), (_buttonText, "receive"));
    }
}
