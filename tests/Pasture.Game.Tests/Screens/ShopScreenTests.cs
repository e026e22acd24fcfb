/*
 * Plays through the shop: sizes and prices of packs, buying, refusing, cancelling, and the offers
 * paid for by watching an ad. Shop opens the dialog on a scene with a known income and a chosen
 * number of diamonds, and Choose presses an offer and waits for the confirmation, whose AdButton
 * completes the deal. Opening, reading and settling the dialogs comes from RewardScreens, where
 * Ads also installs the fake video provider in a static property. Host.Run moves scene time, while
 * the cool-down is moved separately through SystemClock.
 */
using Pasture.Engine.Core;
using Pasture.Engine.Timing;
using Pasture.Engine.UI;
using Pasture.Game.Tests.World;
using Pasture.UI.Framework;
using Pasture.UI.Loading;
using Pasture.UI.Shop;
using static Pasture.Game.Tests.Screens.RewardScreens;

namespace Pasture.Game.Tests.Screens;

public class ShopScreenTests
{
    private const string Coins = "ShopModal/Frame/DiamondScrollView/Viewport/Content/CoinRow/";
    private const string Energy = "ShopModal/Frame/DiamondScrollView/Viewport/Content/EnergyRow/";
    /// <summary>
    /// Free diamonds sit in the IAP scroll view, while the coin and energy packs sit in the diamond
    /// one. A test has to switch tabs before it can press this button.
    /// </summary>
    private const string FreeDiamonds = "ShopModal/Frame/IapScrollView/Viewport/Content/DiamondRow/LeftButton";

    /// <summary>One farm at level 10 earns 10 coins a second; no animals, so an energy value of 1.</summary>
    private static MainSceneHost Shop(int diamonds)
    {
        var scene = new MainSceneHost(d =>
        {
            // Ten single level-ups of farm 0 give the rate from which the expected pack sizes in
            // these tests are worked out.
            for (var i = 0; i < 10; i++) d.AddFarmLv(0);
            d.Diamond = diamonds;
        });
        // The intro has to be over and the income held before the shop opens; otherwise the coin
        // totals compared later would drift.
        Ready(scene);
        scene.Host.Click("Canvas/SafeArea/RightButton/ShopButton");
        scene.Host.Step();
        Assert.True(IsOpen(scene, "ShopModal"));
        return scene;
    }

    /// <summary>Presses an offer and waits out the gap before its confirmation.</summary>
    private static void Choose(MainSceneHost scene, string offer)
    {
        // Nothing is asserted about the outcome, so the helper also serves presses that must be
        // refused.
        scene.Host.Click(Dialogs + offer);
        scene.Host.Run(0.7f);
    }

    [Fact]
    public void Packs_are_priced_in_diamonds_and_sized_from_the_current_rate()
    {
        using var scene = Shop(0);
        // Six hours at 10 coins a second: 21,600 x 10 = 216,000. The centre pack is twice that,
        // and the free one is worth 900 seconds, 9,000 coins.
        Assert.Equal("216.00K", TextOf(scene, Coins + "RightButton/NumText"));
        Assert.Equal("100", TextOf(scene, Coins + "RightButton/Price/Text"));
        Assert.Equal("432.00K", TextOf(scene, Coins + "CenterButton/NumText"));
        Assert.Equal("300", TextOf(scene, Coins + "CenterButton/Price/Text"));
        Assert.Equal("9.00K", TextOf(scene, Coins + "LeftButton/NumText"));
        Assert.Equal(scene.Director.GetString("free"), TextOf(scene, Coins + "LeftButton/Price/Text"));
        // Each energy amount here is a hundredth of the coin amount in the same slot: 90 to 9,000,
        // 4,320 to 432,000 and 2,160 to 216,000.
        Assert.Equal("90", TextOf(scene, Energy + "LeftButton/NumText"));
        Assert.Equal("4.32K", TextOf(scene, Energy + "CenterButton/NumText"));
        Assert.Equal("2.16K", TextOf(scene, Energy + "RightButton/NumText"));
        Assert.Equal(RewardInk.Energy, scene.Host.Find(Dialogs + Energy + "RightButton/NumText").GetComponent<Text>()!.color);

        // The amounts follow the income while the tab is open.
        MainSceneHost.Data.AddFarmLv(0);
        scene.Host.Step();
        // The eleventh level makes it 11 coins a second, and 21,600 x 11 = 237,600.
        Assert.Equal("237.60K", TextOf(scene, Coins + "RightButton/NumText"));
    }

