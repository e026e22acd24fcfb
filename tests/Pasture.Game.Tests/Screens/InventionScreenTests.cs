/*
 * Drives the invention screen, where diamonds buy levels in seven phases of four inventions. The
 * tests prepare levels straight in the player data, open the modal through its bottom button and
 * compare headers, rows, HUD and data. Phases count from 1 and inventions from 0, while the header
 * lists start at index 0, so phase j has header j - 1.
 */
using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Game.Tests.World;
using Pasture.UI.Framework;
using Pasture.UI.Invention;
using Pasture.World;
using static Pasture.Game.Tests.Screens.ScreenRows;

namespace Pasture.Game.Tests.Screens;

public class InventionScreenTests
{
    private static InventionModal OpenInventions(MainSceneHost scene) =>
        scene.Open<InventionModal>("Canvas/SafeArea/BottomButton/InventionButton");

    /// <summary>
    /// Takes one level count per invention, by position: Raise(d, 1, 10, 10, 1, 0) adds 21 levels
    /// to phase 1. Inventions left out of the list stay as they are.
    /// </summary>
    private static void Raise(DataManager d, int phase, params int[] levels)
    {
        for (var no = 0; no < levels.Length; no++)
            for (var i = 0; i < levels[no]; i++) d.AddInventionLv(phase, no);
    }

    [Fact]
    public void A_fresh_game_shows_phase_one_open_and_the_rest_locked_naming_the_phase_before()
    {
        using var scene = new MainSceneHost();
        var screen = OpenInventions(scene);
        var phase = scene.Director.GetString("phase");
        // Seven phases with four inventions each make 28 rows.
        Assert.Equal(28, screen._details.Count);
        Assert.Equal("Complete:0%", screen._headerText[0].text);
        Assert.Equal("invention_phase_0", screen._headerImage[0].sprite!.name);
        // Phase 1 is open from the start, so the locked ones begin at 2. Each names its
        // predecessor: the header of phase 2, at index 1, asks for phase 1.
        for (var j = 2; j <= 7; j++)
        {
            Assert.Equal(scene.Director.GetString("phase_unlock").Replace("{name}", phase + (j - 1)), screen._headerText[j - 1].text);
            Assert.Equal("invention_phase_1", screen._headerImage[j - 1].sprite!.name);
            Assert.False(Shown(screen._details[InventionModal.Slot(j, 0)], "LvupButton"));
            Assert.Equal("farm_base_data_lock", Sprite(screen._details[InventionModal.Slot(j, 0)]));
        }
        var first = screen._details[0];
        Assert.Equal("Lv.0", Text(first, "LvText"));
        Assert.Equal("invention_Item_icon_" + Config.INVVENTION_TYPE[0], Sprite(first, "IconImage"));
        Assert.Equal(AppUtil.FormatNumberK(Config.INVVENTION_COST[0]), Text(first, "LvupButton/CostText"));
    }

    // Phase 1 has 29 levels in all: 21 is 72 %, 20 is 68.9 % (truncated to 68).
    [Theory]
    [InlineData(new[] { 10, 10, 1, 0 }, 72, true)]
    [InlineData(new[] { 10, 10, 0, 0 }, 68, false)]
    [InlineData(new[] { 10, 10, 6, 3 }, 100, true)]
    public void The_next_phase_opens_at_seventy_percent(int[] levels, int percent, bool opens)
    {
        // The levels are added before the screen opens, so the percentage and the lock are worked
        // out from stored data and not from presses.
        using var scene = new MainSceneHost(d => Raise(d, 1, levels));
        var screen = OpenInventions(scene);
        Assert.Equal($"Complete:{percent}%", screen._headerText[0].text);
        Assert.Equal(opens, Shown(screen._details[InventionModal.Slot(2, 0)], "LvupButton"));
        var waiting = scene.Director.GetString("phase_unlock").Replace("{name}", scene.Director.GetString("phase") + 1);
        // An open phase shows its own progress, still 0%, in the place where a locked one shows
        // the unlock condition.
        Assert.Equal(opens ? "Complete:0%" : waiting, screen._headerText[1].text);
        Assert.Equal(opens ? "invention_phase_0" : "invention_phase_1", screen._headerImage[1].sprite!.name);
        // Row 2 is the third invention of phase 1. It reaches its last level, 6, just in the 100%
        // case, and there its button disappears.
        Assert.Equal(percent != 100, Shown(screen._details[2], "LvupButton"));
    }

    [Fact]
    public void Level_up_costs_the_next_step_and_refuses_without_diamonds()
    {
        // Level 4 makes the next step cost 50, so 49 diamonds are one short.
        using var scene = new MainSceneHost(d => { Raise(d, 1, 4); d.Diamond = 49; });
        var screen = OpenInventions(scene);
        var data = MainSceneHost.Data;
        var row = screen._details[0];
        Assert.Equal("50", Text(row, "LvupButton/CostText"));

        screen.LvupOnClick(1, 0);
        Assert.Equal(new Color(1, 0, 0, 1), TextColour(row, "LvupButton/CostText"));
        Assert.Equal(4, data.GetInventionLv(1, 0));

        // 55 - 50 leaves 5, which the data and the HUD must both show.
        data.Diamond = 55;
        screen.LvupOnClick(1, 0);
        Assert.Equal(5, data.GetInventionLv(1, 0));
        Assert.Equal(5, data.Diamond);
        Assert.Equal("5", scene.Hud._diamondText!.text);
        Assert.Equal("Lv.5", Text(row, "LvText"));
        // Level 5 of 10 fills half of the bar.
        Assert.Equal(0.5f, Part(row, "BarImage").GetComponent<Pasture.Engine.UI.Image>()!.fillAmount, 3);
    }

    /// <summary>
    /// Each row pairs a phase with the meadow step that its fourth invention switches on: phase 2
    /// gives step 1, phase 3 step 2 and phase 4 step 3.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void The_single_level_income_inventions_close_the_screen_and_change_the_meadow(int phase, int step)
    {
        using var scene = new MainSceneHost(d =>
        {
            // Ten raises for each invention of the earlier phases take those phases past the 70%
            // mark, so the wanted phase is open; for phase 2 the loop runs once.
            for (var p = 1; p < phase; p++) Raise(d, p, 10, 10, 10, 10);
            d.Diamond = 1000;
        });
        var screen = OpenInventions(scene);
        screen.LvupOnClick(phase, 3);
        scene.Host.Run(0.2f);
        Assert.Equal(1, MainSceneHost.Data.GetInventionLv(phase, 3));
        Assert.False(screen.gameObject.activeSelf);
        // These inventions change background 0, whereas the farm grade-ups tested in
        // FarmScreenTests change background 1.
        Assert.True(scene.Director._backGrounds[0].transform.Find(GameManager.LevelChildName(0, step))!.gameObject.activeSelf);
    }
}
