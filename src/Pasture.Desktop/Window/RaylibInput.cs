using System.Text;
using Pasture.Desktop.Drawing;
using Pasture.Engine.Device;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Raylib_cs;

namespace Pasture.Desktop.Window;

/// <summary>
/// The window's mouse and keyboard as the phone's screen and keys: the left button is the finger, the right
/// button holds a second finger at its press point so that dragging away from it pinches.
/// </summary>
internal sealed class RaylibInput(OverlayView overlay) : IInputBackend
{
    private bool _overlayHasPress;
    private readonly StringBuilder _typed = new();
    private Vector2? _pinchAnchor;
    private Vector2 _lastSecondFinger;

    /// <summary>Off while a script drives the game, so a resting mouse does not fight the script.</summary>
    public bool Enabled { get; set; } = true;

    public void Poll()
    {
        if (!Enabled) return;
        var height = Raylib.GetScreenHeight();
        var raw = Raylib.GetMousePosition();
        var pointer = new Vector2(raw.X, height - raw.Y);
        Input.FeedPointer(pointer);

        // A press the phone's overlay takes (an alert's button, a toast) never reaches the game.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            _overlayHasPress = overlay.Press(raw, Devices.Overlay);
            if (!_overlayHasPress) Input.FeedButton(0, true);
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            if (!_overlayHasPress) Input.FeedButton(0, false);
            _overlayHasPress = false;
        }
        FeedSecondFinger(pointer);

        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) Input.FeedScroll(wheel);

        foreach (var (key, code) in KeyMap.Keys)
        {
            if (Raylib.IsKeyPressed(key)) Input.FeedKey(code, true);
            if (Raylib.IsKeyReleased(key)) Input.FeedKey(code, false);
        }

        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) _typed.Append(char.ConvertFromUtf32(c));
        if (_typed.Length > 0) Input.FeedText(_typed.ToString());
    }

    private void FeedSecondFinger(Vector2 pointer)
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Right))
        {
            Input.FeedButton(1, true);
            _pinchAnchor = pointer;
            _lastSecondFinger = pointer;
            Input.FeedExtraTouch(new Touch(0, pointer, Vector2.Zero, TouchPhase.Began));
            Input.FeedExtraTouch(new Touch(1, pointer, Vector2.Zero, TouchPhase.Began));
            return;
        }
        if (_pinchAnchor is not { } anchor) return;
        var released = Raylib.IsMouseButtonReleased(MouseButton.Right);
        var delta = pointer - _lastSecondFinger;
        var phase = released ? TouchPhase.Ended : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        Input.FeedExtraTouch(new Touch(0, anchor, Vector2.Zero, released ? TouchPhase.Ended : TouchPhase.Stationary));
        Input.FeedExtraTouch(new Touch(1, pointer, delta, phase));
        _lastSecondFinger = pointer;
        if (!released) return;
        Input.FeedButton(1, false);
        _pinchAnchor = null;
    }
}
