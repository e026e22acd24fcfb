using Pasture.Engine.Core;

namespace Pasture.Engine.Device;

/// <summary>The phone's game services: leaderboards and saved games.</summary>
public static class GameServices
{
    /// <summary>Reports a score to a leaderboard; failures are logged, never thrown.</summary>
    public static void ReportScore(string leaderboardId, long score) =>
        Log.Info($"[GameServices] report {score} to {leaderboardId}");
}
