using Pasture.Engine.Physics;
using Pasture.Engine.Tweening;
using Pasture.Engine.UI;

namespace Pasture.Engine.Hosting;

/// <summary>
/// The frame loop. Order, every frame: time; main-thread work; physics and triggers; input and pointer
/// events; Start of new behaviours, then Update in creation order; delayed calls and routines; tweens;
/// LateUpdate; sound; draw; end-of-frame routines; destruction queue; a requested scene load.
/// </summary>
public class GameHost : IDisposable
{
    private bool _quitDelivered;
    private bool _clockFollowsFrames;

    public GameHost(IRenderBackend? render = null, IInputBackend? input = null, IAudioBackend? audio = null)
    {
        Render = render;
        InputBackend = input;
        Audio = audio;
        Application.isPlaying = true;
    }

    public IRenderBackend? Render { get; set; }
    public IInputBackend? InputBackend { get; set; }
    public IAudioBackend? Audio { get; set; }

    /// <summary>
    /// When set, the wall clock the game reads (<see cref="SystemClock"/>) stands still between frames and moves by
    /// each frame's step: a scripted or counted run then sees the same time on a slow machine as on a fast one.
    /// </summary>
    public bool ClockFollowsFrames
    {
        get => _clockFollowsFrames;
        set
        {
            if (value && !SystemClock.IsFrozen) SystemClock.Freeze(SystemClock.UtcNow);
            _clockFollowsFrames = value;
        }
    }

    /// <summary>True once the game asked to quit or <see cref="Quit"/> ran.</summary>
    public bool QuitRequested => Application.QuitRequested || _quitDelivered;

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds of wall time.</summary>
    public void Frame(double realDelta)
    {
        var rt = Runtime.Current;
        rt.InFrame = true;
        try
        {
            if (_clockFollowsFrames && realDelta > 0) SystemClock.Advance(TimeSpan.FromSeconds(realDelta));
            Time.Advance(realDelta);
            MainThread.RunPending();
            PhysicsWorld.Step();
            InputBackend?.Poll();
            Input.BeginFrame();
            PointerRouter.Process();
            rt.RunStarts();
            rt.RunUpdates();
            Scheduler.Current.RunDue();
            Routines.Current.RunFrame();
            TweenRunner.Update();
            rt.RunLateUpdates();
            Audio?.Update();
            Render?.Draw();
            Routines.Current.RunEndOfFrame();
            rt.RunDestroyQueue();
        }
        finally
        {
            rt.InFrame = false;
        }
        SceneManager.ProcessPendingLoad();
    }

    /// <summary>Delivers a focus change to every behaviour, between frames.</summary>
    public void SetFocus(bool hasFocus)
    {
        Application.isFocused = hasFocus;
        Runtime.Current.Broadcast("OnApplicationFocus", hasFocus ? static b => b.OnApplicationFocus(true) : static b => b.OnApplicationFocus(false));
    }

    public void SetPause(bool paused) =>
        Runtime.Current.Broadcast("OnApplicationPause", paused ? static b => b.OnApplicationPause(true) : static b => b.OnApplicationPause(false));

    /// <summary>Delivers the quit notification once.</summary>
    public void Quit()
    {
        if (_quitDelivered) return;
        _quitDelivered = true;
        Runtime.Current.Broadcast("OnApplicationQuit", static b => b.OnApplicationQuit());
        Application.RaiseQuitting();
    }

    public virtual void Dispose()
    {
        Application.isPlaying = false;
        GC.SuppressFinalize(this);
    }
}
