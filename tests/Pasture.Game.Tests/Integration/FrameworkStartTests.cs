using Pasture.Compliance.Services;
using Pasture.Compliance.View;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;
using Pasture.Game.Tests.Compliance;
using Pasture.Game.Tests.Tutorial;
using Pasture.Game.Tests.World;
using Pasture.Services.Ads;
using Pasture.Services.Native.StandIns;
using Pasture.Services.Promo;
using Pasture.Storage;
using Pasture.World.Scenes;

namespace Pasture.Game.Tests.Integration;

/// <summary>
/// The framework's start-up from the launcher on: one bootstrap for the whole run, the compliance kit over whatever
/// scene is showing, and the two cross-promotions keeping off the opening, the tutorial and each other.
/// </summary>
public class FrameworkStartTests
{
    private const string TutorialOk = "Canvas/SafeArea/Modal/TutorialModal/Frame/OkButton";
    private const string PictureAd = "Canvas/SafeArea/Modal/TenraAdModal";
    private const string CloseDialog = "Canvas/SafeArea/CloseLayer/CloseButton";

    private static SimpleWebview? Panel => EngineObject.FindObjectOfType<SimpleWebview>();

    private static bool PanelFilled => Panel is { } p && p.viewButtons.Count > 0 && p.viewButtons.All(b => b.gameObject.activeSelf);

    private static int Logged(HeadlessHost host, string message)
    {
        lock (host.Logs) return host.Logs.Count(l => l.Message == message);
    }

    [Fact]
    public void The_bootstrap_wakes_in_the_boot_scene_and_one_copy_logs_in_and_counts_the_start_once_for_the_whole_run()
    {
        using var run = new FirstRun(region: "JP");
        NativeStandIns.Register();
        var host = run.Host;
        var copies = new HashSet<MarloRec>();
        MarloRec? first = null;
        string? wokeIn = null, loginIn = null;
        float wokeAt = 0, loginAt = 0;
        var adsAtBoot = false;
        host.StepUntil(() =>
        {
            foreach (var copy in EngineObject.FindObjectsOfType<MarloRec>())
            {
                copies.Add(copy);
                if (first is null)
                {
                    (first, wokeIn, wokeAt) = (copy, run.SceneName, Time.time);
                    adsAtBoot = GameAdManager.Instance.isInit;
                }
            }
            if (loginIn is null && RazaVeviziradUvu.isinitialized) (loginIn, loginAt) = (run.SceneName, Time.time);
            return run.SceneName == GameScenes.MainScene;
        }, 30f);
        host.Run(3f);

        Assert.Equal(GameScenes.BootScene, wokeIn);
        Assert.True(adsAtBoot, "the ads did not start with the boot scene");
        // Six seconds after the wake, while the opening film plays.
        Assert.Equal(GameScenes.OpeningScene, loginIn);
        Assert.InRange(loginAt - wokeAt, MarloRec.ComplianceDelay, MarloRec.ComplianceDelay + 2 * host.FrameDelta);

        // The boot scene's copy carried on; the copies of the opening and the main scene removed themselves.
        Assert.Equal(3, copies.Count);
        Assert.Same(first, Assert.Single(EngineObject.FindObjectsOfType<MarloRec>()));
        Assert.Same(first, MarloRec.Instance);
        Assert.Equal("DontDestroyOnLoad", first!.gameObject.scene?.name);

        // One start for the run: counted once, and the framework started once.
        Assert.Equal(1, XPlayerPrefs.GetInt(MarloRec.AppStartTimesKey));
        Assert.Equal(1, Logged(host, "app start times1"));
        Assert.Equal(1, Logged(host, "GameAdManager init"));
    }

