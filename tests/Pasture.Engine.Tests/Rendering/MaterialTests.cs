/*
 * Checks when a renderer shares a material and when it owns one. Reading material gives the
 * renderer its own copy of a shared material, while sharedMaterial reads the current one without
 * copying. A material assigned through the setter is kept as it is.
 */
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Rendering;

namespace Pasture.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Changing_a_renderers_material_changes_that_object_only()
    {
        using var host = new HeadlessHost();
        var wool = new Material("Toon", Color.white) { name = "Wool" };
        var a = Model.Attach(new GameObject("SheepA"), "missing", skinned: true, wool);
        var b = Model.Attach(new GameObject("SheepB"), "missing", skinned: true, wool);

        var flash = new Color(255f, 255f, 0f);
        // The first read of material makes the copy, so the colour lands on that copy and not on
        // wool.
        a.material.color = flash;

        Assert.Equal(flash, a.material.color);
        Assert.Equal("Toon", a.material.shader);
        Assert.Same(a.material, a.sharedMaterial);
        // This must come before the read of b.material below, which would replace the shared
        // material with b's own copy.
        Assert.Same(wool, b.sharedMaterial);
        Assert.Equal(Color.white, b.material.color);
        Assert.Equal(Color.white, wool.color);
        Assert.NotSame(a.material, b.material);
    }

    [Fact]
    public void Assigned_material_is_kept_and_a_copy_of_the_object_gets_its_own_on_first_use()
    {
        using var host = new HeadlessHost();
        var gold = new Material("Standard", Color.FromRgb(255, 185, 0));
        var sheep = new GameObject("Sheep");
        var renderer = Model.Attach(sheep, "missing", skinned: true);
        renderer.material = gold;
        Assert.Same(gold, renderer.material);

        var copy = EngineObject.Instantiate(sheep).GetComponent<SkinnedMeshRenderer>()!;
        // The copied object starts from the same gold material, so its first read has to split off
        // a copy or the original would turn red too.
        copy.material.color = Color.red;

        Assert.Equal(Color.FromRgb(255, 185, 0), renderer.material.color);
        Assert.Equal(Color.red, copy.material.color);
        Assert.Equal([gold], renderer.materials);
    }
}
