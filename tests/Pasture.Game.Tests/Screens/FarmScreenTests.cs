/*
 * Drives the farm screen, where coins buy farm levels and energy buys grades. Each test builds a
 * scene from a prepared player state, opens the modal through its bottom button, and then calls
 * the click handlers or sends pointer events. Results are read from three places that must agree:
 * the rows, the HUD and the player data. Refreshes, flashes, closing and effects take time, so the
 * host is run for a short span before they are checked. The player data is reached through a
 * static property, so a test reads it after its scene has been built.
 */
using System.Numerics;
using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Engine.UI;
using Pasture.Game.Tests.World;
using Pasture.UI.Farm;
using Pasture.UI.Framework;
using Pasture.World;
using static Pasture.Game.Tests.Screens.ScreenRows;

namespace Pasture.Game.Tests.Screens;

public class FarmScreenTests
{
    private static FarmModal OpenFarm(MainSceneHost scene) => scene.Open<FarmModal>("Canvas/SafeArea/BottomButton/BaseFarmButton");

    [Fact]
    public void Rows_show_open_openable_and_waiting_farms_from_the_player_state()
    {
        // One level in farm 0 yields the three row states side by side: farm 0 is open, farm 1 can
        // be unlocked because its predecessor is open, and farm 2 still waits for farm 1.
        using var scene = new MainSceneHost(d => { d.AddFarmLv(0); d.Coin = 3; d.Energy = 0; });
        var farm = OpenFarm(scene);
        Assert.True(farm.gameObject.activeSelf);
        Assert.Equal(scene.Director.GetString("ranch"), farm._titleText!.text);
        Assert.Equal(6, farm._details.Count);
        var data = MainSceneHost.Data;

        var open = farm._details[0];
        Assert.Equal("Lv.1", Text(open, "LvImage/LvText"));
        Assert.Equal("1", Text(open, "LvImage/GradeImage/GradeText"));
        Assert.Equal("+" + AppUtil.FormatNumberK(data.GetCoinPerSec(0, -1)) + "/sec", Text(open, "LvImage/PerSecText"));
        // The gain is the rate passed with 2 minus the current rate passed with -1, so the row
        // promises the increase and not the new total.
        Assert.Equal("+" + AppUtil.FormatNumberK(data.GetCoinPerSec(0, 2) - data.GetCoinPerSec(0, -1)) + "/sec", Text(open, "UpPerSecText"));
        Assert.Equal(AppUtil.FormatNumberK(data.GetFarmLvupPrice(0)), Text(open, "LvupButton/PriceText"));
        // The expected sprite follows from the price, so a changed price table does not break this
        // line: orange if 3 coins are enough, grey otherwise.
        Assert.Equal(data.GetFarmLvupPrice(0) <= 3 ? "farm_button_0" : "farm_button_g", Sprite(open, "LvupButton"));
        // With zero energy the grade button has to be grey, whatever the coins are.
        Assert.Equal("farm_button_g", Sprite(open, "GradeUpButton"));
        Assert.Equal("main_farm_icon_00", Sprite(open, "LvImage/AnimalImage"));
        Assert.Equal(Color.white, Part(open, "LvImage/AnimalImage").GetComponent<Image>()!.color);
        Assert.False(Shown(open, "Text_0"));
        Assert.False(Shown(open, "LvFullImage"));

        var openable = farm._details[1];
        Assert.True(Shown(openable, "LvupButton"));
        Assert.False(Shown(openable, "GradeUpButton"));
        Assert.False(Shown(openable, "LvImage/GradeImage"));
        Assert.Equal(scene.Director.GetString("unlock"), Text(openable, "Text_0"));
        Assert.Equal("farm_button_g", Sprite(openable, "LvupButton"));
        // An unopened farm shows its animal as an opaque black silhouette; the open row above uses
        // white, which leaves the picture untinted.
        Assert.Equal(new Color(0, 0, 0, 1), Part(openable, "LvImage/AnimalImage").GetComponent<Image>()!.color);

        var waiting = farm._details[2];
        Assert.False(Shown(waiting, "LvupButton"));
        // The waiting row names the farm that must be opened first, so row 2 mentions farm_1.
        Assert.Equal(scene.Director.GetString("target_unlock").Replace("{name}", scene.Director.GetString("farm_1")), Text(waiting, "Text_0"));

        // The periodic refresh follows the coins: the open button turns orange once affordable.
        data.Coin = data.GetFarmLvupPrice(1);
        // No handler is called after the coins change, so the new sprite can come just from the
        // screen's own refresh within 0.15 seconds.
        scene.Host.Run(0.15f);
        Assert.Equal("farm_button_2", Sprite(openable, "LvupButton"));
    }

