/*
 * Keeps started routines in one list and drives each through Step, which runs it until it yields
 * something that must be waited for and records that wait on the coroutine. RunFrame resumes
 * routines whose recorded wait is over, while RunEndOfFrame handles only those waiting for the end
 * of the frame. Stopping or finishing a routine only marks it; Sweep removes marked ones after a
 * pass, so list positions hold while routine code runs and starts or stops others.
 */
using System.Collections;

namespace Pasture.Engine.Timing;

/// <summary>Runs step-wise routines: resumed each frame, after their waits, or after drawing.</summary>
internal sealed class Routines
{
    private static Routines _current = new();
    public static Routines Current => _current;

    private readonly List<Coroutine> _running = [];
    private bool _dirty;

    public int Count => _running.Count;

    [StaticReset]
    internal static void Reset() => _current = new Routines();

    /// <summary>
    /// The first step runs here, so code before the first real wait has finished before this
    /// returns, and the returned coroutine may already be done.
    /// </summary>
    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine { Owner = owner, Root = routine };
        co.Stack.Push(routine);
        _running.Add(co);
        Step(co);
        return co;
    }

    public void Stop(Coroutine co)
    {
        if (co.Done) return;
        co.Done = true;
        co.Stack.Clear();
        // The entry stays in the list until Sweep, because a pass or one of the loops below may be
        // walking it now.
        _dirty = true;
    }

    public void Stop(Behaviour owner, IEnumerator routine)
    {
        foreach (var co in _running)
            if (!co.Done && ReferenceEquals(co.Owner, owner) && ReferenceEquals(co.Root, routine)) Stop(co);
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in _running)
            if (!co.Done && ReferenceEquals(co.Owner, owner)) Stop(co);
    }

    /// <summary>Resumes every routine whose wait is over, except those waiting for the end of the frame.</summary>
    public void RunFrame()
    {
        // Routines started during the pass are appended beyond this count; they have already had
        // their first step and are next looked at in a later pass.
        var count = _running.Count;
        var frame = Time.frameCount;
        for (var i = 0; i < count; i++)
        {
            var co = _running[i];
            if (co.Done || co.Wait == Coroutine.WaitKind.EndOfFrame) continue;
            if (IsReady(co, frame)) Step(co);
        }
        Sweep();
    }

    public void RunEndOfFrame()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = _running[i];
            // A routine that yields another end-of-frame wait here has had its turn, so it resumes
            // at the next call.
            if (!co.Done && co.Wait == Coroutine.WaitKind.EndOfFrame) Step(co);
        }
        Sweep();
    }

    /// <summary>
    /// A plain yield in frame 7 stores WaitFrame 7 and is ready only from frame 8, even if RunFrame
    /// comes later in frame 7.
    /// </summary>
    private static bool IsReady(Coroutine co, int frame) => co.Wait switch
    {
        Coroutine.WaitKind.NextFrame => co.WaitFrame < frame,
        Coroutine.WaitKind.ScaledTime => Time.timeAsDouble >= co.WaitUntilTime,
        Coroutine.WaitKind.RealTime => Time.realtimeSinceStartupAsDouble >= co.WaitUntilTime,
        Coroutine.WaitKind.Custom => !KeepWaiting(co),
        Coroutine.WaitKind.Routine => co.WaitRoutine!.Done,
        _ => false,
    };

    /// <summary>
    /// A condition that throws counts as over, so the routine resumes rather than logging the same
    /// error every frame.
    /// </summary>
    private static bool KeepWaiting(Coroutine co)
    {
        try { return co.WaitCustom!.keepWaiting; }
        catch (Exception e)
        {
            Log.Exception(e, $"{co.Owner?.name} routine wait");
            return false;
        }
    }

    private void Step(Coroutine co)
    {
        while (!co.Done)
        {
            if (co.Owner is { } owner && owner.IsDestroyed)
            {
                Stop(co);
                return;
            }
            var top = co.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"{co.Owner?.name} ({co.Owner?.GetType().Name}) routine");
                Stop(co);
                return;
            }
            // The step may have stopped its own routine, for example by deactivating its object.
            if (co.Done) return;
            if (!moved)
            {
                // A finished nested routine hands control back to the one that yielded it within
                // the same call, so nesting costs no extra frame.
                co.Stack.Pop();
                if (co.Stack.Count == 0)
                {
                    co.Done = true;
                    _dirty = true;
                    return;
                }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    co.Wait = Coroutine.WaitKind.NextFrame;
                    co.WaitFrame = Time.frameCount;
                    return;
                case WaitForSeconds w:
                    co.Wait = Coroutine.WaitKind.ScaledTime;
                    // The wait counts from the current time: 0.5 seconds yielded at 2.0 ends on
                    // the first frame at or after 2.5.
                    co.WaitUntilTime = Time.timeAsDouble + w.seconds;
                    return;
                case WaitForSecondsRealtime w:
                    co.Wait = Coroutine.WaitKind.RealTime;
                    co.WaitUntilTime = Time.realtimeSinceStartupAsDouble + w.seconds;
                    return;
                case WaitForEndOfFrame:
                    co.Wait = Coroutine.WaitKind.EndOfFrame;
                    return;
                case CustomYieldInstruction c:
                    co.WaitCustom = c;
                    // Polled at once, so a condition already met lets the routine run on without
                    // losing a frame.
                    if (KeepWaiting(co))
                    {
                        co.Wait = Coroutine.WaitKind.Custom;
                        return;
                    }
                    continue;
                case Coroutine other:
                    if (other.Done) continue;
                    co.Wait = Coroutine.WaitKind.Routine;
                    co.WaitRoutine = other;
                    return;
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                default:
                    // Any other value waits one frame, as a plain yield does.
                    co.Wait = Coroutine.WaitKind.NextFrame;
                    co.WaitFrame = Time.frameCount;
                    return;
            }
        }
    }

    private void Sweep()
    {
        if (!_dirty) return;
        _running.RemoveAll(static c => c.Done);
        _dirty = false;
    }
}
