/*
 * Runs the compliance kit's login, registration, countdown and payment flows on a headless host
 * and checks what the player sees and what the game is told. The constructor freezes the clock on
 * a Friday evening; a test that needs the network then points GameSettings at a dev server or a
 * canned one before it starts the kit. Answers arrive while frames are stepped, so tests wait
 * through KitHarness before reading a dialog or a result. Clock, settings, current user and token
 * are static, so they must be set before login reads them.
 */
using Pasture.Compliance.Entity;
using Pasture.Compliance.Services;
using Pasture.Compliance.Utils;
using Pasture.Compliance.View;
using Pasture.Engine.Core;
using Pasture.Engine.Device;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;
using Pasture.Services.Promo;
using static Pasture.Game.Tests.Compliance.ComplianceTestKit;

namespace Pasture.Game.Tests.Compliance;

public sealed class KitFlowTests : IDisposable
{
    /// <summary>
    /// Ten minutes before the evening window closes at 21:00, which is where the 10 minutes in the
    /// countdown texts come from.
    /// </summary>
    private const string Friday = "2026-06-05T20:50:00";
    private const string Wednesday = "2026-06-03T20:30:00";
    private readonly HeadlessHost _host = new(region: "CN");
    private readonly KitHarness _kit;
    private RunningDevServer? _server;

    public KitFlowTests()
    {
        _kit = new KitHarness(_host);
        SystemClock.LocalZone = Beijing;
        SystemClock.Freeze(At(Friday));
    }

    public void Dispose()
    {
        _host.Dispose();
        _server?.Dispose();
    }

    /// <summary>
    /// Must run before the request it is meant to serve, since it swaps in new settings that point
    /// AccountHost at this server. Called in mid-test it redirects the next login, as the retry
    /// test does.
    /// </summary>
    private void StartServer(Action<Pasture.DevServer.DevServerOptions>? configure = null)
    {
        _server = new RunningDevServer(configure);
        GameSettings.Use(new GameSettings { AccountHost = _server.Host });
    }

    private static CommonConfig Config => CommonConfig.getInstance();

    /// <summary>
    /// Confirm on the prompt opens the form, which the harness fills and submits. It returns
    /// without waiting for the server, so callers still have to step until a login arrives.
    /// </summary>
    private void RegisterThroughThePrompt(string name, string id)
    {
        Assert.Equal(e_DialogType.REAL_NAME_REGISTER, _kit.Limit.dialogType);
        _kit.Press(_kit.Limit.bt_tip_confirm);
        _kit.Register(name, id);
    }

