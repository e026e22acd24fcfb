/*
 * Checks the two reward lists opened from the right-hand buttons: eight daily missions, which
 * restart at UTC midnight, and fourteen achievements with five levels each. Progress is written
 * straight into the player data, the list is opened with a click, and rewards are collected
 * through row buttons or the modal's handler. Settle is called before balances or texts that
 * depend on a finished payment are read. Percentages are truncated, not rounded.
 */
using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Game.Tests.World;
using Pasture.UI.Achievements;
using Pasture.UI.DailyMission;
using static Pasture.Game.Tests.Screens.RewardScreens;
using static Pasture.Game.Tests.Screens.ScreenRows;

namespace Pasture.Game.Tests.Screens;

public class MissionScreenTests
{
    /// <summary>
    /// Indexed by mission number. Entry 0 is 7 because mission 0 counts the other seven missions.
    /// The numbers have to match the game's own goals, or Reach would stop short of them.
    /// </summary>
    private static readonly int[] Goals = [7, 500, 30, 3, 1, 5, 1, 2];

    /// <summary>
    /// Adds the full goal in one call, which completes a mission that has no progress yet. Mission
    /// 0 is not passed in, since it advances with the others.
    /// </summary>
    private static void Reach(DataManager d, params int[] missions)
    {
        foreach (var no in missions) d.AddDailyMissionValue(no, Goals[no]);
    }

    private static DailyMissionModal OpenMissions(MainSceneHost scene)
    {
        Ready(scene);
        scene.Host.Click("Canvas/SafeArea/RightButton/DailyButton");
        scene.Host.Step();
        return Dialog<DailyMissionModal>(scene, "DailyMissionModal");
    }

    /// <summary>
    /// Clicks through the row's path, which needs the button to be within the visible part of the
    /// list.
    /// </summary>
    private static void Receive(MainSceneHost scene, GameObject row)
    {
        scene.Host.Click(Dialogs + "DailyMissionModal/Frame/ScrollView/Viewport/Content/" + row.name + "/ReceiveButton");
        scene.Host.Step();
    }

    [Fact]
    public void Rows_show_each_mission_in_progress_collectable_or_collected()
    {
        using var scene = new MainSceneHost(d =>
        {
            // 120 of 500 leaves mission 1 in progress with its bar at 0.24, while mission 4 is
            // finished and ready to collect.
            d.AddDailyMissionValue(1, 120);
            Reach(d, 4);
        });
        var missions = OpenMissions(scene);
        Assert.Equal(8, missions._details.Count);
        var taps = missions._details[1];
        Assert.Equal("120/500", Text(taps, "MissionNumText"));
        Assert.Equal(0.24f, Part(taps, "BarImage").GetComponent<Pasture.Engine.UI.Image>()!.fillAmount, 3);
        Assert.Equal("farm_button_g", Sprite(taps, "ReceiveButton"));
        Assert.Equal("x20", Text(taps, "DiamondImage/DiamondNumText"));
        Assert.Equal("x100", Text(missions._details[0], "DiamondImage/DiamondNumText"));
        // Mission 0 already counts mission 4, although its reward has not been collected yet.
        Assert.Equal("1/7", Text(missions._details[0], "MissionNumText"));

        var login = missions._details[4];
        Assert.Equal("farm_button_0", Sprite(login, "ReceiveButton"));
        // Pressing the grey button collects nothing.
        Receive(scene, taps);
        Assert.Equal(0, MainSceneHost.Data.Diamond);
        // Mission 4 pays 20 diamonds, and its row then loses button and bar and takes the complete
        // background.
        Receive(scene, login);
        Settle(scene);
        Assert.Equal(20, MainSceneHost.Data.Diamond);
        Assert.Equal("farm_base_data_complete", Sprite(login));
        Assert.False(Shown(login, "ReceiveButton"));
        Assert.False(Shown(login, "BarImage"));
        // One of eight missions is 12.5%, shown as 12.
        Assert.Equal("Complete:12%", missions._completeText!.text);
        // A second press on the collected row must leave the balance at 20.
        Receive(scene, login);
        Settle(scene);
        Assert.Equal(20, MainSceneHost.Data.Diamond);
        // The scene's clock stands at noon, so twelve hours remain until UTC midnight.
        Assert.Equal(scene.Director.GetString("remaining").Replace("%s", "12:00:00", StringComparison.Ordinal), missions._timeText!.text);
    }

    [Fact]
    public void Finishing_missions_one_to_seven_opens_mission_zero_and_all_eight_make_a_complete_day()
    {
        // Mission 0 is left out on purpose: it has to reach 7/7 through the other seven.
        using var scene = new MainSceneHost(d => Reach(d, 1, 2, 3, 4, 5, 6, 7));
        var missions = OpenMissions(scene);
        var data = MainSceneHost.Data;
        Assert.Equal("7/7", Text(missions._details[0], "MissionNumText"));
        Assert.True(data.CanReceiveDailyMission(0));
        // The lower rows lie outside the list's view; their buttons are pressed through the handler they call.
        foreach (var no in new[] { 1, 2, 3 }) missions.Receive(no);
        // Three of eight collected is 37.5%, shown as 37. The share follows collected missions, as
        // all eight are already finished here.
        Assert.Equal("Complete:37%", missions._completeText!.text);
        foreach (var no in new[] { 0, 4, 5, 6, 7 }) missions.Receive(no);
        Settle(scene);
        Assert.Equal("Complete:100%", missions._completeText.text);
        // Mission 0 pays 100 and the other seven pay 20 each, 240 together.
        Assert.Equal(100 + 7 * 20, data.Diamond);
        Assert.Equal(1, data.TotalDailyMissionCompNum);
        // With nothing left to collect, the badge on the HUD goes out.
        Assert.False(scene.Hud._dailyMissionBadge!.activeSelf);
    }

