namespace Pasture.Engine.Device;

/// <summary>One call a stand-in received, as tests read it back.</summary>
public sealed record JavaCall(string Method, IReadOnlyList<object?> Args);
