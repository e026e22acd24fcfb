/*
 * Calls the game manager's RequestAuth from the first button, if there is a manager, and swaps in
 * the closing button once that call returns.
 */
namespace Pasture.UI.Tutorial;

/// <summary>Asks leave to send notifications.</summary>
public sealed class PushConfirmModal : ConsentModal
{
    protected override string TitleKey => "push_title";
    protected override string DetailKey => "push_detail";

    public override void OnClick()
    {
        AudioManager.PlaySe("click", -1);
        GameManager.Instance?.RequestAuth();
        ShowCloseButton();
    }
}
