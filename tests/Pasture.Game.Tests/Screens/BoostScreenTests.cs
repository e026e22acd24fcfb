/*
 * Checks the dialogs that hand out coins and energy: the fever result, the double-coin boost, the
 * movie bonus and the present. Each test sets farm and invention levels first, since they fix the
 * amounts, then installs the ads with Ads and opens the dialog by name, by handler or by a click
 * on the HUD. Balances are read before the payment and compared as differences, so the starting
 * amounts do not matter. Time moves in two ways: the host's steps let dialogs open, pay and close,
 * while SystemClock.Advance jumps over the long waits.
 */
using System.Numerics;
using Pasture.Data;
using Pasture.Engine.Timing;
using Pasture.Game.Tests.World;
using Pasture.UI.Boost;
using Pasture.UI.Framework;
using static Pasture.Game.Tests.Screens.RewardScreens;

namespace Pasture.Game.Tests.Screens;

public class BoostScreenTests
{
    /// <summary>
    /// Farm levels set the income: ten levels of farm 0 alone earn 10 a second, and one level of
    /// farm 1 on top raises the rate to 15.
    /// </summary>
    private static void Farms(DataManager d, int farm0Level, int farm1Level)
    {
        for (var i = 0; i < farm0Level; i++) d.AddFarmLv(0);
        for (var i = 0; i < farm1Level; i++) d.AddFarmLv(1);
    }

    /// <summary>
    /// The last case in full: 12 taps x 15 x 2 farms = 360 coins, and +10 % makes 396. Energy is 12
    /// x 2 = 24, and +10 % makes 26.4, cut to 26. With no taps both amounts are 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 0, 0, 0, 0)]
    [InlineData(12, 10, 0, 0, 0, 120, 12)]                 // energy value 1: one energy per tap
    [InlineData(12, 10, 1, 5, 2, 396, 26)]                 // rate 15 x 2 farms; energy 7 / 3 = 2 a tap; +10 % invention
    public void The_fever_result_pays_its_taps_at_once_and_again_for_a_video(int taps, int lv0, int lv1, int animals, int inventionLv, int coins, int energy)
    {
        using var scene = new MainSceneHost(d =>
        {
            Farms(d, lv0, lv1);
            for (var i = 0; i < animals; i++) d.AddFreeAnimalNum(0);
            for (var i = 0; i < inventionLv; i++) d.AddInventionLv(3, 2);
        });
        Ready(scene);
        var ads = Ads();
        var data = MainSceneHost.Data;
        // Read before the dialog opens, because the fever result pays the first share by itself,
        // without a click.
        var (coin0, energy0) = (data.Coin, data.Energy);
        scene.Director.FeverTapNum = taps;
        DialogOpener.OpenByName("FeverResultModal");
        scene.Host.Step();

        Assert.Equal(taps.ToString(System.Globalization.CultureInfo.InvariantCulture), TextOf(scene, "FeverResultModal/Frame/TapNum/TapNumText"));
        Assert.Equal(AppUtil.FormatNumberK(coins), TextOf(scene, "FeverResultModal/Frame/CoinPlate/Text"));
        Assert.Equal(AppUtil.FormatNumberK(energy), TextOf(scene, "FeverResultModal/Frame/EnergyPlate/Text"));
        Settle(scene);
        Assert.Equal(coin0 + coins, data.Coin);
        Assert.Equal(energy0 + energy, data.Energy);

        // The video pays the same amounts once more, so the total since the start is twice the
        // result: 792 coins in the last case.
        scene.Host.Click(Dialogs + "FeverResultModal/Frame/AdButton");
        Settle(scene);
        Assert.Equal(1, ads.Shown);
        Assert.Equal(coin0 + 2 * coins, data.Coin);
        Assert.Equal(energy0 + 2 * energy, data.Energy);
        Assert.False(IsOpen(scene, "FeverResultModal"));
    }

    [Fact]
    public void Without_a_video_the_fever_result_says_it_was_received_and_a_ticket_still_doubles_it()
    {
        using var scene = new MainSceneHost(d =>
        {
            Farms(d, 10, 0);
            // Two tickets are given so that the count can be seen to fall by exactly one.
            d.SkipTicket = 2;
            d.UseSkipTicket = true;
        });
        Ready(scene);
        Ads(loaded: false);
        var data = MainSceneHost.Data;
        var coin0 = data.Coin;
        scene.Director.FeverTapNum = 5;
        DialogOpener.OpenByName("FeverResultModal");
        scene.Host.Step();
        Assert.False(scene.Host.Find(Dialogs + "FeverResultModal/Frame/AdButton").activeSelf);
        Assert.Equal(scene.Director.GetString("bonus_has_been_received"), TextOf(scene, "FeverResultModal/Frame/DetailText"));
        Assert.Equal("x2", TextOf(scene, "FeverResultModal/Frame/Ticket/TicketNumText"));

        // The ad button is hidden without a video, so the handler is called directly. It spends a
        // ticket in place of the video, and 5 taps x 10 coins are paid twice, 100 in all.
        Dialog<FeverResultModal>(scene, "FeverResultModal").OnClickAdMovie();
        Settle(scene);
        Assert.Equal(1, data.SkipTicket);
        Assert.Equal(coin0 + 2 * 50, data.Coin);
        Assert.False(IsOpen(scene, "FeverResultModal"));
    }

