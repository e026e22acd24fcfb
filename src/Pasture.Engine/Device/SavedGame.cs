namespace Pasture.Engine.Device;

/// <summary>A handle on one saved game of the cloud, with its metadata as of opening or writing.</summary>
public sealed class SavedGame
{
    internal SavedGame(string name, SavedGameRecord record, bool isOpen)
    {
        Name = name;
        Description = record.Description;
        TotalTimePlayed = record.PlayedTime;
        LastModifiedTimestamp = record.LastModified;
        IsOpen = isOpen;
    }

    public string Name { get; }
    public string Description { get; }
    public TimeSpan TotalTimePlayed { get; }
    public DateTimeOffset LastModifiedTimestamp { get; }

    /// <summary>Open until it is written: a write commits it, and it must be opened again for the next one.</summary>
    public bool IsOpen { get; internal set; }

    internal bool IsConflictVersion { get; init; }
}
