namespace Pasture.Engine.UI;

/// <summary>The pointer's state over the user interface and the selected object (the focused text field).</summary>
public sealed class EventSystem
{
    private GameObject? _selected;

    private EventSystem() { }

    public static EventSystem current { get; private set; } = new();

    /// <summary>Movement in pixels after which a press turns into a drag and no longer clicks.</summary>
    public int pixelDragThreshold { get; set; } = 10;

    public GameObject? currentSelectedGameObject => _selected == null ? null : _selected;

    /// <summary>True when the pointer is over a graphic that takes the pointer, so world taps can ignore it.</summary>
    public bool IsPointerOverGameObject() => PointerRouter.IsOverUI();

    /// <summary>Moves the selection, telling the old and the new object.</summary>
    public void SetSelectedGameObject(GameObject? selected) => SetSelectedGameObject(selected, null);

    internal void SetSelectedGameObject(GameObject? selected, PointerEventData? data)
    {
        if (selected == null) selected = null;
        if (ReferenceEquals(selected, currentSelectedGameObject)) return;
        var old = currentSelectedGameObject;
        _selected = selected;
        if (old is not null) PointerRouter.Send<IDeselectHandler>(old, h => h.OnDeselect(data));
        if (selected is not null) PointerRouter.Send<ISelectHandler>(selected, h => h.OnSelect(data));
    }

    [StaticReset]
    internal static void Reset() => current = new EventSystem();
}
