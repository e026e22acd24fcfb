/*
 * Answers ray, sphere-cast and overlap queries by walking the colliders registered in
 * PhysicsWorld. All the casts end in Cast, where a ray is a sphere of radius 0; it discards
 * colliders by cheap bounds tests first and then marches along the exact distance to find the
 * nearest hit. The overlap queries share Touches, which compares each shape's distance to the
 * sphere centre with the radius. Both routes use IsLive and Accepts to filter by state, layer and
 * trigger setting, and read shapes through Collider.WorldShape, which rebuilds one only when it is
 * out of date.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pasture.Engine.Physics;

/// <summary>Ray and sphere casts and overlap queries against the enabled colliders of active objects.</summary>
public static class Physics
{
    /// <summary>
    /// Masks hold one bit per layer, so this is layer 2 alone and the default below is every layer
    /// but that one.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    /// <summary>
    /// Clearance, in world units, at which the march counts as having arrived. An oblique approach
    /// only creeps toward the surface, so waiting for exactly zero could use up every step.
    /// </summary>
    private const float HitTolerance = 1e-5f;
    private const int MaxMarchSteps = 256;

    /// <summary>
    /// Reused between OverlapSphere calls so that only the returned array is allocated; it is
    /// emptied after each call so it keeps no collider alive.
    /// </summary>
    private static List<Collider>? _overlapScratch;

    /// <summary>Whether queries see trigger colliders unless told otherwise.</summary>
    public static bool queriesHitTriggers { get; set; } = true;

    /// <summary>Kept for scripts that read it; the world runs no dynamics.</summary>
    public static Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    [StaticReset]
    internal static void Reset()
    {
        // These repeat the property initializers above, so a changed default has to be changed in
        // both places.
        queriesHitTriggers = true;
        gravity = new Vector3(0f, -9.81f, 0f);
        _overlapScratch = null;
    }

    /// <summary>
    /// The direction may have any length, as Cast normalizes it; distances are in world units, not
    /// multiples of the direction.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Cast(origin, 0f, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Cast(origin, 0f, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Cast(ray.origin, 0f, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Sweeps a sphere from <paramref name="origin"/> along <paramref name="direction"/>. Colliders that already
    /// overlap the sphere at the start are not reported, so a body casting from inside itself does not hit itself.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Cast(origin, MathF.Max(radius, 0f), direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// A negative radius is raised to 0, which makes the sweep a plain ray.
    /// </summary>
    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Cast(ray.origin, MathF.Max(radius, 0f), ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Results come in registration order, not by distance. The default mask takes in all layers,
    /// including the one that raycasts skip.
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var found = _overlapScratch ??= [];
        found.Clear();
        var all = PhysicsWorld.Registered();
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (Touches(c, position, radius, layerMask, queryTriggerInteraction)) found.Add(c);
        }
        var result = found.ToArray();
        found.Clear();
        return result;
    }

    /// <summary>
    /// Stops once results is full, so a return value equal to its length may mean more colliders
    /// were in reach. Entries past the returned count keep whatever they held before.
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var count = 0;
        var all = PhysicsWorld.Registered();
        for (var i = 0; i < all.Count && count < results.Length; i++)
        {
            var c = all[i];
            if (Touches(c, position, radius, layerMask, queryTriggerInteraction)) results[count++] = c;
        }
        return count;
    }

    /// <summary>
    /// Ends at the first match. Its default mask leaves out layer 2, unlike the two overlap queries
    /// above.
    /// </summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var all = PhysicsWorld.Registered();
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (Touches(c, position, radius, layerMask, queryTriggerInteraction)) return true;
        }
        return false;
    }

    private static bool Accepts(Collider c, int layerMask, QueryTriggerInteraction q)
    {
        // Layer 3, for example, passes only if the mask has the bit of value 8.
        if ((layerMask & (1 << c.gameObject.layer)) == 0) return false;
        if (!c.isTrigger) return true;
        // Solid colliders have passed by now. For a trigger, the setting given with the call wins,
        // and the global one counts only under UseGlobal.
        return q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);
    }

    /// <summary>A live collider the query takes that reaches within <paramref name="radius"/> of <paramref name="position"/>.</summary>
    private static bool Touches([NotNullWhen(true)] Collider? c, Vector3 position, float radius, int layerMask, QueryTriggerInteraction q) =>
        c is not null && c.IsLive && Accepts(c, layerMask, q) && c.WorldShape().SignedDistance(position) <= radius;

    /// <summary>
    /// Reports the nearest hit, or false with a default hitInfo. A direction of almost no length or
    /// a negative maxDistance is a miss.
    /// </summary>
    private static bool Cast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance, int layerMask, QueryTriggerInteraction q)
    {
        hitInfo = default;
        if (direction.LengthSquared() < 1e-12f || maxDistance < 0f) return false;
        var dir = Vector3.Normalize(direction);
        var best = float.PositiveInfinity;
        // QueryBounds compacts the list if needed before refreshing the boxes, so box i and
        // collider i belong together. The array grows by doubling and can be longer than the list,
        // hence the slice.
        var boxes = PhysicsWorld.QueryBounds().AsSpan();
        var all = PhysicsWorld.Registered();
        boxes = boxes[..Math.Min(all.Count, boxes.Length)];
        for (var i = 0; i < boxes.Length; i++)
        {
            // Most colliders are far off the line: the packed copies of their bounds turn them down without reading
            // the collider, its object or its transform. The slack is wider than the exact test's below, so this
            // never turns down one that test would keep.
            {
                ref readonly var b = ref boxes[i];
                float wx = b.Cx - origin.X, wy = b.Cy - origin.Y, wz = b.Cz - origin.Z;
                float rx = b.Ex + radius, ry = b.Ey + radius, rz = b.Ez + radius;
                // Squared distance from the box centre to the ray. With the centre at offset (3,
                // 4, 0) and dir along X, w2 is 25, along is 3 and closest2 is 16, so the ray
                // passes 4 away. A centre behind the origin is nearest to the origin itself.
                var w2 = wx * wx + wy * wy + wz * wz;
                var along = wx * dir.X + wy * dir.Y + wz * dir.Z;
                var closest2 = along > 0f ? w2 - along * along : w2;
                if (closest2 > (rx * rx + ry * ry + rz * rz) * 1.002f + w2 * 2e-5f + 2e-6f) continue;
            }
            var c = all[i];
            if (c is null || !c.IsLive || !Accepts(c, layerMask, q)) continue;
            ref readonly var shape = ref c.WorldShape();
            var box = shape.Bounds.Expanded(radius);
            if (PlainlyMisses(box, origin, dir)) continue;
            // Covers rays too: one that starts inside a collider, or on its surface, does not
            // report it.
            if (shape.SignedDistance(origin) <= radius) continue;
            if (!SlabRange(box, origin, dir, out var enter, out var exit)) continue;
            // Capping at the best hit so far means a later collider can replace it only by being
            // at least as near.
            var limit = MathF.Min(MathF.Min(exit, maxDistance), best);
            if (enter > limit) continue;
            // The march starts where the grown box is entered, or at the origin when that lies
            // inside the box and enter is negative.
            if (!March(shape, origin, dir, radius, MathF.Max(enter, 0f), limit, out var t)) continue;
            best = t;
            var centre = origin + dir * t;
            var surface = shape.ClosestSurfacePoint(centre);
            // Points from the surface back to the sphere's centre. For a ray the two nearly
            // coincide, and when the gap is too short to give a direction the reversed cast
            // direction is used.
            var normal = centre - surface;
            hitInfo = new RaycastHit
            {
                collider = c,
                distance = t,
                point = surface,
                normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : -dir,
            };
        }
        return hitInfo.collider is not null;
    }

    /// <summary>
    /// True when the ray passes well clear of the sphere around the box, so the exact tests below would turn the
    /// collider down too; the slack keeps rounding from ever deciding a near miss here.
    /// </summary>
    private static bool PlainlyMisses(Bounds box, Vector3 origin, Vector3 dir)
    {
        var w = box.center - origin;
        var w2 = w.LengthSquared();
        var along = Vector3.Dot(w, dir);
        var closest2 = along > 0f ? w2 - along * along : w2;
        return closest2 > box.extents.LengthSquared() * 1.001f + w2 * 1e-5f + 1e-6f;
    }

    // Sphere tracing: every step is the clearance to the shape, so the sweep never jumps over it.
    private static bool March(in ColliderShape shape, Vector3 origin, Vector3 dir, float radius, float t, float limit, out float hitT)
    {
        // For a ray along X at a sphere of radius 1 centred at (5, 0.6, 0), t starts at 4 and goes
        // through about 4.17 and 4.19 toward the true hit at 4.2.
        for (var step = 0; step < MaxMarchSteps && t <= limit; step++)
        {
            var clearance = shape.SignedDistance(origin + dir * t) - radius;
            if (clearance < HitTolerance)
            {
                hitT = t;
                return true;
            }
            t += clearance;
        }
        // Passing the limit and running out of steps both count as a miss.
        hitT = 0f;
        return false;
    }

    /// <summary>
    /// Finds the stretch of the line that lies within the box on all three axes at once. A box
    /// spanning 4..6 in X, met head-on from the origin, gives enter 4 and exit 6.
    /// </summary>
    private static bool SlabRange(Bounds box, Vector3 origin, Vector3 dir, out float enter, out float exit)
    {
        enter = float.NegativeInfinity;
        exit = float.PositiveInfinity;
        var min = box.min;
        var max = box.max;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = dir[axis];
            // A ray parallel to this pair of faces would divide by almost zero. It is either
            // between them all along, and the axis sets no limit, or never.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        // A negative exit means the whole box lies behind the origin.
        return exit >= 0f;
    }
}
