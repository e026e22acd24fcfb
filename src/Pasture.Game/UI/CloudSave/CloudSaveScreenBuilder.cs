/*
 * Lays out the cloud save dialog in code and hands each part to the CloudSaveModal fields that
 * drive it. Build makes the main window first, then the two confirmations through Confirm, the
 * notice panel and the busy cover, all under one frame. Labels start empty because the modal fills
 * them when it is enabled or a confirmation opens. Button presses go straight to the modal's
 * public methods.
 */
using Pasture.UI.DeviceTime;
using Pasture.UI.Loading;
using static Pasture.UI.Framework.DialogKit;

namespace Pasture.UI.CloudSave;

/// <summary>Builds the cloud save dialog: the last save time, save and load with their confirmations, a busy spinner and a notice panel.</summary>
public static class CloudSaveScreenBuilder
{
    /// <summary>
    /// Panel derives its size from this too, so a change here resizes the confirmations and the
    /// notice, while the positions inside them stay fixed.
    /// </summary>
    private static readonly Vector2 FrameSize = new(640, 620);

    public static CloudSaveModal Build(Transform container, CloseButton close, DeviceTimeWarningModal warning)
    {
        var modal = Dialog<CloudSaveModal>(container, "CloudSaveModal", close, FrameSize, out var frame);
        modal._titleText = Title(frame);
        modal._warningModal = warning;

        var window = Stretch("Window", frame);
        // The main content sits under its own object, apart from the title, so the modal can show
        // it as a whole.
        modal._window = window.gameObject;
        modal._noticeText = Wrapped(window, "NoticeText", new Vector2(0, 196), new Vector2(560, 80), 24);
        var plate = Rect("LastSave", window, Centre, new Vector2(0, 64), new Vector2(540, 150));
        Image(plate, "dialog_panel_inner");
        modal._timeLastSave = Label(plate, "TimeLastSave", "", Centre, new Vector2(0, 34), new Vector2(500, 40), 24, DarkText);
        modal._dateTimeText = Label(plate, "DateTimeText", "", Centre, new Vector2(0, -22), new Vector2(500, 52), 32, DarkText);
        // Save and load are 250 wide with centres at -140 and 140, so they span -265 to -15 and 15
        // to 265, leaving a gap of 30.
        modal._saveText = ButtonLabel(Button(window, "SaveButton", "button_green", Centre, new Vector2(-140, -150), new Vector2(250, 100), modal.OnClickSaveConfirm));
        var load = Button(window, "LoadButton", "button_blue", Centre, new Vector2(140, -150), new Vector2(250, 100), modal.OnClickLoadConfirm);
        // A load button that cannot be pressed yet is greyed out.
        load.colors = load.colors with { disabledColor = new Color(0.62f, 0.62f, 0.62f, 1f) };
        modal._loadButton = load;
        modal._loadText = ButtonLabel(load);

        // The labels are passed as out arguments straight into the modal's fields, which works
        // only while those are fields and not properties. The argument order must match Confirm,
        // since all six have the same type and a swap would still compile.
        var save = Confirm(frame, "ConfirmWindow", modal.OnClickSave, modal.OnClickCancel, out modal._titleConfirmText, out modal._saveConfirmText,
            out modal._timeLastSaveConfirm, out modal._dateTimeConfirmText, out modal._saveYesText, out modal._saveNoText);
        modal._confirmWindow = save;
        var loadConfirm = Confirm(frame, "LoadConfirmWindow", modal.OnClickLoad, modal.OnClickLoadCancel, out modal._titleLoadConfirmText, out modal._loadConfirmText,
            out modal._timeLoadLastSaveConfirm, out modal._dateTimeLoadConfirmText, out modal._loadYesText, out modal._loadNoText);
        modal._loadConfirmWindow = loadConfirm;

        var notice = Panel(frame, "WarningPanel");
        modal._text = Wrapped(notice, "Text", new Vector2(0, 50), new Vector2(520, 200), 26);
        modal._okText = ButtonLabel(Button(notice, "OkButton", "button_green", Centre, new Vector2(0, -140), new Vector2(240, 96), modal.CloseWarning));
        // Not switched off here, unlike the confirmations; the modal's OnEnable hides it before
        // the dialog is used.
        modal._modal = notice.gameObject;

        var busy = Stretch("Loading", frame);
        // The tinted image stretches over the frame and takes raycasts, so the buttons beneath
        // cannot be pressed while the spinner shows.
        Image(busy, null, new Color(0.1f, 0.07f, 0.05f, 0.35f), raycast: true);
        var spinner = Image(Rect("Spinner", busy, Centre, Vector2.Zero, new Vector2(120, 120)), "loading_spinner");
        LoadingModal.Spin(spinner.transform);
        // Starts hidden; the modal's ShowBusy and HideBusy switch it from then on.
        busy.gameObject.SetActive(false);
        modal._loading = busy.gameObject;
        return modal;
    }

    /// <summary>
    /// Both confirmations share this layout and differ only in name and handlers. The panel is
    /// returned inactive, and the modal activates it after setting its texts.
    /// </summary>
    private static GameObject Confirm(RectTransform frame, string name, Action yes, Action no, out Text? title, out Text? detail, out Text? timeLabel, out Text? time, out Text? yesText, out Text? noText)
    {
        var panel = Panel(frame, name);
        title = Label(panel, "Title", "", Centre, new Vector2(0, 190), new Vector2(520, 56), 32, DarkText);
        detail = Wrapped(panel, "Detail", new Vector2(0, 112), new Vector2(560, 90), 24);
        timeLabel = Label(panel, "TimeLastSave", "", Centre, new Vector2(0, 36), new Vector2(500, 40), 24, DarkText);
        time = Label(panel, "DateTime", "", Centre, new Vector2(0, -12), new Vector2(500, 50), 30, DarkText);
        yesText = ButtonLabel(Button(panel, "YesButton", "button_green", Centre, new Vector2(-130, -140), new Vector2(240, 96), yes));
        noText = ButtonLabel(Button(panel, "NoButton", "button_orange", Centre, new Vector2(130, -140), new Vector2(240, 96), no));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>A cream panel over the whole dialog body that takes every tap.</summary>
    private static RectTransform Panel(RectTransform frame, string name)
    {
        // With the frame at 640 by 620 the panel is 600 by 500. Moved down by 20, it reaches from
        // -270 to 230 around the frame's centre, leaving 80 free above for the title and 40 below.
        var panel = Rect(name, frame, Centre, new Vector2(0, -20), FrameSize - new Vector2(40, 120));
        Image(panel, "dialog_panel", raycast: true);
        return panel;
    }

    private static Text Wrapped(Transform parent, string name, Vector2 at, Vector2 size, int fontSize)
    {
        var text = Label(parent, name, "", Centre, at, size, fontSize, DarkText);
        // Label is given no wrapping option here, so it is switched on afterwards for the longer
        // texts.
        text.wrap = true;
        return text;
    }
}
