/*
 * Runs the main scene with full farms, 100 deployed animals and a flock of sheep held at a fixed
 * size, and times one frame of it. Setup raises the data first, loads the scene from it, and
 * throws if the animal counts are not the expected ones. KeepSheepRunning serves both Setup and
 * the benchmark.
 */
using BenchmarkDotNet.Attributes;
using Pasture.Data;
using Pasture.Engine.Hosting;
using Pasture.World;
using Pasture.World.Scenes;
using Pasture.World.Tap;

namespace Pasture.Bench;

/// <summary>One headless frame of the main scene at the heaviest play: 100 roaming animals, 30 farm animals, 48 running sheep.</summary>
[MemoryDiagnoser]
public class PlayBenchmarks
{
    private const int Sheep = 48;

    private HeadlessHost _host = null!;
    private TapButton _tap = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var data = DataManager.Instance;
        data.SetTutorialState(Config.TUTORIAL_END_NUM);
        data.ShowOpening = true;
        for (var farm = 0; farm < 6; farm++)
        {
            for (var lv = 0; lv < 50; lv++) data.AddFarmLv(farm);
            for (var g = 1; g < 15; g++) data.AddFarmGrade(farm);
        }
        // Each animal is added and also deployed. Over 26 kinds, 100 animals make four of kinds 0
        // to 21 and three of the others.
        for (var n = 0; n < 100; n++)
        {
            data.AddFreeAnimalNum(n % 26);
            data.AddDeployFreeAnimalNum(n % 26);
        }
        GameScenes.RegisterAll();
        _host.LoadScene(GameScenes.MainScene);
        _host.Run(4f);
        var gm = GameManager.Instance!;
        var farmAnimals = gm._farmAnimals.Sum(f => f.Count);
        if (gm._freeAnimalSize != 100 || farmAnimals != 30) throw new InvalidOperationException($"{gm._freeAnimalSize} free, {farmAnimals} farm animals");
        _tap = Engine.Core.EngineObject.FindObjectOfType<TapButton>() ?? throw new InvalidOperationException("no tap button");
        KeepSheepRunning();
    }

    private void KeepSheepRunning()
    {
        // Counts on from the sheep now alive: with 45 left it spawns (3, 0), (4, 1) and (5, 2),
        // and with 48 it does nothing.
        for (var i = DataManager.Instance.SheepNum; i < Sheep; i++) _tap.SpawnSheep(i % 7, i % 3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void FrameAtFullLoad()
    {
        KeepSheepRunning();
        _host.Step();
    }
}
