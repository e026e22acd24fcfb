namespace Pasture.Engine.Audio;

/// <summary>Unscaled game time that stands still while the listener is paused; sound positions are measured on it.</summary>
internal static class AudioClock
{
    private static double _pausedTotal;
    private static double? _pausedAt;

    public static double Now => (_pausedAt ?? Time.unscaledTimeAsDouble) - _pausedTotal;

    public static void SetPaused(bool paused)
    {
        if (paused && _pausedAt is null) _pausedAt = Time.unscaledTimeAsDouble;
        else if (!paused && _pausedAt is { } at)
        {
            _pausedTotal += Time.unscaledTimeAsDouble - at;
            _pausedAt = null;
        }
    }

    [StaticReset]
    internal static void Reset()
    {
        _pausedTotal = 0;
        _pausedAt = null;
    }
}
