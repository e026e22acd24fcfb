/*
 * Keeps one entry per leaderboard id in a single JSON dictionary. No scores are held in memory: a
 * report reads the whole file, replaces one entry and writes everything back, and a query reads
 * the file again. File and JSON errors end as a log line plus a false result or a null score.
 */
using System.Text.Json;

namespace Pasture.Engine.Device;

/// <summary>Leaderboards on the desktop: each board's best and last score in a JSON file in the data folder.</summary>
public sealed class DesktopLeaderboard : ILeaderboard
{
    public const string FileName = "leaderboard.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public sealed record Entry(long Best, long Last, int Reports);

    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    public void ReportScore(string leaderboardId, long score, Action<bool>? onDone = null)
    {
        var ok = true;
        try
        {
            var boards = Read();
            // Best only rises while Last follows the newest score: after Best 50 and Reports 2, a
            // score of 30 gives Best 50, Last 30, Reports 3.
            var entry = boards.TryGetValue(leaderboardId, out var old)
                ? new Entry(Math.Max(old.Best, score), score, old.Reports + 1)
                : new Entry(score, score, 1);
            boards[leaderboardId] = entry;
            SafeFile.WriteAllText(FilePath, JsonSerializer.Serialize(boards, Json));
            Log.Info($"[GameServices] report {score} to {leaderboardId} (best {entry.Best})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            ok = false;
            Log.Error($"[GameServices] could not record the score for {leaderboardId}: {e.Message}");
        }
        if (onDone is not null) MainThread.Post(() => onDone(ok));
    }

    public long? BestScore(string leaderboardId)
    {
        try
        {
            return Read().TryGetValue(leaderboardId, out var entry) ? entry.Best : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"[GameServices] could not read {FilePath}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// A missing file and a JSON null both give an empty dictionary; read and parse errors pass to
    /// the callers, which catch them.
    /// </summary>
    private static Dictionary<string, Entry> Read() =>
        File.Exists(FilePath)
            ? JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllText(FilePath), Json) ?? []
            : [];
}
