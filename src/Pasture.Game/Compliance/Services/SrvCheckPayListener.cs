/*
 * Adapts two optional delegates to the payment-check listener, so callers can pass lambdas; a null
 * delegate ignores its event.
 */
using Pasture.Compliance.Entity;

namespace Pasture.Compliance.Services;

public sealed class SrvCheckPayListener(Action<PayLimitResponseData>? responseAction, Action<string>? failAction) : ISrvCheckPayListener
{
    public void onResponse(PayLimitResponseData data) => responseAction?.Invoke(data);
    public void onFail(string msg) => failAction?.Invoke(msg);
}
