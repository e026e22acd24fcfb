using Pasture.Data;
using Pasture.Desktop.Simulation;
using Pasture.UI.Farm;

namespace Pasture.Desktop.Tests.Simulation;

/// <summary>The scripted player in the real main scene: what it presses, and what it may not press.</summary>
public class ScriptedPlayerTests
{
    private static SimulatedGame Start(TempDir dir, string save, PlayerKind kind = PlayerKind.Efficient) =>
        SimulatedGame.Start(new SimulateOptions { Hours = 1, Player = kind, SaveFile = SimulationSaves.Make(dir, save) });

    private static void Play(SimulatedGame game, ScriptedPlayer player, int seconds)
    {
        for (var i = 0; i < seconds; i++) game.PlaySecond(player);
    }

    [Fact]
    public void Energy_buys_the_grade_up_through_the_farm_screen_and_the_notice_after_it_is_closed()
    {
        using var dir = new TempDir();
        using var game = Start(dir, "--tutorial-done --farms 1 --grade 3 --energy 40000");
        var data = DataManager.Instance;
        var price = data.GetFarmGradeUpPrice(0);
        var player = new ScriptedPlayer(PlayerKind.Efficient, 0, game.Controls);
        Play(game, player, 5);
        Assert.Equal(4, data.GetFarmGrade(0));
        Assert.Equal(40000 - price, data.Energy);
        Play(game, player, 10);
        Assert.True(game.Controls.HudFree, "a dialog was left open: " + game.Controls.TopDialog?.name);
        Assert.False(game.Controls.Dialog<FarmGradeUpModal>(nameof(FarmGradeUpModal))!.gameObject.activeSelf);
    }
}
