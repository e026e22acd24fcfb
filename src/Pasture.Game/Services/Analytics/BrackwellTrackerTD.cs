/*
 * Turns the game's records into TalkingData SDK calls. Init runs once on an Android device: it
 * reads the packaged ids, starts the SDK and registers the user whose id later accompanies orders.
 * A purchase takes two steps joined by orderCache: the request places an order and stores it, and
 * the success looks it up, reports it paid and blanks the entry. Purchase records also depend on
 * ChargeRecording, which is checked on each call.
 */
namespace Pasture.Services.Analytics;

/// <summary>Reports sessions, ad shows and purchases to the TalkingData analytics service.</summary>
public sealed class BrackwellTrackerTD : BrackwellTrackerTemplate
{
    public bool m_bInitialized;
    public bool enableChargeRecord = true;
    public QTDConfig.QConfigFile? mConfig;
    public string userId = "0";
    /// <summary>
    /// Maps an order id to its placed order; a null value marks an order already reported as paid.
    /// </summary>
    public readonly Dictionary<string, TalkingDataOrder?> orderCache = new(StringComparer.Ordinal);

    public override void Init()
    {
        if (m_bInitialized || Application.isEditor || Application.platform != RuntimePlatform.Android) return;
        m_bInitialized = true;
        // Must come before the SDK start, which needs both ids. An unreadable asset still gives a
        // config object, so mConfig is not null from here on.
        mConfig = QTDConfig.Load(BKCoreUtils.ReadTextFileFromAssets(QTDConfig.AssetName));
        TalkingDataSDK.SetExceptionReportEnabled(true);
        TalkingDataSDK.Init(mConfig.AnalyticsAppID, mConfig.AnalyticsChannelID);
        RecordUser();
        RecordServer(mConfig.AnalyticsChannelID);
    }

    public override string GetChannelID() => mConfig is null ? DefaultChannelID : mConfig.AnalyticsChannelID ?? "";

    public override void SetChargeRecordEnabled(bool enabled) => enableChargeRecord = enabled;

    public override void RecordUser()
    {
        // When the native call fails the checksum is "unknown", which makes the id
        // "androidunknown".
        userId = "android" + BKCoreUtils.GetDeviceCRC();
        TalkingDataSDK.OnRegister(userId, "anonymous", TalkingDataSDK.AnonymousAccount);
    }

    public override void OnRecordAdEvent(ADAnalyticsType type, bool success)
    {
        // A video puts its outcome in the parameter name with the value 1, while the other formats
        // keep one name and put it in the value: a failed video sends ad_video_show_fail = 1, a
        // failed banner ad_banner_show_success = 0. An undefined type gets no label and is dropped
        // below.
        var (label, name, value) = type switch
        {
            ADAnalyticsType.VIDEO => ("video", success ? "ad_video_show_success" : "ad_video_show_fail", 1),
            ADAnalyticsType.INST => ("inst", "ad_inst_show_success", success ? 1 : 0),
            ADAnalyticsType.BANNER => ("banner", "ad_banner_show_success", success ? 1 : 0),
            _ => ("", "", 0),
        };
        if (label.Length == 0) return;
        TalkingDataSDK.OnEvent("adevent", label, new Dictionary<string, object> { [name] = value });
    }

    public override void OnRecordEvent(string eventName) => TalkingDataSDK.OnEvent(eventName);

    public override void OnRecordPurchaseRequest(string orderId, string productId, float price, string currency, string paymentMethod)
    {
        if (!ChargeRecording) return;
        var amount = Cents(price);
        var order = TalkingDataOrder.CreateOrder(orderId, amount, currency).AddItem(productId, "iap", productId, amount, 1);
        // A repeated request with the same id replaces the stored order, so that id can be
        // reported as paid again.
        orderCache[orderId] = order;
        TalkingDataSDK.OnPlaceOrder(userId, order);
        Log.Warning("TD::OnRecordPurchaseRequest()");
    }

    public override void OnRecordPurchaseSuccess(string orderId, string productId, float price, string currency, string paymentMethod)
    {
        if (!ChargeRecording) return;
        if (orderCache.TryGetValue(orderId, out var order) && order is not null)
        {
            TalkingDataSDK.OnEvent("iapevent", productId, new Dictionary<string, object>
            {
                ["价格(元)"] = PriceBracket(price),
                ["货币单位"] = currency,
                ["支付方式"] = paymentMethod,
            });
            TalkingDataSDK.OnOrderPaySucc(userId, paymentMethod, order);
            // Keeps a second success for this order from being counted as another payment.
            orderCache[orderId] = null;
        }
        Log.Warning("TD::OnRecordPurchaseSuccsee()");
    }

    public override void OnRecordPurchaseFail(string orderId, string productId)
    {
        if (ChargeRecording) Log.Warning("TD::OnRecordPurchaseFail()");
    }

    public override void OnRecordPurchaseSuccessOnly(string orderId, string productId, float price, string currency, string paymentMethod)
    {
        if (ChargeRecording) Log.Warning("TD::OnRecordPurchaseSuccessOnly()");
    }

    /// <summary>
    /// Compares whole cents, and each upper limit belongs to the next bracket: 9.99 gives 999 and
    /// "0~10", 10 gives 1000 and "10~30".
    /// </summary>
    public static string PriceBracket(float price) => Cents(price) switch
    {
        < 1000 => "0~10",
        < 3000 => "10~30",
        < 5000 => "30~50",
        < 10000 => "50~100",
        < 30000 => "100~300",
        < 50000 => "300~500",
        < 100000 => "500~1000",
        _ => "1000以上",
    };

    /// <summary>
    /// Rounds because a float price can lie just under its decimal value: 9.99f times 100 is about
    /// 998.99998, which a plain cast would cut to 998.
    /// </summary>
    private static int Cents(float price) => (int)Math.Round(price * 100.0, MidpointRounding.AwayFromZero);

    /// <summary>
    /// The "or" joins the two platforms inside the pattern, so the switch and the editor check
    /// apply to both.
    /// </summary>
    private bool ChargeRecording => enableChargeRecord && !Application.isEditor
        && Application.platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;
}
