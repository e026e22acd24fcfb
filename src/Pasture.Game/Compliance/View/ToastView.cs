/*
 * Shows a message that removes itself: show fades it in, and a coroutine on the root object then
 * waits and dismisses it.
 */
using System.Collections;

namespace Pasture.Compliance.View;

/// <summary>A short message that fades in, stays 3.6 s of real time and fades away.</summary>
public sealed class ToastView : BaseDialog
{
    public Text? tv_title;
    public string m_title = "";

    protected override void onCreateView() => gameObject.SetActive(false);

    public void setup(string title)
    {
        m_title = title ?? "";
        if (tv_title != null) tv_title.text = m_title;
        // Fade completes at once when the alpha already equals its target, so starting from 0
        // ensures a visible fade-in.
        canvasGroup.alpha = 0f;
    }

    public override void show()
    {
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        FadeInAsync(() =>
        {
            canvasGroup.interactable = true;
            ZEVRoot.GetInstance().StartCoroutine(DismissLater());
        });
    }

    private IEnumerator DismissLater()
    {
        yield return new WaitForSecondsRealtime(3.6f);
        // The coroutine runs on the root and can outlive the toast.
        if (this != null) dismiss(true);
    }
}
