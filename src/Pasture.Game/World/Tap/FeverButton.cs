/*
 * Drives the fever button from the elapsed seconds that DataManager reports. OnClick has the
 * device time checked first, and CheckStart then either opens the warning or starts the clock,
 * clears the tap counter and moves both tap buttons into the fever panel. Update reads the clock
 * each frame and picks the ready, running or cooling view. No field stores the phase: the tap
 * button's parent tells whether a fever still has to be closed.
 */
using System.Globalization;
using Pasture.UI.DeviceTime;

namespace Pasture.World.Tap;

/// <summary>
/// The fever's HUD button: ready, running (15 s of counted taps) or cooling down. While the fever runs the tap
/// buttons sit in the fever overlay; the first cool-down frame that still finds them there ends the fever.
/// </summary>
public sealed class FeverButton : Behaviour
{
    /// <summary>
    /// Elapsed seconds at which the cool-down display reaches zero. Both parts count from the start
    /// of the fever, not from its end.
    /// </summary>
    private const int CoolDownEnd = Config.FEVER_TIME + Config.FEVER_WAIT_TIME;

    public Text? _timeText;
    public GameObject? _timeBg;
    public GameObject? _okBg;
    public Sprite? _coolImage;
    public Sprite? _actionImage;
    public Sprite? _okImage;
    public GameObject? _feverPanel;
    public GameObject? _tapButton;
    public GameObject? _tapScaleButton;
    public Transform? _parentTapButton;
    public GameObject? _resultModal;
    public Text? _feverTapText;
    public Text? _feverText;
    public Text? _timeNumText;
    public DeviceTimeWarningModal? _warningModal;

    protected override void Start()
    {
        if (DataManager.Instance.IsReadyFeverTime())
        {
            _okBg?.SetActive(true);
            _timeBg?.SetActive(false);
        }
        else
        {
            _okBg?.SetActive(false);
            ShowTime(_coolImage);
        }
    }

    public void OnClick()
    {
        // Readiness is tested before the time check; CheckStart receives the result and does not
        // test readiness again.
        if (DataManager.Instance.IsReadyFeverTime()) DeviceTimeChecker.Check(CheckStart);
    }

    public void CheckStart(DeviceTimeChecker.Result res)
    {
        if (res != DeviceTimeChecker.Result.OK)
        {
            AudioManager.PlaySe("click", -1);
            _warningModal?.Open(res);
            return;
        }
        var data = DataManager.Instance;
        AudioManager.PlayBgm("fever", true);
        AudioManager.PlaySe("fever_click", -1);
        data.TotalFeverNum++;
        data.AddDailyMissionValue(3, 1);
        if (_feverTapText != null) _feverTapText.text = "0";
        if (_feverText != null) _feverText.text = GameManager.Text("fever_text");
        var gm = GameManager.Instance;
        if (gm != null) gm.FeverTapNum = 0;
        data.StartFeverTime();
        // Without a panel the clock already runs, but the buttons keep their parent.
        if (_feverPanel == null) return;
        _feverPanel.SetActive(true);
        // Passing true keeps the world position, so the button stays in place while its parent
        // changes.
        _tapButton?.transform.SetParent(_feverPanel.transform, true);
        _tapScaleButton?.transform.SetParent(_feverPanel.transform, true);
    }

    protected override void Update()
    {
        var data = DataManager.Instance;
        var elapsed = data.GetFeverTime();
        if (data.IsReadyFeverTime())
        {
            // Away for the whole cool-down: no result to show, but the buttons must not stay in the overlay.
            if (InFeverPanel()) RestoreTapButtons();
            // The test on _okBg lets this switch run on the first ready frame and not on each one
            // after it.
            if (_okBg != null && !_okBg.activeSelf)
            {
                _okBg.SetActive(true);
                _timeBg?.SetActive(false);
                _timeNumText?.gameObject.SetActive(false);
            }
            return;
        }
        // For a 15 second fever, an elapsed 12 leaves 3 and brings up the large countdown, while
        // 15 falls through to the cool-down.
        if (elapsed < Config.FEVER_TIME)
        {
            _okBg?.SetActive(false);
            ShowTime(_actionImage);
            var left = Config.FEVER_TIME - elapsed;
            if (_timeText != null) _timeText.text = AppUtil.SecToMS(left);
            if (left <= 3 && _timeNumText != null)
            {
                _timeNumText.gameObject.SetActive(true);
                _timeNumText.text = left.ToString(CultureInfo.InvariantCulture);
            }
            return;
        }
        // EndFever moves the tap button to another parent, which makes this test false on the next
        // frame and keeps the result from opening again.
        if (InFeverPanel()) EndFever();
        _okBg?.SetActive(false);
        ShowTime(_coolImage);
        if (_timeText != null) _timeText.text = AppUtil.SecToMS(CoolDownEnd - elapsed);
    }

    /// <summary>
    /// Goes by the parent's name, so the panel object must stay named FeverPanel; under another
    /// name the buttons and the main music would not be restored.
    /// </summary>
    private bool InFeverPanel() => _tapButton != null && _tapButton.transform.parent?.gameObject.name == "FeverPanel";

    private void RestoreTapButtons()
    {
        AudioManager.PlayBgm("main", true);
        _timeNumText?.gameObject.SetActive(false);
        _feverPanel?.SetActive(false);
        _tapButton?.transform.SetParent(_parentTapButton, true);
        _tapScaleButton?.transform.SetParent(_parentTapButton, true);
    }

    private void EndFever()
    {
        RestoreTapButtons();
        if (_resultModal != null) DialogOpener.Open(_resultModal);
        else DialogOpener.OpenByName(DialogNames.FeverResultModal);
    }

    private void ShowTime(Sprite? sprite)
    {
        if (_timeBg == null) return;
        _timeBg.SetActive(true);
        var image = _timeBg.GetComponent<Image>();
        if (image != null && sprite is not null) image.sprite = sprite;
    }
}
