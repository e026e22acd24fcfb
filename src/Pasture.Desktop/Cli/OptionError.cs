namespace Pasture.Desktop.Cli;

/// <summary>A command line that cannot be run; the message says what to fix.</summary>
internal sealed class OptionError(string message) : Exception(message);
