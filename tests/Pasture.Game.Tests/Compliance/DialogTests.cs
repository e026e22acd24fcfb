/*
 * Checks the kit's dialogs by pressing their buttons through the harness: the limit notice, the
 * real-name form, the alert and the toasts. The constructor freezes the clock on a Wednesday
 * evening and initialises the kit, after which a test opens a dialog directly, without going
 * through login. Tests that submit a registration call StartServer first, so that requests reach a
 * local development server, and then step the host until the answer shows up as a toast. The first
 * tests cover the form's own checks on names and ID numbers, which need no server.
 */
using Pasture.Compliance.Entity;
using Pasture.Compliance.Services;
using Pasture.Compliance.View;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;
using static Pasture.Game.Tests.Compliance.ComplianceTestKit;

namespace Pasture.Game.Tests.Compliance;

public sealed class DialogTests : IDisposable
{
    private readonly HeadlessHost _host = new(region: "CN");
    private readonly KitHarness _kit;
    private RunningDevServer? _server;

    public DialogTests()
    {
        _kit = new KitHarness(_host);
        SystemClock.LocalZone = Beijing;
        SystemClock.Freeze(At("2026-06-03T20:30:00"));
        RazaVeviziradUvu.init("com.pasture.test", _kit);
    }

    public void Dispose()
    {
        // The server is null in tests that never started one.
        _host.Dispose();
        _server?.Dispose();
    }

    /// <summary>
    /// Must run before the first request, because the settings tell the kit which host to contact.
    /// </summary>
    private void StartServer()
    {
        _server = new RunningDevServer();
        GameSettings.Use(new GameSettings { AccountHost = _server.Host });
    }

    /// <summary>
    /// The first 17 digits of the valid number give a weighted sum of 126; 126 mod 11 is 5, which
    /// stands for check character 7, so a final 8 fails. Text after the number is tolerated but
    /// text before it is not: the match is tied to the start only.
    /// </summary>
    [Theory]
    [InlineData("110101199001011237", true)]
    [InlineData("110101199001011238", false)]
    [InlineData("11010119900101123", false)]
    [InlineData("910101199001011237", false)]
    [InlineData("110101199001011237 and more", true)]
    [InlineData("ab110101199001011237", false)]
    [InlineData("", false)]
    public void Id_numbers_need_the_shape_and_the_check_character(string id, bool valid) =>
        Assert.Equal(valid, UnitUtils.checkIdentify(id));

    [Fact]
    public void A_lower_case_x_check_character_is_accepted_when_it_matches()
    {
        var withX = IdNumber("19900101", lowerX: true);
        Assert.EndsWith("x", withX, StringComparison.Ordinal);
        Assert.True(UnitUtils.checkIdentify(withX));
        // Just one check character fits a given set of 17 digits, so swapping the x for a 0 must
        // fail.
        Assert.False(UnitUtils.checkIdentify(withX[..17] + "0"));
    }

    /// <summary>
    /// Only the kind and number of characters count, which is why two middle dots alone pass, while
    /// one digit or Latin letter spoils the name.
    /// </summary>
    [Theory]
    [InlineData("张三", true)]
    [InlineData("阿卜杜·热合曼", true)]
    [InlineData("张", false)]
    [InlineData("张3", false)]
    [InlineData("张San", false)]
    [InlineData("··", true)]
    public void Names_are_two_or_more_ideographs_or_middle_dots(string name, bool valid) =>
        Assert.Equal(valid, RealNameDialog.IsValidName(name));

    [Theory]
    [InlineData("张", "19900101")]
    [InlineData("张三", "wrong-check")]
    public void A_bad_name_or_id_number_is_refused_on_the_form_with_one_text(string name, string birth)
    {
        RealNameDialog.openRealNameDialog(e_DialogStrictType.Cancelable, null);
        // "wrong-check" is a marker, not a birth date. It takes a valid number and replaces the
        // last character by 1, or by 2 if it already was 1, so the result differs from the right
        // one in each case.
        var id = birth == "wrong-check" ? IdNumber("19900101")[..17] + (IdNumber("19900101")[17] == '1' ? '2' : '1') : IdNumber(birth);
        _kit.Register(name, id);
        // No server runs in this test: the form refuses the input itself, with the same toast for
        // either fault, and stays open.
        Assert.Equal(["请输入有效姓名"], _kit.Toasts);
        Assert.Single(_kit.Open<RealNameDialog>());
    }

