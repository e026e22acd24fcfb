/*
 * Moves a content rectangle inside a viewport in response to drags, the wheel, linked scrollbars
 * and normalized positions set by callers. These write the content's anchoredPosition at once;
 * LateUpdate then springs or coasts it, compares it with the position of the previous pass and, if
 * it differs, updates the bars and raises onValueChanged. Limits come from _viewBounds and
 * _contentBounds, which are only as fresh as the last UpdateBounds call, so that must run before
 * CalculateOffset. Bars are written without notification, so a bar that moved the content does not
 * set off another round.
 */
namespace Pasture.Engine.UI;

public enum MovementType
{
    /// <summary>
    /// CalculateOffset returns zero for this mode, so the content is neither stopped nor pulled
    /// back.
    /// </summary>
    Unrestricted,

    /// <summary>The content may be pulled past its ends and springs back.</summary>
    Elastic,

    /// <summary>
    /// Dragging, wheel and coasting add the whole offset at once, so the content stops dead at its
    /// ends.
    /// </summary>
    Clamped,
}

/// <summary>
/// A scroll view: dragging moves <see cref="content"/> inside <see cref="viewport"/>, with elastic ends and
/// inertia; the wheel scrolls too. The content is expected to be a direct, unscaled child of the viewport.
/// </summary>
public class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private Scrollbar? _verticalScrollbar;
    private Scrollbar? _horizontalScrollbar;
    /// <summary>
    /// In units per second: sampled from the content's movement during a drag, then spent by
    /// LateUpdate after release.
    /// </summary>
    private Vector2 _velocity;
    private bool _dragging;
    /// <summary>
    /// With _contentStart, the fixed reference of a drag. OnDrag works from both instead of adding
    /// up steps, so rubber damping is never applied to its own result.
    /// </summary>
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStart;
    /// <summary>
    /// Content position at the end of the last LateUpdate; meaningless until _hasPrevious is set.
    /// </summary>
    private Vector2 _previousPosition;
    private bool _hasPrevious;
    private Rect _viewBounds;
    /// <summary>
    /// Measured in the viewport's local units and widened when the content is short. It goes stale
    /// as soon as the content moves.
    /// </summary>
    private Rect _contentBounds;

    public RectTransform? content { get; set; }

    public RectTransform viewport
    {
        get => _viewport ?? (RectTransform)transform;
        set => _viewport = value;
    }

    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back from past an end.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float scrollSensitivity { get; set; } = 40f;

    public Vector2 velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool isDragging => _dragging;

    /// <summary>
    /// Raised from LateUpdate, so several moves within one frame give a single call. The values
    /// leave 0..1 while the content is pulled past an end.
    /// </summary>
    public UIEvent<Vector2> onValueChanged { get; private set; } = new();

    public Scrollbar? verticalScrollbar
    {
        get => _verticalScrollbar;
        set
        {
            // The old bar is unsubscribed first; otherwise it would go on moving this content.
            _verticalScrollbar?.onValueChanged.RemoveListener(SetVerticalFromBar);
            _verticalScrollbar = value;
            value?.onValueChanged.AddListener(SetVerticalFromBar);
            // Does nothing before the component is awake or while there is no content; the first
            // LateUpdate with content fills the bars in then.
            UpdateScrollbars(Vector2.Zero);
        }
    }

    public Scrollbar? horizontalScrollbar
    {
        get => _horizontalScrollbar;
        set
        {
            _horizontalScrollbar?.onValueChanged.RemoveListener(SetHorizontalFromBar);
            _horizontalScrollbar = value;
            value?.onValueChanged.AddListener(SetHorizontalFromBar);
            UpdateScrollbars(Vector2.Zero);
        }
    }

    /// <summary>0 = left/bottom end shown, 1 = right/top end shown.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>
    /// The bar's value is used as it is, and 1 means the top, so a BottomToTop bar has its handle
    /// at the top when the top of the content shows.
    /// </summary>
    private void SetVerticalFromBar(float v) => SetNormalized(v, 1);
    private void SetHorizontalFromBar(float v) => SetNormalized(v, 0);

    /// <summary>
    /// Divides the length hidden before the view's start by the total hidden length. With a view
    /// from 0 to 100 and content from -50 to 250, 200 units are hidden and the result is 50 / 200 =
    /// 0.25.
    /// </summary>
    private float GetNormalized(int axis)
    {
        UpdateBounds();
        var c = axis == 0 ? (_contentBounds.xMin, _contentBounds.width) : (_contentBounds.yMin, _contentBounds.height);
        var v = axis == 0 ? (_viewBounds.xMin, _viewBounds.width) : (_viewBounds.yMin, _viewBounds.height);
        var hidden = c.Item2 - v.Item2;
        // With nothing hidden the division would blow up, so the answer is one end or the other,
        // depending on whether the content is shifted toward the minimum side.
        if (hidden <= 1e-3f) return v.Item1 > c.Item1 + 1e-3f ? 1f : 0f;
        return (v.Item1 - c.Item1) / hidden;
    }

    /// <summary>
    /// Inverse of GetNormalized: finds where the content's minimum edge must lie and shifts by the
    /// difference. The value is not clamped, so one outside 0..1 places the content past an end.
    /// </summary>
    private void SetNormalized(float value, int axis)
    {
        if (content == null) return;
        UpdateBounds();
        var cMin = axis == 0 ? _contentBounds.xMin : _contentBounds.yMin;
        var hidden = axis == 0 ? _contentBounds.width - _viewBounds.width : _contentBounds.height - _viewBounds.height;
        var vMin = axis == 0 ? _viewBounds.xMin : _viewBounds.yMin;
        var targetMin = vMin - value * hidden;
        var shift = targetMin - cMin;
        // Tiny shifts are dropped before the velocity is cleared, so setting the current position
        // again does not stop coasting.
        if (MathF.Abs(shift) < 0.01f) return;
        var p = content.anchoredPosition;
        // The shift is in viewport units but is added to anchoredPosition, which is why the
        // content must be a direct, unscaled child.
        content.anchoredPosition = axis == 0 ? p with { X = p.X + shift } : p with { Y = p.Y + shift };
        _velocity = axis == 0 ? _velocity with { X = 0 } : _velocity with { Y = 0 };
        UpdateBounds();
    }

    /// <summary>Viewport and content rectangles in the viewport's local units; short content counts as full height.</summary>
    private void UpdateBounds()
    {
        var view = viewport;
        UILayout.SyncAncestors(view);
        _viewBounds = view.rect;
        if (content == null)
        {
            _contentBounds = _viewBounds;
            return;
        }
        var c = content;
        c.Resolve(view.rect.size, view.PivotOf, true);
        // Takes content-local points through world space into the viewport's local space, so both
        // rectangles can be compared directly.
        var m = c.localToWorldMatrix * view.worldToLocalMatrix;
        var b = UILayout.Bounds(c.rect, m);
        var pivot = c.PivotOf;
        var min = b.min;
        var max = b.max;
        // Short content is padded to the view's size, shared out by its pivot. Content 40 high in
        // a view of 100 with pivot Y 1 gets all 60 units below it, so it rests against the top.
        for (var axis = 0; axis < 2; axis++)
        {
            var excess = UILayout.Get(_viewBounds.size, axis) - UILayout.Get(b.size, axis);
            if (excess <= 0) continue;
            if (axis == 0)
            {
                min.X -= excess * pivot.X;
                max.X += excess * (1 - pivot.X);
            }
            else
            {
                min.Y -= excess * pivot.Y;
                max.Y += excess * (1 - pivot.Y);
            }
        }
        _contentBounds = Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>How far the content (moved by <paramref name="delta"/>) must move back to sit inside its limits.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted) return offset;
        // The bounds describe the current position, so a planned move is tested by passing its
        // delta, without moving the content.
        var min = _contentBounds.min + delta;
        var max = _contentBounds.max + delta;
        if (horizontal)
        {
            // A gap at the left gives a negative offset, one at the right a positive one. Content
            // ending at 50 in a view ending at 100 gives +50.
            if (min.X > _viewBounds.xMin) offset.X = _viewBounds.xMin - min.X;
            else if (max.X < _viewBounds.xMax) offset.X = _viewBounds.xMax - max.X;
        }
        if (vertical)
        {
            if (max.Y < _viewBounds.yMax) offset.Y = _viewBounds.yMax - max.Y;
            else if (min.Y > _viewBounds.yMin) offset.Y = _viewBounds.yMin - min.Y;
        }
        return offset;
    }

    /// <summary>
    /// Turns a pull past the end into a smaller one that grows ever more slowly and stays below
    /// viewSize. For a view of 100, a pull of 100 gives (1 - 1 / 1.55) * 100, about 35.5.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button != PointerButton.Left || content == null || !isActiveAndEnabled) return;
        UpdateBounds();
        // From the press point, so the content stays under the finger once the drag threshold is passed.
        viewport.ScreenPointToLocal(eventData.pressPosition, out _pointerStartLocal);
        _contentStart = content.anchoredPosition;
        // Grabbing the content stops any coasting or spring motion left from before.
        _velocity = Vector2.Zero;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_dragging || content == null) return;
        if (!viewport.ScreenPointToLocal(eventData.position, out var local)) return;
        UpdateBounds();
        var current = content.anchoredPosition;
        var position = _contentStart + (local - _pointerStartLocal);
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        var offset = CalculateOffset(position - current);
        // Puts the content exactly at its limit. Elastic mode then subtracts the damped offset,
        // which moves it back out in the direction of the pull.
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.height);
        }
        SetContentPosition(position);
    }

    /// <summary>
    /// The velocity is kept, so LateUpdate carries on with the speed sampled during the drag.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (content == null || !isActiveAndEnabled) return;
        UpdateBounds();
        var wheel = eventData.scrollDelta;
        // A one-way list scrolls along its own axis with either wheel.
        if (vertical && !horizontal && MathF.Abs(wheel.X) > MathF.Abs(wheel.Y)) wheel = new Vector2(0, wheel.X);
        if (horizontal && !vertical && MathF.Abs(wheel.Y) > MathF.Abs(wheel.X)) wheel = new Vector2(wheel.Y, 0);
        // The content moves against the wheel's sign: a Y step of 1 at sensitivity 40 lowers it by
        // 40 and reveals what is above.
        var delta = new Vector2(horizontal ? -wheel.X : 0, vertical ? -wheel.Y : 0) * scrollSensitivity;
        var position = content.anchoredPosition + delta;
        // Elastic overshoot is left alone here, since LateUpdate springs it back.
        if (movementType == MovementType.Clamped) position += CalculateOffset(delta);
        SetContentPosition(position);
    }

    private void SetContentPosition(Vector2 position)
    {
        if (content == null) return;
        // Locked axes keep their present coordinate, whatever the caller worked out.
        if (!horizontal) position.X = content.anchoredPosition.X;
        if (!vertical) position.Y = content.anchoredPosition.Y;
        if (position != content.anchoredPosition) content.anchoredPosition = position;
        UpdateBounds();
    }

    protected override void LateUpdate()
    {
        if (content == null) return;
        UpdateBounds();
        var dt = Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // A zero dt is kept out because SmoothDamp divides by it.
        if (!_dragging && dt > 0 && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = content.anchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = UILayout.Get(offset, axis);
                var p = UILayout.Get(position, axis);
                var v = UILayout.Get(_velocity, axis);
                // Each axis chooses for itself, so one can spring back while the other coasts.
                // Coasting past an end leads here on the next pass, with its speed carried into
                // the spring.
                if (movementType == MovementType.Elastic && off != 0)
                {
                    p = SmoothDamp(p, p + off, ref v, elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (inertia)
                {
                    // Raising the rate to dt makes the decay independent of frame rate: 1000 units
                    // per second falls to 135 after one second at 0.135. Speeds below 1 are cut to
                    // zero so that coasting ends.
                    v *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else
                {
                    v = 0;
                }
                position = axis == 0 ? position with { X = p } : position with { Y = p };
                _velocity = axis == 0 ? _velocity with { X = v } : _velocity with { Y = v };
            }
            if (movementType == MovementType.Clamped)
            {
                UpdateBounds();
                position += CalculateOffset(position - content.anchoredPosition);
            }
            SetContentPosition(position);
        }
        var now = content.anchoredPosition;
        // Blends toward the measured speed, by about 17% at 60 frames per second and fully from
        // 0.1 s per frame. Holding still before release therefore lets the speed die away.
        if (_dragging && inertia && dt > 0 && _hasPrevious)
            _velocity = Vector2.Lerp(_velocity, (now - _previousPosition) / dt, Math.Min(1f, dt * 10));
        // The first pass only fills in the bars; there is no earlier position to report a change
        // from.
        if (!_hasPrevious || now != _previousPosition)
        {
            UpdateScrollbars(CalculateOffset(Vector2.Zero));
            if (_hasPrevious) onValueChanged.Invoke(normalizedPosition);
        }
        _previousPosition = now;
        _hasPrevious = true;
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        if (content == null || !Awoken) return;
        UpdateBounds();
        if (_verticalScrollbar != null)
        {
            // Overstretch shortens the handle: a view of 100 over content of 400 gives 0.25, and
            // 0.2 when pulled 20 past an end.
            _verticalScrollbar.size = _contentBounds.height > 0 ? Mathf.Clamp01((_viewBounds.height - MathF.Abs(offset.Y)) / _contentBounds.height) : 1;
            _verticalScrollbar.SetValueWithoutNotify(verticalNormalizedPosition);
        }
        if (_horizontalScrollbar != null)
        {
            _horizontalScrollbar.size = _contentBounds.width > 0 ? Mathf.Clamp01((_viewBounds.width - MathF.Abs(offset.X)) / _contentBounds.width) : 1;
            _horizontalScrollbar.SetValueWithoutNotify(horizontalNormalizedPosition);
        }
    }

    /// <summary>Critically damped spring toward a target, reaching it in about <paramref name="smoothTime"/> seconds.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps omega finite when elasticity is zero or negative.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // True when the step reached or crossed the target from either side; the result then snaps
        // to the target and the velocity becomes zero.
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }

    protected override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        onValueChanged = new UIEvent<Vector2>();
        var v = _verticalScrollbar;
        var h = _horizontalScrollbar;
        // Cleared first so that the setters see no old bar and only subscribe this instance's own
        // handlers.
        _verticalScrollbar = _horizontalScrollbar = null;
        verticalScrollbar = v;
        horizontalScrollbar = h;
    }
}
