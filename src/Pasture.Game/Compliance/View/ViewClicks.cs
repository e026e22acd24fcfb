using Pasture.Engine.Core;

namespace Pasture.Compliance.View;

/// <summary>Binds a click action to a view object, replacing earlier bindings.</summary>
internal static class ViewClicks
{
    public static void Bind(GameObject? target, Action action)
    {
        if (target == null) return;
        var listener = target!.GetComponent<ViewClickListener>() ?? target.AddComponent<ViewClickListener>();
        listener.OnViewClicked = action;
    }
}
