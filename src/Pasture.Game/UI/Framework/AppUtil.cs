using System.Buffers;
using System.Collections.ObjectModel;
using System.Globalization;

namespace Pasture.UI.Framework;

/// <summary>Text formats, time spans and touch phases shared by every screen.</summary>
public static class AppUtil
{
    public enum TouchInfo
    {
        Began = 0,
        Moved = 1,
        Stationary = 2,
        Ended = 3,
        Canceled = 4,
        None = 99,
    }

    private const int EnglishLocale = 10;
    private const int StackDigits = 256;

    /// <summary>Unit suffixes of <see cref="FormatNumberK"/>, indexed by the number of thousands.</summary>
    public static readonly IReadOnlyList<string> en = BuildUnits();

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>
    /// Short form of an amount: three significant places and a unit ("1.23M"), the fraction cut, never
    /// rounded. Beyond the last unit it turns to the first three digits and an exponent ("100E+169").
    /// </summary>
    public static string FormatNumberK(BigInteger num)
    {
        if (num < 1000) return num.ToString(Invariant);
        // Decimal digits are at most bits * log10(2) + 1.
        var capacity = (int)(num.GetBitLength() * 0.30103) + 2;
        char[]? rented = null;
        var digits = capacity <= StackDigits ? stackalloc char[StackDigits] : (rented = ArrayPool<char>.Shared.Rent(capacity));
        try
        {
            num.TryFormat(digits, out var count, default, Invariant);
            var unit = Math.Min((count - 1) / 3, en.Count - 1);
            var whole = count - 3 * unit;
            if (whole > 3)
            {
                Span<char> exponent = stackalloc char[11];
                (count - 3).TryFormat(exponent, out var expLength, default, Invariant);
                return string.Concat(digits[..3], "E+", exponent[..expLength]);
            }
            return string.Concat(digits[..whole], ".", digits.Slice(whole, 2), en[unit]);
        }
        finally
        {
            if (rented is not null) ArrayPool<char>.Shared.Return(rented);
        }
    }

    public static string FormatNumber(BigInteger num) => num.ToString(Invariant);

    /// <summary>Minutes (not capped at 59) and seconds: 3600 gives "60:00".</summary>
    public static string SecToMS(int sec) =>
        (sec / 60).ToString("00", Invariant) + ":" + (sec % 60).ToString("00", Invariant);

    public static string SecToHMS(int sec) =>
        (sec / 3600).ToString(Invariant) + ":" + (sec % 3600 / 60).ToString("00", Invariant) + ":" + (sec % 60).ToString("00", Invariant);

    /// <summary>Time left until the next midnight UTC, when the daily rules start over.</summary>
    public static TimeSpan GetTomorrowUtc()
    {
        var now = SystemClock.UtcNow;
        var midnight = new DateTimeOffset(now.UtcDateTime.Date.AddDays(1), TimeSpan.Zero);
        return midnight - now;
    }

    public static int GetTomorrowUtcSec() => (int)GetTomorrowUtc().TotalSeconds;

    /// <summary>Time left until the next midnight of the device's time zone.</summary>
    public static TimeSpan GetTomorrowLocal()
    {
        var zone = SystemClock.LocalZone;
        var now = SystemClock.UtcNow;
        var midnight = TimeZoneInfo.ConvertTime(now, zone).Date.AddDays(1);
        // Where the clocks jump over midnight, the day starts at the first time that exists.
        while (zone.IsInvalidTime(midnight)) midnight = midnight.AddMinutes(15);
        return new DateTimeOffset(TimeZoneInfo.ConvertTimeToUtc(midnight, zone), TimeSpan.Zero) - now;
    }

    public static int GetTomorrowLocalSec() => (int)GetTomorrowLocal().TotalSeconds;

    public static string GetTommorowTimeLeft()
    {
        var left = GetTomorrowUtc();
        return left.Hours.ToString("00", Invariant) + ":" + left.Minutes.ToString("00", Invariant) + ":" + left.Seconds.ToString("00", Invariant);
    }

    /// <summary>Local date and time of a Unix time: English form for locale 10, "yyyy/MM/dd HH:mm:ss" otherwise.</summary>
    public static string UnixTimeToDateTime(int unixTime, int locale) =>
        ToLocal(unixTime).ToString(locale == EnglishLocale ? "MMM dd, yyyy  HH:mm:ss" : "yyyy'/'MM'/'dd HH:mm:ss", Invariant);

    public static string UnixTimeToDate(int unixTime, int locale) =>
        ToLocal(unixTime).ToString(locale == EnglishLocale ? "MMM dd, yyyy" : "yyyy'/'MM'/'dd", Invariant);

    /// <summary>Phase of the first touch; in the editor the left mouse button stands in for the finger.</summary>
    public static TouchInfo GetTouch()
    {
        if (Application.isEditor)
        {
            if (Input.GetMouseButtonDown(0)) return TouchInfo.Began;
            if (Input.GetMouseButtonUp(0)) return TouchInfo.Ended;
            if (Input.GetMouseButton(0)) return TouchInfo.Stationary;
            return TouchInfo.None;
        }
        return Input.touchCount > 0 ? (TouchInfo)(int)Input.GetTouch(0).phase : TouchInfo.None;
    }

    /// <summary>Screen position of the first touch, zero when there is none.</summary>
    public static Vector3 GetTouchPosition()
    {
        if (Application.isEditor) return GetTouch() == TouchInfo.None ? Vector3.Zero : Input.mousePosition;
        return Input.touchCount > 0 ? new Vector3(Input.GetTouch(0).position, 0) : Vector3.Zero;
    }

    private static DateTimeOffset ToLocal(int unixTime) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixTime), SystemClock.LocalZone);

    private static ReadOnlyCollection<string> BuildUnits()
    {
        var units = new List<string> { "", "K", "M", "B", "T" };
        for (var c = 'A'; c <= 'Z'; c++) units.Add(new string(c, 2));
        for (var c = 'A'; c <= 'Z'; c++) units.Add(new string(c, 3));
        return units.AsReadOnly();
    }
}
