/*
 * Opens the animal list in a headless main scene and checks its rows, its buy and deploy actions
 * and the notice at the deploy limit. Each test shapes the DataManager in the callback given to
 * MainSceneHost, before the list is opened, and then calls the list's handlers directly with the
 * index of a kind. Results are checked twice, in the stored counts and in the row's texts and
 * sprites, which are read by path. Opening and closing take scene time, so a test runs the host
 * for a moment before it looks at which dialog is active.
 */
using System.Numerics;
using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Game.Tests.World;
using Pasture.UI.Animal;
using static Pasture.Game.Tests.Screens.ScreenRows;

namespace Pasture.Game.Tests.Screens;

public class AnimalScreenTests
{
    private static AnimalModal OpenAnimals(MainSceneHost scene) => scene.Open<AnimalModal>("Canvas/SafeArea/BottomButton/FreeAnimalButton");

    private static void Own(DataManager d, int kind, int owned, int deployed)
    {
        // Each call adds one animal. Ownership comes first, so the deployed count stays within the
        // owned count at every step.
        for (var i = 0; i < owned; i++) d.AddFreeAnimalNum(kind);
        for (var i = 0; i < deployed; i++) d.AddDeployFreeAnimalNum(kind);
    }

    /// <summary>
    /// The limit is 50, plus 2 for each level of invention (3, 1) and 3 for each level of (6, 2):
    /// ten levels of both give 50 + 20 + 30 = 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 50)]
    [InlineData(2, 0, 50 + 2 * 2)]
    [InlineData(0, 3, 50 + 3 * 3)]
    [InlineData(10, 10, 50 + 10 * 2 + 10 * 3)]
    public void The_deploy_limit_grows_with_the_two_meadow_inventions(int lv31, int lv62, int limit)
    {
        using var scene = new MainSceneHost(d =>
        {
            for (var i = 0; i < lv31; i++) d.AddInventionLv(3, 1);
            for (var i = 0; i < lv62; i++) d.AddInventionLv(6, 2);
        });
        var animals = OpenAnimals(scene);
        Assert.Equal(limit, animals.GetFreeAnimalDeployMaxNum());
        Assert.Equal("0/" + limit, animals._numText!.text);
    }

    [Fact]
    public void Rows_follow_ownership_and_the_farm_each_kind_needs()
    {
        using var scene = new MainSceneHost(d =>
        {
            // One level opens farm 0 only. That leaves row 25 for sale while row 2 still waits for
            // farm_1, and zero coins keep the buy buttons grey.
            d.AddFarmLv(0);
            Own(d, 0, 3, 1);
            Own(d, 1, 10, 10);
            d.Coin = 0;
        });
        var animals = OpenAnimals(scene);
        var director = scene.Director;
        Assert.Equal(26, animals._details.Count);

        // With one of three deployed, the row can move animals both ways, so both buttons show
        // their active sprites.
        var some = animals._details[0];
        Assert.Equal("1 / 3", Text(some, "LvImage/NumImage/NumText"));
        Assert.Equal("farm_animal_button_0", Sprite(some, "UndeployButton"));
        Assert.Equal("farm_animal_button_1", Sprite(some, "DeployButton"));
        Assert.Equal("main_farm_up_button_g", Sprite(some, "LvupButton"));
        Assert.Equal(director.GetString("up50"), Text(some, "Text_1"));
        Assert.Equal(Color.FromRgb(255, 154, 119), TextColour(some, "Text_1"));

        // Ten owned is the most for a kind: the buy button disappears, and with all ten deployed
        // the deploy button is disabled too.
        var full = animals._details[1];
        Assert.Equal("farm_base_data_full", Sprite(full));
        Assert.False(Shown(full, "LvupButton"));
        Assert.Equal("farm_animal_button_2", Sprite(full, "DeployButton"));
        Assert.False(Part(full, "DeployButton").GetComponent<Pasture.Engine.UI.Button>()!.interactable);

        // Nothing of this kind is owned, so the row offers the purchase and has no deploy button.
        var buyable = animals._details[25];
        Assert.True(Shown(buyable, "LvupButton"));
        Assert.False(Shown(buyable, "DeployButton"));
        Assert.Equal(director.GetString("unlock"), Text(buyable, "Text_1"));

        var locked = animals._details[2];
        Assert.False(Shown(locked, "LvupButton"));
        Assert.Equal(director.GetString("target_unlock").Replace("{name}", director.GetString("farm_1")), Text(locked, "Text_1"));
        // The header sums over the kinds: 1 of kind 0 and 10 of kind 1, against the limit without
        // inventions.
        Assert.Equal("11/50", animals._numText!.text);

        // The buy buttons follow the coins every 0.1 s.
        MainSceneHost.Data.Coin = animals.GetPrice();
        scene.Host.Run(0.15f);
        Assert.Equal("main_farm_up_button", Sprite(buyable, "LvupButton"));
    }

