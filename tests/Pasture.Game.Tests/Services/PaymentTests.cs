using Game.Managers;
using Pasture.Content;
using Pasture.Engine.Core;
using Pasture.Engine.Device;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.UI;
using Pasture.Services.Native;
using Pasture.Services.Native.StandIns;
using Pasture.Services.Payment;

namespace Pasture.Game.Tests.Services;

/// <summary>
/// xUnit creates a new instance for each test case, so every case has its own host and the first
/// order is PST000001 again.
/// </summary>
public sealed class PaymentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _results = [];
    private readonly PaymentBridgeStandIn _store;

    /// <summary>
    /// Scene path of the confirm sheet; the tests take a null from TryFind on it as proof that no
    /// sheet is open.
    /// </summary>
    private const string Sheet = DeviceScreen.CanvasName + "/" + StoreConfirmDialog.ObjectName;

    public PaymentTests()
    {
        ContentLibrary.LoadAll();
        NativeStandIns.Register();
        _store = (PaymentBridgeStandIn)JavaBridge.StandInFor(NativeClassNames.PaymentBridge)!;
        // No other product gets a store price, so item2 serves as the unpriced case.
        _store.Prices[GameProducts.item1] = ("6", "CNY");
        BrackwellSystem.InitAllSystem();
        GameIAPManager.Init();
        _host.Step(2);
    }

    public void Dispose() => _host.Dispose();

    private static BrackwellPaymentAndroidMgr Channel => BrackwellPaymentAndroidMgr.GetInstance();

    /// <summary>
    /// Adds one entry per callback, so comparing the whole list also catches a callback that fires
    /// twice or a success that comes with a failure.
    /// </summary>
    private void Buy(string id) => GameIAPManager.BuyItem(id, ok => _results.Add("ok " + ok), fail => _results.Add("fail " + fail));

    private string SheetText(string child) => _host.Find(Sheet + "/Frame/" + child).GetComponent<Text>()!.text;

    [Fact]
    public void The_price_table_refreshes_when_the_catalogue_is_set_up()
    {
        // Item1 shows the store's 6 CNY with the sign for that currency; the next product has no
        // store price and keeps its built-in label.
        Assert.Equal("￥6 CNY", GameIAPManager.GetPriceLabelByIndex(0));
        Assert.Equal("$2.99 $", GameIAPManager.GetPriceLabelByIndex(1));
    }

    [Fact]
    public void A_store_purchase_confirms_in_the_store_sheet_then_pays_the_caller_and_records_the_order()
    {
        // The capitals are deliberate: the sheet and the order record use the catalogue's
        // spelling, while the success callback returns the id as the caller wrote it.
        Buy("COM.VELMORA.PINLARK.ITEM1");
        _host.Run(0.5f);
        Assert.True(BrackwellPaymentMgr.Instance.m_modelWait!.activeInHierarchy);
        Assert.Equal((GameProducts.item1, "6 CNY"), (SheetText("Product"), SheetText("Price")));
        // An open sheet is no outcome yet; neither callback may run before a button is pressed.
        Assert.Empty(_results);
        _host.Click(Sheet + "/Frame/BuyButton");
        _host.Step(2);
        Assert.Null(_host.TryFind(Sheet));
        Assert.Equal(["ok COM.VELMORA.PINLARK.ITEM1"], _results);
        Assert.False(BrackwellPaymentMgr.Instance.m_modelWait.activeSelf);
        var raw = Channel.FindRawPurchaseDetailInfoByCpOrderNo("PST000001")!;
        Assert.Equal((GameProducts.item1, "PST000001", "6", "CNY"), (raw.ProductId, raw.CpOrderNumber, raw.ChannelRawPrice, raw.ChannelRawCurrency));
        var journal = File.ReadAllLines(AnalyticsJournal.FilePath);
        // The journal holds the total in hundredths, so a price of 6 is written as 600.
        Assert.Contains(journal, l => l.Contains("\"state\":\"placed\"", StringComparison.Ordinal) && l.Contains("\"total\":600", StringComparison.Ordinal));
        Assert.Contains(journal, l => l.Contains("\"state\":\"paid\"", StringComparison.Ordinal) && l.Contains("\"paymentType\":\"alipay\"", StringComparison.Ordinal));
        Assert.Contains(journal, l => l.Contains("\"label\":\"com.velmora.pinlark.item1\"", StringComparison.Ordinal) && l.Contains("0~10", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first case cancels with the sheet's own button although the store would have paid; the
    /// other two press Buy and the store declines. Both ways of cancelling give 6001, a refusal
    /// gives 4000.
    /// </summary>
    [Theory]
    [InlineData(StoreOutcome.Pay, "CancelButton", "6001")]
    [InlineData(StoreOutcome.Cancel, "BuyButton", "6001")]
    [InlineData(StoreOutcome.Fail, "BuyButton", "4000")]
    public void A_cancelled_or_refused_payment_reaches_the_fail_callback_with_the_reply(StoreOutcome outcome, string button, string code)
    {
        PaymentBridgeStandIn.Outcome = outcome;
        Buy(GameProducts.item2);
        _host.Run(0.5f);
        Assert.Equal("", SheetText("Price"));
        _host.Click(Sheet + "/Frame/" + button);
        _host.Step(2);
        // The fail callback receives the raw reply: product, code and order number, joined by
        // commas.
        Assert.Equal([$"fail {GameProducts.item2},{code},PST000001"], _results);
        Assert.Null(_host.TryFind(Sheet));
        // A paid order's record carries its product id; a failed order must not leave one behind.
        Assert.Equal("", Channel.FindRawPurchaseDetailInfoByCpOrderNo("PST000001")!.ProductId);
    }

    [Fact]
    public void A_second_purchase_while_one_runs_fails_at_once_and_leaves_the_first_alone()
    {
        Buy(GameProducts.item1);
        _host.Run(0.5f);
        Buy(GameProducts.item2);
        _host.Run(0.5f);
        // The second request is refused while the first still waits, so its failure is the first
        // entry in the list.
        Assert.Equal(["fail " + BrackwellPaymentAndroidMgr.PurchaseRunning], _results);
        // One child on the device canvas means that the refused request opened no sheet of its
        // own.
        Assert.Single(_host.Find(DeviceScreen.CanvasName).transform.EnumerateChildren());
        // Refusing the second purchase must not hide the waiting panel, which still belongs to the
        // first.
        Assert.True(BrackwellPaymentMgr.Instance.m_modelWait!.activeSelf);
        _host.Click(Sheet + "/Frame/BuyButton");
        _host.Step(2);
        Assert.Equal(["fail " + BrackwellPaymentAndroidMgr.PurchaseRunning, "ok " + GameProducts.item1], _results);
    }

    /// <summary>
    /// Replies are matched by order number. PST000099 is not the order on the sheet, so its product
    /// goes to RecoveredPurchase and the sheet stays open for PST000001.
    /// </summary>
    [Fact]
    public void A_stale_success_for_an_earlier_order_is_delivered_to_the_recovery_receiver_not_to_the_open_sheet()
    {
        var recovered = new List<string>();
        BrackwellPaymentAndroidMgr.RecoveredPurchase += recovered.Add;
        Buy(GameProducts.item2);
        _host.Run(0.5f);

        JavaBridge.SendMessage(BrackwellPaymentAndroidMgr.ObjectName, "OnProcessPurchaseCallback", $"{GameProducts.item1},9000,PST000099");
        _host.Step(2);
        Assert.Empty(_results);
        Assert.Equal([GameProducts.item1], recovered);
        Assert.NotNull(_host.TryFind(Sheet));

        _host.Click(Sheet + "/Frame/BuyButton");
        _host.Step(2);
        Assert.Equal(["ok " + GameProducts.item2], _results);
        // Both ways of delivery enter the order in the ledger, which is what lets a later repeat
        // be recognised.
        Assert.True(PurchaseLedger.IsDelivered("PST000099") && PurchaseLedger.IsDelivered("PST000001"));
    }

    [Fact]
    public void A_repeated_success_reply_delivers_its_order_once()
    {
        var recovered = new List<string>();
        BrackwellPaymentAndroidMgr.RecoveredPurchase += recovered.Add;
        Buy(GameProducts.item1);
        _host.Run(0.5f);
        _host.Click(Sheet + "/Frame/BuyButton");
        _host.Step(2);

        // Called directly instead of through SendMessage, so both repeats are handled before the
        // checks without another step.
        Channel.OnProcessPurchaseCallback($"{GameProducts.item1},9000,PST000001");
        Channel.OnProcessPurchaseCallback($"{GameProducts.item1},9000,PST000001");

        Assert.Equal(["ok " + GameProducts.item1], _results);
        // A repeat must not slip through as a recovered purchase either, which would hand out the
        // product a second time.
        Assert.Empty(recovered);
    }

    /// <summary>
    /// A paying reply is neither success nor failure: no callback runs and isPurchasing stays true
    /// until the store settles the order.
    /// </summary>
    [Fact]
    public void A_paying_reply_keeps_the_order_open_until_its_result()
    {
        PaymentBridgeStandIn.Outcome = StoreOutcome.Paying;
        Buy(GameProducts.item1);
        _host.Run(0.5f);
        _host.Click(Sheet + "/Frame/BuyButton");
        _host.Step(2);
        Assert.Empty(_results);
        Assert.True(Channel.isPurchasing);

        _store.SettlePayingOrders();
        _host.Step(2);
        Assert.Equal(["ok " + GameProducts.item1], _results);
        Assert.False(Channel.isPurchasing);
    }

    [Fact]
    public void An_order_paid_just_before_the_app_died_is_delivered_once_at_the_next_start()
    {
        Buy(GameProducts.item1);
        _host.Run(0.5f);
        // The store charges; its reply never reaches the game.
        _host.Click(Sheet + "/Frame/BuyButton");
        // The test does not step after the click, so the reply is still undelivered. The folder's
        // path is kept because the next hosts must find the same unfinished order in it.
        var dataDir = _host.DataDir;
        Assert.Empty(_results);

        var recovered = new List<string>();
        // The first start has to recover the order, and the second shows that it is not handed out
        // again.
        for (var start = 0; start < 2; start++)
        {
            // Disposed at the end of each round, so the two starts do not overlap.
            using var next = new HeadlessHost(dataDir);
            ContentLibrary.LoadAll();
            NativeStandIns.Register();
            // Subscribed before the shop is initialised, so that a purchase recovered during
            // start-up finds its receiver.
            GameIAPManager.RecoveredPurchase += recovered.Add;
            BrackwellSystem.InitAllSystem();
            GameIAPManager.Init();
            next.Step(3);
        }

        Assert.Equal([GameProducts.item1], recovered);
        // An order still listed here would be taken up again at the next start.
        Assert.Equal("[]", File.ReadAllText(Path.Combine(dataDir, "store", "unfinished-orders.json")));
    }

    /// <summary>
    /// The first attempt fails before a sheet opens. The second gets one, which shows that the
    /// failure released the running purchase instead of blocking the next with PurchaseRunning.
    /// </summary>
    [Fact]
    public void Offline_purchases_fail_with_network_error_and_a_new_one_can_start()
    {
        Application.internetReachability = NetworkReachability.NotReachable;
        Buy(GameProducts.item1);
        _host.Run(0.5f);
        Assert.Null(_host.TryFind(Sheet));
        Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Buy(GameProducts.item1);
        _host.Run(0.5f);
        Assert.Equal(["fail Network Error"], _results);
        Assert.NotNull(_host.TryFind(Sheet));
    }

    [Fact]
    public void Losing_the_network_while_the_store_sheet_is_up_fails_with_network_error()
    {
        Buy(GameProducts.item1);
        _host.Run(0.5f);
        // The network goes after the sheet has opened, so the failure has to come from the step
        // that follows the Buy button.
        Application.internetReachability = NetworkReachability.NotReachable;
        _host.Click(Sheet + "/Frame/BuyButton");
        _host.Step(2);
        Assert.Equal(["fail Network Error"], _results);
        Assert.False(BrackwellPaymentMgr.Instance.m_modelWait!.activeSelf);
    }

    [Theory]
    [InlineData("ButtonOK", "ok ")]
    [InlineData("ButtonCancel", "fail ")]
    public void The_desktop_channel_asks_in_its_dialog_and_answers_with_the_button_pressed(string button, string expected)
    {
        // This channel is built by hand and driven through its own options object, without
        // GameIAPManager or the Java bridge.
        var stub = new GameObject("PCStub").AddComponent<BrackwellPaymentPCStubMgr>();
        stub.AddProducts(new GameStoreProduct("com.x", E_GameStoreConsumable.Consumable));
        stub.BuyConsumable(new GameStorePurchaserOptions
        {
            product = "com.x", consumableDelegate = msg => _results.Add("ok " + msg.GetMsg()), failDelegate = msg => _results.Add("fail " + msg.GetMsg()),
        });
        // The dialog is looked up after one step, and the answer is likewise read one step after
        // the click.
        _host.Step();
        var dialog = EngineObject.FindObjectOfType<FakeStoreDialog>()!;
        Assert.Equal("Buy com.x ?", dialog.Message);
        _host.ClickAt(PointerRouter.ScreenCenterOf(button == "ButtonOK" ? dialog.ButtonOK! : dialog.ButtonCancel!));
        _host.Step();
        Assert.Equal([expected], _results);
        Assert.Null(EngineObject.FindObjectOfType<FakeStoreDialog>());
    }

    /// <summary>
    /// There is no step between the calls and the check, so both failures must arrive
    /// synchronously. The id and the enum overload refuse with different messages.
    /// </summary>
    [Theory]
    [InlineData("com.unknown", "fail IAPProdcutItem is null, check your productId: com.unknown")]
    public void Unknown_products_fail_at_once(string id, string expected)
    {
        Buy(id);
        GameIAPManager.BuyItem((E_ITEMIAPType)42, _results.Add, fail => _results.Add("fail " + fail));
        Assert.Equal([expected, "fail [6001]错误的参数，当前商品已下架，请稍后重试。"], _results);
    }

    [Fact]
    public void Buying_before_the_environment_is_set_fails_without_the_channel()
    {
        BrackwellPaymentMgr.Instance.bIsEnvSet = false;
        // The success callback may be null here because the purchase must fail before anything
        // could succeed.
        BrackwellPaymentMgr.Instance.BuyProduct(GameProducts.item1, null, msg => _results.Add(msg.GetMsg()));
        Assert.Equal(["error: Please SetEnvironment first."], _results);
        Assert.Empty(_store.CallsOf("GetNetworkAndIMEI"));
    }

    /// <summary>
    /// Too few fields, no fields, or a complete success reply for a product outside the catalogue.
    /// None may count as paid, and the caller gets the reply text back unchanged.
    /// </summary>
    [Theory]
    [InlineData("com.velmora.pinlark.item1,9000")]
    [InlineData("com.velmora.pinlark.item1")]
    [InlineData("")]
    [InlineData("com.unknown,9000,ORDER1")]
    public void Process_replies_without_a_known_success_fail(string reply)
    {
        // No purchase is running in this test, so the delegates that one would have set are put in
        // place by hand.
        Channel.failDelegate = msg => _results.Add("fail " + msg.GetMsg());
        Channel.consumableDelegate = msg => _results.Add("ok " + msg.GetMsg());
        Channel.OnProcessPurchaseCallback(reply);
        Assert.Equal(["fail " + reply], _results);
    }

    /// <summary>
    /// Three fields are one too few and change nothing; with four, the last is taken as the payment
    /// method.
    /// </summary>
    [Fact]
    public void Request_replies_with_too_few_fields_are_ignored()
    {
        Channel.OnRequestPurchaseCallback("ORDER1,com.velmora.pinlark.item1,x");
        Assert.Equal("", Channel.lastPaymentMethod);
        Channel.OnRequestPurchaseCallback("ORDER1,com.velmora.pinlark.item1,x,wxpay");
        Assert.Equal("wxpay", Channel.lastPaymentMethod);
    }

    /// <summary>
    /// Plain text, broken JSON, and valid JSON whose value is not a price entry. A reply that fails
    /// to decode must neither clear the table nor add to it.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{broken")]
    [InlineData("{\"a\": 1}")]
    public void Price_replies_that_do_not_decode_leave_the_table(string reply)
    {
        Channel.OnPriceGetCallback(reply);
        Assert.Equal("6", BrackwellPaymentMgr.PriceDict[GameProducts.item1].Price);
        Assert.Single(BrackwellPaymentMgr.PriceDict);
    }

    /// <summary>
    /// An id counts when its value is the string "true"; a JSON boolean does not. The variable
    /// starts as null, so an unreadable reply must still call back, with an empty array.
    /// </summary>
    [Theory]
    [InlineData("{\"com.a\":\"true\",\"com.b\":\"false\"}", "com.a")]
    [InlineData("not json", "")]
    [InlineData("{\"com.a\":true}", "")]
    [InlineData("{oops}", "")]
    public void Restore_replies_give_the_ids_marked_true(string reply, string expected)
    {
        string[]? restored = null;
        Channel.RestorePurchases(ids => restored = ids);
        Channel.OnRestoreCallback(reply);
        Assert.Equal(expected.Length == 0 ? [] : expected.Split(','), restored);
    }

    [Theory]
    [InlineData("jpy", "￥")]
    [InlineData("CNY", "￥")]
    [InlineData("KOR", "₩")]
    [InlineData("KRW", "$")]
    [InlineData("eur", "€")]
    public void Currency_signs(string code, string sign) => Assert.Equal(sign, GameChannelFacade.GetCurrencyTag(code));

    [Fact]
    public void Unknown_prices_and_subscription_states_read_as_their_defaults()
    {
        var price = BrackwellPaymentMgr.Instance.GetLocalPrice("nothing");
        Assert.Equal(("0", "CNY"), (price.Price, price.CurrencyType));
        var detail = new SubscriptionDetail("sub");
        // Reading succeeds although sku is a number: a field of the wrong type is passed over and
        // the "sub" from the constructor stays. The 1000 likewise does not reach the purchase
        // date.
        Assert.True(detail.FromJson("{\"state\":13,\"sku\":5,\"purchaseDateTicks\":1000}"));
        Assert.True(detail.IsExpired());
        Assert.Equal("sub", detail.sku);
        Assert.Equal(DateTime.MinValue, detail.GetPurchaseDate());
        // Valid JSON is not enough; an array at the top is refused.
        Assert.False(detail.FromJson("[1]"));
    }

    /// <summary>
    /// The constructor has already called Init once. The dictionary would still hold six entries if
    /// products were added again under the same ids, so the log lines are counted as well.
    /// </summary>
    [Fact]
    public void The_catalogue_is_registered_once()
    {
        GameIAPManager.Init();
        Assert.Equal(6, Channel.GetProductDictionary().Count);
        Assert.Equal(6, _host.Logs.Count(l => l.Message.StartsWith("[BrackwellPaymentAndroidMgr]add product ", StringComparison.Ordinal)));
    }
}