    [Fact]
    public void The_real_name_prompt_comes_up_over_the_opening_film_and_holds_the_tutorial_until_it_is_answered()
    {
        using var dev = new RunningDevServer();
        using var run = new FirstRun(region: "CN");
        NativeStandIns.Register();
        GameSettings.Use(new GameSettings { AccountHost = dev.Host });
        var host = run.Host;
        var kit = new KitHarness(host);

        host.StepUntil(() => RazaVeviziradUvu.isinitialized && kit.HasLimit, MarloRec.ComplianceDelay + 1f);
        Assert.Equal(GameScenes.OpeningScene, run.SceneName);
        Assert.Equal(e_DialogType.REAL_NAME_REGISTER, kit.Limit.dialogType);

        // The film plays on beneath it and the main scene loads; the prompt stays on top through the load.
        run.ToMainScene();
        host.StepUntil(() => FirstRun.Data.GetTutorialState() == 3, 20f);
        host.Run(FirstRun.ReactionSeconds);
        Assert.Equal(e_DialogType.REAL_NAME_REGISTER, kit.Limit.dialogType);
        host.Click(TutorialOk);
        Assert.Equal(3, FirstRun.Data.GetTutorialState());

        kit.Press(kit.Limit.bt_tip_confirm);
        kit.Register("张三", ComplianceTestKit.IdNumber("19900101"));
        host.StepUntil(() => !kit.HasLimit && XPlayerPrefs.GetInt(MarloRec.AppStartTimesKey) == 1, ComplianceTestKit.ServerWait, waitForWorkers: true);
        host.Run(1f);
        host.Click(TutorialOk);
        // The closed message moves the tutorial on to its next timed step.
        Assert.InRange(FirstRun.Data.GetTutorialState(), 4, 5);
    }

    [Fact]
    public void A_panel_due_during_the_opening_film_waits_out_the_whole_tutorial_and_opens_after_it()
    {
        using var dev = new RunningDevServer();
        using var run = new FirstRun(region: "JP");
        NativeStandIns.Register();
        GameSettings.Use(new GameSettings { PublisherHost = dev.Host });
        XPlayerPrefs.SetInt(MarloRec.AppStartTimesKey, 2);

        run.ToMainScene();
        // The third start is counted when it is due, during the film; only the panel waits.
        Assert.Equal(3, XPlayerPrefs.GetInt(MarloRec.AppStartTimesKey));
        run.Play(() => FirstRun.Data.IsTutorialEnd(), state => Assert.True(Panel is null, $"the panel opened at tutorial state {state}"));

        run.Host.StepUntil(() => PanelFilled, ComplianceTestKit.ServerWait, waitForWorkers: true);
        Assert.Equal(GameScenes.MainScene, run.SceneName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_picture_ad_and_the_publisher_panel_never_stack_the_later_one_waits_for_the_first_to_close(bool panelFirst)
    {
        using var dev = new RunningDevServer();
        using var scene = new MainSceneHost(_ =>
        {
            NativeStandIns.Register();
            GameSettings.Use(new GameSettings { DeveloperHost = dev.Host, PublisherHost = dev.Host });
            // The third counted start opens the panel; the first opens nothing.
            if (!panelFirst) XPlayerPrefs.SetInt(MarloRec.AppStartTimesKey, 2);
        }, region: "JP");
        var host = scene.Host;
        var pictureAd = host.Find(PictureAd);
        if (panelFirst) MarloRec.ShowMarloAd();

        // Long past the picture ad's first chance and the panel's count at eight seconds.
        host.StepUntil(() => TenraAdManager.Instance!.IsDone && (!panelFirst || PanelFilled), ComplianceTestKit.ServerWait, waitForWorkers: true);
        host.Run(MarloRec.ComplianceDelay + 6f);
        Assert.Equal(panelFirst ? 1 : 3, XPlayerPrefs.GetInt(MarloRec.AppStartTimesKey));
        Assert.Equal(!panelFirst, pictureAd.activeSelf);
        Assert.Equal(panelFirst, Panel is not null);

        if (panelFirst) host.Click(SimpleWebview.HolderName + "/WebviewPanel_portrait(Clone)/Frame/CloseButton");
        else host.Click(CloseDialog);
        host.StepUntil(() => panelFirst ? pictureAd.activeSelf : PanelFilled, ComplianceTestKit.ServerWait, waitForWorkers: true);
        Assert.Equal(panelFirst, pictureAd.activeSelf);
        Assert.Equal(!panelFirst, Panel is not null);
    }
}
