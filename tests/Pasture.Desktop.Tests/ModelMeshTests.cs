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

    private static readonly ModelPart Body = new("body", PrimitiveShape.Sphere, Vector3.Zero, Vector3.One, Color.white);

    [Fact]
    public void Every_part_coarsens_with_the_size_on_screen_small_parts_first_until_they_are_left_out()
    {
        // The ear stays inside the body's bounds, so both models are the same size on screen at each level.
        var withEar = new ModelRecipe("two", [Body, new ModelPart("ear", PrimitiveShape.Sphere, new Vector3(0.3f, 0, 0), new Vector3(0.2f), Color.white)]);
        var body = Enumerable.Range(0, ModelMesh.Levels).Select(l => ModelMesh.Build(new ModelRecipe("one", [Body]), l).TriangleCount).ToArray();
        var both = Enumerable.Range(0, ModelMesh.Levels).Select(l => ModelMesh.Build(withEar, l).TriangleCount).ToArray();
        var ear = both.Zip(body, (b, alone) => b - alone).ToArray();

        for (var level = 1; level < ModelMesh.Levels; level++)
        {
            Assert.True(body[level] <= body[level - 1], $"the body gains facets at level {level}");
            Assert.True(ear[level] <= ear[level - 1], $"the ear gains facets at level {level}");
        }
        // The body too gets fewer facets once the model is small, not only its parts.
        Assert.True(body[^1] * 4 <= body[0], $"body {body[0]} at the finest, {body[^1]} at the coarsest");
        // A part a fifth of the body's size starts losing facets no later than the body, down to a double pyramid.
        var earFirst = Array.FindIndex(ear, t => t < ear[0]);
        var bodyFirst = Array.FindIndex(body, t => t < body[0]);
        Assert.InRange(earFirst, 1, bodyFirst);
        Assert.InRange(ear[^1], 1, 8);
        // An eye a twentieth of the body's size is left out once it would be under two pixels across.
        var withEye = new ModelRecipe("eye", [Body, new ModelPart("eye", PrimitiveShape.Sphere, new Vector3(0.3f, 0, 0), new Vector3(0.05f), Color.white)]);
        Assert.True(ModelMesh.Build(withEye, 0).TriangleCount > body[0]);
        Assert.Equal(body[^1], ModelMesh.Build(withEye, ModelMesh.Levels - 1).TriangleCount);
    }

    [Theory]
    [InlineData(1000f, 0)]
    [InlineData(161f, 0)]
    [InlineData(160f, 1)]
    [InlineData(100f, 2)]
    [InlineData(30f, 5)]
    [InlineData(1f, 8)]
    public void The_level_follows_the_size_on_screen(float pixels, int level) => Assert.Equal(level, ModelMesh.LevelFor(pixels));

    [Fact]
    public void Outlines_stay_within_the_allowed_error_at_the_biggest_size_of_each_level()
    {
        // A unit ball at the top of each level: its outline's facets fall short of the circle by at most the error.
        for (var level = 1; level < ModelMesh.Levels; level++)
        {
            var mesh = ModelMesh.Build(new ModelRecipe("ball", [Body]), level);
            var radiusPixels = ModelMesh.LevelPixels[level] * 0.5f / ((mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f);
            var segments = mesh.Positions.Where(p => MathF.Abs(p.Y) < 0.499f).Select(p => MathF.Round(MathF.Atan2(p.Z, p.X), 3)).Distinct().Count();
            var error = radiusPixels * (1 - MathF.Cos(MathF.PI / segments));
            Assert.True(error <= ModelMesh.FacetError, $"level {level}: {segments} facets round a {radiusPixels:F0} px ball stray {error:F2} px");
        }
    }

    [Theory]
    [InlineData(PrimitiveShape.Cylinder, false)]
    [InlineData(PrimitiveShape.Cone, false)]
    [InlineData(PrimitiveShape.Sphere, true)]
    public void Facets_follow_how_round_a_part_is_not_how_long(PrimitiveShape shape, bool longerNeedsMore)
    {
        // The frame keeps the model's size, so only the part's own length differs.
        ModelRecipe Leg(float length) => new("leg", [
            new ModelPart("frame", PrimitiveShape.Box, Vector3.Zero, new Vector3(2f), Color.white),
            new ModelPart("leg", shape, Vector3.Zero, new Vector3(0.1f, length, 0.1f), Color.white)]);

        var stubby = ModelMesh.Build(Leg(0.1f), 1).TriangleCount;
        var tall = ModelMesh.Build(Leg(1f), 1).TriangleCount;

        if (longerNeedsMore) Assert.True(tall > stubby, $"{tall} triangles for the long ball, {stubby} for the short");
        else Assert.Equal(stubby, tall);
    }

    [Theory]
    [InlineData(PrimitiveShape.Cylinder, 2)]
    [InlineData(PrimitiveShape.Cone, 1)]
    public void Flat_ends_close_the_shape_with_a_polygon_not_a_fan(PrimitiveShape kind, int ends)
    {
        for (var level = 0; level < ModelMesh.Levels; level++)
        {
            var shape = Primitives.Of(kind, level);
            var corners = shape.Vertices.Select(v => Round(v.Position)).ToArray();
            var sides = corners.Where(p => p.Y == -0.5f && (p.X != 0 || p.Z != 0)).Select(p => MathF.Round(MathF.Atan2(p.Z, p.X), 3)).Distinct().Count();

            // Each end of n sides takes n - 2 triangles; every edge still has a triangle on each side of it.
            var sideTriangles = kind == PrimitiveShape.Cylinder ? 2 * sides : sides;
            Assert.Equal(sideTriangles + ends * (sides - 2), shape.Indices.Length / 3);
            var edges = new Dictionary<(Vector3, Vector3), int>();
            for (var t = 0; t < shape.Indices.Length; t += 3)
                for (var e = 0; e < 3; e++)
                {
                    var (a, b) = (corners[shape.Indices[t + e]], corners[shape.Indices[t + (e + 1) % 3]]);
                    var key = a.X < b.X || (a.X == b.X && (a.Y < b.Y || (a.Y == b.Y && a.Z < b.Z))) ? (a, b) : (b, a);
                    edges[key] = edges.GetValueOrDefault(key) + 1;
                }
            Assert.All(edges.Values, count => Assert.Equal(2, count));
        }

        static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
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
