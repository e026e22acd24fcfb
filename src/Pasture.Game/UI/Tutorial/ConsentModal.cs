namespace Pasture.UI.Tutorial;

/// <summary>
/// A consent notice of the tutorial: the first button answers (and shows the closing one), the closing button
/// closes it, and closing moves the tutorial on.
/// </summary>
public abstract class ConsentModal : Modal
{
    public Text? _text;
    public Text? _detailText;
    public Text? _buttonText;
    public Text? _button2Text;
    public GameObject? _okButton;
    public GameObject? _closeButton;

    private bool _textsSet;

    protected abstract string TitleKey { get; }
    protected abstract string DetailKey { get; }

    public void Open() => Activate();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_textsSet) return;
        _textsSet = true;
        if (_text != null) _text.text = GameManager.Text(TitleKey);
        if (_detailText != null) _detailText.text = GameManager.Text(DetailKey);
        if (_buttonText != null) _buttonText.text = GameManager.Text("next");
        if (_button2Text != null) _button2Text.text = GameManager.Text("next");
    }

    /// <summary>The first button: the dialog's answer, then the closing button takes its place.</summary>
    public abstract void OnClick();

    protected void ShowCloseButton()
    {
        _okButton?.SetActive(false);
        _closeButton?.SetActive(true);
    }

    public void OnClick2()
    {
        AudioManager.PlaySe("click", -1);
        Close(true);
    }

    public override void CloseCallBack() => DataManager.Instance.AddTutorialState();
}
