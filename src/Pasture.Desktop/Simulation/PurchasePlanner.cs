using Pasture.Data;
using Pasture.UI.Animal;

namespace Pasture.Desktop.Simulation;

/// <summary>
/// The efficient player's judgement: for each currency, the purchase that pays back soonest, read from the same
/// prices and incomes the screens show. Energy and the other effects of animals and inventions are valued in the
/// coins per second they lead to through the best grade-up on offer.
/// </summary>
internal static class PurchasePlanner
{
    // Energy comes from one marker every energy tick, collected as soon as it shows.
    private const double EnergyTickSeconds = 10;

    // Inventions whose effect adds no income yet still open the next phase; they come last.
    private const double SideEffectShare = 1e-6;

    /// <summary>How long the player will save up for a better purchase instead of taking one within reach.</summary>
    public const double SavingSeconds = 600;

    public static Purchase? Best(DataManager data, Currency currency) => currency switch
    {
        Currency.Coins => Soonest(FarmLevels(data).Append(AnimalPurchase(data)), data.Coin, (double)data.GetCoinPerSec()),
        Currency.Energy => Soonest(Grades(data), data.Energy, EnergyPerSecond(data)),
        // Diamonds come only from rewards, so only what the purse holds counts.
        _ => Soonest(Inventions(data), data.Diamond, 0),
    };

    private static Purchase? Soonest(IEnumerable<Purchase?> options, BigInteger balance, double perSecond)
    {
        Purchase? best = null;
        foreach (var option in options)
        {
            if (option is not { } o || !double.IsFinite(o.Payback)) continue;
            if (o.Price > balance && (perSecond <= 0 || (double)(o.Price - balance) / perSecond > SavingSeconds)) continue;
            if (best is null || o.Payback < best.Value.Payback) best = o;
        }
        return best;
    }

    private static IEnumerable<Purchase?> FarmLevels(DataManager data)
    {
        for (var farm = 0; farm < Config.FARM_ANIMAL_MODEL_NAME.Count; farm++)
        {
            var lv = data.GetFarmLv(farm);
            if (lv == 0 && farm > 0 && data.GetFarmLv(farm - 1) == 0) yield break;
            if (lv >= Config.MAX_FARM_LV) continue;
            var price = data.GetFarmLvupPrice(farm);
            var gain = data.GetCoinPerSec(farm, lv + 1) - data.GetCoinPerSec(farm, -1);
            yield return new Purchase(lv == 0 ? PurchaseKind.FarmOpen : PurchaseKind.FarmLevel, farm, Currency.Coins, price, Ratio(price, gain));
        }
    }

    private static IEnumerable<Purchase?> Grades(DataManager data)
    {
        for (var farm = 0; farm < Config.FARM_ANIMAL_MODEL_NAME.Count; farm++)
        {
            if (data.GetFarmLv(farm) == 0 || data.GetFarmGrade(farm) >= Config.MAX_FARM_GRADE) continue;
            var price = data.GetFarmGradeUpPrice(farm);
            yield return new Purchase(PurchaseKind.FarmGrade, farm, Currency.Energy, price, Ratio(price, GradeGain(data, farm)));
        }
    }

    // The next grade multiplies the farm's income by the percentage the grade-up button shows.
    private static BigInteger GradeGain(DataManager data, int farm) => data.GetCoinPerSec(farm, -1) * data.GetUpPer(farm, true) / 100;

    /// <summary>Coins per second that one more unit of energy leads to: the best grade-up's gain over its price.</summary>
    public static double EnergyWorth(DataManager data)
    {
        var best = 0d;
        foreach (var grade in Grades(data))
            if (grade is { } g && g.Payback > 0) best = Math.Max(best, 1 / g.Payback);
        return best;
    }

    private static double EnergyPerSecond(DataManager data) =>
        data.GetTotalDeployFreeAnimalNum() > 0 ? (double)data.GetFreeAnimalEnergyPrice() / EnergyTickSeconds : 0;

    private static Purchase? AnimalPurchase(DataManager data)
    {
        if (data.GetTotalDeployFreeAnimalNum() >= AnimalModal.DeployMaxNum(data)) return null;
        var kind = -1;
        for (var k = 0; k < Config.FREE_ANIMAL_MODEL_NAME.Count; k++)
        {
            if (data.GetFarmLv(AnimalModal.LOCK_ID[k]) == 0 || data.GetFreeAnimalNum(k) >= Config.FREE_ANIMAL_MAX_NUM) continue;
            if (kind < 0 || data.GetFreeAnimalNum(k) < data.GetFreeAnimalNum(kind)) kind = k;
        }
        if (kind < 0) return null;
        // One more animal raises every collection from 1.5^n to 1.5^(n+1).
        var n = data.GetTotalFreeAnimalNum();
        var energyGain = (Math.Floor(Math.Pow(1.5, n + 1)) - Math.Floor(Math.Pow(1.5, n))) / EnergyTickSeconds;
        var price = data.GetFreeAnimalPrice();
        // The energy goes into grade-ups as it comes, so the income it adds grows with time: after t seconds the
        // animal has paid back (gain x worth) t^2 / 2 coins, which reaches the price at the t below.
        return new Purchase(PurchaseKind.Animal, kind, Currency.Coins, price, Math.Sqrt(2 * (double)price / (energyGain * EnergyWorth(data))));
    }

    private static IEnumerable<Purchase?> Inventions(DataManager data)
    {
        var farmIncome = 0d;
        for (var farm = 0; farm < Config.FARM_ANIMAL_MODEL_NAME.Count; farm++)
            farmIncome += (double)data.GetGradeUpPersent(farm, Config.COIN_PERSEC[farm] * data.GetFarmLv(farm));
        var income = (double)data.GetCoinPerSec();
        var energyIncome = EnergyPerSecond(data) * EnergyWorth(data);
        for (var phase = 1; phase <= InventionPhases.Count && InventionPhases.IsOpen(data, phase); phase++)
        {
            for (var no = 0; no < 4; no++)
            {
                var slot = (phase - 1) * 4 + no;
                var lv = data.GetInventionLv(phase, no);
                if (lv >= Config.INVVENTION_MAX_LV[slot]) continue;
                var share = Config.INVVENTION_UP_NUM[slot] / 100d;
                var gain = Config.INVVENTION_TYPE[slot] switch
                {
                    "c" or "l" => farmIncome * share,
                    "a" => income * share,
                    "b" or "f" or "g" => energyIncome * share,
                    _ => income * SideEffectShare,
                };
                var cost = Config.INVVENTION_COST[slot] * (lv + 1);
                yield return new Purchase(PurchaseKind.Invention, slot, Currency.Diamonds, cost, gain > 0 ? cost / gain : double.PositiveInfinity);
            }
        }
    }

    private static double Ratio(BigInteger price, BigInteger gain) =>
        gain > 0 ? (double)price / (double)gain : double.PositiveInfinity;
}
