namespace Pasture.Desktop.Simulation;

/// <summary>A run that cannot start, such as a save that cannot be read; the message says why.</summary>
internal sealed class SimulationError(string message) : Exception(message);
