namespace Pasture.Compliance.View;

/// <summary>Binds a click action to a button or a clickable area, replacing earlier bindings.</summary>
internal static class ViewClicks
{
    public static void Bind(GameObject? target, Action action)
    {
        if (target == null) return;
        var area = target!.GetComponent<ViewClickListener>();
        if (area != null)
        {
            area!.OnViewClicked = action;
            return;
        }
        var button = target.GetComponent<Button>() ?? target.AddComponent<Button>();
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }
}
