/*
 * Carries a payment result's text, turning null into an empty string.
 */
namespace Pasture.Services.Payment;

public sealed class PaymentCallbackMsg(string message = "") : IPaymentCallbackMsg
{
    public string tMsg = message ?? "";

    public string GetMsg() => tMsg;
}
