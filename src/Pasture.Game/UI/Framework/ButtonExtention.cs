/*
 * Calls onLongPress at once when an interactable button is pressed, then lets Update add up frame
 * time and call it again at each full interval. Pointer-up and disabling both go through Release,
 * which ends the hold and clears the timer.
 */
namespace Pasture.UI.Framework;

/// <summary>A button that fires once on press and again every half second while held.</summary>
public sealed class ButtonExtention : Button
{
    public UIEvent onLongPress { get; private set; } = new();
    public float longPressIntervalSeconds = 0.5f;
    public float pressingSeconds;
    public bool isEnabledLongPress = true;
    public bool isPressing;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        onLongPress.Invoke();
        pressingSeconds = 0f;
        isPressing = true;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        Release();
    }

    protected override void Update()
    {
        if (!isPressing || !isEnabledLongPress) return;
        pressingSeconds += Time.deltaTime;
        if (pressingSeconds < longPressIntervalSeconds) return;
        onLongPress.Invoke();
        pressingSeconds = 0f;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Release();
    }

    private void Release()
    {
        pressingSeconds = 0f;
        // Turns repeating back on, so a listener that clears the flag stops only the current hold.
        isEnabledLongPress = true;
        isPressing = false;
    }
}
