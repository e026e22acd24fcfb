namespace Pasture.Engine.Physics;

/// <summary>
/// Every collider, and the trigger events between overlapping ones, once a frame. Brute force over all pairs:
/// the farm has a few hundred bodies at most.
/// </summary>
internal static class PhysicsWorld
{
    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct TriggerEvent(Collider A, Collider B, Phase Phase);

    private static readonly List<Collider?> All = [];
    private static readonly Dictionary<long, (Collider A, Collider B)> Touching = [];
    private static readonly List<TriggerEvent> Events = [];
    private static readonly List<long> Ended = [];
    private static HashSet<long> _now = [];
    private static HashSet<long> _before = [];
    private static Collider[] _live = new Collider[64];
    private static ColliderShape[] _shapes = new ColliderShape[64];
    private static Vector3[] _mins = new Vector3[64];
    private static Vector3[] _maxs = new Vector3[64];
    private static int[] _triggers = new int[64];
    private static int _triggerCount;
    private static int _liveCount;
    private static int _nextId = 1;
    private static bool _needsCompact;

    // Beside All, slot for slot: each collider's world bounds as last built (packed, so a cast reads them in one
    // pass), and whether they still hold. A move of its transform (or of a parent) or a change of its settings
    // clears the flag and lists the slot to be built again before the next query, so a cast turns down the
    // colliders far off its line without reading them.
    private static QueryBox[] _boxes = new QueryBox[64];
    private static bool[] _queryHolds = new bool[64];
    private static int[] _stale = new int[64];
    private static int _staleCount;

    /// <summary>A registered collider's world bounds as last built: centre and half size.</summary>
    internal struct QueryBox
    {
        public float Cx, Cy, Cz, Ex, Ey, Ez;

        public QueryBox(Bounds b) =>
            (Cx, Cy, Cz, Ex, Ey, Ez) = (b.center.X, b.center.Y, b.center.Z, b.extents.X, b.extents.Y, b.extents.Z);
    }

    [StaticReset]
    internal static void Reset()
    {
        All.Clear();
        Touching.Clear();
        Events.Clear();
        Ended.Clear();
        _now.Clear();
        _before.Clear();
        Array.Clear(_live);
        _liveCount = 0;
        _triggerCount = 0;
        _nextId = 1;
        _needsCompact = false;
        Array.Clear(_queryHolds);
        _staleCount = 0;
    }

    public static void Register(Collider c)
    {
        if (c.IsDestroyed) return;
        if (c.WorldIndex >= 0 && c.WorldIndex < All.Count && ReferenceEquals(All[c.WorldIndex], c)) return;
        c.WorldIndex = All.Count;
        c.Id = _nextId++;
        All.Add(c);
        if (_boxes.Length < All.Count)
        {
            var size = _boxes.Length * 2;
            Array.Resize(ref _boxes, size);
            Array.Resize(ref _queryHolds, size);
            Array.Resize(ref _stale, size);
        }
        // A new slot has no bounds yet: it is built before the next query.
        _queryHolds[c.WorldIndex] = false;
        _stale[_staleCount++] = c.WorldIndex;
        var listeners = c.transform.Colliders ??= [];
        if (!listeners.Contains(c)) listeners.Add(c);
    }

    /// <summary>The collider's world shape may have changed: its packed bounds no longer hold.</summary>
    internal static void ShapeMoved(Collider c)
    {
        var i = c.WorldIndex;
        if (i < 0 || i >= All.Count || !ReferenceEquals(All[i], c) || !_queryHolds[i]) return;
        _queryHolds[i] = false;
        _stale[_staleCount++] = i;
    }

    /// <summary>
    /// The packed world bounds of every collider in <see cref="Registered"/>, slot for slot, brought up to date;
    /// valid until a collider moves or changes.
    /// </summary>
    internal static QueryBox[] QueryBounds()
    {
        if (_needsCompact) Compact();
        for (var s = 0; s < _staleCount; s++)
        {
            var i = _stale[s];
            if (All[i] is not { } c) continue;
            _boxes[i] = new QueryBox(c.WorldShape().Bounds);
            _queryHolds[i] = true;
        }
        _staleCount = 0;
        return _boxes;
    }

    /// <summary>A collider went away; its slot is dropped before the next sweep or query walks the list.</summary>
    internal static void ColliderDestroyed() => _needsCompact = true;

