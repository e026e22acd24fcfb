/*
 * Decides who is logged in, whether play time is counted and whether a payment may go on. login
 * takes one of four ways: foreign player, stored adult, stored user checked by the server, or
 * firstRegister. Server results come back through OnLoginAnswer or OnLoginFailed, whose retry
 * dialog leads into login again. currentUser, isForeign and m_SrvTime are the state that payment,
 * countdown and saving share. init has to come first, since logout does nothing until inited is
 * set.
 */
using System.Globalization;
using Pasture.Compliance.Entity;
using Pasture.Compliance.Json;
using Pasture.Compliance.View;

namespace Pasture.Compliance.Services;

/// <summary>The kit's flows: login, registration prompt, notices, countdown start, payment checks, user upkeep.</summary>
internal sealed class AntiAddictionCore
{
    private static AntiAddictionCore? _instance;

    /// <summary>
    /// Null while nobody is logged in; the foreign path of login answers the listener without
    /// setting it.
    /// </summary>
    public UserData? currentUser;
    public IAntiAddictionCallback? protectCallBack;
    public bool inited;
    public bool isForeign;
    /// <summary>
    /// Server time in seconds as of the last sync; it does not advance by itself. Zero or less
    /// means not set yet.
    /// </summary>
    public long m_SrvTime;

    public static AntiAddictionCore getInstance() => _instance ??= new AntiAddictionCore();

    private static CommonConfig Config => CommonConfig.getInstance();

    public void init(IAntiAddictionCallback? callback)
    {
        Log.Info("[RazaVeviziradUvu]AntiAddictionCore initialized");
        protectCallBack = callback;
        inited = true;
        // Only ever raises the flag: a mainland result leaves isForeign as it was.
        if (!isChineseUser()) setForeign(true);
    }

    public void setForeign(bool foreign)
    {
        isForeign = foreign;
        if (foreign) CountTimeService.stop();
    }

    public static bool isChineseUser() => RegionDection.IsMainland();

    public void login(ISrvLoginListener? loginListener)
    {
        // Read before logout, which may call setCurrentToken with the old user's token; the rest
        // of the method works with the value fetched here.
        var token = UserService.getLastestToken();
        LimitTipDialog.forceClose();
        AntiAddictionPlatform.dismissCountTimePop();
        CountTimeService.stop();
        if (currentUser is not null) logout();

        if (isForeign)
        {
            Log.Warning("AnitiAddictionCore:海外用户跳过登录流程");
            ZEVRoot.HideProgressLayer();
            loginListener?.onResponse(AdultAnswer(GameSettings.Current.CompliancePlaceholderToken));
            return;
        }

        // The record counts only if the stored token, the record and the record's own token hold
        // up and its type is not 0; otherwise the player goes to registration.
        var record = UserService.validateToken(token) ? UserService.getUserData(token) : null;
        if (record is not null && UserService.validateToken(record.token) && record.accountType != 0)
        {
            // A stored adult is accepted without asking the server, with the age kept in the
            // record.
            if (record.accountType > 3)
            {
                ZEVRoot.HideProgressLayer();
                resetUserInfo(token, RazaVeviziradUvu.USER_TYPE_ADULT, record.age);
                CountTimeService.stop();
                loginListener?.onResponse(AdultAnswer(record.token));
                ZEVRoot.ByeBye();
                return;
            }
            ZEVRoot.GetInstance().showProgressLayer(true);
            // Captured for the callback, which files the answer under the token that was sent,
            // because LoginResponseData.create reads no token from the JSON.
            var recordToken = record.token;
            HttpService.postHttpLogin(recordToken, getBundleID(),
                new SrvLoginListener(answer => OnLoginAnswer(answer, recordToken, loginListener), _ => OnLoginFailed(loginListener)),
                new SrvMessageListener(Config.updateFromMaps));
            return;
        }
        firstRegister(loginListener);
    }

