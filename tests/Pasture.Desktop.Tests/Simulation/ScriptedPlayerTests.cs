/*
 * Drives a ScriptedPlayer second by second against a SimulatedGame started from a made save, and
 * checks what its presses do to the state in DataManager. A test makes a scratch folder, starts
 * the game through Start, builds the player on game.Controls, and then advances both together with
 * Play, PlayUntil or PlaySecond. DataManager.Instance and UIManager.Instance are shared
 * singletons, so they are read after Start has brought the game up. The using declarations dispose
 * the game before the folder that holds its save.
 */
using Pasture.Data;
using Pasture.Desktop.Simulation;
using Pasture.UI.Farm;
using Pasture.UI.Framework;

namespace Pasture.Desktop.Tests.Simulation;

/// <summary>The scripted player in the real main scene: what it presses, and what it may not press.</summary>
public class ScriptedPlayerTests
{
    /// <summary>
    /// The player kind goes into the options here and again into the ScriptedPlayer a test builds,
    /// so the two have to be kept alike.
    /// </summary>
    private static SimulatedGame Start(TempDir dir, string save, PlayerKind kind = PlayerKind.Efficient) =>
        SimulatedGame.Start(new SimulateOptions { Hours = 1, Player = kind, SaveFile = SimulationSaves.Make(dir, save) });

    /// <summary>
    /// Seconds are numbered from 1 and the last one is included, so a count of 3 plays seconds 1, 2
    /// and 3.
    /// </summary>
    private static void Play(SimulatedGame game, ScriptedPlayer player, int seconds)
    {
        for (var i = 1; i <= seconds; i++) game.PlaySecond(player, i);
    }

    // Plays on until the condition holds; rewards the scene offers on the way (login bonus, present) come first.
    private static void PlayUntil(SimulatedGame game, ScriptedPlayer player, Func<bool> condition, string what, int maxSeconds = 60)
    {
        // The condition is tested before each second, so nothing is played when it already holds.
        // Numbering starts again on each call, so a second call hands the player second 1 once
        // more.
        for (var second = 1; second <= maxSeconds && !condition(); second++) game.PlaySecond(player, second);
        Assert.True(condition(), $"within {maxSeconds} simulated seconds: {what}");
    }

    [Fact]
    public void Energy_buys_the_grade_up_through_the_farm_screen_and_the_notice_after_it_is_closed()
    {
        using var dir = new TempDir();
        using var game = Start(dir, "--tutorial-done --farms 1 --grade 3 --energy 40000");
        var data = DataManager.Instance;
        var player = new ScriptedPlayer(PlayerKind.Efficient, 0, game.Controls);
        PlayUntil(game, player, () => data.GetFarmGrade(0) == 4, "the grade-up bought");
        Assert.True(data.Energy < 40000, "the grade-up cost no energy");
        // A bought grade does not mean that the dialogs are closed, so a second wait gives the
        // player time to dismiss them.
        PlayUntil(game, player, () => game.Controls.HudFree, "every dialog closed");
        Assert.False(game.Controls.Dialog<FarmGradeUpModal>(nameof(FarmGradeUpModal))!.gameObject.activeSelf);
        // Still 4, so closing the dialogs has not bought a further grade.
        Assert.Equal(4, data.GetFarmGrade(0));
    }

    [Fact]
    public void The_tapper_taps_at_its_rate_but_not_through_a_dialog()
    {
        using var dir = new TempDir();
        using var game = Start(dir, "--tutorial-done --farms 1", PlayerKind.Tapper);
        var data = DataManager.Instance;
        var player = new ScriptedPlayer(PlayerKind.Tapper, 4, game.Controls);
        PlayUntil(game, player, () => game.Controls.HudFree, "the intro over and the HUD free");
        var taps = data.TotalTapNum;
        // One frame is run by hand instead of through PlaySecond, so the count can be exact: at 4
        // taps a second it has to add 2.
        player.BeforeFrame(SimulatedGame.FrameSeconds);
        Assert.Equal(taps + 2, data.TotalTapNum);

        // With the invention screen over it, the same finger makes no tap at all.
        Assert.True(GameControls.Press(UIManager.Instance!._inventionButton));
        Assert.NotNull(game.Controls.TopDialog);
        taps = data.TotalTapNum;
        // Twenty frames would add about 40 taps at the rate just measured, so an unchanged count
        // cannot come from rounding.
        for (var f = 0; f < 20; f++) player.BeforeFrame(SimulatedGame.FrameSeconds);
        Assert.Equal(taps, data.TotalTapNum);
    }

