/*
 * Collects a name and an ID number, checks their form locally and posts them for registration.
 * openRealNameDialog clones the template, wires the buttons through setup and onCreate, shows the
 * form and then replaces any earlier one. A submit reports through the result listener: success
 * also closes the form, while a refusal or failure leaves it open for another try. The strictness
 * value and the presence of a back listener decide which ways out the player gets.
 */
using System.Text.RegularExpressions;
using Pasture.Compliance.Entity;
using Pasture.Compliance.Services;

namespace Pasture.Compliance.View;

/// <summary>
/// The real-name registration form. The legal name and the ID number go to the account server only:
/// they are never logged or stored here.
/// </summary>
public sealed partial class RealNameDialog : BaseDialog
{
    private const string TipText = "根据《国家新闻出版署关于防止未成年人沉迷网络游戏工作的通知》以及《国家新闻出版署关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》，游戏用户账号需要实名注册和登录，请登记实名认证信息。";
    private static WeakReference<RealNameDialog>? _lastShown;
    private static int _instanceCounter;

    public GameObject? bt_sumbit;
    public GameObject? bt_close;
    public GameObject? bt_back;
    public Text? tv_title;
    public Text? tv_tip;
    public GameObject? et_name;
    public GameObject? et_identify;
    public GameObject? m_waitLayer;
    public IRealNameCallbackListener? onResultListener;
    public IBackPressListener? backPressListener;
    public e_DialogStrictType strict;

    /// <summary>
    /// Matches a single character that is not allowed. IsValidName removes the matches and compares
    /// lengths: "中文" keeps 2 of 2 and passes, "中a" keeps 1 of 2 and fails.
    /// </summary>
    [GeneratedRegex("[^\u4e00-\u9fa5\u00b7]")]
    private static partial Regex NotNameCharacter();

    public static void openRealNameDialog(e_DialogStrictType forceStrict, IRealNameCallbackListener? onResultListener) =>
        openRealNameDialog(forceStrict, onResultListener, null);

    public static void openRealNameDialog(e_DialogStrictType forceStrict, IRealNameCallbackListener? onResultListener, IBackPressListener? backPressListener)
    {
        var root = ZEVRoot.GetInstance();
        var go = Instantiate(root.m_RealNameDialog!, root.m_LayerDialogView);
        go.name = "RealNameDialog_" + (++_instanceCounter).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var dialog = go.GetComponent<RealNameDialog>()!;
        root.AddView(dialog);
        go.SetActive(true);
        dialog.setup(forceStrict, onResultListener, backPressListener);
        dialog.show();
        // Runs after the new form is shown, so the newest form wins, unlike LimitTipDialog, where
        // an open notice may block a request.
        saveDialogReference(dialog);
    }

    public static void saveDialogReference(RealNameDialog dialog)
    {
        // The older form goes without a fade, and its result listener gets no call.
        if (_lastShown is not null && _lastShown.TryGetTarget(out var old) && old != null && old != dialog && old.gameObject.activeInHierarchy)
            old.dismiss(false);
        _lastShown = new WeakReference<RealNameDialog>(dialog);
    }

    protected override void onCreateView() => gameObject.SetActive(false);

    public void setup(e_DialogStrictType strict, IRealNameCallbackListener? onResultListener) => setup(strict, onResultListener, null);

    public void setup(e_DialogStrictType strict, IRealNameCallbackListener? onResultListener, IBackPressListener? backPressListener)
    {
        this.strict = strict;
        this.onResultListener = onResultListener;
        this.backPressListener = backPressListener;
        onCreate();
    }

    public void onCreate()
    {
        SetWait(false);
        // A back listener replaces the close button with the back button, whatever the strictness.
        // Going back calls only that listener, not the result listener.
        if (backPressListener is not null)
        {
            bt_back?.SetActive(true);
            ViewClicks.Bind(bt_back, () =>
            {
                backPressListener?.onBack();
                dismiss(true);
            });
        }
        else
        {
            bt_back?.SetActive(false);
        }
        if (strict == e_DialogStrictType.NotCancelable || backPressListener is not null) bt_close?.SetActive(false);
        else
        {
            bt_close?.SetActive(true);
            ViewClicks.Bind(bt_close, OnClose);
        }
        ViewClicks.Bind(bt_sumbit, OnSubmitClicked);
        if (tv_tip != null) tv_tip.text = TipText;
    }

    public void SetWait(bool b) => m_waitLayer?.SetActive(b);

    /// <summary>At least two characters, every one an ideograph U+4E00..U+9FA5 or the middle dot.</summary>
    public static bool IsValidName(string trimmedName) =>
        trimmedName.Length > 1 && NotNameCharacter().Replace(trimmedName, "").Length == trimmedName.Length;

    /// <summary>
    /// Expects values that are already trimmed and checked, as OnSubmitClicked passes them. The
    /// wait layer is up for the length of the request, and both outcomes must take it down again,
    /// or the form would stay covered.
    /// </summary>
    public void onSubmit(string name, string identify)
    {
        SetWait(true);
        HttpService.postHttpRegister(identify, name, CommonConfig.bundleId, new SrvRegisterListener(answer =>
        {
            SetWait(false);
            if (answer is { isok: true })
            {
                Log.Info("postHttpRegister isok");
                onResultListener?.OnCallback(true, answer);
                dismiss(true);
                return;
            }
            Log.Info(answer is null ? "postHttpRegister no response result" : "postHttpRegister not valid id");
            // A refusal passes the answer on so that the listener can show its message; the answer
            // is null when there was no result to read.
            onResultListener?.OnCallback(false, answer);
        }, failure =>
        {
            SetWait(false);
            Log.Error("RealNameDialog: postHttpRegister :" + failure);
            onResultListener?.OnCallback(false, null);
        }), new SrvMessageListener(CommonConfig.getInstance().updateFromMaps));
    }

    private void OnSubmitClicked()
    {
        var name = ViewInputs.TextOf(et_name).Trim();
        var id = ViewInputs.TextOf(et_identify).Trim();
        // Both checks must pass before anything is sent, and either failure gives the same toast.
        if (IsValidName(name) && UnitUtils.checkIdentify(id)) onSubmit(name, id);
        else LimitTipDialog.showToast("请输入有效姓名");
    }

    private void OnClose()
    {
        // Only ForceRealName asks for confirmation; the other modes report failure with a null
        // answer and close at once.
        if (strict != e_DialogStrictType.ForceRealName)
        {
            onResultListener?.OnCallback(false, null);
            dismiss(true);
            return;
        }
        ZEVRoot.GetInstance().showAlertDialog("", "确定不进行实名登记吗？", "不登记", "", () =>
        {
            // Here the listener gets an answer with a message, which sets a confirmed cancel apart
            // from the null of a plain close. Declining does nothing, so the form stays open.
            onResultListener?.OnCallback(false, RegisterResponseData.createErrorData("用户已取消"));
            dismiss(true);
        }, () => { });
    }

    [StaticReset]
    internal static void Reset()
    {
        _lastShown = null;
        _instanceCounter = 0;
    }
}
