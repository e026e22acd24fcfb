namespace Pasture.Services.Payment;

/// <summary>One purchase request: the success callback sits in the slot of the product's kind.</summary>
public sealed class GameStorePurchaserOptions
{
    public string product = "";
    public Action<IPaymentCallbackMsg>? consumableDelegate;
    public Action<IPaymentCallbackMsg>? nonconsumableDelegate;
    public Action<IPaymentCallbackMsg>? failDelegate;
}