    [Fact]
    public void Ready_achievements_and_daily_missions_are_collected_from_their_lists()
    {
        using var dir = new TempDir();
        using var game = Start(dir, "--tutorial-done --farms 1", PlayerKind.Tapper);
        var data = DataManager.Instance;
        var player = new ScriptedPlayer(PlayerKind.Tapper, 20, game.Controls);
        // 250 taps reach the first level of the taps achievement, 500 the daily tap mission.
        PlayUntil(game, player, () => data.GetAchivementLv(0) == 1 && data.ReceivedDailyMission(1), "both collected", 120);
        PlayUntil(game, player, () => game.Controls.HudFree, "the lists closed again");
    }

    [Fact]
    public void Diamonds_buy_income_inventions_of_open_phases_only()
    {
        using var dir = new TempDir();
        using var game = Start(dir, "--tutorial-done --farms 2 --diamonds 100000");
        var data = DataManager.Instance;
        var player = new ScriptedPlayer(PlayerKind.Efficient, 0, game.Controls);
        for (var second = 1; second <= 120; second++)
        {
            game.PlaySecond(player, second);
            // Checked after each second, as a look at the end would miss a purchase made before
            // its phase opened. The levels of inventions 0 to 3 are summed, so 0 means nothing was
            // bought in that phase.
            for (var phase = 2; phase <= InventionPhases.Count; phase++)
            {
                var levels = Enumerable.Range(0, 4).Sum(no => data.GetInventionLv(phase, no));
                Assert.True(levels == 0 || InventionPhases.IsOpen(data, phase), $"phase {phase} was bought into while locked");
            }
        }
        // Farm income first: the +20 % invention of the first phase is complete, and the second phase has opened.
        Assert.Equal(Config.INVVENTION_MAX_LV[1], data.GetInventionLv(1, 1));
        Assert.True(InventionPhases.IsOpen(data, 2));
    }

    [Fact]
    public void The_idle_player_leaves_the_game_in_the_background_and_comes_back_to_take_the_offline_earnings()
    {
        using var dir = new TempDir();
        using var game = Start(dir, "--tutorial-done --farms 1 --coins 0", PlayerKind.Idle);
        var data = DataManager.Instance;
        var player = new ScriptedPlayer(PlayerKind.Idle, 0, game.Controls);
        var stay = ScriptedPlayer.IdleStaySeconds;
        var cycle = ScriptedPlayer.IdleCycleSeconds;
        // One second beyond the stay, so the player has already left when the balance is read;
        // from stay + 2 up to cycle - 1 it must not move.
        Play(game, player, stay + 1);
        var coins = data.Coin;
        for (var second = stay + 2; second < cycle; second++) game.PlaySecond(player, second);
        Assert.Equal(coins, data.Coin);

        // Back in front: the offline-earnings button pops in and its dialog pays the time away through its offer.
        var offered = false;
        for (var second = cycle; second < cycle + stay; second++)
        {
            // The button goes away again once the earnings are taken, so its showing is gathered
            // over the seconds instead of read at the end.
            game.PlaySecond(player, second);
            offered |= UIManager.Instance!._timeButton!.activeSelf;
        }
        Assert.True(offered, "no offline earnings were offered on coming back");
        Assert.False(UIManager.Instance!._timeButton!.activeSelf, "the offline earnings were not taken");
        Assert.Equal(0, data.GetLeaveTime());
        // A lower bound, because coins earned back in front add to the pay for the cycle - stay
        // seconds away.
        Assert.True(data.Coin >= coins + data.GetCoinPerSec() * (cycle - stay), $"coins rose only from {coins} to {data.Coin}");
        Assert.True(game.Controls.HudFree);
    }
}
