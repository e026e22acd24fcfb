using Pasture.Compliance.Json;

namespace Pasture.Compliance.Entity;

/// <summary>A login answer; the token is the one that was sent.</summary>
public class LoginResponseData
{
    public string? token;
    public bool isok;
    public int accountType;
    public int age;
    public int restrictType;
    public int remainTime;
    public long srvTime;

    /// <summary>Reads the fields by JSON type; null when the text is JSON but not an object.</summary>
    public static LoginResponseData? create(string json)
    {
        try
        {
            var r = new LoginResponseData();
            r.ReadFrom(new JSONObject(json));
            return r;
        }
        catch (JSONException e)
        {
            JSharpLangUtils.printStackTrace(e);
            return null;
        }
    }

    protected void ReadFrom(JSONObject o)
    {
        isok = o.optBoolean("isok");
        accountType = o.optInt("accountType");
        age = o.optInt("age");
        restrictType = o.optInt("restrictType");
        remainTime = o.optInt("remainTime");
        srvTime = o.optLong("saveTimeStamp");
    }
}
