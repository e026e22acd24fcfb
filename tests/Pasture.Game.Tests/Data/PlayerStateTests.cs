/*
 * Checks the parts of DataManager that depend on time, counters and settings: timers, daily
 * missions, login bonus, achievements, skip tickets and language. A test opens a HeadlessHost,
 * gets the singleton through NewState at a chosen frozen moment, and then moves time only with
 * SystemClock.Advance, so boundaries can be hit to the second. Several features feed each other,
 * for example the login bonus counts towards a daily mission and farm levels towards achievements
 * and the leaderboard.
 */
using Pasture.Data;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.Timing;

namespace Pasture.Game.Tests.Data;

public class PlayerStateTests
{
    /// <summary>
    /// Freezes the clock before reading Instance, so that a state created by this read already sees
    /// the chosen time.
    /// </summary>
    private static DataManager NewState(DateTimeOffset at)
    {
        SystemClock.Freeze(at);
        return DataManager.Instance;
    }

    /// <summary>
    /// The paired rows sit on either side of each limit. The ad timers are ready at exactly 900
    /// seconds, whereas double coin still blocks at 3600 and is ready at 3601, because its last
    /// second counts as active.
    /// </summary>
    [Theory]
    [InlineData("fever", 3614, false)]
    [InlineData("fever", 3615, true)]
    [InlineData("coin2x", 3600, false)]
    [InlineData("coin2x", 3601, true)]
    [InlineData("diamondAd", 899, false)]
    [InlineData("diamondAd", 900, true)]
    [InlineData("coinAd", 899, false)]
    [InlineData("coinAd", 900, true)]
    [InlineData("energyAd", 899, false)]
    [InlineData("energyAd", 900, true)]
    public void Timed_states_are_ready_again_at_their_exact_boundary(string timer, int elapsed, bool ready)
    {
        using var host = new HeadlessHost();
        var state = NewState(PlayerSetup.Noon);
        (Action start, Func<bool> isReady, Func<int> since) = timer switch
        {
            "fever" => Timer(state.StartFeverTime, state.IsReadyFeverTime, state.GetFeverTime),
            "coin2x" => Timer(state.StartCoin2xTime, state.IsReadyCoin2xTime, state.GetCoin2xTime),
            "diamondAd" => Timer(state.StartDiamondAd, state.IsReadyDiamondAd, state.GetDiamondAdTime),
            "coinAd" => Timer(state.StartCoinAd, state.IsReadyCoinAd, state.GetCoinAdTime),
            _ => Timer(state.StartEnergyAd, state.IsReadyEnergyAd, state.GetEnergyAdTime),
        };
        // A timer that was never started counts as ready.
        Assert.True(isReady());
        start();
        Assert.False(isReady());
        SystemClock.Advance(TimeSpan.FromSeconds(elapsed));
        Assert.Equal(ready, isReady());
        // The getter returns seconds since the start, not seconds left, and keeps counting once
        // the timer is ready.
        Assert.Equal(elapsed, since());
    }

    /// <summary>
    /// The parameter types turn the method groups into delegates, which gives the arms of the
    /// switch one common tuple type.
    /// </summary>
    private static (Action, Func<bool>, Func<int>) Timer(Action start, Func<bool> ready, Func<int> since) => (start, ready, since);

    [Theory]
    [InlineData(0, true)]
    [InlineData(3600, true)]
    [InlineData(3601, false)]
    public void Double_coin_time_is_active_up_to_and_including_the_hour(int elapsed, bool active)
    {
        using var host = new HeadlessHost();
        var state = NewState(PlayerSetup.Noon);
        Assert.False(state.IsCoin2xTime());
        state.StartCoin2xTime();
        SystemClock.Advance(TimeSpan.FromSeconds(elapsed));
        Assert.Equal(active, state.IsCoin2xTime());
    }

    /// <summary>
    /// Leave time is the gap between the recorded quit and the next start, in whole seconds.
    /// Without a quit stamp it is 0, so a first launch does not count as a long absence.
    /// </summary>
    [Fact]
    public void Leave_time_counts_only_after_a_recorded_quit()
    {
        using var host = new HeadlessHost();
        var state = NewState(PlayerSetup.Noon);
        state.AppStart();
        Assert.Equal(0, state.GetLeaveTime());

        state.AppQuit();
        SystemClock.Advance(TimeSpan.FromSeconds(7261));
        state.AppStart();
        Assert.Equal(7261, state.GetLeaveTime());
        Assert.Equal((int)PlayerSetup.Noon.ToUnixTimeSeconds(), state.AppQuitTime);

        // Set by hand so that the reset has a non-zero cached value to clear along with both
        // stamps.
        state.CachedLeaveTime = 7261;
        state.ResetLeaveTime();
        Assert.Equal((0, 0, 0, 0), (state.GetLeaveTime(), state.AppQuitTime, state.AppStartTime, state.CachedLeaveTime));
    }

