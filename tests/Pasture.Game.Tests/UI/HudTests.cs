/*
 * Checks the HUD's moving parts: reward icons, the tap bonus gauge, the notification buttons and
 * the hide toggle. ShowCoin and ShowDiamond split an amount into icons, and the balance rises as
 * the icons land, unless a save credits the rest first. The tests reach into the HUD's fields and
 * step the scene frame by frame, so most expectations hold only after the given number of frames
 * or seconds.
 */
using System.Numerics;
using Pasture.Data;
using Pasture.Game.Tests.Data;
using Pasture.Engine.UI;
using Pasture.Game.Tests.World;
using Pasture.UI.Framework;

namespace Pasture.Game.Tests.UI;

public class HudTests
{
    /// <summary>
    /// From ten coins up, ten icons carry a tenth each, rounded down, and an eleventh carries any
    /// remainder: 25 gives ten of 2 and one of 5, while 30 divides evenly and needs only ten.
    /// Smaller amounts fly one per icon, as 3 diamonds do, and zero still gives one icon worth 0.
    /// </summary>
    public static TheoryData<int, bool, int[]> ShareCases => new()
    {
        { 1, false, [1] },
        { 10, false, [1, 1, 1, 1, 1, 1, 1, 1, 1, 1] },
        { 11, false, [1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1] },
        { 25, false, [2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 5] },
        { 30, false, [3, 3, 3, 3, 3, 3, 3, 3, 3, 3] },
        { 0, true, [0] },
        { 3, true, [1, 1, 1] },
    };

    [Theory]
    [MemberData(nameof(ShareCases))]
    public void A_grant_flies_as_at_most_eleven_icons_whose_shares_add_up(int amount, bool diamond, int[] expected)
    {
        var shares = UIManager.IconShares(amount, diamond).Select(s => (int)s).ToArray();
        Assert.Equal(expected, shares);
    }

    [Fact]
    public void Flying_coins_are_credited_as_each_icon_lands()
    {
        using var scene = new MainSceneHost();
        var data = MainSceneHost.Data;
        var start = data.Coin;
        scene.Hud.ShowCoin(25, new Vector3(360, 640, 0));
        // Launching the icons pays nothing yet.
        Assert.Equal(start, data.Coin);
        var icons = new HashSet<Pasture.Engine.Core.GameObject>();
        var seen = new List<BigInteger>();
        for (var frame = 0; frame < 90; frame++)
        {
            scene.Host.Step();
            // Icons leave the panel when they land, so they are gathered in a set over the frames;
            // looking once could miss some. The set keeps an icon seen in many frames as one
            // entry.
            foreach (var icon in scene.Hud._uiPanel!.EnumerateChildren()) icons.Add(icon.gameObject);
            if (seen.Count == 0 || seen[^1] != data.Coin) seen.Add(data.Coin);
        }
        Assert.Equal(11, icons.Count);
        Assert.Equal(start + 25, data.Coin);
        // More than two recorded values means that the balance changed at least twice, so it was
        // not paid in one go.
        Assert.True(seen.Count > 2, "the coins arrive piece by piece");
        Assert.Equal(0, scene.Hud._uiPanel!.childCount);
    }

    [Fact]
    public void A_save_while_rewards_fly_holds_them_and_the_icons_then_pay_nothing_more()
    {
        using var scene = new MainSceneHost();
        var data = MainSceneHost.Data;
        var (coins, diamonds) = (data.Coin, data.Diamond);
        scene.Hud.ShowCoin(25, new Vector3(360, 640, 0));
        scene.Hud.ShowDiamond(30, new Vector3(360, 640, 0));
        scene.Host.Step(3);
        Assert.True(data.Coin < coins + 25, "some coins are still in the air");

        // Losing focus writes the save, and rewards still in the air must be counted in it.
        scene.Host.SetFocus(false);

        var saved = PlayerSetup.DecodeSave(File.ReadAllBytes(DataBank.SaveFilePath(DataManager.SaveKey)));
        // Coins are stored as a quoted string and diamonds as a bare number. The closing quote
        // here and the comma below keep a longer number from matching by its first digits.
        Assert.Contains("\"_coinString\":\"" + (coins + 25) + "\"", saved);
        Assert.Contains("\"_diamond\":" + (diamonds + 30) + ",", saved);
        scene.Host.Step(90);
        // Exact equality after the flight shows that icons already credited by the save do not pay
        // a second time.
        Assert.Equal((coins + 25, diamonds + 30), (data.Coin, data.Diamond));
        Assert.Equal(0, scene.Hud._uiPanel!.childCount);
    }

