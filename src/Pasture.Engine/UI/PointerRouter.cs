namespace Pasture.Engine.UI;

/// <summary>
/// Routes the pointer to user-interface targets once a frame: press, release, click (press and release on the
/// same target without moving past the drag threshold), drag start, drag and drag end, and the wheel. The
/// topmost graphic that takes the pointer wins; the event goes to the nearest handler at or above it.
/// </summary>
public static class PointerRouter
{
    private static readonly PointerEventData Data = new();
    private static bool _pressed;
    private static GameObject? _hover;

    /// <summary>The pointer's state as the handlers last saw it.</summary>
    public static PointerEventData pointer => Data;

    internal static bool IsOverUI()
    {
        var hit = UIDrawList.HitTest(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
        return hit is not null;
    }

    /// <summary>The topmost graphic that takes the pointer at a screen point, after the last layout pass.</summary>
    public static Graphic? Raycast(Vector2 screenPoint) => UIDrawList.HitTest(screenPoint);

    internal static void Process()
    {
        UIDrawList.Build();
        var pos = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        var hit = UIDrawList.HitTest(pos)?.gameObject;
        _hover = hit;
        Data.Reset();
        Data.delta = pos - Data.position;
        Data.position = pos;
        Data.pointerEnter = hit;

        if (Input.GetMouseButtonDown(0)) Press(hit, pos);
        if (_pressed) Move(pos);
        if (_pressed && Input.GetMouseButtonUp(0)) Release(pos);

        var wheel = Input.mouseScrollDelta;
        if (wheel != Vector2.Zero && hit is not null)
        {
            var target = FindHandler<IScrollHandler>(hit);
            if (target is not null)
            {
                Data.scrollDelta = wheel;
                Send<IScrollHandler>(target, static h => h.OnScroll(Data));
            }
        }
        Data.scrollDelta = Vector2.Zero;
    }

    private static void Press(GameObject? hit, Vector2 pos)
    {
        _pressed = true;
        Data.button = PointerButton.Left;
        Data.pressPosition = pos;
        Data.delta = Vector2.Zero;
        Data.rawPointerPress = hit;
        Data.eligibleForClick = true;
        Data.dragging = false;
        Data.pointerDrag = null;
        Data.pointerPress = null;
        EventSystem.current.SetSelectedGameObject(hit is null ? null : FindHandler<ISelectHandler>(hit), Data);
        if (hit is null) return;
        var press = FindHandler<IPointerDownHandler>(hit);
        if (press is not null) Send<IPointerDownHandler>(press, static h => h.OnPointerDown(Data));
        Data.pointerPress = press ?? FindHandler<IPointerClickHandler>(hit);
        Data.pointerDrag = FindHandler<IDragHandler>(hit);
    }

    private static void Move(Vector2 pos)
    {
        var moved = Vector2.Distance(pos, Data.pressPosition) >= EventSystem.current.pixelDragThreshold;
        if (!Data.dragging && moved)
        {
            Data.eligibleForClick = false;
            var drag = Data.pointerDrag;
            if (drag != null)
            {
                Data.dragging = true;
                Send<IBeginDragHandler>(drag, static h => h.OnBeginDrag(Data));
            }
        }
        if (Data.dragging && Data.delta != Vector2.Zero && Data.pointerDrag is { } target && target != null)
            Send<IDragHandler>(target, static h => h.OnDrag(Data));
    }

    private static void Release(Vector2 pos)
    {
        _pressed = false;
        var press = Data.pointerPress;
        if (press != null)
        {
            Send<IPointerUpHandler>(press, static h => h.OnPointerUp(Data));
            var clickTarget = _hover is null ? null : FindHandler<IPointerClickHandler>(_hover);
            if (Data.eligibleForClick && clickTarget is not null && ReferenceEquals(clickTarget, press))
            {
                Data.clickCount = 1;
                Data.clickTime = Timing.Time.unscaledTime;
                Send<IPointerClickHandler>(press, static h => h.OnPointerClick(Data));
            }
        }
        if (Data.dragging && Data.pointerDrag is { } drag && drag != null)
            Send<IEndDragHandler>(drag, static h => h.OnEndDrag(Data));
        Data.position = pos;
        Data.dragging = false;
        Data.eligibleForClick = false;
        Data.pointerPress = null;
        Data.pointerDrag = null;
        Data.rawPointerPress = null;
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with a live, enabled handler of type T.</summary>
    internal static GameObject? FindHandler<T>(GameObject start) where T : class
    {
        for (var t = start.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && IsLive(components[i])) return t.gameObject;
        }
        return null;
    }

    private static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.isActiveAndEnabled);

    /// <summary>Calls every live handler of type T on one object; a failing handler is logged.</summary>
    internal static void Send<T>(GameObject target, Action<T> call) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsLive(components[i])) continue;
            try { call(handler); }
            catch (Exception e) { Log.Exception(e, $"{target.name} ({components[i].GetType().Name}) pointer handler"); }
        }
    }

    /// <summary>The screen point (pixels, origin bottom left) at the centre of a user-interface object.</summary>
    public static Vector2 ScreenCenterOf(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.transform is not RectTransform rt)
            throw new NotSupportedException($"{target.name} has no screen position: it is not a user-interface object");
        UIDrawList.Build();
        var r = rt.rect;
        var p = Vector3.Transform(new Vector3(r.center, 0), rt.localToWorldMatrix);
        return new Vector2(p.X, p.Y);
    }

    [StaticReset]
    internal static void Reset()
    {
        _pressed = false;
        _hover = null;
        Data.position = Data.delta = Data.pressPosition = Data.scrollDelta = Vector2.Zero;
        Data.pointerPress = Data.pointerDrag = Data.rawPointerPress = Data.pointerEnter = null;
        Data.dragging = Data.eligibleForClick = false;
    }
}
