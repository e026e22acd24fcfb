using System.Globalization;
using System.Text;
using System.Text.Json;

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

    /// <summary>Earlier saves kept beside each file, newest first, for when the file itself is damaged.</summary>
    public const int BackupCount = 3;

    // The largest real save is about 2 KB of JSON; these leave a wide margin and stop crafted files.
    public const int MaxFileBytes = 1 << 20;
    public const int MaxDocumentBytes = 1 << 20;

    /// <summary>
    /// Writes one entry whole (temporary file, flush, rename, flush the folder), keeping the file it
    /// replaces as the newest of <see cref="BackupCount"/> backups. A failure while writing leaves the last
    /// good file in place; write errors reach the caller.
    /// </summary>
    public static bool Save(string key)
    {
        if (!bank.TryGetValue(key, out var obj)) return false;
        var bytes = Cryptor.Encrypt(Compressor.Compress(ToJsonBytes(obj)));
        SafeFile.WriteAllBytes(SaveFilePath(key), bytes, BackupCount);
        return true;
    }

    public static void SaveAll()
    {
        foreach (var key in bank.Keys.ToArray()) Save(key);
    }

    /// <summary>
    /// Reads the key's file into memory; false when there is none. Whatever makes the file unusable
    /// (unreadable, too large, not decryptable, not one whole gzip stream, not the document) throws
    /// <see cref="UnreadableSaveException"/> and leaves the map unchanged.
    /// </summary>
    public static bool Load<T>(string key) where T : class
    {
        var file = SaveFilePath(key);
        Log.Info("filepath " + file);
        if (!File.Exists(file)) return false;
        bank[key] = Read<T>(file);
        return true;
    }

    /// <summary>The paths of the key's backups that exist, newest first.</summary>
    public static IReadOnlyList<string> BackupFiles(string key) =>
        Enumerable.Range(1, BackupCount).Select(n => SafeFile.BackupPathFor(SaveFilePath(key), n)).Where(File.Exists).ToArray();

    /// <summary>Reads <paramref name="file"/> (a backup) into memory under the key; throws as <see cref="Load{T}"/>.</summary>
    public static void LoadFile<T>(string key, string file) where T : class => bank[key] = Read<T>(file);

    /// <summary>Deletes the temporary files a kill during a save may have left.</summary>
    public static void RemoveLeftovers() => SafeFile.RemoveLeftovers(fullPath);

    /// <summary>Decrypts, decompresses and parses the bytes of a save file as <see cref="Load{T}"/> does; throws the same way.</summary>
    public static T Decode<T>(byte[] fileBytes) where T : class => Decode<T>(fileBytes, "the save file");

    private static T Read<T>(string file) where T : class
    {
        byte[] bytes;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxFileBytes) throw new InvalidDataException($"the file is larger than {MaxFileBytes} bytes");
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new UnreadableSaveException(file, e);
        }
        return Decode<T>(bytes, file);
    }

    private static T Decode<T>(byte[] bytes, string file) where T : class
    {
        try
        {
            if (bytes.Length > MaxFileBytes) throw new InvalidDataException($"the file is larger than {MaxFileBytes} bytes");
            var json = Encoding.UTF8.GetString(Compressor.Decompress(Cryptor.Decrypt(bytes), MaxDocumentBytes));
            return JsonSerializer.Deserialize<T>(json, SaveJson.Options) ?? throw new JsonException("the save document is empty");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new UnreadableSaveException(file, e);
        }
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
        var cause = reason.InnerException ?? reason;
        Log.Error($"[DataBank] {Path.GetFileName(file)} could not be read ({cause.GetType().Name}: {cause.Message}); moved aside as {Path.GetFileName(target)}");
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
