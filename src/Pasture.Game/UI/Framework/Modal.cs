namespace Pasture.UI.Framework;

/// <summary>
/// Base of every dialog. A dialog is a scene object under the "Modal" container: activating it opens it
/// (the panel pops in and the dialog goes on the close control's stack), closing deactivates it.
/// </summary>
public abstract class Modal : Behaviour
{
    public Frame _innerValue = new();

    /// <summary>Each dialog's reaction to being closed with its callback.</summary>
    public abstract void CloseCallBack();

    public void Close(bool callback)
    {
        if (_innerValue._closeButton != null)
        {
            _innerValue._closeButton.Close(callback);
            return;
        }
        if (callback) CloseCallBack();
        gameObject.SetActive(false);
    }

    /// <summary>
    /// Activates the dialog, also while its closing animation still runs: that animation would otherwise hide
    /// the dialog again just after it was opened anew.
    /// </summary>
    protected void Activate()
    {
        if (gameObject.activeSelf) gameObject.SetActive(false);
        gameObject.SetActive(true);
    }

    /// <summary>Puts the localized text of <paramref name="key"/> on a label the layout may have left out.</summary>
    protected static void SetText(Text? label, string key)
    {
        if (label != null) label.text = GameManager.Text(key);
    }

    protected override void OnEnable()
    {
        if (_innerValue._frame != null)
        {
            var t = _innerValue._frame.transform;
            Tweens.Kill(t);
            t.localScale = Vector3.One;
            Tweens.Sequence()
                .Append(t.TweenScale(1.1f, 0.1f))
                .Append(t.TweenScale(1f, 0.1f))
                .SetTarget(t);
        }
        if (_innerValue._closeButton != null)
        {
            _innerValue._closeButton.gameObject.SetActive(true);
            _innerValue._closeButton.AddModal(gameObject);
        }
    }
}
