/*
 * Carries a response code with its subscription details; the lookup gives null unless the code is
 * 0, and the last match wins.
 */
namespace Pasture.Services.Payment;

public sealed class SubscriptionResponseData
{
    public const int RESPONSE_OK = 0;

    public int code;
    public List<SubscriptionDetail>? result;

    public SubscriptionDetail? GetDetailByProductId(string id) =>
        code != RESPONSE_OK || result is not { Count: > 0 } ? null : result.LastOrDefault(d => d?.productId == id);
}
