/*
 * Connects the HUD to DataManager: it writes the balances and the tap multiplier there and redraws
 * the matching texts. Start loads the atlas, draws the counters, records the buttons' resting
 * places and starts the notification timer. ShowCoin, ShowEnergy and ShowDiamond either book an
 * amount at once or, given a start position, hand it to FlyIcons, whose landings come back through
 * the same methods with Vector3.Zero. The remaining methods toggle groups of HUD objects, for the
 * tutorial among others, and open help and leaderboards.
 */
using System.Globalization;

namespace Pasture.UI.Framework;

/// <summary>
/// The head-up display: counters, tap bonus, badges, notification buttons and the HUD toggles. It is the one
/// place where coins, energy and diamonds are credited or debited.
/// </summary>
public sealed partial class UIManager : SceneSingleton<UIManager>
{
    public static readonly Color CoinColor2x = Content.StyleSheet.CoinGold;
    public static readonly Color LightText = Content.StyleSheet.LightText;

    /// <summary>
    /// The references below may be null; the code skips whatever is missing.
    /// </summary>
    public Text? _coinText;
    public Text? _perSecText;
    public Text? _energyText;
    public Text? _diamondText;
    public Text? _tapBonus;
    public Image? _tapBonusBar;

    public Button? _tapButton;
    public Button? _tapScaleButton;
    public GameObject? _baseFarmButton;
    public GameObject? _freeAnimalButton;
    public GameObject? _inventionButton;

    public GameObject? _helpButton;
    public GameObject? _rankingButton;
    public GameObject? _shopButton;
    public GameObject? _dailyButton;
    public GameObject? _achieveButton;
    public GameObject? _screenshotButton;
    public GameObject? _feverButton;
    public GameObject? _2xButton;
    public GameObject? _settingButton;
    public GameObject? _cloudsaveButton;

    public GameObject? _presentButton;
    public GameObject? _adButton;
    public GameObject? _loginBonusButton;
    public GameObject? _timeButton;
    public GameObject? _reviewButton;

    public GameObject? _dailyMissionBadge;
    public GameObject? _ahievementBadge;
    public GameObject? _freeAnimalNewButton;
    public GameObject? _tenraAdButton;

    public GameObject? _headerBg;
    public GameObject? _info;
    public GameObject? _rightButton;
    public GameObject? _bottomButton;
    public Transform? _uiPanel;
    public GameObject? _titleImage;

    public GameObject? _animalBox;
    public GameObject? _shopModal;
    public GameObject? _farmBgImage;
    public GameObject? _farmButtonImage;
    public GameObject? _coinImage;

    /// <summary>
    /// True while the tap button has its wide form; ScaleOnClick flips it.
    /// </summary>
    public bool _tapButtonScale;
    public bool _uiON = true;
    public SpriteAtlas? _atlas;
    /// <summary>
    /// Sheep count at the last ShowTapBonus, needed to notice the change to or from zero.
    /// </summary>
    public int _prevSheepNum;
    /// <summary>
    /// This and the next field are Unix times in seconds; before them the present and ad buttons
    /// are not due.
    /// </summary>
    public int _randomBonusStartTime;
    public int _randomMovieBonusStartTime;
    /// <summary>
    /// Resting places of the small tap layout. The wide layout is computed from them and returns to
    /// them.
    /// </summary>
    public Vector2 _tapButtonPos;
    public Vector2 _tapScaleButtonPos;
    public Vector2 _baseFarmButtonPos;
    public Vector2 _freeAnimalButtonPos;
    public Vector2 _inventionButtonPos;
    /// <summary>
    /// Queued notification buttons in slot order, topmost first.
    /// </summary>
    public List<GameObject> _infoButtons = [];

    private bool _gameServicesReady;

    public bool IsUION => _uiON;