    /// <summary>
    /// The form opens on top of the prompt without closing it, so going back must reveal the same
    /// prompt object rather than a new one.
    /// </summary>
    [Fact]
    public void The_prompt_form_has_a_back_button_that_brings_the_prompt_back()
    {
        LimitTipDialog.showLimitTipDialog(e_DialogType.REAL_NAME_REGISTER, 1, "t", "c", null);
        var prompt = _kit.Limit;
        _kit.Press(prompt.bt_tip_confirm);
        var form = Assert.Single(_kit.Open<RealNameDialog>());
        Assert.False(form.bt_close!.activeSelf);
        Assert.True(form.bt_back!.activeSelf);
        Assert.Same(prompt, _kit.Limit);

        _kit.Press(form.bt_back);
        Assert.Empty(_kit.Open<RealNameDialog>());
        Assert.Same(prompt, _kit.Limit);
    }

    /// <summary>
    /// Opened from the deny notice, the form offers close instead of back. Closing counts as a
    /// failed registration, and the notice underneath stays.
    /// </summary>
    [Fact]
    public void Closing_the_switch_account_form_reports_nothing_registered()
    {
        LimitTipDialog.showLimitTipDialog(e_DialogType.TIME_LIMIT, 1, "t", "deny", null);
        _kit.Press(_kit.Limit.ll_auth_switch);
        var form = Assert.Single(_kit.Open<RealNameDialog>());
        Assert.False(form.bt_back!.activeSelf);
        _kit.Press(form.bt_close);
        Assert.Equal(["无法完成实名认证，请确认网络情况并稍后重试。"], _kit.Toasts);
        Assert.Equal("deny", _kit.Limit.tv_content!.text);
    }

    /// <summary>
    /// Against the frozen year 2026 the first birth date makes a 30-year-old and the second a
    /// 12-year-old. Both become the current user, but only the adult gets rid of the notice.
    /// </summary>
    [Theory]
    [InlineData("19960101", "实名认证成功，\n当前帐号为成年人用户", false)]
    [InlineData("20140101", "实名认证成功。", true)]
    public void Switching_account_from_the_deny_notice_lets_adults_through(string birth, string toast, bool noticeStays)
    {
        StartServer();
        LimitTipDialog.showLimitTipDialog(e_DialogType.TIME_LIMIT, 1, "t", "deny", null);
        _kit.Press(_kit.Limit.ll_auth_switch);
        _kit.Register("赵六", IdNumber(birth));
        // The answer comes over HTTP and reaches the dialog while frames run, so the host has to
        // be stepped until it arrives.
        _kit.StepUntil(() => _kit.Toasts.Length > 0);

        Assert.Equal([toast], _kit.Toasts);
        Assert.Empty(_kit.Open<RealNameDialog>());
        Assert.Equal(noticeStays, _kit.HasLimit);
        Assert.NotNull(RazaVeviziradUvu.getCurrentUser());
    }

    [Fact]
    public void A_refused_registration_toasts_the_server_message_and_keeps_the_form()
    {
        StartServer();
        LimitTipDialog.showLimitTipDialog(e_DialogType.REAL_NAME_REGISTER, 1, "t", "c", null);
        _kit.Press(_kit.Limit.bt_tip_confirm);
        // A birth date in 2030 lies in the future, yet its check character is right. The form
        // therefore lets it through and the refusal comes from the server.
        _kit.Register("张三", IdNumber("20300101"));
        _kit.StepUntil(() => _kit.Toasts.Length > 0);

        Assert.Equal(["身份证号码无效"], _kit.Toasts);
        Assert.Single(_kit.Open<RealNameDialog>());
        Assert.Contains(_host.Logs, l => l.Message == "postHttpRegister not valid id");
    }

