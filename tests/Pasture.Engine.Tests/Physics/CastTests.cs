/*
 * Places colliders ahead of a caster at or near the origin and checks what sphere casts, rays and
 * overlap queries report. Target builds every obstacle, and the casts travel along +z, so an
 * expected distance is the obstacle's near surface less the radius of the moving sphere. The other
 * tests settle which colliders count at all: range, a collider around the caster, disabled or
 * inactive objects, layers and triggers.
 */
using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Physics;
using World = Pasture.Engine.Physics.Physics;

namespace Pasture.Engine.Tests.Physics;

public class CastTests
{
    /// <summary>
    /// Each unrotated shape extends 1 unit toward the caster from its centre, so at z 10 its front
    /// is at 9. A shape name without a case gives an object with no collider.
    /// </summary>
    private static GameObject Target(string shape, Vector3 at, string tag = "Fence")
    {
        var go = new GameObject("Target") { tag = tag };
        go.transform.position = at;
        switch (shape)
        {
            case "box": go.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f); break;
            case "sphere": go.AddComponent<SphereCollider>().radius = 1f; break;
            case "capsule":
                var c = go.AddComponent<CapsuleCollider>();
                c.radius = 1f;
                c.height = 6f;
                // Lays the capsule along x. Height 6 less two end caps of radius 1 leaves a
                // straight part from x -2 to 2, which a cast at lateral 2 still meets.
                c.direction = 0;
                break;
            case "rotated box":
                go.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f);
                go.transform.rotation = Mathf.Euler(0f, 45f, 0f);
                break;
        }
        return go;
    }

    /// <summary>
    /// The reported distance is how far the sphere's centre travels, not where the surface lies: a
    /// box front at 9 and a radius of 0.5 give 8.5.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, 0.5f, 8.5f)]
    [InlineData("sphere", 0f, 0.5f, 8.5f)]
    [InlineData("capsule", 2f, 0.5f, 8.5f)]       // along the capsule's straight part
    [InlineData("sphere", 1.4f, 0.5f, 9.46148f)]   // grazing: 10 - sqrt(1.5² - 1.4²)
    [InlineData("rotated box", 0f, 0f, 8.5858f)]  // the box's edge points at the caster: 10 - √2
    [InlineData("box", 0f, 0f, 9f)]               // a zero radius sweep is a ray
    public void Sphere_cast_reports_the_travel_distance_and_the_hit_objects_tag(string shape, float lateral, float radius, float expected)
    {
        using var host = new HeadlessHost();
        Target(shape, new Vector3(0f, 0f, 10f));

        var hit = World.SphereCast(new Vector3(lateral, 0f, 0f), radius, Vector3.UnitZ, out var info, 20f);

        Assert.True(hit);
        Assert.Equal(expected, info.distance, 1e-3f);
        Assert.Equal("Fence", info.transform!.tag);
        Assert.True(info.collider!.CompareTag("Fence"));
        // At contact the sphere's centre is at (lateral, 0, expected), and the hit point must lie
        // on its surface, one radius away. For a ray the two coincide.
        Assert.Equal(radius, Vector3.Distance(info.point, new Vector3(lateral, 0f, expected)), 1e-3f);
    }

    [Fact]
    public void Cast_misses_beyond_max_distance_and_ignores_a_collider_around_the_caster()
    {
        using var host = new HeadlessHost();
        Target("box", new Vector3(0f, 0f, 10f));
        var self = new GameObject("Self");
        // Reaches 1.5 units each way, so the casting sphere of radius 0.5 starts wholly inside it.
        self.AddComponent<BoxCollider>().size = new Vector3(3f, 3f, 3f);

        // Contact comes after 8.5 units of travel, so a limit of 8 misses and 9 hits.
        Assert.False(World.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, 8f));
        Assert.True(World.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, 9f));
        Assert.Equal("Target", hit.collider!.name);
        Assert.True(World.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var ray));
        Assert.Equal(9f, ray.distance, 3);
    }

    /// <summary>
    /// Near's front is at 4 and Far's at 9 on the same line, so Far can be the result only when
    /// Near is left out. The "none" row is the control.
    /// </summary>
    [Theory]
    [InlineData("none", "Near")]
    [InlineData("disabled", "Far")]
    [InlineData("inactive", "Far")]
    [InlineData("ignore raycast layer", "Far")]
    [InlineData("trigger, ignored by the query", "Far")]
    [InlineData("trigger, seen by default", "Near")]
    public void Cast_takes_the_nearest_collider_that_takes_part(string nearState, string expected)
    {
        using var host = new HeadlessHost();
        var near = Target("box", new Vector3(0f, 0f, 5f));
        near.name = "Near";
        Target("box", new Vector3(0f, 0f, 10f)).name = "Far";
        // Stays at UseGlobal for the "seen by default" row, so that row shows the global setting
        // lets queries hit triggers.
        var query = QueryTriggerInteraction.UseGlobal;
        switch (nearState)
        {
            case "disabled": near.GetComponent<BoxCollider>()!.enabled = false; break;
            case "inactive": near.SetActive(false); break;
            case "ignore raycast layer": near.layer = LayerMask.NameToLayer("Ignore Raycast"); break;
            case "trigger, ignored by the query":
                near.GetComponent<BoxCollider>()!.isTrigger = true;
                query = QueryTriggerInteraction.Ignore;
                break;
            case "trigger, seen by default": near.GetComponent<BoxCollider>()!.isTrigger = true; break;
        }

        Assert.True(World.SphereCast(Vector3.Zero, 0.25f, Vector3.UnitZ, out var hit, 50f, World.DefaultRaycastLayers, query));
        Assert.Equal(expected, hit.collider!.name);
    }

    [Fact]
    public void Overlap_sphere_finds_the_colliders_it_touches()
    {
        using var host = new HeadlessHost();
        // The radii add up to 2.5: a centre 2.4 away overlaps and one 2.6 away does not.
        Target("sphere", new Vector3(0f, 0f, 2.4f)).name = "Touching";
        Target("sphere", new Vector3(0f, 0f, 2.6f)).name = "Apart";
        // Sits right on the query's centre, so it would be found if disabled colliders counted.
        var off = Target("box", Vector3.Zero);
        off.name = "Off";
        off.GetComponent<BoxCollider>()!.enabled = false;

        var found = World.OverlapSphere(Vector3.Zero, 1.5f);

        Assert.Equal(["Touching"], found.Select(c => c.name));
        Assert.True(World.CheckSphere(Vector3.Zero, 1.5f));
        Assert.False(World.CheckSphere(new Vector3(0f, 0f, -5f), 1.5f));
    }
}
