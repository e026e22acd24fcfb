/*
 * Checks how the overlay's dialogs and countdown are laid out once content is loaded. Shown opens
 * a LimitTipDialog and returns it, then X and SpriteOf read a button's position and image. The
 * tests step a frame between opening a dialog and measuring its buttons, and force-close one
 * dialog before opening the next.
 */
using Pasture.Compliance.View;
using Pasture.Content;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.UI;

namespace Pasture.Game.Tests.Compliance;

public sealed class OverlayLayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new(region: "CN");

    public OverlayLayoutTests() => ContentLibrary.LoadAll();

    public void Dispose() => _host.Dispose();

    private static LimitTipDialog Shown(e_DialogType type, int restrictType)
    {
        // The two arguments together decide which buttons appear: the tests below expect two for
        // REAL_NAME_REGISTER with 1, and quit alone for TIME_LIMIT with 2.
        LimitTipDialog.showLimitTipDialog(type, restrictType, "", "text", null);
        // Last picks the newest child, since dialogs opened earlier may still be on the layer
        // while they dismiss.
        return ZEVRoot.GetInstance().m_LayerDialogView!.EnumerateChildren()
            .Select(t => t.gameObject.GetComponent<LimitTipDialog>()).Last(d => d != null && !d!.IsDismissing)!;
    }

    private static float X(GameObject? button) => ((RectTransform)button!.transform).anchoredPosition.X;

    private static string? SpriteOf(GameObject? button) => button!.GetComponent<Image>()!.sprite?.name;

    [Fact]
    public void Two_buttons_sit_side_by_side_and_a_lone_button_is_centred_with_the_primary_look()
    {
        var prompt = Shown(e_DialogType.REAL_NAME_REGISTER, 1);
        _host.Step();
        // Each button must lie more than 100 units from the centre, confirm on the left and quit
        // on the right.
        Assert.True(X(prompt.bt_tip_confirm) < -100 && X(prompt.bt_tip_quit) > 100, $"{X(prompt.bt_tip_confirm)} / {X(prompt.bt_tip_quit)}");
        Assert.Equal(("button_blue", "button_grey"), (SpriteOf(prompt.bt_tip_confirm), SpriteOf(prompt.bt_tip_quit)));

        LimitTipDialog.forceClose();
        var notice = Shown(e_DialogType.TIME_LIMIT, 2);
        _host.Step();
        Assert.False(notice.bt_tip_confirm!.activeSelf);
        // Zero is the centre in anchored coordinates, compared to three decimals.
        Assert.Equal(0f, X(notice.bt_tip_quit), 3);
        Assert.Equal("button_blue", SpriteOf(notice.bt_tip_quit));

        // The same template object in a two-button dialog gets its own grey back.
        LimitTipDialog.forceClose();
        var payment = Shown(e_DialogType.PAYMENT_LIMIT, 1);
        _host.Step();
        Assert.Equal("button_grey", SpriteOf(payment.bt_tip_quit));
    }

    [Fact]
    public void The_countdown_backdrop_comes_and_goes_with_its_label()
    {
        var root = ZEVRoot.GetInstance();
        // The backdrop is a separate object, reached through the label's ActiveTwin, so its
        // visibility has to be checked on its own.
        var backdrop = root.m_LabelCountDown!.GetComponent<ActiveTwin>()!.twin!;
        root.updateCountDownTips(300);
        Assert.True(backdrop.activeSelf);
        // Zero seconds left hides the countdown, where 300 showed it.
        root.updateCountDownTips(0);
        Assert.False(backdrop.activeSelf);
    }
}
