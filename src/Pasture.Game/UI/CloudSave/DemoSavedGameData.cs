using System.Text.Json;

namespace Pasture.UI.CloudSave;

/// <summary>What the cloud keeps: the time of saving and the local save file's bytes, as compact UTF-8 JSON.</summary>
public sealed class DemoSavedGameData
{
    /// <summary>A payload bigger than this is no save of ours.</summary>
    public const int MaxPayloadBytes = 16 * 1024 * 1024;

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>Unix seconds (UTC) of the save.</summary>
    public int demoInt;

    public byte[] largeData = [];

    /// <summary>Base64 of <see cref="largeData"/>; written for other readers, never read back.</summary>
    public string? largeDataString;

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this, Json);

    /// <summary>The record in <paramref name="payload"/>, or null when it is empty, too big or not a whole record.</summary>
    public static DemoSavedGameData? Parse(byte[]? payload)
    {
        if (payload is null || payload.Length == 0 || payload.Length > MaxPayloadBytes) return null;
        try
        {
            using var doc = JsonDocument.Parse(payload);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty(nameof(demoInt), out var time) || !time.TryGetInt32(out var seconds)
                || !root.TryGetProperty(nameof(largeData), out var data) || !data.TryGetBytesFromBase64(out var bytes))
                return null;
            return new DemoSavedGameData { demoInt = seconds, largeData = bytes };
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
