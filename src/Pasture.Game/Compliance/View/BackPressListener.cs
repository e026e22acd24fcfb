/*
 * Adapts an optional action to the back-press interface; null does nothing.
 */
namespace Pasture.Compliance.View;

public sealed class BackPressListener(Action? onback) : IBackPressListener
{
    public void onBack() => onback?.Invoke();
}
