namespace Pasture.Desktop.Window;

/// <summary>
/// Collects the young generation after a frame is shown, once a few megabytes have been allocated since the last
/// collection. The collector's own budget for it is tens of megabytes on a desktop, and all of that becomes
/// resident before its first collection, minutes into a session: the game's size then kept rising in steps long
/// after the start. With little surviving a frame, such a collection pauses about a millisecond, and up to ten
/// when the collector takes the middle generation along; run here it delays the next frame rather than stopping
/// one halfway.
/// </summary>
internal sealed class YoungCollections
{
    private const long Budget = 4 << 20;

    private long _allocatedAtLast = GC.GetTotalAllocatedBytes();
    private int _collectionsAtLast = GC.CollectionCount(0);

    /// <summary>Young collections this has asked for.</summary>
    public int Induced { get; private set; }

    /// <summary>Call between frames.</summary>
    public void BetweenFrames()
    {
        var collections = GC.CollectionCount(0);
        var allocated = GC.GetTotalAllocatedBytes();
        if (collections != _collectionsAtLast)
        {
            // The collector went first (a busy scene, a big load): count from there.
            (_collectionsAtLast, _allocatedAtLast) = (collections, allocated);
            return;
        }
        if (allocated - _allocatedAtLast < Budget) return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true, compacting: false);
        Induced++;
        (_collectionsAtLast, _allocatedAtLast) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
    }
}
