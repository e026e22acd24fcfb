/*
 * Runs the main scene through its ongoing duties: paying farm income, saving and scheduling
 * notifications when focus is lost, and handling the back key. It also checks that the scene holds
 * the objects its data can ask for. MainSceneHost builds the scene, optionally with prepared
 * player data, a fixed time and a time zone, and the tests then drive it by running time or
 * sending input. Income passes through the director's _perSecCoinPool, which keeps fractions until
 * they make whole coins.
 */
using System.Numerics;
using Pasture.Data;
using Pasture.Engine.Platform;
using Pasture.Game.Tests.Data;
using Pasture.UI.Framework;

namespace Pasture.Game.Tests.World;

public class GameLoopTests
{
    /// <summary>
    /// In these rows a farm pays its level in coins per second: level 10 gives 100 in ten seconds,
    /// or 200 with the doubling time running.
    /// </summary>
    [Theory]
    [InlineData(10, false, 100)]
    [InlineData(10, true, 200)]
    [InlineData(3, false, 30)]
    public void Farm_income_reaches_the_counter_at_the_shown_rate(int farmLevel, bool coin2x, int expectedIn10s)
    {
        using var scene = new MainSceneHost(d =>
        {
            d.WithFarm(0, farmLevel, 1);
            if (coin2x) d.StartCoin2xTime();
        });
        var before = MainSceneHost.Data.Coin;
        // The pool may already hold a fraction when the measurement starts, so its change is
        // counted together with the coins paid.
        var poolBefore = scene.Director._perSecCoinPool;
        scene.Host.Run(10f);
        var paid = (double)(MainSceneHost.Data.Coin - before);
        // Whole coins are paid, the fraction waits in the pool.
        Assert.InRange(paid + scene.Director._perSecCoinPool - poolBefore, expectedIn10s - 0.01, expectedIn10s + 0.01);
        Assert.InRange(scene.Director._perSecCoinPool, 0f, 1f);
        Assert.Equal(AppUtil.FormatNumberK(MainSceneHost.Data.Coin), scene.Hud._coinText!.text);
    }

    /// <summary>
    /// The pool must exceed one before it pays, so exactly 1.0 stays where it is, while 2.5 pays 2
    /// and keeps 0.5. One payment is limited to int.MaxValue: from three billion, about 852.5
    /// million remain in the pool.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0, 0.9f)]
    [InlineData(1.0f, 0, 1.0f)]
    [InlineData(2.5f, 2, 0.5f)]
    [InlineData(3e9f, int.MaxValue, 3e9f - int.MaxValue)]
    public void The_pool_pays_only_whole_coins_above_one(float pool, long expectedPaid, float expectedPool)
    {
        using var scene = new MainSceneHost();
        var before = MainSceneHost.Data.Coin;
        scene.Director._perSecCoinPool = pool;
        // An elapsed time of zero adds no income, so only the pool set above is paid out.
        scene.Director.PayPerSecCoin(0f);
        Assert.Equal(new BigInteger(expectedPaid), MainSceneHost.Data.Coin - before);
        Assert.Equal(expectedPool, scene.Director._perSecCoinPool, 3);
    }

    /// <summary>
    /// The expected times follow the scheduling order: two hours after leaving, the next two
    /// evenings at 21:00, the next two lunches at 12:30, and four days after leaving at the same
    /// hour.
    /// </summary>
    public static TheoryData<int, string[]> FocusLossCases => new()
    {
        // Local 20:00: the evening reminder is tonight, lunch is tomorrow.
        { 20, ["2026-03-14 22:00", "2026-03-14 21:00", "2026-03-15 21:00", "2026-03-15 12:30", "2026-03-16 12:30", "2026-03-18 20:00"] },
        // Local 22:00: tonight's 21:00 has passed.
        { 22, ["2026-03-15 00:00", "2026-03-15 21:00", "2026-03-16 21:00", "2026-03-15 12:30", "2026-03-16 12:30", "2026-03-18 22:00"] },
    };

