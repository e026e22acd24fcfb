namespace Pasture.Engine.Device;

/// <summary>The game services' leaderboards.</summary>
public interface ILeaderboard
{
    /// <summary>Reports a score; <paramref name="onDone"/> gets success on the main thread.</summary>
    void ReportScore(string leaderboardId, long score, Action<bool>? onDone = null);

    /// <summary>The best score reported to a leaderboard, or null when none was.</summary>
    long? BestScore(string leaderboardId);
}
