/*
 * Shows one notice at a time and routes its buttons to the caller's listener, the registration
 * form or the exit. showLimitTipDialog decides whether an open notice yields, clones the template,
 * and calls Setup, where setupByRestrictType picks buttons and captions from the dialog type and
 * restrict type. Registration answers come back through two callbacks, one for the prompt and one
 * for the account switch, which either close the notice or leave it standing. The last notice is
 * held in a static weak reference that the next request and forceClose consult.
 */
using Pasture.Compliance.Entity;
using Pasture.Compliance.Services;

namespace Pasture.Compliance.View;

/// <summary>
/// The kit's notices and prompts. Registration prompts, time-limit notices and retry prompts stay until
/// answered; default and payment notices give way to the next request.
/// </summary>
public sealed class LimitTipDialog : BaseDialog
{
    private static WeakReference<LimitTipDialog>? _lastShown;
    private static int _instanceCounter;

    public GameObject? bt_tip_confirm;
    public GameObject? bt_tip_quit;
    public Text? tv_title;
    public Text? tv_content;
    public Text? tv_real_tip;
    public GameObject? ll_bubble_popup;
    public GameObject? ll_auth_switch;
    public GameObject? ll_auth_tip;
    public string title = "";
    public string content = "";
    public int restrictType;
    public e_DialogType dialogType;
    public IOnLimitDialogListener? onResultListener;
    public bool forceQuitOnDismiss;
    private bool _authTipInTemplate;

    /// <summary>
    /// The null test on the target also filters out a dialog that was destroyed but not yet
    /// collected.
    /// </summary>
    private static LimitTipDialog? LastShown =>
        _lastShown is not null && _lastShown.TryGetTarget(out var d) && d != null ? d : null;

    public static void showLimitTipDialog(e_DialogType state, int restrictType, string? title, string? desc, IOnLimitDialogListener? onResultListener)
    {
        checkZEVCanvas();
        var open = LastShown;
        if (open != null && open.gameObject.activeInHierarchy)
        {
            // A request that meets a notice of another type is dropped without a word to its
            // listener, so callers can't count on an answer.
            if (open.dialogType is not (e_DialogType.DEFAULT or e_DialogType.PAYMENT_LIMIT)) return;
            open.dismiss(false);
            _lastShown = null;
        }
        var root = ZEVRoot.GetInstance();
        var go = Instantiate(root.m_LimitTipDialog!, root.m_LayerDialogView);
        go.name = "LimitTipDialog_" + (++_instanceCounter).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var dialog = go.GetComponent<LimitTipDialog>()!;
        root.AddView(dialog);
        // Activation precedes Setup so that Awake has run by then: it records _authTipInTemplate,
        // which the retry layout reads, and hides the object, which show makes visible again.
        go.SetActive(true);
        dialog.Setup(state, restrictType, title, desc, onResultListener);
        dialog.show();
        _lastShown = new WeakReference<LimitTipDialog>(dialog);
        ZEVRoot.UpdateLayers();
    }

    public static void forceClose()
    {
        var open = LastShown;
        if (open != null)
        {
            open.dismiss(false);
            _lastShown = null;
        }
        ZEVRoot.UpdateLayers();
    }

    public static void checkZEVCanvas() => ZEVRoot.GetInstance();

    public static void showToast(string text) => ZEVRoot.showToast(text);

    protected override void onCreateView()
    {
        // Read before setupByRestrictType first overwrites the active state; afterwards the
        // template's own setting could no longer be told.
        _authTipInTemplate = ll_auth_tip != null && ll_auth_tip.activeSelf;
        gameObject.SetActive(false);
    }

    public void Setup(e_DialogType state, int restrictType, string? title, string? desc, IOnLimitDialogListener? onResultListener)
    {
        dialogType = state;
        this.restrictType = restrictType;
        this.onResultListener = onResultListener;
        this.title = title ?? "";
        content = desc ?? "";
        onCreate();
    }

    public void onCreate()
    {
        ViewClicks.Bind(bt_tip_confirm, onComfirm_Clicked);
        ViewClicks.Bind(bt_tip_quit, onQuit_Clicked);
        if (tv_title != null) tv_title.text = string.IsNullOrEmpty(title) ? "健康游戏提示" : title;
        if (tv_content != null) tv_content.text = content;
        ll_bubble_popup?.SetActive(false);
        ll_auth_switch?.SetActive(false);
        ViewClicks.Bind(ll_auth_switch, onSwitchAccount_Clicked);
        setupByRestrictType();
    }

    /// <summary>
    /// Derives the whole layout from dialogType and restrictType and sets every switch afresh, so
    /// it can be run again on an open notice, as the account switch does.
    /// </summary>
    public void setupByRestrictType()
    {
        var confirm = bt_tip_confirm?.GetComponent<UIMarker>();
        var quit = bt_tip_quit?.GetComponent<UIMarker>();
        // A null caption leaves the button's present text alone. The arm with restrictType 1 must
        // stand before the plain TIME_LIMIT arm. For example, TIME_LIMIT with 2 shows only the
        // quit button, captioned and centred, plus the authentication tip, and quitting merely
        // closes the notice; with 1 the account switch appears and quitting leaves the game.
        var (showConfirm, confirmText, showQuit, quitText, authTip, authSwitch, forceQuit) = dialogType switch
        {
            e_DialogType.DEFAULT => (true, "确定", false, null, false, false, false),
            e_DialogType.REAL_NAME_REGISTER => (true, "开始实名认证", true, "退出游戏", true, false, true),
            e_DialogType.TIME_LIMIT when restrictType == 1 => (false, null, true, null, false, true, true),
            e_DialogType.TIME_LIMIT => (false, null, true, "我已了解", restrictType == 2, false, false),
            e_DialogType.PAYMENT_LIMIT => (true, "关闭", true, null, false, false, false),
            _ => (true, "重试", true, "退出", _authTipInTemplate, false, false),
        };
        bt_tip_confirm?.SetActive(showConfirm);
        if (confirmText is not null) confirm?.setText(confirmText);
        bt_tip_quit?.SetActive(showQuit);
        if (quitText is not null) quit?.setText(quitText);
        ll_auth_tip?.SetActive(authTip);
        ll_auth_switch?.SetActive(authSwitch);
        ll_bubble_popup?.SetActive(false);
        forceQuitOnDismiss = forceQuit;
        PlaceButtons(showConfirm && showQuit);
    }

