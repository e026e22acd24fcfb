namespace Pasture.Engine.Device;

/// <summary>
/// Called on the main thread when two versions exist. The data arguments are empty unless
/// prefetching was asked for. The handler must call <see cref="IConflictResolver.ChooseMetadata"/>.
/// </summary>
public delegate void SavedGameConflictHandler(IConflictResolver resolver, SavedGame original, byte[] originalData, SavedGame unmerged, byte[] unmergedData);
