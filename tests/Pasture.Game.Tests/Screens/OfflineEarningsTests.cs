/*
 * Checks what a player earns while away and how the welcome dialog pays it out. Most tests start
 * with Returning, which records a departure in the past and sets the clock back to noon; the last
 * one sends a running scene to the background instead. OpenWelcome then goes through the HUD's
 * time button, which shows just while earnings are due. Balances are noted before a payment and
 * compared after Settle, so the checks concern the amount credited.
 */
using System.Numerics;
using Pasture.Engine.Timing;
using Pasture.Game.Tests.World;
using Pasture.UI.Framework;
using Pasture.UI.Offline;
using static Pasture.Game.Tests.Screens.RewardScreens;

namespace Pasture.Game.Tests.Screens;

public class OfflineEarningsTests
{
    /// <summary>A player with one farm at 10 coins a second and five animals (7 energy each) who left some time ago.</summary>
    private static MainSceneHost Returning(int awaySeconds, int capLevel = 0, int tickets = 0) => new(d =>
    {
        // Ten levels in farm 0 yield the 10 coins a second on which the expected amounts rest.
        for (var i = 0; i < 10; i++) d.AddFarmLv(0);
        for (var i = 0; i < 5; i++) d.AddFreeAnimalNum(0);
        // Each level of this invention lengthens the paid time by ten minutes: level 3 raises the
        // cap from 7200 to 9000 seconds.
        for (var i = 0; i < capLevel; i++) d.AddInventionLv(1, 2);
        d.SkipTicket = tickets;
        d.UseSkipTicket = tickets > 0;
        // The order matters: the clock goes back first, AppQuit records that moment as the
        // departure, and then the clock returns to noon. The gap between the two is the absence.
        SystemClock.Freeze(MainSceneHost.Noon.AddSeconds(-awaySeconds));
        d.AppQuit();
        SystemClock.Freeze(MainSceneHost.Noon);
    });

    private static LeaveModal OpenWelcome(MainSceneHost scene)
    {
        Ready(scene);
        Assert.True(scene.Hud._timeButton!.activeSelf);
        scene.Host.Click(Info + "TimeButton");
        scene.Host.Step();
        Assert.True(IsOpen(scene, "LeaveModal"));
        return Dialog<LeaveModal>(scene, "LeaveModal");
    }

    /// <summary>
    /// The rows cover an absence below the cap, one cut to two hours, one cut to the extended cap,
    /// and 61 seconds, where coins are paid for each second but energy for one full minute.
    /// </summary>
    [Theory]
    [InlineData(3600, 0, 3600)]
    [InlineData(5 * 3600, 0, 7200)]
    [InlineData(5 * 3600, 3, 7200 + 3 * 10 * 60)]
    [InlineData(61, 0, 61)]
    public void Away_time_pays_up_to_two_hours_plus_the_cap_invention_and_shows_what_it_credits(int away, int capLevel, int paidSeconds)
    {
        using var scene = Returning(away, capLevel);
        var data = MainSceneHost.Data;
        var welcome = OpenWelcome(scene);
        var coins = new BigInteger(10) * paidSeconds;
        // An automatic energy step every 60 s pays three collections of 7.
        var energy = new BigInteger(7) * (paidSeconds / 60) * 3;
        // The stored absence is the real one, not the capped one: five hours stay 18000 seconds
        // even if 7200 are paid.
        Assert.Equal(away, data.CachedLeaveTime);
        Assert.Equal(AppUtil.FormatNumberK(coins), TextOf(scene, "LeaveModal/Frame/CoinPlate/Text"));
        // Started minutes are dropped by the integer division: 61 seconds give 1 x 3 x 7 = 21
        // energy, 3600 seconds give 60 x 3 x 7 = 1260.
        Assert.Equal(AppUtil.FormatNumberK(energy), TextOf(scene, "LeaveModal/Frame/EnergyPlate/Text"));
        Assert.Equal(AppUtil.SecToHMS(away), TextOf(scene, "LeaveModal/Frame/Away/AwayText"));
        Assert.Equal(coins, welcome.GetCoinPrice());
        // Noted after the dialog has opened, so that the differences below come from the button
        // alone.
        var (coin0, energy0) = (data.Coin, data.Energy);

        scene.Host.Click(Dialogs + "LeaveModal/Frame/OkButton");
        Settle(scene);
        Assert.Equal(coin0 + coins, data.Coin);
        Assert.Equal(energy0 + energy, data.Energy);
        Assert.Equal(1, data.GetDailyMissionValue(6));
        Assert.False(IsOpen(scene, "LeaveModal"));
        Assert.False(scene.Hud._timeButton!.activeSelf);
        // Taking the earnings clears both the current and the cached absence, so they cannot be
        // claimed again.
        Assert.Equal(0, data.GetLeaveTime());
        Assert.Equal(0, data.CachedLeaveTime);
    }