    public static void Step()
    {
        Compact();
        GatherLive();

        (_before, _now) = (_now, _before);
        _now.Clear();
        // Pairs in index order as a full sweep would visit them; a pair needs a trigger, so a solid collider is
        // only tried against the triggers after it.
        var firstTrigger = 0;
        for (var i = 0; i < _liveCount; i++)
        {
            while (firstTrigger < _triggerCount && _triggers[firstTrigger] <= i) firstTrigger++;
            if (_live[i].isTrigger)
            {
                for (var j = i + 1; j < _liveCount; j++) TryPair(i, j);
            }
            else
            {
                for (var k = firstTrigger; k < _triggerCount; k++) TryPair(i, _triggers[k]);
            }
        }

        foreach (var key in _before)
            if (!_now.Contains(key)) Ended.Add(key);
        foreach (var key in Ended)
        {
            if (Touching.Remove(key, out var pair)) Events.Add(new TriggerEvent(pair.A, pair.B, Phase.Exit));
        }
        Ended.Clear();

        // Delivered after the sweep, so scripts may add, move or destroy colliders from their handlers.
        for (var i = 0; i < Events.Count; i++)
        {
            var e = Events[i];
            Deliver(e.A, e.B, e.Phase);
            Deliver(e.B, e.A, e.Phase);
        }
        Events.Clear();
        Array.Clear(_live, 0, _liveCount);
    }

    private static void TryPair(int i, int j)
    {
        // The same box test that opens ColliderShape.Overlaps, read from packed arrays.
        var a0 = _mins[i];
        var a1 = _maxs[i];
        var b0 = _mins[j];
        var b1 = _maxs[j];
        if (!(a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y && a0.Z <= b1.Z && a1.Z >= b0.Z)) return;
        if (!_shapes[i].Overlaps(_shapes[j])) return;
        var a = _live[i];
        var b = _live[j];
        var (lo, hi) = a.Id < b.Id ? (a, b) : (b, a);
        var key = ((long)lo.Id << 32) | (uint)hi.Id;
        _now.Add(key);
        if (_before.Contains(key))
        {
            Events.Add(new TriggerEvent(lo, hi, Phase.Stay));
        }
        else
        {
            Touching[key] = (lo, hi);
            Events.Add(new TriggerEvent(lo, hi, Phase.Enter));
        }
    }

    /// <summary>
    /// Every registered collider in registration order, live or not; a query checks <see cref="Collider.IsLive"/> and
    /// reads each shape from its collider, so only moved or changed colliders rebuild theirs.
    /// </summary>
    internal static List<Collider?> Registered()
    {
        if (_needsCompact) Compact();
        return All;
    }

    private static void Compact()
    {
        _needsCompact = false;
        var w = 0;
        for (var r = 0; r < All.Count; r++)
        {
            var c = All[r];
            if (c is null || c.IsDestroyed)
            {
                c?.transform.Colliders?.Remove(c);
                continue;
            }
            c.WorldIndex = w;
            _boxes[w] = _boxes[r];
            _queryHolds[w] = _queryHolds[r];
            All[w++] = c;
        }
        if (w < All.Count) All.RemoveRange(w, All.Count - w);
        // The slots waiting to be built again have moved with their colliders.
        _staleCount = 0;
        for (var i = 0; i < w; i++)
            if (!_queryHolds[i]) _stale[_staleCount++] = i;
    }

    private static void GatherLive()
    {
        if (_live.Length < All.Count)
        {
            var size = Math.Max(All.Count, _live.Length * 2);
            _live = new Collider[size];
            _shapes = new ColliderShape[size];
            _mins = new Vector3[size];
            _maxs = new Vector3[size];
            _triggers = new int[size];
        }
        var n = 0;
        var triggers = 0;
        foreach (var c in All)
        {
            if (c is null || !c.IsLive) continue;
            _live[n] = c;
            ref readonly var shape = ref c.WorldShape();
            _shapes[n] = shape;
            _mins[n] = shape.Bounds.min;
            _maxs[n] = shape.Bounds.max;
            if (c.isTrigger) _triggers[triggers++] = n;
            n++;
        }
        _liveCount = n;
        _triggerCount = triggers;
    }

    private static void Deliver(Collider self, Collider other, Phase phase)
    {
        if (self.IsDestroyed) return;
        var go = self.gameObject;
        SendTo(go, other, phase);
        var body = self.attachedRigidbody;
        if (body is not null && !ReferenceEquals(body.gameObject, go)) SendTo(body.gameObject, other, phase);
    }

    private static void SendTo(GameObject go, Collider other, Phase phase)
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return;
        var components = go.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Enter: b.OnTriggerEnter(other); break;
                    case Phase.Stay: b.OnTriggerStay(other); break;
                    default: b.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{b.name} ({b.GetType().Name}).OnTrigger{phase}");
            }
        }
    }
}
