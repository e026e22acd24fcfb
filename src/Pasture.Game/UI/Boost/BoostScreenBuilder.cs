/*
 * Builds the four reward dialogs and connects them to the HUD. Each helper creates a dialog,
 * stores its labels, images and buttons in the modal's fields and, where a video can be watched,
 * fills the modal's AdTicketOffer with its buttons and the clock warning. Build then gives the
 * HUD's fever button its result dialog and turns the HUD's 2x button into a Coin2xButton. The
 * UIManager must already hold those HUD buttons, since a missing one is skipped without an error.
 */
using Pasture.UI.DeviceTime;
using Pasture.World.Tap;
using static Pasture.UI.Framework.RewardDialogKit;
using static Pasture.UI.Framework.DialogKit;

namespace Pasture.UI.Boost;

/// <summary>The fever result, the double-coin offer with its HUD button, the movie bonus and the present.</summary>
internal static class BoostScreenBuilder
{
    /// <summary>
    /// Shared by all four dialogs, so the offsets in each helper below are laid out for this frame.
    /// </summary>
    private static readonly Vector2 Size = new(600, 720);

    /// <summary>
    /// The fever and double-coin dialogs are built before their HUD buttons are wired, because each
    /// button keeps a reference to its dialog.
    /// </summary>
    public static void Build(Transform container, CloseButton close, UIManager ui, DeviceTimeWarningModal warning)
    {
        var fever = FeverResult(container, close, ui, warning);
        var feverButton = ui._feverButton?.GetComponent<FeverButton>();
        // The button is given the game object, not the modal, so showing the result can rest on
        // activation: FeverResultModal does its counting and crediting in OnEnable.
        if (feverButton != null) feverButton._resultModal = fever.gameObject;
        var coin2x = Coin2x(container, close, ui, warning);
        Coin2xButton(ui, coin2x);
        MovieBonus(container, close, ui, warning);
        Present(container, close, warning);
    }

    /// <summary>
    /// The labels hold placeholders here; FeverResultModal.OnEnable writes the taps and amounts
    /// each time the dialog is shown.
    /// </summary>
    private static FeverResultModal FeverResult(Transform container, CloseButton close, UIManager ui, DeviceTimeWarningModal warning)
    {
        var modal = Dialog<FeverResultModal>(container, DialogNames.FeverResultModal, close, Size, out var frame);
        modal._resultText = Title(frame);
        var taps = Rect("TapNum", frame, Centre, new Vector2(0, 200), new Vector2(300, 90));
        Image(Rect("Icon", taps, Centre, new Vector2(-90, 0), new Vector2(80, 80)), "icon_hand");
        modal._tapNumText = Label(taps, "TapNumText", "0", Centre, new Vector2(40, 0), new Vector2(180, 80), 56, LightText, outline: true, alignment: TextAnchor.MiddleLeft);
        modal._tapNumText.outlineColor = DarkOutline;
        modal._coinText = Plate(frame, "CoinPlate", "icon_coin", new Vector2(0, 96), 400, RewardInk.Coin);
        modal._energyText = Plate(frame, "EnergyPlate", "icon_energy", new Vector2(0, 20), 400, RewardInk.Energy);
        modal._adText = Detail(frame, -66, 70);
        TicketArea(frame, -156, ui, modal._offer);
        // The video button stands in the centre because this dialog has no declining button beside
        // it; the reward is already credited when it opens.
        modal._offer._adButton = AdButton(frame, 0, modal.OnClickAdMovie, out modal._buttonText).gameObject;
        modal._offer._warningModal = warning;
        modal._offer._rewardImage = modal._coinText.transform;
        return modal;
    }

    private static Coin2xModal Coin2x(Transform container, CloseButton close, UIManager ui, DeviceTimeWarningModal warning)
    {
        var modal = Dialog<Coin2xModal>(container, DialogNames.Coin2xModal, close, Size, out var frame);
        modal._titleText = Title(frame);
        Gift(frame, "Image", 120, 220, "coin2x_badge");
        modal._detailText = Detail(frame, -58, 100);
        TicketArea(frame, -156, ui, modal._offer);
        modal._offer._plainButton = PlainButton(frame, "NoButton", "button_blue", PlainX, modal.CloseOnClick, out modal._noText).gameObject;
        modal._offer._adButton = AdButton(frame, AdX, modal.OnClickAdMovie, out modal._adText).gameObject;
        // Coin2xModal has no warning field of its own, and its Open reads the warning from the
        // offer, so it has to be set here.
        modal._offer._warningModal = warning;
        return modal;
    }

