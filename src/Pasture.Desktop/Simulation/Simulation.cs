using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;

namespace Pasture.Desktop.Simulation;

/// <summary>A whole run: the scripted player plays the simulated game for the hours asked and every minute is noted.</summary>
internal static class Simulation
{
    public const int SecondsPerRow = 60;

    private const int KeptErrors = 20;

    /// <summary>Plays the run; <paramref name="progress"/> hears the simulated seconds after every simulated minute.</summary>
    public static SimulationResult Run(SimulateOptions options, Action<int>? progress = null)
    {
        using var game = SimulatedGame.Start(options);
        var data = DataManager.Instance;
        var player = new ScriptedPlayer(options.Player, options.TapsPerSecond, game.Controls);
        var milestones = new MilestoneTracker();
        var errors = new List<string>();
        var rows = new List<RunRow> { RunRow.Capture(data, 0, 0) };
        milestones.Check(data, 0);

        var totalSeconds = (int)Math.Round(options.Hours * 3600);
        for (var second = 1; second <= totalSeconds; second++)
        {
            game.PlaySecond(player, second);
            milestones.Check(data, second);
            if (second % SecondsPerRow != 0 && second != totalSeconds) continue;
            rows.Add(RunRow.Capture(data, second, player.TakeSpentCoins()));
            KeepErrors(game.Host, errors);
            progress?.Invoke(second);
        }
        KeepErrors(game.Host, errors);
        return new SimulationResult(rows, milestones.Milestones, player.Purchases, errors);
    }

    // The host keeps every log line; the run keeps only the errors, so memory stays flat over long runs.
    private static void KeepErrors(HeadlessHost host, List<string> errors)
    {
        lock (host.Logs)
        {
            foreach (var (level, message) in host.Logs)
                if (level == LogLevel.Error && errors.Count < KeptErrors) errors.Add(message);
            host.Logs.Clear();
        }
    }
}
