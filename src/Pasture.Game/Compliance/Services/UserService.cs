/*
 * Keeps the last token and one JSON record per user in SharedPreferences, and maps ages to user
 * types. Records are filed under the user's token, so the id given to getUserData must be that
 * token.
 */
using Pasture.Compliance.Entity;
using Pasture.Compliance.Json;
using Pasture.Compliance.Utils;

namespace Pasture.Compliance.Services;

/// <summary>The account token and the user records, kept in the kit's preference file.</summary>
public static class UserService
{
    private const string TokenKey = "zev.userToken";
    private const string UserKeyPrefix = "zev.user.";

    /// <summary>
    /// Checks only the length, exactly 32 characters, not which characters they are.
    /// </summary>
    public static bool validateToken(string? token) => !string.IsNullOrEmpty(token) && token.Length == 32;

    /// <summary>
    /// Gives an empty string, not null, when no token is stored or the stored value is null.
    /// </summary>
    public static string getLastestToken() => SharedPreferences.GetString(TokenKey, "") ?? "";

    public static void setCurrentToken(string token)
    {
        SharedPreferences.SetString(TokenKey, token);
        SharedPreferences.Save();
    }

    public static UserData? getUserData(string? userId)
    {
        if (string.IsNullOrEmpty(userId)) return null;
        var json = SharedPreferences.GetString(UserKeyPrefix + userId, null);
        return string.IsNullOrEmpty(json) ? null : UserData.getUserFromJson(json);
    }

    public static void saveUser(UserData? user)
    {
        // Without a token there is no key to file the record under, so the call does nothing.
        if (user is null || string.IsNullOrEmpty(user.token)) return;
        // Stamped before serializing, so the save time is part of the stored JSON.
        user.saveTimeStamp = JavaDate.GetSystemCurrentTimeMillis();
        SharedPreferences.SetString(UserKeyPrefix + user.token, user.toJsonString());
        SharedPreferences.Save();
    }

    /// <summary>
    /// The arms are tried in order, so 0 is caught before the "below 8" arm: 7 gives child, 8 teen,
    /// 16 young, 18 adult.
    /// </summary>
    public static int getUserTypeByAge(int age) => age switch
    {
        0 => RazaVeviziradUvu.USER_TYPE_UNKNOWN,
        < 8 => RazaVeviziradUvu.USER_TYPE_CHILD,
        < 16 => RazaVeviziradUvu.USER_TYPE_TEEN,
        < 18 => RazaVeviziradUvu.USER_TYPE_YOUNG,
        _ => RazaVeviziradUvu.USER_TYPE_ADULT,
    };

    /// <summary>
    /// Clears the entire store, so the saved token goes too.
    /// </summary>
    public static void clearLocalUsers() => SharedPreferences.DeleteAll();
}