    protected override void Start()
    {
        // Loaded first because the ranking sprite below, and later the tap button's sprites, come
        // from it.
        _atlas = Resources.Load<SpriteAtlas>("SpriteAtlas");
        if (_rankingButton != null)
        {
            var image = _rankingButton.GetComponent<Image>();
            if (image != null && _atlas is not null) image.sprite = _atlas.GetSprite("main_header_sub_ranking_a");
            // Hidden for now; EndTutorialUI shows it again, but not the cloud save button, which
            // is absent from TutorialButtons.
            _rankingButton.SetActive(false);
        }
        if (_cloudsaveButton != null) _cloudsaveButton.SetActive(false);
        // Adding zero leaves the balance alone and just draws the text; the energy and diamond
        // calls below do the same.
        ShowCoin(0, Vector3.Zero);
        ShowPerSec();
        ShowEnergy(0, Vector3.Zero);
        ShowDiamond(0, Vector3.Zero);
        ShowTapBonus();
        InvokeRepeating(nameof(ShowInfoButton), 1f, 1f);
        ResetTapButtonPos();
        if (_baseFarmButton != null) _baseFarmButtonPos = Anchored(_baseFarmButton);
        if (_freeAnimalButton != null) _freeAnimalButtonPos = Anchored(_freeAnimalButton);
        if (_inventionButton != null) _inventionButtonPos = Anchored(_inventionButton);
        var now = SystemClock.UnixSeconds;
        // The first present is due after 5 to 15 seconds, the first ad after 60 to 299.
        _randomBonusStartTime = now + RandomInclusive(5, 15);
        _randomMovieBonusStartTime = now + RandomInclusive(60, 299);
        TitleAnimation();
    }

    /// <summary>
    /// Call this only while the small form is at rest; in the wide form or during a tween it would
    /// record the wrong place as home.
    /// </summary>
    public void ResetTapButtonPos()
    {
        if (_tapButton != null) _tapButtonPos = Anchored(_tapButton.gameObject);
        if (_tapScaleButton != null) _tapScaleButtonPos = Anchored(_tapScaleButton.gameObject);
    }

    // ---- Counters and crediting ----

    public void ShowCoin(BigInteger addNum, Vector3 startPos)
    {
        var data = DataManager.Instance;
        if (_coinText != null) _coinText.color = data.IsCoin2xTime() ? CoinColor2x : LightText;
        // Vector3.Zero means "no start position", so icons cannot be launched from the exact
        // origin.
        if (addNum.IsZero || startPos == Vector3.Zero)
        {
            data.Coin += addNum;
            if (_coinText != null) _coinText.text = AppUtil.FormatNumberK(data.Coin);
            return;
        }
        // The balance and its text stay unchanged until the icons land.
        StartCoroutine(FlyIcons(Currency.Coin, addNum, startPos));
    }

    public void ShowEnergy(BigInteger addNum, Vector3 startPos)
    {
        var data = DataManager.Instance;
        if (addNum.IsZero || startPos == Vector3.Zero)
        {
            data.Energy += addNum;
            if (_energyText != null) _energyText.text = AppUtil.FormatNumberK(data.Energy);
            return;
        }
        StartCoroutine(FlyIcons(Currency.Energy, addNum, startPos));
    }

    /// <summary>
    /// Zero gets no shortcut here: with a start position, one icon carrying 0 still flies.
    /// </summary>
    public void ShowDiamond(int addNum, Vector3 startPos)
    {
        var data = DataManager.Instance;
        if (startPos == Vector3.Zero)
        {
            data.Diamond += addNum;
            if (_diamondText != null) _diamondText.text = AppUtil.FormatNumberK(data.Diamond);
            return;
        }
        StartCoroutine(FlyIcons(Currency.Diamond, addNum, startPos));
    }

    public void ShowPerSec()
    {
        if (_perSecText == null) return;
        var data = DataManager.Instance;
        _perSecText.color = data.IsCoin2xTime() ? CoinColor2x : LightText;
        _perSecText.text = AppUtil.FormatNumberK(data.GetCoinPerSec()) + "/sec";
    }

    /// <summary>The multiplier of the running sheep: +0.1 for every 1.6 sheep, at most 4.</summary>
    public static double TapBonusFor(int sheep) => Math.Min(4.0, Math.Floor(sheep * 0.0625 * 10) / 10 + 1.0);

    public void ShowTapBonus()
    {
        var data = DataManager.Instance;
        var count = data.SheepNum;
        // The camera is told just when the count leaves or reaches zero. As _prevSheepNum starts
        // at 0, the first call with sheep present counts as leaving it.
        if (_prevSheepNum == 0 && count > 0) GameManager.Instance?.TapCamera(true);
        if (_prevSheepNum > 0 && count == 0) GameManager.Instance?.TapCamera(false);
        _prevSheepNum = count;
        // For 10 sheep, 10 * 0.0625 * 10 = 6.25 is floored to 6 tenths, giving 1.6. No sheep give
        // 1.0, and 48 are enough for the cap of 4.
        var bonus = TapBonusFor(count);
        data.TapBonus = bonus;
        // The invariant culture keeps a decimal point whatever the device's language.
        if (_tapBonus != null) _tapBonus.text = "x " + bonus.ToString("0.0", CultureInfo.InvariantCulture);
        // A quarter of the multiplier fills the bar: 1.0 shows as 0.25 and the cap of 4 as full.
        if (_tapBonusBar != null) _tapBonusBar.fillAmount = (float)(bonus * 0.25);
    }

