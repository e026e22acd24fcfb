namespace Pasture.Desktop.Simulation;

/// <summary>A point of progress and the simulated second it was first reached (null: not within the run).</summary>
internal sealed record Milestone(string Name, int? ReachedAt);
