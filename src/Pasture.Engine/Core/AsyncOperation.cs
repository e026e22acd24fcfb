namespace Pasture.Engine.Core;

/// <summary>A background operation a routine can wait on; scene loads complete at the end of a frame.</summary>
public class AsyncOperation : CustomYieldInstruction
{
    public bool isDone { get; private set; }
    public float progress => isDone ? 1f : 0.9f;
    public bool allowSceneActivation { get; set; } = true;
    public event Action<AsyncOperation>? completed;

    public override bool keepWaiting => !isDone;

    internal void Complete()
    {
        isDone = true;
        completed?.Invoke(this);
    }
}