    [Fact]
    public void Level_up_pays_the_price_and_a_refused_one_flashes_the_price_red_without_paying()
    {
        // Zero coins make the first press a refusal; the same farm is then given enough to pay.
        using var scene = new MainSceneHost(d => { d.AddFarmLv(0); d.Coin = 0; });
        var farm = OpenFarm(scene);
        var data = MainSceneHost.Data;
        var price = data.GetFarmLvupPrice(0);

        farm.LvupOnClick(0);
        var priceText = Part(farm._details[0], "LvupButton/PriceText").GetComponent<Text>()!;
        // The red colour is set during the click itself, so it is checked before the host runs.
        Assert.Equal(new Color(1, 0, 0, 1), priceText.color);
        Assert.Equal(1, data.GetFarmLv(0));
        // After 0.6 seconds the flash must have left pure red; the exact colour it returns to is
        // not pinned down.
        scene.Host.Run(0.6f);
        Assert.NotEqual(new Color(1, 0, 0, 1), priceText.color);

        // Seven coins above the price make the payment visible: exactly 7 must remain, both in the
        // data and on the HUD.
        data.Coin = price + 7;
        farm.LvupOnClick(0);
        Assert.Equal(2, data.GetFarmLv(0));
        Assert.Equal(new BigInteger(7), data.Coin);
        Assert.Equal("7", scene.Hud._coinText!.text);
        Assert.Equal("Lv.2", Text(farm._details[0], "LvImage/LvText"));
        // Levelling an open farm leaves the screen up, unlike unlocking a new one, which closes
        // it.
        Assert.True(farm.gameObject.activeSelf);
    }

    [Fact]
    public void Holding_the_level_up_button_repeats_every_half_second_and_flashes_when_the_coins_run_out()
    {
        using var scene = new MainSceneHost(d => d.AddFarmLv(0));
        var farm = OpenFarm(scene);
        var data = MainSceneHost.Data;
        // Exactly one level is affordable, so the press empties the purse and the first repeat has
        // to fail.
        data.Coin = data.GetFarmLvupPrice(0);
        var button = Part(farm._details[0], "LvupButton").GetComponent<ButtonExtention>()!;
        var price = Part(farm._details[0], "LvupButton/PriceText").GetComponent<Text>()!;

        // Pointer down buys at once, without waiting for the first half-second interval.
        button.OnPointerDown(new PointerEventData());
        Assert.Equal(2, data.GetFarmLv(0));
        Assert.Equal(BigInteger.Zero, data.Coin);
        // At 0.55 seconds one repeat has come due. It finds no coins, so the level stays at 2 and
        // the price turns red.
        scene.Host.Run(0.55f);
        Assert.Equal(2, data.GetFarmLv(0));
        Assert.Equal(new Color(1, 0, 0, 1), price.color);

        // The price is read again because it belongs to the new level. The refused repeat must not
        // have ended the hold, so the next one, at about one second, buys level 3.
        data.Coin = data.GetFarmLvupPrice(0);
        scene.Host.Run(0.5f);
        Assert.Equal(3, data.GetFarmLv(0));
        button.OnPointerUp(new PointerEventData());
        // With this many coins a lack of money cannot stop further repeats, so the unchanged level
        // proves that the release did.
        data.Coin = BigInteger.Pow(10, 30);
        scene.Host.Run(1f);
        Assert.Equal(3, data.GetFarmLv(0));
    }

    [Fact]
    public void Opening_a_farm_closes_the_screen_and_the_camera_move_ends_on_the_notice_with_the_next_gain()
    {
        using var scene = new MainSceneHost(d => { d.AddFarmLv(0); d.Coin = 1_000_000; });
        var farm = OpenFarm(scene);
        var data = MainSceneHost.Data;
        var coins = data.Coin;
        // Price and balance are taken before the click, since the click changes both the level and
        // the coins.
        var price = data.GetFarmLvupPrice(1);

        farm.LvupOnClick(1);
        // The purchase is booked at once; the closing and the camera move that follow are
        // presentation.
        Assert.Equal(1, data.GetFarmLv(1));
        Assert.Equal(coins - price, data.Coin);
        scene.Host.Run(0.3f);
        Assert.False(farm.gameObject.activeSelf);
        // ScreenInput is off while the camera move is still under way.
        Assert.False(scene.Host.Find("ScreenInput").activeSelf);

        scene.Host.Run(3f);
        var notice = scene.Host.Find("Canvas/SafeArea/Modal/FarmUnlockModal").GetComponent<FarmUnlockModal>()!;
        Assert.True(notice.gameObject.activeSelf);
        Assert.Equal(scene.Director.GetString("farm_unlock").Replace("{name}", scene.Director.GetString("farm_1")), notice._titleText!.text);
        // The notice quotes the gain of the next level over the level just bought, so both rates
        // are read after the purchase.
        Assert.Equal("+" + AppUtil.FormatNumberK(data.GetCoinPerSec(1, 2) - data.GetCoinPerSec(1, -1)) + "/sec", notice._coinText!.text);
        Assert.Equal("main_farm_icon_01_w", notice._image!.sprite!.name);
    }

