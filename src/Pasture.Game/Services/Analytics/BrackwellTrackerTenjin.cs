/*
 * Writes connections and verified purchases as text lines into Reports. Init loads the key, binds
 * Connect to the app's return to the foreground and connects once straight away. A purchase is
 * reported from the payment manager's raw record of the order, not from the price and currency
 * passed in.
 */
using System.Globalization;
using Pasture.Services.Payment;

namespace Pasture.Services.Analytics;

/// <summary>Attribution through Tenjin; kept for other builds, not registered in this game.</summary>
public sealed class BrackwellTrackerTenjin : BrackwellTrackerTemplate
{
    public const string RefocusBinding = "Tenjin->OnGameRefocused";
    public string api_key = "API_KEY";

    /// <summary>What Tenjin was told, in order; the service itself is not on this machine.</summary>
    public List<string> Reports { get; } = [];

    public override void Init()
    {
        var text = Resources.Load<string>(QTenjinConfig.ResourcePath);
        api_key = QTenjinConfig.Load(text).AnalyticsApiKey;
        // The fixed name makes a repeated Init replace the binding instead of adding a second one.
        BKAppState.Instance.BindEvent_OnGameIsFocused(Connect, RefocusBinding);
        Connect();
    }

    public override string GetChannelID() => "googleplay";

    public override void OnRecordPurchaseSuccess(string orderId, string productId, float price, string currency, string paymentMethod)
    {
        var raw = BrackwellPaymentMgr.Instance.FindRawPurchaseDetailInfoByCpOrderNo(orderId);
        // An order without a raw record, or with one for another product, is not reported.
        if (raw is null || raw.ProductId != productId) return;
        // Parses with the invariant culture, so "4.99" reads the same under any phone language;
        // text that is no number counts as 0.
        var rawPrice = double.TryParse(raw.ChannelRawPrice, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) ? p : 0;
        var channel = GetChannelID();
        // The proof of purchase depends on the channel; for "googleplay" it is the purchase data
        // followed by its signature.
        var detail = channel switch
        {
            "ios" or "appstore" => $"{raw.ChannelRawTransaction} {raw.ChannelRawPurchaseData}",
            "googleplay" => $"{raw.ChannelRawPurchaseData} {raw.ChannelRawSignature}",
            _ => null,
        };
        if (detail is null) return;
        Reports.Add($"transaction {raw.ChannelRawSku} 1 {raw.ChannelRawCurrency} {rawPrice.ToString(CultureInfo.InvariantCulture)} {detail}");
    }

    private void Connect()
    {
        Log.Info("[BrackwellTrackerTenjin] connect");
        Reports.Add("connect");
    }
}
