/*
 * Shows the day's gift and pays it once, plain or doubled. Open starts a device-time check, and
 * only an OK result activates the card; OnEnable then fills it for the current day. The plain
 * button checks the time again before paying, while the video or ticket path goes through the
 * shared offer to AdResult. Both end in Collect, which books the day, pays, animates the stamp and
 * schedules the close. Days count from 0 throughout, as indices into the stamps.
 */
namespace Pasture.UI.LoginBonus;

/// <summary>
/// The day's login bonus on a card of five stamps: diamonds, or skip tickets on the second day, once per UTC day;
/// a video or a skip ticket doubles it.
/// </summary>
public sealed class LoginBonusModal : Modal
{
    /// <summary>
    /// Zero-based, so 1 is the second day, whose gift is paid in skip tickets; GetPrice gives 1 for
    /// it.
    /// </summary>
    public const int TicketDay = 1;

    public List<Image> _stamps = [];
    public Text? _titleText;
    public Text? _receiveText;
    public Text? _headlineText;
    public Text? _numText;
    public Text? _x2Text;
    public Image? _headlineImage;
    public Sprite? _diamondSprite;
    public Sprite? _ticketSprite;
    public GameObject? _loginBonusButton;
    public AdTicketOffer _offer = new();

    private readonly DialogTexts _texts = new();

    public void Open()
    {
        DeviceTimeChecker.Check(CheckOpen);
        _offer.SetUp();
        AudioManager.PlaySe("present_letter", -1);
    }

    public void CheckOpen(DeviceTimeChecker.Result result)
    {
        if (result == DeviceTimeChecker.Result.OK) gameObject.SetActive(true);
        else _offer._warningModal?.Open(result);
    }

    /// <summary>The plain bonus of a day of the cycle; the video doubles it.</summary>
    public static int GetPrice(int day) => day switch
    {
        1 => 1,
        2 or 3 => 50,
        4 => 200,
        _ => 30,
    };

    public void ReceiveLoginBonus()
    {
        if (!DataManager.Instance.CanReceiveLoginBonus()) return;
        AudioManager.PlaySe("click", -1);
        // The buttons go before the time check starts, so a second tap can't start another claim
        // while its result is awaited.
        HideButtons();
        DeviceTimeChecker.Check(ApiFinish);
    }

    public void ApiFinish(DeviceTimeChecker.Result result)
    {
        if (result != DeviceTimeChecker.Result.OK)
        {
            _offer._warningModal?.Open(result);
            return;
        }
        // The day is read only when the check has passed, and Collect reads it again for the stamp
        // and the kind of gift.
        Collect(GetPrice(DataManager.Instance.GetLoginBonusDay()));
    }

    public void OnClickAdMovie()
    {
        if (!DataManager.Instance.CanReceiveLoginBonus()) return;
        // The offer must not close the card itself: Collect does that a second later, once the
        // stamp has been seen.
        _offer.OnClickAd(this, _ => AdResult(), closeAfterGrant: false);
    }

    public void AdResult()
    {
        // Day 3 of the zero-based cycle pays 2 × 50 = 100. The label is changed first, so it shows
        // the amount being credited.
        var doubled = 2 * GetPrice(DataManager.Instance.GetLoginBonusDay());
        if (_numText != null) _numText.text = "x " + doubled;
        Collect(doubled);
    }

    /// <summary>Closes the card a moment after the stamp landed, unless the player closed it already.</summary>
    public void DelayClose()
    {
        if (gameObject.activeSelf) _innerValue._closeButton?.Close(false);
    }

    public override void CloseCallBack()
    {
    }

    /// <summary>Books the day, pays it (tickets at once, diamonds flying from the new stamp) and stamps the card.</summary>
    private void Collect(int amount)
    {
        var data = DataManager.Instance;
        // Taken before ReceiveLoginBonus books the claim, so the stamp and the gift belong to the
        // day being claimed even if booking moves the day on.
        var day = data.GetLoginBonusDay();
        data.ReceiveLoginBonus();
        // A day past the last stamp gives null: the bonus is still paid, only the stamp animation
        // is left out.
        var stamp = day < _stamps.Count ? _stamps[day] : null;
        if (day == TicketDay) data.SkipTicket += amount;
        else UIManager.Instance?.ShowDiamond(amount, RewardDialogKit.PositionOf(stamp));
        if (_loginBonusButton != null) UIManager.Instance?.DeleteInfoButton(_loginBonusButton);
        if (stamp != null)
        {
            var t = stamp.transform;
            // The stamp starts at one and a half times its size and shrinks to normal in half a
            // second, then sounds. DelayClose comes at one second, which leaves about half a
            // second to see it.
            t.localScale = new Vector3(1.5f);
            stamp.gameObject.SetActive(true);
            t.TweenScale(1f, 0.5f).SetEase(Ease.InExpo).OnComplete(() => AudioManager.PlaySe("daily_stamp", -1));
        }
        Invoke(nameof(DelayClose), 1f);
    }

    private void HideButtons()
    {
        _offer._plainButton?.SetActive(false);
        _offer._adButton?.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _texts.SetOnce((_titleText, "daily_bonus"), (_headlineText, "login_bonus_text"), (_receiveText, "receive"));
        _offer.Refresh();
        RewardDialogKit.PlaceTakeButton(_offer._plainButton, RewardedVideo.IsLoaded());
        var day = DataManager.Instance.GetLoginBonusDay();
        for (var i = 0; i < _stamps.Count; i++)
        {
            // Stops a stamp animation left from an earlier showing and restores its size, or the
            // stamp could appear enlarged.
            Tweens.Kill(_stamps[i].transform);
            _stamps[i].transform.localScale = Vector3.One;
            // Shows the stamps of earlier days only: on day 2 the first two are visible, and the
            // third waits for Collect.
            _stamps[i].gameObject.SetActive(i < day);
        }
        if (_headlineImage != null) _headlineImage.sprite = day == TicketDay ? _ticketSprite : _diamondSprite;
        if (_numText != null) _numText.text = "x " + GetPrice(day);
        if (_x2Text != null) _x2Text.text = GameManager.Text("x2text");
    }
}
