namespace Pasture.Services.Analytics;

/// <summary>The attribution key from the text resource "iOSConfig/TenjinConf".</summary>
public static class QTenjinConfig
{
    public const string ResourcePath = "iOSConfig/TenjinConf";

    public sealed class QConfigFile
    {
        public string AnalyticsApiKey = "";
    }

    public static QConfigFile Load(string? json) => ConfigText.Load<QConfigFile>(json);
}
