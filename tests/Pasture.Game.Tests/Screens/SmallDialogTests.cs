/*
 * Checks small pieces of interface that share no screen: the review request and its feedback
 * follow-up, the loading overlay, the status bar, the blinking graphic and the single-touch
 * button. The first three run in a full MainSceneHost, while the last two need only a HeadlessHost
 * and an object built on the spot. Time passes only through Run and Step, so waits are exact and a
 * check can be placed just before or just after a deadline.
 */
using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.UI;
using Pasture.Game.Tests.World;
using Pasture.Services.Native.StandIns;
using Pasture.UI.Framework;
using Pasture.UI.Loading;
using Pasture.UI.Review;

namespace Pasture.Game.Tests.Screens;

public class SmallDialogTests
{
    [Fact]
    public void The_review_request_comes_once_and_a_no_leads_to_the_feedback_offer()
    {
        using var scene = new MainSceneHost();
        NativeStandIns.Register();
        scene.Host.Run(3.5f);
        var hud = scene.Hud;
        // Puts the HUD in the state where the review is on offer, with the button visible and
        // listed, so that its removal from both can be seen.
        hud._reviewButton!.SetActive(true);
        hud._infoButtons.Add(hud._reviewButton);

        hud.OnClickReview();
        scene.Host.Step();
        var review = scene.Host.Find("Canvas/SafeArea/Modal/ReviewModal").GetComponent<ReviewModal>()!;
        Assert.True(review.gameObject.activeSelf);
        // The flag is set by opening the request, before any answer is given.
        Assert.True(DataManager.Instance.ReviewFlg);
        Assert.False(hud._reviewButton.activeSelf);
        Assert.DoesNotContain(hud._reviewButton, hud._infoButtons);
        Assert.Equal(scene.Director.GetString("review_detail"), review._detailText!.text);

        scene.Host.Click("Canvas/SafeArea/Modal/ReviewModal/Frame/NoButton");
        scene.Host.Run(0.3f);
        var no = review._noModal!;
        Assert.False(review.gameObject.activeSelf);
        // The feedback offer comes with a delay: 0.3 seconds after the no, both dialogs are
        // closed, and after another 0.3 the offer is open.
        Assert.False(no.gameObject.activeSelf);
        scene.Host.Run(0.3f);
        Assert.True(no.gameObject.activeSelf);
        Assert.Equal(scene.Director.GetString("feedback"), no._detailText!.text);
        Assert.Equal(scene.Director.GetString("inquiry"), no._buttonText!.text);

        scene.Host.Click("Canvas/SafeArea/Modal/ReviewNoModal/Frame/OkButton");
        scene.Host.Run(0.3f);
        Assert.False(no.gameObject.activeSelf);
        Assert.Equal([GameSettings.Current.InquiryUrl], scene.Host.Fakes.UrlOpener.Opened);

        // Once asked, the HUD never offers it again.
        hud.ShowInfoButton();
        Assert.False(hud._reviewButton.activeSelf);
    }

    [Fact]
    public void A_yes_to_the_review_opens_the_store_page_of_the_app()
    {
        using var scene = new MainSceneHost();
        scene.Host.Run(3.5f);
        scene.Hud.OnClickReview();
        scene.Host.Step();
        scene.Host.Click("Canvas/SafeArea/Modal/ReviewModal/Frame/YesButton");
        // One second is longer than the 0.6 after which the feedback offer is open on a no, so the
        // last check would catch it appearing here.
        scene.Host.Run(1f);
        Assert.Equal(["market://details?id=" + Application.identifier], scene.Host.Fakes.UrlOpener.Opened);
        Assert.False(scene.Host.Find("Canvas/SafeArea/Modal/ReviewNoModal").activeSelf);
    }

