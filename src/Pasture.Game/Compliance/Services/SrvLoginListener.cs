/*
 * Adapts two optional delegates to the login listener, so callers can pass lambdas; a null
 * delegate ignores its event.
 */
using Pasture.Compliance.Entity;

namespace Pasture.Compliance.Services;

public sealed class SrvLoginListener(Action<LoginResponseData>? responseAction, Action<string>? failAction) : ISrvLoginListener
{
    public void onResponse(LoginResponseData data) => responseAction?.Invoke(data);
    public void onFail(string msg) => failAction?.Invoke(msg);
}
