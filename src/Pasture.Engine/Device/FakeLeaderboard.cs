/*
 * Keeps successful reports in a list in memory, works out the best score from that list on
 * request, and posts the outcome to the main thread as the desktop version does.
 */
namespace Pasture.Engine.Device;

/// <summary>Records every reported score; <see cref="Fail"/> makes reports fail.</summary>
public sealed class FakeLeaderboard : ILeaderboard
{
    public List<(string LeaderboardId, long Score)> Reports { get; } = [];

    public bool Fail { get; set; }

    public void ReportScore(string leaderboardId, long score, Action<bool>? onDone = null)
    {
        // A failed report leaves no trace in the list, so it cannot affect BestScore.
        if (!Fail) Reports.Add((leaderboardId, score));
        var ok = !Fail;
        if (onDone is not null) MainThread.Post(() => onDone(ok));
    }

    public long? BestScore(string leaderboardId)
    {
        var scores = Reports.Where(r => r.LeaderboardId == leaderboardId).Select(r => r.Score).ToList();
        return scores.Count == 0 ? null : scores.Max();
    }
}