    /// <summary>Two buttons sit side by side, a single one in the middle.</summary>
    private void PlaceButtons(bool both)
    {
        if (bt_tip_confirm?.transform is RectTransform confirm)
            confirm.anchoredPosition = confirm.anchoredPosition with { X = both ? -140 : 0 };
        if (bt_tip_quit?.transform is RectTransform quit)
            quit.anchoredPosition = quit.anchoredPosition with { X = both ? 140 : 0 };
    }

    /// <summary>
    /// Names the same two yielding types as the test in showLimitTipDialog; the two must be changed
    /// together.
    /// </summary>
    public bool isForceShow() => dialogType is not (e_DialogType.DEFAULT or e_DialogType.PAYMENT_LIMIT);

    public void onComfirm_Clicked()
    {
        if (dialogType == e_DialogType.REAL_NAME_REGISTER)
        {
            var (type, restrict, t, c, listener) = (dialogType, restrictType, title, content, onResultListener);
            // The prompt stays open beneath the form. Going back asks for the same prompt again:
            // while this one is still active that request is dropped, and a new one is built only
            // if it has gone. The values are copied to locals so that the callback doesn't depend
            // on this dialog's fields.
            RealNameDialog.openRealNameDialog(e_DialogStrictType.Cancelable, new RealNameCallbackListener(OnRegisteredFromPrompt),
                new BackPressListener(() => showLimitTipDialog(type, restrict, t, c, listener)));
            return;
        }
        onResultListener?.onPositiveButtonClicked();
        if (dialogType == e_DialogType.TIME_LIMIT && restrictType == 1) AntiAddictionCore.getInstance().handleExit();
        dismiss(true);
    }

    public void onQuit_Clicked()
    {
        // A forced quit goes straight to the exit: the listener isn't told and the notice isn't
        // dismissed.
        if (forceQuitOnDismiss)
        {
            AntiAddictionCore.getInstance().handleExit();
            return;
        }
        onResultListener?.onNegativeButtonClicked();
        dismiss(true);
    }

    public void onSwitchAccount_Clicked() =>
        RealNameDialog.openRealNameDialog(e_DialogStrictType.ByApi, new RealNameCallbackListener(OnRegisteredFromSwitch));

    /// <summary>
    /// Takes the form's answer for the registration prompt. Only success reaches the listener and
    /// closes the prompt; after a failure it stays, so the player can try again.
    /// </summary>
    private void OnRegisteredFromPrompt(bool isok, RegisterResponseData? answer)
    {
        var core = AntiAddictionCore.getInstance();
        if (isok && answer is not null)
        {
            core.saveUserInfo();
            core.syncServerTime(answer.srvTime);
            core.resetUserInfo(answer.token, answer.accountType, answer.age);
            showToast("实名认证成功，当前帐号为" + Caption(CaptionType(answer)));
            onResultListener?.onPositiveButtonClicked();
            dismiss(true);
            return;
        }
        // The server's own message wins. Without one, an answer means that the registration was
        // refused, and a null answer is reported as a network problem.
        showToast(!string.IsNullOrEmpty(answer?.msg) ? answer!.msg!
            : answer is not null ? "无法完成实名认证，请检查证件号。" : "无法完成实名认证，请确认网络情况并稍后重试。");
    }

    private void OnRegisteredFromSwitch(bool isok, RegisterResponseData? answer)
    {
        if (isok && answer is not null)
        {
            AntiAddictionCore.getInstance().resetUserInfo(answer.token, answer.accountType, answer.age);
            var type = CaptionType(answer);
            // Only an adult type together with an age of 18 or more lifts the notice. Any other
            // successful registration falls through to the layout below and keeps the limit on
            // screen.
            if (type == RazaVeviziradUvu.USER_TYPE_ADULT && answer.age > 17)
            {
                showToast("实名认证成功，\n当前帐号为" + Caption(type));
                dismiss(true);
                return;
            }
            showToast("实名认证成功。");
            setupByRestrictType();
            return;
        }
        showToast(!string.IsNullOrEmpty(answer?.msg) ? answer!.msg!
            : answer is not null ? "无法完成实名认证，请稍后重试。" : "无法完成实名认证，请确认网络情况并稍后重试。");
    }

    /// <summary>
    /// Account type 0 carries no usable class, so the type is worked out from the age; any other
    /// value is taken as it is, so type 3 gives the caption for under 18 whatever the age.
    /// </summary>
    private static int CaptionType(LoginResponseData answer) =>
        answer.accountType == 0 ? UserService.getUserTypeByAge(answer.age) : answer.accountType;

    private static string Caption(int type) => type switch
    {
        0 => "未认证用户",
        1 => "8岁以下未成年用户",
        2 => "16岁以下未成年用户",
        3 => "18岁以下未成年用户",
        4 => "成年人用户",
        _ => "",
    };

    [StaticReset]
    internal static void Reset()
    {
        _lastShown = null;
        _instanceCounter = 0;
    }
}
