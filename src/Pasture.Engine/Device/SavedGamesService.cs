/*
 * Opens, reads and writes named saved games over storage that a subclass supplies through the
 * abstract methods. Both public opens go through Open, which hands out an open handle at once or,
 * when a second version is stored, first runs a conflict step whose choice goes to Resolve. A
 * write needs an open handle and closes it, so each further write needs another open. Results
 * reach the caller through Finish, which posts the callback to the main thread with an empty error
 * string on success. IOException and UnauthorizedAccessException from storage become error
 * strings; other exceptions are not caught here.
 */
using System.Text.RegularExpressions;

namespace Pasture.Engine.Device;

/// <summary>
/// The rules of the saved-games service over some storage: a name holds one version, plus a second
/// one when another device saved meanwhile (a conflict), which opening resolves.
/// </summary>
public abstract partial class SavedGamesService : ISavedGames
{
    /// <summary>
    /// Null means that version does not exist: Open then creates an empty main record, or goes on
    /// without a conflict.
    /// </summary>
    protected abstract SavedGameRecord? Load(string name, bool conflictVersion);

    protected abstract void Store(string name, SavedGameRecord record);

    /// <summary>
    /// Resolve calls this after any Store of the chosen version; while a conflict version remains,
    /// every open of the name has to settle it again.
    /// </summary>
    protected abstract void DropConflict(string name);

    /// <summary>Keeps a version beside the saved game, for the next open to resolve.</summary>
    protected abstract void StoreConflict(string name, SavedGameRecord record);

    /// <summary>A scripted failure for the next operation, or null.</summary>
    protected virtual string? TakeInjectedError() => null;

    public void OpenWithAutomaticConflictResolution(string name, ConflictResolutionStrategy strategy, Action<SavedGame?, string> callback) =>
        Open(name, callback, (original, a, unmerged, b, choose) =>
        {
            // Both comparisons are strict, so a tie keeps the original: 40 minutes against 55
            // picks the unmerged version, 40 against 40 does not. Strategies not listed keep the
            // original too.
            var pickUnmerged = strategy switch
            {
                ConflictResolutionStrategy.UseLongestPlaytime => b.PlayedTime > a.PlayedTime,
                ConflictResolutionStrategy.UseMostRecentlySaved => b.LastModified > a.LastModified,
                ConflictResolutionStrategy.UseUnmerged => true,
                _ => false,
            };
            choose(pickUnmerged ? unmerged : original);
        });

    public void OpenWithManualConflictResolution(string name, bool prefetchDataOnConflict, SavedGameConflictHandler conflictHandler, Action<SavedGame?, string> callback) =>
        Open(name, callback, (original, a, unmerged, b, choose) =>
        {
            // The handler gets copies, so changing the arrays cannot alter the record that Resolve
            // may still store.
            var originalData = prefetchDataOnConflict ? [.. a.Data] : Array.Empty<byte>();
            var unmergedData = prefetchDataOnConflict ? [.. b.Data] : Array.Empty<byte>();
            conflictHandler(new Resolver(choose), original, originalData, unmerged, unmergedData);
        });

    public void ReadSavedGameData(SavedGame game, Action<SavedGame, byte[], string> callback)
    {
        byte[] data = [];
        // An injected error is taken first, even for a closed handle, and hides the "not open"
        // message.
        var error = TakeInjectedError() ?? (game.IsOpen ? null : "saved game is not open");
        if (error is null)
        {
            try
            {
                // A missing record reads as empty data without an error. Reading leaves the handle
                // open.
                data = Load(game.Name, false)?.Data ?? [];
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e.Message;
            }
        }
        Finish(() => callback(game, data, error ?? ""), "read", game.Name, error);
    }

