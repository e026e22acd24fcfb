/*
 * Gathers the request types, result codes, request states and payment method names as constants,
 * so that callers need not repeat the literals.
 */
namespace Pasture.Services.Payment;

/// <summary>The native payment library's vocabulary.</summary>
public static class GamepayConst
{
    public const int REQUEST_TYPE_ALIPAY = 0;
    public const int REQUEST_TYPE_WXPAY = 1;
    /// <summary>
    /// Result codes are text and must be compared as text; as a number, "0000" would lose its
    /// zeros.
    /// </summary>
    public const string RESULT_CODE_SUCCESS = "9000";
    public const string RESULT_CODE_PAYING = "8000";
    public const string RESULT_CODE_FAIL = "4000";
    public const string RESULT_CODE_CANCEL = "6001";
    public const string RESULT_CODE_NETWORK_ERR = "6002";
    public const string RESULT_CODE_UNKNOWN = "6004";
    public const string RESULT_CODE_ALLUNKNOWN = "0000";
    public const string UNKNOWN = "unknown";
    public const string REQUEST_STATE_PURCHASE = "dopurchase";
    public const string REQUEST_STATE_RESTORE = "restorepurchase";
    public const string REQUEST_PAYMETHOD_ALIPAY = "alipay";
    public const string REQUEST_PAYMETHOD_WXPAY = "wxpay";
}