    /// <summary>
    /// Clears any current user, then asks for registration. Confirming the dialog runs login again,
    /// so a player who still has no usable record comes back here; the second button goes to
    /// handleExit.
    /// </summary>
    public void firstRegister(ISrvLoginListener? loginListener)
    {
        ZEVRoot.HideProgressLayer();
        if (currentUser is not null) logout();
        Log.Warning("AnitiAddictionCore:注册实名认证");
        LimitTipDialog.forceClose();
        LimitTipDialog.showLimitTipDialog(e_DialogType.REAL_NAME_REGISTER, 1, Config.mentionTitle2, Config.unidentifyMessage,
            new OnLimitDialogListener(() =>
            {
                // currentUser was cleared above, so a user found here was set while the dialog was
                // open. It is saved first, so that login can find its token and record.
                if (currentUser is not null)
                {
                    UserService.setCurrentToken(currentUser.token);
                    saveUserInfo();
                }
                login(loginListener);
            }, handleExit));
    }

    private void OnLoginAnswer(LoginResponseData? answer, string recordToken, ISrvLoginListener? loginListener)
    {
        ZEVRoot.HideProgressLayer();
        // A type outside the five known ones cannot become a user; taking it would log in again at once, without end.
        if (answer is null || !answer.isok || answer.accountType is < RazaVeviziradUvu.USER_TYPE_UNKNOWN or > RazaVeviziradUvu.USER_TYPE_ADULT)
        {
            Log.Warning("AnitiAddictionCore:不能验证实名信息");
            ShowRetry("无法验证实名信息", loginListener);
            return;
        }
        Log.Warning("AnitiAddictionCore:尝试登陆");
        // Creates the user if there is none and saves it; everything below relies on currentUser
        // being set.
        resetUserInfo(recordToken, answer.accountType, answer.age);
        // Has to run before startCountDown, which takes its start from getServerTime.
        syncServerTime(answer.srvTime);
        saveUserInfo();
        // Still null only when setUser refused the token; the login then starts over.
        if (currentUser is null)
        {
            login(loginListener);
            return;
        }
        UserService.setCurrentToken(recordToken);
        LimitTipDialog.forceClose();
        showLoginMessage(answer.accountType, answer.age, answer.restrictType);
        startCountDown(answer.restrictType);
        // Called last, so the listener finds the user, the server time and the countdown already
        // in place.
        loginListener?.onResponse(answer);
    }

    private void OnLoginFailed(ISrvLoginListener? loginListener)
    {
        ZEVRoot.HideProgressLayer();
        ShowRetry("无法连接至账户服务器", loginListener);
    }

