/*
 * Runs the guided first session as a state machine whose number is kept by DataManager. Update
 * reads the number each frame and Act performs its step, mostly a dialog or a highlight followed
 * by Advance; a number without a case waits until something else raises it. One hole image,
 * _maskImage, serves all highlights by moving from parent to parent, and Clear brings it back
 * under _mask. Start switches the object off when no tutorial is due, and Finish does so at the
 * end after saving.
 */
using Pasture.UI.Tutorial;
using Pasture.World.Tap;

namespace Pasture.World.Tutorial;

/// <summary>
/// The guided first run. Even states act (a message, a highlight, a timer) and move on at once to an odd state
/// that waits for a timer, a closed message or a game action reported elsewhere. At the finish the state jumps
/// to the end number and the player state is saved for the first time.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    /// <summary>
    /// Used for the entries of _maskTargets, while the director's current target gets the centre
    /// anchor.
    /// </summary>
    private static readonly Vector2 BottomAnchor = new(0.5f, 0f);
    private static readonly Vector2 CentreAnchor = new(0.5f, 0.5f);

    /// <summary>The farm button sits 80 units above the bottom edge: a hole this small keeps its ring on screen.</summary>
    private const float FarmButtonHoleScale = 0.6f;
    private static readonly Vector3 ArrowOffset = new(0, -100, 0);
    public const string ArrowPrefab = "UiPrefab/TutorialArrowImage";

    public TutorialModal? _modal;
    public TutorialEndModal? _endModal;
    public GameObject? _mask;
    /// <summary>
    /// Sibling index the marker box had before LiftMarkers raised it; -1 means there is nothing to
    /// put back.
    /// </summary>
    private int _markerBoxIndex = -1;
    public RectTransform? _maskImage;
    public GameObject? _fingerImage;
    public GameObject? _opMask;
    public RectTransform? _opMaskImage;
    public AdTrackingConfirmModal? _attModal;
    public PushConfirmModal? _pushModal;
    public GameObject? _arrowObj;
    public bool _tutorialStartFlg;
    /// <summary>
    /// The order is fixed by the steps: Act highlights entries 0, 2, 3 and 4, and Arrow hangs its
    /// pointer on entry 1. Reordering the list would send the steps to the wrong objects.
    /// </summary>
    public List<GameObject> _maskTargets = [];
    public GameObject? _mainVCamera;

    /// <summary>
    /// Starts at -1 so that state 0 already counts as a change and is logged.
    /// </summary>
    private int _loggedState = -1;

    public void TutorialStart() => _tutorialStartFlg = true;

    /// <summary>
    /// AdvanceAndAgain has Invoke call this by name, so it must stay free of parameters.
    /// </summary>
    public void AddTutorialState() => DataManager.Instance.AddTutorialState();

    protected override void Start()
    {
        var data = DataManager.Instance;
        if (!data.ShowOpening || data.IsTutorialEnd())
        {
            // An inactive object gets no Update, so no step can run or raise the state.
            gameObject.SetActive(false);
            return;
        }
        UIManager.Instance?.SetTutorialUI();
        _opMask?.SetActive(true);
    }

    protected override void Update()
    {
        var data = DataManager.Instance;
        var state = data.GetTutorialState();
        // The state is logged when it changes; every frame would flood the log while a step waits.
        if (state != _loggedState)
        {
            Log.Info("tutorial " + state);
            _loggedState = state;
        }
        Act(data, state);
    }

    private void Act(DataManager data, int state)
    {
        var hud = UIManager.Instance;
        // An acting step must raise the state in the same frame, or the next Update would open its
        // dialog or set its highlight again. Cases 29, 33, 52, 56 and 66 do repeat each frame, to
        // follow a target or to test the coins.
        switch (state)
        {
            case 0:
                _opMask?.SetActive(true);
                _opMaskImage?.TweenScale(20f, 1f);
                // Stays off through all the steps until Finish turns it on again.
                SetCameraControl(false);
                // The state is 1 at once and 2 after four seconds, which leaves the one second
                // mask tween time to end before case 2 hides the mask.
                AdvanceAndAgain(4f);
                break;
            case 2:
                _opMask?.SetActive(false);
                Dialog(0);
                Advance();
                break;
            // Plain pauses: 4 becomes 5 now and 6 a second later.
            case 4 or 14 or 61 or 69 or 81 or 85 or 89:
                AdvanceAndAgain(1f);
                break;
            case 6:
                _modal?.Tutorial_1();
                Dialog(1);
                Advance();
                break;
            case 8:
                Highlight(Target(0), BottomAnchor, FarmButtonHoleScale);
                // Highlight has just put the hole beside the farm button; this takes it back under
                // the mask without moving it on screen.
                if (_maskImage != null && _mask != null) _maskImage.SetParent(_mask.transform, true);
                Advance();
                break;
            case 10:
                HighlightTarget();
                Advance();
                break;
            case 12 or 59 or 77:
                Clear();
                Advance();
                break;
            case 16:
                Arrow();
                Dialog(2);
                Advance();
                break;
            // Takes away the arrow put up by 16 or 36, then leaves a second before the next step.
            case 18 or 38:
                RemoveArrow();
                AdvanceAndAgain(1f);
                break;
            case 20:
                Dialog(3);
                hud?.SetActiveTapButton();
                Advance();
                break;
            // After 42 there is no numbered case until 48, so the game itself has to raise the
            // state through that stretch.
            case 22 or 28 or 42:
                Highlight(Target(2), BottomAnchor, 1.5f);
                Advance();
                break;
            case 24:
                Clear();
                Dialog(4);
                hud?.SetActiveTapScaleButton();
                Advance();
                break;
            case 26:
                Highlight(Target(3), BottomAnchor, 1f);
                Advance();
                break;
            case 29:
                Follow(Target(2));
                // At 99 coins the state stays 29 and the hole keeps following its button; at 100
                // it moves to 30, which clears the overlay.
                if (data.Coin >= 100) Advance();
                break;
            case 30:
                Clear();
                Dialog(5);
                hud?.SetActiveTapScaleButton();
                Advance();
                break;
            case 32 or 73:
                Highlight(Target(0), BottomAnchor, FarmButtonHoleScale);
                Advance();
                break;
            // Does not advance: the hole tracks the farm button until the state is raised from
            // elsewhere.
            case 33:
                Follow(Target(0));
                break;
            case 34:
                if (GameManager.Instance?._tutorialMaskTarget is { } t) Log.Info("tutorial target " + t.transform.position);
                HighlightTarget();
                Advance();
                break;
            case 36:
                Clear();
                Arrow();
                Dialog(6);
                Advance();
                break;
            case 40:
                Dialog(7);
                Advance();
                break;
            case 48:
                Clear();
                Arrow();
                Dialog(8);
                Advance();
                break;
            case 50:
                RemoveArrow();
                // The hole stays here through the pause and the wait for 200 coins, until case 53
                // clears it.
                Highlight(Target(2), BottomAnchor, 1.5f);
                AdvanceAndAgain(1f);
                break;
            // The parity turns here: 52 waits, 53 acts, and from then on the numbered steps that
            // act are odd up to 89, while 56 and 66 only follow a target.
            case 52:
                if (data.Coin >= 200) Advance();
                break;
            case 53:
                Clear();
                Dialog(9);
                hud?.SetActiveFreeAnimalButton();
                Advance();
                break;
            case 55:
                Highlight(Target(4), BottomAnchor, 1.2f);
                Advance();
                break;
            case 56:
                Follow(Target(4));
                break;
            case 57:
                HighlightTarget();
                Advance();
                break;
            case 63:
                Dialog(10);
                Advance();
                break;
            case 65:
                GameManager.Instance?.SetFreeAnimalEnergy();
                // Paired with the call in 67, which puts the markers back in their old order; a
                // change to one step needs the same care in the other.
                LiftMarkers(true);
                HighlightTarget();
                Advance();
                break;
            case 66:
                // The marker follows its animal on screen; the hole follows the marker.
                if (GameManager.Instance?._tutorialMaskTarget is { } marker) Follow(marker);
                break;
            case 67:
                Clear();
                LiftMarkers(false);
                Dialog(11);
                Advance();
                break;
            case 71:
                _modal?.Tutorial_2();
                Dialog(12);
                Advance();
                break;
            case 75:
                HighlightTarget();
                Advance();
                break;
            case 79:
                Dialog(13);
                Advance();
                break;
            case 83:
                Dialog(14);
                Advance();
                break;
            case TutorialStep.EndReward:
                _endModal?.Open();
                Advance();
                break;
            // Nothing to show in these states: each takes one update, so 91 reaches 97 after six.
            case >= 91 and <= 96:
                Advance();
                break;
            case TutorialStep.Finish:
                Finish(data, hud);
                break;
        }
    }

    private static void Advance() => DataManager.Instance.AddTutorialState();

    private void AdvanceAndAgain(float seconds)
    {
        // The first raise keeps the acting step from running twice and the second ends the wait.
        // The timer does not look at the state when it fires, so nothing else may raise it
        // meanwhile, or a step would be skipped.
        Advance();
        Invoke(nameof(AddTutorialState), seconds);
    }

    /// <summary>
    /// The number is part of the text keys: Dialog(3) reads tutorial_title_3 and tutorial_text_3,
    /// so a new dialog needs both texts.
    /// </summary>
    private void Dialog(int n) =>
        _modal?.Open(GameManager.Text("tutorial_title_" + n), GameManager.Text("tutorial_text_" + n), GameManager.Text("next"));

    /// <summary>
    /// An index past the end gives null, which Highlight and Follow answer by leaving the hole as
    /// it is.
    /// </summary>
    private GameObject? Target(int index) => index < _maskTargets.Count ? _maskTargets[index] : null;

    /// <summary>Shows the overlay with its hole on <paramref name="target"/>, taken into the target's parent.</summary>
    private void Highlight(GameObject? target, Vector2 anchor, float? scale = null)
    {
        if (target == null || _maskImage == null) return;
        _mask?.SetActive(true);
        _maskImage.SetParent(target.transform.parent, false);
        _maskImage.anchorMin = anchor;
        _maskImage.anchorMax = anchor;
        // Without a scale the hole keeps the size of the previous highlight.
        if (scale is { } s) _maskImage.localScale = new Vector3(s);
        _maskImage.SetAsLastSibling();
        // Set after the parent and the anchors, because both of them can shift the hole.
        _maskImage.position = target.transform.position;
    }

    /// <summary>The hole on the director's current target (a row button, an energy marker).</summary>
    private void HighlightTarget()
    {
        var target = GameManager.Instance?._tutorialMaskTarget;
        if (target == null || _maskImage == null) return;
        Highlight(target, CentreAnchor, 1f);
        // The hole is now a sibling of the target, so the target's local position can be copied
        // unchanged.
        _maskImage.localPosition = target.transform.localPosition;
    }

    private void Follow(GameObject? target)
    {
        if (target == null || _maskImage == null) return;
        _maskImage.position = target.transform.position;
    }

    // The energy markers sit under the HUD, where the large tap button can cover the tutorial animal's marker; for
    // the step that asks for that marker they go just under the overlay, so the tap through its hole reaches it.
    private void LiftMarkers(bool lift)
    {
        var box = GameManager.Instance?._freeAnimalUIBox;
        // Sibling indexes can only be compared under one parent, so the box is left alone when it
        // lives elsewhere.
        if (box == null || _mask == null || box.parent != _mask.transform.parent) return;
        if (lift)
        {
            _markerBoxIndex = box.GetSiblingIndex();
            var mask = _mask.transform.GetSiblingIndex();
            // Taking the box out moves the mask down by one. With the box at 2 and the mask at 6,
            // the box goes to 5 and the mask ends at 6 again, directly above it.
            if (_markerBoxIndex < mask) box.SetSiblingIndex(mask - 1);
        }
        else if (_markerBoxIndex >= 0)
        {
            box.SetSiblingIndex(_markerBoxIndex);
            _markerBoxIndex = -1;
        }
    }

    private void Clear()
    {
        // Hiding the mask alone would leave the hole visible in the target's parent, and it would
        // be lost if that parent were destroyed.
        if (_maskImage != null && _mask != null) _maskImage.SetParent(_mask.transform, true);
        _mask?.SetActive(false);
    }

    private void Arrow()
    {
        var parent = Target(1);
        var prefab = Resources.Load<GameObject>(ArrowPrefab);
        if (parent == null || prefab is null) return;
        // Only one arrow is remembered, so each Arrow step needs its RemoveArrow before the next
        // one.
        _arrowObj = Instantiate(prefab, parent.transform);
        var arrow = _arrowObj.transform;
        arrow.localPosition = ArrowOffset;
        // A loop count of -1 runs without end; SetTarget ties the tween to the transform, by which
        // RemoveArrow finds it.
        arrow.TweenLocalMove(ArrowOffset + new Vector3(0, 14, 0), 0.4f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetTarget(arrow);
    }

    private void RemoveArrow()
    {
        if (_arrowObj != null)
        {
            // Killed before the object goes, or the endless tween would go on working on a
            // destroyed transform.
            Tweens.Kill(_arrowObj.transform);
            Destroy(_arrowObj);
        }
        _arrowObj = null;
    }

    private void SetCameraControl(bool on)
    {
        var control = _mainVCamera?.GetComponent<ScreenInput>();
        // Switches the component and not its object, so the object stays active while input
        // reading stops.
        if (control != null) control.enabled = on;
    }

    private void Finish(DataManager data, UIManager? hud)
    {
        data.ResetLeaveTime();
        while (data.GetTutorialState() < Config.TUTORIAL_END_NUM) data.AddTutorialState();
        hud?.EndTutorialUI();
        // Saved after the loop above, so the stored state is already the end number.
        data.Save();
        GameManager.Instance?.UpdateTutorialAnimal();
        SetCameraControl(true);
        gameObject.SetActive(false);
    }
}
