/*
 * Receives the answer to a limit notice, one method per button.
 */
namespace Pasture.Compliance.View;

public interface IOnLimitDialogListener
{
    void onPositiveButtonClicked();
    void onNegativeButtonClicked();
}
