using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pasture.Data;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;
using Pasture.UI.Framework;

namespace Pasture.Bench;

/// <summary>The economy, the number format and the save at their heaviest: every farm at the top grade and every invention maxed.</summary>
[MemoryDiagnoser]
public class DataBenchmarks
{
    private HeadlessHost _host = null!;
    private DataManager _state = null!;
    private BigInteger _number170;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        SystemClock.Freeze(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));
        _state = DataManager.Instance;
        _state.SetTutorialState(100);
        for (var farm = 0; farm < 6; farm++)
        {
            for (var lv = 0; lv < 999; lv++) _state.AddFarmLv(farm);
            // Counting from 1 gives 49 grade steps, taken after the 999 level steps of the same
            // farm.
            for (var g = 1; g < 50; g++) _state.AddFarmGrade(farm);
        }
        // The first argument counts from 1 and the second from 0, so slot 5 becomes (2, 1).
        for (var slot = 0; slot < Config.INVENTION_SIZE; slot++)
            for (var lv = 0; lv < Config.INVVENTION_MAX_LV[slot]; lv++) _state.AddInventionLv(slot / 4 + 1, slot % 4);
        // 250 animals over 26 kinds leave ten of kinds 0 to 15 and nine of the rest.
        for (var i = 0; i < 250; i++) _state.AddFreeAnimalNum(i % 26);
        _state.Coin = BigInteger.Parse("8" + new string('7', 120));
        _state.Energy = BigInteger.Parse("5" + new string('3', 80));
        _state.GetDailyMissionValue(1);
        _number170 = BigInteger.Parse("1" + new string('2', 169));
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>As asked every frame: kept from the call before while nothing it comes from changed.</summary>
    [Benchmark]
    public BigInteger TotalIncome() => _state.GetCoinPerSec();

    /// <summary>The same total worked out afresh, as after a level, grade or invention changes.</summary>
    [Benchmark]
    public BigInteger TotalIncomeWorkedOut()
    {
        var total = BigInteger.Zero;
        for (var farm = 0; farm < 6; farm++) total += _state.GetCoinPerSec(farm, -1);
        return total;
    }

    [Benchmark]
    public BigInteger FarmLevelUpPriceAt999() => _state.GetFarmLvupPrice(5);

    [Benchmark]
    public string FormatNumberK170Digits() => AppUtil.FormatNumberK(_number170);

    [Benchmark]
    public void SaveFullState() => _state.Save();
}
