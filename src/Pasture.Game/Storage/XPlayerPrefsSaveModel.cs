using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pasture.Storage;

/// <summary>
/// The framework's typed preference pools and their file: "SAVE", "DATA", the payload's CRC-32, its
/// length, then the pools as JSON. The same bytes go to the engine preferences as a Base64 backup.
/// </summary>
public sealed class XPlayerPrefsSaveModel
{
    public const string BK_SUFFIX = "_bkdata";
    public const string EmptyBackup = "JTdCJTdE";
    private const int HeaderSize = 16;
    // Preferences are a few kilobytes; anything far larger is not this file.
    public const int MaxFileBytes = 4 << 20;
    private static readonly byte[] Signature = "SAVEDATA"u8.ToArray();

    public Dictionary<string, UString> strPool = new(StringComparer.Ordinal);
    public Dictionary<string, UFloat> floatPool = new(StringComparer.Ordinal);
    public Dictionary<string, UInteger> intPool = new(StringComparer.Ordinal);
    public Dictionary<string, UBoolean> boolPool = new(StringComparer.Ordinal);
    public Dictionary<string, UVector2> vector2Pool = new(StringComparer.Ordinal);
    public Dictionary<string, UVector3> vector3Pool = new(StringComparer.Ordinal);

    [JsonIgnore] public bool isLoaded;
    [JsonIgnore] public bool isChanged;
    [JsonIgnore] public string savePath = "";
    [JsonIgnore] public string saveName = "";
    [JsonIgnore] public int lastCrc = -255;
    [JsonIgnore] public bool inFSWrite;
    [JsonIgnore] public byte[]? chunkdata;

    public static string BackupKey(string fileName) => fileName + BK_SUFFIX;

    /// <summary>Takes over the pools of the file, else of the backup; false when neither holds a sound copy.</summary>
    public bool Load(string path, string fileName)
    {
        savePath = path;
        saveName = fileName;
        var loaded = TryTakeOver(ReadFile(Path.Combine(path, fileName)));
        if (!loaded) loaded = TryTakeOver(ReadBackup(fileName));
        isLoaded = true;
        return loaded;
    }

    /// <summary>Writes the file and its backup when the content differs from what this process last wrote.</summary>
    public void Save(string path, string fileName, Action? onComplete)
    {
        var payload = Encoding.UTF8.GetBytes(FrameworkUtils.JsonSerialize(this, indented: false));
        var crc = (int)Crc32.HashToUInt32(payload);
        if (crc == lastCrc)
        {
            onComplete?.Invoke();
            return;
        }
        var bytes = Frame(payload, crc);
        inFSWrite = true;
        try
        {
            Directory.CreateDirectory(path);
            PlayerPrefs.SetString(BackupKey(fileName), Convert.ToBase64String(bytes));
            PlayerPrefs.Save();
            // Written whole so a crash mid-write leaves the old file, not half a new one.
            SafeFile.WriteAllBytes(Path.Combine(path, fileName), bytes);
            // Only a write that landed counts, so a failed one is tried again on the next save.
            lastCrc = crc;
            isChanged = false;
        }
        finally
        {
            inFSWrite = false;
        }
        onComplete?.Invoke();
    }

    public static byte[] Frame(byte[] payload, int crc)
    {
        var bytes = new byte[HeaderSize + payload.Length];
        Signature.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), crc);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(12), payload.Length);
        payload.CopyTo(bytes, HeaderSize);
        return bytes;
    }

    /// <summary>The model in framed bytes, or null when they are short, unsigned, damaged or not the pools.</summary>
    public static XPlayerPrefsSaveModel? Parse(byte[]? bytes)
    {
        if (bytes is null || bytes.Length < HeaderSize || !bytes.AsSpan(0, 8).SequenceEqual(Signature)) return null;
        var crc = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8));
        var length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12));
        if (length < 0 || length > bytes.Length - HeaderSize) return null;
        var payload = bytes.AsSpan(HeaderSize, length);
        if ((int)Crc32.HashToUInt32(payload) != crc) return null;
        try
        {
            return FrameworkUtils.JsonDeserialize<XPlayerPrefsSaveModel>(Encoding.UTF8.GetString(payload));
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    private bool TryTakeOver(byte[]? bytes)
    {
        if (Parse(bytes) is not { } read) return false;
        // A string entry written as null reads as absent, so getters fall back to their default.
        strPool = Keyed(read.strPool);
        foreach (var key in strPool.Where(p => p.Value.Value is null).Select(p => p.Key).ToArray()) strPool.Remove(key);
        floatPool = Keyed(read.floatPool);
        intPool = Keyed(read.intPool);
        boolPool = Keyed(read.boolPool);
        vector2Pool = Keyed(read.vector2Pool);
        vector3Pool = Keyed(read.vector3Pool);
        return true;
    }

    private static Dictionary<string, T> Keyed<T>(Dictionary<string, T>? pool) =>
        pool is null ? new(StringComparer.Ordinal) : new(pool.Where(p => p.Value is not null), StringComparer.Ordinal);

    private static byte[]? ReadFile(string file)
    {
        try
        {
            // A kill during the last write may have left its temporary file; the file itself is whole.
            var temp = SafeFile.TempPathFor(file);
            if (File.Exists(temp)) File.Delete(temp);
            if (!File.Exists(file)) return null;
            if (new FileInfo(file).Length > MaxFileBytes)
            {
                Log.Warning($"[XPlayerPrefs] {file} is larger than {MaxFileBytes} bytes; not read");
                return null;
            }
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[XPlayerPrefs] cannot read {file}: {e.Message}");
            return null;
        }
    }

    private static byte[]? ReadBackup(string fileName)
    {
        try
        {
            return Convert.FromBase64String(PlayerPrefs.GetString(BackupKey(fileName), EmptyBackup));
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
