using System.Text.Json;

namespace Pasture.Services.Analytics;

/// <summary>Reads a small configuration record; anything that is not a JSON object gives an empty one.</summary>
internal static class ConfigText
{
    public static T Load<T>(string? json) where T : class, new()
    {
        if (json is null || !json.Contains('{', StringComparison.Ordinal) || !json.Contains('}', StringComparison.Ordinal))
        {
            Log.Info("Load QConfigFile... failed");
            return new T();
        }
        try
        {
            var config = FrameworkUtils.JsonDeserialize<T>(json) ?? new T();
            Log.Info("Load QConfigFile... ok");
            return config;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Log.Info("Load QConfigFile... failed");
            return new T();
        }
    }
}
