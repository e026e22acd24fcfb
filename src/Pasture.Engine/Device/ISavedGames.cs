namespace Pasture.Engine.Device;

/// <summary>
/// Saved games of the game services. Every completion runs on the main thread and carries an
/// error text that is empty on success.
/// </summary>
public interface ISavedGames
{
    /// <summary>Opens (or creates) a saved game by name; a conflict is resolved by <paramref name="strategy"/>.</summary>
    void OpenWithAutomaticConflictResolution(string name, ConflictResolutionStrategy strategy, Action<SavedGame?, string> callback);

    /// <summary>Opens (or creates) a saved game by name; a conflict is handed to <paramref name="conflictHandler"/>.</summary>
    void OpenWithManualConflictResolution(string name, bool prefetchDataOnConflict, SavedGameConflictHandler conflictHandler, Action<SavedGame?, string> callback);

    void ReadSavedGameData(SavedGame game, Action<SavedGame, byte[], string> callback);

    /// <summary>Replaces the saved game's data and metadata and commits it (the handle is then closed).</summary>
    void WriteSavedGameData(SavedGame game, byte[] data, Action<SavedGame, string> callback, string description = "", TimeSpan playedTime = default);
}
