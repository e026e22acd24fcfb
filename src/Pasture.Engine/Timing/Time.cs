namespace Pasture.Engine.Timing;

/// <summary>Frame time. Scaled values follow <see cref="timeScale"/>; unscaled and realtime ones do not.</summary>
public static class Time
{
    private static double _time;
    private static double _unscaledTime;
    private static double _realtime;
    private static float _timeScale = 1f;

    public static float deltaTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    public static float time => (float)_time;
    public static double timeAsDouble => _time;
    public static float unscaledTime => (float)_unscaledTime;
    public static double unscaledTimeAsDouble => _unscaledTime;
    public static float realtimeSinceStartup => (float)_realtime;
    public static double realtimeSinceStartupAsDouble => _realtime;
    public static int frameCount { get; private set; }

    /// <summary>A frame never counts for more than this much time, so a stall does not jump the game.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;

    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? throw new ArgumentOutOfRangeException(nameof(value), "time scale cannot be negative") : value;
    }

    /// <summary>Advances one frame by <paramref name="realDelta"/> seconds of wall time.</summary>
    internal static void Advance(double realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        _realtime += realDelta;
        var clamped = Math.Min(realDelta, maximumDeltaTime);
        unscaledDeltaTime = (float)clamped;
        _unscaledTime += clamped;
        var scaled = clamped * _timeScale;
        deltaTime = (float)scaled;
        _time += scaled;
        frameCount++;
    }

    [StaticReset]
    internal static void Reset()
    {
        _time = 0;
        _unscaledTime = 0;
        _realtime = 0;
        _timeScale = 1f;
        deltaTime = 0;
        unscaledDeltaTime = 0;
        frameCount = 0;
        maximumDeltaTime = 1f / 3f;
    }
}