    [Fact]
    public void The_missions_start_over_at_utc_midnight()
    {
        // Starts one minute before UTC midnight, so that two minutes later a new mission day has
        // begun.
        using var scene = new MainSceneHost(d => Reach(d, 4), now: new DateTimeOffset(2026, 3, 14, 23, 59, 0, TimeSpan.Zero));
        var missions = OpenMissions(scene);
        Receive(scene, missions._details[4]);
        Pasture.Engine.Timing.SystemClock.Advance(TimeSpan.FromMinutes(2));
        // Redraws the open screen directly instead of waiting for it to notice the new day.
        missions.Refresh();
        // Progress and the collected mark are both gone: the row is back at 0/1, with its button
        // shown again.
        Assert.Equal("0/1", Text(missions._details[4], "MissionNumText"));
        Assert.True(Shown(missions._details[4], "ReceiveButton"));
        Assert.Equal("Complete:0%", missions._completeText!.text);
    }

    private static AchievementsModal OpenAchievements(MainSceneHost scene)
    {
        Ready(scene);
        scene.Host.Click("Canvas/SafeArea/RightButton/AchieveButton");
        scene.Host.Step();
        return Dialog<AchievementsModal>(scene, "AchievementsModal");
    }

    [Fact]
    public void An_achievement_two_goals_behind_pays_one_level_per_press()
    {
        // 1000 taps satisfy the first two goals at once but fall short of the third, 6000.
        using var scene = new MainSceneHost(d => d.TotalTapNum = 1000);
        var achievements = OpenAchievements(scene);
        var data = MainSceneHost.Data;
        var taps = achievements._details[0];
        const string button = Dialogs + "AchievementsModal/Frame/ScrollView/Viewport/Content/AchievementDetail0/ReceiveButton";
        Assert.Equal("x10", Text(taps, "DiamondImage/DiamondText"));
        // Progress is cut off at the current goal, so 1000 taps read 250/250 and not 1000/250.
        Assert.Equal("250/250", Text(taps, "MissionNumText"));
        Assert.Equal("mission_trophy_icon_0", Sprite(taps, "TrophyImage"));

        var paid = new List<int>();
        // Two presses pay and the third finds nothing due. The balance is noted before each press,
        // so the list holds single payments and not running totals.
        for (var press = 0; press < 3; press++)
        {
            var before = data.Diamond;
            scene.Host.Click(button);
            Settle(scene);
            paid.Add(data.Diamond - before);
        }
        Assert.Equal([10, 30, 0], paid);
        Assert.Equal(2, data.GetAchivementLv(0));
        Assert.Equal("1000/6000", Text(taps, "MissionNumText"));
        Assert.Equal("farm_button_g", Sprite(taps, "ReceiveButton"));
        // The reward is hidden while the goal is unmet, unlike in the mission list, where a row in
        // progress still shows it.
        Assert.False(Shown(taps, "DiamondImage"));
        // One star lights up per level, so level 2 gives two lit and three dark ones.
        Assert.Equal(["mission_trophy_star_1", "mission_trophy_star_1", "mission_trophy_star_0", "mission_trophy_star_0", "mission_trophy_star_0"],
            Enumerable.Range(0, 5).Select(s => Sprite(taps, "StarImage_" + s)));
        Assert.Equal("mission_trophy_icon_1", Sprite(taps, "TrophyImage"));
        // 2 of 70 levels.
        Assert.Equal("Complete:2%", achievements._completeText!.text);
    }

    [Fact]
    public void Every_achievement_at_its_last_level_shows_the_complete_card()
    {
        using var scene = new MainSceneHost(d =>
        {
            // Five level-ups for each achievement bring the list to its end, 14 x 5 = 70 levels,
            // without any taps or other progress.
            for (var no = 0; no < d.GetAchivementSize(); no++)
                for (var lv = 0; lv < 5; lv++) d.AchievementLvUp(no);
        });
        var achievements = OpenAchievements(scene);
        Assert.Equal(14, achievements._details.Count);
        Assert.Equal("Complete:100%", achievements._completeText!.text);
        foreach (var row in achievements._details)
        {
            Assert.Equal("farm_base_data_complete", Sprite(row));
            Assert.Equal("mission_trophy_icon_3", Sprite(row, "TrophyImage"));
            Assert.False(Shown(row, "ReceiveButton"));
            Assert.False(Shown(row, "MissionNumText"));
        }
        // Nothing can be collected at the last level, so the badge must be off.
        Assert.False(scene.Hud._ahievementBadge!.activeSelf);
    }
}
