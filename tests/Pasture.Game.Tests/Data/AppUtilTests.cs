/*
 * Checks the general helpers in AppUtil: short forms of big numbers, durations and time left in
 * the day, dates in the device's zone, and touch phases. Number and duration tests call pure
 * conversions. Tests that depend on time or input create a headless host first, then freeze the
 * clock or feed the pointer, so their results do not depend on the real machine.
 */
using System.Numerics;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.Timing;
using Pasture.UI.Framework;

namespace Pasture.Game.Tests.Data;

public class AppUtilTests
{
    /// <summary>
    /// Digits past the second decimal are cut: 1005 gives 1.00K and 999999 gives 999.99K. Units
    /// reach up to 171 digits; beyond that come three leading digits and an exponent, so 10^171 is
    /// 100E+169. Negative numbers are printed in full.
    /// </summary>
    public static TheoryData<string, string> ShortForms => new()
    {
        { "0", "0" },
        { "999", "999" },
        { "1000", "1.00K" },
        { "1005", "1.00K" },
        { "1050", "1.05K" },
        { "999999", "999.99K" },
        { "1234567", "1.23M" },
        { "1" + new string('0', 9), "1.00B" },
        { "1" + new string('0', 12), "1.00T" },
        { "1" + new string('0', 15), "1.00AA" },
        { "98765" + new string('0', 85), "987.65YY" },
        { "98765" + new string('0', 87), "98.76ZZ" },
        { "1" + new string('0', 93), "1.00AAA" },
        { "1" + new string('0', 168), "1.00ZZZ" },
        { "1" + new string('0', 170), "100.00ZZZ" },
        { new string('9', 171), "999.99ZZZ" },
        { "1" + new string('0', 171), "100E+169" },
        { "123" + new string('4', 172), "123E+172" },
        { "7" + new string('1', 1200), "711E+1198" },
        { "-1", "-1" },
        { "-123456789012345678901234567890", "-123456789012345678901234567890" },
    };

    [Theory]
    [MemberData(nameof(ShortForms))]
    public void Big_numbers_get_three_places_and_a_unit_cut_not_rounded(string number, string expected) =>
        Assert.Equal(expected, AppUtil.FormatNumberK(BigInteger.Parse(number)));

    [Fact]
    public void Units_run_from_thousands_to_triple_letters()
    {
        // Index n stands for 1000^n: one empty unit, K, M, B and T, then 26 double and 26 triple
        // letters, 5 + 26 + 26 = 57. ZZZ at 56 thus begins at 10^168.
        Assert.Equal(57, AppUtil.en.Count);
        Assert.Equal(("", "T", "AA", "ZZ", "AAA", "ZZZ"), (AppUtil.en[0], AppUtil.en[4], AppUtil.en[5], AppUtil.en[30], AppUtil.en[31], AppUtil.en[56]));
    }

    /// <summary>
    /// Minutes are not wrapped at 60 in the short form: 400000 s is 6666 min 40 s, or 111 h 6 min
    /// 40 s.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00", "0:00:00")]
    [InlineData(59, "00:59", "0:00:59")]
    [InlineData(3600, "60:00", "1:00:00")]
    [InlineData(3661, "61:01", "1:01:01")]
    [InlineData(400000, "6666:40", "111:06:40")]
    public void Seconds_as_minutes_and_as_hours(int sec, string ms, string hms)
    {
        Assert.Equal(ms, AppUtil.SecToMS(sec));
        Assert.Equal(hms, AppUtil.SecToHMS(sec));
    }

    /// <summary>
    /// Fractions are cut: at 12:30:00.300 there are 11:29:59.7 left, so 41399 whole seconds. At
    /// exact midnight a full day of 86400 s remains, but the text shows no days and reads 00:00:00.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 59, 0, 1, "00:00:01")]
    [InlineData(0, 0, 1, 0, 86399, "23:59:59")]
    [InlineData(12, 30, 0, 300, 41399, "11:29:59")]
    [InlineData(0, 0, 0, 0, 86400, "00:00:00")]
    public void Time_left_until_the_next_utc_day(int hour, int minute, int second, int ms, int seconds, string text)
    {
        using var host = new HeadlessHost();
        var at = new DateTimeOffset(2026, 3, 14, hour, minute, second, ms, TimeSpan.Zero);
        // With the clock frozen, the three results below refer to the same instant.
        SystemClock.Freeze(at);
        Assert.Equal(new DateTimeOffset(2026, 3, 15, 0, 0, 0, TimeSpan.Zero) - at, AppUtil.GetTomorrowUtc());
        Assert.Equal(seconds, AppUtil.GetTomorrowUtcSec());
        Assert.Equal(text, AppUtil.GetTommorowTimeLeft());
    }

    [Fact]
    public void Local_midnight_and_dates_follow_the_device_zone()
    {
        using var host = new HeadlessHost();
        SystemClock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("UTC+9", TimeSpan.FromHours(9), "UTC+9", "UTC+9");
        // 14:00 UTC is 23:00 in the UTC+9 zone, so local midnight is one hour away and UTC
        // midnight ten.
        var at = new DateTimeOffset(2026, 3, 14, 14, 0, 0, TimeSpan.Zero);
        SystemClock.Freeze(at);
        Assert.Equal(3600, AppUtil.GetTomorrowLocalSec());
        Assert.Equal(36000, AppUtil.GetTomorrowUtcSec());

        var unix = (int)at.AddSeconds(5).ToUnixTimeSeconds();
        // The second argument picks the pattern: 22 and 41 give the year first, 10 an English
        // month name. The five added seconds show that the time comes from the argument, not from
        // the frozen clock.
        Assert.Equal("2026/03/14 23:00:05", AppUtil.UnixTimeToDateTime(unix, 22));
        Assert.Equal("Mar 14, 2026  23:00:05", AppUtil.UnixTimeToDateTime(unix, 10));
        Assert.Equal("2026/03/14", AppUtil.UnixTimeToDate(unix, 41));
        Assert.Equal("Mar 14, 2026", AppUtil.UnixTimeToDate(unix, 10));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Touch_phase_of_the_first_finger_or_the_editor_mouse(bool editor)
    {
        using var host = new HeadlessHost();
        // The same fed input has to give the same phases on both the editor and the device path.
        Application.isEditor = editor;
        var phases = new List<AppUtil.TouchInfo> { AppUtil.GetTouch() };
        Input.FeedPointer(new System.Numerics.Vector2(40, 70));
        // Fed input is read after the next Step, so each feed is followed by a frame before the
        // phase is taken.
        Input.FeedButton(0, true);
        host.Step();
        phases.Add(AppUtil.GetTouch());
        // Taken while the button is down, because the position falls back to zero once the touch
        // is over.
        var pressedAt = AppUtil.GetTouchPosition();
        host.Step();
        phases.Add(AppUtil.GetTouch());
        Input.FeedButton(0, false);
        host.Step();
        phases.Add(AppUtil.GetTouch());
        host.Step();
        phases.Add(AppUtil.GetTouch());

        var none = AppUtil.TouchInfo.None;
        // One phase per frame: nothing, press, held without moving, release, nothing. Began and
        // Ended last a single frame each.
        Assert.Equal([none, AppUtil.TouchInfo.Began, AppUtil.TouchInfo.Stationary, AppUtil.TouchInfo.Ended, none], phases);
        Assert.Equal(new Vector3(40, 70, 0), pressedAt);
        Assert.Equal(Vector3.Zero, AppUtil.GetTouchPosition());
    }
}