    [Fact]
    public void A_fresh_adult_registers_and_then_logs_in_from_the_stored_record()
    {
        StartServer();
        _kit.InitAndLogin();
        var prompt = _kit.Limit;
        Assert.Equal((Config.mentionTitle2, Config.unidentifyMessage), (prompt.tv_title!.text, prompt.tv_content!.text));
        Assert.Equal((true, true, true, false), (prompt.bt_tip_confirm!.activeSelf, prompt.bt_tip_quit!.activeSelf, prompt.ll_auth_tip!.activeSelf, prompt.ll_auth_switch!.activeSelf));

        RegisterThroughThePrompt("张三", IdNumber("19900101"));
        _kit.StepUntil(() => _kit.Logins.Count > 0);

        var login = Assert.Single(_kit.Logins);
        // An adult is reported to the game as 18, while the stored user keeps the real age: born
        // in 1990, with the clock in 2026, that is 36.
        Assert.Equal((true, 4, 18, 0), (login.isok, login.accountType, login.age, login.restrictType));
        Assert.Equal(UserService.getLastestToken(), login.token);
        Assert.Equal(36, RazaVeviziradUvu.getCurrentUser()!.age);
        Assert.Equal(e_TimerStatus.Stop, CountTimeService.timerStatus);
        Assert.DoesNotContain(_host.Logs, l => l.Message.Contains("张三", StringComparison.Ordinal) || l.Message.Contains(login.token!, StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_adult_logs_in_without_a_request_whatever_its_stored_age()
    {
        // No server is started here, so a login that did send a request would end in a retry
        // prompt. The login completes inside the call, and 30 more frames bring neither an error
        // nor a canvas.
        GameSettings.Use(new GameSettings { AccountHost = "http://127.0.0.1:" + FreePort() });
        var token = new string('a', 32);
        UserService.saveUser(new UserData(token) { accountType = 4, age = 40 });
        UserService.setCurrentToken(token);

        _kit.InitAndLogin();

        var login = Assert.Single(_kit.Logins);
        Assert.Equal((token, 18, 0, 4), (login.token, login.age, login.restrictType, login.accountType));
        Assert.Equal(40, RazaVeviziradUvu.getCurrentUser()!.age);
        _host.Step(30);
        Assert.Empty(_host.Errors);
        Assert.Null(_host.TryFind("ZEVCanvas"));
    }

    /// <summary>
    /// Each row breaks one condition of the stored login: a length next to 32 with the good type 4,
    /// or the right length with type 0. Length 32 with type 4 logs in, as the test above shows.
    /// </summary>
    [Theory]
    [InlineData(31, 4)]
    [InlineData(33, 4)]
    [InlineData(32, 0)]
    public void Tokens_of_the_wrong_length_or_records_of_type_0_ask_for_registration(int length, int storedType)
    {
        var token = new string('b', length);
        UserService.saveUser(new UserData(token) { accountType = storedType, age = 30 });
        UserService.setCurrentToken(token);

        _kit.InitAndLogin();

        Assert.Equal(e_DialogType.REAL_NAME_REGISTER, _kit.Limit.dialogType);
        Assert.Empty(_kit.Logins);
    }

    [Fact]
    public void A_minor_inside_the_window_sees_the_notice_then_the_countdown()
    {
        StartServer();
        _kit.InitAndLogin();
        RegisterThroughThePrompt("李小明", IdNumber("20140101"));
        _kit.StepUntil(() => _kit.Logins.Count > 0);

        var login = Assert.Single(_kit.Logins);
        // Born in 2014, the player is 12 in 2026, which gives account type 2; restriction type 2
        // still allows play inside the window.
        Assert.Equal((2, 12, 2), (login.accountType, login.age, login.restrictType));
        Assert.Contains("实名认证成功，当前帐号为16岁以下未成年用户", _kit.Toasts);
        var notice = _kit.Limit;
        Assert.Equal((e_DialogType.TIME_LIMIT, 2, Config.mentionMessage + Config.strictLoginMessage), (notice.dialogType, notice.restrictType, notice.tv_content!.text));
        Assert.Equal((false, true, true), (notice.bt_tip_confirm!.activeSelf, notice.bt_tip_quit!.activeSelf, notice.ll_auth_tip!.activeSelf));
        Assert.Equal(e_TimerStatus.Start, CountTimeService.timerStatus);
        Assert.Equal("温馨提醒 : 您当前为未成年账号，距离健康保护时间还剩余10分钟，请注意适当休息。", _kit.PopupText);

        // The same clock advance and frame count run before and after the notice is closed, so the
        // open notice alone explains why the countdown label is missing the first time.
        SystemClock.Advance(TimeSpan.FromMilliseconds(200));
        _host.Step(61);
        Assert.Null(_kit.CountdownLabel);
        // With restriction type 2 this button closes the notice and lets play begin; with type 1
        // the same button asks the game to quit.
        _kit.Press(notice.bt_tip_quit);
        Assert.True(AntiAddictionPlatform.inGameplay);
        SystemClock.Advance(TimeSpan.FromMilliseconds(200));
        _host.Step(61);
        Assert.Equal("距防沉迷下线还剩:10分钟", _kit.CountdownLabel);
        Assert.Equal(0, _kit.QuitRequests);
    }

    [Fact]
    public void A_minor_on_a_denied_day_gets_the_deny_notice_whose_only_button_ends_the_game()
    {
        // The server's text is replaced so that the later check proves the notice shows the
        // server's message. The clock must move before login, because the answer depends on the
        // day.
        StartServer(o => o.Messages["denyLoginMessage"] = "今天不能玩，请休息。");
        SystemClock.Freeze(At(Wednesday));
        _kit.InitAndLogin();
        RegisterThroughThePrompt("李小明", IdNumber("20140101"));
        _kit.StepUntil(() => _kit.Logins.Count > 0);

        Assert.Equal(1, Assert.Single(_kit.Logins).restrictType);
        var notice = _kit.Limit;
        Assert.Equal((e_DialogType.TIME_LIMIT, 1, "今天不能玩，请休息。"), (notice.dialogType, notice.restrictType, notice.tv_content!.text));
        Assert.Equal((false, true, true), (notice.bt_tip_confirm!.activeSelf, notice.bt_tip_quit!.activeSelf, notice.ll_auth_switch!.activeSelf));
        Assert.Equal(e_TimerStatus.Stop, CountTimeService.timerStatus);

        _kit.Press(notice.bt_tip_quit);
        Assert.Equal(1, _kit.QuitRequests);
        Assert.Same(notice, _kit.Limit);
    }

    [Fact]
    public void A_second_request_never_replaces_an_open_prompt_but_replaces_a_payment_notice()
    {
        LimitTipDialog.showLimitTipDialog(e_DialogType.REAL_NAME_REGISTER, 1, "", "a", null);
        LimitTipDialog.showLimitTipDialog(e_DialogType.DEFAULT, 1, "t", "b", null);
        Assert.Equal(("健康游戏提示", "a"), (_kit.Limit.tv_title!.text, _kit.Limit.tv_content!.text));

        // The registration prompt has to be closed by force first, as it would otherwise keep its
        // place against the payment notice too.
        LimitTipDialog.forceClose();
        LimitTipDialog.showLimitTipDialog(e_DialogType.PAYMENT_LIMIT, 1, "t", "pay", null);
        LimitTipDialog.showLimitTipDialog(e_DialogType.LOGIN_RETRY, 1, "t", "retry", null);
        Assert.Equal("retry", _kit.Limit.tv_content!.text);
        Assert.True(ZEVRoot.GetInstance().m_ShadowLayer!.activeSelf);
        LimitTipDialog.forceClose();
        Assert.False(ZEVRoot.GetInstance().m_ShadowLayer!.activeSelf);
    }

    [Fact]
    public void Retry_prompts_follow_an_unreachable_server_and_a_refused_token()
    {
        var token = new string('c', 32);
        // Account type 2 is a minor, whose stored record is not enough: this login has to ask the
        // server, unlike a stored adult's.
        UserService.saveUser(new UserData(token) { accountType = 2, age = 12 });
        UserService.setCurrentToken(token);
        GameSettings.Use(new GameSettings { AccountHost = "http://127.0.0.1:" + FreePort() });

        _kit.InitAndLogin();
        Assert.True(ZEVRoot.GetInstance().m_ProgressWaitLayer!.activeSelf);
        _kit.StepUntil(() => _kit.HasLimit);
        Assert.Equal((e_DialogType.LOGIN_RETRY, "温馨提示", "无法连接至账户服务器"), (_kit.Limit.dialogType, _kit.Limit.tv_title!.text, _kit.Limit.tv_content!.text));
        Assert.False(ZEVRoot.GetInstance().m_ProgressWaitLayer!.activeSelf);

        // The server appears only now, and confirm repeats the login against it. It never issued
        // this token, so the second prompt carries a different text. HasLimit skips dialogs that
        // are being dismissed, so the wait is for the new prompt.
        StartServer();
        _kit.Press(_kit.Limit.bt_tip_confirm);
        _kit.StepUntil(() => _kit.HasLimit);
        Assert.Equal("无法验证实名信息", _kit.Limit.tv_content!.text);
        Assert.Empty(_kit.Logins);
        Assert.Empty(_kit.LoginFailures);

        _kit.Press(_kit.Limit.bt_tip_quit);
        Assert.Equal(1, _kit.QuitRequests);
    }

    [Fact]
    public void A_login_answer_with_an_unknown_account_type_asks_the_player_instead_of_logging_in_again()
    {
        var token = new string('d', 32);
        UserService.saveUser(new UserData(token) { accountType = 2, age = 12 });
        UserService.setCurrentToken(token);
        using var server = new CannedServer { Body = Base64("""{"isok":true,"accountType":9,"age":12,"restrictType":2,"saveTimeStamp":1780000000}""") };
        GameSettings.Use(new GameSettings { AccountHost = server.Host });

        _kit.InitAndLogin();
        _kit.StepUntil(() => _kit.HasLimit);
        // Gives a repeated login time to reach the server, so that a count of one request means
        // something.
        _host.Run(1f);

        Assert.Equal((e_DialogType.LOGIN_RETRY, "无法验证实名信息"), (_kit.Limit.dialogType, _kit.Limit.tv_content!.text));
        Assert.Equal(1, server.Requests);
        Assert.Empty(_kit.Logins);
    }

    [Fact]
    public void Overseas_players_skip_everything()
    {
        Devices.RegionCode = "US";
        _kit.InitAndLogin();

        var login = Assert.Single(_kit.Logins);
        Assert.Equal((GameSettings.Current.CompliancePlaceholderToken, 4, 18, 0), (login.token, login.accountType, login.age, login.restrictType));
        Assert.Matches("^[0-9a-f]{32}$", login.token);
        // Nothing of the kit is shown, so its canvas is never built.
        Assert.Null(EngineObject.FindObjectOfType<ZEVRoot>(true));
        // HasLimit goes through ZEVRoot.GetInstance, which has to supply a root, so the check for
        // no root must come before it.
        Assert.False(_kit.HasLimit);
        Assert.Null(RazaVeviziradUvu.getCurrentUser());

        PayLimitResponseData? paid = null;
        RazaVeviziradUvu.checkPayLimit(600, new SrvCheckPayListener(r => paid = r, null));
        Assert.Equal(0, paid!.restrictType);
    }

    [Fact]
    public void Init_twice_only_replaces_the_bundle_id_and_warns_without_a_callback()
    {
        // The first call counts as the init even with a null callback, so the second changes the
        // bundle id but its callback is not taken over. No second lifecycle object or quit
        // listener appears.
        RazaVeviziradUvu.init("first", null);
        RazaVeviziradUvu.init("second", _kit);
        _host.Step();

        Assert.Equal("second", CommonConfig.bundleId);
        Assert.Single(EngineObject.FindObjectsOfType<ZEVLifecycle>());
        Assert.Single(EngineObject.FindObjectsOfType<SharedPreferencesQuitListener>());
        Assert.Contains(_host.Logs, l => l.Message == "[RazaVeviziradUvu]RazaVeviziradUvu init fail, protectCallBack null");
        Assert.Null(AntiAddictionCore.getInstance().protectCallBack);
    }

    [Fact]
    public void A_region_plugin_failure_leaves_init_and_the_kit_uninitialised()
    {
        JavaBridge.Unregister(RegionDection.PluginClass);
        Assert.Throws<AndroidJavaException>(() => RazaVeviziradUvu.init("b", _kit));
        Assert.False(RazaVeviziradUvu.isinitialized);
    }

    /// <summary>
    /// Rows hold age, amount, restriction type, dialog, text and listener outcome. The texts come
    /// from a new CommonConfig because the rows are built outside the test body; "mention" matches
    /// the prefix the test sets. Type 3 is allowed but still shows a dialog, so its outcome is
    /// "ok:3".
    /// </summary>
    public static TheoryData<int, int, int, e_DialogType?, string?, string> PaymentCases => new()
    {
        { 12, 60, 1, e_DialogType.PAYMENT_LIMIT, "mention\n" + new CommonConfig().payLimitDay15, "fail:restrictType:1" },
        { 17, 100, 2, e_DialogType.PAYMENT_LIMIT, new CommonConfig().payLimitMonth17, "fail:restrictType:2" },
        { 6, 1, 1, e_DialogType.PAYMENT_LIMIT, "mention\n" + new CommonConfig().payLimitDay8, "fail:restrictType:1" },
        { 12, 10, 3, e_DialogType.DEFAULT, null, "ok:3" },
    };

    [Theory]
    [MemberData(nameof(PaymentCases))]
    public void Payment_checks_show_the_cap_notice_for_the_age_group(int age, int amountOrMonthFill, int expectedRestrict, e_DialogType? dialog, string? text, string outcome)
    {
        StartServer();
        Config.mentionMessage = "mention";
        // One day is taken off so that the birthday has just passed: for 12, the player turned 12
        // yesterday. The invariant culture keeps the date in the Gregorian calendar.
        var birth = SystemClock.LocalNow.AddYears(-age).AddDays(-1).ToString("yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture);
        RazaVeviziradUvu.init("b", _kit);
        RegisterResponseData? reg = null;
        HttpService.postHttpRegister(IdNumber(birth), "王五", "b", new SrvRegisterListener(r => reg = r, null), null);
        _kit.StepUntil(() => reg is not null);
        AntiAddictionCore.getInstance().resetUserInfo(reg!.token, reg.accountType, reg.age);
        if (expectedRestrict == 2)
        {
            // Fill the month up to its cap first.
            PayLimitResponseData? fill = null;
            for (var i = 0; i < 4; i++)
            {
                // Cleared in each round, or the wait would end at once on the previous answer.
                // Four payments of 100 make 400, after which the checked 100 is refused with type
                // 2.
                fill = null;
                HttpService.postCheckPayment(reg.token!, 100, "b", new SrvCheckPayListener(r => fill = r, null));
                _kit.StepUntil(() => fill is not null);
            }
        }

        var got = new List<string>();
        RazaVeviziradUvu.checkPayLimit(amountOrMonthFill, new SrvCheckPayListener(r => got.Add("ok:" + r.restrictType), f => got.Add("fail:" + f)));
        _kit.StepUntil(() => _kit.HasLimit);
        Assert.Equal(dialog, _kit.Limit.dialogType);
        if (text is not null) Assert.Equal(text, _kit.Limit.tv_content!.text);
        // The listener hears nothing while the dialog is open; confirm delivers the result,
        // whether allowed or refused.
        Assert.Empty(got);
        _kit.Press(_kit.Limit.bt_tip_confirm);
        Assert.Equal([outcome], got);
    }

    [Fact]
    public void Payment_without_a_user_fails_with_a_toast()
    {
        RazaVeviziradUvu.init("b", _kit);
        string? fail = null;
        RazaVeviziradUvu.checkPayLimit(6, new SrvCheckPayListener(null, f => fail = f));
        Assert.Equal("账户信息查询失败， 无法进行支付", fail);
        Assert.Equal(["账户信息查询失败， 无法进行支付"], _kit.Toasts);
    }

    [Fact]
    public void The_bootstrap_logs_in_six_seconds_after_start_and_quits_through_the_application()
    {
        StartServer();
        Pasture.Services.Native.StandIns.NativeStandIns.Register();
        // MarloRec starts the kit itself with its own callback. The harness only watches the
        // overlay here, which is why quitting shows up on Application and not in QuitRequests.
        new GameObject(nameof(MarloRec)).AddComponent<MarloRec>();
        _host.Run(MarloRec.ComplianceDelay - 0.1f);
        Assert.False(_kit.HasLimit);
        _host.Run(0.2f);
        Assert.Equal(e_DialogType.REAL_NAME_REGISTER, _kit.Limit.dialogType);
        _kit.Press(_kit.Limit.bt_tip_quit);
        Assert.True(Pasture.Engine.Platform.Application.QuitRequested);
    }
}
