/*
 * Checks what PreparedModel produces for drawing: which faces and corners it sends, and their
 * positions, colours and alpha. Most tests prepare a model that carries something over from an
 * earlier frame, either a LitColors or the PreparedModel itself, and compare it with a fresh one
 * that has no past. The arrays are read only up to VertexCount and IndexCount, the part that
 * belongs to the current preparation.
 */
using System.Numerics;
using Pasture.Desktop.Drawing;
using Pasture.Engine.Core;
using Pasture.Engine.Rendering;

namespace Pasture.Desktop.Tests;

public class PreparedModelTests
{
    private static readonly ModelMesh Cube = ModelMesh.Build(new ModelRecipe("cube", [
        new ModelPart("body", PrimitiveShape.Box, Vector3.Zero, Vector3.One, Color.FromRgb(200, 120, 60)),
    ]));

    /// <summary>
    /// The viewer looks from the eye towards the origin, where the cube stands. The eye must not be
    /// the origin itself, as a zero vector has no direction to normalise.
    /// </summary>
    private static Viewer From(Vector3 eye) => new(eye, Vector3.Normalize(-eye), false);

    /// <summary>
    /// Each call makes a new PreparedModel, so only a LitColors passed in twice links one call to
    /// the next. A null view culls nothing.
    /// </summary>
    private static PreparedModel Prepare(Viewer? view, LitColors? lit = null, Vector4? tint = null)
    {
        var model = new PreparedModel();
        model.Set(Cube, Matrix4x4.Identity, [], tint ?? Vector4.One, lit);
        model.Prepare(view, new Lighting());
        return model;
    }

    [Fact]
    public void Only_the_faces_towards_the_eye_are_sent_with_just_the_corners_they_use()
    {
        // Straight in front (engine z is forward): only the near face shows.
        var model = Prepare(From(new Vector3(0, 0, -5)));

        // One square face is two triangles: six indices over four shared corners.
        Assert.Equal(6, model.IndexCount);
        Assert.Equal(4, model.VertexCount);
        Assert.All(model.Indices.Take(model.IndexCount), i => Assert.InRange(i, 0, model.VertexCount - 1));
        // The near face sits at engine z = -0.5, which is +0.5 once mirrored into Raylib's space.
        Assert.All(model.Positions.Take(model.VertexCount), p => Assert.Equal(0.5f, p.Z, 1e-5f));

        var all = Prepare(null);
        Assert.Equal(Cube.Indices.Length, all.IndexCount);
        Assert.Equal(Cube.VertexCount, all.VertexCount);
    }

    [Fact]
    public void Colours_kept_from_the_frame_before_are_only_used_for_corners_that_were_lit_then()
    {
        // The first call lights only the near face's corners and leaves their colours in lit for
        // the second.
        var lit = new LitColors();
        Prepare(From(new Vector3(0, 0, -5)), lit);

        // Nothing moved, so kept colours are allowed; but the far face was culled last frame and has none yet.
        var behind = Prepare(From(new Vector3(0, 0, 5)), lit);
        var fresh = Prepare(From(new Vector3(0, 0, 5)), new LitColors());

        Assert.Equal(fresh.VertexCount, behind.VertexCount);
        Assert.Equal(fresh.Colors.Take(fresh.VertexCount), behind.Colors.Take(behind.VertexCount));
        // The mask drops the alpha byte, so a corner whose red, green and blue were all left at
        // zero fails here even if it is opaque.
        Assert.All(behind.Colors.Take(behind.VertexCount), c => Assert.NotEqual(0u, c & 0x00FFFFFFu));
    }