    [Fact]
    public void Double_coins_count_down_from_an_hour_and_are_ready_again_a_second_after_it()
    {
        using var scene = new MainSceneHost(d => Farms(d, 10, 0));
        Ready(scene);
        var ads = Ads();
        const string button = "Canvas/SafeArea/RightButton/2xButton";
        scene.Host.Step();
        Assert.True(scene.Host.Find(button + "/OkBg").activeSelf);

        scene.Host.Click(button);
        scene.Host.Step();
        Assert.True(IsOpen(scene, "Coin2xModal"));
        scene.Host.Click(Dialogs + "Coin2xModal/Frame/AdButton");
        scene.Host.Run(0.3f);
        Assert.Equal(1, ads.Shown);
        Assert.False(IsOpen(scene, "Coin2xModal"));
        // Ten levels of farm 0 earn 10 a second, doubled to 20 while the boost runs. The HUD text
        // and its colour must follow.
        Assert.Equal(new BigInteger(20), MainSceneHost.Data.GetCoinPerSec());
        Assert.Equal("20/sec", scene.Hud._perSecText!.text);
        Assert.Equal(UIManager.CoinColor2x, scene.Hud._perSecText.color);
        Assert.False(scene.Host.Find(button + "/OkBg").activeSelf);
        Assert.Equal("60:00", scene.Host.Find(button + "/TimeBg/TimeText").GetComponent<Pasture.Engine.UI.Text>()!.text);

        // A press while it runs starts nothing.
        scene.Host.Click(button);
        scene.Host.Step();
        Assert.False(IsOpen(scene, "Coin2xModal"));

        // The last second still belongs to the boost: after exactly 3600 s the timer reads 00:00
        // and the button is not ready. It becomes ready at 3601 s, and the rate is back at 10.
        SystemClock.Advance(TimeSpan.FromSeconds(3600));
        scene.Host.Step();
        Assert.Equal("00:00", scene.Host.Find(button + "/TimeBg/TimeText").GetComponent<Pasture.Engine.UI.Text>()!.text);
        Assert.False(scene.Host.Find(button + "/OkBg").activeSelf);
        SystemClock.Advance(TimeSpan.FromSeconds(1));
        scene.Host.Step();
        Assert.True(scene.Host.Find(button + "/OkBg").activeSelf);
        Assert.False(scene.Host.Find(button + "/TimeBg").activeSelf);
        Assert.Equal(new BigInteger(10), MainSceneHost.Data.GetCoinPerSec());
        Assert.Equal(UIManager.LightText, scene.Hud._perSecText.color);
    }

    [Fact]
    public void The_double_coin_button_asks_to_wait_while_no_video_is_ready()
    {
        using var scene = new MainSceneHost();
        Ready(scene);
        Ads(loaded: false);
        scene.Host.Click("Canvas/SafeArea/RightButton/2xButton");
        scene.Host.Step();
        Assert.False(IsOpen(scene, "Coin2xModal"));
        // Compares the whole list of toasts, so a second message from the same press would fail as
        // well.
        Assert.Equal([scene.Director.GetString("movie_wait")], scene.Host.Fakes.Messages.Toasts);
    }