    // ---- HUD toggles ----

    public void UiOnOff()
    {
        _uiON = !_uiON;
        _headerBg?.SetActive(_uiON);
        _info?.SetActive(_uiON);
        _rightButton?.SetActive(_uiON);
        _bottomButton?.SetActive(_uiON);
    }

    /// <summary>
    /// Does nothing until the tutorial has ended. Otherwise the title waits one second, fades in
    /// over two, fades out over one and is switched off.
    /// </summary>
    public void TitleAnimation()
    {
        if (!DataManager.Instance.IsTutorialEnd() || _titleImage == null) return;
        var group = _titleImage.GetComponent<CanvasGroup>() ?? _titleImage.AddComponent<CanvasGroup>();
        // Made transparent before activation, so the title does not flash up during the delay.
        group.alpha = 0f;
        _titleImage.SetActive(true);
        var title = _titleImage;
        var sequence = Tweens.Sequence();
        sequence.Append(group.TweenFade(1f, 2f)).Append(group.TweenFade(0f, 1f)).AppendCallback(() => title.SetActive(false));
        sequence.SetDelay(1f);
        sequence.SetTarget(group);
    }

    public void SetTutorialUI()
    {
        foreach (var b in TutorialButtons()) b?.SetActive(false);
    }

    public void EndTutorialUI()
    {
        foreach (var b in TutorialButtons()) b?.SetActive(true);
        // The loop above has just shown the help button with the rest, so it has to be hidden
        // afterwards.
        _helpButton?.SetActive(false);
    }

    /// <summary>
    /// These three bring back single buttons that SetTutorialUI has hidden.
    /// </summary>
    public void SetActiveTapButton() => _tapButton?.gameObject.SetActive(true);
    public void SetActiveFreeAnimalButton() => _freeAnimalButton?.SetActive(true);
    public void SetActiveTapScaleButton() => _tapScaleButton?.gameObject.SetActive(true);

    /// <summary>
    /// The buttons hidden and shown as one by the tutorial methods. The farm button and the cloud
    /// save button are not among them, so their state is left alone.
    /// </summary>
    private IEnumerable<GameObject?> TutorialButtons() =>
    [
        _tapButton?.gameObject, _freeAnimalButton, _inventionButton, _tapScaleButton?.gameObject, _helpButton, _rankingButton,
        _shopButton, _dailyButton, _achieveButton, _screenshotButton, _feverButton, _2xButton, _settingButton,
    ];

    /// <summary>
    /// Copies the toggle's state into DataManager; an object without a Toggle counts as off.
    /// </summary>
    public void SetUseSkipTicket(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        // Silent while the toggle is hidden, so a change made before its dialog shows makes no
        // sound.
        if (obj.activeInHierarchy) AudioManager.PlaySe("ticket_check", -1);
        DataManager.Instance.UseSkipTicket = obj.GetComponent<Toggle>()?.isOn ?? false;
    }

    // ---- Help and leaderboards ----

    public void OpenHelpPage() => Application.OpenURL(Config.HELP_URL);

    public void ShowSelectedLeaderboardUI() => ShowBoard(Config.LEADERBOARD_NAME);

    /// <summary>
    /// Null falls back to Config.LEADERBOARD_NAME in ShowBoard, the same board as above.
    /// </summary>
    public void ShowLeaderboardUI() => ShowBoard(null);

    /// <summary>The first press signs in to the game services; the board shows from the next one.</summary>
    private void ShowBoard(string? board)
    {
        // The first press sets the flag, logs and returns without an alert. The flag belongs to
        // this instance, so a new UIManager starts over.
        if (!_gameServicesReady)
        {
            _gameServicesReady = true;
            Log.Info("[UIManager] game services: signing in");
            return;
        }
        var name = board ?? Config.LEADERBOARD_NAME;
        var best = Engine.Device.Devices.Leaderboard.BestScore(name);
        // A dash stands in when the board has no best score.
        Engine.Device.Devices.Messages.ShowAlert(name, best is { } score ? AppUtil.FormatNumber(score) : "-");
    }

    private static Vector2 Anchored(GameObject go) => go.transform is RectTransform rt ? rt.anchoredPosition : Vector2.Zero;

    /// <summary>
    /// The upper bound of Next is exclusive, hence the + 1.
    /// </summary>
    private static int RandomInclusive(int min, int max) => GameRandom.Shared.Next(min, max + 1);
}
