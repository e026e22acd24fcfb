/*
 * Delivers events synchronously to listeners grouped by key and layer. CompositeKey folds both
 * into one integer, which Subscribe, Unsubscribe and Send must compute alike to meet in the same
 * list. Send walks that list in place and tolerates changes made by the listeners. CleanUp and
 * CleanUpAll drop whole lists at once.
 */
namespace Pasture.Services.Native;

/// <summary>The framework's event bus: integer keys, one listener list per key and layer.</summary>
public sealed class GameEventMgr : Singleton<GameEventMgr>
{
    private const int InitialCapacity = 50;
    private const string RangeWarning = "键值超出TEventLayer的极限范围:";

    public Dictionary<int, ListenerWrap> mAllListenerMap = new(InitialCapacity);

    private GameEventMgr() { }

    public void InitModule() { }

    /// <summary>
    /// Gives each layer its own block of numbers: if maxEventCount were 1000, key 5 on layer 2
    /// would become 2005.
    /// </summary>
    public static int CompositeKey(int key, TEventLayer.LayerEnum layer) => (int)layer * TEventLayer.maxEventCount + key;

    public bool Subscribe<TKey>(TKey key, OnEvent listener, TEventLayer.LayerEnum layer) where TKey : IConvertible
    {
        var k = Convert.ToInt32(key, System.Globalization.CultureInfo.InvariantCulture);
        // A larger key would land in another layer's block, so it is refused with a warning.
        if (k > TEventLayer.maxEventCount)
        {
            Log.Warning(RangeWarning + key);
            return false;
        }
        var c = CompositeKey(k, layer);
        if (!mAllListenerMap.TryGetValue(c, out var wrap)) mAllListenerMap[c] = wrap = new ListenerWrap();
        // Add reports false for a listener already on the list, so one listener is not called
        // twice per event.
        if (wrap.Add(listener)) return true;
        Log.Warning("Already Register Same Event:" + key);
        return false;
    }

    public void Unsubscribe<TKey>(TKey key, OnEvent listener, TEventLayer.LayerEnum layer) where TKey : IConvertible
    {
        var c = CompositeKey(Convert.ToInt32(key, System.Globalization.CultureInfo.InvariantCulture), layer);
        // A key that was never subscribed is ignored, so unsubscribing needs no check beforehand.
        if (mAllListenerMap.TryGetValue(c, out var wrap)) wrap.Remove(listener);
    }

    /// <summary>
    /// Returns false for a key out of range or without a list. True means a list was found, not
    /// that a listener ran, since the list may be empty.
    /// </summary>
    public bool Send<TKey>(TKey key, TEventLayer.LayerEnum layer, params object?[]? parameters) where TKey : IConvertible
    {
        var k = Convert.ToInt32(key, System.Globalization.CultureInfo.InvariantCulture);
        if (k > TEventLayer.maxEventCount)
        {
            Log.Warning(RangeWarning + key);
            return false;
        }
        var c = CompositeKey(k, layer);
        if (!mAllListenerMap.TryGetValue(c, out var wrap) || wrap.mEventList is null) return false;
        var node = wrap.mEventList.First;
        while (node is not null)
        {
            // A listener may take itself off the list while it runs; then its remembered successor goes next.
            var next = node.Next;
            // Listeners receive the composite key, not the one passed to Send, so they must
            // compare it with CompositeKey.
            node.Value(c, parameters);
            node = node.Next ?? next;
        }
        return true;
    }

    public void CleanUp(TEventLayer.LayerEnum layer)
    {
        // Computed as long, so a high layer number cannot overflow.
        var low = (long)layer * TEventLayer.maxEventCount;
        var high = low + TEventLayer.maxEventCount;
        // The matching keys are copied first, because the map shrinks during the loop.
        foreach (var c in mAllListenerMap.Keys.Where(c => c >= low && c <= high).ToArray()) mAllListenerMap.Remove(c);
    }

    /// <summary>
    /// Swaps in a new map, so a Send already under way finishes walking its old list.
    /// </summary>
    public void CleanUpAll() => mAllListenerMap = new Dictionary<int, ListenerWrap>(InitialCapacity);
}
