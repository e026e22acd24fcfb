using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pasture.Engine.Platform;

/// <summary>
/// The engine's small key/value store: one JSON file in the data folder, read on first use and
/// written whole on <see cref="Save"/> and when the app quits. A key holds one value of one type.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "playerprefs.json";

    // The store holds a few kilobytes (the framework's backup copy is the largest entry).
    public const int MaxFileBytes = 8 << 20;

    /// <summary>
    /// Null means not loaded yet, which differs from loaded and empty; Save relies on this to do
    /// nothing in a session that never used the store.
    /// </summary>
    private static Dictionary<string, object>? _values;
    private static bool _dirty;

    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    public static void SetInt(string key, int value) => Put(key, value);
    public static void SetFloat(string key, float value) => Put(key, value);
    /// <summary>
    /// A null string is stored as empty text, so the key exists afterwards and HasKey returns true.
    /// </summary>
    public static void SetString(string key, string value) => Put(key, value ?? "");

    /// <summary>
    /// The stored type must match exactly. After SetFloat("a", 2f), GetInt("a", 7) returns 7
    /// although HasKey("a") is true.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public static float GetFloat(string key, float defaultValue = 0f) => Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public static string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        // Removing a missing key leaves the store unmarked and so causes no write.
        if (Values.Remove(key)) _dirty = true;
    }

    public static void DeleteAll()
    {
        if (Values.Count == 0) return;
        Values.Clear();
        _dirty = true;
    }

    /// <summary>Writes the store if it changed; a failed write is logged and retried on the next save.</summary>
    public static void Save()
    {
        if (_values is null || !_dirty) return;
        try
        {
            SafeFile.WriteAllText(FilePath, Serialize(_values));
            // Cleared only after the write has succeeded; an exception skips this line, which is
            // what lets the next Save try again.
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[PlayerPrefs] could not write {FilePath}: {e.Message}");
        }
    }

    private static Dictionary<string, object> Values => _values ??= Load();

    private static void Put(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Replaces whatever the key held, even a value of another type, so a key ends up in just
        // one section of the file.
        Values[key] = value;
        _dirty = true;
    }

    private static Dictionary<string, object> Load()
    {
        // Whatever was set before quitting reaches the disk even if the game never calls Save.
        Application.quitting += Save;
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        var path = FilePath;
        try
        {
            // A kill during the last write may have left its temporary file; the file itself is whole.
            var temp = SafeFile.TempPathFor(path);
            if (File.Exists(temp)) File.Delete(temp);
            if (!File.Exists(path)) return values;
            if (new FileInfo(path).Length > MaxFileBytes) throw new InvalidDataException($"larger than {MaxFileBytes} bytes");
            if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject root) throw new JsonException("not a JSON object");
            Read(root, "ints", values, n => n.GetValue<int>());
            Read(root, "floats", values, n => float.Parse(n.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture));
            Read(root, "strings", values, n => n.GetValue<string>());
        }
        // A duplicate member surfaces as ArgumentException when the object is first read.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            Log.Error($"[PlayerPrefs] could not read {path}, starting empty: {e.Message}");
            values.Clear();
        }
        return values;
    }

    private static void Read(JsonObject root, string section, Dictionary<string, object> into, Func<JsonNode, object> value)
    {
        // A missing section, or one that is not an object, is skipped without an error, as are
        // null entries. Should a key appear in two sections, the one read last wins.
        if (root[section] is not JsonObject items) return;
        foreach (var (key, node) in items)
            if (node is not null) into[key] = value(node);
    }

    private static string Serialize(Dictionary<string, object> values)
    {
        var ints = new JsonObject();
        var floats = new JsonObject();
        var strings = new JsonObject();
        // Sorting by key makes the same contents produce the same text, whatever order they were
        // set in.
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            switch (value)
            {
                case int i: ints[key] = i; break;
                // As text, so NaN and infinities survive too.
                case float f: floats[key] = f.ToString("R", CultureInfo.InvariantCulture); break;
                case string s: strings[key] = s; break;
            }
        }
        var root = new JsonObject { ["ints"] = ints, ["floats"] = floats, ["strings"] = strings };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>
    /// Discards unsaved changes without writing them; the next access loads the file again.
    /// </summary>
    [StaticReset]
    internal static void Reset()
    {
        _values = null;
        _dirty = false;
    }
}