    [Fact]
    public void A_pack_bought_with_exactly_its_price_leaves_no_diamonds_and_does_not_reopen_the_shop()
    {
        // The balance equals the price, so the check for enough diamonds has to accept equality.
        using var scene = Shop(100);
        var data = MainSceneHost.Data;
        var coin0 = data.Coin;
        Choose(scene, Coins + "RightButton");
        Assert.False(IsOpen(scene, "ShopModal"));
        Assert.True(IsOpen(scene, "ShopConfirmModal"));
        Assert.Equal(scene.Director.GetString("shop_6h_coin"), TextOf(scene, "ShopConfirmModal/Frame/DetailText"));
        // The confirmation uses the same AdButton for diamond purchases and then shows the price
        // on it.
        Assert.Equal("100", TextOf(scene, "ShopConfirmModal/Frame/AdButton/Text"));
        Assert.Equal("216.00K", TextOf(scene, "ShopConfirmModal/Frame/Price/PriceText"));
        Assert.False(scene.Host.Find(Dialogs + "ShopConfirmModal/Frame/Ticket").activeSelf);

        scene.Host.Click(Dialogs + "ShopConfirmModal/Frame/AdButton");
        // The reward icons must land before the totals are compared.
        Settle(scene);
        Assert.Equal(0, data.Diamond);
        Assert.Equal(coin0 + 216000, data.Coin);
        Assert.False(IsOpen(scene, "ShopConfirmModal"));
        Assert.False(IsOpen(scene, "ShopModal"));
    }

    [Fact]
    public void A_pack_the_diamonds_do_not_cover_flashes_its_price_and_takes_nothing()
    {
        using var scene = Shop(499);
        scene.Host.Click(Dialogs + Energy + "CenterButton");
        scene.Host.Step();
        // The red is read one frame after the click because it is only a flash. The run that
        // follows is as long as the wait in Choose, so a confirmation would have had time to
        // appear.
        Assert.Equal(new Color(1, 0, 0, 1), scene.Host.Find(Dialogs + Energy + "CenterButton/Price/Text").GetComponent<Text>()!.color);
        scene.Host.Run(0.7f);
        Assert.True(IsOpen(scene, "ShopModal"));
        Assert.False(IsOpen(scene, "ShopConfirmModal"));
        Assert.Equal(499, MainSceneHost.Data.Diamond);
        Assert.Equal(0, MainSceneHost.Data.Energy);
    }

    [Fact]
    public void A_store_pack_slot_only_shows_the_busy_overlay_and_sells_nothing()
    {
        using var scene = Shop(1000);
        // The slot is pressed through OnClicked with its index and not by a click on a button. The
        // 1000 diamonds rule out a short balance as the reason that nothing is sold.
        Dialog<ShopModal>(scene, "ShopModal").OnClicked(3);
        scene.Host.Run(0.7f);
        Assert.True(LoadingModal.Instance!.IsShown);
        Assert.True(IsOpen(scene, "ShopModal"));
        Assert.False(IsOpen(scene, "ShopConfirmModal"));
        Assert.Equal(1000, MainSceneHost.Data.Diamond);
    }

