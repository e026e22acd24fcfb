using Pasture.Compliance.Json;

namespace Pasture.Compliance.Entity;

/// <summary>A registration answer: the login fields plus the new token and a message for the player.</summary>
public sealed class RegisterResponseData : LoginResponseData
{
    public string? msg;

    public static RegisterResponseData createErrorData(string msg) => new() { isok = false, msg = msg };

    public static new RegisterResponseData? create(string json)
    {
        try
        {
            var o = new JSONObject(json);
            var r = new RegisterResponseData();
            r.ReadFrom(o);
            r.token = o.opt("token") as string;
            r.msg = o.opt("msg") as string;
            return r;
        }
        catch (JSONException e)
        {
            JSharpLangUtils.printStackTrace(e);
            return null;
        }
    }
}