    /// <summary>The HUD's 2x button gets its time pill and its ready pill, and opens the offer.</summary>
    private static void Coin2xButton(UIManager ui, Coin2xModal modal)
    {
        // Without the HUD button there is nothing to attach to; the dialog still exists but has no
        // opener here.
        var host = ui._2xButton;
        if (host == null) return;
        var button = host.AddComponent<Coin2xButton>();
        var click = host.GetComponent<Button>()!;
        // Earlier click handlers are dropped first, so a click runs only Coin2xButton.OnClick.
        click.onClick.RemoveAllListeners();
        click.onClick.AddListener(button.OnClick);
        var timeBg = Rect("TimeBg", host.transform, new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(84, 24));
        Image(timeBg, "button_orange");
        button._timeText = Label(timeBg, "TimeText", "", Centre, Vector2.Zero, new Vector2(84, 24), 18, LightText, outline: true);
        // Both pills start hidden, and Coin2xButton then shows the one that fits the boost's
        // state. They share one position, so they must not be visible together.
        timeBg.gameObject.SetActive(false);
        var okBg = Rect("OkBg", host.transform, new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(84, 24));
        Image(okBg, "button_green");
        Image(Rect("AdImage", okBg, Centre, new Vector2(-16, 1), new Vector2(16, 22)), "window_button_ad");
        Label(okBg, "Text", "x2", Centre, new Vector2(12, 0), new Vector2(40, 24), 18, LightText, outline: true);
        okBg.gameObject.SetActive(false);
        // The bars sit where the button's own caption is; the ready bar carries the "x2" instead.
        host.transform.Find("Caption")?.gameObject.SetActive(false);
        button._timeBg = timeBg.gameObject;
        button._okBg = okBg.gameObject;
        // Coin2xButton paints the time pill with the orange sprite while the boost runs and with
        // the grey one while the player waits for the next.
        button._actionImage = Sprite("button_orange");
        button._coolImage = Sprite("button_grey");
        button._okImage = Sprite("button_green");
        button._modal = modal;
    }

    /// <summary>
    /// Builds the dialog for AdModal, which picks the letter picture, the amount and its colour in
    /// ShowGift when it opens, so the coin picture here is only a start.
    /// </summary>
    private static void MovieBonus(Transform container, CloseButton close, UIManager ui, DeviceTimeWarningModal warning)
    {
        var modal = Dialog<AdModal>(container, DialogNames.AdModal, close, Size, out var frame);
        modal._titleText = Title(frame);
        modal._detailText = Detail(frame, 214, 96);
        modal._coinImage = Gift(frame, "CoinImage", 56, 200, "letter_gift_c");
        modal._priceText = Amount(frame);
        TicketArea(frame, -160, ui, modal._offer);
        modal._offer._plainButton = PlainButton(frame, "NoButton", "button_blue", PlainX, modal.CloseOnClick, out modal._noText).gameObject;
        modal._offer._adButton = AdButton(frame, AdX, modal.OnClickAdMovie, out modal._adText).gameObject;
        modal._offer._warningModal = warning;
        modal._offer._rewardImage = modal._coinImage.transform;
        // Set on the modal as well as on the offer, because AdModal.Open passes the modal's own
        // field to OpenChecked.
        modal._warningModal = warning;
    }

    /// <summary>
    /// The present needs no video, so it has no ticket area and no offer, only a single centred
    /// button.
    /// </summary>
    private static void Present(Transform container, CloseButton close, DeviceTimeWarningModal warning)
    {
        var modal = Dialog<PresentModal>(container, DialogNames.PresentModal, close, Size, out var frame);
        modal._titleText = Title(frame);
        modal._detailText = Detail(frame, 214, 96);
        modal._coinImage = Gift(frame, "CoinImage", 40, 220, "letter_gift_c");
        modal._priceText = Amount(frame);
        PlainButton(frame, "OkButton", "button_green", 0, modal.OnClick, out modal._buttonText);
        modal._warningModal = warning;
    }

    /// <summary>The gift's amount under the letter, in the colour of its currency.</summary>
    private static Text Amount(RectTransform frame)
    {
        // Coin ink is the starting colour; GiftLetterModal.ShowGift switches it to energy ink when
        // the drawn gift is energy. Large amounts shrink from size 44 down to 20 to stay on one
        // plate.
        var text = Label(frame, "PriceText", "0", Centre, new Vector2(0, -84), new Vector2(480, 64), 44, RewardInk.Coin, outline: true);
        text.outlineColor = DarkOutline;
        text.bestFit = true;
        text.minFontSize = 20;
        return text;
    }
}
