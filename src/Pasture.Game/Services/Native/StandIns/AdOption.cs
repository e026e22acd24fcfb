namespace Pasture.Services.Native.StandIns;

/// <summary>The command line's "--ads" choice for the simulated ad network.</summary>
public enum AdOption
{
    Simulated,
    Instant,
    None,
}
