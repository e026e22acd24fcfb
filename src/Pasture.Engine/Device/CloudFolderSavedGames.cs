using System.Text.Json;

namespace Pasture.Engine.Device;

/// <summary>
/// Saved games on the desktop, in a local cloud folder: "name.bin" holds the data and "name.json" the
/// metadata. A version saved by another device sits beside them as "name.conflict.bin/.json" until
/// the next open resolves it.
/// </summary>
public sealed class CloudFolderSavedGames(string? folder = null) : SavedGamesService
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private sealed record Meta(string Description, double PlayedSeconds, long LastModifiedUnixMs);

    public string Folder => folder ?? Path.Combine(Application.persistentDataPath, "cloud");

    /// <summary>Puts a version into the folder as another device would: as the saved game, or beside it as a conflict.</summary>
    public void WriteVersion(string name, SavedGameRecord record, bool asConflict)
    {
        if (!IsValidName(name)) throw new ArgumentException($"invalid saved game name '{name}'", nameof(name));
        Write(name, record, asConflict);
    }

    protected override SavedGameRecord? Load(string name, bool conflictVersion)
    {
        var (data, meta) = PathsOf(name, conflictVersion);
        if (!File.Exists(data) || !File.Exists(meta)) return null;
        Meta m;
        try
        {
            m = JsonSerializer.Deserialize<Meta>(File.ReadAllText(meta), Json) ?? throw new IOException($"empty metadata in {meta}");
        }
        catch (JsonException e)
        {
            throw new IOException($"unreadable metadata in {meta}: {e.Message}", e);
        }
        return new SavedGameRecord(m.Description, TimeSpan.FromSeconds(m.PlayedSeconds), DateTimeOffset.FromUnixTimeMilliseconds(m.LastModifiedUnixMs), File.ReadAllBytes(data));
    }

    protected override void Store(string name, SavedGameRecord record) => Write(name, record, false);

    protected override void StoreConflict(string name, SavedGameRecord record) => Write(name, record, true);

    protected override void DropConflict(string name)
    {
        var (data, meta) = PathsOf(name, true);
        File.Delete(meta);
        File.Delete(data);
    }

    private void Write(string name, SavedGameRecord record, bool conflictVersion)
    {
        var (data, meta) = PathsOf(name, conflictVersion);
        SafeFile.WriteAllBytes(data, record.Data);
        var m = new Meta(record.Description, record.PlayedTime.TotalSeconds, record.LastModified.ToUnixTimeMilliseconds());
        SafeFile.WriteAllText(meta, JsonSerializer.Serialize(m, Json));
    }

    private (string Data, string Meta) PathsOf(string name, bool conflictVersion)
    {
        var stem = Path.Combine(Folder, conflictVersion ? name + ".conflict" : name);
        return (stem + ".bin", stem + ".json");
    }
}
