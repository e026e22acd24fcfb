using Pasture.Content;
using Pasture.Data;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;
using Pasture.UI.Framework;
using Pasture.World.Scenes;

namespace Pasture.Desktop.Simulation;

/// <summary>
/// The real main scene in the headless host on a fixed clock: every frame is half a simulated second, the wall clock
/// the game reads moves by exactly that much, and chance comes from the seed.
/// </summary>
internal sealed class SimulatedGame : IDisposable
{
    // Half a second is the longest frame that keeps every timer and walk of the game whole (the shortest hold of a
    // button repeats every 0.5 s; sheep and animals stop at their targets whatever the step), and it halves the work
    // of the quarter-second frames tried first.
    public const float FrameSeconds = 0.5f;
    public const int FramesPerSecond = 2;

    /// <summary>Every run starts at the same moment, so the daily rules and timers fall the same way.</summary>
    public static readonly DateTimeOffset StartTime = new(2026, 4, 1, 9, 0, 0, TimeSpan.Zero);

    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(FrameSeconds);

    /// <summary>Where simulated runs keep the painted atlas and the sounds between runs.</summary>
    public static string CacheFolder => Path.Combine(Path.GetTempPath(), "pasture-simulate-cache");

    private SimulatedGame(HeadlessHost host, GameControls controls)
    {
        Host = host;
        Controls = controls;
    }

    public HeadlessHost Host { get; }

    public GameControls Controls { get; }

    /// <summary>Loads the main scene from the save the options name, or from a player who has just finished the tutorial.</summary>
    public static SimulatedGame Start(SimulateOptions options)
    {
        var host = new HeadlessHost(frameDelta: FrameSeconds, region: "US", seed: options.Seed);
        try
        {
            Time.maximumDeltaTime = FrameSeconds;
            // The painted atlas and the sounds come from a cache of their own, so a run does not repaint them each time.
            ContentLibrary.CacheFolder = CacheFolder;
            SystemClock.Freeze(StartTime);
            SystemClock.LocalZone = TimeZoneInfo.Utc;
            if (options.SaveFile is { } save) StartSave.CopyFrom(save);
            else StartSave.WriteTutorialDone();
            GameScenes.RegisterAll();
            host.LoadScene(GameScenes.MainScene);
            if (!DataManager.Instance.IsTutorialEnd())
                throw new SimulationError(options.SaveFile is null
                    ? "the start save did not load"
                    : File.Exists(DataBank.SaveFilePath("data"))
                        ? $"the save {options.SaveFile} has not finished the tutorial; the simulation plays the main game"
                        : $"the save {options.SaveFile} cannot be read (wrong key, damaged, or not a save of this game)");
            var controls = new GameControls(
                host.Find("Canvas/SafeArea/Modal"),
                host.Find("Canvas/SafeArea/CloseLayer/CloseButton").GetComponent<CloseButton>()!);
            return new SimulatedGame(host, controls);
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    private bool _inFront = true;

    /// <summary>
    /// Simulated second <paramref name="second"/> (counted from 1): the player acts before each frame and the clock
    /// moves with the frame; while the player has left the game, it is in the background and only the clock moves.
    /// </summary>
    public void PlaySecond(ScriptedPlayer player, int second)
    {
        var playing = player.IsPlaying(second);
        if (playing != _inFront) Host.SetFocus(_inFront = playing);
        if (!playing)
        {
            SystemClock.Advance(TimeSpan.FromSeconds(1));
            return;
        }
        for (var f = 0; f < FramesPerSecond; f++)
        {
            player.BeforeFrame(FrameSeconds);
            SystemClock.Advance(Tick);
            Host.Step();
        }
    }

    public void Dispose() => Host.Dispose();
}
