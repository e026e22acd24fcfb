namespace Pasture.Data;

// Prices and rates: pure functions of the state and the tables, recomputed on every call (the income is kept
// while the levels it is worked out from stay as they were).
public sealed partial class DataManager
{
    // The levels, grades and inventions the kept income was worked out from; never saved.
    [NonSerialized] private int[] _incomeKey = [];
    [NonSerialized] private int[] _incomeKeyNow = [];
    [NonSerialized] private BigInteger _income;
    [NonSerialized] private BigInteger _incomeDoubled;
    // 1.09 as the 32-bit float the level curve was tuned with.
    private const double FarmLevelGrowth = (double)1.09f;

    private static readonly long[] FarmOpenPrice = [50, 2000, 100000, 2000000, 150000000, 3000000000];
    private static readonly int[] FarmGradeUpBasePrice = [150, 300, 1000, 25000, 120000, 550000];
    private static readonly int[] GradeUpPercent = [500, 100, 100, 100, 100, 300, 200, 200, 200, 200];

    // Income multiplier of a farm at each grade: the product of (1 + m(g mod 10)) for g = 2..grade.
    private static readonly BigInteger[] GradeFactor = BuildGradeFactors(Config.MAX_FARM_GRADE);

    /// <summary>Coins per second of one farm; <paramref name="lv"/> below 0 means its current level.</summary>
    public BigInteger GetCoinPerSec(int type, int lv)
    {
        var baseNum = Config.COIN_PERSEC[type] * (lv >= 0 ? lv : _farmLv[type]);
        var graded = GetGradeUpPersent(type, baseNum);
        return graded
            + Bonus(graded, 1, 1, 1)
            + Bonus(graded, 2, 3, 7)
            + Bonus(graded, 3, 3, 11)
            + Bonus(graded, 4, 3, 15)
            + Bonus(graded, 5, 2, 18)
            + Bonus(graded, 6, 3, 23);
    }

    /// <summary>Income of all farms, doubled during the double-coin time.</summary>
    public BigInteger GetCoinPerSec()
    {
        // Asked for every frame and by every sheep that arrives: the sums of big numbers are only redone when a
        // level, grade or invention has changed, however it changed.
        var key = IncomeKey();
        if (!key.SequenceEqual(_incomeKey))
        {
            var total = BigInteger.Zero;
            for (var type = 0; type < Config.FARM_ANIMAL_MODEL_NAME.Count; type++) total += GetCoinPerSec(type, -1);
            (_income, _incomeDoubled) = (total, total * 2);
            if (_incomeKey.Length != key.Length) _incomeKey = new int[key.Length];
            key.CopyTo(_incomeKey);
        }
        return IsCoin2xTime() ? _incomeDoubled : _income;
    }

    private ReadOnlySpan<int> IncomeKey()
    {
        var length = 3 + _farmLv.Count + _farmGrade.Count + _inventionLv.Count;
        if (_incomeKeyNow.Length != length) _incomeKeyNow = new int[length];
        var key = _incomeKeyNow.AsSpan();
        (key[0], key[1], key[2]) = (_farmLv.Count, _farmGrade.Count, _inventionLv.Count);
        var at = 3;
        foreach (var list in (ReadOnlySpan<List<int>>)[_farmLv, _farmGrade, _inventionLv])
        {
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list).CopyTo(key[at..]);
            at += list.Count;
        }
        return key;
    }

    /// <summary><paramref name="baseNum"/> raised by every grade step the farm has reached.</summary>
    public BigInteger GetGradeUpPersent(int type, BigInteger baseNum)
    {
        if (baseNum <= 0) return BigInteger.Zero;
        var grade = _farmGrade[type];
        if (grade < 2) return baseNum;
        return baseNum * (grade < GradeFactor.Length ? GradeFactor[grade] : BuildGradeFactors(grade)[grade]);
    }

    /// <summary>Percent by which the current grade (or the next one) raises the farm's income.</summary>
    public int GetUpPer(int type, bool next)
    {
        var r = (_farmGrade[type] + (next ? 1 : 0)) % 10;
        return r < 0 ? 100 : GradeUpPercent[r];
    }

    public BigInteger GetFarmLvupPrice(int no)
    {
        if ((uint)no >= FarmOpenPrice.Length) return BigInteger.Zero;
        BigInteger open = FarmOpenPrice[no];
        var lv = _farmLv[no];
        var price = lv == 0 ? open : open * new BigInteger(Math.Pow(FarmLevelGrowth, lv - 1) * 100.0) / 100;
        return price - Bonus(price, 3, 0, 8) - Bonus(price, 6, 0, 20);
    }

    public BigInteger GetFarmGradeUpPrice(int no)
    {
        if ((uint)no >= FarmGradeUpBasePrice.Length) return BigInteger.Zero;
        var price = FarmGradeUpBasePrice[no] * new BigInteger(Math.Pow(10, _farmGrade[no] - 1));
        return price - Bonus(price, 2, 1, 5) - Bonus(price, 5, 1, 17) - Bonus(price, 7, 0, 24);
    }

    public BigInteger GetFreeAnimalPrice()
    {
        var n = GetTotalFreeAnimalNum();
        var price = n == 0 ? new BigInteger(100) : 400 * new BigInteger(Math.Pow(6, n - 1));
        return price - Bonus(price, 1, 0, 0) - Bonus(price, 5, 0, 16) - Bonus(price, 7, 2, 26);
    }

    /// <summary>Energy gained by one collection from a free animal.</summary>
    public BigInteger GetFreeAnimalEnergyPrice()
    {
        var energy = new BigInteger(Math.Pow(1.5, GetTotalFreeAnimalNum()));
        return energy + Bonus(energy, 2, 0, 4) + Bonus(energy, 6, 1, 21) + Bonus(energy, 7, 1, 25);
    }

    public int GetAutoEnergySec() => 60 - GetInventionLv(InventionSlot.CollectionBell) * InventionSlot.CollectionBell.UpNum;

    // x * level * table value / 100, truncated on its own; the product is exact, so one multiply is the same.
    private BigInteger Bonus(BigInteger x, int phase, int no, int upIndex)
    {
        var lv = GetInventionLv(phase, no);
        return lv == 0 ? BigInteger.Zero : x * (lv * Config.INVVENTION_UP_NUM[upIndex]) / 100;
    }

    private static BigInteger[] BuildGradeFactors(int maxGrade)
    {
        var factors = new BigInteger[maxGrade + 1];
        factors[0] = factors[1] = BigInteger.One;
        for (var g = 2; g <= maxGrade; g++)
        {
            var m = (g % 10) switch { 0 => 5, 5 => 3, >= 6 => 2, _ => 1 };
            factors[g] = factors[g - 1] * (1 + m);
        }
        return factors;
    }
}
