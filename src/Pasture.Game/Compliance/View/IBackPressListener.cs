/*
 * Lets a dialog report a back press without knowing its handler.
 */
namespace Pasture.Compliance.View;

public interface IBackPressListener
{
    void onBack();
}
