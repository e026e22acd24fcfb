/*
 * Parses a payment-check answer into its restrictType; empty, unreadable or incomplete text yields
 * 0, while a non-object JSON root is reported and yields null.
 */
using Pasture.Compliance.Json;

namespace Pasture.Compliance.Entity;

/// <summary>A payment-check answer.</summary>
public sealed class PayLimitResponseData
{
    public int restrictType;

    public static PayLimitResponseData? create(string json)
    {
        try
        {
            return new PayLimitResponseData { restrictType = new JSONObject(json).optInt("restrictType") };
        }
        catch (JSONException e)
        {
            JSharpLangUtils.printStackTrace(e);
            return null;
        }
    }
}
