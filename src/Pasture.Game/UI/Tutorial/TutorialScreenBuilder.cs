using Pasture.World.Tutorial;
using static Pasture.UI.Framework.DialogKit;

namespace Pasture.UI.Tutorial;

/// <summary>
/// The first run's layer of the main scene: the four tutorial dialogs, the dark overlay with its hole, the
/// finger, the arrow template, the opening iris and the tutorial itself, wired to the HUD's buttons.
/// </summary>
internal static class TutorialScreenBuilder
{
    public static readonly Color OverlayColor = new(0f, 0f, 0f, 0.6f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color PriceCoin = Color.FromRgb(230, 150, 0);

    public static TutorialManager Build(GameManager gm, UIManager ui, Transform safe, Transform container, CloseButton close)
    {
        Resources.RegisterPrefab(TutorialManager.ArrowPrefab, Arrow);
        var tutorial = new GameObject("TutorialManager").AddComponent<TutorialManager>();
        tutorial._modal = Message(container, close);
        tutorial._endModal = EndReward(container, close);
        tutorial._pushModal = Consent<PushConfirmModal>(container, close, "PushConfirmModal");
        tutorial._attModal = Consent<AdTrackingConfirmModal>(container, close, "AdTrackingConfirmModal");
        (tutorial._mask, tutorial._maskImage, tutorial._fingerImage) = Overlay(safe);
        (tutorial._opMask, tutorial._opMaskImage) = Iris(safe, "OpMask", "OpMaskImage", 0f);
        tutorial._maskTargets =
        [
            ui._baseFarmButton!, ui._perSecText!.gameObject, ui._tapButton!.gameObject, ui._tapScaleButton!.gameObject, ui._freeAnimalButton!,
        ];
        tutorial._mainVCamera = gm._screenInput;
        return tutorial;
    }

    private static TutorialModal Message(Transform container, CloseButton close)
    {
        var modal = Dialog<TutorialModal>(container, "TutorialModal", close, new Vector2(640, 560), out var frame);
        modal._titleText = Title(frame);
        modal._detailText = Body(frame, new Vector2(560, 220));
        var gift = Rect("GiftImage", frame, Centre, new Vector2(0, -78), new Vector2(300, 96));
        Image(gift, "tutorial_gift_plate");
        modal._coinImage = Image(Rect("CoinImage", gift, Centre, new Vector2(-92, 4), new Vector2(92, 92)), "letter_gift_c");
        modal._priceText = Label(gift, "PriceText", "", Centre, new Vector2(44, 2), new Vector2(170, 64), 44, PriceCoin, outline: true);
        gift.gameObject.SetActive(false);
        modal._giftImage = gift.gameObject;
        modal._buttonText = ButtonLabel(Button(frame, "OkButton", "button_green", Centre, new Vector2(0, -196), new Vector2(280, 96), modal.OnClick));
        return modal;
    }

    private static TutorialEndModal EndReward(Transform container, CloseButton close)
    {
        var modal = Dialog<TutorialEndModal>(container, "TutorialEndModal", close, new Vector2(640, 700), out var frame);
        // No close control: closing it any other way than "Receive" would end the tutorial without its reward.
        modal._innerValue._closeButton = null;
        var ribbon = Title(frame);
        ribbon.text = "★";
        modal._detailText = Label(frame, "DetailText", "", Centre, new Vector2(0, 190), new Vector2(560, 110), 26, DarkText);
        modal._detailText.wrap = true;
        modal._coinText = Cell(frame, "Coin", "icon_coin", new Vector2(-150, 40));
        modal._energyText = Cell(frame, "Energy", "icon_energy", new Vector2(150, 40));
        modal._diamondText = Cell(frame, "Diamond", "icon_diamond", new Vector2(-150, -130));
        modal._ticketText = Cell(frame, "Ticket", "icon_ticket", new Vector2(150, -130));
        modal._buttonText = ButtonLabel(Button(frame, "OkButton", "button_orange", Centre, new Vector2(0, -276), new Vector2(300, 96), modal.OnClick));
        return modal;
    }

    /// <summary>One reward of the end dialog: its icon in a cell and the amount under it.</summary>
    private static Text Cell(RectTransform frame, string name, string icon, Vector2 at)
    {
        var cell = Rect(name, frame, Centre, at, new Vector2(250, 150));
        Image(cell, "tutorial_end_cell");
        Icon(cell, icon, 84, new Vector2(0, 22));
        return Label(cell, "Text", "", Centre, new Vector2(0, -44), new Vector2(220, 48), 34, DarkText);
    }

    private static T Consent<T>(Transform container, CloseButton close, string name) where T : ConsentModal, new()
    {
        var modal = Dialog<T>(container, name, close, new Vector2(620, 540), out var frame);
        modal._text = Title(frame);
        modal._detailText = Body(frame, new Vector2(560, 240));
        var ok = Button(frame, "OkButton", "button_green", Centre, new Vector2(0, -186), new Vector2(280, 96), modal.OnClick);
        modal._buttonText = ButtonLabel(ok);
        modal._okButton = ok.gameObject;
        var next = Button(frame, "NextButton", "button_orange", Centre, new Vector2(0, -186), new Vector2(280, 96), modal.OnClick2);
        modal._button2Text = ButtonLabel(next);
        next.gameObject.SetActive(false);
        modal._closeButton = next.gameObject;
        return modal;
    }

    private static Text Body(RectTransform frame, Vector2 size)
    {
        var text = Label(frame, "DetailText", "", Centre, Vector2.Zero, size, 26, DarkText);
        text.wrap = true;
        text.bestFit = true;
        return text;
    }

    /// <summary>The dark overlay with the hole the tutorial moves onto each target, its rim and the finger.</summary>
    private static (GameObject Mask, RectTransform Hole, GameObject Finger) Overlay(Transform safe)
    {
        var mask = Stretch("TutorialMask", safe);
        var dark = Image(mask, null, OverlayColor, raycast: true);
        // The hole only marks the place; its rim and the finger are drawn over the overlay.
        var hole = Rect("MaskImage", mask, Centre, Vector2.Zero, new Vector2(TutorialSprites.HoleSize, TutorialSprites.HoleSize));
        dark.hole = hole;
        var ring = Rect("Ring", mask, Centre, Vector2.Zero, hole.sizeDelta);
        Image(ring, "tutorial_ring");
        ring.gameObject.AddComponent<HoleRing>()._hole = hole;
        // Low on the ring's right and bobbing upward only, so it stays on screen round the bottom buttons.
        var finger = Rect("FingerImage", ring, Centre, new Vector2(78, -64), new Vector2(112, 112));
        Image(finger, "tutorial_finger");
        finger.TweenLocalMove(finger.localPosition + new Vector3(-14, 18, 0), 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetTarget(finger);
        mask.gameObject.SetActive(false);
        return (mask.gameObject, hole, finger.gameObject);
    }

    /// <summary>
    /// A black screen with a round hole, hidden until used: scaling the hole opens or closes the iris. The main
    /// scene opens with one (closed), the opening ends with one (open).
    /// </summary>
    public static (GameObject Mask, RectTransform Hole) Iris(Transform safe, string name, string holeName, float holeScale)
    {
        var iris = Stretch(name, safe);
        var black = Image(iris, null, Color.black, raycast: true);
        var hole = Rect(holeName, iris, Centre, Vector2.Zero, new Vector2(TutorialSprites.HoleSize, TutorialSprites.HoleSize));
        hole.localScale = new Vector3(holeScale);
        black.hole = hole;
        iris.gameObject.SetActive(false);
        return (iris.gameObject, hole);
    }

    private static GameObject Arrow()
    {
        var rt = Rect("TutorialArrowImage", null, Centre, Vector2.Zero, new Vector2(72, 90));
        Image(rt, "tutorial_arrow");
        return rt.gameObject;
    }
}
