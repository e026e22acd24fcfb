/*
 * Feeds script steps to the engine's input, one frame at a time. BeforeFrame works on the step at
 * _index: a step that needs the frame feeds its input and returns, while a finished wait, a check
 * or a focus change lets the loop go on to the next step in the same call. _phase and _timeLeft
 * hold the progress inside a step, and Next clears both as it moves on. Objects are looked up when
 * their step runs, so a step can name something an earlier one made appear.
 */
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.UI;

namespace Pasture.Desktop.Scripting;

/// <summary>
/// Plays a script into the frame loop: called before each frame, it feeds that frame's input. A click, a tap or a
/// key takes two frames (press, then release); a hold keeps the press for its time; a drag moves the finger over
/// <see cref="DragFrames"/> frames; a wait lets frames run until its time has passed; a check runs between frames.
/// </summary>
internal sealed class ScriptRunner(IReadOnlyList<ScriptStep> steps, GameHost host, string source)
{
    public const int DragFrames = 12;

    private int _index;
    /// <summary>
    /// Null until the current step first calls Waiting.
    /// </summary>
    private float? _timeLeft;
    /// <summary>
    /// 0 at the start of a step; later values mean the button or key is down, and in a drag they
    /// also count the moves.
    /// </summary>
    private int _phase;
    /// <summary>
    /// Where the last press landed, with y growing upwards. A drag measures each move from this
    /// fixed point, so rounding does not add up.
    /// </summary>
    private Vector2 _pointer;

    /// <summary>
    /// Turns true in the very call that feeds the last release or sets the last PendingScreenshot,
    /// so that frame still has to run.
    /// </summary>
    public bool Finished => _index >= steps.Count;
    public bool QuitRequested { get; private set; }

    /// <summary>A picture to write once this frame has been drawn.</summary>
    public string? PendingScreenshot { get; private set; }

    public void BeforeFrame(float dt)
    {
        // Cleared on every call, so a file name lasts for one frame only.
        PendingScreenshot = null;
        while (!Finished && !QuitRequested)
        {
            switch (steps[_index])
            {
                case WaitStep wait:
                    // A wait of 0 falls through at once and costs no frame.
                    if (Waiting(wait.Seconds, dt)) return;
                    Next();
                    break;
                // Written out, not through a delegate: a measured run clicks every other frame for minutes.
                case ClickStep click:
                    // The target is looked up for the press only, so an object that vanishes when
                    // pressed does not make the release fail.
                    if (_phase == 0) Press(CenterOf(click.Line, click.Path));
                    else Release();
                    return;
                case TapStep tap:
                    if (_phase == 0) Press(WindowPoint(tap));
                    else Release();
                    return;
                case HoldStep hold:
                    if (_phase == 0)
                    {
                        Press(CenterOf(hold.Line, hold.Path));
                        return;
                    }
                    // Time counts from the frame after the press, so a hold of 0 still releases on
                    // the second frame.
                    if (Waiting(hold.Seconds, dt)) return;
                    Release();
                    return;
                case DragStep drag:
                    if (_phase == 0)
                    {
                        Press(CenterOf(drag.Line, drag.Path));
                        return;
                    }
                    // Phases 1 to 12 each move a twelfth further: a DX of 120 gives 10, 20 and so
                    // on up to 120. With the press and the release, a drag takes 14 frames.
                    if (_phase <= DragFrames)
                    {
                        // Window y grows downwards, the pointer's upwards.
                        Input.FeedPointer(_pointer + new Vector2(drag.Dx, -drag.Dy) * _phase / DragFrames);
                        _phase++;
                        return;
                    }
                    Release();
                    return;
                case ScrollStep scroll:
                    // The pointer moves over the target in the same frame as the wheel, so the
                    // scroll arrives with the pointer already there.
                    Input.FeedPointer(CenterOf(scroll.Line, scroll.Path));
                    Input.FeedScroll(new Vector2(0, scroll.Amount));
                    Next();
                    return;
                case ExpectStep expect:
                    Check(expect);
                    Next();
                    break;
                case KeyStep key:
                    Input.FeedKey(key.Key, _phase == 0);
                    // Phase 0 feeds the press and phase 1 the release. The increment happens
                    // before Next, which then sets the phase back to 0.
                    if (_phase++ == 1) Next();
                    return;
                case TypeStep type:
                    Input.FeedText(type.Text);
                    Next();
                    return;
                case FocusStep focus:
                    host.SetFocus(focus.HasFocus);
                    Next();
                    break;
                case QuitStep:
                    // Nothing resets this, so steps after a quit do not run.
                    QuitRequested = true;
                    Next();
                    return;
                case ScreenshotStep shot:
                    PendingScreenshot = shot.File;
                    Next();
                    // Returning here keeps later steps from changing the frame that the picture
                    // shows.
                    return;
            }
        }
    }

