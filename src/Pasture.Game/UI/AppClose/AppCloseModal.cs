namespace Pasture.UI.AppClose;

/// <summary>Asks whether to close the app; the back key opens it when no other dialog is open.</summary>
public sealed class AppCloseModal : Modal
{
    public Text? _titleText;
    public Text? _noText;
    public Text? _okText;

    /// <summary>Decoration stamps on the panel.</summary>
    public List<Image> _stamps = [];

    public void AppQuit() => Application.Quit();

    public void CloseOnClick()
    {
        AudioManager.PlaySe("click", -1);
        Close(true);
    }

    public override void CloseCallBack()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_titleText != null) _titleText.text = GameManager.Text("game_exit");
        if (_okText != null) _okText.text = GameManager.Text("yes");
        if (_noText != null) _noText.text = GameManager.Text("no");
    }
}
