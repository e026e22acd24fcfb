/*
 * Reads touches, or the mouse in the editor, once per frame and keeps the outcome in fields that
 * callers poll through the getters. ReadPointer measures the travel from the start of a touch, as
 * a swipe while it moves and as a flick when it ends, and forgets both after a few idle frames.
 * ReadPinch changes the scale from two fingers on a device, or PinchDistance from the right mouse
 * button in the editor. The scale is only computed here and not written to the camera.
 */
namespace Pasture.World.Tap;

/// <summary>
/// Flicks, swipes and pinches of the single pointer. Its object is also the on/off switch of world input:
/// the director hides it during the intro and the energy markers only show while it is active.
/// </summary>
public sealed class ScreenInput : SceneSingleton<ScreenInput>
{
    public Vector2 FlickMinRange = new(30, 30);
    public Vector2 SwipeMinRange = new(50, 50);
    /// <summary>
    /// Idle updates needed to forget the last flick and swipe. With 2 and a count starting at zero,
    /// they survive the first idle frame after the release and are cleared in the second.
    /// </summary>
    public int NoneCountMax = 2;
    public int NoneCountNow;
    public Vector2 SwipeRange;
    public Vector2 InputSTART;
    public Vector2 InputMOVE;
    public Vector2 InputEND;
    public bool _move = true;
    public FlickDirection NowFlick;
    public SwipeDirection NowSwipe;
    public bool PinchFlg;
    public float PinchDistance;
    public float PinchSpeed = 0.02f;
    public float PinchMin = -20f;
    public float PinchMax = 20f;
    public Vector2 PellumPinchStartPos;
    public float StartDistance;
    public float PinchAdj;
    public float _backDist;
    public float _scale;

    protected override void Start()
    {
        var cam = Camera.main;
        if (cam != null) _scale = cam.fieldOfView;
    }

    public FlickDirection GetNowFlick() => NowFlick;

    public SwipeDirection GetNowSwipe() => NowSwipe;

    /// <summary>
    /// SwipeRange holds absolute differences, so this is the longer axis: a move of (-80, 20) gives
    /// 80.
    /// </summary>
    public float GetSwipeRange() => MathF.Max(SwipeRange.X, SwipeRange.Y);

    public Vector2 GetSwipeRangeVec() => NowSwipe != SwipeDirection.NONE ? InputMOVE - InputSTART : Vector2.Zero;

    public float GetScale() => _scale;

    public bool GetPinchFlg() => PinchFlg;

    public float GetPinchDistance() => PinchDistance;

    public void SetPinchLimits(float _min, float _max, float _speed)
    {
        PinchMin = _min;
        PinchMax = _max;
        PinchSpeed = _speed;
    }

    /// <summary>TAP inside the range, else the dominant axis; a zero difference keeps <paramref name="previous"/>.</summary>
    public static int Classify(Vector2 diff, Vector2 range, int previous)
    {
        // Both axes must be within the range for a TAP. With a range of (30, 30), a difference of
        // (40, -35) is RIGHT and (10, -35) is DOWN; (40, -40) is DOWN too, because equal lengths
        // go to the Y branch.
        if (MathF.Abs(diff.X) <= range.X && MathF.Abs(diff.Y) <= range.Y) return (int)FlickDirection.TAP;
        if (MathF.Abs(diff.X) > MathF.Abs(diff.Y))
            return diff.X > 0 ? (int)FlickDirection.RIGHT : diff.X < 0 ? (int)FlickDirection.LEFT : previous;
        return diff.Y > 0 ? (int)FlickDirection.UP : diff.Y < 0 ? (int)FlickDirection.DOWN : previous;
    }

    protected override void Update()
    {
        ReadPointer();
        ReadPinch();
    }

    private void ReadPointer()
    {
        var (began, moved, ended, position) = Pointer();
        if (began) InputSTART = position;
        if (moved)
        {
            InputMOVE = position;
            var diff = InputMOVE - InputSTART;
            SwipeRange = Vector2.Abs(diff);
            // Classify returns FlickDirection numbers, so SwipeDirection must use the same values
            // for TAP and the four directions.
            NowSwipe = (SwipeDirection)Classify(diff, SwipeMinRange, (int)NowSwipe);
        }
        if (ended)
        {
            InputEND = position;
            NowFlick = (FlickDirection)Classify(InputEND - InputSTART, FlickMinRange, (int)NowFlick);
        }
        if (began || moved || ended || (NowFlick == FlickDirection.NONE && NowSwipe == SwipeDirection.NONE)) return;
        // A finger that rests without moving raises none of the three events, yet it must not
        // count as idle, or a swipe still being held would be cleared.
        if (Held()) return;
        NoneCountNow++;
        if (NoneCountNow < NoneCountMax) return;
        NowFlick = FlickDirection.NONE;
        NowSwipe = SwipeDirection.NONE;
        SwipeRange = Vector2.Zero;
        NoneCountNow = 0;
    }

    private static bool Held() => Application.isEditor ? Input.GetMouseButton(0) : Input.touchCount == 1;

    private static (bool Began, bool Moved, bool Ended, Vector2 Position) Pointer()
    {
        if (Application.isEditor)
        {
            var p = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
            // The press frame counts as began only; each later frame with the button down counts
            // as moved, even when the mouse rests.
            return (Input.GetMouseButtonDown(0), Input.GetMouseButton(0) && !Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0), p);
        }
        // A second finger silences the pointer events, so a pinch never moves the swipe's points.
        if (Input.touchCount != 1) return (false, false, false, Vector2.Zero);
        var t = Input.GetTouch(0);
        return (t.phase == TouchPhase.Began, t.phase == TouchPhase.Moved, t.phase is TouchPhase.Ended or TouchPhase.Canceled, t.position);
    }

    private void ReadPinch()
    {
        if (Application.isEditor)
        {
            if (Input.GetMouseButtonDown(1)) PellumPinchStartPos = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
            PinchFlg = Input.GetMouseButton(1);
            if (!PinchFlg) return;
            var pointer = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
            var sign = pointer.Y > PellumPinchStartPos.Y ? 1f : -1f;
            // The offset from the press point acts as a speed: holding the mouse 100 units above
            // it at a PinchSpeed of 0.02 adds 2 per second until PinchMax stops it.
            PinchDistance = Math.Clamp(PinchDistance + Vector2.Distance(PellumPinchStartPos, pointer) * sign * PinchSpeed * Time.deltaTime, PinchMin, PinchMax);
            return;
        }
        PinchFlg = Input.touchCount == 2;
        if (!PinchFlg) return;
        var a = Input.GetTouch(0);
        var b = Input.GetTouch(1);
        var distance = Vector2.Distance(a.position, b.position);
        // The frame in which the second finger lands only records the spacing. Otherwise the first
        // difference would be taken against the previous pinch and the scale could jump.
        if (b.phase == TouchPhase.Began)
        {
            _backDist = distance;
            return;
        }
        if (a.phase != TouchPhase.Moved || b.phase != TouchPhase.Moved) return;
        // Spreading the fingers by 30 in one frame gives 3, which sets the scale to 3 below the
        // camera's field of view, within 20 to 80. A change of 10 or less leaves the scale alone.
        var d = (distance - _backDist) / 10f;
        _backDist = distance;
        var cam = Camera.main;
        if (MathF.Abs(d) > 1f && cam != null) _scale = Math.Clamp(cam.fieldOfView - d, 20f, 80f);
    }
}
