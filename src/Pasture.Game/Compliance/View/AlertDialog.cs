/*
 * Asks a question with a confirm button and an optional cancel button. The object hides itself on
 * creation; setup then fills in the texts and handlers, and the inherited show fades it in. Either
 * answer runs its handler and then dismisses the dialog, which destroys it after the fade.
 */
namespace Pasture.Compliance.View;

/// <summary>A yes/no question over the kit's dialogs.</summary>
public sealed class AlertDialog : BaseDialog
{
    public Text? tv_title;
    public Text? tv_message;
    public GameObject? bt_confirm;
    public GameObject? bt_cancel;
    public string m_title = "";
    public string m_message = "";
    public string m_bt1 = "";
    public string m_bt2 = "";
    public Action? m_onPositiveClicked;
    public Action? m_onNegativeClicked;

    protected override void onCreateView() => gameObject.SetActive(false);

    public void setup(string title, string message, string bt1, string bt2, Action? onPositiveClicked, Action? onNegativeClicked)
    {
        m_title = title ?? "";
        m_message = message ?? "";
        m_bt1 = bt1 ?? "";
        m_bt2 = bt2 ?? "";
        m_onPositiveClicked = onPositiveClicked;
        m_onNegativeClicked = onNegativeClicked;
        // A null negative handler hides the cancel button; an empty one keeps it.
        if (bt_cancel != null) bt_cancel.SetActive(onNegativeClicked is not null);
        if (tv_title != null) tv_title.text = m_title;
        if (tv_message != null) tv_message.text = m_message;
        bt_confirm?.GetComponent<UIMarker>()?.setText(m_bt1);
        // The handler runs before dismiss, so it still finds the dialog alive.
        ViewClicks.Bind(bt_confirm, () =>
        {
            m_onPositiveClicked?.Invoke();
            dismiss(true);
        });
        ViewClicks.Bind(bt_cancel, () =>
        {
            m_onNegativeClicked?.Invoke();
            dismiss(true);
        });
    }
}