    private void ShowRetry(string text, ISrvLoginListener? loginListener) =>
        LimitTipDialog.showLimitTipDialog(e_DialogType.LOGIN_RETRY, 1, "温馨提示", text,
            new OnLimitDialogListener(() => login(loginListener), handleExit));

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "The kit's listeners call it with the age; the message does not show it.")]
    public void showLoginMessage(int accountType, int age, int restrictType)
    {
        // Adults see no dialog, so inGameplay is not set here for them. For others either button
        // sets it.
        if (accountType >= RazaVeviziradUvu.USER_TYPE_ADULT) return;
        var listener = new OnLimitDialogListener(() => AntiAddictionPlatform.inGameplay = true, () => AntiAddictionPlatform.inGameplay = true);
        // Type 0 is a valid answer for a user without identification, who gets the registration
        // prompt instead of the time notice.
        if (accountType <= 0)
        {
            LimitTipDialog.showLimitTipDialog(e_DialogType.REAL_NAME_REGISTER, restrictType, Config.mentionTitle2, Config.unidentifyMessage, listener);
            return;
        }
        var text = restrictType == RazaVeviziradUvu.USER_RESTRICT_TYPE_DENY ? Config.denyLoginMessage : Config.mentionMessage + Config.strictLoginMessage;
        LimitTipDialog.showLimitTipDialog(e_DialogType.TIME_LIMIT, restrictType, Config.mentionTitle2, text, listener);
    }

    public void startCountDown(int rescrictType)
    {
        // Both conditions are needed: the limit type, and a user of type 3 or lower. The pattern
        // also fails for a null user, so no countdown starts without a login.
        if (rescrictType == RazaVeviziradUvu.USER_RESTRICT_TYPE_LIMIT && currentUser is { accountType: <= 3 })
            CountTimeService.start(getServerTime());
    }

    public void checkPayLimit(int num, ISrvCheckPayListener? listener)
    {
        // Foreign players and adults pass with type 0 and no request. This comes before the null
        // check, because foreign players normally have no currentUser.
        if (isForeign || currentUser is { accountType: RazaVeviziradUvu.USER_TYPE_ADULT })
        {
            listener?.onResponse(new PayLimitResponseData { restrictType = 0 });
            return;
        }
        if (currentUser is null)
        {
            // Without a listener there is no toast either.
            if (listener is null) return;
            const string text = "账户信息查询失败， 无法进行支付";
            listener.onFail(text);
            LimitTipDialog.showToast(text);
            return;
        }
        // Taken now, so the answer is judged by the age at the time of the request even if the
        // user changes before it arrives.
        var age = currentUser.age;
        HttpService.postCheckPayment(currentUser.token, num, getBundleID(),
            new SrvCheckPayListener(answer => OnPayAnswer(answer, age, listener), msg => listener?.onFail(msg)));
    }

    private static void OnPayAnswer(PayLimitResponseData answer, int age, ISrvCheckPayListener? listener)
    {
        var c = Config;
        var restrict = answer.restrictType;
        switch (restrict)
        {
            case RazaVeviziradUvu.PAYMENT_RESTRICT_TYPE_NO_LIMIT:
                listener?.onResponse(answer);
                return;
            case RazaVeviziradUvu.PAYMENT_RESTRICT_TYPE_SINGLE or RazaVeviziradUvu.PAYMENT_RESTRICT_TYPE_MONTH:
                var single = restrict == RazaVeviziradUvu.PAYMENT_RESTRICT_TYPE_SINGLE;
                // The age picks the text. At 15 a single-payment refusal shows mentionMessage and
                // payLimitDay15, a monthly one payLimitMonth15; at 7 both use payLimitDay8, as
                // there is no separate monthly text for that band. From 18 on a general refusal is
                // shown.
                var (title, text) = age switch
                {
                    < 8 => (c.mentionTitle2, single ? c.mentionMessage + "\n" + c.payLimitDay8 : c.payLimitDay8),
                    < 16 => (c.mentionTitle2, single ? c.mentionMessage + "\n" + c.payLimitDay15 : c.payLimitMonth15),
                    < 18 => (c.mentionTitle2, single ? c.mentionMessage + "\n" + c.payLimitDay17 : c.payLimitMonth17),
                    _ => (c.mentionTitle, "当前游戏暂时无法充值。"),
                };
                var refusal = "restrictType:" + restrict.ToString(CultureInfo.InvariantCulture);
                LimitTipDialog.forceClose();
                // Both buttons report the same refusal, so the listener hears nothing until the
                // dialog is answered.
                LimitTipDialog.showLimitTipDialog(e_DialogType.PAYMENT_LIMIT, 1, title, text,
                    new OnLimitDialogListener(() => listener?.onFail(refusal), () => listener?.onFail(refusal)));
                return;
            case RazaVeviziradUvu.PAYMENT_RESTRICT_TYPE_LIMIT:
                var caps = string.Join("\n", c.mentionMessage, c.payLimitDay8, c.payLimitDay15, c.payLimitDay17);
                LimitTipDialog.forceClose();
                // This is a notice, not a refusal: it lists the caps of all three age bands and
                // the payment goes on whichever button is pressed.
                LimitTipDialog.showLimitTipDialog(e_DialogType.DEFAULT, 2, c.mentionTitle2, caps,
                    new OnLimitDialogListener(Proceed, Proceed));
                return;
        }

        void Proceed() => listener?.onResponse(new PayLimitResponseData { restrictType = RazaVeviziradUvu.PAYMENT_RESTRICT_TYPE_LIMIT });
    }

    /// <summary>
    /// Changes only memory; saving is left to callers such as resetUserInfo.
    /// </summary>
    public void setUser(string? userToken, int userType)
    {
        // Types 0 to 4 are accepted. A bad token or a type such as 5 also drops the user that was
        // set before.
        if (!UserService.validateToken(userToken) || userType is < 0 or > 4)
        {
            Log.Error("RazaVeviziradUvu用户类型非法");
            currentUser = null;
            return;
        }
        // With a user present only the type changes and userToken is ignored; resetUserInfo writes
        // the token itself.
        if (currentUser is not null)
        {
            currentUser.accountType = userType;
            return;
        }
        // A stored record is preferred, so its other fields survive the new login.
        currentUser = UserService.getUserData(userToken) ?? new UserData(userToken!);
        currentUser.accountType = userType;
    }

    public void resetUserInfo(string? userToken, int accountType, int age)
    {
        if (currentUser is null) setUser(userToken, accountType);
        if (currentUser is not null)
        {
            currentUser.token = userToken ?? "";
            currentUser.accountType = accountType;
            currentUser.age = age;
        }
        // Does nothing if setUser refused the token and left no user.
        saveUserInfo();
    }

    public void saveUserInfo()
    {
        if (currentUser is null) return;
        UserService.setCurrentToken(currentUser.token);
        UserService.saveUser(currentUser);
    }

    public void logout()
    {
        if (!inited) return;
        CountTimeService.stop();
        // A foreign session is dropped without being saved, though its countdown is stopped like
        // any other.
        if (!isForeign && currentUser is not null)
        {
            UserService.setCurrentToken(currentUser.token);
            UserService.saveUser(currentUser);
        }
        currentUser = null;
    }

    public UserData? getCurrentUser() => currentUser;

    public static string getBundleID() => CommonConfig.bundleId;

    /// <summary>
    /// An answer without a time gives 0, since optLong defaults to it, and then the device clock is
    /// used.
    /// </summary>
    public void syncServerTime(long srvTime) => m_SrvTime = srvTime > 0 ? srvTime : DeviceSeconds();

    public long getServerTime()
    {
        if (m_SrvTime <= 0) m_SrvTime = DeviceSeconds();
        return m_SrvTime;
    }

    public void handleExit() => protectCallBack?.onQuitGameProcess();

    public void handleMessage(int type, string msg)
    {
        // Other message types are dropped without a call.
        if (type == RazaVeviziradUvu.CALLBACK_CODE_LOGIN_SUCCESS) protectCallBack?.onAntiAddictionResult(type, msg);
    }

    public void setAntiAddictionCallback(IAntiAddictionCallback? callback) => protectCallBack = callback;

    /// <summary>
    /// Shared by the foreign and the stored-adult path. The age is a fixed 18, not the record's,
    /// and the time fields stay 0.
    /// </summary>
    private static LoginResponseData AdultAnswer(string token) => new()
    {
        token = token,
        isok = true,
        accountType = RazaVeviziradUvu.USER_TYPE_ADULT,
        age = 18,
        restrictType = RazaVeviziradUvu.USER_RESTRICT_TYPE_NO_LIMIT,
    };

    /// <summary>
    /// Whole seconds, the fraction cut off: 1999 ms gives 1.
    /// </summary>
    private static long DeviceSeconds() => JavaDate.GetSystemCurrentTimeMillis() / 1000;

    [StaticReset]
    internal static void Reset() => _instance = null;
}