    [Fact]
    public void A_forced_form_asks_before_giving_up()
    {
        var results = new List<(bool, string?)>();
        RealNameDialog.openRealNameDialog(e_DialogStrictType.ForceRealName, new RealNameCallbackListener((ok, r) => results.Add((ok, r?.msg))));
        var form = Assert.Single(_kit.Open<RealNameDialog>());
        _kit.Press(form.bt_close);
        var alert = Assert.Single(_kit.Open<AlertDialog>());
        Assert.Equal(("确定不进行实名登记吗？", "不登记"), (alert.tv_message!.text, alert.bt_confirm!.GetComponent<UIMarker>()!.caption!.text));

        _kit.Press(alert.bt_cancel);
        // Backing out of the alert must not reach the listener; the form stays usable, so the
        // second close asks again.
        Assert.Empty(results);
        _kit.Press(form.bt_close);
        _kit.Press(Assert.Single(_kit.Open<AlertDialog>()).bt_confirm);
        // Only confirming reports a result, exactly once and as a failure.
        Assert.Equal([(false, "用户已取消")], results);
    }

    [Fact]
    public void Dialogs_fade_in_and_toasts_leave_after_their_time()
    {
        LimitTipDialog.showLimitTipDialog(e_DialogType.DEFAULT, 0, "t", "c", null);
        var dialog = _kit.Limit;
        var group = dialog.GetComponent<Pasture.Engine.UI.CanvasGroup>()!;
        Assert.True(group.alpha < 1f);
        _host.Run(0.3f);
        Assert.Equal((1f, true), (group.alpha, group.interactable));

        ZEVRoot.showToast("你好");
        // The toast is still there after 3.5 s and gone by 4.1 s.
        _host.Run(3.5f);
        Assert.Equal(["你好"], _kit.Toasts);
        _host.Run(0.6f);
        Assert.Empty(_kit.Toasts);

        _kit.Press(dialog.bt_tip_confirm);
        Assert.True(dialog.IsDismissing);
        _host.Run(0.3f);
        // The local still holds a reference, so this comparison can only be true through the
        // engine's own equality, which treats a destroyed object as null. Assert.Null would look
        // at the bare reference and fail.
        Assert.True(dialog == null);
        Assert.False(ZEVRoot.GetInstance().m_ShadowLayer!.activeSelf);
    }

    /// <summary>
    /// A row without a caption has no confirm button to read one from. Among these types,
    /// forceQuitOnDismiss is set just for the registration prompt.
    /// </summary>
    [Theory]
    [InlineData(e_DialogType.DEFAULT, 0, true, "确定", false, false)]
    [InlineData(e_DialogType.REAL_NAME_REGISTER, 1, true, "开始实名认证", true, true)]
    [InlineData(e_DialogType.TIME_LIMIT, 2, false, null, true, false)]
    [InlineData(e_DialogType.PAYMENT_LIMIT, 1, true, "关闭", true, false)]
    [InlineData(e_DialogType.LOGIN_RETRY, 1, true, "重试", true, false)]
    public void Each_dialog_type_shows_its_buttons(e_DialogType type, int restrict, bool confirm, string? confirmText, bool quit, bool forceQuit)
    {
        LimitTipDialog.showLimitTipDialog(type, restrict, "t", "c", null);
        var d = _kit.Limit;
        Assert.Equal((confirm, quit, forceQuit), (d.bt_tip_confirm!.activeSelf, d.bt_tip_quit!.activeSelf, d.forceQuitOnDismiss));
        if (confirmText is not null) Assert.Equal(confirmText, d.bt_tip_confirm.GetComponent<UIMarker>()!.caption!.text);
        Assert.False(d.ll_bubble_popup!.activeSelf);
    }

    [Fact]
    public void A_registration_answer_of_type_0_is_captioned_by_age()
    {
        StartServer();
        LimitTipDialog.showLimitTipDialog(e_DialogType.REAL_NAME_REGISTER, 1, "t", "c", null);
        var prompt = _kit.Limit;
        RegisterResponseData answer = new() { isok = true, token = new string('e', 32), accountType = 0, age = 16 };
        _kit.Press(prompt.bt_tip_confirm);
        var form = Assert.Single(_kit.Open<RealNameDialog>());
        // The answer is built by hand and passed straight to the form's listener. With type 0 the
        // caption has to come from the age, and 16 gives the under-18 text.
        form.onResultListener!.OnCallback(true, answer);
        _host.Step();
        Assert.Equal(["实名认证成功，当前帐号为18岁以下未成年用户"], _kit.Toasts);
    }
}
