namespace Pasture.Engine.Device;

/// <summary>Saved games in memory; a test can fail the next operation or plant another device's version.</summary>
public sealed class FakeSavedGames : SavedGamesService
{
    private readonly Dictionary<(string Name, bool Conflict), SavedGameRecord> _records = [];
    private readonly Queue<string> _errors = new();

    /// <summary>The next operation (open, read or write) fails with this text.</summary>
    public void FailNext(string error) => _errors.Enqueue(error);

    public void PutVersion(string name, SavedGameRecord record, bool asConflict) => _records[(name, asConflict)] = record;

    public SavedGameRecord? Stored(string name) => _records.GetValueOrDefault((name, false));

    protected override SavedGameRecord? Load(string name, bool conflictVersion) => _records.GetValueOrDefault((name, conflictVersion));

    protected override void Store(string name, SavedGameRecord record) => _records[(name, false)] = record;

    protected override void DropConflict(string name) => _records.Remove((name, true));

    protected override void StoreConflict(string name, SavedGameRecord record) => _records[(name, true)] = record;

    protected override string? TakeInjectedError() => _errors.Count > 0 ? _errors.Dequeue() : null;
}