    public void WriteSavedGameData(SavedGame game, byte[] data, Action<SavedGame, string> callback, string description = "", TimeSpan playedTime = default)
    {
        var result = game;
        var error = TakeInjectedError() ?? (game.IsOpen ? null : "saved game is not open");
        if (error is null)
        {
            try
            {
                // The bytes are copied, so the caller may reuse its array after this call.
                var record = new SavedGameRecord(description ?? "", playedTime, SystemClock.UtcNow, [.. data]);
                // Another device saved since this handle was opened: like the real service, keep both and let the
                // next open settle the conflict instead of silently dropping the other device's save.
                var current = Load(game.Name, false);
                // The handle's timestamp tells which version it was opened on. Opened at 10:00
                // with 10:00 still stored, the write replaces it; if 10:05 is stored by now, the
                // new record goes beside it as the conflict version. Either way the callback
                // reports success.
                if (current is not null && current.LastModified != game.LastModifiedTimestamp) StoreConflict(game.Name, record);
                else Store(game.Name, record);
                // Reached only once storing succeeded, so a write that failed in storage leaves
                // the handle open for another try.
                game.IsOpen = false;
                result = new SavedGame(game.Name, record, isOpen: false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e.Message;
            }
        }
        Finish(() => callback(result, error ?? ""), "write", game.Name, error);
    }

    /// <summary>Names are folder-safe: letters, digits, '.', '-', '_', up to 100 characters, not starting with a dot.</summary>
    public static bool IsValidName(string? name) => name is not null && ValidName().IsMatch(name);

    [GeneratedRegex(@"^[A-Za-z0-9_\-][A-Za-z0-9_.\-]{0,99}$")]
    private static partial Regex ValidName();

    private delegate void ConflictStep(SavedGame original, SavedGameRecord originalRecord, SavedGame unmerged, SavedGameRecord unmergedRecord, Action<SavedGame> choose);

    private void Open(string name, Action<SavedGame?, string> callback, ConflictStep onConflict)
    {
        // The name is checked before storage sees it, and an invalid name does not use up an
        // injected error.
        var error = IsValidName(name) ? TakeInjectedError() : $"invalid saved game name '{name}'";
        if (error is not null)
        {
            Finish(() => callback(null, error), "open", name, error);
            return;
        }
        try
        {
            var current = Load(name, false);
            if (current is null)
            {
                // A new name is stored at once as an empty record, so the first write finds the
                // same timestamp as its handle and is no conflict.
                current = SavedGameRecord.Empty;
                Store(name, current);
            }
            var conflict = Load(name, true);
            if (conflict is null)
            {
                var game = new SavedGame(name, current, isOpen: true);
                Finish(() => callback(game, ""), "open", name, null);
                return;
            }
            var original = new SavedGame(name, current, isOpen: false);
            var unmerged = new SavedGame(name, conflict, isOpen: false) { IsConflictVersion = true };
            var baseRecord = current;
            // The caller's callback waits until the conflict step chooses. That step runs outside
            // this try block, which is why Resolve catches storage errors itself.
            MainThread.Post(() => onConflict(original, baseRecord, unmerged, conflict, chosen => Resolve(name, chosen, conflict, callback)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Finish(() => callback(null, e.Message), "open", name, e.Message);
        }
    }

    private void Resolve(string name, SavedGame chosen, SavedGameRecord conflict, Action<SavedGame?, string> callback)
    {
        try
        {
            // Only the flag on the chosen handle counts: without it the stored main version stays.
            // Storing comes before dropping, so a failed store leaves both versions for the next
            // open.
            if (chosen.IsConflictVersion) Store(name, conflict);
            DropConflict(name);
            // Reading back gives the handle the timestamp as stored, which the next write compares
            // with.
            var game = new SavedGame(name, Load(name, false)!, isOpen: true);
            Finish(() => callback(game, ""), "open", name, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Finish(() => callback(null, e.Message), "open", name, e.Message);
        }
    }

    private static void Finish(Action deliver, string what, string name, string? error)
    {
        if (error is not null) Log.Warning($"[SavedGames] {what} {name} failed: {error}");
        MainThread.Post(deliver);
    }

    /// <summary>
    /// Lets one conflict be settled once; a second choice would store again and call the caller
    /// back twice.
    /// </summary>
    private sealed class Resolver(Action<SavedGame> choose) : IConflictResolver
    {
        private bool _chosen;

        public void ChooseMetadata(SavedGame chosen)
        {
            if (_chosen) throw new InvalidOperationException("the conflict was already resolved");
            // Set before choosing, so a repeated call from within the choice is refused as well.
            _chosen = true;
            choose(chosen);
        }
    }
}
