/*
 * Shows the refusal that callers pass to Open, choosing between the clock and the network text by
 * the stored result.
 */
namespace Pasture.UI.DeviceTime;

/// <summary>Tells the player why a time-based reward was refused: the device clock looks wrong, or no network.</summary>
public sealed class DeviceTimeWarningModal : Modal
{
    public Text? _text;
    public Text? _buttonText;

    public DeviceTimeChecker.Result _result = DeviceTimeChecker.Result.NG;

    public void Open(DeviceTimeChecker.Result res)
    {
        _result = res;
        gameObject.SetActive(true);
        // OnEnable runs only when the object turns active, so a dialog already open needs this
        // call to show the new result.
        ShowText();
    }

    public void OnClick()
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
        ShowText();
    }

    private void ShowText()
    {
        if (_text != null) _text.text = GameManager.Text(_result != DeviceTimeChecker.Result.UNKNOWN ? "device_time_warning" : "network_warning");
        if (_buttonText != null) _buttonText.text = GameManager.Text("confirm");
    }
}
