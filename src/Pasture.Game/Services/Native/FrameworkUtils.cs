using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;

namespace Pasture.Services.Native;

/// <summary>The framework's JSON helpers: records are mapped by their field names.</summary>
public static class FrameworkUtils
{
    public const string UserIdKey = "player-uuid";

    private static readonly JsonSerializerOptions Compact = Options(indented: false);
    private static readonly JsonSerializerOptions Indented = Options(indented: true);

    /// <summary>Decodes <paramref name="json"/> into a T; null when it holds something else. Decode errors reach the caller.</summary>
    public static T? JsonDeserialize<T>(string json) where T : class
    {
        ArgumentNullException.ThrowIfNull(json);
        return JsonSerializer.Deserialize<T>(json.Trim('\uFEFF'), Compact);
    }

    /// <summary>Base64 of UTF-8 JSON, decoded; null on any error.</summary>
    public static T? JsonDeserializeWithBase64<T>(string text) where T : class
    {
        try
        {
            var bytes = Convert.FromBase64String(text.Trim('\uFEFF'));
            return JsonDeserialize<T>(Encoding.UTF8.GetString(bytes));
        }
        catch (Exception e) when (e is FormatException or JsonException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    public static string JsonSerialize(object? value, bool indented) =>
        JsonSerializer.Serialize(value, value?.GetType() ?? typeof(object), indented ? Indented : Compact);

    /// <summary>Unindented JSON as UTF-8, then Base64; empty on any error.</summary>
    public static string JsonSerializeWithBase64(object? value)
    {
        try
        {
            return Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonSerialize(value, indented: false)));
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return "";
        }
    }

    /// <summary>One id per install, kept in the engine preferences.</summary>
    public static string GetRandomUserId()
    {
        var stored = PlayerPrefs.GetString(UserIdKey, "");
        if (!string.IsNullOrEmpty(stored))
        {
            Log.Info($"[FrameworkUtils] user id {stored}");
            return stored;
        }
        var prefix = Application.platform switch
        {
            RuntimePlatform.IPhonePlayer => "ios",
            RuntimePlatform.Android => "android",
            _ => "player",
        };
        var id = prefix + Guid.NewGuid().ToString("N");
        PlayerPrefs.SetString(UserIdKey, id);
        PlayerPrefs.Save();
        return id;
    }

    private static JsonSerializerOptions Options(bool indented) => new()
    {
        IncludeFields = true,
        WriteIndented = indented,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };
}
