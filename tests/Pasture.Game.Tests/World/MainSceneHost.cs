using Pasture.Data;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;
using Pasture.UI.Framework;
using Pasture.World;
using Pasture.World.Scenes;

namespace Pasture.Game.Tests.World;

/// <summary>A headless host with the main scene loaded for a player who has finished the tutorial.</summary>
internal sealed class MainSceneHost : IDisposable
{
    public static readonly DateTimeOffset Noon = new(2026, 3, 14, 12, 0, 0, TimeSpan.Zero);

    public MainSceneHost(Action<DataManager>? setup = null, DateTimeOffset? now = null, TimeZoneInfo? zone = null, string? dataDir = null, string? region = null)
    {
        Host = new HeadlessHost(dataDir, region: region);
        SystemClock.Freeze(now ?? Noon);
        if (zone is not null) SystemClock.LocalZone = zone;
        var data = DataManager.Instance;
        data.SetTutorialState(Config.TUTORIAL_END_NUM);
        data.ShowOpening = true;
        setup?.Invoke(data);
        GameScenes.RegisterAll();
        Host.LoadScene(GameScenes.MainScene);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameManager Director => GameManager.Instance!;

    public UIManager Hud => UIManager.Instance!;

    public static DataManager Data => DataManager.Instance;

    /// <summary>Frame time the opening camera move may take before the HUD takes input.</summary>
    public const float IntroSeconds = 5f;

    /// <summary>Plays the opening camera move until the world blocker lifts and the HUD takes input.</summary>
    public void SkipIntro() => Host.StepUntil(() => Director._uiDisable is { gameObject.activeSelf: false }, IntroSeconds);

    /// <summary>Clicks the HUD button at <paramref name="buttonPath"/> once the intro is over and returns the dialog it opened.</summary>
    public TModal Open<TModal>(string buttonPath) where TModal : Modal
    {
        SkipIntro();
        Host.Click(buttonPath);
        Host.Step();
        var modal = Host.Find("Canvas/SafeArea/Modal/" + typeof(TModal).Name).GetComponent<TModal>()!;
        Assert.True(modal.gameObject.activeSelf, $"{buttonPath} did not open {typeof(TModal).Name}");
        return modal;
    }

    public void Dispose() => Host.Dispose();
}
