namespace Pasture.Desktop.Scripting;

/// <summary>A script line that cannot run; the message starts with the file and line.</summary>
internal sealed class ScriptError(string message) : Exception(message);
