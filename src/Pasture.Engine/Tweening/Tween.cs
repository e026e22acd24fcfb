namespace Pasture.Engine.Tweening;

/// <summary>
/// Something that changes over time: a value tween or a sequence. Configure with the fluent setters right
/// after creating it; it starts on its own and removes itself when it completes or is killed.
/// </summary>
public abstract class Tween
{
    private int _loopsDone;

    internal Sequence? Parent;
    internal bool Started;
    internal float Elapsed;

    public float duration { get; protected set; }
    public float delay { get; private set; }
    public Ease ease { get; private set; } = Ease.OutQuad;
    public float overshoot { get; private set; } = Easing.DefaultOvershoot;
    public bool ignoreTimeScale { get; private set; }
    public int loops { get; private set; } = 1;
    public LoopType loopType { get; private set; } = LoopType.Restart;
    public object? target { get; private set; }
    public bool isPlaying { get; private set; } = true;
    public bool isComplete { get; private set; }
    public bool isActive { get; private set; } = true;

    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;

    protected Tween(float duration) => this.duration = Math.Max(0f, duration);

    // Fluent configuration.
    public Tween SetEase(Ease value, float overshootAmount = Easing.DefaultOvershoot)
    {
        ease = value;
        overshoot = overshootAmount;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>True: the tween runs on real time, so it keeps moving while the game is paused.</summary>
    public Tween SetIgnoreTimeScale(bool value = true)
    {
        ignoreTimeScale = value;
        return this;
    }

    /// <summary>Number of loops; -1 loops until killed.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count == 0 ? 1 : count;
        loopType = type;
        return this;
    }

    /// <summary>The object the tween belongs to: when it is destroyed the tween stops, and <see cref="Tweens.Kill"/> finds it.</summary>
    public Tween SetTarget(object? value)
    {
        target = value;
        return this;
    }

    public Tween OnStart(Action action) { _onStart = action; return this; }
    public Tween OnUpdate(Action action) { _onUpdate = action; return this; }
    public Tween OnComplete(Action action) { _onComplete = action; return this; }
    public Tween OnKill(Action action) { _onKill = action; return this; }

    public void Pause() => isPlaying = false;
    public void Play() => isPlaying = true;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end (and runs the completion).</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive) return;
        if (complete) Complete();
        if (!isActive) return;
        isActive = false;
        Invoke(_onKill, "OnKill");
    }

    /// <summary>Jumps to the end value and runs the completion.</summary>
    public void Complete()
    {
        if (!isActive || isComplete) return;
        if (!Started) Begin();
        _loopsDone = loops < 0 ? 0 : loops - 1;
        Elapsed = delay + duration;
        ApplyProgress(loopType == LoopType.Yoyo && loops > 0 && loops % 2 == 0 ? 0f : 1f, true);
        Finish();
    }

    /// <summary>Seconds the tween takes in all, with its delay and loops (infinite loops count once).</summary>
    public float fullDuration => delay + duration * Math.Max(1, loops);

    /// <summary>Advances by this frame's time; false once the tween is over.</summary>
    internal bool Advance(float scaledDelta, float unscaledDelta)
    {
        if (!isActive) return false;
        if (IsTargetGone())
        {
            isActive = false;
            return false;
        }
        if (!isPlaying) return true;
        Elapsed += ignoreTimeScale ? unscaledDelta : scaledDelta;
        return Evaluate();
    }

    /// <summary>Sets the tween to <paramref name="elapsed"/> seconds from its start (used by sequences).</summary>
    internal bool GoTo(float elapsed)
    {
        if (!isActive) return false;
        Elapsed = elapsed;
        return Evaluate();
    }

    private bool Evaluate()
    {
        if (Elapsed < delay) return true;
        if (!Started) Begin();
        var local = Elapsed - delay;
        if (duration <= 0f)
        {
            ApplyProgress(1f, true);
            Finish();
            return false;
        }
        while (local >= duration * (_loopsDone + 1))
        {
            if (loops > 0 && _loopsDone + 1 >= loops)
            {
                ApplyProgress(loopType == LoopType.Yoyo && loops % 2 == 0 ? 0f : 1f, true);
                Finish();
                return false;
            }
            _loopsDone++;
            OnLoopRestart();
        }
        var t = (local - duration * _loopsDone) / duration;
        if (loopType == LoopType.Yoyo && _loopsDone % 2 == 1) t = 1f - t;
        ApplyProgress(t, false);
        Invoke(_onUpdate, "OnUpdate");
        return isActive;
    }

    private void Begin()
    {
        Started = true;
        CaptureStart();
        Invoke(_onStart, "OnStart");
    }

    private void Finish()
    {
        isComplete = true;
        Invoke(_onUpdate, "OnUpdate");
        Invoke(_onComplete, "OnComplete");
        if (!isActive) return;
        isActive = false;
        Invoke(_onKill, "OnKill");
    }

    private bool IsTargetGone() => target is EngineObject eo && !EngineObject.IsAlive(eo);

    /// <summary>Reads the start value(s) when the tween first runs after its delay.</summary>
    protected abstract void CaptureStart();

    /// <summary>Shows the tween at linear progress <paramref name="t"/> (0..1, before easing).</summary>
    protected abstract void ApplyProgress(float t, bool atEnd);

    protected virtual void OnLoopRestart() { }

    protected float Eased(float t) => Easing.Evaluate(ease, t, overshoot);

    /// <summary>Runs a callback; a failure is logged with the target's name and the tween goes on.</summary>
    protected void Invoke(Action? action, string what)
    {
        if (action is null) return;
        try { action(); }
        catch (Exception e) { Log.Exception(e, $"Tween {what} on {TargetName}"); }
    }

    private string TargetName => target switch
    {
        EngineObject eo => eo.name,
        null => "(no target)",
        _ => target.GetType().Name,
    };
}