    [Fact]
    public void Daily_missions_start_over_at_midnight_utc_not_local_midnight()
    {
        using var host = new HeadlessHost();
        // At UTC+9 the local date is already the next day when the test starts, so a reset based
        // on local time would not fall on the moment checked below.
        SystemClock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("UTC+9", TimeSpan.FromHours(9), "UTC+9", "UTC+9");
        var state = NewState(new DateTimeOffset(2026, 3, 14, 23, 59, 58, TimeSpan.Zero));
        state.AddDailyMissionValue(1, 500);
        Assert.True(state.CanReceiveDailyMission(1));
        state.ReceiveDeilyMissionReward(1);
        Assert.True(state.ReceivedDailyMission(1));

        // 23:59:59 UTC, the last second of the day: progress is still there. One more second
        // clears both the value and the received mark.
        SystemClock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(500, state.GetDailyMissionValue(1));

        SystemClock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(0, state.GetDailyMissionValue(1));
        Assert.False(state.ReceivedDailyMission(1));
        Assert.Equal(0f, state.GetDailyMissionPercent(1));
    }

    /// <summary>
    /// Mission 0 has no progress of its own here: its value is the number of other missions at
    /// their goal. Six are finished, and mission 7 stands at 1 of 2, hence the value 6 and the
    /// percent 0.5.
    /// </summary>
    [Fact]
    public void Mission_zero_is_done_when_the_other_seven_reach_their_goals()
    {
        using var host = new HeadlessHost();
        var state = NewState(PlayerSetup.Noon);
        for (var no = 1; no < 7; no++) state.AddDailyMissionValue(no, state.GetDailyMissionGoal(no));
        state.AddDailyMissionValue(7, 1);
        Assert.Equal(6, state.GetDailyMissionValue(0));
        Assert.Equal(0.5f, state.GetDailyMissionPercent(7));
        Assert.False(state.CanReceiveDailyMission(0));

        // Brings mission 7 to 6 against a goal of 2; the percent is capped at 1.
        state.AddDailyMissionValue(7, 5);
        Assert.Equal(1f, state.GetDailyMissionPercent(7));
        Assert.True(state.CanReceiveDailyMission(0));
        // Collecting works once per day, and the total counts collected rewards, not finished
        // missions, so it is 1 here.
        state.ReceiveDeilyMissionReward(0);
        Assert.False(state.CanReceiveDailyMission(0));
        Assert.Equal(1, state.TotalDailyMissionCompNum);
        Assert.Equal((100, 20), (state.GetDailyMissionRewardPrice(0), state.GetDailyMissionRewardPrice(3)));
    }

