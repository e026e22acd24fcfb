/*
 * Runs callbacks on a schedule driven by frames. Register builds a timer and hands it to
 * TimerManager, whose own Update calls this Update once a frame until isDone holds and then drops
 * the timer. Time is kept as absolute marks on one clock, game time or real time, chosen at
 * registration.
 */
namespace Pasture.Compliance.Utils;

/// <summary>
/// A frame-driven timer of the kit: an update action every <c>interval</c> real seconds and a
/// completion after <c>duration</c>, updated once a frame by a persistent manager object.
/// </summary>
public sealed class Timer
{
    private readonly Action? _onComplete;
    private readonly Action<float>? _onUpdate;
    private readonly Behaviour? _owner;
    /// <summary>
    /// A destroyed owner compares equal to null, so this flag is what tells it from a timer
    /// registered without an owner, which must not count as done.
    /// </summary>
    private readonly bool _hasOwner;
    private double _startTime;
    private double _lastTime;
    private float _intervalLeft;

    private Timer(float duration, Action? onComplete, Action<float>? onUpdate, float interval, bool isLooped, bool useRealTime, Behaviour? owner)
    {
        this.duration = duration;
        _onComplete = onComplete;
        _onUpdate = onUpdate;
        this.interval = interval;
        this.isLooped = isLooped;
        usesRealTime = useRealTime;
        _owner = owner;
        _hasOwner = owner is not null;
        _startTime = _lastTime = Now();
    }

    public float duration { get; }
    public float interval { get; }
    public bool isLooped { get; }
    public bool usesRealTime { get; }
    public bool isCompleted { get; private set; }
    public bool isPaused { get; private set; }
    public bool isCancelled { get; private set; }
    public bool isDone => isCompleted || isCancelled || (_hasOwner && _owner == null);

    public static Timer Register(float duration, Action? onComplete, Action<float>? onUpdate = null, float interval = 0f,
        bool isLooped = false, bool useRealTime = false, Behaviour? autoDestroyOwner = null)
    {
        var timer = new Timer(duration, onComplete, onUpdate, interval, isLooped, useRealTime, autoDestroyOwner);
        TimerManager.Add(timer);
        return timer;
    }

    public static void Cancel(Timer? timer) => timer?.Cancel();

    public void Cancel() => isCancelled = true;
    public void Pause() => isPaused = true;
    public void Resume() => isPaused = false;

    public float GetTimeElapsed() => (float)(Now() - _startTime);

    internal void Update()
    {
        if (isDone) return;
        var now = Now();
        if (isPaused)
        {
            // Moving the start mark keeps paused time out of the elapsed time: with a start of 10
            // and a pause from 12 to 15, the start becomes 13 and the elapsed time stays 2.
            _startTime += now - _lastTime;
            _lastTime = now;
            return;
        }
        _lastTime = now;
        // The remainder starts at 0, so the first update comes on the first unpaused frame; an
        // interval of 0 gives one every frame.
        if (_onUpdate is not null && _intervalLeft <= 0f)
        {
            _intervalLeft = interval;
            _onUpdate(GetTimeElapsed());
        }
        // isDone is read again because _onUpdate may have cancelled the timer.
        if (!isDone && now >= _startTime + duration)
        {
            _onComplete?.Invoke();
            if (isLooped) _startTime = now;
            else isCompleted = true;
        }
        _intervalLeft -= Time.unscaledDeltaTime;
    }

    private double Now() => usesRealTime ? Time.realtimeSinceStartupAsDouble : Time.timeAsDouble;
}
