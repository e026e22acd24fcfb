/*
 * Drives the play countdown for a minor through a headless host, from the start time down to the
 * forced limit dialog. The constructor sets the test zone, initialises the SDK and logs in a user;
 * a test then calls StartAt, which freezes the wall clock and starts the countdown, and Frames or
 * Play, which move wall time and frame time in step. Results are read from the static
 * CountTimeService and from what the harness sees on screen. The services hold static state, so
 * the user, clock and gameplay flag must be set before the step that reads them.
 */
using Pasture.Compliance.Entity;
using Pasture.Compliance.Services;
using Pasture.Compliance.View;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;
using static Pasture.Game.Tests.Compliance.ComplianceTestKit;

namespace Pasture.Game.Tests.Compliance;

public sealed class CountdownTests : IDisposable
{
    // A frame of 1/64 s is exact in binary, so 64 frames are exactly one timer interval.
    private readonly HeadlessHost _host = new(frameDelta: 1f / 64, region: "CN");
    private readonly KitHarness _kit;

    public CountdownTests()
    {
        _kit = new KitHarness(_host);
        SystemClock.LocalZone = Beijing;
        RazaVeviziradUvu.init("b", _kit);
        // Account type 2 with age 12 is a user who gets a countdown; one test changes the type on
        // this same object to reach the other cases.
        AntiAddictionCore.getInstance().currentUser = new UserData(new string('d', 32)) { accountType = 2, age = 12 };
    }

    public void Dispose() => _host.Dispose();

    private static CommonConfig Config => CommonConfig.getInstance();

    /// <summary>
    /// Freezes the device clock at the same instant that is passed as server time, so both agree
    /// and the remaining time is exact to the millisecond.
    /// </summary>
    private static long StartAt(string localTime)
    {
        var at = At(localTime);
        SystemClock.Freeze(at);
        CountTimeService.start(at.ToUnixTimeSeconds());
        return at.ToUnixTimeSeconds();
    }

