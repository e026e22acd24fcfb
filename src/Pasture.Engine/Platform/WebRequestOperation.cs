namespace Pasture.Engine.Platform;

/// <summary>What <see cref="WebRequest.Send()"/> returns: a routine can yield on it until the request is done.</summary>
public sealed class WebRequestOperation : CustomYieldInstruction
{
    internal WebRequestOperation(WebRequest request) => webRequest = request;

    public WebRequest webRequest { get; }

    public bool isDone => webRequest.isDone;

    public override bool keepWaiting => !webRequest.isDone;

    /// <summary>Raised on the main thread once the request is done.</summary>
    public event Action<WebRequestOperation>? completed;

    internal void RaiseCompleted() => completed?.Invoke(this);
}