    [Fact]
    public void The_loading_overlay_never_stays_longer_than_five_seconds_from_its_last_showing()
    {
        using var scene = new MainSceneHost();
        var loading = LoadingModal.Instance!;
        Assert.False(loading.IsShown);

        loading.Enable();
        scene.Host.Run(3f);
        // The second Enable at 3 seconds must restart the limit. At 7.8 seconds the overlay is
        // past five from the first call but only 4.8 from the second, so it still shows; at 8.2 it
        // is 5.2 from the second and must be gone.
        loading.Enable();
        scene.Host.Run(4.8f);
        Assert.True(loading.IsShown);
        scene.Host.Run(0.4f);
        Assert.False(loading.IsShown);

        loading.Enable();
        // Disable has to hide the overlay at once, with no frame stepped, and must not spoil the
        // next showing, which is still up after 4.5 seconds.
        loading.Disable();
        Assert.False(loading.IsShown);
        loading.Enable();
        scene.Host.Run(4.5f);
        Assert.True(loading.IsShown);
    }

    [Fact]
    public void The_status_bar_shows_at_game_start_and_hide_and_show_swap_the_flag_pair_on_the_ui_thread()
    {
        using var scene = new MainSceneHost();
        scene.Host.Step();
        var bar = scene.Host.Fakes.StatusBar;
        // Showing the bar clears FLAG_FULLSCREEN (1024) and adds FLAG_FORCE_NOT_FULLSCREEN (2048);
        // hiding swaps the two.
        Assert.Equal(["clearFlags 1024", "addFlags 2048", "setStatusBarColor 67108864"], bar.Calls);
        Assert.True(bar.Shown);

        // Drops the calls made at game start so that the lists below hold only what Hide causes.
        bar.Calls.Clear();
        StatusBarController.Hide();
        // Hide only queues the work. The calls reach the window on the next step, which is why the
        // log is still empty here.
        Assert.Empty(bar.Calls);
        scene.Host.Step();
        Assert.Equal(["clearFlags 2048", "addFlags 1024", "setStatusBarColor 67108864"], bar.Calls);
        Assert.False(bar.Shown);
        Assert.Equal((StatusBarController.FLAG_FORCE_NOT_FULLSCREEN, StatusBarController.FLAG_FULLSCREEN), (StatusBarController.clearStatusBarFlag, StatusBarController.addStatusBarFlag));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Blink_pulses_the_alpha_of_an_image_or_a_text_once_every_2_pi_over_5_seconds(bool image)
    {
        using var host = new HeadlessHost(frameDelta: 0.01f);
        var go = GameObject.CreateUI("Blinking");
        Graphic graphic = image ? go.AddComponent<Image>() : go.AddComponent<Text>();
        graphic.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        go.AddComponent<Blink>();
        var alphas = new List<float>();
        // One period is 2 pi / 5, about 1.257 seconds, so 126 frames of 0.01 seconds cover one
        // full pulse. First and last sample lie 1.25 seconds apart and should nearly match.
        for (var i = 0; i < 126; i++)
        {
            host.Step();
            alphas.Add(graphic.color.a);
        }
        // Samples fall every 0.01 seconds and can miss the exact turning points, hence the small
        // margin at both ends.
        Assert.InRange(alphas.Min(), 0f, 0.01f);
        Assert.InRange(alphas.Max(), 0.99f, 1f);
        Assert.Equal(alphas[0], alphas[^1], 1);
        Assert.Equal((0.2f, 0.4f, 0.6f), (graphic.color.r, graphic.color.g, graphic.color.b));
    }

    /// <summary>
    /// Finger 0 counts on the device. Finger 1 is ignored there but accepted in the editor.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(1, true, true)]
    public void A_single_touch_button_answers_only_the_first_finger_on_the_device(int finger, bool editor, bool clicked)
    {
        using var host = new HeadlessHost();
        Application.isEditor = editor;
        var button = GameObject.CreateUI("Button").AddComponent<SingleTouchButton>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var pointer = new PointerEventData { pointerId = finger };
        button.OnPointerDown(pointer);
        Assert.Equal(clicked, button.isPointerDown);
        // The release comes before the click, so an accepted press must still count as a click
        // after the pointer is up.
        button.OnPointerUp(pointer);
        button.OnPointerClick(pointer);
        Assert.Equal(clicked ? 1 : 0, clicks);
        // The property is static and would otherwise carry over into tests that run later.
        Application.isEditor = false;
    }
}
