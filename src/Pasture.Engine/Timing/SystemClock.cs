namespace Pasture.Engine.Timing;

/// <summary>The only way any code reads the wall clock, so tests can freeze and move it.</summary>
public static class SystemClock
{
    private static DateTimeOffset? _frozen;
    private static TimeSpan _offset;
    private static TimeZoneInfo _zone = TimeZoneInfo.Local;

    public static DateTimeOffset UtcNow => (_frozen ?? DateTimeOffset.UtcNow + _offset).ToUniversalTime();

    /// <summary>The device's time zone (notifications and play windows use local time).</summary>
    public static TimeZoneInfo LocalZone
    {
        get => _zone;
        set => _zone = value ?? TimeZoneInfo.Local;
    }

    public static DateTimeOffset LocalNow => TimeZoneInfo.ConvertTime(UtcNow, _zone);

    /// <summary>UTC Unix seconds as the game stores them.</summary>
    public static int UnixSeconds => (int)UtcNow.ToUnixTimeSeconds();

    public static bool IsFrozen => _frozen.HasValue;

    public static void Freeze(DateTimeOffset at) => _frozen = at;

    /// <summary>Moves the clock forward; when running, the offset stays until <see cref="Unfreeze"/>.</summary>
    public static void Advance(TimeSpan by)
    {
        if (_frozen is { } f) _frozen = f + by;
        else _offset += by;
    }

    public static void Unfreeze()
    {
        _frozen = null;
        _offset = TimeSpan.Zero;
    }

    [StaticReset]
    internal static void Reset()
    {
        Unfreeze();
        _zone = TimeZoneInfo.Local;
    }
}
