/*
 * Creates the dialog under the type name by which TenraAdModal.OpenIfDue looks it up, and stores
 * the button whose image LoadPicture replaces.
 */
namespace Pasture.Services.Promo;

/// <summary>Builds the developer's picture-ad dialog under the "Modal" container.</summary>
public static class TenraAdModalBuilder
{
    public static TenraAdModal Build(Transform container, CloseButton close)
    {
        // The dialog is 700 by 841, leaving 20 around the centred button.
        var modal = DialogKit.Dialog<TenraAdModal>(container, nameof(TenraAdModal), close,
            new Vector2(TenraAdModal.ImageWidth + 40, TenraAdModal.ImageHeight + 40), out var frame);
        var button = Button(frame, "Button", "webview_item_frame", Centre, Vector2.Zero,
            new Vector2(TenraAdModal.ImageWidth, TenraAdModal.ImageHeight), modal.OnClick);
        modal._button = button.gameObject;
        return modal;
    }
}
