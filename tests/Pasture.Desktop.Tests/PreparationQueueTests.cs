using System.Numerics;
using Pasture.Desktop.Drawing;
using Pasture.Engine.Core;
using Pasture.Engine.Rendering;

namespace Pasture.Desktop.Tests;

public class PreparationQueueTests
{
    private static readonly ModelMesh Ball = ModelMesh.Build(new ModelRecipe("ball", [
        new ModelPart("body", PrimitiveShape.Sphere, Vector3.Zero, Vector3.One, Color.FromRgb(200, 120, 60)),
    ]));

    private static PreparedModel At(int i, int frame)
    {
        var model = new PreparedModel();
        model.Set(Ball, Matrix4x4.CreateRotationY(i * 0.37f + frame) * Matrix4x4.CreateTranslation(i % 7, 0, i / 7), [], Vector4.One, null);
        return model;
    }

    [Fact]
    public void Frame_after_frame_every_model_is_prepared_once_and_as_this_thread_alone_would()
    {
        var queue = new PreparationQueue();
        var light = new Lighting();
        var viewer = new Viewer(new Vector3(0, 10, -10), Vector3.Normalize(new Vector3(0, -1, 1)), false);
        // Frames of different sizes back to back, so helpers late for one frame meet the next; the 300 outgrow the
        // queue's first array while helpers are at work on the models handed out before. Models are handed out as
        // they are added, so helpers start on them before the frame's last one is there.
        foreach (var (frame, count) in new[] { (0, 200), (1, 3), (2, 150), (3, 1), (4, 300) })
        {
            var shared = Enumerable.Range(0, count).Select(i => At(i, frame)).ToList();
            queue.Begin(viewer, light, helpers: 3);
            foreach (var model in shared) queue.Add(model);
            queue.Finish(helpers: 3);
            for (var i = 0; i < count; i++)
            {
                queue.WaitFor(i);
                var alone = At(i, frame);
                alone.Prepare(viewer, light);
                Assert.Equal((alone.VertexCount, alone.IndexCount), (shared[i].VertexCount, shared[i].IndexCount));
                Assert.Equal(alone.Positions.Take(alone.VertexCount), shared[i].Positions.Take(shared[i].VertexCount));
                Assert.Equal(alone.Colors.Take(alone.VertexCount), shared[i].Colors.Take(shared[i].VertexCount));
                Assert.Equal(alone.Indices.Take(alone.IndexCount), shared[i].Indices.Take(shared[i].IndexCount));
            }
        }
    }
}
