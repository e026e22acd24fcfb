using Pasture.Engine.Core;
using Pasture.Engine.UI;

namespace Pasture.Services.Payment;

/// <summary>The wait overlay and the desktop store dialog, registered under the resource paths the payment layer loads.</summary>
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
        var root = GameObject.CreateUI("_Brackwell_ModelWait");
        var dim = GameObject.CreateUI("Dim", root.transform).AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.5f);
        var label = GameObject.CreateUI("Text", root.transform).AddComponent<Text>();
        label.text = "...";
        return root;
    }

    private static GameObject BuildDialog()
    {
        var root = GameObject.CreateUI("_Brackwell_FakeStoreDialog");
        var panel = GameObject.CreateUI("DialogPanel", root.transform);
        panel.AddComponent<Image>();
        GameObject.CreateUI("DialogTitle", panel.transform).AddComponent<Text>();
        GameObject.CreateUI("DialogMessage", panel.transform).AddComponent<Text>();
        foreach (var (name, caption) in new[] { ("ButtonOK", "OK"), ("ButtonCancel", "Cancel") })
        {
            var button = GameObject.CreateUI(name, panel.transform);
            button.AddComponent<Image>();
            GameObject.CreateUI("Text", button.transform).AddComponent<Text>().text = caption;
        }
        root.AddComponent<FakeStoreDialog>();
        return root;
    }
}
