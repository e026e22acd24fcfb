/*
 * Keeps a value and a size, both clamped to 0..1, and shows them by setting the handle's anchors
 * within its parent. Dragging converts pointer travel along the track into a new value, and
 * changes go through Set, which redraws and then notifies. A scroll view uses
 * SetValueWithoutNotify instead, so its own updates do not come back to it as input.
 */
namespace Pasture.Engine.UI;

public enum ScrollbarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>A bar whose handle shows the visible part of a scroll view; dragging the handle scrolls it.</summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private RectTransform? _handleRect;
    private Vector2 _dragStartLocal;
    private float _dragStartValue;

    public UIEvent<float> onValueChanged { get; private set; } = new();

    public RectTransform? handleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public ScrollbarDirection direction { get; set; } = ScrollbarDirection.LeftToRight;

    /// <summary>Position of the handle, 0 at the start of <see cref="direction"/>, 1 at its end.</summary>
    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>Length of the handle as a fraction of the bar.</summary>
    public float size
    {
        get => _size;
        set
        {
            _size = Mathf.Clamp01(value);
            UpdateVisuals();
        }
    }

    /// <summary>
    /// 0 is X and 1 is Y, matching the index UILayout.Get takes.
    /// </summary>
    private int Axis => direction is ScrollbarDirection.BottomToTop or ScrollbarDirection.TopToBottom ? 1 : 0;
    /// <summary>
    /// Anchors grow rightward and upward, so the two directions running the other way are mirrored.
    /// </summary>
    private bool Reversed => direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        v = Mathf.Clamp01(v);
        // An unchanged value, including one clamped back to the same end, neither redraws nor
        // notifies.
        if (v == _value) return;
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        if (_handleRect == null) return;
        // The handle's start travels only over the part it does not cover. Value 0.25 with size
        // 0.2 gives 0.25 * 0.8 = 0.2, so the anchors span 0.2 to 0.4; reversed, they span 0.6 to
        // 0.8.
        var start = (Reversed ? 1 - _value : _value) * (1 - _size);
        Vector2 min, max;
        if (Axis == 0)
        {
            min = new Vector2(start, 0);
            max = new Vector2(start + _size, 1);
        }
        else
        {
            min = new Vector2(0, start);
            max = new Vector2(1, start + _size);
        }
        if (min != _handleRect.anchorMin) _handleRect.anchorMin = min;
        if (max != _handleRect.anchorMax) _handleRect.anchorMax = max;
    }

    /// <summary>
    /// Drags are measured in the handle's parent because the anchors are fractions of that
    /// rectangle.
    /// </summary>
    private RectTransform Track => _handleRect?.parent as RectTransform ?? (RectTransform)transform;

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsInteractable()) return;
        Track.ScreenPointToLocal(eventData.pressPosition, out _dragStartLocal);
        _dragStartValue = _value;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsInteractable() || _size >= 1f) return;
        var track = Track;
        if (!track.ScreenPointToLocal(eventData.position, out var local)) return;
        // Free travel of the handle: a track of 200 with size 0.2 leaves 160, so moving the
        // pointer 40 changes the value by 0.25.
        var length = UILayout.Get(track.rect.size, Axis) * (1 - _size);
        if (length <= 0) return;
        var moved = UILayout.Get(local - _dragStartLocal, Axis) / length;
        // Counted from the value at the start of the drag, so after overshooting an end the handle
        // meets the pointer again on the way back.
        value = _dragStartValue + (Reversed ? -moved : moved);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        // Gives the clone its own listener list. Handlers added to the clone before this runs are
        // dropped, so subscribe afterwards.
        onValueChanged = new UIEvent<float>();
    }
}
