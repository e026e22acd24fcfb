using System.Globalization;
using Pasture.Desktop.Cli;
using Pasture.Engine.Core;
using Pasture.Engine.Device;
using Pasture.Engine.Platform;

namespace Pasture.Desktop.Window;

/// <summary>Makes the pretend phone match the command line: data folder, language, region, network and its desktop services.</summary>
internal static class DeviceSetup
{
    public static void Apply(DesktopOptions options, string dataDir)
    {
        Application.persistentDataPath = dataDir;
        Application.systemLanguage = LanguageOf(options.Language ?? SystemCode(CultureInfo.CurrentUICulture));
        Application.internetReachability = Reachability.Detect();
        Devices.InstallDesktop(options.Region);
        // Two data folders given one cloud folder play two phones on one account.
        Devices.SavedGames = new CloudFolderSavedGames(Pasture.GameSettings.Current.CloudFolderFor(dataDir));
        Pasture.Services.Native.StandIns.NativeStandIns.InstallForDesktop(options.Ads.ToString().ToLowerInvariant());
        Log.Info($"pasture: data folder {dataDir}, language {Application.systemLanguage}, region {(Devices.RegionCode.Length > 0 ? Devices.RegionCode : "(none)")}, ads {options.Ads.ToString().ToLowerInvariant()}");
    }

    /// <summary>
    /// The match is exact, so "JA" or a bare "zh" falls through to English; a code added to
    /// SystemCode needs its own case here.
    /// </summary>
    public static SystemLanguage LanguageOf(string code) => code switch
    {
        "ja" => SystemLanguage.Japanese,
        "zh-TW" => SystemLanguage.ChineseTraditional,
        _ => SystemLanguage.English,
    };

    /// <summary>The language code of the game's own language number (22 Japanese, 41 traditional Chinese, else English).</summary>
    public static string CodeOfGameLanguage(int lang) => lang switch
    {
        22 => "ja",
        41 => "zh-TW",
        _ => "en",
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
