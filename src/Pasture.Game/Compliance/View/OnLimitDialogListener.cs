/*
 * Turns two optional actions into a limit-notice listener; a null action ignores its button.
 */
namespace Pasture.Compliance.View;

public sealed class OnLimitDialogListener(Action? positive, Action? negative) : IOnLimitDialogListener
{
    public void onPositiveButtonClicked() => positive?.Invoke();
    public void onNegativeButtonClicked() => negative?.Invoke();
}
