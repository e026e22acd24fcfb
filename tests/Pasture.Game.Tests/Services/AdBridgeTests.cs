using Pasture.Content;
using Pasture.Engine.Core;
using Pasture.Engine.Device;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.Timing;
using Pasture.Engine.UI;
using Pasture.Services.Native;
using Pasture.Services.Native.StandIns;

namespace Pasture.Game.Tests.Services;

public sealed class AdBridgeTests : IDisposable
{
    private const string Overlay = DeviceScreen.CanvasName + "/" + AdVideoOverlay.ObjectName;
    private const string Close = Overlay + "/Video/CloseButton";

    private readonly HeadlessHost _host = new();
    private readonly ReplyLog _ads;
    private readonly ReplyLog _pause;

    public AdBridgeTests()
    {
        ContentLibrary.LoadAll();
        NativeStandIns.Register();
        _ads = Receiver(AdBridgeStandIn.Receiver);
        _pause = Receiver(AdBridgeStandIn.PauseReceiver);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The receiver has to survive scene changes: the simulated ad test loads another scene while
    /// the ad plays and still expects the closing replies in the same log.
    /// </summary>
    private static ReplyLog Receiver(string name)
    {
        var go = new GameObject(name);
        EngineObject.DontDestroyOnLoad(go);
        return go.AddComponent<ReplyLog>();
    }

    /// <summary>
    /// Reaches the bridge as Java code would be reached, through the static GetInstance and then a
    /// call by method name. Both wrappers are disposed on return, while the ad itself goes on over
    /// later frames.
    /// </summary>
    private static void CallBridge(string method)
    {
        using var bridge = new AndroidJavaClass(NativeClassNames.AdBridge);
        using var instance = bridge.CallStatic<AndroidJavaObject>("GetInstance");
        instance.Call(method);
    }

    /// <summary>
    /// The duration is a float joined to the label, so 5f would be expected as "Reward in 5" with
    /// no decimals. The same constant also sets how long the test runs, so changing it moves both
    /// expectations together.
    /// </summary>
    [Theory]
    [InlineData("showVideoAd", AdVideoOverlay.VideoSeconds, "Reward in ")]
    [InlineData("showInterstitialAd", AdVideoOverlay.InterstitialSeconds, "Skip in ")]
    public void A_simulated_ad_covers_the_screen_counts_down_in_real_time_and_closes_with_the_reward_reply(string method, float seconds, string label)
    {
        SceneManager.Register("Other", static () => { });
        CallBridge(method);
        _host.Step();
        Assert.Equal(["onShowSuccessCallback"], _ads.Replies);
        Assert.Equal(["SEND_GAME_PAUSE"], _pause.Replies);
        // The game stops its clock while the ad plays; the countdown must not.
        Time.timeScale = 0f;
        _host.LoadScene("Other");
        Assert.True(_host.Find(Overlay).activeInHierarchy);
        Assert.Equal(label + seconds, _host.Find(Overlay + "/Video/Countdown/Text").GetComponent<Text>()!.text);

        // At most half a second is left here and the text still reads 1, so a started second
        // counts as a whole one.
        _host.Run(seconds - 0.5f);
        Assert.False(_host.Find(Close).activeSelf);
        Assert.Equal(label + "1", _host.Find(Overlay + "/Video/Countdown/Text").GetComponent<Text>()!.text);
        // The close button is still inactive, so this click must have no effect. Only the click on
        // the play button may add a reply, and the overlay must stay.
        _host.Click(Close);
        _host.Click(Overlay + "/Video/Screen/PlayButton");
        _host.Step();
        Assert.Equal(["onShowSuccessCallback", "onADClickCallback"], _ads.Replies);
        Assert.True(_host.Find(Overlay).activeInHierarchy);

        _host.Run(0.5f);
        Assert.True(_host.Find(Close).activeSelf);
        Assert.False(_host.Find(Overlay + "/Video/Countdown").activeSelf);
        // Closing removes the overlay at once, but the replies wait for the next step. Completion
        // has to come before closing, and the pause receiver gets its resume message in that same
        // step.
        _host.Click(Close);
        Assert.Null(_host.TryFind(Overlay));
        Assert.DoesNotContain("onADCloseCallback", _ads.Replies);
        _host.Step();
        Assert.Equal(["onShowSuccessCallback", "onADClickCallback", "onADCompleteCallback", "onADCloseCallback"], _ads.Replies);
        Assert.Equal(["SEND_GAME_PAUSE", "SEND_GAME_LIVE"], _pause.Replies);
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// The last column joins the expected replies with commas, in order of arrival.
    /// "onShowSuccessCallback,onADCompleteCallback,onADCloseCallback" thus stands for three replies
    /// that all land within one step. A banner answers without an overlay even when ads are
    /// simulated.
    /// </summary>
    [Theory]
    [InlineData(AdOption.Instant, "showVideoAd", "onShowSuccessCallback,onADCompleteCallback,onADCloseCallback")]
    [InlineData(AdOption.Instant, "showInterstitialAdWithTimeInterval", "onShowSuccessCallback,onADCompleteCallback,onADCloseCallback")]
    [InlineData(AdOption.None, "showVideoAd", "onShowFailedCallback")]
    [InlineData(AdOption.None, "showInterstitialAd", "onShowFailedCallback")]
    [InlineData(AdOption.None, "showBannerAd", "onBannerErrorCallback")]
    [InlineData(AdOption.Simulated, "showBannerAd", "onBannerShowCallback")]
    public void Instant_and_failing_ads_answer_on_the_next_frame_without_an_overlay(AdOption option, string method, string replies)
    {
        AdBridgeStandIn.Option = option;
        CallBridge(method);
        // An empty log here shows that the bridge does not answer inside the call itself, so
        // callers can finish their own work first.
        Assert.Empty(_ads.Replies);
        _host.Step();
        Assert.Equal(replies.Split(','), _ads.Replies);
        Assert.Empty(_pause.Replies);
        Assert.Null(_host.TryFind(Overlay));
    }

    [Fact]
    public void A_second_ad_while_one_plays_fails_and_leaves_the_first_on_screen()
    {
        // Both calls fall in the same frame, before any reply is delivered. The second is refused
        // while the first goes on, and the single child of the canvas shows that no second overlay
        // was stacked on it.
        CallBridge("showVideoAd");
        CallBridge("showVideoAd");
        _host.Step();
        Assert.Equal(["onShowSuccessCallback", "onShowFailedCallback"], _ads.Replies);
        Assert.Single(_host.Find(DeviceScreen.CanvasName).transform.EnumerateChildren());
    }

    public static TheoryData<int, int> Screens => new() { { 540, 960 }, { 1280, 720 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_overlay_fills_the_screen_and_its_card_and_close_button_stay_on_it(int width, int height)
    {
        // The size is set before the ad is requested, so the overlay is built for it. The run then
        // goes just past the countdown, because the close button is inactive until that ends.
        Screen.SetSize(width, height);
        CallBridge("showVideoAd");
        _host.Run(AdVideoOverlay.VideoSeconds + 0.1f);
        var screen = new Rect(0, 0, width, height);
        var backdrop = Bounds(Overlay);
        // The backdrop may reach beyond the screen, whereas the card must lie inside it and take
        // at least 60% of its height: 576 of 960, or 432 of 720.
        Assert.True(backdrop.xMin <= 0 && backdrop.yMin <= 0 && backdrop.xMax >= width && backdrop.yMax >= height, $"backdrop {backdrop}");
        var card = Bounds(Overlay + "/Video");
        Assert.True(Inside(card, screen), $"card {card} on {width}x{height}");
        Assert.True(card.height >= height * 0.6f, $"card {card} is too small for {width}x{height}");
        var close = Bounds(Close);
        Assert.True(Inside(close, screen) && close.Overlaps(card), $"close {close}, card {card}");
        // A raycast at the button's centre must return its own image; anything drawn over it would
        // take the click instead.
        Assert.Same(_host.Find(Close).GetComponent<Image>(), PointerRouter.Raycast(close.center));
    }

    private Rect Bounds(string path) => ((RectTransform)_host.Find(path).transform).GetScreenRect();

    /// <summary>
    /// Shared edges count as inside, so a card exactly as large as the screen passes.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin && inner.yMin >= outer.yMin && inner.xMax <= outer.xMax && inner.yMax <= outer.yMax;

    /// <summary>
    /// Each method logs its own name, and those names are the strings the tests compare, so
    /// renaming one changes both the message it answers to and the entry it leaves. Ad replies
    /// carry a string that is ignored here; the two pause messages carry none.
    /// </summary>
    public sealed class ReplyLog : Behaviour
    {
        public List<string> Replies { get; } = [];

        public void onShowSuccessCallback(string _) => Replies.Add(nameof(onShowSuccessCallback));
        public void onShowFailedCallback(string _) => Replies.Add(nameof(onShowFailedCallback));
        public void onADCompleteCallback(string _) => Replies.Add(nameof(onADCompleteCallback));
        public void onADCloseCallback(string _) => Replies.Add(nameof(onADCloseCallback));
        public void onADClickCallback(string _) => Replies.Add(nameof(onADClickCallback));
        public void onBannerShowCallback(string _) => Replies.Add(nameof(onBannerShowCallback));
        public void onBannerErrorCallback(string _) => Replies.Add(nameof(onBannerErrorCallback));
        public void SEND_GAME_PAUSE() => Replies.Add(nameof(SEND_GAME_PAUSE));
        public void SEND_GAME_LIVE() => Replies.Add(nameof(SEND_GAME_LIVE));
    }
}
