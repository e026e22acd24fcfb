using BenchmarkDotNet.Attributes;
using Pasture.Data;
using Pasture.Engine.Hosting;
using Pasture.UI.Framework;
using Pasture.World;
using Pasture.World.Scenes;

namespace Pasture.Bench;

/// <summary>One frame of the main scene's game logic with the HUD refreshing its counters, badges and notification buttons.</summary>
[MemoryDiagnoser]
public class MainSceneBenchmarks
{
    private HeadlessHost _host = null!;
    private UIManager _hud = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var data = DataManager.Instance;
        data.SetTutorialState(Config.TUTORIAL_END_NUM);
        data.ShowOpening = true;
        for (var farm = 0; farm < 6; farm++)
            for (var lv = 0; lv < 200; lv++) data.AddFarmLv(farm);
        GameScenes.RegisterAll();
        _host.LoadScene(GameScenes.MainScene);
        // Runs the scene for a while first, because the UIManager instance is read from it on the
        // next line.
        _host.Run(4f);
        _hud = UIManager.Instance!;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void FrameWithHudRefresh()
    {
        _hud.ShowInfoButton();
        _hud.ShowPerSec();
        _hud.ShowTapBonus();
        _host.Step();
    }

    /// <summary>A localized text as the screens read it, many times a second while a list is open.</summary>
    [Benchmark]
    public string TextLookup() => GameManager.Text("ranch");
}
