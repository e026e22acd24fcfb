namespace Pasture.Desktop.Cli;

/// <summary>How the desktop plays the phone's video ads.</summary>
internal enum AdsMode
{
    /// <summary>A full-screen overlay that plays for a few seconds.</summary>
    Simulated,

    /// <summary>Finishes at once with a reward (fast scripted runs).</summary>
    Instant,

    /// <summary>No ad is ever loaded.</summary>
    None,
}
