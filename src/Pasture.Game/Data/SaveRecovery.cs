namespace Pasture.Data;

/// <summary>
/// An unreadable save found at start: where the damaged file was kept (null when it could not be moved)
/// and the backup the game continues from (null for a new game).
/// </summary>
public sealed record SaveRecovery(string? DamagedFile, string? Backup);
