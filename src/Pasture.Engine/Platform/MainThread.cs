using System.Collections.Concurrent;

namespace Pasture.Engine.Platform;

/// <summary>Work posted from any thread, run on the main thread at the start of the next frame.</summary>
public static class MainThread
{
    private static ConcurrentQueue<Action> _queue = new();

    public static void Post(Action action) => _queue.Enqueue(action);

    internal static void RunPending()
    {
        // Only what was queued before this frame began; work posted meanwhile waits a frame.
        var n = _queue.Count;
        for (var i = 0; i < n && _queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e, "Main-thread callback"); }
        }
    }

    [StaticReset]
    internal static void Reset() => _queue = new ConcurrentQueue<Action>();
}
