/*
 * Turns raw input events into a state that stays the same for a whole frame. The Feed methods only
 * collect into pending fields; BeginFrame turns these into held state, edges, text, scroll and
 * touches, then empties them, and the getters read the result. Input fed after BeginFrame
 * therefore shows up one frame later. Nothing is locked, so feeding must not overlap with
 * BeginFrame.
 */
using System.Text;

namespace Pasture.Engine.Platform;

/// <summary>
/// Pointer, touch and key state for the current frame. Hosts feed raw events between frames; each
/// frame's edges (down, up) are fixed when the frame begins. Screen positions have their origin at
/// the bottom left, y up. The left mouse button is finger 0.
/// </summary>
public static class Input
{
    /// <summary>
    /// Valid button numbers are 0 to 2; any other index throws in the getters and in FeedButton.
    /// </summary>
    private const int Buttons = 3;
    private static readonly bool[] Held = new bool[Buttons];
    private static readonly bool[] PendingDown = new bool[Buttons];
    private static readonly bool[] PendingUp = new bool[Buttons];
    private static readonly bool[] Down = new bool[Buttons];
    private static readonly bool[] Up = new bool[Buttons];
    private static readonly HashSet<KeyCode> HeldKeys = [];
    private static readonly HashSet<KeyCode> PendingKeyDown = [];
    private static readonly HashSet<KeyCode> PendingKeyUp = [];
    private static readonly HashSet<KeyCode> KeysDown = [];
    private static readonly HashSet<KeyCode> KeysUp = [];
    private static readonly StringBuilder PendingText = new();
    private static readonly List<Touch> Touches = [];
    private static readonly List<Touch> ExtraTouches = [];
    private static Vector2 _pendingPointer;
    private static Vector2 _previousPointer;
    private static Vector2 _pendingScroll;

    public static Vector3 mousePosition { get; private set; }
    public static Vector2 mouseScrollDelta { get; private set; }
    public static string inputString { get; private set; } = "";
    /// <summary>
    /// Counts presses that begin in this frame, not keys or buttons still held from earlier ones.
    /// </summary>
    public static bool anyKeyDown => KeysDown.Count > 0 || Down[0] || Down[1] || Down[2];
    public static int touchCount => Touches.Count;
    public static bool touchSupported => true;

    /// <summary>
    /// The index is a place in this frame's list, from 0 to touchCount - 1, and not a fingerId.
    /// </summary>
    public static Touch GetTouch(int index) => Touches[index];
    public static bool GetMouseButton(int button) => Held[button];
    public static bool GetMouseButtonDown(int button) => Down[button];
    public static bool GetMouseButtonUp(int button) => Up[button];
    public static bool GetKey(KeyCode key) => HeldKeys.Contains(key);
    public static bool GetKeyDown(KeyCode key) => KeysDown.Contains(key);
    public static bool GetKeyUp(KeyCode key) => KeysUp.Contains(key);

    // Raw feed, called by hosts between frames.
    public static void FeedPointer(Vector2 screenPosition) => _pendingPointer = screenPosition;

    public static void FeedButton(int button, bool pressed)
    {
        if (pressed) PendingDown[button] = true;
        else PendingUp[button] = true;
    }

    public static void FeedKey(KeyCode key, bool pressed)
    {
        if (pressed) PendingKeyDown.Add(key);
        else PendingKeyUp.Add(key);
    }

    public static void FeedText(string text) => PendingText.Append(text);

    public static void FeedScroll(Vector2 delta) => _pendingScroll += delta;

    /// <summary>Adds a second finger for this frame (pinch emulation).</summary>
    public static void FeedExtraTouch(Touch touch) => ExtraTouches.Add(touch);

    /// <summary>Fixes this frame's state from what was fed since the last frame.</summary>
    internal static void BeginFrame()
    {
        for (var b = 0; b < Buttons; b++)
        {
            // Edges compare the pending flags with Held from the last frame, so they must be set
            // before Held changes. A repeated press of a held button gives no new Down, and a
            // release without a press gives no Up. A click that starts and ends between two frames
            // gives Down and Up together and leaves Held false.
            Down[b] = PendingDown[b] && !Held[b];
            Up[b] = PendingUp[b] && (Held[b] || Down[b]);
            if (PendingDown[b]) Held[b] = true;
            if (PendingUp[b]) Held[b] = false;
            PendingDown[b] = PendingUp[b] = false;
        }
        KeysDown.Clear();
        KeysUp.Clear();
        // Add returns false for a key already held, so key repeat causes no second down edge.
        foreach (var k in PendingKeyDown)
            if (HeldKeys.Add(k)) KeysDown.Add(k);
        // Runs after the presses, so a key tapped between two frames is reported both down and up
        // and does not stay held.
        foreach (var k in PendingKeyUp)
            if (HeldKeys.Remove(k) || KeysDown.Contains(k)) KeysUp.Add(k);
        PendingKeyDown.Clear();
        PendingKeyUp.Clear();
        inputString = PendingText.Length == 0 ? "" : PendingText.ToString();
        PendingText.Clear();
        // Scroll adds up while the pointer keeps only its last position: two feeds of (0, 1) give
        // (0, 2) here, and zero in the next frame if nothing more comes.
        mouseScrollDelta = _pendingScroll;
        _pendingScroll = Vector2.Zero;
        // Must be taken before _previousPointer is overwritten: a move from (10, 10) to (13, 14)
        // gives (3, 4).
        var delta = _pendingPointer - _previousPointer;
        mousePosition = new Vector3(_pendingPointer, 0);
        _previousPointer = _pendingPointer;

        Touches.Clear();
        // Finger 0 gets at most one entry per frame. Began comes first and carries no delta, so
        // the pointer's jump to the pressed spot does not count as a drag.
        if (Down[0]) Touches.Add(new Touch(0, _pendingPointer, Vector2.Zero, TouchPhase.Began));
        else if (Up[0]) Touches.Add(new Touch(0, _pendingPointer, delta, TouchPhase.Ended));
        else if (Held[0]) Touches.Add(new Touch(0, _pendingPointer, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        // Extra fingers follow finger 0 and last one frame, so a host must feed them again for
        // each frame of a pinch.
        Touches.AddRange(ExtraTouches);
        ExtraTouches.Clear();
    }

    [StaticReset]
    internal static void Reset()
    {
        Array.Clear(Held);
        Array.Clear(PendingDown);
        Array.Clear(PendingUp);
        Array.Clear(Down);
        Array.Clear(Up);
        HeldKeys.Clear();
        PendingKeyDown.Clear();
        PendingKeyUp.Clear();
        KeysDown.Clear();
        KeysUp.Clear();
        PendingText.Clear();
        Touches.Clear();
        ExtraTouches.Clear();
        _pendingPointer = _previousPointer = _pendingScroll = Vector2.Zero;
        mousePosition = Vector3.Zero;
        mouseScrollDelta = Vector2.Zero;
        inputString = "";
    }
}
