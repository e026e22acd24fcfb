/*
 * Covers the tap button, the sheep it sends out, the fever period and the reading of swipes and
 * flicks. Clicks go through the host to the real buttons, and the results are read from the saved
 * data, the HUD texts and which objects are active. Sheep are paid for only when they finish, so
 * those tests run frames, while fever tests mostly advance SystemClock and step once. Reward and
 * Classify are static calculations and are tested without a scene.
 */
using System.Numerics;
using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Engine.Timing;
using Pasture.Game.Tests.Data;
using Pasture.Game.Tests.World;
using Pasture.World.Tap;

namespace Pasture.Game.Tests.Play;

public class TapTests
{
    private const string TapPath = "Canvas/SafeArea/BottomButton/TapButton";
    private const string FeverPath = "Canvas/SafeArea/RightButton/FeverButton";

    /// <summary>The main scene after its intro, with the farm income stopped so only the sheep move the coins.</summary>
    private static MainSceneHost Scene(Action<DataManager>? setup = null)
    {
        // Farm 0 is set up first so that there is a coin rate to pay from, and the test's own
        // setup comes after it and can build on it.
        var scene = new MainSceneHost(d =>
        {
            d.WithFarm(0, 10, 1);
            setup?.Invoke(d);
        });
        scene.SkipIntro();
        scene.Director.enabled = false;
        return scene;
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 2)]
    [InlineData(true, true, 4)]
    public void A_tapped_sheep_runs_its_course_and_pays_the_rate_times_its_factors(bool coin2x, bool gold, int factor)
    {
        using var scene = Scene(d =>
        {
            if (coin2x) d.StartCoin2xTime();
        });
        var data = MainSceneHost.Data;
        var coins = data.Coin;
        scene.Host.Click(TapPath);
        var sheep = EngineObject.FindObjectOfType<TapSheep>()!;
        // The sheep is turned to gold after the tap but before it finishes, and the factor must
        // still count in its payment.
        if (gold) sheep.MakeGold();
        Assert.Equal(1, data.TotalTapNum);
        Assert.Equal(1, data.GetDailyMissionValue(1));
        Assert.Equal(1, data.SheepNum);
        // The tap and mission counts rise at once, but no coins come until the sheep has run its
        // course.
        Assert.Equal(coins, data.Coin);

        scene.Host.Run(8f);

        Assert.Null(EngineObject.FindObjectOfType<TapSheep>());
        Assert.Equal(0, data.SheepNum);
        // The two doublings multiply, so both together give 4 and not 3. No sheep is left by then,
        // so the tap multiplier stands at 1.0 and adds nothing.
        Assert.Equal(data.GetCoinPerSec() * factor, data.Coin - coins);
        Assert.Equal(Pasture.UI.Framework.AppUtil.FormatNumberK(data.Coin), scene.Hud._coinText!.text);
    }

    /// <summary>
    /// Steps 27, 33 and 56 ignore the tap completely, with no count, mission progress or sheep.
    /// Step 26 is the contrast that still counts.
    /// </summary>
    [Theory]
    [InlineData(27, false)]
    [InlineData(33, false)]
    [InlineData(56, false)]
    [InlineData(26, true)]
    public void Taps_at_the_tutorial_waiting_steps_do_nothing(int state, bool counts)
    {
        using var scene = Scene();
        var data = MainSceneHost.Data;
        data.SetTutorialState(state);
        scene.Host.Click(TapPath);
        Assert.Equal(counts ? 1 : 0, data.TotalTapNum);
        Assert.Equal(counts ? 1 : 0, data.GetDailyMissionValue(1));
        Assert.Equal(counts, EngineObject.FindObjectOfType<TapSheep>() is not null);
    }

    /// <summary>
    /// The rows fit 1 plus a sixteenth per sheep, kept to one decimal: 47 / 16 = 2.9375 gives 3.9,
    /// and 48 gives 4.0.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0, "x 1.0")]
    [InlineData(16, 2.0, "x 2.0")]
    [InlineData(47, 3.9, "x 3.9")]
    [InlineData(48, 4.0, "x 4.0")]
    public void The_multiplier_follows_the_running_sheep(int sheep, double bonus, string shown)
    {
        using var scene = Scene();
        var tap = scene.Host.Find(TapPath).GetComponent<TapButton>()!;
        // Sheep are spawned directly and no frame is run afterwards, so none can leave before the
        // count is checked.
        for (var i = 0; i < sheep; i++) tap.SpawnSheep(i % 7, i % 3);
        Assert.Equal(sheep, MainSceneHost.Data.SheepNum);
        Assert.Equal(bonus, MainSceneHost.Data.TapBonus, 6);
        Assert.Equal(shown, scene.Hud._tapBonus!.text);
        Assert.Equal(sheep > 0, scene.Director._tapCamera!.activeSelf);
    }

    [Fact]
    public void Sheep_pay_with_the_multiplier_left_after_they_leave()
    {
        Assert.Equal(new BigInteger(19), TapSheep.Reward(10, 1.9, false, false));
        Assert.Equal(new BigInteger(11), TapSheep.Reward(10, 1.1, false, false));
        // Both flags double the sum: 39 * 4.0 * 2 * 2 = 624.
        Assert.Equal(new BigInteger(624), TapSheep.Reward(39, 4.0, true, true));
    }

    /// <summary>
    /// The rows sit on both sides of each limit: the fever ends at 15 seconds and the button is
    /// ready at 15 + 3600 = 3615.
    /// </summary>
    [Theory]
    [InlineData(14, true, true, false)]
    [InlineData(15, false, false, false)]
    [InlineData(3614, false, false, false)]
    [InlineData(3615, false, false, true)]
    [InlineData(7200, false, false, true)]
    public void A_fever_counts_taps_for_fifteen_seconds_and_is_ready_again_an_hour_later(int elapsed, bool tapCounts, bool panelShown, bool ready)
    {
        using var scene = Scene();
        var data = MainSceneHost.Data;
        var okBg = scene.Host.Find(FeverPath + "/OkBg");
        Assert.True(okBg.activeSelf);
        scene.Host.Click(FeverPath);
        Assert.Equal(1, data.TotalFeverNum);
        Assert.Equal(1, data.GetDailyMissionValue(3));
        // The tap button moves under the fever panel while the fever runs, so it must be found at
        // the path with that parent.
        Assert.Equal("FeverPanel", scene.Host.Find(TapPath.Replace("BottomButton", "FeverPanel", StringComparison.Ordinal)).transform.parent!.name);

        SystemClock.Advance(TimeSpan.FromSeconds(elapsed));
        scene.Host.Step();
        // Looked up by type because its path depends on whether the fever has ended.
        var tapButton = EngineObject.FindObjectOfType<TapButton>()!;
        tapButton.OnClick();

        Assert.Equal(tapCounts ? 1 : 0, scene.Director.FeverTapNum);
        Assert.Equal(panelShown, scene.Host.Find("Canvas/SafeArea/FeverPanel").activeSelf);
        Assert.Equal(panelShown ? "FeverPanel" : "BottomButton", tapButton.transform.parent!.name);
        Assert.Equal(ready, okBg.activeSelf);
        Assert.Equal(!ready, scene.Host.Find(FeverPath + "/TimeBg").activeSelf);
        // A fever whose whole cool-down passed unseen has no result to show.
        Assert.Equal(!panelShown && !ready, scene.Host.Find("Canvas/SafeArea/Modal/FeverResultModal").activeSelf);
        if (!panelShown && !ready)
        {
            // The text counts down to 3615, so 15 seconds after the start it shows 3600 seconds,
            // and at 3614 it shows one.
            Assert.Equal(Pasture.UI.Framework.AppUtil.SecToMS(3615 - elapsed), scene.Host.Find(FeverPath + "/TimeBg/TimeText").GetComponent<Pasture.Engine.UI.Text>()!.text);
        }
    }

    [Fact]
    public void On_the_game_clock_a_fever_lasts_fifteen_seconds_of_frames()
    {
        using var scene = Scene();
        // Here the clock moves with the frames instead of being advanced by hand. The panel is
        // still up at 14.5 seconds and gone by 15.5.
        scene.Host.ClockFollowsFrames = true;
        scene.Host.Click(FeverPath);
        var panel = scene.Host.Find("Canvas/SafeArea/FeverPanel");
        scene.Host.Run(14.5f);
        Assert.True(panel.activeSelf);
        scene.Host.Run(1f);
        Assert.False(panel.activeSelf);
    }

    /// <summary>
    /// With a range of 30 on both axes, (5, 3) is a tap. Passing 30 on one axis is enough to leave
    /// the range, as (10, 31) does, and the longer axis and its sign then choose the direction.
    /// </summary>
    [Theory]
    [InlineData(5, 3, (int)FlickDirection.TAP)]
    [InlineData(31, 3, (int)FlickDirection.RIGHT)]
    [InlineData(-40, 30, (int)FlickDirection.LEFT)]
    [InlineData(10, 31, (int)FlickDirection.UP)]
    [InlineData(20, -35, (int)FlickDirection.DOWN)]
    public void Flicks_are_taps_inside_the_range_and_else_their_longer_axis(float dx, float dy, int expected)
    {
        Assert.Equal(expected, ScreenInput.Classify(new Vector2(dx, dy), new Vector2(30, 30), (int)FlickDirection.NONE));
    }

    [Fact]
    public void A_drag_on_the_screen_is_a_swipe_then_a_flick_and_both_clear_two_frames_later()
    {
        using var scene = Scene();
        var input = ScreenInput.Instance!;
        // The drag rises 200 pixels at a constant X, and a growing Y means up for both readings.
        scene.Host.Drag(new Vector2(100, 300), new Vector2(100, 500), frames: 10);
        Assert.Equal(FlickDirection.UP, input.GetNowFlick());
        Assert.Equal(SwipeDirection.UP, input.GetNowSwipe());
        scene.Host.Step(2);
        Assert.Equal(FlickDirection.NONE, input.GetNowFlick());
        Assert.Equal(SwipeDirection.NONE, input.GetNowSwipe());
        Assert.Equal(0f, input.GetSwipeRange());
    }
}
