namespace Pasture.Desktop.Simulation;

/// <summary>What a run produced: a row per simulated minute, the milestones, and what went wrong inside the game.</summary>
internal sealed record SimulationResult(
    IReadOnlyList<RunRow> Rows,
    IReadOnlyList<Milestone> Milestones,
    int Purchases,
    IReadOnlyList<string> GameErrors);
