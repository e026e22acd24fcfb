namespace Pasture.Engine.Platform;

/// <summary>The socket could not be opened within the connect time-out.</summary>
internal sealed class ConnectTimeoutException(string endPoint) : TimeoutException($"connecting to {endPoint} timed out");