    /// <summary>
    /// The rows fit 1 + sheep / 16, capped at 4, with the bar showing a quarter of the displayed
    /// factor. For 47 sheep, 3.9375 is displayed as 3.9 and the bar is 3.9 / 4 = 0.975, so the fill
    /// follows the one-decimal figure.
    /// </summary>
    [Theory]
    [InlineData(0, "x 1.0", 0.25f)]
    [InlineData(16, "x 2.0", 0.5f)]
    [InlineData(47, "x 3.9", 0.975f)]
    [InlineData(48, "x 4.0", 1f)]
    [InlineData(200, "x 4.0", 1f)]
    public void Tap_bonus_grows_with_the_running_sheep(int sheep, string text, float fill)
    {
        using var scene = new MainSceneHost();
        MainSceneHost.Data.SheepNum = sheep;
        scene.Hud.ShowTapBonus();
        Assert.Equal(text, scene.Hud._tapBonus!.text);
        Assert.Equal(fill, scene.Hud._tapBonusBar!.fillAmount, 4);
        Assert.Equal(sheep > 0, scene.Director._tapCamera!.activeSelf);
    }

    [Fact]
    public void Notification_buttons_pop_in_in_order_and_close_up_when_one_is_taken()
    {
        using var scene = new MainSceneHost();
        var hud = scene.Hud;
        // Present and login bonus become due in the same second; no ad is loaded so the movie bonus stays away.
        hud._randomBonusStartTime = 0;
        hud.ShowInfoButton();
        Assert.Equal([hud._presentButton!, hud._loginBonusButton!], hud._infoButtons);
        var present = (RectTransform)hud._presentButton!.transform;
        var login = (RectTransform)hud._loginBonusButton!.transform;
        Assert.False(hud._adButton!.activeSelf);

        scene.Host.Run(0.05f);
        Assert.True(present.anchoredPosition.Y > -1500f);
        // The second button has not left its starting point while the first is already moving,
        // which shows that they start one after the other.
        Assert.Equal(-1580f, login.anchoredPosition.Y, 1);

        scene.Host.Run(1.2f);
        Assert.Equal(new Vector2(50, -50), present.anchoredPosition);
        // The places are 80 apart, so the second button rests at -130 below the first at -50.
        Assert.Equal(new Vector2(50, -130), login.anchoredPosition);

        // Taking the present frees the first place, and the login button then moves up from -130
        // to -50.
        hud.ResetRandomBonus();
        Assert.False(present.gameObject.activeSelf);
        Assert.Equal([hud._loginBonusButton!], hud._infoButtons);
        scene.Host.Run(0.35f);
        Assert.Equal(new Vector2(50, -50), login.anchoredPosition);
        // The next random bonus is due 60 to 179 seconds from now, both ends included.
        Assert.InRange(hud._randomBonusStartTime - Pasture.Engine.Timing.SystemClock.UnixSeconds, 60, 179);
    }

    [Fact]
    public void Hide_toggle_switches_the_four_groups_together()
    {
        using var scene = new MainSceneHost();
        var hud = scene.Hud;
        hud.UiOnOff();
        Assert.False(hud.IsUION);
        Assert.All(new[] { hud._headerBg!, hud._info!, hud._rightButton!, hud._bottomButton! }, g => Assert.False(g.activeSelf));
        hud.UiOnOff();
        Assert.All(new[] { hud._headerBg!, hud._info!, hud._rightButton!, hud._bottomButton! }, g => Assert.True(g.activeSelf));
    }
}
