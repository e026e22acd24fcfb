using Kiv.Utils;
using Pasture.Engine.Audio;
using Pasture.Engine.Core;
using Pasture.Engine.Device;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.Rendering;
using Pasture.Engine.Timing;
using Pasture.Game.Tests.Storage;
using Pasture.Services.Native;
using Pasture.Services.Native.StandIns;

namespace Pasture.Game.Tests.Services;

public sealed class NativeBridgeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public NativeBridgeTests() => NativeStandIns.Register();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a small zip in the host's data folder and points Application.dataPath at it, because
    /// the configuration is read out of the package. Null leaves GameConf.json out, which gives the
    /// case of a missing file.
    /// </summary>
    private void UsePackage(string? gameConf)
    {
        var zip = new ZipFixture().Add("assets/TDConf.json", "{}");
        if (gameConf is not null) zip.Add("assets/GameConf.json", gameConf);
        Application.dataPath = Path.Combine(_host.DataDir, "test.apk");
        File.WriteAllBytes(Application.dataPath, zip.Build());
    }

    /// <summary>
    /// A missing file, broken JSON and an array all give the defaults true, false, true, true. A
    /// valid object changes just the fields it names, and the last case shows that a byte order
    /// mark in front does not stop it from being read.
    /// </summary>
    [Theory]
    [InlineData(null, true, false, true, true)]
    [InlineData("not json {", true, false, true, true)]
    [InlineData("[1,2]", true, false, true, true)]
    [InlineData("{\"ShowFcm\":false}", true, false, true, false)]
    [InlineData("\uFEFF{\"ShowMarloAd\":false,\"ShowExternalLinks\":true,\"ShowContact\":false}", false, true, false, true)]
    public void Game_configuration_comes_from_the_package_with_defaults_for_what_is_missing(string? asset, bool marlo, bool links, bool contact, bool fcm)
    {
        UsePackage(asset);
        var conf = BKCoreUtils.GetGameConf();
        Assert.Equal((marlo, links, contact, fcm), (conf.ShowMarloAd, conf.ShowExternalLinks, conf.ShowContact, conf.ShowFcm));
    }

    [Fact]
    public void Native_failures_give_the_fallbacks()
    {
        Pasture.Engine.Device.JavaBridge.Unregister(NativeClassNames.CoreUtils);
        BKCoreUtils.Reset();
        Assert.Equal("", BKCoreUtils.ReadTextFileFromAssets("GameConf.json"));
        Assert.Equal("unknown", BKCoreUtils.GetDeviceCRC());
        Assert.False(BKCoreUtils.IsDebugVersion());
        Assert.True(BKCoreUtils.GetGameConf().ShowFcm);
    }

    /// <summary>
    /// An empty title drops both the brackets and the line break; otherwise the title gets a line
    /// of its own above the description and the link.
    /// </summary>
    [Theory]
    [InlineData("", "desc", "http://x", "desc http://x")]
    [InlineData("Pasture", "desc", "http://x", "【Pasture】\ndesc http://x")]
    public void Sharing_composes_the_text_for_the_share_sheet(string title, string desc, string url, string expected)
    {
        BKCoreUtils.SocialShare(title, desc, url, "/tmp/pic.jpg");
        Assert.Equal([(expected, (string?)"/tmp/pic.jpg")], _host.Fakes.ShareSheet.Shared);
    }

    [Fact]
    public void Toasts_get_numbered_objects_that_go_at_once_and_alerts_wait_for_dismissal()
    {
        for (var i = 0; i < 3; i++) NativeMessenger.ShowToast("toast " + i);
        Assert.Equal(["toast 0", "toast 1", "toast 2"], _host.Fakes.Messages.Toasts);
        _host.Step();
        // The toast text is handed over at once, and the object that sent it is gone one frame
        // later.
        Assert.All(new[] { 0, 1, 2 }, i => Assert.Null(GameObject.Find("NativeMessenger_" + i)));

        var closed = 0;
        NativeMessenger.ShowAlert("sure?", () => closed++);
        _host.Step();
        // The number keeps counting after the toast objects are gone, so the alert following
        // toasts 0 to 2 is number 3. Unlike them it lives on until it is dismissed.
        Assert.NotNull(GameObject.Find("NativeMessenger_3"));
        _host.Fakes.Messages.DismissAlert();
        _host.Step(3);
        Assert.Equal(1, closed);
        Assert.Null(GameObject.Find("NativeMessenger_3"));
    }

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9e107d9d372bb6826bd81d3542a419d6")]
    public void Md5_is_lower_case_hex_of_the_utf8_bytes(string text, string expected) => Assert.Equal(expected, BKCoreUtils.GetMD5Hash(text));

    [Theory]
    [InlineData(false, false, "")]
    [InlineData(true, false, "bg")]
    [InlineData(true, true, "fg")]
    public void App_state_reports_focus_changes_only_while_paused(bool paused, bool focus, string expected)
    {
        var state = BKAppState.Instance;
        var calls = new List<string>();
        state.BindEvent_OnGameInBackgroud(() => calls.Add("bg"), "t");
        state.BindEvent_OnGameIsFocused(() => calls.Add("fg"), "t");
        if (paused) _host.SetPause(true);
        _host.SetFocus(focus);
        // Focus is lost and won back so that a real change takes place; the calls made up to then
        // are cleared, which leaves just the one for regaining focus.
        if (focus) { _host.SetFocus(false); calls.Clear(); _host.SetFocus(true); }
        Assert.Equal(expected.Length == 0 ? [] : [expected], calls);
    }

    [Fact]
    public void A_second_scene_singleton_removes_itself_and_the_first_stays()
    {
        var first = new GameObject("First").AddComponent<ProbeSingleton>();
        var second = new GameObject("Second").AddComponent<ProbeSingleton>();
        _host.Step();
        Assert.Same(first, ProbeSingleton.Instance);
        // The variable still holds a reference, so this is true only through the engine's own ==
        // for destroyed objects; Assert.Null would look at the reference and fail.
        Assert.True(second == null);
        // Only the extra component is removed; the object that carried it stays in the scene.
        Assert.NotNull(GameObject.Find("Second"));
        Assert.Contains(_host.Errors, e => e == "ProbeSingleton は既に他のSceneObjectにアタッチされているため、コンポーネントを破棄しました. アタッチされているSceneObjectは First です.");
    }

    [Fact]
    public void Global_pause_stops_time_and_keeps_the_first_saved_scale()
    {
        // A scale other than 1 shows that the old value is restored and not merely reset. The
        // second pause comes when the scale is already 0, and saving it again would leave the game
        // stopped after the resume.
        Time.timeScale = 0.5f;
        BrackwellSystem.SetGamePauseActive(true);
        BrackwellSystem.SetGamePauseActive(true);
        Assert.Equal(0f, Time.timeScale);
        BrackwellSystem.SetGamePauseActive(false);
        Assert.Equal(0.5f, Time.timeScale);
    }

    [Fact]
    public void The_user_id_is_made_once_and_kept()
    {
        var id = FrameworkUtils.GetRandomUserId();
        // The word android is followed by 32 lower-case hex digits, and a second call must return
        // the same id instead of making a new one.
        Assert.Matches("^android[0-9a-f]{32}$", id);
        Assert.Equal(id, FrameworkUtils.GetRandomUserId());
    }

    /// <summary>
    /// A given width of 0 selects the screenshot, which has the screen's 540 by 960; otherwise the
    /// shared picture keeps the size of the texture handed in.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 540, 960)]
    [InlineData(16, 8, 16, 8)]
    public void Sharing_a_picture_writes_it_as_jpeg_then_opens_the_share_sheet_with_it(int givenWidth, int givenHeight, int width, int height)
    {
        var share = BrackwellNativeShare.Instance;
        if (givenWidth > 0) share.ShareTexture("Pasture", "desc", "http://x", new Texture2D(givenWidth, givenHeight));
        else share.ShareScreenShot("Pasture", "desc", "http://x");
        // The picture is written and shared over several frames, so the file and the share sheet
        // are read only after half a second.
        _host.Run(0.5f);
        var path = BrackwellNativeShare.Folder + "/" + BrackwellNativeShare.CaptureFileName;
        Assert.Equal([("【Pasture】\ndesc http://x", (string?)path)], _host.Fakes.ShareSheet.Shared);
        // The 1 by 1 size is only a start, since LoadImage resizes the texture to the decoded
        // picture.
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(path)));
        Assert.Equal((width, height), (picture.width, picture.height));
    }

    [Fact]
    public void Sound_pause_silences_its_sources_during_the_global_pause_and_stops_listening_when_destroyed()
    {
        var go = new GameObject("Sounds");
        var (a, b) = (go.AddComponent<AudioSource>(), go.AddComponent<AudioSource>());
        var pause = go.AddComponent<SoundPauseComponents>();
        // The null entry checks that a gap in the list is passed over and the source behind it is
        // still silenced.
        pause.CAudiosources = [a, null, b];
        BrackwellSystem.SetGamePauseActive(true);
        Assert.Equal((0f, 0f), (a.pitch, b.pitch));
        BrackwellSystem.SetGamePauseActive(false);
        Assert.Equal((1f, 1f), (a.pitch, b.pitch));

        // The destruction takes effect with the step. After it a new pause must leave both pitches
        // at 1 and log no error, which shows that the component no longer listens.
        EngineObject.Destroy(pause);
        _host.Step();
        BrackwellSystem.SetGamePauseActive(true);
        Assert.Equal((1f, 1f), (a.pitch, b.pitch));
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// The last mode shows that capitals and surrounding spaces are ignored.
    /// </summary>
    [Theory]
    [InlineData("simulated", AdOption.Simulated)]
    [InlineData("instant", AdOption.Instant)]
    [InlineData(" None ", AdOption.None)]
    public void The_desktop_start_up_puts_the_libraries_on_the_bridge_with_the_ads_mode_and_a_priced_store(string mode, AdOption option)
    {
        // Starts from a mode other than the expected one, so the check passes only if the start-up
        // really sets it: None when Instant is expected, otherwise Instant.
        AdBridgeStandIn.Option = AdOption.Instant == option ? AdOption.None : AdOption.Instant;
        NativeStandIns.InstallForDesktop(mode);
        // A repeated start-up must leave the same result as a single one.
        NativeStandIns.InstallForDesktop(mode);
        Assert.Equal(option, AdBridgeStandIn.Option);
        Assert.All(new[] { NativeClassNames.CoreUtils, NativeClassNames.MessageManager, NativeClassNames.PaymentBridge, NativeClassNames.AdBridge },
            name => Assert.True(JavaBridge.IsRegistered(name), name));
        var store = (PaymentBridgeStandIn)JavaBridge.StandInFor(NativeClassNames.PaymentBridge)!;
        Assert.Equal(("19.99", "USD"), store.Prices[global::Game.Managers.GameProducts.item6]);
        Assert.Equal(6, store.Prices.Count);
    }

    /// <summary>
    /// An empty or unknown word throws instead of quietly choosing some mode.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("sometimes")]
    public void The_desktop_start_up_refuses_an_unknown_ads_mode(string mode) =>
        Assert.Throws<ArgumentException>(() => NativeStandIns.InstallForDesktop(mode));

    /// <summary>
    /// Adds nothing of its own; it gives the generic base a concrete type that can be attached to
    /// an object.
    /// </summary>
    public sealed class ProbeSingleton : SceneSingleton<ProbeSingleton>;
}
