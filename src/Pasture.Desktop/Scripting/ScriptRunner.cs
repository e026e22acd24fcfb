using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.UI;

namespace Pasture.Desktop.Scripting;

/// <summary>
/// Plays a script into the frame loop: called before each frame, it feeds that frame's input. A click or a key
/// takes two frames (press, then release); a wait lets frames run until its time has passed.
/// </summary>
internal sealed class ScriptRunner(IReadOnlyList<ScriptStep> steps, GameHost host, string source)
{
    private int _index;
    private float? _waitLeft;
    private bool _released = true;

    public bool Finished => _index >= steps.Count;
    public bool QuitRequested { get; private set; }

    /// <summary>A picture to write once this frame has been drawn.</summary>
    public string? PendingScreenshot { get; private set; }

    public void BeforeFrame(float dt)
    {
        PendingScreenshot = null;
        while (!Finished && !QuitRequested)
        {
            var step = steps[_index];
            switch (step)
            {
                case WaitStep wait:
                    _waitLeft ??= wait.Seconds;
                    if (_waitLeft > 1e-4f)
                    {
                        _waitLeft -= dt;
                        return;
                    }
                    _waitLeft = null;
                    _index++;
                    break;
                case ClickStep click:
                    if (_released)
                    {
                        Input.FeedPointer(CenterOf(click));
                        Input.FeedButton(0, true);
                        _released = false;
                        return;
                    }
                    Input.FeedButton(0, false);
                    _released = true;
                    _index++;
                    return;
                case KeyStep key:
                    Input.FeedKey(key.Key, _released);
                    _released = !_released;
                    if (_released) _index++;
                    return;
                case TypeStep type:
                    Input.FeedText(type.Text);
                    _index++;
                    return;
                case FocusStep focus:
                    host.SetFocus(focus.HasFocus);
                    _index++;
                    break;
                case QuitStep:
                    QuitRequested = true;
                    _index++;
                    return;
                case ScreenshotStep shot:
                    PendingScreenshot = shot.File;
                    _index++;
                    return;
            }
        }
    }

    private System.Numerics.Vector2 CenterOf(ClickStep click)
    {
        var target = ObjectPath.Find(click.Path)
            ?? throw new ScriptError($"{source}:{click.Line}: no active object '{click.Path}'");
        try
        {
            return PointerRouter.ScreenCenterOf(target);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException)
        {
            throw new ScriptError($"{source}:{click.Line}: '{click.Path}' has no place on screen ({e.Message})");
        }
    }
}
