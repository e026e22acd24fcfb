using System.Globalization;
using System.Text;
using System.Text.Json;
using Pasture.Engine.Core;
using Pasture.Engine.Platform;
using Pasture.Engine.Timing;

namespace Pasture.Data;

/// <summary>
/// Keyed save store: objects are kept in memory under a key and each key is written to its own file as
/// JSON, gzipped, then AES-encrypted.
/// </summary>
public sealed class DataBank
{
    public const string path = "SaveData";
    public const string extension = "dat";

    private static DataBank? _instance;
    private static readonly Dictionary<string, object?> bank = [];

    private DataBank()
    {
    }

    public static DataBank instance => _instance ??= new DataBank();

    public static string fullPath => Application.persistentDataPath + "/" + path;

    public static string SavePath => fullPath;

    public static DataBank Open() => instance;

    public static string SaveFilePath(string key) => fullPath + "/" + key + "." + extension;

    public static void Store(string key, object? obj) => bank[key] = obj;

    /// <summary>The object under <paramref name="key"/>, or null; an object of another type throws.</summary>
    public static T? Get<T>(string key) where T : class =>
        bank.TryGetValue(key, out var obj) && obj is not null ? (T)obj : null;

    public static bool ExistsKey(string key) => bank.ContainsKey(key);

    public static bool IsEmpty() => bank.Count == 0;

    public static void Remove(string key) => bank.Remove(key);

    public static void Clear() => bank.Clear();

    /// <summary>
    /// Writes one entry. The bytes go to a temporary file that is then renamed over the old one, so a
    /// failure while writing leaves the last good file in place. Write errors reach the caller.
    /// </summary>
    public static bool Save(string key)
    {
        if (!bank.TryGetValue(key, out var obj)) return false;
        var file = SaveFilePath(key);
        var bytes = Cryptor.Encrypt(Compressor.Compress(ToJsonBytes(obj)));
        SafeFile.WriteAllBytes(file, bytes);
        return true;
    }

    public static void SaveAll()
    {
        foreach (var key in bank.Keys.ToArray()) Save(key);
    }

    /// <summary>
    /// Reads the key's file into memory; false when there is none. A file that cannot be decrypted,
    /// decompressed or parsed throws and leaves the map unchanged.
    /// </summary>
    public static bool Load<T>(string key) where T : class
    {
        var file = SaveFilePath(key);
        Log.Info("filepath " + file);
        if (!File.Exists(file)) return false;
        bank[key] = Decode<T>(File.ReadAllBytes(file));
        return true;
    }

    /// <summary>Decrypts, decompresses and parses the bytes of a save file as <see cref="Load{T}"/> does; throws the same way.</summary>
    public static T Decode<T>(byte[] fileBytes) where T : class
    {
        var json = Encoding.UTF8.GetString(Compressor.Decompress(Cryptor.Decrypt(fileBytes)));
        return JsonSerializer.Deserialize<T>(json, SaveJson.Options) ?? throw new JsonException("the save document is empty");
    }

    /// <summary>The object's save document (also used for log lines).</summary>
    public static string ToJson(object? obj) => Encoding.UTF8.GetString(ToJsonBytes(obj));

    /// <summary>
    /// Moves an unreadable file out of the way so the game can go on from a fresh state without
    /// overwriting it; returns the new path, or null when there was no file.
    /// </summary>
    public static string? SetAside(string key, Exception reason)
    {
        ArgumentNullException.ThrowIfNull(reason);
        var file = SaveFilePath(key);
        if (!File.Exists(file)) return null;
        var stamp = SystemClock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = file + ".corrupt-" + stamp;
        for (var n = 1; File.Exists(target); n++) target = file + ".corrupt-" + stamp + "-" + n;
        SafeFile.Move(file, target);
        Log.Error($"[DataBank] {Path.GetFileName(file)} could not be read ({reason.GetType().Name}: {reason.Message}); moved aside as {Path.GetFileName(target)}");
        return target;
    }

    private static byte[] ToJsonBytes(object? obj) =>
        obj is null ? "null"u8.ToArray() : JsonSerializer.SerializeToUtf8Bytes(obj, obj.GetType(), SaveJson.Options);

    [StaticReset]
    internal static void Reset()
    {
        _instance = null;
        bank.Clear();
    }
}