    [Fact]
    public void Kept_colours_follow_a_model_whose_level_of_detail_changes_either_way()
    {
        var ball = new ModelRecipe("ball", [new ModelPart("body", PrimitiveShape.Sphere, Vector3.Zero, Vector3.One, Color.FromRgb(90, 160, 220))]);
        PreparedModel Draw(ModelMesh mesh, Vector3 eye, LitColors lit)
        {
            var model = new PreparedModel();
            model.Set(mesh, Matrix4x4.Identity, [], Vector4.One, lit);
            model.Prepare(From(eye), new Lighting());
            return model;
        }
        var kept = new LitColors();
        // The same kept colours go through level 0, the last level, back to 0 and then 3, so the
        // level number both rises and falls between draws.
        foreach (var level in (int[])[0, ModelMesh.Levels - 1, 0, 3])
        {
            var mesh = ModelMesh.Build(ball, level);
            Draw(mesh, new Vector3(0, 0, -5), kept);
            // From behind, the corners lit last frame are the ones on the other side: none may come from another level.
            var behind = Draw(mesh, new Vector3(0, 0, 5), kept);
            // An empty LitColors has nothing to reuse, so this shows the colours as lit from
            // scratch.
            var fresh = Draw(mesh, new Vector3(0, 0, 5), new LitColors());
            Assert.Equal(fresh.Colors.Take(fresh.VertexCount), behind.Colors.Take(behind.VertexCount));
        }
    }

    public static TheoryData<string> StillChanges => ["nothing", "the eye", "the place", "the tint", "the light"];

    [Theory]
    [MemberData(nameof(StillChanges))]
    public void A_still_model_is_drawn_as_a_fresh_preparation_would_draw_it_whatever_changed(string change)
    {
        var light = new Lighting();
        var (eye, world, tint) = (new Vector3(0, 0, -5), Matrix4x4.Identity, Vector4.One);
        var still = new PreparedModel();
        // The same object is set and prepared twice, with at most one input changed in between.
        // The case "nothing" matches no branch of the switch and covers the plain repeat.
        still.SetStill(Cube, world, tint);
        still.Prepare(From(eye), light);
        switch (change)
        {
            case "the eye": eye = new Vector3(5, 5, 5); break;
            case "the place": world = Matrix4x4.CreateTranslation(0, 0, 8); break;
            case "the tint": tint = new Vector4(0.5f, 0.5f, 0.5f, 1); break;
            case "the light": light.ToLight = Vector3.UnitY; break;
        }
        still.SetStill(Cube, world, tint);
        still.Prepare(From(eye), light);

        var fresh = new PreparedModel();
        // Set with no kept colours takes the ordinary path, and the still model must match it in
        // counts, positions, colours and indices.
        fresh.Set(Cube, world, [], tint, null);
        fresh.Prepare(From(eye), light);
        Assert.Equal((fresh.VertexCount, fresh.IndexCount), (still.VertexCount, still.IndexCount));
        Assert.Equal(fresh.Positions.Take(fresh.VertexCount), still.Positions.Take(still.VertexCount));
        Assert.Equal(fresh.Colors.Take(fresh.VertexCount), still.Colors.Take(still.VertexCount));
        Assert.Equal(fresh.Indices.Take(fresh.IndexCount), still.Indices.Take(still.IndexCount));
    }

    [Fact]
    public void The_tint_multiplies_the_colour_and_sets_the_alpha_byte()
    {
        var plain = Prepare(From(new Vector3(0, 0, -5)));
        var faded = Prepare(From(new Vector3(0, 0, -5)), tint: new Vector4(0.5f, 0.5f, 0.5f, 0.5f));

        var p = plain.Colors[0];
        var f = faded.Colors[0];
        Assert.Equal(255u, p >> 24);
        // Alpha is the top byte: 0.5 * 255 = 127.5, rounded up to 128.
        Assert.Equal(128u, f >> 24);
        // Shifts 0, 8 and 16 visit the three colour bytes. Each may be one off half the plain
        // value to allow for rounding: 200 accepts 99 to 101.
        for (var shift = 0; shift < 24; shift += 8)
            Assert.InRange((int)((f >> shift) & 0xFF), (int)((p >> shift) & 0xFF) / 2 - 1, (int)((p >> shift) & 0xFF) / 2 + 1);
    }
}
