/*
 * Checks the login bonus, a card of five stamps of which one can be collected per UTC day. The
 * tests move the system clock between collections, open the dialog by name, press one of its two
 * buttons and compare the balances, the stamps and the HUD. Ready prepares each scene before the
 * first dialog is opened. The last test runs two scenes on one data directory to show that a
 * collected day survives a restart.
 */
using Pasture.Engine.Timing;
using Pasture.Game.Tests.World;
using Pasture.UI.Framework;
using Pasture.UI.LoginBonus;
using static Pasture.Game.Tests.Screens.RewardScreens;

namespace Pasture.Game.Tests.Screens;

public class LoginBonusTests
{
    /// <summary>
    /// Opens the dialog directly, without the HUD button, so it also works when the bonus is not
    /// due. The single step lets the dialog appear before the check.
    /// </summary>
    private static void Open(MainSceneHost scene)
    {
        DialogOpener.OpenByName("LoginBonusModal");
        scene.Host.Step();
        Assert.True(IsOpen(scene, "LoginBonusModal"));
    }

    /// <summary>Collects the bonus shown and waits for the card to close; returns (diamonds, tickets) gained.</summary>
    private static (int Diamonds, int Tickets) Collect(MainSceneHost scene, bool withAd = false)
    {
        var data = MainSceneHost.Data;
        // Balances are noted before the dialog opens, so the returned differences cover the whole
        // visit.
        var (d0, t0) = (data.Diamond, data.SkipTicket);
        Open(scene);
        scene.Host.Click(Dialogs + "LoginBonusModal/Frame/" + (withAd ? "AdButton" : "ReceiveButton"));
        scene.Host.Run(2f);
        Assert.False(IsOpen(scene, "LoginBonusModal"));
        return (data.Diamond - d0, data.SkipTicket - t0);
    }

    [Fact]
    public void Six_due_days_pay_the_five_stamps_and_then_start_a_new_card()
    {
        using var scene = new MainSceneHost();
        Ready(scene);
        var data = MainSceneHost.Data;
        var paid = new List<(int, int)>();
        // Each round collects, checks that a second bonus is refused on the same day, and then
        // moves on one day.
        for (var day = 0; day < 6; day++)
        {
            Assert.True(data.CanReceiveLoginBonus());
            paid.Add(Collect(scene));
            Assert.False(data.CanReceiveLoginBonus());
            SystemClock.Advance(TimeSpan.FromDays(1));
        }
        // The sixth payment equals the first because the card has five stamps and starts over.
        Assert.Equal([(30, 0), (0, 1), (50, 0), (50, 0), (200, 0), (30, 0)], paid);
        Assert.Equal(6, data.TotalLoginBonusNum);
        // Six bonuses are one full card plus one, so a single stamp is set.
        Open(scene);
        var stamps = Dialog<LoginBonusModal>(scene, "LoginBonusModal")._stamps;
        Assert.Equal([true, false, false, false, false], stamps.Select(s => s.gameObject.activeSelf));
    }

    [Fact]
    public void Missed_days_continue_the_card_and_the_stamps_show_the_days_collected()
    {
        using var scene = new MainSceneHost();
        Ready(scene);
        Collect(scene);
        SystemClock.Advance(TimeSpan.FromDays(1));
        Collect(scene);
        // Four days pass without a collection, yet the card neither restarts nor skips: the third
        // stamp is due next.
        SystemClock.Advance(TimeSpan.FromDays(4));
        Open(scene);
        var modal = Dialog<LoginBonusModal>(scene, "LoginBonusModal");
        Assert.Equal([true, true, false, false, false], modal._stamps.Select(s => s.gameObject.activeSelf));
        Assert.Equal("x 50", TextOf(scene, "LoginBonusModal/Frame/Headline/NumText"));
        Assert.Equal("icon_diamond", modal._headlineImage!.sprite!.name);
        scene.Host.Click(Dialogs + "LoginBonusModal/Frame/ReceiveButton");
        scene.Host.Run(2f);
        // The first day paid 30 and the third 50; the second gave a ticket, which adds no
        // diamonds.
        Assert.Equal(30 + 50, MainSceneHost.Data.Diamond);
        // Mission 4 stands at 1 although this is the third bonus collected in the test.
        Assert.Equal(1, MainSceneHost.Data.GetDailyMissionValue(4));
    }