    [Fact]
    public void Login_bonus_runs_a_five_day_cycle_that_a_missed_day_does_not_reset()
    {
        using var host = new HeadlessHost();
        var state = NewState(new DateTimeOffset(2026, 3, 14, 23, 0, 0, TimeSpan.Zero));
        var days = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            Assert.True(state.CanReceiveLoginBonus());
            days.Add(state.GetLoginBonusDay());
            state.ReceiveLoginBonus();
            Assert.False(state.CanReceiveLoginBonus());
            // The value is 1 on each pass, not a running total, because daily missions start over
            // with the new UTC day.
            Assert.Equal(1, state.GetDailyMissionValue(4));
            // After the fifth bonus the day reads 5 until the date changes; only then does it wrap
            // to 0, as the sixth entry of the list shows.
            if (i == 4) Assert.Equal(5, state.GetLoginBonusDay());
            // Two hours later is a new UTC day; after the third bonus a day is skipped.
            SystemClock.Advance(TimeSpan.FromHours(i == 2 ? 26 : 2));
            // Returns to 23:00, so a pass lasts 24 hours, or 48 when i is 2. The day after the gap
            // still reads 3.
            SystemClock.Advance(TimeSpan.FromHours(22));
        }
        Assert.Equal([0, 1, 2, 3, 4, 0, 1], days);
        Assert.Equal(7, state.TotalLoginBonusNum);
    }

    /// <summary>
    /// The number of collected levels selects the goal. With 20000 taps, level 3 is met exactly and
    /// can be collected, while level 4 stands at half of 40000. After five levels the achievement
    /// is complete, and its percent is 0 rather than 1.
    /// </summary>
    [Theory]
    [InlineData(0, 250, true, false)]
    [InlineData(3, 20000, true, false)]
    [InlineData(4, 40000, false, false)]
    [InlineData(5, 1000000000, false, true)]
    public void Achievement_goal_by_level_and_after_the_last_level(int collected, int goal, bool canReceive, bool complete)
    {
        using var host = new HeadlessHost();
        var state = NewState(PlayerSetup.Noon);
        state.TotalTapNum = 20000;
        for (var i = 0; i < collected; i++) state.AchievementLvUp(0);
        Assert.Equal(goal, state.GetAchievementGoal(0));
        Assert.Equal(canReceive, state.CanReceiveAchivement(0));
        Assert.Equal(complete, state.IsCompleteAchievement(0));
        Assert.Equal(collected > 4 ? 0f : Math.Min(1f, 20000f / goal), state.GetAchievementPercent(0));
    }

    [Fact]
    public void Achievements_measure_their_counters()
    {
        using var host = new HeadlessHost();
        // Distinct numbers show which counter an index reads: 2 open farms, 12 + 2 levels, 3 + 1
        // grades, 26 kinds among 30 animals, 2 + 3 invention levels.
        var state = NewState(PlayerSetup.Noon).WithFarm(0, 12, 3).WithFarm(4, 2, 1).WithFreeAnimals(30).WithInventions("0:2,27:3");
        (state.TotalTapNum, state.TotalEnergyGainNum, state.TotalPresentNum, state.TotalFeverNum) = (11, 12, 13, 14);
        (state.TotalShareNum, state.TotalAdNum, state.TotalDailyMissionCompNum) = (15, 16, 17);
        state.ReceiveLoginBonus();
        // Asks for one index more than there are achievements; index 14 answers 0 instead of
        // throwing.
        var values = Enumerable.Range(0, 15).Select(state.GetAchievementValue);
        Assert.Equal([11, 2, 14, 4, 26, 30, 12, 5, 13, 1, 14, 15, 16, 17, 0], values);
        Assert.Equal(14, state.GetAchivementSize());
    }

    [Fact]
    public void Opening_a_farm_sets_grade_one_and_reports_the_total_level()
    {
        using var host = new HeadlessHost();
        var state = NewState(PlayerSetup.Noon).WithFarm(0, 3, 1);
        state.AddFarmLv(2);
        Assert.Equal((1, 1, 2), (state.GetFarmGrade(2), state.GetFarmLv(2), state.GetTotalOpenFarmNum()));
        // The report carries the sum over the farms, 3 + 1, not the level of the farm just opened.
        Assert.Equal(("farmlv", 4L), host.Fakes.Leaderboard.Reports[^1]);
    }

    [Theory]
    [InlineData(3, 2, 1)]
    [InlineData(2, 3, 0)]
    [InlineData(2, 2, 0)]
    public void Spending_a_skip_ticket_counts_as_a_watched_ad(int from, int to, int adsAdded)
    {
        using var host = new HeadlessHost();
        var state = NewState(PlayerSetup.Noon);
        state.SkipTicket = from;
        // Read after the first assignment, so that only the second change is measured. A lower
        // ticket count adds an ad; an equal or higher one does not.
        var before = state.TotalAdNum;
        state.SkipTicket = to;
        Assert.Equal((to, before + adsAdded), (state.SkipTicket, state.TotalAdNum));
    }

    /// <summary>
    /// 42 marks a language not yet chosen, so the device decides; any other value wins over the
    /// device, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese, 42, 22)]
    [InlineData(SystemLanguage.ChineseSimplified, 42, 41)]
    [InlineData(SystemLanguage.Chinese, 42, 41)]
    [InlineData(SystemLanguage.French, 42, 10)]
    [InlineData(SystemLanguage.Japanese, 10, 10)]
    public void Language_comes_from_the_device_until_one_is_chosen(SystemLanguage device, int chosen, int expected)
    {
        using var host = new HeadlessHost();
        var state = NewState(PlayerSetup.Noon);
        state.SetLang(chosen);
        Application.systemLanguage = device;
        Assert.Equal(expected, state.GetLang());
        // The first GetLang stored its answer, so a later change of the device language has no
        // effect.
        Application.systemLanguage = SystemLanguage.English;
        Assert.Equal(expected, state.GetLang());
    }

    [Fact]
    public void Fresh_state_has_every_list_at_its_size_and_the_default_settings()
    {
        using var host = new HeadlessHost();
        var state = NewState(PlayerSetup.Noon);
        // Reads the highest index of each list: a list that is too short would throw here, as farm
        // 6 does below.
        Assert.Equal(0, state.GetFreeAnimalNum(25) + state.GetDeployFreeAnimalNum(25) + state.GetFarmLv(5) + state.GetInventionLv(7, 3) + state.GetAchivementLv(13));
        Assert.Throws<ArgumentOutOfRangeException>(() => state.GetFarmLv(6));
        Assert.Equal((3f, 3f, -1), (state.GetBgmVol(), state.GetSeVol(), state.ImageAdNo));
        Assert.Same(state, DataManager.Instance);
    }
}
