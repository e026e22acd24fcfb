/*
 * Runs one full-screen advert from its first frame to its end. Show creates the object on the
 * device canvas, stores the callbacks, lets Build make the widgets and calls Animate once; after
 * that Update adds real time and calls Animate each frame. Animate moves the card and, when the
 * countdown is over, swaps the countdown and skip button for the close button. That button's
 * active state then decides which exit works: OnClickSkip before the swap, OnClickClose after it.
 */
using System.Globalization;

namespace Pasture.Services.Native.StandIns;

/// <summary>
/// A pretend video ad over the whole screen: an animated advert card, a countdown in real time (the game is
/// paused while it plays) and a close button once the countdown has run out. A rewarded video can be left
/// early with its skip button, which ends it without the reward.
/// </summary>
public sealed class AdVideoOverlay : Behaviour
{
    public const string ObjectName = "AdVideo";
    public const float VideoSeconds = 5f;
    public const float InterstitialSeconds = 3f;

    private static readonly Color Backdrop = new(0.03f, 0.03f, 0.06f, 0.94f);
    private static readonly Color Lilac = Color.FromRgb(149, 117, 205);

    private Action? _onClicked;
    private Action? _onClosed;
    private Action? _onSkipped;
    /// <summary>
    /// Set by the first accepted close or skip. Later taps and updates return early, so one end
    /// callback runs, and runs once.
    /// </summary>
    private bool _closed;
    private float _duration;
    /// <summary>
    /// Real seconds since the ad went up; the countdown, the progress bar and the motion are all
    /// worked out from it.
    /// </summary>
    private float _playing;
    private bool _rewarded;

    private Image _screen = null!;
    private RectTransform _title = null!;
    private RectTransform _hero = null!;
    private RectTransform[] _stars = [];
    private RectTransform _play = null!;
    private Image _progress = null!;
    private GameObject _countdown = null!;
    private Text _countdownText = null!;
    private GameObject _close = null!;
    private GameObject? _skip;

    /// <summary>Seconds of the countdown still to run (0 once the close button is up).</summary>
    public float SecondsLeft => MathF.Max(0f, _duration - _playing);

    /// <summary>
    /// Reads the button rather than the clock, so it turns true in the Animate call that shows the
    /// button.
    /// </summary>
    public bool CanClose => _close.activeSelf;

    /// <summary>
    /// Puts an ad on screen; a tap on its play button reports a click, the close button ends it. A rewarded
    /// video given <paramref name="onSkipped"/> has a skip button for leaving before the countdown ends.
    /// </summary>
    public static AdVideoOverlay Show(float seconds, bool rewarded, Action onClicked, Action onClosed, Action? onSkipped = null)
    {
        var root = Stretch(ObjectName, DeviceScreen.Canvas());
        // Takes the taps that land beside the card, so they don't reach the game underneath.
        Image(root, null, Backdrop, raycast: true);
        var overlay = root.gameObject.AddComponent<AdVideoOverlay>();
        overlay._duration = seconds;
        overlay._rewarded = rewarded;
        overlay._onClicked = onClicked;
        overlay._onClosed = onClosed;
        // Dropped for an ad without a reward: Build then makes no skip button and OnClickSkip does
        // nothing.
        overlay._onSkipped = rewarded ? onSkipped : null;
        // Must follow the assignments above, because Build looks at _onSkipped. Animate needs the
        // widgets, so it comes last; it fills in the countdown text before the first Update, and
        // with a duration of 0 it shows the close button at once.
        overlay.Build(root);
        overlay.Animate();
        return overlay;
    }

    public void OnClickClose()
    {
        if (_closed || !CanClose) return;
        // Set before the callback, so a callback that leads back here finds the ad already closed.
        _closed = true;
        Destroy(gameObject);
        _onClosed?.Invoke();
    }

    public void OnClickSkip()
    {
        // Once the close button is up the countdown has been sat through, so the ad can no longer
        // end as skipped.
        if (_closed || CanClose || _onSkipped is null) return;
        _closed = true;
        Destroy(gameObject);
        _onSkipped();
    }

    protected override void Update()
    {
        if (_closed) return;
        _playing += Time.unscaledDeltaTime;
        Animate();
    }

