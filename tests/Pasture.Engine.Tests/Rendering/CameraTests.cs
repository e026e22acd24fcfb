/*
 * Checks the camera's mapping between world and screen space, and the renderer visibility and
 * bounds that rest on the view. Points go from world to pixels and back, or on into a physics
 * raycast, so both directions must agree. Screen points carry the depth in Z, with X and Y in
 * pixels from the bottom left. Results are read without stepping a frame, so they must reflect the
 * current transforms at once.
 */
using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Physics;
using Pasture.Engine.Platform;
using Pasture.Engine.Rendering;

namespace Pasture.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Places the camera off centre and turns it on two axes, so a swapped axis or wrong sign
    /// cannot cancel out. Both the field of view and the orthographic size are set, and the
    /// projection mode decides which one shapes the view.
    /// </summary>
    private static Camera MainCamera(bool ortho)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(3f, 8f, -12f);
        go.transform.rotation = Mathf.Euler(25f, 30f, 0f);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = ortho;
        cam.fieldOfView = 50f;
        cam.orthographicSize = 7f;
        return cam;
    }

    [Theory]
    [InlineData(false, 1f, 2f, 5f)]
    [InlineData(false, -4f, 0f, 20f)]
    [InlineData(true, 1f, 2f, 5f)]
    [InlineData(true, 6f, -3f, 40f)]
    public void World_to_screen_and_back_returns_the_same_point(bool ortho, float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var cam = MainCamera(ortho);
        // A viewport that is offset and smaller than the screen makes both conversions account for
        // its origin as well as its size.
        cam.rect = new Rect(0.1f, 0.2f, 0.8f, 0.6f);
        var world = new Vector3(x, y, z);

        var screen = cam.WorldToScreenPoint(world);
        // The Z of the screen point is needed here: without the depth, a pixel stands for a whole
        // line of world points.
        var back = cam.ScreenToWorldPoint(screen);

        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
    }

    [Fact]
    public void Screen_points_count_from_the_bottom_left_of_the_viewport()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(540, 960);
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 90f; // half height at depth d is d

        Assert.Same(cam, Camera.main);
        var aspect = 540f / 960f;
        // The camera sits at the origin, so a point straight ahead lands in the middle of 540 x
        // 960, at (270, 480).
        AssertNear(new Vector3(270f, 480f, 10f), cam.WorldToScreenPoint(new Vector3(0f, 0f, 10f)));
        AssertNear(new Vector3(270f, 960f, 10f), cam.WorldToScreenPoint(new Vector3(0f, 10f, 10f)));
        // Half the width at depth 10 is 10 x 0.5625 = 5.625, so this point lies on the right edge.
        AssertNear(new Vector3(540f, 480f, 10f), cam.WorldToScreenPoint(new Vector3(10f * aspect, 0f, 10f)));

        cam.rect = new Rect(0f, 0.5f, 1f, 0.5f); // top half
        // The viewport now spans 480 to 960 in Y, so its centre is at 720.
        AssertNear(new Vector3(270f, 720f, 10f), cam.WorldToScreenPoint(new Vector3(0f, 0f, 10f)));
    }

    [Fact]
    public void A_ray_through_a_screen_point_hits_what_is_drawn_there()
    {
        using var host = new HeadlessHost();
        var cam = MainCamera(false);
        var box = new GameObject("Hen") { tag = "FreeAnimal" };
        box.transform.position = new Vector3(-2f, 1f, 15f);
        box.AddComponent<BoxCollider>();

        // The box's own screen point is turned back into a ray, which must meet the box about 28
        // units away, inside the limit of 100.
        var ray = cam.ScreenPointToRay(cam.WorldToScreenPoint(box.transform.position));

        Assert.True(Pasture.Engine.Physics.Physics.Raycast(ray, out var hit, 100f));
        Assert.Equal("FreeAnimal", hit.transform!.tag);
    }

    [Fact]
    public void Renderer_is_visible_only_inside_an_enabled_cameras_view()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var sheep = new GameObject("Sheep");
        var renderer = Model.Attach(sheep, new ModelRecipe("box", [new ModelPart("body", PrimitiveShape.Box, Vector3.Zero, Vector3.One, Color.white)]), skinned: true);

        sheep.transform.position = new Vector3(0f, 0f, 10f);
        Assert.True(renderer.isVisible);
        // The camera at the origin looks along +Z, so this puts the sheep behind it.
        sheep.transform.position = new Vector3(0f, 0f, -10f);
        Assert.False(renderer.isVisible);
        // Back in view first, so that the disabled camera is the only reason left for being
        // invisible.
        sheep.transform.position = new Vector3(0f, 0f, 10f);
        cam.enabled = false;
        Assert.False(renderer.isVisible);
    }

    [Fact]
    public void Bounds_follow_a_recipes_parts_list_changed_after_it_was_first_measured()
    {
        using var host = new HeadlessHost();
        // The test keeps the list it hands to the recipe, so later edits reach the renderer
        // without attaching the model again.
        var parts = new List<ModelPart> { new("body", PrimitiveShape.Box, Vector3.Zero, Vector3.One, Color.white) };
        var go = new GameObject("Cart");
        var renderer = Model.Attach(go, new ModelRecipe("cart", parts), skinned: false);
        var before = renderer.bounds;

        parts.Add(new ModelPart("pole", PrimitiveShape.Box, new Vector3(0f, 4f, 0f), Vector3.One, Color.white));
        var grown = renderer.bounds;
        // Replacing a part leaves the count at two, so bounds remembered by count alone would be
        // stale here. The centre goes from (0 + 4) / 2 = 2 to (0 + 8) / 2 = 4.
        parts[1] = parts[1] with { Position = new Vector3(0f, 8f, 0f) };
        var moved = renderer.bounds;

        AssertNear(Vector3.Zero, before.center);
        AssertNear(new Vector3(0f, 2f, 0f), grown.center);
        AssertNear(new Vector3(0f, 4f, 0f), moved.center);
        Assert.True(moved.extents.Y > grown.extents.Y && grown.extents.Y > before.extents.Y);
    }

    /// <summary>
    /// Allows an error of 0.01 in distance, since projection and bounds are float arithmetic.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
}
