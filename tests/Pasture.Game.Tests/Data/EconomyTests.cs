/*
 * Holds the game's income, prices and timers to exact figures, so that a change in a formula or
 * its rounding shows at once. A test creates a host, takes the DataManager through NewState,
 * shapes it with the With helpers and compares one result. Expected values are strings because
 * many exceed a long and are parsed as BigInteger. Inventions are written as index and level,
 * "1:3" being invention 1 at level 3.
 */
using System.Numerics;
using Pasture.Data;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;

namespace Pasture.Game.Tests.Data;

public class EconomyTests
{
    /// <summary>
    /// Call it after the host has been created. The clock is frozen before the state is first
    /// touched, so timed bonuses start from a known moment.
    /// </summary>
    private static DataManager NewState()
    {
        SystemClock.Freeze(PlayerSetup.Noon);
        return DataManager.Instance;
    }

    /// <summary>
    /// Grade multiplies: 15552 is 2·2·2·4·3·3·3·3·6, which fits the percentages tested at the end,
    /// where 100 percent more means times 2. Invention 1 adds a fifth per level: 4800 · 1.6 = 7680,
    /// and 7 · 1.2 = 8.4 is cut to 8.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 1, "none", "10")]
    [InlineData(1, 10, 6, "none", "4800")]
    [InlineData(1, 10, 6, "1:3", "7680")]
    [InlineData(0, 7, 1, "1:1", "8")]
    [InlineData(0, 1, 10, "none", "15552")]
    [InlineData(3, 250, 25, "1:5", "619173642240000")]
    [InlineData(5, 1000, 50, "max", "58225229885296028418048000000")]
    [InlineData(2, 0, 0, "max", "0")]
    public void Farm_income_follows_level_grade_and_inventions(int farm, int lv, int grade, string inventions, string expected)
    {
        using var host = new HeadlessHost();
        var state = NewState().WithFarm(farm, lv, grade).WithInventions(inventions);
        Assert.Equal(BigInteger.Parse(expected), state.GetCoinPerSec(farm, -1));
    }

    [Fact]
    public void Income_preview_uses_the_given_level_and_the_current_grade()
    {
        using var host = new HeadlessHost();
        var state = NewState().WithFarm(1, 10, 6);
        // At grade 6 this farm earns 480 a level, so level 11 gives 5280; passing -1 uses the
        // current level instead.
        Assert.Equal(new BigInteger(5280), state.GetCoinPerSec(1, 11));
        Assert.Equal(new BigInteger(4800), state.GetCoinPerSec(1, 10));
        Assert.Equal(BigInteger.Zero, state.GetCoinPerSec(1, 0));
    }

    [Fact]
    public void Total_income_is_doubled_for_exactly_the_double_coin_hour()
    {
        using var host = new HeadlessHost();
        var state = NewState().WithInventions("max");
        for (var farm = 0; farm < 6; farm++) state.WithFarm(farm, 1000, 50);
        var normal = BigInteger.Parse("81660884914127679856312320000");
        Assert.Equal(normal, state.GetCoinPerSec());

        state.StartCoin2xTime();
        Assert.Equal(normal * 2, state.GetCoinPerSec());
        // The end is inclusive: at 3600 seconds income is still doubled, and one second later it
        // is not.
        SystemClock.Advance(TimeSpan.FromSeconds(3600));
        Assert.Equal(normal * 2, state.GetCoinPerSec());
        SystemClock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(normal, state.GetCoinPerSec());
    }

    [Fact]
    public void Total_income_follows_every_change_it_is_worked_out_from()
    {
        using var host = new HeadlessHost();
        var state = NewState().WithFarm(0, 10, 3);
        // The sum over single farms is the reference. A total that was remembered and not
        // refreshed after a change would differ from it. Changes build up on one state, so each is
        // compared with the one before.
        BigInteger FarmByFarm()
        {
            var total = BigInteger.Zero;
            for (var farm = 0; farm < 6; farm++) total += state.GetCoinPerSec(farm, -1);
            return total;
        }
        var before = state.GetCoinPerSec();
        Assert.Equal(FarmByFarm(), before);
        foreach (var (what, change) in new (string, Action)[]
        {
            ("a level", () => state.AddFarmLv(0)),
            ("a new farm", () => state.AddFarmLv(2)),
            ("a grade", () => state.AddFarmGrade(0)),
            ("an invention", () => state.AddInventionLv(1, 1)),
        })
        {
            change();
            var now = state.GetCoinPerSec();
            Assert.True(now != before, $"the income did not change with {what}");
            Assert.Equal(FarmByFarm(), now);
            before = now;
        }
    }

