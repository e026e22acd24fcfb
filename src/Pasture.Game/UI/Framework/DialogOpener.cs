using System.Reflection;

namespace Pasture.UI.Framework;

/// <summary>
/// Opens a dialog of the "Modal" container by its object name through the dialog's own public Open, so a
/// button can be placed before its screen exists; a dialog missing from the scene is reported once.
/// </summary>
public static class DialogOpener
{
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    public static bool OpenByName(string dialogName, params object[] args)
    {
        var container = GameObject.Find("Modal");
        var dialog = container?.transform.Find(dialogName)?.gameObject;
        if (dialog is null)
        {
            if (Reported.Add(dialogName)) Log.Info($"[UIManager] {dialogName} is not in this scene");
            return false;
        }
        return Open(dialog, args);
    }

    /// <summary>Calls Open with <paramref name="args"/> on the dialog's component, or activates it when it has none.</summary>
    public static bool Open(GameObject? dialog, params object[] args)
    {
        if (dialog == null) return false;
        foreach (var component in dialog.GetComponents<Modal>())
        {
            var open = component.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .FirstOrDefault(m => m.Name == "Open" && Matches(m.GetParameters(), args));
            if (open is null) continue;
            open.Invoke(component, args);
            return true;
        }
        dialog.SetActive(true);
        return true;
    }

    private static bool Matches(ParameterInfo[] parameters, object[] args)
    {
        if (parameters.Length != args.Length) return false;
        for (var i = 0; i < args.Length; i++)
            if (!parameters[i].ParameterType.IsInstanceOfType(args[i])) return false;
        return true;
    }

    [StaticReset]
    internal static void Reset() => Reported.Clear();
}
