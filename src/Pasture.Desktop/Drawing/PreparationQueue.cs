namespace Pasture.Desktop.Drawing;

/// <summary>
/// Hands a frame's models out, in order, to pool threads and to the drawing thread, so the first batch of models
/// is copied and drawn while the rest are still being placed and lit. One ticket holds the frame's generation and
/// the next model to hand out; a thread that wins a ticket by compare-and-swap prepares that model, so no model is
/// prepared twice, and a thread that is late for its frame can only ever win a ticket of the current one.
/// </summary>
internal sealed class PreparationQueue : IThreadPoolWorkItem
{
    private const long Closed = int.MaxValue;

    private IReadOnlyList<PreparedModel> _items = [];
    private Viewer? _viewer;
    private Lighting _light = new();
    private int[] _ready = [];
    private int _count;
    private long _ticket = Closed;

    /// <summary>Opens a frame's models for preparation and calls <paramref name="helpers"/> pool threads in.</summary>
    public void Start(IReadOnlyList<PreparedModel> items, Viewer? viewer, Lighting light, int helpers)
    {
        var generation = (Volatile.Read(ref _ticket) >> 32) + 1;
        // Closed first: a thread still holding the last frame's ticket fails its swap before anything changes.
        Volatile.Write(ref _ticket, (generation << 32) | Closed);
        (_items, _viewer, _light, _count) = (items, viewer, light, items.Count);
        if (_ready.Length < _count) _ready = new int[Math.Max(_count, _ready.Length * 2)];
        Array.Clear(_ready, 0, _count);
        Volatile.Write(ref _ticket, generation << 32);
        for (var i = 0; i < helpers; i++) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (TryPrepareNext()) { }
    }

    /// <summary>Returns once model <paramref name="index"/> is prepared, preparing the next ones itself meanwhile.</summary>
    public void WaitFor(int index)
    {
        var spin = new SpinWait();
        while (Volatile.Read(ref _ready[index]) == 0)
            if (!TryPrepareNext()) spin.SpinOnce();
    }

    private bool TryPrepareNext()
    {
        while (true)
        {
            var ticket = Volatile.Read(ref _ticket);
            var index = (int)(ticket & 0xFFFFFFFF);
            if (index >= _count) return false;
            if (Interlocked.CompareExchange(ref _ticket, ticket + 1, ticket) != ticket) continue;
            _items[index].Prepare(_viewer, _light);
            Volatile.Write(ref _ready[index], 1);
            return true;
        }
    }
}