    private void Build(RectTransform root)
    {
        var card = Rect("Video", root, Centre, Vector2.Zero, new Vector2(640, 960));
        Image(card, "dialog_panel", raycast: true);
        var screen = (RectTransform)GameObject.CreateUI("Screen", card).transform;
        screen.Stretch(18, 18, 18, 18);
        _screen = Image(screen, null, DiamondBlue);

        Label(screen, "Sponsor", "Sponsored", new Vector2(0, 1), new Vector2(100, -34), new Vector2(170, 36), 22, LightText, alignment: TextAnchor.MiddleLeft);
        _title = Rect("Title", screen, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(460, 104));
        Image(_title, "title_ribbon");
        Label(_title, "Text", "Gem Garden", Centre, new Vector2(0, 6), new Vector2(400, 64), 36, LightText, outline: true);

        _hero = Rect("Hero", screen, Centre, new Vector2(0, 110), new Vector2(240, 240));
        Image(_hero, "icon_diamond");
        _stars = new RectTransform[3];
        for (var i = 0; i < _stars.Length; i++)
        {
            _stars[i] = Rect("Star" + i.ToString(CultureInfo.InvariantCulture), screen, Centre, Vector2.Zero, new Vector2(64, 64));
            Image(_stars[i], "icon_star");
        }

        var tagline = Label(screen, "Tagline", "Match the gems, grow your garden!", Centre, new Vector2(0, -110), new Vector2(560, 48), 26, LightText, outline: true);
        tagline.bestFit = true;
        // A tap reports a click and leaves the ad open with its countdown running; repeated taps
        // report again.
        _play = (RectTransform)Button(screen, "PlayButton", "button_orange", Centre, new Vector2(0, -230), new Vector2(320, 104), () => _onClicked?.Invoke()).transform;
        Label(_play, "Text", "PLAY FREE", Centre, new Vector2(0, 4), new Vector2(280, 70), 32, LightText, outline: true);

        var gauge = Rect("Progress", screen, new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(520, 34));
        Image(gauge, "gauge_frame");
        var fill = (RectTransform)GameObject.CreateUI("Fill", gauge).transform;
        fill.Stretch(4, 4, 4, 4);
        _progress = Image(fill, "gauge_fill");
        // With a horizontal fill, Animate can drive the bar through fillAmount alone, without
        // resizing it.
        _progress.type = ImageType.Filled;
        _progress.fillMethod = FillMethod.Horizontal;

        var pill = Rect("Countdown", card, new Vector2(1, 1), new Vector2(-118, -52), new Vector2(190, 54));
        Image(pill, null, new Color(0f, 0f, 0f, 0.55f));
        _countdown = pill.gameObject;
        _countdownText = Label(pill, "Text", "", Centre, Vector2.Zero, new Vector2(180, 46), 22, LightText);

        _close = Button(card, "CloseButton", "close_button", new Vector2(1, 1), new Vector2(-14, -14), new Vector2(84, 84), OnClickClose).gameObject;
        // Hidden until Animate finds no time left; CanClose is false for as long as it is hidden.
        _close.SetActive(false);
        if (_onSkipped is null) return;
        var skip = Button(card, "SkipButton", "button_grey", new Vector2(1, 1), new Vector2(-300, -52), new Vector2(150, 54), OnClickSkip);
        Label(skip.transform, "Text", "Skip", Centre, new Vector2(0, 2), new Vector2(130, 44), 22, LightText, outline: true);
        _skip = skip.gameObject;
    }

    // Everything moves on real time: the game below runs at time scale 0 while the ad plays.
    private void Animate()
    {
        var t = _playing;
        // Half plus half a sine keeps the blend between 0 and 1; at t = 0 it is 0.5, midway
        // between the two colours.
        _screen.color = Color.Lerp(DiamondBlue, Lilac, 0.5f + 0.5f * MathF.Sin(t * 0.9f));
        var pulse = 1f + 0.05f * MathF.Sin(t * 3.2f);
        _title.localScale = new Vector3(pulse, pulse, 1);
        // Mirrors the title's pulse around 1: when the title is at 1.05 the play button is at
        // 0.95.
        _play.localScale = new Vector3(2f - pulse, 2f - pulse, 1);
        // Swings 22 around the height of 110 that Build gave the icon, so between 88 and 132.
        _hero.anchoredPosition = new Vector2(0, 110 + 22 * MathF.Sin(t * 2.4f));
        _hero.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.14f * MathF.Sin(t * 1.7f));
        for (var i = 0; i < _stars.Length; i++)
        {
            // Spaces the stars evenly, a third of a turn apart for three, and takes about 4.5
            // seconds a round (Tau / 1.4). The next line flattens the circle to an ellipse around
            // the hero's resting height of 110.
            var angle = t * 1.4f + i * MathF.Tau / _stars.Length;
            _stars[i].anchoredPosition = new Vector2(170 * MathF.Cos(angle), 110 + 120 * MathF.Sin(angle));
            // Scales between 0.5 and 1.1; adding i puts the stars out of step with each other.
            var twinkle = 0.8f + 0.3f * MathF.Sin(t * 5f + i);
            _stars[i].localScale = new Vector3(twinkle, twinkle, 1);
        }
        // A duration of 0 or less counts as full, which avoids dividing by zero.
        _progress.fillAmount = _duration <= 0 ? 1f : _playing / _duration;

        var left = SecondsLeft;
        if (left > 0)
        {
            // Rounded up, so 4.2 seconds left reads 5 and the text never shows 0 while the close
            // button is still hidden.
            var whole = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
            _countdownText.text = _rewarded ? "Reward in " + whole : "Skip in " + whole;
            return;
        }
        // The swap below happens once; later frames stop here and just keep the card moving.
        if (_close.activeSelf) return;
        _countdown.SetActive(false);
        _skip?.SetActive(false);
        _close.SetActive(true);
    }
}
