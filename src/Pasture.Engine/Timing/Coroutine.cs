using System.Collections;

namespace Pasture.Engine.Timing;

/// <summary>A running step-wise routine. Yield it from another routine to wait for it to end.</summary>
public sealed class Coroutine
{
    internal static readonly Coroutine Finished = new() { Done = true };

    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        RealTime,
        EndOfFrame,
        Custom,
        Routine,
    }

    internal Behaviour? Owner;
    internal IEnumerator? Root;
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Wait;
    internal double WaitUntilTime;
    internal int WaitFrame;
    internal CustomYieldInstruction? WaitCustom;
    internal Coroutine? WaitRoutine;
    internal bool Done;

    public bool isDone => Done;
}
