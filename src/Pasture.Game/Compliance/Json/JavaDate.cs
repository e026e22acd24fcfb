namespace Pasture.Compliance.Json;

/// <summary>Java-style epoch milliseconds; local times follow the device zone of <see cref="SystemClock"/>.</summary>
public static class JavaDate
{
    public static readonly DateTime Jan1st1970 = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static long GetSystemCurrentTimeMillis() =>
        (SystemClock.UtcNow.UtcDateTime - Jan1st1970).Ticks / TimeSpan.TicksPerMillisecond;

    public static long GetJavaTimeStampMilliSeconds(DateTime dt)
    {
        var utc = ToUtc(dt);
        var ms = (utc - Jan1st1970).TotalMilliseconds;
        return (long)Math.Round(ms + 0.5, MidpointRounding.ToEven);
    }

    public static DateTime FromUnixTimestamp(DateTime dt, long unixTimeSeconds) => Jan1st1970.AddSeconds(unixTimeSeconds);

    public static DateTime FromUnixTimestampMilliSeconds(DateTime dt, long unixTimeMilliSeconds) =>
        Jan1st1970.AddSeconds(unixTimeMilliSeconds / 1000);

    /// <summary>Local and unspecified times are read in the device zone; the offset lookup never throws on gap times.</summary>
    internal static DateTime ToUtc(DateTime dt)
    {
        if (dt.Kind == DateTimeKind.Utc) return dt;
        var local = DateTime.SpecifyKind(dt, DateTimeKind.Unspecified);
        var offset = SystemClock.LocalZone.GetUtcOffset(local);
        return DateTime.SpecifyKind(local - offset, DateTimeKind.Utc);
    }
}
