/*
 * Builds the notice with empty texts, which SaveNoticeModal.Open fills, and starts the watcher
 * that decides when to show it.
 */
namespace Pasture.UI.SaveNotice;

/// <summary>The damaged-save notice in the "Modal" container and the watcher that opens it.</summary>
internal static class SaveNoticeScreenBuilder
{
    public static SaveNoticeModal Build(Transform container, CloseButton close)
    {
        var modal = DialogKit.Dialog<SaveNoticeModal>(container, "SaveNoticeModal", close, new Vector2(640, 560), out var frame);
        modal._titleText = DialogKit.Title(frame);
        modal._text = Label(frame, "Text", "", Centre, new Vector2(0, 30), new Vector2(560, 330), 24, DarkText);
        modal._text.wrap = true;
        modal._buttonText = DialogKit.ButtonLabel(Button(frame, "OkButton", "button_green", Centre, new Vector2(0, -196), new Vector2(240, 96), modal.OnClick));
        // The watcher sits on the container and not on the dialog, so its Start does not depend on
        // the dialog being active.
        container.gameObject.AddComponent<SaveNoticeWatcher>()._modal = modal;
        return modal;
    }
}
