namespace Pasture.Engine.Device;

/// <summary>Which version wins when the cloud holds two versions of a saved game.</summary>
public enum ConflictResolutionStrategy
{
    UseLongestPlaytime,
    UseMostRecentlySaved,
    UseOriginal,
    UseUnmerged,
}
