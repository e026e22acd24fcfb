using System.Reflection;
using System.Text.Json;

namespace Pasture;

/// <summary>
/// Build-time secrets and addresses in one record. Defaults are below; a <c>settings.json</c> in the data
/// folder overrides them by property name, and an environment variable <c>PASTURE_&lt;NAME&gt;</c>
/// (for example <c>PASTURE_SAVEKEY</c>) overrides both. No value of this record is ever logged.
/// Endpoint hosts default to empty: every network feature then fails fast and quietly.
/// </summary>
public sealed class GameSettings
{
    private static GameSettings? _current;

    /// <summary>The settings in force, read on first use from the current data folder.</summary>
    public static GameSettings Current => _current ??= Load(Application.persistentDataPath);

    // Save file encryption: 32 and 16 ASCII characters.
    public string SaveKey { get; set; } = "PastureMeadowSaveKey2026Sheep!!x";
    public string SaveIV { get; set; } = "PastureIVBarn16c";

    // Compliance kit: the file codeword is 32 upper-case hex digits, the overseas token 32 lower-case ones.
    public string ComplianceCodeword { get; set; } = "D1D646B5471F6EFFA5C02D42B26B70A6";
    public string CompliancePlaceholderToken { get; set; } = "b08e0363921791ad8a0c37b420d012c5";
    public string AccountHost { get; set; } = "";

    // Publisher and developer endpoints.
    public string PublisherHost { get; set; } = "";
    public string DeveloperHost { get; set; } = "";

    // Web and store pages.
    public string HelpUrl { get; set; } = "https://pasture.example/help";
    public string ShareUrl { get; set; } = "https://pasture.example/";
    public string StorePageUrl { get; set; } = "https://pasture.example/store";
    public string TokuteiUrl { get; set; } = "https://pasture.example/legal/commercial-transactions";
    public string RefundPolicyUrlJa { get; set; } = "https://support.google.com/googleplay/answer/2479637?hl=ja";
    public string RefundPolicyUrlZhTw { get; set; } = "https://support.google.com/googleplay/answer/2479637?hl=zh-Hant";
    public string RefundPolicyUrlEn { get; set; } = "https://support.google.com/googleplay/answer/2479637?hl=en";
    public string PrivacyPolicyUrl { get; set; } = "https://pasture.example/privacy";
    public string InquiryUrl { get; set; } = "https://pasture.example/contact";

    /// <summary>The desktop's stand-in for the cloud: empty means "cloud" in the data folder; a relative path is taken inside it.</summary>
    public string CloudFolder { get; set; } = "";

    /// <summary>The cloud folder in force for a data folder.</summary>
    public string CloudFolderFor(string dataFolder) =>
        string.IsNullOrWhiteSpace(CloudFolder) ? Path.Combine(dataFolder, "cloud") : Path.GetFullPath(CloudFolder, dataFolder);

    /// <summary>Defaults, then the data folder's settings.json, then environment variables.</summary>
    public static GameSettings Load(string dataFolder, IDictionary<string, string?>? environment = null)
    {
        var settings = new GameSettings();
        var file = Path.Combine(dataFolder, "settings.json");
        if (File.Exists(file))
        {
            try
            {
                var fromFile = JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(file), new JsonSerializerOptions { PropertyNameCaseInsensitive = true });
                if (fromFile is not null) settings = fromFile;
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                Log.Error($"[GameSettings] {file} could not be read ({e.GetType().Name}); using the defaults");
            }
        }
        foreach (var p in typeof(GameSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (p.PropertyType != typeof(string) || !p.CanWrite) continue;
            var key = "PASTURE_" + p.Name.ToUpperInvariant();
            var value = environment is null ? Environment.GetEnvironmentVariable(key) : environment.TryGetValue(key, out var v) ? v : null;
            if (value is not null) p.SetValue(settings, value);
        }
        return settings;
    }

    /// <summary>
    /// A wrong key would make every good save look damaged, and a non-ASCII one every save fail, so the
    /// game refuses to start on them, before any save file is touched. Throws
    /// <see cref="InvalidSettingException"/> naming the setting; never shows its value.
    /// </summary>
    public void CheckSaveSettings()
    {
        CheckAscii(nameof(SaveKey), SaveKey, 32);
        CheckAscii(nameof(SaveIV), SaveIV, 16);
    }

    private static void CheckAscii(string name, string? value, int length)
    {
        if (value is null || value.Length != length || !value.All(c => c is >= ' ' and <= '~'))
            throw new InvalidSettingException(name, $"the setting {name} must be exactly {length} printable ASCII characters");
    }

    /// <summary>Replaces the settings in force (tests, the command line).</summary>
    public static void Use(GameSettings settings) => _current = settings;

    [StaticReset]
    internal static void Reset() => _current = null;
}
