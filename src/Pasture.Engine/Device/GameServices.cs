namespace Pasture.Engine.Device;

/// <summary>The phone's game services: leaderboards and saved games.</summary>
public static class GameServices
{
    /// <summary>Reports a score to a leaderboard; failures are logged, never thrown.</summary>
    public static void ReportScore(string leaderboardId, long score) => Devices.Leaderboard.ReportScore(leaderboardId, score);

    public static void ReportScore(string leaderboardId, long score, Action<bool> onDone) =>
        Devices.Leaderboard.ReportScore(leaderboardId, score, onDone);

    public static ISavedGames SavedGames => Devices.SavedGames;
}
