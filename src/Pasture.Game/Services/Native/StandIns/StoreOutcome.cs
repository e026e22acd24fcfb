namespace Pasture.Services.Native.StandIns;

/// <summary>How the simulated store ends the next purchases.</summary>
public enum StoreOutcome
{
    Pay,
    Cancel,
    Fail,

    /// <summary>Answers "paying" (8000) at once; the result follows on <see cref="PaymentBridgeStandIn.SettlePayingOrders"/>.</summary>
    Paying,
}
