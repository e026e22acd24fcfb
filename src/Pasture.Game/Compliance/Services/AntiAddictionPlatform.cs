/*
 * Turns the current user's state and the seconds left into what the player sees: the deny dialog,
 * the countdown popup and the countdown label. CountTimeService drives it, calling
 * showCountTimePop and updateCountDownTips while time remains and showDenyPopup once it is spent.
 * The wording depends on accountType: values above 0 get the time-limit texts, the rest the
 * real-name texts. The one piece of state held here is inGameplay.
 */
using System.Globalization;
using Pasture.Compliance.Entity;
using Pasture.Compliance.View;

namespace Pasture.Compliance.Services;

/// <summary>Glue between the kit's flows and its overlay: the deny dialog and the countdown popup and label.</summary>
internal static class AntiAddictionPlatform
{
    /// <summary>Set once the player has closed the login notice; the countdown label stays hidden before.</summary>
    public static bool inGameplay;

    private static AntiAddictionCore Core => AntiAddictionCore.getInstance();

    public static void showDenyPopup()
    {
        // The old dialog and popup are closed first, even without a current user, so the deny
        // dialog does not stack on them.
        LimitTipDialog.forceClose();
        dismissCountTimePop();
        var user = Core.currentUser;
        if (user is null) return;
        var c = CommonConfig.getInstance();
        var listener = new OnLimitDialogListener(Core.handleExit, Core.handleExit);
        if (user.accountType > 0)
            LimitTipDialog.showLimitTipDialog(e_DialogType.TIME_LIMIT, 1, c.mentionTitle, c.mentionMessage + c.strictLimitMessage, listener);
        else
            LimitTipDialog.showLimitTipDialog(e_DialogType.REAL_NAME_REGISTER, 1, c.mentionTitle, c.unidentifyMessage, listener);
    }

    public static void showCountTimePop(int seconds)
    {
        Log.Warning("[RazaVeviziradUvu]showCountTimePop seconds = " + seconds.ToString(CultureInfo.InvariantCulture));
        var user = Core.currentUser;
        if (user is null) return;
        if (seconds <= 0)
        {
            dismissCountTimePop();
            return;
        }
        var c = CommonConfig.getInstance();
        string text;
        // Minutes are rounded up: 61 to 120 seconds give 2, and 600 gives (600 - 1) / 60 + 1 = 10.
        // From 60 seconds down the limit text takes over.
        if (user.accountType <= 0) text = "您尚未登记实名认证信息，需要登记实名信息后才可进行游戏。";
        else if (seconds > 60) text = RemainText(c.strictRemainMessage, (seconds - 1) / 60 + 1);
        else text = c.strictLimitMessage;
        var root = ZEVRoot.GetInstance();
        root.updatePopupTip("温馨提醒", text);
        if (c.enablePopupTips) root.popupTipAnimate();
    }

    public static void updateCountDownTips(int seconds) => ZEVRoot.GetInstance().updateCountDownTips(inGameplay ? seconds : 0);

    public static void dismissCountTimePop() => ZEVRoot.Built()?.dismissCountTimePop();

    public static void dismissCountTimePopSimple() => ZEVRoot.Built()?.dismissCountTimePop();

    public static void SetLoginComplete(bool b) => inGameplay = b;

    private static string RemainText(string template, int minutes)
    {
        try
        {
            // The placeholder includes the unit, so it is added back after the number: 3 gives
            // "3分钟". A null template throws here and ends as empty text.
            return template.Replace("#分钟#", minutes.ToString(CultureInfo.InvariantCulture) + "分钟", StringComparison.Ordinal);
        }
        catch (Exception e)
        {
            Log.Exception(e, "[RazaVeviziradUvu]showCountTimePop");
            return "";
        }
    }

    [StaticReset]
    internal static void Reset() => inGameplay = false;
}
