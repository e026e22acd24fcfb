/*
 * Carries one account's record between memory and a JSON string: toJsonString writes seven members
 * and getUserFromJson reads the same names back, so both must change together. Blank or unreadable
 * text still yields a record, with an empty token and zeros, because JSONObject turns it into an
 * empty object.
 */
using Pasture.Compliance.Json;

namespace Pasture.Compliance.Entity;

/// <summary>The stored record of one account.</summary>
public sealed class UserData
{
    public string token = "";
    public int accountType;
    public int onlineTime;
    public int payMonthNum;
    public long saveTimeStamp;
    public int lastLoginDay;
    public int age;

    public UserData() { }

    public UserData(string token) => this.token = token ?? "";

    public string toJsonString() => new JSONObject()
        .put("token", token)
        .put("accountType", accountType)
        .put("onlineTime", onlineTime)
        .put("payMonthNum", payMonthNum)
        .put("saveTimeStamp", saveTimeStamp)
        .put("lastLoginDay", lastLoginDay)
        .put("age", age)
        .ToString();

    /// <summary>The record in <paramref name="json"/>, or null when the text is JSON but not an object.</summary>
    public static UserData? getUserFromJson(string json)
    {
        try
        {
            var o = new JSONObject(json);
            // A missing token is logged and becomes empty text, while the opt reads fall back to 0
            // without a log entry.
            return new UserData(o.getString("token"))
            {
                accountType = o.optInt("accountType"),
                onlineTime = o.optInt("onlineTime"),
                payMonthNum = o.optInt("payMonthNum"),
                saveTimeStamp = o.optLong("saveTimeStamp"),
                lastLoginDay = o.optInt("lastLoginDay"),
                age = o.optInt("age"),
            };
        }
        catch (JSONException e)
        {
            JSharpLangUtils.printStackTrace(e);
            return null;
        }
    }
}
