namespace Pasture.UI.Framework;

/// <summary>The screen-wide blocker shown while the camera moves, so the HUD takes no taps.</summary>
public sealed class UiDisable : Behaviour
{
    public void On() => gameObject.SetActive(true);

    public void Off() => gameObject.SetActive(false);
}
