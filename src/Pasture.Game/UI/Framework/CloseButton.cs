using Pasture.World.Tutorial;

namespace Pasture.UI.Framework;

/// <summary>The one close control the dialogs share; it keeps the stack of open dialogs, the top one last.</summary>
public sealed class CloseButton : Behaviour
{
    // Steps where the tutorial waits for the player inside a dialog.
    private static readonly int[] TutorialLockedSteps = [TutorialStep.FirstFarmOpen, TutorialStep.FarmLevelUp, TutorialStep.FirstAnimalDeploy, TutorialStep.FarmGradeUp];

    public List<GameObject> _modals = [];

    /// <summary>The world-input object: off while any dialog is open so taps do not reach the farm.</summary>
    public GameObject? _screenInput;

    public void AddModal(GameObject modal)
    {
        ArgumentNullException.ThrowIfNull(modal);
        // A dialog already listed keeps its place, but the control is still moved to it.
        if (!_modals.Contains(modal))
        {
            _modals.Add(modal);
            if (_screenInput != null) _screenInput.SetActive(false);
        }
        var frame = modal.transform.Find("Frame") as RectTransform;
        var panel = modal.GetComponent<Modal>()?._innerValue._frame;
        if (frame is null || transform is not RectTransform self) return;
        var y = panel != null ? panel.transform.localPosition.Y : 0f;
        var size = frame.sizeDelta;
        // A 600 x 800 frame with its panel at y 20 gives (270, 390).
        self.anchoredPosition = new Vector2(size.X * 0.5f - 30f, size.Y * 0.5f - 30f + y);
    }

    public void CloseOnClick()
    {
        AudioManager.PlaySe("cancel", -1);
        Close(true);
    }

    public void Close(bool callback)
    {
        // Refuses before anything is popped, so calls from code are blocked too and no callback
        // runs.
        if (Array.IndexOf(TutorialLockedSteps, DataManager.Instance.GetTutorialState()) >= 0) return;
        if (_modals.Count == 0) return;
        var top = _modals[^1];
        // Popped before the callback, so a dialog opened there lands on top and is counted by the
        // empty check below.
        _modals.RemoveAt(_modals.Count - 1);
        var modal = top.GetComponent<Modal>();
        if (callback) modal?.CloseCallBack();
        var frame = modal?._innerValue._frame;
        if (frame == null)
        {
            top.SetActive(false);
        }
        else
        {
            var t = frame.transform;
            // Stops an opening animation still running, which would compete for the same scale.
            Tweens.Kill(t);
            t.TweenScale(0f, 0.1f).OnComplete(() =>
            {
                top.SetActive(false);
                // Restored only after hiding, so the panel does not flash back at full size.
                t.localScale = Vector3.One;
            });
        }
        if (_modals.Count == 0)
        {
            if (_screenInput != null) _screenInput.SetActive(true);
            gameObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        transform.localScale = new Vector3(0.4f);
        transform.TweenScale(1f, 0.2f);
    }
}
