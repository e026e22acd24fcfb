/*
 * Reads the two analytics ids from JSON whose property names must match the fields, since the
 * deserializer maps by field name.
 */
namespace Pasture.Services.Analytics;

/// <summary>The analytics ids from the packaged "TDConf.json".</summary>
public static class QTDConfig
{
    public const string AssetName = "TDConf.json";

    public sealed class QConfigFile
    {
        public string AnalyticsAppID = "";
        public string AnalyticsChannelID = "";
    }

    public static QConfigFile Load(string? json) => ConfigText.Load<QConfigFile>(json);
}
