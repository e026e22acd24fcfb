/*
 * Keeps the HUD's double-coin button in step with the boost by checking its state on each Update.
 * A running boost is tested first, then whether a video is loaded, then whether the next boost is
 * ready; what remains is the wait. OnClick opens the offer only in the ready state.
 */
namespace Pasture.UI.Boost;

/// <summary>The HUD's double-coin button: the time left while the boost runs, "ready" while a video can start it.</summary>
public sealed class Coin2xButton : Behaviour
{
    public Text? _timeText;
    public GameObject? _timeBg;
    public GameObject? _okBg;
    public Coin2xModal? _modal;
    public Sprite? _actionImage;
    public Sprite? _coolImage;
    public Sprite? _okImage;

    /// <summary>
    /// Shows the ready pill at once. Update then finds it active and returns without refreshing the
    /// income display.
    /// </summary>
    protected override void Start()
    {
        if (DataManager.Instance.IsReadyCoin2xTime()) _okBg?.SetActive(true);
    }

    protected override void Update()
    {
        var data = DataManager.Instance;
        if (data.IsCoin2xTime())
        {
            _okBg?.SetActive(false);
            ShowTime(_actionImage);
            return;
        }
        if (!RewardedVideo.IsLoaded())
        {
            // No video to start the next boost: the button shows its picture alone, not a stale time.
            _okBg?.SetActive(false);
            _timeBg?.SetActive(false);
            return;
        }
        if (data.IsReadyCoin2xTime())
        {
            // A pill that is already showing means the change was handled, so the income display
            // is refreshed once on becoming ready and not on each Update.
            if (_okBg == null || _okBg.activeSelf) return;
            _okBg.SetActive(true);
            _timeBg?.SetActive(false);
            UIManager.Instance?.ShowPerSec();
            return;
        }
        _okBg?.SetActive(false);
        ShowTime(_coolImage);
    }

    public void OnClick()
    {
        // Clicks while the boost runs or is waiting are ignored; when it is ready but no video is
        // loaded, a toast says so.
        if (!DataManager.Instance.IsReadyCoin2xTime()) return;
        if (RewardedVideo.IsLoaded()) _modal?.Open();
        else Devices.Messages.ShowToast(GameManager.Text("movie_wait"));
    }

    private void ShowTime(Sprite? sprite)
    {
        if (_timeBg != null)
        {
            _timeBg.SetActive(true);
            var image = _timeBg.GetComponent<Image>();
            if (image != null && sprite is not null) image.sprite = sprite;
        }
        if (_timeText != null) _timeText.text = AppUtil.SecToMS(Config.COIN2X_TIME - DataManager.Instance.GetCoin2xTime());
    }
}
