namespace Pasture.SaveMaker;

/// <summary>Bad command-line input; the message names the option and what it accepts.</summary>
public sealed class SaveMakerError(string message) : Exception(message);