    /// <summary>
    /// Levels 0 and 1 both cost 50; level 2 adds 9 percent, 54.5 cut to 54. With all inventions at
    /// their maximum the price falls to 0.4 of the plain one, as the last two rows show.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "none", "50")]
    [InlineData(0, 1, "none", "50")]
    [InlineData(0, 2, "none", "54")]
    [InlineData(0, 100, "none", "253626")]
    [InlineData(2, 0, "max", "40000")]
    [InlineData(5, 999, "none", "67418559989641011467215394733484324945920000000")]
    [InlineData(5, 999, "max", "26967423995856404586886157893393729978368000000")]
    public void Farm_level_up_price(int farm, int lv, string inventions, string expected)
    {
        using var host = new HeadlessHost();
        var state = NewState().WithFarm(farm, lv, 0).WithInventions(inventions);
        Assert.Equal(BigInteger.Parse(expected), state.GetFarmLvupPrice(farm));
    }

    /// <summary>
    /// The price grows tenfold per grade, from 150 to 1500. The stray digits in
    /// 2500000000000000209715200000 come from the floating-point power and are expected, so exact
    /// integer arithmetic would break these rows.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "none", "0")]
    [InlineData(0, 1, "none", "150")]
    [InlineData(0, 2, "none", "1500")]
    [InlineData(3, 23, "none", "250000000000000000000000000")]
    [InlineData(3, 24, "none", "2500000000000000209715200000")]
    [InlineData(5, 50, "5:4", "4839999999999999741012940426133187907286248758181888000")]
    [InlineData(5, 50, "max", "549999999999999970569652321151498625827982813429760000")]
    public void Farm_grade_up_price_keeps_the_float_value_of_the_power(int farm, int grade, string inventions, string expected)
    {
        using var host = new HeadlessHost();
        var state = NewState().WithFarm(farm, grade == 0 ? 0 : 1, grade).WithInventions(inventions);
        Assert.Equal(BigInteger.Parse(expected), state.GetFarmGradeUpPrice(farm));
    }

    /// <summary>
    /// Invention 0 lowers the price but not the energy: at level 10, 2400 becomes 1680, which is 30
    /// percent off.
    /// </summary>
    [Theory]
    [InlineData(0, "none", "100", "1")]
    [InlineData(1, "none", "400", "1")]
    [InlineData(2, "none", "2400", "2")]
    [InlineData(2, "0:10", "1680", "2")]
    [InlineData(10, "max", "403107840", "399")]
    [InlineData(30, "max", "1473826131471555719331840", "1342257")]
    [InlineData(60, "none", "3258245198712617335445756619683631288434871500800", "36768468716")]
    public void Free_animal_price_and_energy_amount(int owned, string inventions, string price, string energy)
    {
        using var host = new HeadlessHost();
        var state = NewState().WithFreeAnimals(owned).WithInventions(inventions);
        Assert.Equal(BigInteger.Parse(price), state.GetFreeAnimalPrice());
        Assert.Equal(BigInteger.Parse(energy), state.GetFreeAnimalEnergyPrice());
    }

    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 55)]
    [InlineData(4, 40)]
    public void Automatic_collection_comes_five_seconds_sooner_per_level(int level, int seconds)
    {
        using var host = new HeadlessHost();
        var state = NewState().WithInventions("13:" + level);
        Assert.Equal(seconds, state.GetAutoEnergySec());
    }

    /// <summary>
    /// With next set, the answer is for the grade after the current one: 4 gives the 300 of grade
    /// 5, while without it 4 gives its own 100. Grade 0 answers 500.
    /// </summary>
    [Theory]
    [InlineData(9, true, 500)]
    [InlineData(4, true, 300)]
    [InlineData(4, false, 100)]
    [InlineData(7, false, 200)]
    [InlineData(15, false, 300)]
    [InlineData(50, false, 500)]
    [InlineData(0, false, 500)]
    public void Grade_percent_of_the_current_or_next_grade(int grade, bool next, int percent)
    {
        using var host = new HeadlessHost();
        var state = NewState().WithFarm(2, grade == 0 ? 0 : 1, grade);
        Assert.Equal(percent, state.GetUpPer(2, next));
    }
}
