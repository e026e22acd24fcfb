using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;
using Pasture.UI.Framework;
using Pasture.World.Scenes;

namespace Pasture.Desktop.Simulation;

/// <summary>
/// Plays the real main scene in the headless host on a fixed clock: every frame is a quarter of a simulated second,
/// the wall clock the game reads moves by exactly that much, and chance comes from the seed.
/// </summary>
internal static class Simulation
{
    public const float FrameSeconds = 0.25f;
    public const int FramesPerSecond = 4;
    public const int SecondsPerRow = 60;

    /// <summary>Every run starts at the same moment, so the daily rules and timers fall the same way.</summary>
    public static readonly DateTimeOffset StartTime = new(2026, 4, 1, 9, 0, 0, TimeSpan.Zero);

    private const int KeptErrors = 20;

    /// <summary>Plays the run; <paramref name="progress"/> hears the simulated seconds after every simulated minute.</summary>
    public static SimulationResult Run(SimulateOptions options, Action<int>? progress = null)
    {
        using var host = new HeadlessHost(frameDelta: FrameSeconds, region: "US", seed: options.Seed);
        SystemClock.Freeze(StartTime);
        SystemClock.LocalZone = TimeZoneInfo.Utc;
        if (options.SaveFile is { } save) StartSave.CopyFrom(save);
        else StartSave.WriteTutorialDone();

        GameScenes.RegisterAll();
        host.LoadScene(GameScenes.MainScene);
        var data = DataManager.Instance;
        if (!data.IsTutorialEnd())
            throw new SimulationError(options.SaveFile is null
                ? "the start save did not load"
                : File.Exists(DataBank.SaveFilePath("data"))
                    ? $"the save {options.SaveFile} has not finished the tutorial; the simulation plays the main game"
                    : $"the save {options.SaveFile} cannot be read (wrong key, damaged, or not a save of this game)");
        host.Step();

        var controls = new GameControls(
            host.Find("Canvas/SafeArea/Modal"),
            host.Find("Canvas/SafeArea/CloseLayer/CloseButton").GetComponent<CloseButton>()!);
        var player = new ScriptedPlayer(options.Player, options.TapsPerSecond, controls);
        var milestones = new MilestoneTracker();
        var errors = new List<string>();
        var rows = new List<RunRow> { RunRow.Capture(data, 0, 0) };
        milestones.Check(data, 0);

        var totalSeconds = (int)Math.Round(options.Hours * 3600);
        var tick = TimeSpan.FromSeconds(FrameSeconds);
        for (var second = 1; second <= totalSeconds; second++)
        {
            for (var f = 0; f < FramesPerSecond; f++)
            {
                player.BeforeFrame(FrameSeconds);
                SystemClock.Advance(tick);
                host.Step();
            }
            milestones.Check(data, second);
            if (second % SecondsPerRow != 0 && second != totalSeconds) continue;
            rows.Add(RunRow.Capture(data, second, player.TakeSpentCoins()));
            KeepErrors(host, errors);
            progress?.Invoke(second);
        }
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
