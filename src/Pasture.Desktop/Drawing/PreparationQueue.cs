namespace Pasture.Desktop.Drawing;

/// <summary>
/// Hands a frame's models out, in order, to pool threads and to the drawing thread. Models are handed out as they
/// are added, a batch at a time, so the pool threads place and light the first ones while the scene is still being
/// walked, and the first batch of them is drawn while the rest are still being prepared. One ticket holds the
/// frame's generation and the next model to hand out; a thread that wins a ticket by compare-and-swap prepares that
/// model, so no model is prepared twice, and a thread that is late for its frame can only ever win a ticket of the
/// current one.
/// </summary>
internal sealed class PreparationQueue : IThreadPoolWorkItem
{
    /// <summary>Models added before the pool threads are told of them.</summary>
    private const int Batch = 16;

    private const long Closed = int.MaxValue;

    private PreparedModel[] _items = new PreparedModel[256];
    private Viewer? _viewer;
    private Lighting _light = new();
    private int _count;
    private int _published;
    private int _helpers;
    private int _active;
    private long _ticket = Closed;

    /// <summary>Opens a frame; <paramref name="helpers"/> pool threads are called in as its models arrive.</summary>
    public void Begin(Viewer? viewer, Lighting light, int helpers)
    {
        var generation = (Volatile.Read(ref _ticket) >> 32) + 1;
        // Closed first: a thread still holding the last frame's ticket fails its swap before anything changes.
        Volatile.Write(ref _ticket, (generation << 32) | Closed);
        (_viewer, _light, _count, _helpers) = (viewer, light, 0, helpers);
        Volatile.Write(ref _published, 0);
        Volatile.Write(ref _ticket, generation << 32);
    }

    /// <summary>The generation of the open frame: a model prepared in it carries this number.</summary>
    private long Generation => Volatile.Read(ref _ticket) >> 32;

    /// <summary>Adds a model, set up for this frame; it may be prepared on another thread from now on.</summary>
    public void Add(PreparedModel item)
    {
        if (_count == _items.Length)
        {
            // Pool threads read the array only for a model already handed out, after reading the count handed out,
            // so the bigger copy is always the one they see for a new model.
            var bigger = new PreparedModel[_items.Length * 2];
            Array.Copy(_items, bigger, _count);
            Volatile.Write(ref _items, bigger);
        }
        _items[_count++] = item;
        if (_count % Batch == 0) Publish();
    }

    /// <summary>Hands out every model added, with <paramref name="helpers"/> pool threads from now on.</summary>
    public void Finish(int helpers)
    {
        _helpers = helpers;
        Publish();
    }

    private void Publish()
    {
        Volatile.Write(ref _published, _count);
        while (Volatile.Read(ref _active) < _helpers)
        {
            Interlocked.Increment(ref _active);
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (TryPrepareNext()) { }
        // A model handed out after this last look is prepared by the drawing thread as it waits for it.
        Interlocked.Decrement(ref _active);
    }

    /// <summary>Returns once model <paramref name="index"/> is prepared, preparing the next ones itself meanwhile.</summary>
    public void WaitFor(int index)
    {
        var item = _items[index];
        var generation = Generation;
        var spin = new SpinWait();
        while (Volatile.Read(ref item.PreparedIn) != generation)
            if (!TryPrepareNext()) spin.SpinOnce();
    }

    private bool TryPrepareNext()
    {
        while (true)
        {
            var ticket = Volatile.Read(ref _ticket);
            var index = (int)(ticket & 0xFFFFFFFF);
            if (index >= Volatile.Read(ref _published)) return false;
            if (Interlocked.CompareExchange(ref _ticket, ticket + 1, ticket) != ticket) continue;
            var item = Volatile.Read(ref _items)[index];
            item.Prepare(_viewer, _light);
            Volatile.Write(ref item.PreparedIn, ticket >> 32);
            return true;
        }
    }
}
