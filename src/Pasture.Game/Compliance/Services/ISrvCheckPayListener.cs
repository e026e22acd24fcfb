/*
 * HttpService.postCheckPayment answers through this: a parsed record or an error text.
 */
using Pasture.Compliance.Entity;

namespace Pasture.Compliance.Services;

public interface ISrvCheckPayListener
{
    void onResponse(PayLimitResponseData data);
    void onFail(string msg);
}
