/*
 * Keeps string, int, float and bool entries in one model that is cached in _latestData and
 * mirrored to a file. Every access goes through GetSaveFile, which makes sure a file exists, then
 * returns the cache or loads, unscrambles and parses the file. Setters and deletes change the
 * cached model and then write all of it through SaveSaveFile. A file that cannot be used is
 * replaced by an empty store, so callers get a model rather than a parse error.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pasture.Compliance.Utils;

/// <summary>
/// The kit's own key/value file: typed lists as JSON, XOR-scrambled with the build codeword so the
/// tokens are not plain text, rewritten whole through a temporary file after every change.
/// </summary>
public static class SharedPreferences
{
    public const string SaveFileName = "zev.dat";
    public const int MaxFileBytes = 1 << 20;
    public const bool ScrambleSaveData = true;
    public const bool AutoSaveData = true;
    public const string String_Empty = "";

    /// <summary>
    /// The options serve both reading and writing. Public fields are included, non-ASCII text is
    /// largely written as it is, and the number handling lets NaN and infinite floats be stored,
    /// which would otherwise throw.
    /// </summary>
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>
    /// Invalid bytes become replacement characters instead of throwing, so a damaged file is left
    /// for the JSON parse to judge.
    /// </summary>
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    /// <summary>
    /// The loaded model, or null when the next access must read the file. Callers change this
    /// instance in place, so it can be ahead of the file until SaveSaveFile has run.
    /// </summary>
    private static SharedPreferencesSaveFileModel? _latestData;

    public static string EncryptionCodeword => GameSettings.Current.ComplianceCodeword;

    public static string GetSaveFilePath() => Path.Combine(Application.persistentDataPath, SaveFileName);

    private static string TempFilePath => GetSaveFilePath() + "~";

    public static void SetString(string key, string? value) => AddDataToSaveFile(key, value);
    public static void SetInt(string key, int value) => AddDataToSaveFile(key, value);
    public static void SetFloat(string key, float value) => AddDataToSaveFile(key, value);
    public static void SetBool(string key, bool value) => AddDataToSaveFile(key, value);

    /// <summary>
    /// The default value picks the list to search, so the casts in these getters match the stored
    /// type. A key saved as an int is not found by GetFloat, which then returns its default.
    /// </summary>
    public static string? GetString(string key, string? defaultValue) => (string?)GetDataFromSaveFile(key, defaultValue);
    public static int GetInt(string key, int defaultValue) => (int)GetDataFromSaveFile(key, defaultValue)!;
    public static float GetFloat(string key, float defaultValue) => (float)GetDataFromSaveFile(key, defaultValue)!;
    public static bool GetBool(string key, bool defaultValue) => (bool)GetDataFromSaveFile(key, defaultValue)!;

    /// <summary>
    /// The four types have separate lists, so one key may exist in several of them at once.
    /// </summary>
    public static bool HasKey(string key) =>
        HasKeyForString(key) || HasKeyForInt(key) || HasKeyForFloat(key) || HasKeyForBool(key);

    public static bool HasKeyForString(string key) => GetSaveFile().StringData.Any(i => i.Key == key);
    public static bool HasKeyForInt(string key) => GetSaveFile().IntData.Any(i => i.Key == key);
    public static bool HasKeyForFloat(string key) => GetSaveFile().FloatData.Any(i => i.Key == key);
    public static bool HasKeyForBool(string key) => GetSaveFile().BoolData.Any(i => i.Key == key);

    /// <summary>
    /// Removes the key from all four lists with a single write; the typed deletes below leave the
    /// other types alone.
    /// </summary>
    public static void DeleteKey(string key)
    {
        var m = GetSaveFile();
        m.StringData = Without(m.StringData, key);
        m.IntData = Without(m.IntData, key);
        m.FloatData = Without(m.FloatData, key);
        m.BoolData = Without(m.BoolData, key);
        SaveSaveFile();
    }

    public static void DeleteString(string key) => Delete(m => m.StringData = Without(m.StringData, key));
    public static void DeleteInt(string key) => Delete(m => m.IntData = Without(m.IntData, key));
    public static void DeleteFloat(string key) => Delete(m => m.FloatData = Without(m.FloatData, key));
    public static void DeleteBool(string key) => Delete(m => m.BoolData = Without(m.BoolData, key));

    public static string[] Keys()
    {
        var m = GetSaveFile();
        // A key stored under two types is listed twice.
        return [.. m.StringData.Select(i => i.Key), .. m.BoolData.Select(i => i.Key), .. m.FloatData.Select(i => i.Key), .. m.IntData.Select(i => i.Key)];
    }

    public static void DeleteAll()
    {
        // Does not go through GetSaveFile, which itself calls this method when the file is
        // unusable; doing so would recurse.
        var empty = new SharedPreferencesSaveFileModel();
        WriteToSaveFile(Serialize(empty));
        // Replaced only after the write, so if that throws, the cache still holds the old entries.
        _latestData = empty;
    }

    public static void Save() => SaveSaveFile();

    /// <summary>Replaces the file with <paramref name="data"/> (model JSON); the next access reads it back.</summary>
    public static void OverwriteLocalSaveFile(string data)
    {
        WriteToSaveFile(data);
        _latestData = null;
    }

    internal static void SaveSaveFile() => WriteToSaveFile(Serialize(GetSaveFile()));

    /// <summary>XOR with the codeword, repeating; applying it twice gives the text back.</summary>
    internal static string Scramble(string text, string codeword)
    {
        // An ASCII codeword changes only the low seven bits of each character. Surrogate halves
        // therefore stay in their ranges, and the result still survives the trip through UTF-8.
        // The exception is not caught by GetSaveFile, so a bad codeword stops the access before a
        // file is overwritten.
        if (string.IsNullOrEmpty(codeword) || codeword.Any(c => c > 0x7F))
            throw new InvalidOperationException("The compliance codeword must be a non-empty ASCII text");
        var chars = new char[text.Length];
        // The codeword starts over at its end. With "k" (0x6B), "A" (0x41) becomes "*" (0x2A), and
        // 0x2A ^ 0x6B gives 0x41 again.
        for (var i = 0; i < text.Length; i++) chars[i] = (char)(text[i] ^ codeword[i % codeword.Length]);
        return new string(chars);
    }

    internal static void AddDataToSaveFile(string key, object? value)
    {
        var m = GetSaveFile();
        // The runtime type of the value picks the list. Existing entries with the key are updated
        // in place, duplicates included; otherwise a new array with one more item replaces the old
        // one.
        switch (value)
        {
            case int v:
                if (m.IntData.Any(i => i.Key == key)) foreach (var i in m.IntData.Where(i => i.Key == key)) i.Value = v;
                else m.IntData = [.. m.IntData, new IntItem(key, v)];
                break;
            case float v:
                if (m.FloatData.Any(i => i.Key == key)) foreach (var i in m.FloatData.Where(i => i.Key == key)) i.Value = v;
                else m.FloatData = [.. m.FloatData, new FloatItem(key, v)];
                break;
            case bool v:
                if (m.BoolData.Any(i => i.Key == key)) foreach (var i in m.BoolData.Where(i => i.Key == key)) i.Value = v;
                else m.BoolData = [.. m.BoolData, new BoolItem(key, v)];
                break;
            case string v:
                if (m.StringData.Any(i => i.Key == key)) foreach (var i in m.StringData.Where(i => i.Key == key)) i.Value = v;
                else m.StringData = [.. m.StringData, new StringItem(key, v)];
                break;
            case null:
                // A null value is never matched against the stored items: it is appended.
                m.StringData = [.. m.StringData, new StringItem(key, null)];
                break;
            default:
                // Thrown before the save below, so an unsupported value changes neither the model
                // nor the file.
                throw new ArgumentException("Unsupported value type " + value.GetType().Name, nameof(value));
        }
        SaveSaveFile();
    }

    internal static object? GetDataFromSaveFile(string key, object? defaultValue)
    {
        var m = GetSaveFile();
        // Reads ignore case, and the first matching entry in the list wins.
        bool Match(string k) => string.Equals(k, key, StringComparison.OrdinalIgnoreCase);
        // A null default means a string lookup. An entry whose stored value is null is returned as
        // null, not as the default.
        return defaultValue switch
        {
            null or string => m.StringData.FirstOrDefault(i => Match(i.Key)) is { } s ? s.Value : defaultValue,
            int => m.IntData.FirstOrDefault(i => Match(i.Key)) is { } n ? n.Value : defaultValue,
            float => m.FloatData.FirstOrDefault(i => Match(i.Key)) is { } f ? f.Value : defaultValue,
            bool => m.BoolData.FirstOrDefault(i => Match(i.Key)) is { } b ? b.Value : defaultValue,
            _ => defaultValue,
        };
    }

    internal static SharedPreferencesSaveFileModel GetSaveFile()
    {
        // Runs even when the model is cached, so a file deleted meanwhile is created again; the
        // cached entries still win and return to disk with the next save.
        CheckSaveFileExists();
        if (_latestData is not null) return _latestData;
        string text;
        try
        {
            var file = new FileInfo(GetSaveFilePath());
            // The kit keeps a few short entries; a far larger file is not its own.
            text = file.Length > MaxFileBytes ? "" : Scramble(Utf8NoBom.GetString(File.ReadAllBytes(file.FullName)), EncryptionCodeword);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[SharedPreferences] {SaveFileName} could not be read ({e.GetType().Name}); starting empty");
            text = "";
        }
        // Files over MaxFileBytes (1048576 bytes) and files that could not be read arrive here as
        // empty text too, and are replaced by an empty store.
        if (text.Length == 0)
        {
            // An empty file (for example cut short by a crash) holds no entries.
            DeleteAll();
            return _latestData!;
        }
        try
        {
            // The JSON text "null" parses without an error but yields no model, so it is turned
            // into the same exception as malformed text.
            var model = JsonSerializer.Deserialize<SharedPreferencesSaveFileModel>(text, JsonOptions)
                ?? throw new JsonException("the file holds no model");
            // Missing lists become empty and null items are dropped, because the lookups read Key
            // on each item without checking.
            model.StringData = [.. (model.StringData ?? []).Where(i => i is not null)];
            model.IntData = [.. (model.IntData ?? []).Where(i => i is not null)];
            model.FloatData = [.. (model.FloatData ?? []).Where(i => i is not null)];
            model.BoolData = [.. (model.BoolData ?? []).Where(i => i is not null)];
            _latestData = model;
        }
        catch (JsonException e)
        {
            Log.Error("SAVE FILE IN WRONG FORMAT, CREATING NEW SAVE FILE : " + e.Message);
            DeleteAll();
        }
        return _latestData!;
    }

    private static void CheckSaveFileExists()
    {
        var main = GetSaveFilePath();
        // Beside a whole file, a temporary one is what a kill during a write left: stale.
        if (_latestData is null && File.Exists(main)) SafeFile.RemoveLeftovers(Path.GetDirectoryName(main)!, Path.GetFileName(TempFilePath));
        // Without the main file, a temporary one is the only copy left and is moved into place;
        // only when both are missing is an empty store written. The loop checks again after either
        // step.
        while (!File.Exists(main))
        {
            if (File.Exists(TempFilePath))
            {
                SafeFile.Move(TempFilePath, main);
                continue;
            }
            // Written directly, since SaveSaveFile would call GetSaveFile and come back here while
            // the file is still missing.
            WriteToSaveFile(Serialize(new SharedPreferencesSaveFileModel()));
        }
    }

    private static void WriteToSaveFile(string text)
    {
        // Renamed over the old file in one step, so there is never a moment without a readable store.
        SafeFile.WriteAllBytes(GetSaveFilePath(), Utf8NoBom.GetBytes(Scramble(text, EncryptionCodeword)), TempFilePath);
    }

    private static string Serialize(SharedPreferencesSaveFileModel model) => JsonSerializer.Serialize(model, JsonOptions);

    private static T[] Without<T>(T[] items, string key) where T : IDataItem => [.. items.Where(i => i.GetKey() != key)];

    /// <summary>
    /// Shared by the typed deletes: loads the model, applies the change, and writes the file even
    /// when no entry matched.
    /// </summary>
    private static void Delete(Action<SharedPreferencesSaveFileModel> change)
    {
        change(GetSaveFile());
        SaveSaveFile();
    }

    /// <summary>
    /// Drops only the cache; the file stays, and the next access loads it again.
    /// </summary>
    [StaticReset]
    internal static void Reset() => _latestData = null;
}
