namespace Pasture.UI.Framework;

/// <summary>
/// The parts the reward dialogs share: the detail line, the gift on its sunburst, the amount plates, the skip-ticket
/// switch and the pair of buttons (take on the left, the video on the right).
/// </summary>
internal static class RewardDialogKit
{
    public static readonly Vector2 ButtonSize = new(250, 100);
    public const float ButtonY = -270f;
    public const float PlainX = -135f;
    public const float AdX = 135f;

    /// <summary>Where a reward flies from: the screen point of the part that shows it.</summary>
    public static Vector3 PositionOf(Component? part) => part != null ? part.transform.position : Vector3.Zero;

    public static Text Detail(RectTransform frame, float y, float height = 110)
    {
        var text = Label(frame, "DetailText", "", Centre, new Vector2(0, y), new Vector2(520, height), 26, DarkText);
        text.wrap = true;
        text.bestFit = true;
        text.minFontSize = 16;
        return text;
    }

    /// <summary>The picture on a soft sunburst; returns the picture.</summary>
    public static Image Gift(RectTransform frame, string name, float y, float size, string? sprite)
    {
        Image(Rect("Glow", frame, Centre, new Vector2(0, y), new Vector2(size * 1.35f, size * 1.35f)), "notice_glow");
        var image = Image(Rect(name, frame, Centre, new Vector2(0, y), new Vector2(size, size)), sprite);
        image.preserveAspect = true;
        return image;
    }

    /// <summary>An amount on a cream plate with the currency icon before it; returns the amount text.</summary>
    public static Text Plate(RectTransform frame, string name, string icon, Vector2 at, float width, Color ink)
    {
        var plate = Rect(name, frame, Centre, at, new Vector2(width, 64));
        Image(plate, "animal_count_plate");
        Image(Rect("Icon", plate, new Vector2(0, 0.5f), new Vector2(34, 2), new Vector2(48, 48)), icon);
        var amount = Label(plate, "Text", "0", Centre, new Vector2(22, 2), new Vector2(width - 80, 50), 32, ink, outline: true);
        amount.outlineColor = DarkOutline;
        amount.bestFit = true;
        amount.minFontSize = 18;
        return amount;
    }

    /// <summary>The skip-ticket switch, its label and the count of tickets, wired into <paramref name="offer"/>.</summary>
    public static void TicketArea(RectTransform frame, float y, UIManager ui, AdTicketOffer offer)
    {
        var area = Rect("Ticket", frame, Centre, new Vector2(0, y), new Vector2(540, 64));
        Image(area, "ticket_strip");
        var switchRt = Rect("TicketToggle", area, new Vector2(0, 0.5f), new Vector2(58, 0), new Vector2(86, 48));
        var track = Image(switchRt, "toggle_off", raycast: true);
        var knob = Image(Rect("Checkmark", switchRt, Centre, Vector2.Zero, new Vector2(86, 48)), "toggle_on");
        var toggle = switchRt.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = track;
        toggle.graphic = knob;
        var toggleObject = switchRt.gameObject;
        toggle.onValueChanged.AddListener(_ => ui.SetUseSkipTicket(toggleObject));
        var label = Label(area, "UseTicketText", "", Centre, new Vector2(10, 1), new Vector2(300, 44), 24, DarkText, alignment: TextAnchor.MiddleLeft);
        label.bestFit = true;
        label.minFontSize = 14;
        Image(Rect("TicketIcon", area, new Vector2(1, 0.5f), new Vector2(-104, 0), new Vector2(54, 54)), "icon_ticket");
        var count = Label(area, "TicketNumText", "x 0", new Vector2(1, 0.5f), new Vector2(-44, 1), new Vector2(72, 44), 26, DarkText, alignment: TextAnchor.MiddleLeft);
        count.bestFit = true;
        offer._ticket = area.gameObject;
        offer._ticketToggle = toggle;
        offer._useTicketText = label;
        offer._ticketNumText = count;
    }

    /// <summary>The video button: an orange pill with the film mark before its label.</summary>
    public static Button AdButton(RectTransform frame, float x, Action onClick, out Text label)
    {
        var button = UiFactory.Button(frame, "AdButton", "button_orange", Centre, new Vector2(x, ButtonY), ButtonSize, onClick);
        Image(Rect("AdImage", button.transform, new Vector2(0, 0.5f), new Vector2(40, 4), new Vector2(42, 57)), "window_button_ad");
        label = Label(button.transform, "Text", "", Centre, new Vector2(20, 4), ButtonSize - new Vector2(90, 24), 26, LightText, outline: true);
        label.bestFit = true;
        label.minFontSize = 14;
        return button;
    }

    public static Button PlainButton(RectTransform frame, string name, string sprite, float x, Action onClick, out Text label)
    {
        var button = UiFactory.Button(frame, name, sprite, Centre, new Vector2(x, ButtonY), ButtonSize, onClick);
        label = DialogKit.ButtonLabel(button);
        label.bestFit = true;
        label.minFontSize = 14;
        return button;
    }

    /// <summary>Puts the take button beside the video button while that one shows, else in the middle.</summary>
    public static void PlaceTakeButton(GameObject? take, bool adShown)
    {
        if (take?.transform is RectTransform rt) rt.anchoredPosition = new Vector2(adShown ? PlainX : 0, ButtonY);
    }
}
