/*
 * Checks that raycasts, overlaps and trigger sweeps follow changes to transforms, hierarchy,
 * colliders and object lifetime. Most tests build a small scene along the z axis and hand a change
 * to CastAroundChange, which casts in one frame, then applies the change and casts again within a
 * single Update of the next. The first cast matters because it gives the physics code a chance to
 * keep shapes that the change must then outdate. Expected distances follow from the geometry: a
 * ray from the origin along z meets a shape at its centre minus its half depth.
 */
using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Physics;
using World = Pasture.Engine.Physics.Physics;

namespace Pasture.Engine.Tests.Physics;

/// <summary>Queries made after a change in the same frame see the change, though shapes are kept between queries.</summary>
public class QueryFreshnessTests
{
    /// <summary>
    /// Lets a test swap in code to run during Update, so that a change and a query happen inside a
    /// frame and not between frames.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public Action? Act;
        protected override void Update() => Act?.Invoke();
    }

    private sealed class Entries : Behaviour
    {
        public readonly List<string> Seen = [];
        /// <summary>
        /// Keeps one name per enter event, so a repeated event would show as an extra entry.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => Seen.Add(other.name);
    }

    /// <summary>
    /// Casts from the origin along z for up to 50 units and gives null on a miss, which keeps a
    /// miss distinct from a hit at distance 0.
    /// </summary>
    private static float? RayDistance()
    {
        if (!World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 50f)) return null;
        return hit.distance;
    }

    /// <summary>Runs a frame that casts once, then a frame that changes the world and casts again from Update.</summary>
    private static (float? Before, float? After, string? AfterName) CastAroundChange(HeadlessHost host, Action change)
    {
        var probe = new GameObject("Probe").AddComponent<Probe>();
        float? before = null, after = null;
        string? afterName = null;
        // This frame's cast is the earlier query whose kept results the change has to overcome.
        probe.Act = () => before = RayDistance();
        host.Step();
        probe.Act = () =>
        {
            // Change and cast share one Update, so no end of frame work can refresh the shapes
            // between them.
            change();
            after = RayDistance();
            // Casts again for the name, since RayDistance returns the distance alone.
            afterName = World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 50f) ? hit.collider!.name : null;
        };
        host.Step();
        return (before, after, afterName);
    }

    // Grand (origin) / Parent / Near: a 2-unit box; a lone Far box at z 20; an empty Mover at z 12.
    private static (GameObject Grand, GameObject Parent, GameObject Near, BoxCollider Box, GameObject Mover) Build(Vector3 parentAt)
    {
        var grand = new GameObject("Grand");
        var parent = new GameObject("Parent", grand.transform);
        parent.transform.localPosition = parentAt;
        var near = new GameObject("Near", parent.transform);
        var box = near.AddComponent<BoxCollider>();
        // The half size is 1, so Near centred at z 5 is met at 4 and Far centred at 20 is met at
        // 19.
        box.size = new Vector3(2f, 2f, 2f);
        var far = new GameObject("Far");
        far.transform.position = new Vector3(0f, 0f, 20f);
        far.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f);
        var mover = new GameObject("Mover");
        // Mover has no collider and cannot be hit; it serves as a new parent.
        mover.transform.position = new Vector3(0f, 0f, 12f);
        return (grand, parent, near, box, mover);
    }

    // Parent at z 5, so the first cast meets Near at 4.
    [Theory]
    [InlineData("grandparent moved 3 along z", 7f, "Near")]
    [InlineData("grandparent scaled by 2", 8f, "Near")]
    [InlineData("grandparent turned a quarter about y", 19f, "Far")]
    [InlineData("parent moved by world position", 1f, "Near")]
    [InlineData("reparented to the root keeping its place, old grandparent moved", 4f, "Near")]
    [InlineData("reparented under the mover without keeping its place", 11f, "Near")]
    [InlineData("collider disabled", 19f, "Far")]
    [InlineData("collider disabled and enabled again", 4f, "Near")]
    [InlineData("object deactivated", 19f, "Far")]
    [InlineData("grandparent deactivated", 19f, "Far")]
    [InlineData("object destroyed at once", 19f, "Far")]
    [InlineData("collider destroyed at once", 19f, "Far")]
    [InlineData("nearer collider added", 1f, "New")]
    [InlineData("copy placed nearer", 1f, "Near(Clone)")]
    [InlineData("box made bigger", 3f, "Near")]
    [InlineData("box centre moved back", 5f, "Near")]
    public void A_cast_after_a_change_earlier_in_the_frame_sees_it(string change, float expected, string expectedName)
    {
        using var host = new HeadlessHost();
        var (grand, parent, near, box, mover) = Build(new Vector3(0f, 0f, 5f));

        // Some distances traced: moving by 3 puts Near's centre at 8, so 7; scaling by 2 puts it
        // at 10 with half size 2, so 8; under Mover its local position of zero puts it at 12, so
        // 11. A quarter turn swings Near off the ray and leaves Far at 19. A box of size 4 starts
        // at 5 - 2 = 3, and a centre shifted by 1 gives 6 - 1 = 5.
        Action act = change switch
        {
            "grandparent moved 3 along z" => () => grand.transform.position += new Vector3(0f, 0f, 3f),
            "grandparent scaled by 2" => () => grand.transform.localScale = new Vector3(2f, 2f, 2f),
            "grandparent turned a quarter about y" => () => grand.transform.rotation = Mathf.Euler(0f, 90f, 0f),
            "parent moved by world position" => () => parent.transform.position = new Vector3(0f, 0f, 2f),
            "reparented to the root keeping its place, old grandparent moved" => () =>
            {
                near.transform.SetParent(null, true);
                // Near kept its world place and no longer hangs from Grand, so this move must not
                // carry it along and the distance stays 4.
                grand.transform.position = new Vector3(30f, 0f, 0f);
            },
            "reparented under the mover without keeping its place" => () => near.transform.SetParent(mover.transform, false),
            "collider disabled" => () => box.enabled = false,
            "collider disabled and enabled again" => () =>
            {
                box.enabled = false;
                // A cast while the box is off makes a query see the world without it, so enabling
                // must bring it back into later queries.
                _ = RayDistance();
                box.enabled = true;
            },
            "object deactivated" => () => near.SetActive(false),
            "grandparent deactivated" => () => grand.SetActive(false),
            "object destroyed at once" => () => EngineObject.DestroyImmediate(near),
            "collider destroyed at once" => () => EngineObject.DestroyImmediate(box),
            "nearer collider added" => () =>
            {
                var added = new GameObject("New");
                // Centred at 2, the new box is met at 1, in front of Near at 4. The copy in the
                // next case reaches the same place by local offset: 5 - 3 = 2.
                added.transform.position = new Vector3(0f, 0f, 2f);
                added.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f);
            },
            "copy placed nearer" => () => EngineObject.Instantiate(near, parent.transform).transform.localPosition = new Vector3(0f, 0f, -3f),
            "box made bigger" => () => box.size = new Vector3(4f, 4f, 4f),
            "box centre moved back" => () => box.center = new Vector3(0f, 0f, 1f),
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };

        var (before, after, afterName) = CastAroundChange(host, act);

        // Each case starts from the same hit on Near, so a different result afterwards comes from
        // the change.
        Assert.Equal(4f, before!.Value, 1e-4f);
        Assert.Equal(expected, after!.Value, 1e-4f);
        Assert.Equal(expectedName, afterName);
    }

    // The same world with Near's parent 6 to the side, so the first cast plainly misses Near and sees Far.
    [Theory]
    [InlineData("parent moved onto the ray", 4f, "Near")]
    [InlineData("grandparent moved to bring it onto the ray", 4f, "Near")]
    [InlineData("moved itself onto the ray", 4f, "Near")]
    [InlineData("reparented under the mover without keeping its place", 11f, "Near")]
    [InlineData("box centre moved onto the ray", 4f, "Near")]
    [InlineData("an earlier collider destroyed, then parent moved onto the ray", 4f, "Near")]
    [InlineData("copy placed on the ray", 4f, "Near(Clone)")]
    public void A_collider_a_cast_plainly_missed_is_hit_once_a_change_brings_it_onto_the_ray(string change, float expected, string expectedName)
    {
        using var host = new HeadlessHost();
        var early = new GameObject("Early");
        // Early lies far off the ray and is never hit. Its collider is added before Near's, so
        // destroying it checks that Near is still followed once an older collider has gone.
        early.transform.position = new Vector3(-30f, 0f, 0f);
        early.AddComponent<SphereCollider>();
        // At x 6 the box spans 5 to 7, clear of a ray that runs along x 0.
        var (grand, parent, near, box, mover) = Build(new Vector3(6f, 0f, 5f));

        // Most changes bring the box to x 0 and z 5, so it is met at 4; the copy gets there from
        // Mover with 12 - 7 = 5. Reparenting under Mover leaves Near at z 12, so 11. All of these
        // lie in front of Far.
        Action act = change switch
        {
            "parent moved onto the ray" => () => parent.transform.position = new Vector3(0f, 0f, 5f),
            "grandparent moved to bring it onto the ray" => () => grand.transform.position = new Vector3(-6f, 0f, 0f),
            "moved itself onto the ray" => () => near.transform.localPosition = new Vector3(-6f, 0f, 0f),
            "reparented under the mover without keeping its place" => () => near.transform.SetParent(mover.transform, false),
            "box centre moved onto the ray" => () => box.center = new Vector3(-6f, 0f, 0f),
            "an earlier collider destroyed, then parent moved onto the ray" => () =>
            {
                EngineObject.DestroyImmediate(early);
                parent.transform.position = new Vector3(0f, 0f, 5f);
            },
            "copy placed on the ray" => () => EngineObject.Instantiate(near, mover.transform).transform.localPosition = new Vector3(0f, 0f, -7f),
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };

        var (before, after, afterName) = CastAroundChange(host, act);

        // A distance of 19 proves that the first cast passed Near by and reached Far.
        Assert.Equal(19f, before!.Value, 1e-4f);
        Assert.Equal(expected, after!.Value, 1e-4f);
        Assert.Equal(expectedName, afterName);
    }

    [Theory]
    [InlineData("sphere", "radius 3", 7f)]
    [InlineData("sphere", "centre moved forward 1", 10f)]
    [InlineData("capsule", "radius 2", 8f)]
    [InlineData("capsule", "laid along z", 7f)]
    [InlineData("capsule", "laid along z and made 10 long", 5f)]
    public void Changing_a_shape_setting_is_seen_by_the_next_query(string shape, string change, float expected)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Target");
        // The centre at 10 gives 9 for the radius 1 sphere, and also for the capsule while it lies
        // across the ray.
        go.transform.position = new Vector3(0f, 0f, 10f);
        Action act;
        if (shape == "sphere")
        {
            var sphere = go.AddComponent<SphereCollider>();
            sphere.radius = 1f;
            // Radius 3 gives 10 - 3 = 7. A centre moved forward by 1 gives 11 - 1 = 10, farther
            // away than before.
            act = change == "radius 3" ? () => sphere.radius = 3f : () => sphere.center = new Vector3(0f, 0f, 1f);
        }
        else
        {
            // Lying along x (height 6, radius 1), so the ray meets its side at 9.
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.radius = 1f;
            capsule.height = 6f;
            capsule.direction = 0;
            // Across the ray only the radius counts, so radius 2 gives 8. Along z half the height
            // counts: height 6 gives 10 - 3 = 7, and height 10 gives 10 - 5 = 5.
            act = change switch
            {
                "radius 2" => () => capsule.radius = 2f,
                "laid along z" => () => capsule.direction = 2,
                _ => () =>
                {
                    // Two settings change with no query between them, and the next cast must
                    // reflect both.
                    capsule.direction = 2;
                    capsule.height = 10f;
                },
            };
        }

        var (before, after, _) = CastAroundChange(host, act);

        Assert.Equal(9f, before!.Value, 1e-4f);
        Assert.Equal(expected, after!.Value, 1e-4f);
    }

    [Fact]
    public void Queued_destroy_keeps_the_collider_until_the_frame_ends()
    {
        using var host = new HeadlessHost();
        var near = new GameObject("Near");
        near.transform.position = new Vector3(0f, 0f, 5f);
        near.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f);

        // Destroy only queues the object, unlike DestroyImmediate, so the cast right after it in
        // the same Update still hits at 4.
        var (before, after, _) = CastAroundChange(host, () => EngineObject.Destroy(near));

        Assert.Equal(4f, before!.Value, 1e-4f);
        Assert.Equal(4f, after!.Value, 1e-4f);
        // The step has ended by now and the queued destroy has been carried out. This scene has no
        // Far box, so the ray meets nothing.
        Assert.Null(RayDistance());
    }

    [Fact]
    public void A_trigger_moved_by_its_parent_after_a_query_reaches_the_sweep_and_later_queries()
    {
        using var host = new HeadlessHost();
        var pen = new GameObject("Pen");
        var zone = new GameObject("Zone", pen.transform);
        zone.AddComponent<BoxCollider>().isTrigger = true;
        var entries = zone.AddComponent<Entries>();
        var sheep = new GameObject("Sheep");
        sheep.transform.position = new Vector3(5f, 0f, 0f);
        sheep.AddComponent<SphereCollider>();
        // In this first frame Zone is at the origin and Sheep at x 5, so they do not touch and no
        // entry is recorded.
        host.Step();
        // This query finds the trigger in its old place, so its shape has been used there before
        // the move.
        Assert.Contains(World.OverlapSphere(Vector3.Zero, 0.1f), c => c.name == "Zone");

        // Only the parent moves; Zone's own local position stays as it was, so the change has to
        // be noticed through the hierarchy.
        pen.transform.position = new Vector3(5f, 0f, 0f);
        host.Step();

        // The sweep in this step must use the new place, and it must report the entry just once.
        Assert.Equal(["Sheep"], entries.Seen);
        // Later queries must both lose the trigger at the origin and find it at x 5, so a stale
        // copy in either place fails the test.
        Assert.DoesNotContain(World.OverlapSphere(Vector3.Zero, 0.1f), c => c.name == "Zone");
        Assert.Contains(World.OverlapSphere(new Vector3(5f, 0f, 0f), 0.1f), c => c.name == "Zone");
    }
}
