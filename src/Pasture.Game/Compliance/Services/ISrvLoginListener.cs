/*
 * HttpService.postHttpLogin answers through this: a parsed record or an error text.
 */
using Pasture.Compliance.Entity;

namespace Pasture.Compliance.Services;

public interface ISrvLoginListener
{
    void onResponse(LoginResponseData data);
    void onFail(string msg);
}