    [Fact]
    public void Declining_the_movie_bonus_keeps_its_gift_and_taking_it_pays_the_gift_shown()
    {
        using var scene = new MainSceneHost(d =>
        {
            Farms(d, 10, 1);
            for (var i = 0; i < 2; i++) d.AddInventionLv(2, 2);
        });
        Ready(scene);
        Ads();
        var hud = scene.Hud;
        var data = MainSceneHost.Data;
        var modal = Dialog<AdModal>(scene, "AdModal");
        // rate 15 x 2 farms x 50 = 1500, +40 %; energy 1 x 30 = 30, +40 %.
        Assert.Equal(new BigInteger(2100), modal.GetCoin());
        Assert.Equal(new BigInteger(42), modal.GetEnergy());

        // A start time one second in the past makes the bonus due at once, and a run of 1.1 s
        // gives the HUD more than a second to notice it and show the button.
        hud._randomMovieBonusStartTime = SystemClock.UnixSeconds - 1;
        scene.Host.Run(1.1f);
        Assert.True(hud._adButton!.activeSelf);
        scene.Host.Click(Info + "AdButton");
        scene.Host.Step();
        // The gift is drawn at random, so the test reads the draw and derives its expectations
        // from it: 0 is energy, any other value is coins.
        var drawn = modal._rand;
        var picture = modal._coinImage!.sprite!.name;
        Assert.Equal(drawn != 0 ? "letter_gift_c" : "letter_gift_e", picture);
        Assert.Equal(AppUtil.FormatNumberK(drawn != 0 ? 2100 : 42), TextOf(scene, "AdModal/Frame/PriceText"));

        scene.Host.Click(Dialogs + "AdModal/Frame/NoButton");
        scene.Host.Run(0.3f);
        Assert.False(IsOpen(scene, "AdModal"));
        Assert.False(hud._adButton.activeSelf);
        // Declining hides the button and sets the next bonus between 180 and 599 seconds ahead.
        Assert.InRange(hud._randomMovieBonusStartTime - SystemClock.UnixSeconds, 180, 599);

        modal.Open();
        scene.Host.Step();
        // A gift that was not taken is kept: opening again shows the same draw and picture, so
        // declining cannot be used to draw a better one.
        Assert.Equal(drawn, modal._rand);
        Assert.Equal(picture, modal._coinImage.sprite!.name);
        var (coin0, energy0) = (data.Coin, data.Energy);
        scene.Host.Click(Dialogs + "AdModal/Frame/AdButton");
        Settle(scene);
        // Only the drawn currency is paid, and the other balance must not move.
        Assert.Equal(coin0 + (drawn != 0 ? 2100 : 0), data.Coin);
        Assert.Equal(energy0 + (drawn != 0 ? 0 : 42), data.Energy);
        Assert.False(IsOpen(scene, "AdModal"));
    }

    [Fact]
    public void Taken_gifts_are_drawn_anew_two_in_three_of_them_coins()
    {
        using var scene = new MainSceneHost(d => Farms(d, 10, 0));
        Ready(scene);
        var modal = Dialog<PresentModal>(scene, "PresentModal");
        var kinds = new List<bool>();
        for (var i = 0; i < 30; i++)
        {
            modal.Open();
            scene.Host.Step();
            kinds.Add(modal._isCoin);
            // The gift has to be taken in each round, as the next draw depends on it, and the run
            // lets the dialog close before it is opened again.
            modal.OnClick();
            scene.Host.Run(0.3f);
        }
        // Two in three of 30 draws is 20 on average. The range leaves 8 on either side for chance.
        Assert.InRange(kinds.Count(coin => coin), 12, 28);
        Assert.Contains(false, kinds);
    }

    [Fact]
    public void Taking_the_present_pays_it_counts_it_and_re_arms_the_present_timer()
    {
        using var scene = new MainSceneHost(d =>
        {
            Farms(d, 10, 1);
            d.AddInventionLv(1, 3);
        });
        Ready(scene);
        var data = MainSceneHost.Data;
        var hud = scene.Hud;
        // A start time in the past makes the present due, and the run below is long enough for the
        // HUD to show its button.
        hud._randomBonusStartTime = SystemClock.UnixSeconds - 1;
        scene.Host.Run(1.1f);
        Assert.True(hud._presentButton!.activeSelf);
        scene.Host.Click(Info + "PresentButton");
        scene.Host.Step();
        var modal = Dialog<PresentModal>(scene, "PresentModal");
        // rate 15 x 2 farms x 20 = 600, +10 %; energy 1 x 15, +10 % (1.5 dropped).
        var (coins, energy) = modal._isCoin ? (660, 0) : (0, 16);
        // One of the two amounts is always 0, so their sum is the number on the plate for either
        // kind of gift.
        Assert.Equal(AppUtil.FormatNumberK(coins + energy), TextOf(scene, "PresentModal/Frame/PriceText"));
        var (coin0, energy0) = (data.Coin, data.Energy);

        scene.Host.Click(Dialogs + "PresentModal/Frame/OkButton");
        Settle(scene);
        Assert.Equal(coin0 + coins, data.Coin);
        Assert.Equal(energy0 + energy, data.Energy);
        Assert.Equal(1, data.TotalPresentNum);
        Assert.Equal(1, data.GetDailyMissionValue(5));
        Assert.False(hud._presentButton.activeSelf);
        // Taking the present hides its button and arms the timer again, between 60 and 179 seconds
        // ahead.
        Assert.InRange(hud._randomBonusStartTime - SystemClock.UnixSeconds, 60, 179);
    }
}
