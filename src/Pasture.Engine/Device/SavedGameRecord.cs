namespace Pasture.Engine.Device;

/// <summary>What the cloud keeps for one saved game: its data and metadata.</summary>
public sealed record SavedGameRecord(string Description, TimeSpan PlayedTime, DateTimeOffset LastModified, byte[] Data)
{
    public static SavedGameRecord Empty => new("", TimeSpan.Zero, DateTimeOffset.UnixEpoch, []);
}