    private void Next()
    {
        _index++;
        _phase = 0;
        _timeLeft = null;
    }

    /// <summary>True while <paramref name="seconds"/> have not yet passed since the first call of this step.</summary>
    private bool Waiting(float seconds, float dt)
    {
        _timeLeft ??= seconds;
        // The tolerance absorbs what repeated subtraction leaves over: 0.5 seconds at 0.1 a frame
        // lets five frames run, not a sixth for a tiny remainder.
        if (_timeLeft <= 1e-4f) return false;
        _timeLeft -= dt;
        return true;
    }

    /// <summary>Presses on the step's first frame and releases on its second.</summary>
    private void Press(Vector2 at)
    {
        _pointer = at;
        Input.FeedPointer(at);
        Input.FeedButton(0, true);
        _phase = 1;
    }

    private void Release()
    {
        Input.FeedButton(0, false);
        Next();
    }

    private Vector2 WindowPoint(TapStep tap)
    {
        if (tap.X >= Screen.width || tap.Y >= Screen.height)
            throw Fail(tap.Line, $"the point ({tap.X}, {tap.Y}) is outside the {Screen.width}x{Screen.height} window");
        // Flips y from the script's downward count to the pointer's upward one: 100 in a window
        // 720 high becomes 620.
        return new Vector2(tap.X, Screen.height - tap.Y);
    }

    private void Check(ExpectStep expect)
    {
        // Finds shown objects only. The second lookup, with hidden ones, tells hidden from
        // missing, so a misspelt path fails an inactive check instead of passing it.
        var shown = ObjectPath.Find(expect.Path);
        switch (expect.Kind)
        {
            case ExpectKind.Active when shown is null:
                throw Fail(expect.Line, ObjectPath.Find(expect.Path, includeInactive: true) is null
                    ? $"expected '{expect.Path}' to be shown, but there is no such object"
                    : $"expected '{expect.Path}' to be shown, but it is hidden");
            case ExpectKind.Inactive when shown is not null:
                throw Fail(expect.Line, $"expected '{expect.Path}' to be hidden, but it is shown");
            case ExpectKind.Inactive when ObjectPath.Find(expect.Path, includeInactive: true) is null:
                throw Fail(expect.Line, $"expected '{expect.Path}' to be hidden, but there is no such object");
            case ExpectKind.Text:
                var seen = TextOf(expect.Line, expect.Path, shown);
                if (!string.Equals(seen, expect.Value, StringComparison.Ordinal))
                    throw Fail(expect.Line, $"expected '{expect.Path}' to read '{expect.Value}', but it reads '{seen}'");
                break;
        }
    }

    private string TextOf(int line, string path, GameObject? shown)
    {
        if (shown is null) throw Fail(line, $"no shown object '{path}' to read");
        // Text is tried first, so an object with both components is read from its Text.
        if (shown.GetComponent<Pasture.Engine.UI.Text>() is { } text) return text.text;
        if (shown.GetComponent<InputField>() is { } field) return field.text;
        throw Fail(line, $"'{path}' shows no text");
    }

    private Vector2 CenterOf(int line, string path)
    {
        var target = ObjectPath.Find(path) ?? throw Fail(line, $"no active object '{path}'");
        try
        {
            return PointerRouter.ScreenCenterOf(target);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException)
        {
            // Rethrown as a ScriptError so that the message names the script line.
            throw Fail(line, $"'{path}' has no place on screen ({e.Message})");
        }
    }

    /// <summary>
    /// Same "source:line: reason" form as the parser's errors.
    /// </summary>
    private ScriptError Fail(int line, string why) => new($"{source}:{line}: {why}");
}
