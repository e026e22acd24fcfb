using System.Numerics;
using Pasture.Desktop.Drawing;
using Pasture.Desktop.Text;
using Pasture.Engine.Core;
using Pasture.Engine.Rendering;

namespace Pasture.Desktop.Tests;

public class ModelMeshTests
{
    private static ModelRecipe BoxWith(string name, Vector3 at, string rig = "static") => new("test", [
        new ModelPart("body", PrimitiveShape.Box, Vector3.Zero, new Vector3(2, 1, 3), Color.white),
        new ModelPart(name, PrimitiveShape.Sphere, at, new Vector3(0.4f), Color.white),
    ]) { rig = rig };

    [Theory]
    [InlineData("puff", 0f, "static", "all")]     // wholly inside the body: never seen
    [InlineData("puff", 0.9f, "static", "some")]  // pokes out of the side: only the buried facets go
    [InlineData("puff", 1.5f, "static", "none")]  // outside the body
    [InlineData("head", 0f, "quadruped", "none")] // moves on its own bone, so it may come out
    public void Opaque_meshes_leave_out_only_triangles_buried_in_a_part_on_the_same_bone(string name, float x, string rig, string dropped)
    {
        var recipe = BoxWith(name, new Vector3(x, 0, 0), rig);
        var whole = ModelMesh.Build(recipe, 0);
        var opaque = ModelMesh.Build(recipe, 0, opaque: true);

        const int box = 12;
        Assert.True(whole.TriangleCount > box);
        switch (dropped)
        {
            case "all": Assert.Equal(box, opaque.TriangleCount); break;
            case "some": Assert.InRange(opaque.TriangleCount, box + 1, whole.TriangleCount - 1); break;
            default: Assert.Equal(whole.TriangleCount, opaque.TriangleCount); break;
        }
        Assert.All(opaque.Indices, i => Assert.InRange(i, 0, opaque.VertexCount - 1));
        // The bounds, which culling and the poses rely on, stay those of the whole model.
        Assert.Equal(whole.BoundsMin, opaque.BoundsMin);
        Assert.Equal(whole.BoundsMax, opaque.BoundsMax);
    }

    [Fact]
    public void Coarser_levels_take_facets_from_small_parts_before_the_body()
    {
        static int Triangles(float partSize, int level) => ModelMesh.Build(new ModelRecipe("two", [
            new ModelPart("body", PrimitiveShape.Sphere, Vector3.Zero, Vector3.One, Color.white),
            new ModelPart("ear", PrimitiveShape.Sphere, new Vector3(3, 0, 0), new Vector3(partSize), Color.white),
        ]), level).TriangleCount;
        int Body(int level) => Triangles(1f, level) / 2;

        // The body keeps the same facets at the last two levels; a part a fifth its size loses some at the last.
        Assert.Equal(Body(2), Body(3));
        Assert.Equal(Body(2) * 2, Triangles(0.2f, 2));
        Assert.InRange(Triangles(0.2f, 3) - Body(3), 1, Body(3) - 1);
        // Levels only ever coarsen.
        for (var level = 1; level < ModelMesh.Levels; level++) Assert.True(Triangles(0.2f, level) <= Triangles(0.2f, level - 1));
    }

    [Fact]
    public void Smooth_shapes_share_their_corners_between_triangles()
    {
        var mesh = ModelMesh.Build(new ModelRecipe("ball", [new ModelPart("body", PrimitiveShape.Sphere, Vector3.Zero, Vector3.One, Color.white)]));

        // A closed sphere has about half as many vertices as triangles once corners are shared (three a triangle before).
        Assert.InRange(mesh.VertexCount, mesh.TriangleCount / 2, mesh.TriangleCount * 3 / 4);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
    }

    [Fact]
    public void An_outline_rings_the_glyph_and_bold_widens_it()
    {
        var dot = new GlyphBitmap([255], 1, 1, 3, -5);

        var ring = GlyphEffects.Outline(dot, 1f);
        var margin = 3 - ring.OffsetX;
        Assert.Equal(-5 - margin, ring.OffsetY);
        Assert.Equal(1 + margin * 2, ring.Width);
        byte At(int dx, int dy) => ring.Coverage[(margin + dy) * ring.Width + margin + dx];
        Assert.All(new[] { At(1, 0), At(-1, 0), At(0, 1), At(0, -1) }, c => Assert.Equal(255, c));
        Assert.InRange(At(0, 0), 1, 254);
        Assert.Equal(0, At(margin, margin));

        var bold = GlyphEffects.Embolden(dot, 1f);
        Assert.Equal([255, 255], bold.Coverage);
        Assert.Equal((3, -5), (bold.OffsetX, bold.OffsetY));
    }
}
