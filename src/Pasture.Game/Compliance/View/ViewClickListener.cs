namespace Pasture.Compliance.View;

/// <summary>A clickable area whose action is set by code.</summary>
public sealed class ViewClickListener : Behaviour
{
    public Action? OnViewClicked;

    public void FireClick() => OnViewClicked?.Invoke();
}
