/*
 * Plays one continuous session with clicks on hierarchy paths and checks the results in both the
 * player data and the scene objects. The single test opens the first farm, levels it up, sends
 * twenty sheep running, buys a cat and collects the energy it offers. Each stage starts from the
 * state the one before left behind, so the stages cannot be reordered. The Run and Step calls
 * between them give animations and refreshes the simulated time to finish before the next check.
 */
using System.Numerics;
using Pasture.Engine.Platform;
using Pasture.Engine.Timing;
using Pasture.Engine.UI;
using Pasture.Game.Tests.World;
using Pasture.UI.Animal;
using Pasture.World.Animals;

namespace Pasture.Game.Tests.Integration;

/// <summary>The core loop through the HUD, the farm and animal screens and the world, clicked as a player would.</summary>
public class CoreLoopTests
{
    private const string Hud = "Canvas/SafeArea/BottomButton/";
    private const string Dialogs = "Canvas/SafeArea/Modal/";
    private const string FarmRow = Dialogs + "FarmModal/Frame/ScrollView/Viewport/Content/FarmDetail0/LvupButton";
    private const string CatRow = Dialogs + "AnimalModal/Frame/ScrollView/Viewport/Content/AnimalDetail0/LvupButton";

    [Fact]
    public void Open_a_farm_level_it_tap_sheep_buy_an_animal_and_collect_its_energy()
    {
        using var main = new MainSceneHost(d =>
        {
            d.Coin = 250_000;
            d.Energy = 20;
        });
        var host = main.Host;
        var data = MainSceneHost.Data;
        host.Run(4);

        host.Click(Hud + "BaseFarmButton");
        host.Step();
        Assert.True(host.Find(Dialogs + "FarmModal").activeSelf);
        host.Click(FarmRow);
        host.Step();
        Assert.Equal(1, data.GetFarmLv(0));
        Assert.True(main.Director._backGrounds[1].activeSelf);
        host.Run(4);
        Assert.True(host.Find(Dialogs + "FarmUnlockModal").activeSelf);
        host.Click(Dialogs + "FarmUnlockModal/Frame/OkButton");
        host.Run(1);
        Assert.False(host.Find(Dialogs + "FarmUnlockModal").activeSelf);

        // Opening the farm closed the farm screen, so it has to be opened again for the level-up.
        // A level-up leaves it open, hence the Escape below.
        host.Click(Hud + "BaseFarmButton");
        host.Step();
        var beforeLevel = data.Coin;
        host.Click(FarmRow);
        host.Step();
        Assert.Equal(2, data.GetFarmLv(0));
        Assert.True(data.Coin < beforeLevel);
        host.KeyDown(KeyCode.Escape);
        host.Run(1);
        Assert.False(host.Find(Dialogs + "FarmModal").activeSelf);

        // Twenty sheep pay more than the farm earns in the same time.
        var coinsBefore = data.Coin;
        var start = Time.time;
        for (var i = 0; i < 20; i++)
        {
            host.Click(Hud + "TapButton");
            host.Step(6);
        }
        // A sheep pays when its run ends, so the last ones need these seconds before the coins are
        // compared.
        host.Run(8);
        Assert.Equal(20, data.TotalTapNum);
        // An upper bound for what the farm earned alone: the elapsed time is rounded up and one
        // second is added, so 12.3 s counts as 14 s of income. Coins beyond that must come from
        // the sheep.
        var farmIncome = data.GetCoinPerSec() * new BigInteger(Math.Ceiling(Time.time - start) + 1);
        Assert.True(data.Coin - coinsBefore > farmIncome, $"coins rose by {data.Coin - coinsBefore}, farm income alone {farmIncome}");

        host.Click(Hud + "FreeAnimalButton");
        host.Step();
        host.Click(CatRow);
        host.Step();
        Assert.Equal(1, data.GetDeployFreeAnimalNum(0));
        Assert.Single(main.Director._freeAnimals);
        host.Run(2.5f);
        var notice = host.Find(Dialogs + "AnimalConfirmModal");
        Assert.True(notice.activeSelf);
        Assert.Contains("Cat", notice.GetComponent<AnimalConfirmModal>()!._titleText!.text, StringComparison.Ordinal);
        host.Click(Dialogs + "AnimalConfirmModal/Frame/OkButton");
        host.Run(1);
        Assert.False(notice.activeSelf);
        Assert.False(host.Find(Dialogs + "AnimalModal").activeSelf);

        // Within one energy tick the cat's marker shows; a click where it is drawn must reach it, not a HUD button.
        host.Run(11);
        // Assert.Single also returns the entry it finds, so this checks that one animal has one
        // marker while fetching it.
        var marker = Assert.Single(main.Director._freeAnimalsUI).Value.GetComponent<FreeAnimalFollowUI>()!;
        var button = marker.GetEnergyButton()!;
        Assert.True(button.activeSelf);
        var at = PointerRouter.ScreenCenterOf(button);
        Assert.Same(button, PointerRouter.Raycast(at)?.gameObject);
        var energyBefore = data.Energy;
        host.ClickAt(at);
        host.Step();
        Assert.True(data.Energy > energyBefore);
        Assert.Equal(1, data.TotalEnergyGainNum);
        Assert.Empty(host.Errors);
    }
}
