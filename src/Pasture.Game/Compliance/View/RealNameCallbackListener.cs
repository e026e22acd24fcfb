/*
 * Turns an optional action into a registration listener; a null action drops the result.
 */
using Pasture.Compliance.Entity;

namespace Pasture.Compliance.View;

public sealed class RealNameCallbackListener(Action<bool, RegisterResponseData?>? ac) : IRealNameCallbackListener
{
    public void OnCallback(bool isok, RegisterResponseData? responseData) => ac?.Invoke(isok, responseData);
}