    [Fact]
    public void Buying_pays_deploys_saves_and_closes_and_a_refused_buy_flashes_the_price()
    {
        using var scene = new MainSceneHost(d => { d.AddFarmLv(0); d.Coin = 0; });
        var animals = OpenAnimals(scene);
        var data = MainSceneHost.Data;

        // With no coins the purchase is refused: the price turns red and the owned count stays at
        // 0.
        animals.LvupOnClick(0);
        Assert.Equal(new Color(1, 0, 0, 1), TextColour(animals._details[0], "LvupButton/PriceText"));
        Assert.Equal(0, data.GetFreeAnimalNum(0));

        // The 5 coins on top must be exactly what remains, which proves that the price was taken
        // once and in full.
        data.Coin = animals.GetPrice() + 5;
        animals.LvupOnClick(0);
        Assert.Equal(1, data.GetFreeAnimalNum(0));
        Assert.Equal(1, data.GetDeployFreeAnimalNum(0));
        Assert.Equal(new BigInteger(5), data.Coin);
        Assert.Equal("5", scene.Hud._coinText!.text);
        scene.Host.Run(0.2f);
        Assert.False(animals.gameObject.activeSelf);
    }

    [Fact]
    public void The_eleventh_animal_of_a_kind_is_refused_but_deploy_and_take_back_still_work()
    {
        // The large purse makes sure that the refusal comes from the ten animals already owned and
        // not from a lack of coins.
        using var scene = new MainSceneHost(d => { d.AddFarmLv(0); Own(d, 0, 10, 10); d.Coin = BigInteger.Pow(10, 20); });
        var animals = OpenAnimals(scene);
        var data = MainSceneHost.Data;
        var coins = data.Coin;

        animals.LvupOnClick(0);
        Assert.Equal(10, data.GetFreeAnimalNum(0));
        Assert.Equal(coins, data.Coin);

        animals.UndeployOnClick(0);
        Assert.Equal(9, data.GetDeployFreeAnimalNum(0));
        Assert.Equal("9 / 10", Text(animals._details[0], "LvImage/NumImage/NumText"));
        // Taking one back left 9. The first call brings it to 10, and the second must change
        // nothing.
        animals.DeployOnClick(0);
        animals.DeployOnClick(0);
        Assert.Equal(10, data.GetDeployFreeAnimalNum(0));
        Assert.True(animals.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_the_deploy_limit_buying_and_deploying_open_the_notice_whose_closing_returns_to_the_list(bool buy)
    {
        using var scene = new MainSceneHost(d =>
        {
            // Five kinds with ten deployed each fill the limit of 50. Kind 5 keeps one animal in
            // reserve for the deploy case, kind 6 is unowned for the buy case, and all farms are
            // open so that only the limit can refuse.
            for (var farm = 0; farm < 6; farm++) d.AddFarmLv(farm);
            for (var kind = 0; kind < 5; kind++) Own(d, kind, 10, 10);
            Own(d, 5, 1, 0);
            d.Coin = BigInteger.Pow(10, 60);
        });
        var animals = OpenAnimals(scene);
        var data = MainSceneHost.Data;
        Assert.Equal("50/50", animals._numText!.text);

        if (buy) animals.LvupOnClick(6);
        else animals.DeployOnClick(5);
        scene.Host.Run(0.2f);
        Assert.Equal(0, data.GetFreeAnimalNum(6));
        Assert.Equal(0, data.GetDeployFreeAnimalNum(5));
        Assert.False(animals.gameObject.activeSelf);
        var notice = scene.Host.Find("Canvas/SafeArea/Modal/AnimalMaxModal").GetComponent<AnimalMaxModal>()!;
        Assert.True(notice.gameObject.activeSelf);
        Assert.Equal(scene.Director.GetString("max_free_animal_title"), notice._titleText!.text);

        // Closing the notice has to bring the list back, so the player ends where the refused
        // action began.
        notice.OnClick();
        scene.Host.Run(0.2f);
        Assert.False(notice.gameObject.activeSelf);
        Assert.True(animals.gameObject.activeSelf);
    }

    [Fact]
    public void At_tutorial_step_58_only_the_first_kind_can_be_bought()
    {
        using var scene = new MainSceneHost(d => { d.AddFarmLv(0); d.Coin = BigInteger.Pow(10, 20); });
        var animals = OpenAnimals(scene);
        var data = MainSceneHost.Data;
        data.SetTutorialState(58);

        // Kind 25 needs no more than farm 0 and the coins suffice, so only the tutorial step can
        // refuse it. Buying kind 0 then moves the step from 58 to 59.
        animals.LvupOnClick(25);
        Assert.Equal(0, data.GetFreeAnimalNum(25));
        animals.LvupOnClick(0);
        Assert.Equal(1, data.GetFreeAnimalNum(0));
        Assert.Equal(59, data.GetTutorialState());
    }
}