    /// <summary>
    /// The same button doubles the amounts by either route: a video when no ticket is held, or one
    /// of two tickets without showing a video.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void A_video_or_a_skip_ticket_doubles_both_amounts_once(bool video, int tickets)
    {
        using var scene = Returning(3600, tickets: tickets);
        var ads = Ads(loaded: true);
        var data = MainSceneHost.Data;
        OpenWelcome(scene);
        var (coin0, energy0) = (data.Coin, data.Energy);
        // With the doubling button beside it, the plain button sits at PlainX; without one it
        // moves to the middle, at 0.
        Assert.Equal(RewardDialogKit.PlainX, ((Pasture.Engine.UI.RectTransform)scene.Host.Find(Dialogs + "LeaveModal/Frame/OkButton").transform).anchoredPosition.X);

        scene.Host.Click(Dialogs + "LeaveModal/Frame/AdButton");
        Settle(scene);
        Assert.Equal(video ? 1 : 0, ads.Shown);
        Assert.Equal(video ? 0 : tickets - 1, data.SkipTicket);
        // One hour at 10 coins a second is 36000, paid twice.
        Assert.Equal(coin0 + 2 * 36000, data.Coin);
        Assert.Equal(energy0 + 2 * 7 * 60 * 3, data.Energy);
        // Doubling still counts as one collection for mission 6.
        Assert.Equal(1, data.GetDailyMissionValue(6));

        // The same absence is paid once: nothing is due any more.
        scene.Host.Run(1.5f);
        Assert.False(scene.Hud._timeButton!.activeSelf);
    }

    [Fact]
    public void A_video_that_fails_pays_nothing_and_gives_the_choices_back()
    {
        using var scene = Returning(3600);
        // The video loads and is shown but not watched to the end, so it counts as shown yet earns
        // nothing.
        var ads = Ads(loaded: true, watched: false);
        var data = MainSceneHost.Data;
        OpenWelcome(scene);
        var coin0 = data.Coin;

        scene.Host.Click(Dialogs + "LeaveModal/Frame/AdButton");
        Settle(scene);
        Assert.Equal(1, ads.Shown);
        Assert.Equal(coin0, data.Coin);
        Assert.True(IsOpen(scene, "LeaveModal"));
        Assert.True(scene.Host.Find(Dialogs + "LeaveModal/Frame/AdButton").activeSelf);
        Assert.True(scene.Host.Find(Dialogs + "LeaveModal/Frame/OkButton").activeSelf);

        // The absence must still be unpaid after the failed video, so the plain button pays the
        // single amount of 36000.
        scene.Host.Click(Dialogs + "LeaveModal/Frame/OkButton");
        Settle(scene);
        Assert.Equal(coin0 + 36000, data.Coin);
    }

    [Fact]
    public void Closing_without_taking_keeps_the_button_and_the_earnings()
    {
        using var scene = Returning(3600);
        // With neither a video nor a ticket there is no way to double, so that button is hidden.
        Ads(loaded: false);
        var data = MainSceneHost.Data;
        OpenWelcome(scene);
        Assert.False(scene.Host.Find(Dialogs + "LeaveModal/Frame/AdButton").activeSelf);
        Assert.Equal(0f, ((Pasture.Engine.UI.RectTransform)scene.Host.Find(Dialogs + "LeaveModal/Frame/OkButton").transform).anchoredPosition.X);
        var coin0 = data.Coin;
        scene.Host.Click("Canvas/SafeArea/CloseLayer/CloseButton");
        // Gives the HUD time to update; the button must remain because closing the dialog does not
        // use up the absence.
        scene.Host.Run(1.5f);
        Assert.False(IsOpen(scene, "LeaveModal"));
        Assert.Equal(coin0, data.Coin);
        Assert.True(scene.Hud._timeButton!.activeSelf);
        Assert.Equal(3600, data.CachedLeaveTime);
    }

    [Fact]
    public void Coming_back_from_the_background_offers_the_time_away()
    {
        using var scene = new MainSceneHost(d =>
        {
            for (var i = 0; i < 10; i++) d.AddFarmLv(0);
        });
        scene.Host.Run(3.5f);
        var data = MainSceneHost.Data;
        // A player who has not been away gets no button, so its later appearance is due to the
        // pause.
        Assert.False(scene.Hud._timeButton!.activeSelf);
        scene.Host.SetFocus(false);
        // The clock moves while the app is out of focus, so the 30 minutes count as absence and
        // not as play.
        SystemClock.Advance(TimeSpan.FromMinutes(30));
        scene.Host.SetFocus(true);
        scene.Host.Run(1.5f);
        Assert.Equal(1800, data.GetLeaveTime());
        Assert.True(scene.Hud._timeButton.activeSelf);
        scene.Host.Click(Info + "TimeButton");
        scene.Host.Step();
        // 1800 seconds at 10 coins a second are 18000, the same rate as after a restart.
        Assert.Equal(AppUtil.FormatNumberK(18000), TextOf(scene, "LeaveModal/Frame/CoinPlate/Text"));
    }
}
