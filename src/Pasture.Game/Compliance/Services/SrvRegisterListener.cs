/*
 * Adapts two optional delegates to the register listener, so callers can pass lambdas; a null
 * delegate ignores its event.
 */
using Pasture.Compliance.Entity;

namespace Pasture.Compliance.Services;

public sealed class SrvRegisterListener(Action<RegisterResponseData>? responseAction, Action<string>? failAction) : ISrvRegisterListener
{
    public void onResponse(RegisterResponseData data) => responseAction?.Invoke(data);
    public void onFail(string msg) => failAction?.Invoke(msg);
}