    /// <summary>
    /// Each row gives the grade before the press and the effect expected from reaching the next
    /// one: grade 9 becomes 10 and changes the background to step 1, grade 29 becomes 30 and
    /// changes it to step 2.
    /// </summary>
    [Theory]
    [InlineData(1, "animal")]
    [InlineData(4, "animal")]
    [InlineData(9, "background1")]
    [InlineData(29, "background2")]
    [InlineData(3, "notice")]
    public void Every_grade_up_pays_energy_and_closes_the_screen_and_hands_over_to_its_effect(int grade, string effect)
    {
        using var scene = new MainSceneHost(d =>
        {
            // A farm must have a level before its grade is raised; the loop then adds grades until
            // the wanted one is reached, whatever the starting grade is.
            d.AddFarmLv(0);
            while (d.GetFarmGrade(0) < grade) d.AddFarmGrade(0);
            d.Energy = BigInteger.Pow(10, 40);
        });
        var farm = OpenFarm(scene);
        var data = MainSceneHost.Data;
        var energy = data.Energy;
        var price = data.GetFarmGradeUpPrice(0);
        // Counted before the press, so that an animal effect shows up as exactly one more.
        var animalsBefore = scene.Director._farmAnimals[0].Count;

        farm.GradeUpOnClick(0);
        Assert.Equal(grade + 1, data.GetFarmGrade(0));
        Assert.Equal(energy - price, data.Energy);
        Assert.Equal(AppUtil.FormatNumberK(data.Energy), scene.Hud._energyText!.text);
        // 3.2 seconds cover the closing of the screen and the effect, whose end opens the notice.
        scene.Host.Run(3.2f);
        Assert.False(farm.gameObject.activeSelf);
        var notice = scene.Host.Find("Canvas/SafeArea/Modal/FarmGradeUpModal").GetComponent<FarmGradeUpModal>()!;
        switch (effect)
        {
            case "animal":
                // One more animal walks in, and its entrance ends on the grade-up notice.
                Assert.Equal(animalsBefore + 1, scene.Director._farmAnimals[0].Count);
                Assert.True(notice.gameObject.activeSelf);
                break;
            case "notice":
                Assert.True(notice.gameObject.activeSelf);
                Assert.Equal((grade + 1).ToString(), notice._gradeText!.text);
                Assert.Equal(scene.Director.GetString("gradeup_per").Replace("{per}", data.GetUpPer(0, false).ToString()), notice._coinText!.text);
                break;
            default:
                // The last character of the effect name is the step, so "background2" gives '2' -
                // '0' = 2.
                var step = effect[^1] - '0';
                Assert.True(scene.Director._backGrounds[1].transform.Find(GameManager.LevelChildName(1, step))!.gameObject.activeSelf);
                Assert.True(notice.gameObject.activeSelf);
                break;
        }
    }

    [Fact]
    public void Limits_and_tutorial_step_refuse_presses_and_show_the_full_badges()
    {
        using var scene = new MainSceneHost(d =>
        {
            // Farm 0 is taken to both limits, while farm 1 stays at level 1 for the tutorial check
            // below.
            d.AddFarmLv(0);
            while (d.GetFarmLv(0) < Config.MAX_FARM_LV) d.AddFarmLv(0);
            while (d.GetFarmGrade(0) < Config.MAX_FARM_GRADE) d.AddFarmGrade(0);
            d.AddFarmLv(1);
            d.Coin = BigInteger.Pow(10, 60);
            d.Energy = BigInteger.Pow(10, 60);
        });
        var farm = OpenFarm(scene);
        var data = MainSceneHost.Data;
        var row = farm._details[0];
        Assert.True(Shown(row, "LvFullImage"));
        Assert.True(Shown(row, "GradeFullImage"));
        Assert.False(Shown(row, "LvupButton"));
        Assert.False(Shown(row, "GradeUpButton"));
        var coins = data.Coin;
        // The handlers are called directly because the hidden buttons cannot be pressed; they have
        // to refuse by themselves, even with ample coins and energy.
        farm.LvupOnClick(0);
        farm.GradeUpOnClick(0);
        Assert.Equal(coins, data.Coin);
        Assert.Equal(Config.MAX_FARM_LV, data.GetFarmLv(0));

        // Farm 1 is below its limit and the coins are plentiful, so the refusal here comes from
        // the tutorial state.
        data.SetTutorialState(76);
        farm.LvupOnClick(1);
        Assert.Equal(1, data.GetFarmLv(1));
        Assert.Equal(coins, data.Coin);
    }
}
