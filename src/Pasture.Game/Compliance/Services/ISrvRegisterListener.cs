/*
 * HttpService.postHttpRegister answers through this: a parsed record or an error text.
 */
using Pasture.Compliance.Entity;

namespace Pasture.Compliance.Services;

public interface ISrvRegisterListener
{
    void onResponse(RegisterResponseData data);
    void onFail(string msg);
}