    /// <summary>Lets wall time and frame time pass together.</summary>
    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            // The clock is frozen, so it moves only by this call. One frame is 15.625 ms, a whole
            // number of TimeSpan ticks, so no drift builds up over thousands of frames.
            SystemClock.Advance(TimeSpan.FromSeconds(_host.FrameDelta));
            _host.Step();
        }
    }

    /// <summary>
    /// The factor 64 belongs to the host's frame delta of 1/64 s; change both together.
    /// </summary>
    private void Play(int seconds) => Frames(seconds * 64);

    /// <summary>
    /// Play has ended when the strict-limit dialog is up, the timer has stopped and the countdown
    /// label is gone.
    /// </summary>
    private void AssertDenied()
    {
        var deny = _kit.Limit;
        Assert.Equal((e_DialogType.TIME_LIMIT, 1, Config.mentionTitle, Config.mentionMessage + Config.strictLimitMessage),
            (deny.dialogType, deny.restrictType, deny.tv_title!.text, deny.tv_content!.text));
        Assert.Equal(e_TimerStatus.Stop, CountTimeService.timerStatus);
        Assert.Null(_kit.CountdownLabel);
    }

    [Fact]
    public void At_20_50_ten_minutes_are_shown_at_once_and_the_label_waits_for_the_notice_to_close()
    {
        StartAt("2026-06-05T20:50:00");
        // The remaining time runs to 21:00:00 plus one millisecond: 600 s gives 600001.
        Assert.Equal(600001, CountTimeService.timeLeftMilliseconds);
        Assert.Equal("温馨提醒 : 您当前为未成年账号，距离健康保护时间还剩余10分钟，请注意适当休息。", _kit.PopupText);
        Assert.Contains(_host.Logs, l => l.Message == "[RazaVeviziradUvu]showCountTimePop seconds = 600");

        Frames(1);
        Assert.True(CountTimeService.countPop10m);
        Assert.Contains(_host.Logs, l => l.Message == "CountTimeService : 还剩 600秒");
        Assert.Null(_kit.CountdownLabel);

        // The label stays absent until gameplay is flagged. A second later 599 s are left, which
        // it shows as 9 whole minutes.
        AntiAddictionPlatform.inGameplay = true;
        Play(1);
        Assert.Equal("距防沉迷下线还剩:9分钟", _kit.CountdownLabel);
        Assert.False(_kit.HasLimit);
    }

    /// <summary>
    /// The extra millisecond makes 21:00:00 itself still count as inside the window, so the dialog
    /// comes from the first tick and not from the start call.
    /// </summary>
    [Fact]
    public void At_21_00_00_000_one_millisecond_is_left_and_the_first_tick_ends_play()
    {
        StartAt("2026-06-05T21:00:00");
        Assert.Equal(1, CountTimeService.timeLeftMilliseconds);
        Assert.Equal(e_TimerStatus.Start, CountTimeService.timerStatus);
        Frames(1);
        AssertDenied();
        // Showing the dialog does not quit by itself; the request comes from the player's button
        // press.
        Assert.Equal(0, _kit.QuitRequests);
        _kit.Press(_kit.Limit.bt_tip_quit);
        Assert.Equal(1, _kit.QuitRequests);
    }

    /// <summary>
    /// One second before the window, one second after it, and the next morning. No frame is
    /// stepped, so the denial must come from the start call itself.
    /// </summary>
    [Theory]
    [InlineData("2026-06-05T19:59:59")]
    [InlineData("2026-06-05T21:00:01")]
    [InlineData("2026-06-06T07:30:00")]
    public void Outside_the_window_play_ends_at_once(string localTime)
    {
        StartAt(localTime);
        Assert.Equal(0, CountTimeService.timeLeftMilliseconds);
        AssertDenied();
    }

    [Fact]
    public void The_faded_popup_lets_taps_through_and_takes_them_only_while_shown()
    {
        StartAt("2026-06-05T20:50:00");
        var popup = ZEVRoot.GetInstance().m_PopCountTimeTipView!.gameObject;
        // Taken while the popup is visible, then reused for all three pointer checks so that they
        // aim at the same spot.
        var centre = Pasture.Engine.UI.PointerRouter.ScreenCenterOf(popup);
        Play(12);
        // After fading, the popup is still an active object with zero alpha, so being inactive
        // cannot be what lets the pointer through.
        Assert.True(popup.activeSelf);
        Assert.Equal(0f, popup.GetComponent<Pasture.Engine.UI.CanvasGroup>()!.alpha);

        var hit = Pasture.Engine.UI.PointerRouter.Raycast(centre);
        Assert.False(hit is not null && hit.transform.IsChildOf(popup.transform), $"the faded popup took the pointer at {hit?.gameObject.name}");
        _host.ClickAt(centre);
        Assert.True(popup.activeSelf);

        // Replaying the animation makes the popup take the pointer again, and the same click now
        // closes it.
        ZEVRoot.GetInstance().popupTipAnimate();
        Play(1);
        _host.ClickAt(centre);
        Assert.False(popup.activeSelf);
    }

    [Fact]
    public void The_last_minutes_switch_the_label_to_seconds_and_the_popup_to_the_limit_text()
    {
        AntiAddictionPlatform.inGameplay = true;
        // Starts with 121 s left, one second above the point where the label changes from minutes
        // to seconds.
        StartAt("2026-06-05T20:57:59");
        Frames(1);
        Assert.Equal("距防沉迷下线还剩:2分钟", _kit.CountdownLabel);
        Play(1);
        Assert.Equal("距防沉迷下线还剩:120秒", _kit.CountdownLabel);
        Assert.False(CountTimeService.countPop1m);

        Play(60);
        Assert.True(CountTimeService.countPop1m);
        Assert.Equal("温馨提醒 : " + Config.strictLimitMessage, _kit.PopupText);
        Assert.Equal("距防沉迷下线还剩:60秒", _kit.CountdownLabel);

        // 120 of the 121 seconds have now passed, so play must still be allowed; the next two
        // seconds cross the end.
        Play(59);
        Assert.False(_kit.HasLimit);
        Play(2);
        AssertDenied();
    }

    [Fact]
    public void Time_away_while_paused_counts_and_resuming_shows_the_popup_again()
    {
        StartAt("2026-06-05T20:52:00");
        Play(1);
        _host.SetPause(true);
        _host.SetFocus(false);
        Assert.Equal(e_TimerStatus.Paused, CountTimeService.timerStatus);

        // Wall time jumps five minutes, while the 640 frames (10 s of frame time) show that a
        // paused timer does not tick or raise the dialog.
        SystemClock.Advance(TimeSpan.FromMinutes(5));
        _host.Step(640);
        Assert.False(_kit.HasLimit);
        _host.SetFocus(true);

        Assert.Equal(e_TimerStatus.Start, CountTimeService.timerStatus);
        var left = CountTimeService.timeLeftMilliseconds - CountTimeService.timeTicks;
        // 480 s at the start, less 1 s played and 300 s away, leaves about 179 s; the range allows
        // roughly one tick either way.
        Assert.InRange(left, 178_000, 180_001);
        Assert.Equal("温馨提醒 : 您当前为未成年账号，距离健康保护时间还剩余3分钟，请注意适当休息。", _kit.PopupText);
    }

    /// <summary>
    /// Here the pause flag is cleared before focus returns, and the countdown stays paused. In the
    /// test above focus returns with the flag still set, and that resumes it.
    /// </summary>
    [Fact]
    public void Focus_regained_after_the_pause_flag_was_cleared_does_not_resume()
    {
        StartAt("2026-06-05T20:52:00");
        _host.SetPause(true);
        _host.SetFocus(false);
        _host.SetPause(false);
        _host.SetFocus(true);
        Assert.Equal(e_TimerStatus.Paused, CountTimeService.timerStatus);
    }

    [Fact]
    public void Adults_and_other_restrict_types_start_no_countdown_and_server_time_0_means_the_device_clock()
    {
        SystemClock.Freeze(At("2026-06-05T20:50:00"));
        var core = AntiAddictionCore.getInstance();
        // Only the account type changes; the age stays 12, so it is the type that rules the
        // countdown out.
        core.currentUser!.accountType = 4;
        core.startCountDown(2);
        Assert.Equal(e_TimerStatus.Stop, CountTimeService.timerStatus);

        // Type 3 with restrict type 0 starts nothing, yet the same user with restrict type 2 does
        // below, so both values must fit.
        core.currentUser.accountType = 3;
        core.startCountDown(0);
        Assert.Equal(e_TimerStatus.Stop, CountTimeService.timerStatus);

        core.syncServerTime(0);
        Assert.Equal(At("2026-06-05T20:50:00").ToUnixTimeSeconds(), core.getServerTime());
        core.startCountDown(2);
        Assert.Equal(600001, CountTimeService.timeLeftMilliseconds);
    }

    [Fact]
    public void Setting_the_player_overseas_stops_the_countdown()
    {
        StartAt("2026-06-05T20:50:00");
        RazaVeviziradUvu.setForeign(true);
        // Stopping also clears the elapsed ticks and drops the timer object, so nothing is left to
        // resume.
        Assert.Equal((e_TimerStatus.Stop, 0L), (CountTimeService.timerStatus, CountTimeService.timeTicks));
        Assert.Null(CountTimeService.timer);
    }
}