    [Theory]
    [MemberData(nameof(FocusLossCases))]
    public void Focus_loss_saves_and_schedules_six_notifications_in_local_time(int localHour, string[] expectedLocal)
    {
        // A zone made here with a fixed offset keeps the result independent of the machine's own
        // time zone and of daylight saving.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test+09", TimeSpan.FromHours(9), "Test+09", "Test+09");
        var now = new DateTimeOffset(2026, 3, 14, localHour, 0, 0, TimeSpan.FromHours(9));
        using var scene = new MainSceneHost(d => d.WithFarm(0, 5, 1), now, zone);
        var saveFile = DataBank.SaveFilePath("data");
        // Shows that the file checked below comes from the focus loss and not from starting the
        // scene.
        Assert.False(File.Exists(saveFile));

        scene.Host.SetFocus(false);

        Assert.True(File.Exists(saveFile));
        // The quit time is stored in Unix seconds, so it does not depend on the zone.
        Assert.Contains("\"_appQuitTime\":" + now.ToUnixTimeSeconds(), PlayerSetup.DecodeSave(File.ReadAllBytes(saveFile)));
        var scheduled = scene.Host.Fakes.Notifications.Scheduled;
        Assert.Equal(expectedLocal, scheduled.Select(n => TimeZoneInfo.ConvertTime(n.Notification.FireTime, zone).ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture)));
        Assert.All(scheduled, n => Assert.Equal("1", n.ChannelId));
        // The two evening reminders share one text and so do the two lunch ones, which makes six
        // notifications out of four texts.
        Assert.Equal(["notification_0", "notification_1", "notification_1", "notification_2", "notification_2", "notification_3"],
            scheduled.Select(n => KeyOf(scene, n.Notification.Text)));

        scene.Host.SetFocus(true);
        // Coming back withdraws what was scheduled, so a player who has returned gets no reminder
        // meant for an absence.
        Assert.Empty(scene.Host.Fakes.Notifications.Pending);
    }

    /// <summary>
    /// Turns a shown text back into its key. Single throws when no key or more than one matches, so
    /// the four texts must differ.
    /// </summary>
    private static string KeyOf(MainSceneHost scene, string text) =>
        new[] { "notification_0", "notification_1", "notification_2", "notification_3" }.Single(k => scene.Director.GetString(k) == text);

    [Fact]
    public void Back_key_does_nothing_during_the_tutorial()
    {
        using var scene = new MainSceneHost(d => d.SetTutorialState(40));
        scene.Host.KeyDown(KeyCode.Escape);
        Assert.False(scene.Host.Find("Canvas/SafeArea/Modal/AppCloseModal").activeSelf);
    }

    [Fact]
    public void Back_key_closes_open_dialogs_then_offers_to_close_the_app()
    {
        using var scene = new MainSceneHost();
        var appClose = scene.Host.Find("Canvas/SafeArea/Modal/AppCloseModal");
        var warning = scene.Host.Find("Canvas/SafeArea/Modal/DeviceTimeWarningModal");

        scene.Host.KeyDown(KeyCode.Escape);
        Assert.True(appClose.activeSelf);
        // Opened over the app-close dialog, the warning becomes the top one, so the next Escape
        // must close it alone.
        scene.Director._deviceTimeWarningModal!.Open(Pasture.World.DeviceTimeChecker.Result.NG);
        scene.Host.Step();

        scene.Host.KeyDown(KeyCode.Escape);
        scene.Host.Run(0.2f);
        Assert.True(appClose.activeSelf);
        Assert.False(warning.activeSelf);

        scene.Host.KeyDown(KeyCode.Escape);
        scene.Host.Run(0.2f);
        Assert.False(appClose.activeSelf);

        // With no dialog left open, the key offers to close the app again instead of doing
        // nothing.
        scene.Host.KeyDown(KeyCode.Escape);
        Assert.True(appClose.activeSelf);
        scene.Host.Click("Canvas/SafeArea/Modal/AppCloseModal/Frame/OkButton");
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void A_farm_with_grade_30_shows_both_grade_backgrounds()
    {
        using var scene = new MainSceneHost(d => d.WithFarm(2, 1, 30));
        // The farm set up with index 2 has its background at index 3, whose children carry the
        // prefix 03.
        var farm = scene.Director._backGrounds[3];
        Assert.True(farm.activeSelf);
        Assert.All(new[] { "03_level00", "03_level01", "03_level02" }, n => Assert.True(farm.transform.Find(n)!.gameObject.activeSelf, n));
        Assert.False(scene.Director._backGrounds[1].activeSelf);
    }

    [Fact]
    public void The_scene_has_a_start_point_for_every_animal_the_highest_limit_allows()
    {
        using var scene = new MainSceneHost();
        // One entry is left out of the count; the others must cover the configured maximum plus 50
        // more.
        Assert.True(scene.Director._startPositions.Count - 1 >= Config.FREE_ANIMAL_DEPLOY_MAX_NUM + 20 + 30);
        Assert.Equal(7, scene.Director._backGrounds.Count);
        Assert.Equal(7, scene.Director._farmVCamera.Count);
        Assert.Equal(60, scene.Director._farmPos.Count);
        // Building the scene must not have logged an error either.
        Assert.Empty(scene.Host.Errors);
    }
}
