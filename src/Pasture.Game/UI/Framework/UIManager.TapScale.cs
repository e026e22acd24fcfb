using Pasture.World.Tutorial;

namespace Pasture.UI.Framework;

// The small toggle that switches the tap button between its small and its wide form.
public sealed partial class UIManager
{
    /// <summary>
    /// The wide form fills the room between the screen's left edge and the menu column (the menu starts 104 units
    /// from the right edge), so the camera and settings buttons stay uncovered; it sits this far left of the
    /// small form's place and 50 higher.
    /// </summary>
    public static readonly Vector2 WideTapSize = new(560, 219);
    public static readonly Vector2 WideTapShift = new(-60, 50);

    /// <summary>
    /// Where the three buttons under the wide form come to rest, left to right (inventions, animals, farm), 240
    /// higher: side by side, clear of the menu column and of the level-up card beside them.
    /// </summary>
    public static readonly float[] WideRowX = [-260, -105, 50];

    public void ScaleOnClick()
    {
        var data = DataManager.Instance;
        if (data.GetTutorialState() == TutorialStep.TapScaleHint) data.AddTutorialState();
        if (data.GetTutorialState() is TutorialStep.FarmListLevelUpOpen or TutorialStep.TapPractice or TutorialStep.AnimalListFirstOpen) return;
        AudioManager.PlaySe("click", -1);
        if (_tapButton == null || _tapScaleButton == null) return;
        var tap = (RectTransform)_tapButton.transform;
        var toggle = (RectTransform)_tapScaleButton.transform;
        var tapImage = _tapButton.GetComponent<Image>();
        var toggleImage = _tapScaleButton.GetComponent<Image>();
        if (_tapButtonScale)
        {
            SetSprite(tapImage, "main_tap_s");
            SetSprite(toggleImage, "main_tap_size_0");
            tap.TweenSizeDelta(new Vector2(170, 170), 0.5f);
            tap.TweenAnchorPos(_tapButtonPos, 0.5f);
            toggle.TweenAnchorPos(_tapScaleButtonPos, 0.5f);
            Tweens.DelayedCall(0.2f, () =>
            {
                MoveBack(_baseFarmButton, _baseFarmButtonPos);
                MoveBack(_freeAnimalButton, _freeAnimalButtonPos);
                MoveBack(_inventionButton, _inventionButtonPos);
            });
        }
        else
        {
            SetSprite(tapImage, "main_tap_l");
            SetSprite(toggleImage, "main_tap_size_1");
            Tweens.Sequence().AppendInterval(0.1f)
                .Append(tap.TweenSizeDelta(WideTapSize, 0.5f))
                .Join(tap.TweenAnchorPos(_tapButtonPos + WideTapShift, 0.5f))
                .SetTarget(tap);
            toggle.TweenAnchorPos(_tapScaleButtonPos + new Vector2(0, 90), 0.5f);
            var lift = new Vector2(0, 240);
            SlideIn(_baseFarmButton, new Vector2(1000, _baseFarmButtonPos.Y) + lift, new Vector2(WideRowX[2], _baseFarmButtonPos.Y) + lift);
            SlideIn(_freeAnimalButton, new Vector2(-1000, _freeAnimalButtonPos.Y) + lift, new Vector2(WideRowX[1], _freeAnimalButtonPos.Y) + lift);
            SlideIn(_inventionButton, new Vector2(-1140, _inventionButtonPos.Y) + lift, new Vector2(WideRowX[0], _inventionButtonPos.Y) + lift);
        }
        _tapScaleButton.interactable = false;
        _tapButtonScale = !_tapButtonScale;
        Invoke(nameof(ActiveTapScaleButton), 0.6f);
    }

    private void ActiveTapScaleButton()
    {
        if (_tapScaleButton != null) _tapScaleButton.interactable = true;
    }

    private void SetSprite(Image? image, string sprite)
    {
        // A missing atlas or sprite keeps the current picture instead of blanking it.
        if (image != null && _atlas?.GetSprite(sprite) is { } s) image.sprite = s;
    }

    private static void MoveBack(GameObject? button, Vector2 rest)
    {
        if (button?.transform is RectTransform rt) rt.TweenAnchorPos(rest, 0.5f);
    }

    private void SlideIn(GameObject? button, Vector2 jumpTo, Vector2 slideTo)
    {
        if (button?.transform is not RectTransform rt) return;
        var dip = new Vector2(_tapScaleButtonPos.X, -100);
        // Dips to the toggle's x in 0.1 s, jumps unanimated to the far point, then slides in for
        // 0.4 s.
        Tweens.Sequence()
            .Append(rt.TweenAnchorPos(dip, 0.1f))
            .AppendCallback(() => rt.anchoredPosition = jumpTo)
            .Append(rt.TweenAnchorPos(slideTo, 0.4f))
            .SetTarget(rt);
    }
}
