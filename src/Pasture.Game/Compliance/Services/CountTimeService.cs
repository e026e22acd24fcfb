/*
 * Measures how much of the evening window is left and ends play when it runs out. start turns the
 * server time into a budget in timeLeftMilliseconds; from then on the device clock only adds
 * elapsed milliseconds to timeTicks, with lastTicks marking the last moment counted. Tick compares
 * the two, warns through AntiAddictionPlatform and stops the countdown once the budget is spent.
 * onPause and onResume check timerStatus, so they act only on a countdown that start has begun.
 */
using System.Globalization;
using Pasture.Compliance.Json;
using KitTimer = Pasture.Compliance.Utils.Timer;

namespace Pasture.Compliance.Services;

/// <summary>
/// Counts down a minor's evening window (20:00 to 21:00 local) from the server time at login, with
/// warnings at 10 minutes and 1 minute and the deny dialog when the time is used up.
/// Only device-clock differences count, so the tick spacing does not matter.
/// </summary>
public static class CountTimeService
{
    public static int childStartHour = 20;
    public static int childPlayHours = 1;
    public static KitTimer? timer;
    public static e_TimerStatus timerStatus = e_TimerStatus.Stop;
    public static long timeTicks;
    public static long lastTicks;
    public static long timeLeftMilliseconds;
    /// <summary>
    /// Each flag limits its warning to one popup per start or resume, because initTimer clears
    /// both.
    /// </summary>
    public static bool countPop10m;
    public static bool countPop1m;

    public static void start(long srvTime)
    {
        var t = readUnixTimestamp(srvTime);
        // The window is the evening of the server time's local calendar day.
        var localDay = TimeZoneInfo.ConvertTimeFromUtc(t, SystemClock.LocalZone).Date;
        var w1 = localDay.AddHours(childStartHour);
        var w2 = localDay.AddHours(childStartHour + childPlayHours);
        var tMs = JavaDate.GetJavaTimeStampMilliSeconds(t);
        var w1Ms = JavaDate.GetJavaTimeStampMilliSeconds(w1);
        var w2Ms = JavaDate.GetJavaTimeStampMilliSeconds(w2);
        // Both ends of the window count, and the + 1 keeps the last instant above the check below:
        // 20:58:00 gives 120001 ms, exactly 21:00:00 gives 1 ms, and a time outside gives 0 and is
        // denied at once.
        timeLeftMilliseconds = tMs < w1Ms || tMs > w2Ms ? 0 : w2Ms - tMs + 1;
        if (timeLeftMilliseconds < 1)
        {
            AntiAddictionPlatform.dismissCountTimePop();
            AntiAddictionPlatform.showDenyPopup();
            stop();
            return;
        }
        timeTicks = 0;
        lastTicks = JavaDate.GetSystemCurrentTimeMillis();
        initTimer();
    }

    public static void stop()
    {
        endTimer();
        // In this state onPause and onResume return early, so a focus change cannot revive a
        // finished countdown.
        timerStatus = e_TimerStatus.Stop;
        timeTicks = 0;
        countPop10m = false;
        countPop1m = false;
    }

    public static void onPause()
    {
        if (timerStatus != e_TimerStatus.Start) return;
        // Marks the moment of leaving, from which onResume counts the time away.
        lastTicks = JavaDate.GetSystemCurrentTimeMillis();
        timerStatus = e_TimerStatus.Paused;
        endTimer();
    }

    public static void onResume()
    {
        if (timerStatus != e_TimerStatus.Paused) return;
        var now = JavaDate.GetSystemCurrentTimeMillis();
        // Time away is charged too: five minutes add 300000 ms, so leaving the game does not
        // stretch the window. If that spends the budget, the next Tick shows the deny dialog.
        timeTicks += now - lastTicks;
        lastTicks = now;
        timerStatus = e_TimerStatus.Start;
        initTimer();
    }

    public static DateTime readUnixTimestamp(long s) => JavaDate.FromUnixTimestamp(SystemClock.UtcNow.UtcDateTime, s);

    internal static void startTimer() => initTimer();

    internal static void initTimer()
    {
        countPop10m = false;
        countPop1m = false;
        // A timer that already exists is kept, so calling start again does not leave two of them
        // ticking.
        timer ??= KitTimer.Register(7200f, () => { }, _ => Tick(), 1f, isLooped: true, useRealTime: true);
        timerStatus = e_TimerStatus.Start;
        AntiAddictionPlatform.showCountTimePop(SecondsLeft());
        Account();
    }

    internal static void endTimer()
    {
        if (timer is null) return;
        try
        {
            KitTimer.Cancel(timer);
        }
        catch (Exception e)
        {
            Log.Exception(e, "CountTimeService endTimer");
        }
        // Cleared even when Cancel throws, since initTimer registers a new timer only while this
        // is null.
        timer = null;
    }

    private static void Tick()
    {
        // Account first, so each tick judges the time left as of now rather than as of the last tick.
        Account();
        var s = SecondsLeft();
        var remaining = timeLeftMilliseconds - timeTicks;
        if (timeTicks >= timeLeftMilliseconds)
        {
            countPop10m = false;
            countPop1m = false;
            AntiAddictionPlatform.updateCountDownTips(0);
            AntiAddictionPlatform.dismissCountTimePop();
            AntiAddictionPlatform.showDenyPopup();
            stop();
            return;
        }
        // The narrow band is tested first because 60000 ms or less would also pass the 600000
        // test, and the one-minute warning would then not be reached.
        if (remaining <= 60000)
        {
            if (!countPop1m)
            {
                Log.Info("CountTimeService : 还剩 " + s.ToString(CultureInfo.InvariantCulture) + "秒");
                AntiAddictionPlatform.showCountTimePop(s);
                countPop1m = true;
            }
            AntiAddictionPlatform.updateCountDownTips(s);
        }
        else if (remaining <= 600000)
        {
            if (!countPop10m)
            {
                Log.Info("CountTimeService : 还剩 " + s.ToString(CultureInfo.InvariantCulture) + "秒");
                countPop10m = true;
                AntiAddictionPlatform.showCountTimePop(s);
            }
            AntiAddictionPlatform.updateCountDownTips(s);
        }
    }

    /// <summary>
    /// Halves go to the even second: 61500 ms gives 62 and 60500 ms gives 60.
    /// </summary>
    private static int SecondsLeft() => (int)MathF.Round((timeLeftMilliseconds - timeTicks) / 1000f, MidpointRounding.ToEven);

    private static void Account()
    {
        var now = JavaDate.GetSystemCurrentTimeMillis();
        timeTicks += now - lastTicks;
        lastTicks = now;
    }

    [StaticReset]
    internal static void Reset()
    {
        childStartHour = 20;
        childPlayHours = 1;
        timer = null;
        timerStatus = e_TimerStatus.Stop;
        timeTicks = 0;
        lastTicks = 0;
        timeLeftMilliseconds = 0;
        countPop10m = false;
        countPop1m = false;
    }
}
