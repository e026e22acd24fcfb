namespace Pasture.Desktop.Simulation;

/// <summary>How the simulated player plays.</summary>
internal enum PlayerKind
{
    /// <summary>Buys whatever pays back soonest and takes every free reward.</summary>
    Efficient,

    /// <summary>Taps the tap button a set number of times a second and buys like the efficient player.</summary>
    Tapper,

    /// <summary>Buys nothing; comes back to the game on a schedule and takes the offline earnings and rewards offered.</summary>
    Idle,
}
