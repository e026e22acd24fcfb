using Pasture.Services.Native.StandIns;

namespace Pasture.Services.Payment;

/// <summary>
/// The wait overlay and the desktop store dialog, registered under the resource paths the payment layer loads.
/// Each has a canvas of its own, as both sit under plain scene objects; the dialog draws above the wait overlay.
/// </summary>
public static class PaymentPrefabs
{
    public const string ModelWait = "UI/_Brackwell_ModelWait";
    public const string FakeStoreDialogPath = "UI/_Brackwell_FakeStoreDialog";


    public static void EnsureRegistered()
    {
        if (!Resources.Exists(ModelWait)) Resources.RegisterPrefab(ModelWait, BuildWait);
        if (!Resources.Exists(FakeStoreDialogPath)) Resources.RegisterPrefab(FakeStoreDialogPath, BuildDialog);
    }

    private static GameObject BuildWait()
    {
        var root = OwnCanvas("_Brackwell_ModelWait", DeviceScreen.SortingOrder - 1);
        var dim = Stretch("Dim", root.transform);
        Image(dim, null, new Color(0f, 0f, 0f, 0.5f), raycast: true);
        Label(dim, "Text", "...", Centre, Vector2.Zero, new Vector2(200, 80), 48, LightText, outline: true);
        return root;
    }

    private static GameObject BuildDialog()
    {
        var root = OwnCanvas("_Brackwell_FakeStoreDialog", DeviceScreen.SortingOrder);
        Image(Stretch("Dim", root.transform), null, new Color(0.1f, 0.07f, 0.05f, 0.6f), raycast: true);
        var panel = Rect("DialogPanel", root.transform, Centre, Vector2.Zero, new Vector2(600, 400));
        Image(panel, "dialog_panel", raycast: true);
        var ribbon = Rect("Ribbon", panel, new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(440, 88));
        Image(ribbon, "title_ribbon");
        Label(panel, "DialogTitle", "Store", new Vector2(0.5f, 1f), new Vector2(0, -2), new Vector2(400, 60), 32, LightText, outline: true);
        var message = Label(panel, "DialogMessage", "", Centre, new Vector2(0, 40), new Vector2(540, 120), 26, DarkText);
        message.wrap = true;
        foreach (var (name, sprite, x, caption) in new[] { ("ButtonOK", "button_green", -130f, "OK"), ("ButtonCancel", "button_grey", 130f, "Cancel") })
        {
            // Listeners are added by the dialog when it wakes: a copy of a prefab starts without any.
            var button = Button(panel, name, sprite, Centre, new Vector2(x, -110), new Vector2(220, 96), static () => { });
            Label(button.transform, "Text", caption, Centre, new Vector2(0, 4), new Vector2(200, 70), 30, LightText, outline: true);
        }
        root.AddComponent<FakeStoreDialog>();
        return root;
    }

    private static GameObject OwnCanvas(string name, int sortingOrder)
    {
        var root = GameObject.CreateUI(name);
        root.AddComponent<Canvas>().sortingOrder = sortingOrder;
        root.AddComponent<CanvasScaler>();
        return root;
    }
}
