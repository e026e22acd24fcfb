/*
 * Lays out the login-bonus card and connects it to LoginBonusModal. Build creates the dialog,
 * places the headline gift, adds the five day slots, and hands the modal its buttons, texts,
 * sprites and warning dialog. Slot draws one day and returns its hidden stamp for the modal to
 * reveal. What depends on the current day is set by the modal when it is enabled, so the texts and
 * icons given there are only start values.
 */
using Pasture.UI.DeviceTime;
using static Pasture.UI.Framework.RewardDialogKit;
using static Pasture.UI.Framework.DialogKit;

namespace Pasture.UI.LoginBonus;

/// <summary>The login-bonus card: the day's gift above a row of five stamp slots.</summary>
internal static class LoginBonusScreenBuilder
{
    private const int CycleDays = 5;

    public static void Build(Transform container, CloseButton close, UIManager ui, DeviceTimeWarningModal warning)
    {
        var modal = Dialog<LoginBonusModal>(container, DialogNames.LoginBonusModal, close, new Vector2(600, 720), out var frame);
        modal._titleText = Title(frame);
        modal._headlineText = Detail(frame, 214, 90);
        var gift = Rect("Headline", frame, Centre, new Vector2(0, 116), new Vector2(320, 100));
        Image(Rect("Glow", gift, Centre, new Vector2(-70, 0), new Vector2(130, 130)), "notice_glow");
        modal._headlineImage = Image(Rect("HeadlineImage", gift, Centre, new Vector2(-70, 0), new Vector2(86, 86)), "icon_diamond");
        modal._numText = Label(gift, "NumText", "x 30", Centre, new Vector2(60, 0), new Vector2(170, 70), 46, LightText, outline: true, alignment: TextAnchor.MiddleLeft);
        modal._numText.outlineColor = DarkOutline;
        // Both icons are loaded up front, so the modal can swap the headline image between
        // diamonds and tickets each time it opens.
        modal._diamondSprite = Sprite("icon_diamond");
        modal._ticketSprite = Sprite("icon_ticket");
        var card = Rect("Card", frame, Centre, new Vector2(0, -14), new Vector2(560, 150));
        Image(card, "dialog_panel_inner");
        // The stamps must be added in day order, because the modal uses the day number as the
        // index into the list.
        for (var day = 0; day < CycleDays; day++) modal._stamps.Add(Slot(card, day));
        TicketArea(frame, -150, ui, modal._offer);
        modal._offer._plainButton = PlainButton(frame, "ReceiveButton", "button_green", PlainX, modal.ReceiveLoginBonus, out modal._receiveText).gameObject;
        modal._offer._adButton = AdButton(frame, AdX, modal.OnClickAdMovie, out modal._x2Text).gameObject;
        modal._offer._warningModal = warning;
        // Copies the reference as it is now, so the UIManager must already have its login-bonus
        // button when Build runs.
        modal._loginBonusButton = ui._loginBonusButton;
    }

    /// <summary>One day of the card: its number, its gift, and the stamp that lands on it once collected.</summary>
    private static Image Slot(RectTransform card, int day)
    {
        // Slots lie 108 apart around the card's centre: day 0 at -216, day 2 at 0, day 4 at 216.
        // At 100 wide they leave gaps of 8 and span 532 of the card's 560.
        var slot = Rect("Day" + day, card, Centre, new Vector2(-216 + 108 * day, 0), new Vector2(100, 132));
        Image(slot, day == CycleDays - 1 ? "login_slot_last" : "login_slot");
        // The player sees days from 1, while the code counts from 0.
        Label(slot, "DayText", (day + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(60, 30), 24, LightText, outline: true);
        Image(Rect("Icon", slot, Centre, new Vector2(0, -4), new Vector2(52, 52)), day == LoginBonusModal.TicketDay ? "icon_ticket" : "icon_diamond");
        // Uses the modal's own GetPrice, so the amount on the slot and the plain amount paid can't
        // drift apart.
        var amount = Label(slot, "NumText", "x" + LoginBonusModal.GetPrice(day), new Vector2(0.5f, 0f), new Vector2(0, 22), new Vector2(90, 30), 24, DarkText);
        amount.bestFit = true;
        var stamp = Image(Rect("Stamp", slot, Centre, new Vector2(0, 0), new Vector2(96, 96)), "login_stamp");
        // Hidden at first; OnEnable shows it for days already collected, and Collect for the day
        // just claimed.
        stamp.gameObject.SetActive(false);
        return stamp;
    }
}
