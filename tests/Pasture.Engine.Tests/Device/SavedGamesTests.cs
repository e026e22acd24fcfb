/*
 * Runs the saved game service through opening, reading, writing and conflict resolution, mostly
 * against both the cloud folder version and the in-memory style fake. The helpers turn its
 * callbacks into plain return values by stepping the host until the callback has run, since the
 * work finishes on workers and is reported on a later frame. A handle must be opened before it is
 * written, and a write uses it up, so tests reopen the game to see what was stored. An empty error
 * string means success throughout, while null in a helper means that no answer has come yet.
 */
using System.Text;
using Pasture.Engine.Device;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.Tests.Platform;
using Pasture.Engine.Timing;

namespace Pasture.Engine.Tests.Device;

public sealed class SavedGamesTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2024, 5, 1, 3, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Hosts opened one after another in a test share this folder, which is how saves made under
    /// the first are found by the second.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pasture-cloud-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The freeze is static and would outlive this test if it were not undone, whether or not
        // the test had set one.
        SystemClock.Unfreeze();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    public static TheoryData<string> Kinds => ["folder", "fake"];

    private static SavedGamesService Make(string kind) => kind == "folder" ? new CloudFolderSavedGames() : new FakeSavedGames();

    /// <summary>
    /// Puts a version straight into the store, without an open or a write. With asConflict false it
    /// becomes the main version, and with true it becomes the rival that the next open has to
    /// resolve.
    /// </summary>
    private static void PutVersion(SavedGamesService service, string name, SavedGameRecord record, bool asConflict)
    {
        if (service is CloudFolderSavedGames folder) folder.WriteVersion(name, record, asConflict);
        else ((FakeSavedGames)service).PutVersion(name, record, asConflict);
    }

    /// <summary>
    /// Opens a game and insists on success. Callers that expect a conflict pass their own handler;
    /// otherwise the default one throws, so an unexpected conflict cannot be quietly settled.
    /// </summary>
    private static SavedGame OpenManual(HeadlessHost host, ISavedGames service, string name, SavedGameConflictHandler? onConflict = null)
    {
        SavedGame? opened = null;
        string? error = null;
        service.OpenWithManualConflictResolution(name, true, onConflict ?? ((_, _, _, _, _) => throw new InvalidOperationException("no conflict expected")), (g, e) => (opened, error) = (g, e));
        // The error is the signal to wait on, because it is set on success and failure alike,
        // whereas the game may be null.
        host.StepUntil(() => error is not null, HostWaits.Workers, waitForWorkers: true);
        Assert.Equal("", error);
        return opened!;
    }

    private static byte[] Read(HeadlessHost host, ISavedGames service, SavedGame game)
    {
        byte[]? data = null;
        string? error = null;
        service.ReadSavedGameData(game, (_, d, e) => (data, error) = (d, e));
        host.StepUntil(() => error is not null, HostWaits.Workers, waitForWorkers: true);
        Assert.Equal("", error);
        return data!;
    }

    /// <summary>
    /// Unlike the other two helpers this returns the error unasserted, so tests can check writes
    /// that must fail. Each write carries the same description and 90 minutes of play time.
    /// </summary>
    private static (SavedGame Game, string Error) Write(HeadlessHost host, ISavedGames service, SavedGame game, byte[] data)
    {
        (SavedGame, string)? result = null;
        service.WriteSavedGameData(game, data, (g, e) => result = (g, e), "farm level 12", TimeSpan.FromMinutes(90));
        // The callback must not run inside the call itself, only on a later step.
        Assert.Null(result);
        host.StepUntil(() => result is not null, HostWaits.Workers, waitForWorkers: true);
        return result!.Value;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Write_then_open_and_read_round_trips_the_bytes_and_metadata(string kind)
    {
        using var host = new HeadlessHost(_dir);
        SystemClock.Freeze(Now);
        var service = Make(kind);

        var fresh = OpenManual(host, service, "saved_game");
        Assert.True(fresh.IsOpen);
        // Opening a name that was never saved succeeds and gives empty data, not an error.
        Assert.Empty(Read(host, service, fresh));

        var payload = Encoding.UTF8.GetBytes("{\"demoInt\":1714532400}");
        var (written, error) = Write(host, service, fresh, payload);
        Assert.Equal("", error);
        // The write closes the handle that was passed in and hands back new metadata, stamped with
        // the frozen time.
        Assert.False(fresh.IsOpen);
        Assert.Equal((Now, "farm level 12", TimeSpan.FromMinutes(90)), (written.LastModifiedTimestamp, written.Description, written.TotalTimePlayed));

        // A written handle is committed: it must be opened again before the next write.
        Assert.Equal("saved game is not open", Write(host, service, fresh, [9]).Error);

        var again = OpenManual(host, service, "saved_game");
        Assert.Equal(payload, Read(host, service, again));
        Assert.Equal(Now, again.LastModifiedTimestamp);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Manual_conflict_shows_both_versions_and_the_choice_becomes_the_saved_game(string kind)
    {
        using var host = new HeadlessHost(_dir);
        var service = Make(kind);
        // The two versions differ in description, play time, date and data, so a mix-up of
        // metadata and bytes would show in the string built below.
        PutVersion(service, "saved_game", new SavedGameRecord("here", TimeSpan.FromHours(1), Now, [1]), asConflict: false);
        PutVersion(service, "saved_game", new SavedGameRecord("other phone", TimeSpan.FromHours(2), Now.AddDays(1), [2]), asConflict: true);

        var seen = new List<string>();
        var opened = OpenManual(host, service, "saved_game", (resolver, original, originalData, unmerged, unmergedData) =>
        {
            // Recording each call proves that the handler runs once, with the main version as
            // original and the rival as unmerged.
            seen.Add($"{original.Description}={originalData[0]} {unmerged.Description}={unmergedData[0]}");
            // Choosing settles the conflict and lets the open complete with that version, so the
            // handle returned reads 2.
            resolver.ChooseMetadata(unmerged);
        });
        Assert.Equal(["here=1 other phone=2"], seen);
        Assert.Equal([2], Read(host, service, opened));
        Assert.Equal("other phone", opened.Description);

        // Resolved for good: the next open sees one version only.
        Assert.Equal([2], Read(host, service, OpenManual(host, service, "saved_game")));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_write_over_a_save_made_elsewhere_since_opening_becomes_a_conflict_for_the_next_open(string kind)
    {
        using var host = new HeadlessHost(_dir);
        SystemClock.Freeze(Now);
        var service = Make(kind);
        // Both handles are taken while nothing is saved, so they start from the same base.
        var phoneA = OpenManual(host, service, "saved_game");
        var phoneB = OpenManual(host, service, "saved_game");
        // Moving the clock gives the two saves different timestamps.
        SystemClock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal("", Write(host, service, phoneB, [2]).Error);
        SystemClock.Advance(TimeSpan.FromMinutes(1));
        // The stale write still reports success. The stored game has changed since phoneA opened
        // it, so its data is kept as a rival instead of replacing phoneB's.
        Assert.Equal("", Write(host, service, phoneA, [1]).Error);

        var seen = new List<(byte Base, byte Other)>();
        var opened = OpenManual(host, service, "saved_game", (resolver, original, originalData, unmerged, unmergedData) =>
        {
            seen.Add((originalData[0], unmergedData[0]));
            resolver.ChooseMetadata(unmerged);
        });
        // The save that landed first, 2, is the original, and the late one, 1, is unmerged.
        Assert.Equal([((byte)2, (byte)1)], seen);
        Assert.Equal([1], Read(host, service, opened));

        // A write from a fresh handle is no conflict.
        Assert.Equal("", Write(host, service, opened, [3]).Error);
        Assert.Equal([3], Read(host, service, OpenManual(host, service, "saved_game")));
    }

    [Theory]
    [InlineData(ConflictResolutionStrategy.UseMostRecentlySaved, 2)]
    [InlineData(ConflictResolutionStrategy.UseLongestPlaytime, 1)]
    [InlineData(ConflictResolutionStrategy.UseOriginal, 1)]
    [InlineData(ConflictResolutionStrategy.UseUnmerged, 2)]
    public void Automatic_conflict_resolution_follows_the_strategy(ConflictResolutionStrategy strategy, byte winner)
    {
        using var host = new HeadlessHost(_dir);
        var service = new CloudFolderSavedGames();
        // Version 1 has the longer play time, 5 hours against 2, and version 2 is a day newer.
        // Longest playtime and original therefore pick 1, while most recent and unmerged pick 2.
        service.WriteVersion("saved_game", new SavedGameRecord("", TimeSpan.FromHours(5), Now, [1]), asConflict: false);
        service.WriteVersion("saved_game", new SavedGameRecord("", TimeSpan.FromHours(2), Now.AddDays(1), [2]), asConflict: true);
        SavedGame? game = null;
        service.OpenWithAutomaticConflictResolution("saved_game", strategy, (g, _) => game = g);
        // The error is ignored here, so a failed open would show up as a wait that never gets its
        // game.
        host.StepUntil(() => game is not null, HostWaits.Workers, waitForWorkers: true);
        Assert.Equal([winner], Read(host, service, game!));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData(".hidden")]
    [InlineData("a/b")]
    [InlineData("")]
    public void Names_that_are_not_folder_safe_are_refused(string name)
    {
        // The names tried are a climb to the parent folder, a leading dot, a separator and nothing
        // at all. The name becomes a file name in the cloud folder, so each must be refused.
        using var host = new HeadlessHost(_dir);
        var service = new CloudFolderSavedGames();
        string? error = null;
        service.OpenWithAutomaticConflictResolution(name, ConflictResolutionStrategy.UseOriginal, (g, e) => error = e);
        host.StepUntil(() => error is not null, HostWaits.Workers, waitForWorkers: true);
        Assert.StartsWith("invalid saved game name", error);
        // The refusal has to come before anything is created on disk.
        Assert.False(Directory.Exists(Path.Combine(_dir, "cloud")));
    }

    [Fact]
    public void Folder_cloud_survives_a_new_host_and_a_failed_write_keeps_the_old_data()
    {
        using (var host = new HeadlessHost(_dir))
        {
            var service = new CloudFolderSavedGames();
            Assert.Equal("", Write(host, service, OpenManual(host, service, "saved_game"), [7, 7]).Error);
            Assert.True(File.Exists(Path.Combine(_dir, "cloud", "saved_game.bin")));
        }
        using (var host = new HeadlessHost(_dir))
        {
            var service = new CloudFolderSavedGames();
            var game = OpenManual(host, service, "saved_game");
            // A directory sitting at the temp path stops the write from creating its temp file
            // there. It is put in place after the open, so the write is the step that fails.
            Directory.CreateDirectory(SafeFile.TempPathFor(Path.Combine(_dir, "cloud", "saved_game.bin")));
            Assert.NotEqual("", Write(host, service, game, [8]).Error);
            // The failed write never touched the real file, so the bytes saved under the first
            // host are still read back.
            Assert.Equal([7, 7], Read(host, service, OpenManual(host, service, "saved_game")));
        }
    }

    [Fact]
    public void Fake_fails_the_next_operation_on_request()
    {
        using var host = new HeadlessHost(_dir);
        // The failure is used up by one operation: the open through GameServices gets it, and the
        // open and read that follow succeed.
        host.Fakes.SavedGames.FailNext("network error");
        string? error = null;
        GameServices.SavedGames.OpenWithManualConflictResolution("saved_game", true, (_, _, _, _, _) => { }, (g, e) => error = e);
        host.StepUntil(() => error is not null, HostWaits.Workers, waitForWorkers: true);
        Assert.Equal("network error", error);
        Assert.Empty(Read(host, host.Fakes.SavedGames, OpenManual(host, host.Fakes.SavedGames, "saved_game")));
    }
}