    [Fact]
    public void Saying_no_goes_back_to_the_shop_and_spends_nothing()
    {
        using var scene = Shop(300);
        Choose(scene, Coins + "CenterButton");
        scene.Host.Click(Dialogs + "ShopConfirmModal/Frame/NoButton");
        scene.Host.Run(0.3f);
        Assert.False(IsOpen(scene, "ShopConfirmModal"));
        Assert.True(IsOpen(scene, "ShopModal"));
        Assert.Equal(300, MainSceneHost.Data.Diamond);
        // The shop has to come back on the tab the offer was chosen from.
        Assert.True(scene.Host.Find(Dialogs + "ShopModal/Frame/DiamondScrollView").activeSelf);
    }

    [Fact]
    public void Free_diamonds_cool_down_for_fifteen_minutes_with_a_countdown()
    {
        using var scene = Shop(0);
        var ads = Ads();
        var data = MainSceneHost.Data;
        scene.Host.Click(Dialogs + "ShopModal/Frame/DiamondTab");
        scene.Host.Step();
        Choose(scene, FreeDiamonds);
        Assert.Equal(scene.Director.GetString("ad_confirm_text_d"), TextOf(scene, "ShopConfirmModal/Frame/DetailText"));
        scene.Host.Click(Dialogs + "ShopConfirmModal/Frame/AdButton");
        Settle(scene);
        Assert.Equal(1, ads.Shown);
        Assert.Equal(20, data.Diamond);
        Assert.False(IsOpen(scene, "ShopModal"));

        Dialog<ShopModal>(scene, "ShopModal").OpenIAP();
        scene.Host.Step();
        // The full time still shows although Settle ran two seconds of scene time, because the
        // countdown follows SystemClock.
        Assert.Equal("15:00", TextOf(scene, FreeDiamonds + "/Price/Text"));
        SystemClock.Advance(TimeSpan.FromSeconds(61));
        scene.Host.Step();
        // 900 - 61 = 839 seconds, which is 13 minutes and 59 seconds.
        Assert.Equal("13:59", TextOf(scene, FreeDiamonds + "/Price/Text"));
        // A press during the cool-down opens no confirmation, so the count of shown ads stays at
        // 1.
        Choose(scene, FreeDiamonds);
        Assert.False(IsOpen(scene, "ShopConfirmModal"));
        Assert.Equal(1, ads.Shown);

        // Brings the total to exactly 900 seconds, the first moment at which the offer must be
        // free again.
        SystemClock.Advance(TimeSpan.FromSeconds(900 - 61));
        scene.Host.Step();
        Assert.Equal(scene.Director.GetString("free"), TextOf(scene, FreeDiamonds + "/Price/Text"));
    }

    [Fact]
    public void A_video_not_watched_to_the_end_grants_nothing_and_starts_no_cool_down()
    {
        using var scene = Shop(0);
        // The fake still counts the showing but calls onFailed in place of onRewarded.
        var ads = Ads(watched: false);
        var data = MainSceneHost.Data;
        var coin0 = data.Coin;
        Choose(scene, Coins + "LeftButton");
        scene.Host.Click(Dialogs + "ShopConfirmModal/Frame/AdButton");
        Settle(scene);
        Assert.Equal(1, ads.Shown);
        Assert.Equal(coin0, data.Coin);
        Assert.True(data.IsReadyCoinAd());

        // The provider in use is this same object, so changing the property affects the next press
        // without installing another one.
        ads.Loaded = false;
        scene.Host.Click("Canvas/SafeArea/CloseLayer/CloseButton");
        scene.Host.Run(0.3f);
        Dialog<ShopModal>(scene, "ShopModal").OpenDiamond();
        scene.Host.Step();
        Choose(scene, Coins + "LeftButton");
        Assert.False(IsOpen(scene, "ShopConfirmModal"));
        // The list must hold this one message only, so the video broken off earlier must not have
        // raised a toast.
        Assert.Equal([scene.Director.GetString("movie_wait")], scene.Host.Fakes.Messages.Toasts);
    }
}
