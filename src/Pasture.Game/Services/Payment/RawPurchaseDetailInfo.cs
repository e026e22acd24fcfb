/*
 * Holds one order's details as plain strings, together with a key constant for each field whose
 * value equals that field's name.
 */
namespace Pasture.Services.Payment;

/// <summary>What the native library kept about one order.</summary>
public sealed class RawPurchaseDetailInfo
{
    public const string KEY_ChannelId = "ChannelId";
    public const string KEY_ProductId = "ProductId";
    public const string KEY_CpOrderNumber = "CpOrderNumber";
    public const string KEY_ChannelRawPrice = "ChannelRawPrice";
    public const string KEY_ChannelRawCurrency = "ChannelRawCurrency";
    public const string KEY_ChannelRawTransaction = "ChannelRawTransaction";
    public const string KEY_ChannelRawSku = "ChannelRawSku";
    public const string KEY_ChannelRawPurchaseData = "ChannelRawPurchaseData";
    public const string KEY_ChannelRawSignature = "ChannelRawSignature";

    /// <summary>
    /// Fields start as empty text rather than null, so a detail that was never filled in reads as
    /// "". The price is kept as text too, with no parsing or check here.
    /// </summary>
    public string ChannelId = "";
    public string ProductId = "";
    public string CpOrderNumber = "";
    public string ChannelRawPrice = "";
    public string ChannelRawCurrency = "";
    public string ChannelRawTransaction = "";
    public string ChannelRawSku = "";
    public string ChannelRawPurchaseData = "";
    public string ChannelRawSignature = "";
}
