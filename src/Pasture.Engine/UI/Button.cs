namespace Pasture.Engine.UI;

/// <summary>A pressable control: click listeners, and press and release listeners for hold-to-repeat buttons.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; private set; } = new();

    /// <summary>Runs when the pointer goes down on the button.</summary>
    public UIEvent onPress { get; private set; } = new();

    /// <summary>Runs when a press that started on the button ends, wherever the pointer is.</summary>
    public UIEvent onRelease { get; private set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable()) return;
        onClick.Invoke();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (isPointerDown) onPress.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        var was = isPointerDown;
        base.OnPointerUp(eventData);
        if (was) onRelease.Invoke();
    }

    private bool IsActive() => isActiveAndEnabled;

    protected internal override void OnCloned()
    {
        base.OnCloned();
        // Listeners belong to the original's owner; a copy starts without any.
        onClick = new UIEvent();
        onPress = new UIEvent();
        onRelease = new UIEvent();
    }
}
