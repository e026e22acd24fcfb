namespace Pasture.Desktop.Cli;

/// <summary>Everything the command line can set, already checked.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public string? DataDir { get; init; }

    /// <summary>"ja", "en" or "zh-TW"; null follows the system's language.</summary>
    public string? Language { get; init; }

    public string? Region { get; init; }
    public int WindowWidth { get; init; } = DefaultWidth;
    public int WindowHeight { get; init; } = DefaultHeight;
    public AdsMode Ads { get; init; } = AdsMode.Simulated;
    public string? FontFile { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? Script { get; init; }
    public bool Gallery { get; init; }
    public bool BenchScene { get; init; }

    /// <summary>With <see cref="Frames"/> or <see cref="Script"/>: the real clock and the game's own frame rate.</summary>
    public bool RealTime { get; init; }

    /// <summary>Lets the debug lines into the log.</summary>
    public bool DebugLog { get; init; }
    public bool Help { get; init; }

    /// <summary>
    /// Scripted or counted runs: the game's clock follows the frames, and until a script's last step every frame is a
    /// fixed step that does not wait for the display.
    /// </summary>
    public bool Automated => Frames is not null || Script is not null;

    /// <summary>Automated and not <see cref="RealTime"/>: the clock follows the frames, which run as fast as they can.</summary>
    public bool FastForward => Automated && !RealTime;
}
