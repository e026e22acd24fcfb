/*
 * Shows a modal purchase sheet and reports the player's choice through one of two callbacks. Show
 * builds the whole sheet in code under the device canvas and ties both buttons to the new
 * component. Either button ends in Close, which removes the sheet and runs the matching callback.
 * A dialog answers at most once.
 */
namespace Pasture.Services.Native.StandIns;

/// <summary>The pretend store's "buy this?" sheet over everything: the product, its price, Buy and Cancel.</summary>
public sealed class StoreConfirmDialog : Behaviour
{
    public const string ObjectName = "StoreDialog";

    private static readonly Color Dim = new(0.1f, 0.07f, 0.05f, 0.6f);

    private Action? _onBuy;
    private Action? _onCancel;
    private bool _closed;

    public string ProductText { get; private set; } = "";
    public string PriceText { get; private set; } = "";

    public static StoreConfirmDialog Show(string productName, string price, Action onBuy, Action onCancel)
    {
        var root = Stretch(ObjectName, DeviceScreen.Canvas());
        // The dimmed backdrop takes raycasts, so taps beside the frame do not reach the UI below
        // it.
        Image(root, null, Dim, raycast: true);
        var dialog = root.gameObject.AddComponent<StoreConfirmDialog>();
        dialog._onBuy = onBuy;
        dialog._onCancel = onCancel;
        dialog.ProductText = productName;
        dialog.PriceText = price;

        var frame = Rect("Frame", root, Centre, Vector2.Zero, new Vector2(600, 440));
        Image(frame, "dialog_panel", raycast: true);
        var ribbon = Rect("Title", frame, new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(440, 88));
        Image(ribbon, "title_ribbon");
        Label(ribbon, "Text", "Purchase", Centre, new Vector2(0, 4), new Vector2(400, 60), 32, LightText, outline: true);

        Label(frame, "Product", productName, Centre, new Vector2(0, 100), new Vector2(540, 50), 28, DarkText).bestFit = true;
        var priceLabel = Label(frame, "Price", price, Centre, new Vector2(0, 40), new Vector2(540, 56), 36, DarkText);
        priceLabel.fontStyle = FontStyle.Bold;
        Label(frame, "Note", "Test store: nothing is charged", Centre, new Vector2(0, -24), new Vector2(540, 40), 22, PanelOutline);

        // With a width of 220, centres at -130 and 130 span -240 to -20 and 20 to 240, which
        // leaves a gap of 40.
        ButtonWithCaption(frame, "BuyButton", "button_green", new Vector2(-130, -136), "Buy", dialog.OnClickBuy);
        ButtonWithCaption(frame, "CancelButton", "button_grey", new Vector2(130, -136), "Cancel", dialog.OnClickCancel);
        return dialog;
    }

    public void OnClickBuy() => Close(_onBuy);

    public void OnClickCancel() => Close(_onCancel);

    /// <summary>
    /// Destroy takes effect only at the end of the frame, so _closed is what stops a second tap:
    /// Buy and then Cancel in one frame runs only _onBuy. The flag is set before the callback, so a
    /// callback that closes again does nothing.
    /// </summary>
    private void Close(Action? then)
    {
        if (_closed) return;
        _closed = true;
        Destroy(gameObject);
        then?.Invoke();
    }

    private static void ButtonWithCaption(RectTransform frame, string name, string sprite, Vector2 position, string caption, Action onClick)
    {
        var button = Button(frame, name, sprite, Centre, position, new Vector2(220, 96), onClick);
        Label(button.transform, "Text", caption, Centre, new Vector2(0, 4), new Vector2(200, 70), 30, LightText, outline: true);
    }
}
