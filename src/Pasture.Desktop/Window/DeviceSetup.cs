using System.Globalization;
using Pasture.Desktop.Cli;
using Pasture.Engine.Core;
using Pasture.Engine.Platform;

namespace Pasture.Desktop.Window;

/// <summary>Makes the pretend phone match the command line: its data folder and its language.</summary>
internal static class DeviceSetup
{
    public static void Apply(DesktopOptions options, string dataDir)
    {
        Application.persistentDataPath = dataDir;
        Application.systemLanguage = LanguageOf(options.Language ?? SystemCode(CultureInfo.CurrentUICulture));
        Log.Info($"pasture: data folder {dataDir}, language {Application.systemLanguage}, region {options.Region ?? "(device default)"}, ads {options.Ads.ToString().ToLowerInvariant()}");
    }

    public static SystemLanguage LanguageOf(string code) => code switch
    {
        "ja" => SystemLanguage.Japanese,
        "zh-TW" => SystemLanguage.ChineseTraditional,
        _ => SystemLanguage.English,
    };

    /// <summary>The closest of the game's three languages to the desktop's own.</summary>
    public static string SystemCode(CultureInfo culture) =>
        culture.TwoLetterISOLanguageName switch
        {
            "ja" => "ja",
            "zh" => "zh-TW",
            _ => "en",
        };
}