    [Fact]
    public void The_ticket_day_with_a_video_gives_two_tickets_and_flies_nothing()
    {
        // The first bonus is taken a day earlier during setup, so that after the clock is set to
        // noon the second stamp, the ticket, is due.
        using var scene = new MainSceneHost(d => d.ReceiveLoginBonus(), now: MainSceneHost.Noon.AddDays(-1));
        SystemClock.Freeze(MainSceneHost.Noon);
        Ready(scene);
        var ads = Ads();
        Open(scene);
        Assert.Equal("icon_ticket", Dialog<LoginBonusModal>(scene, "LoginBonusModal")._headlineImage!.sprite!.name);
        scene.Host.Click(Dialogs + "LoginBonusModal/Frame/AdButton");
        scene.Host.Step();
        Assert.Equal(1, ads.Shown);
        // After the video the headline shows the doubled amount, 1 x 2 tickets.
        Assert.Equal("x 2", TextOf(scene, "LoginBonusModal/Frame/Headline/NumText"));
        Assert.Equal(2, MainSceneHost.Data.SkipTicket);
        // An empty UI panel means that no reward icons were spawned to fly to the HUD.
        Assert.Equal(0, scene.Hud._uiPanel!.childCount);
        Assert.False(scene.Hud._loginBonusButton!.activeSelf);
    }

    [Fact]
    public void A_collected_day_stays_collected_across_a_restart_until_utc_midnight()
    {
        // Both scenes use this directory, so the second reads what the first saved. The random
        // name keeps parallel or earlier runs apart.
        var dir = Path.Combine(Path.GetTempPath(), "pasture-login-" + Guid.NewGuid().ToString("N"));
        // 23:30 in Tokyo is 14:30 UTC: the local day turns at 15:00 UTC, the bonus day at 00:00 UTC.
        var tokyo = TimeZoneInfo.CreateCustomTimeZone("UTC+9", TimeSpan.FromHours(9), "UTC+9", "UTC+9");
        var evening = new DateTimeOffset(2026, 3, 14, 14, 30, 0, TimeSpan.Zero);
        try
        {
            using (var scene = new MainSceneHost(now: evening, zone: tokyo, dataDir: dir))
            {
                Ready(scene);
                Collect(scene);
                scene.Director.enabled = true;
                // Losing focus plays the part of the player leaving the app, before the scene is
                // disposed and the next one loads the data.
                scene.Host.SetFocus(false);
            }
            // One hour later it is 15:30 UTC, or 00:30 in Tokyo: the local date has changed but
            // the UTC day has not, so no bonus is due.
            using (var scene = new MainSceneHost(now: evening.AddHours(1), zone: tokyo, dataDir: dir))
            {
                Ready(scene);
                var data = MainSceneHost.Data;
                Assert.Equal(30, data.Diamond);
                Assert.False(data.CanReceiveLoginBonus());
                Open(scene);
                // The dialog can still be opened, but pressing its button must neither pay nor
                // count a second time.
                scene.Host.Click(Dialogs + "LoginBonusModal/Frame/ReceiveButton");
                scene.Host.Run(2f);
                Assert.Equal(30, data.Diamond);
                Assert.Equal(1, data.TotalLoginBonusNum);

                // The clock stands exactly on UTC midnight, which already belongs to the new day.
                SystemClock.Freeze(new DateTimeOffset(2026, 3, 15, 0, 0, 0, TimeSpan.Zero));
                Assert.True(data.CanReceiveLoginBonus());
            }
        }
        finally
        {
            // Runs after both scenes have been disposed, and also when an assertion fails.
            Directory.Delete(dir, recursive: true);
        }
    }
}
