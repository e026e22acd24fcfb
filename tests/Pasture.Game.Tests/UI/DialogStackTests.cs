/*
 * Checks how open dialogs share the close button and the world input. Each dialog that becomes
 * active is pushed on the close button's _modals list, and ScreenInput stays off until that list
 * is empty again. Closing takes a moment, so the tests run the scene for a fraction of a second
 * before looking at the result.
 */
using System.Numerics;
using Pasture.Data;
using Pasture.Game.Tests.World;
using Pasture.World;

namespace Pasture.Game.Tests.UI;

public class DialogStackTests
{
    [Theory]
    [InlineData(11, false)]
    [InlineData(35, false)]
    [InlineData(58, false)]
    [InlineData(76, false)]
    [InlineData(12, true)]
    [InlineData(Config.TUTORIAL_END_NUM, true)]
    public void Closing_is_refused_at_the_tutorial_steps_that_wait_inside_a_dialog(int step, bool closes)
    {
        // Starts without a tutorial state; the step is set only once the warning is open, so it
        // can affect nothing but the close.
        using var scene = new MainSceneHost();
        var warning = scene.Director._deviceTimeWarningModal!;
        warning.Open(DeviceTimeChecker.Result.NG);
        scene.Host.Step();
        DataManager.Instance.SetTutorialState(step);

        scene.Host.Click("Canvas/SafeArea/CloseLayer/CloseButton");
        scene.Host.Run(0.3f);

        // At step 11 the warning stays and input stays off; at step 12 the same click closes it
        // and input returns.
        Assert.Equal(!closes, warning.gameObject.activeSelf);
        Assert.Equal(closes, scene.Host.Find("ScreenInput").activeSelf);
    }

    [Fact]
    public void Dialogs_stack_and_close_from_the_top_with_world_input_off_while_any_is_open()
    {
        using var scene = new MainSceneHost();
        scene.SkipIntro();
        var input = scene.Host.Find("ScreenInput");
        var close = scene.Host.Find("Canvas/SafeArea/CloseLayer/CloseButton");
        var warning = scene.Director._deviceTimeWarningModal!;
        var appClose = scene.Director._appCloseModal!;
        Assert.True(input.activeSelf);
        Assert.False(close.activeSelf);

        warning.Open(DeviceTimeChecker.Result.UNKNOWN);
        appClose.gameObject.SetActive(true);
        scene.Host.Step();
        // Activating an open dialog again does not push it twice.
        appClose.gameObject.SetActive(false);
        appClose.gameObject.SetActive(true);
        var stack = close.GetComponent<Pasture.UI.Framework.CloseButton>()!._modals;
        // The list runs from bottom to top: the warning opened first, so the app-close dialog is
        // the last entry.
        Assert.Equal([warning.gameObject, appClose.gameObject], stack);
        Assert.False(input.activeSelf);
        Assert.True(close.activeSelf);
        // The UNKNOWN result selects the network text.
        Assert.Equal(scene.Director.GetString("network_warning"), warning._text!.text);

        appClose.CloseOnClick();
        scene.Host.Run(0.2f);
        Assert.False(appClose.gameObject.activeSelf);
        Assert.Equal(Vector3.One, appClose._innerValue._frame!.transform.localScale);
        Assert.True(warning.gameObject.activeSelf);
        // One dialog is still open beneath, so input must not return yet.
        Assert.False(input.activeSelf);

        warning.OnClick();
        scene.Host.Run(0.2f);
        Assert.False(warning.gameObject.activeSelf);
        Assert.True(input.activeSelf);
        Assert.False(close.activeSelf);
    }
}
