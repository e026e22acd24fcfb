/*
 * Stores calls by target and method name, and RunDue fires those whose scaled time has come. Add
 * resolves the name through reflection once per type and caches the result. Cancelling only flags
 * an entry, since the invoked methods may themselves add or cancel calls while RunDue walks the
 * list; flagged entries are removed at the end of that pass.
 */
using System.Reflection;

namespace Pasture.Engine.Timing;

/// <summary>Delayed and repeating calls of a behaviour's parameterless method by name.</summary>
internal sealed class Scheduler
{
    private static Scheduler _current = new();
    /// <summary>
    /// Survives Reset, as it depends on types alone; failed lookups are cached too, as null.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = [];

    public static Scheduler Current => _current;

    private sealed class Entry
    {
        public required Behaviour Target;
        public required string Name;
        public required MethodInfo Method;
        public double Due;
        /// <summary>
        /// Negative means a single call, zero a call on each pass as time advances, and positive
        /// the interval in seconds.
        /// </summary>
        public float Repeat;
        public bool Cancelled;
    }

    private readonly List<Entry> _entries = [];
    private bool _dirty;

    [StaticReset]
    internal static void Reset() => _current = new Scheduler();

    public void Add(Behaviour target, string name, float delay, float repeat)
    {
        var method = Resolve(target.GetType(), name);
        if (method is null)
        {
            Log.Error($"Trying to Invoke method: {target.GetType().Name}.{name} couldn't be called.");
            return;
        }
        _entries.Add(new Entry { Target = target, Name = name, Method = method, Due = Time.timeAsDouble + Math.Max(0f, delay), Repeat = repeat });
    }

    /// <summary>
    /// A null name matches all of the target's calls.
    /// </summary>
    public void Cancel(Behaviour target, string? name)
    {
        foreach (var e in _entries)
        {
            if (!ReferenceEquals(e.Target, target) || (name is not null && e.Name != name)) continue;
            e.Cancelled = true;
            _dirty = true;
        }
    }

    public bool IsInvoking(Behaviour target, string? name)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && ReferenceEquals(e.Target, target) && (name is null || e.Name == name)) return true;
        return false;
    }

    /// <summary>Fires every call whose time has come, in the order they were made.</summary>
    public void RunDue()
    {
        var now = Time.timeAsDouble;
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Due > now) continue;
            if (e.Target.IsDestroyed)
            {
                e.Cancelled = true;
                _dirty = true;
                continue;
            }
            // Rescheduled before the call, so a cancel made inside the method sticks. The interval
            // counts from the previous due time: due 1.0, repeat 0.5, fired at 1.2 gives 1.5, so
            // lateness does not add up. An entry fires at most once per pass, even when several
            // intervals behind.
            if (e.Repeat >= 0f) e.Due = e.Repeat > 0f ? e.Due + e.Repeat : now + 1e-9;
            else
            {
                e.Cancelled = true;
                _dirty = true;
            }
            try { e.Method.Invoke(e.Target, null); }
            catch (TargetInvocationException ex) { Log.Exception(ex.InnerException ?? ex, $"{e.Target.name} ({e.Target.GetType().Name}).{e.Name}"); }
            catch (Exception ex) { Log.Exception(ex, $"{e.Target.name} ({e.Target.GetType().Name}).{e.Name}"); }
        }
        if (_dirty)
        {
            _entries.RemoveAll(static e => e.Cancelled);
            _dirty = false;
        }
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        lock (MethodCache)
        {
            if (MethodCache.TryGetValue((type, name), out var cached)) return cached;
            MethodInfo? found = null;
            // Walks up the base types because reflection on a derived type does not return private
            // methods of its bases; the most derived match wins.
            for (var t = type; t is not null && found is null; t = t.BaseType)
                found = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            MethodCache[(type, name)] = found;
            return found;
        }
    }
}
