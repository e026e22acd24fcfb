/*
 * Receives a registration outcome; responseData may be null when isok is false.
 */
using Pasture.Compliance.Entity;

namespace Pasture.Compliance.View;

public interface IRealNameCallbackListener
{
    void OnCallback(bool isok, RegisterResponseData? responseData);
}
