/*
 * Places a marker over one animal each frame and turns it into energy when it is tapped or has
 * waited long enough. ShowEnergyButton starts a wait by recording the clock and showing the
 * button; Update then follows the animal and checks that wait. OnClick and the timeout in Update
 * both end in AddEnergy, which pays, hides the button and floats the amount upward. SetTarget must
 * have supplied a target and a renderer, or the marker stays off screen.
 */
using Pasture.World.Tap;
using Pasture.World.Tutorial;

namespace Pasture.World.Animals;

/// <summary>The energy marker over one free animal: shown by the energy tick, collected by a tap or by itself.</summary>
public sealed class FreeAnimalFollowUI : Behaviour
{
    private static readonly Vector2 OffScreen = new(-3000, 0);

    public Transform? _target;
    public RectTransform? _rect;
    public Renderer? _targetRenderer;
    public Button? _button;
    public Text? _numText;
    public Vector3 offset = new(0, 4.5f, 0);
    public long _energyStartTime;
    /// <summary>
    /// Stays true after the button is hidden, until the floating number has faded, so it covers the
    /// whole collection and not just the wait.
    /// </summary>
    public bool _isShow;

    /// <summary>
    /// Resting place of the number, taken once in Awake, because the float tween moves the text
    /// away from it.
    /// </summary>
    private Vector2 _numOrigin;

    protected override void Awake()
    {
        _rect ??= transform as RectTransform;
        if (_numText != null) _numOrigin = ((RectTransform)_numText.transform).anchoredPosition;
    }

    public void SetTarget(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        _target = obj.transform.Find("Sphere") ?? obj.transform;
        SetRenderer(obj);
    }

    /// <summary>The last skinned mesh of a depth-first walk decides whether the animal is on screen.</summary>
    public void SetRenderer(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        _targetRenderer = obj.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true).LastOrDefault();
    }

    public void ShowEnergyButton()
    {
        _energyStartTime = SystemClock.UnixSeconds;
        _isShow = true;
        _button?.gameObject.SetActive(true);
    }

    public GameObject? GetEnergyButton() => _button?.gameObject;

    public bool IsShow() => _isShow;

    protected override void Update()
    {
        Follow();
        var data = DataManager.Instance;
        if (!data.IsTutorialEnd() || _button == null || !_button.gameObject.activeSelf) return;
        var interval = data.GetAutoEnergySec();
        // Collects only once more than the interval has passed: shown at second 100 with an
        // interval of 10, the marker pays at 111, not at 110.
        if (_energyStartTime + interval >= SystemClock.UnixSeconds) return;
        Log.Info("sec " + interval);
        AddEnergy();
    }

    private void Follow()
    {
        if (_rect == null) return;
        var input = ScreenInput.Instance;
        var cam = Camera.main;
        var parent = _rect.parent as RectTransform;
        if (input == null || !input.gameObject.activeInHierarchy || _target == null || _targetRenderer == null || !_targetRenderer.isVisible
            || cam == null || parent == null)
        {
            _rect.anchoredPosition = OffScreen;
            return;
        }
        var screen = cam.WorldToScreenPoint(_target.position);
        // A failed conversion leaves the marker where it last was instead of moving it off screen.
        if (!parent.ScreenPointToLocal(new Vector2(screen.X, screen.Y), out var local)) return;
        _rect.localPosition = new Vector3(local, 0);
    }

    public void OnClick()
    {
        var data = DataManager.Instance;
        if (data.GetTutorialState() == TutorialStep.FirstEnergyMarker) data.AddTutorialState();
        Log.Info("*****");
        AudioManager.PlaySe("free_animal", -1);
        // The target is normally the animal's Sphere child, so its parent is the object that
        // carries the animal's behaviour.
        _target?.parent?.gameObject.GetComponent<AnimalAI_lite>()?.Happy();
        AddEnergy();
    }

    /// <summary>Percent chance that a collection pays double, from the three clovers.</summary>
    public static int DoubleChance(DataManager data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.GetInventionLv(InventionSlot.LuckyClover) * InventionSlot.LuckyClover.UpNum
            + data.GetInventionLv(InventionSlot.FourLeafClover) * InventionSlot.FourLeafClover.UpNum
            + data.GetInventionLv(InventionSlot.RainbowClover) * InventionSlot.RainbowClover.UpNum;
    }

    public void AddEnergy()
    {
        var data = DataManager.Instance;
        data.TotalEnergyGainNum++;
        data.AddDailyMissionValue(2, 1);
        var amount = data.GetFreeAnimalEnergyPrice();
        var chance = DoubleChance(data);
        var d = GameRandom.Shared.Next(0, 100);
        Log.Info(" rand " + d + " per " + chance);
        // The roll runs from 0 to 99, so a chance of 15 doubles on 0 to 14, which is 15 rolls in
        // 100; a chance of 100 or more doubles every time.
        if (d - chance < 0) amount *= 2;
        UIManager.Instance?.ShowEnergy(amount, Vector3.Zero);
        _button?.gameObject.SetActive(false);
        if (_numText == null)
        {
            _isShow = false;
            return;
        }
        var text = _numText;
        var rt = (RectTransform)text.transform;
        text.text = "+" + AppUtil.FormatNumberK(amount);
        text.gameObject.SetActive(true);
        text.color = text.color with { a = 1f };
        // Back to the resting place before the tween reads localPosition, so the rise of 100 is
        // measured from there.
        rt.anchoredPosition = _numOrigin;
        rt.TweenLocalMove(rt.localPosition + new Vector3(0, 100, 0), 1f);
        // The marker counts as shown until the fade ends; position and alpha are then put back for
        // the next collection.
        text.TweenFade(0f, 1f).OnComplete(() =>
        {
            _isShow = false;
            text.gameObject.SetActive(false);
            rt.anchoredPosition = _numOrigin;
            text.color = text.color with { a = 1f };
        });
    }
}
