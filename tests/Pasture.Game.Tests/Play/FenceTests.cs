/*
 * Checks by simulation that farm animals keep to their pens and free animals to the meadow, and by
 * sampling points that the path has no gaps. The two wandering tests run 300 seconds of scene time
 * in one-second slices and test positions after each slice. Their limits come from WorldLayout,
 * whose flat vectors hold world X in X and world Z in Y. The path test needs no running time and
 * compares the placed lane objects with the layout's path points.
 */
using System.Numerics;
using Pasture.Game.Tests.Data;
using Pasture.Game.Tests.World;
using Pasture.World.Animals;
using Pasture.World.Scenes;

namespace Pasture.Game.Tests.Play;

public class FenceTests
{
    // Long enough for every animal to meet its fence many times; the wander draws are random, so the rows vary the
    // farm, the frame step and the heading the animals start with.
    [Theory]
    [InlineData(0, 0.1f, 0)]
    [InlineData(0, 0.25f, 90)]
    [InlineData(1, 0.1f, 180)]
    [InlineData(3, 0.2f, 45)]
    [InlineData(4, 0.1f, 270)]
    [InlineData(5, 0.25f, 135)]
    public void Farm_animals_wander_for_minutes_and_never_leave_their_pen(int farm, float step, float heading)
    {
        using var scene = new MainSceneHost(d => d.WithFarm(farm, 10, 15));
        scene.SkipIntro();
        var animals = scene.Director._farmAnimals[farm];
        Assert.Equal(5, animals.Count);
        foreach (var a in animals) a.transform.rotation = Pasture.Engine.Core.Mathf.Euler(new Vector3(0, heading, 0));
        var (centre, size) = WorldLayout.Pen(farm);
        var min = centre - size / 2;
        var max = centre + size / 2;

        // The frame length sets how far an animal can move between two fence checks: at 0.25 a
        // second has four frames, at 0.1 it has ten.
        scene.Host.FrameDelta = step;
        var walked = 0f;
        var last = animals.Select(a => a.transform.position).ToArray();
        for (var s = 0; s < 300; s++)
        {
            scene.Host.Run(1f);
            for (var i = 0; i < animals.Count; i++)
            {
                var p = animals[i].transform.position;
                // Adds the straight distance between one-second samples over all five animals, so
                // the sum is at most the distance really walked.
                walked += Vector3.Distance(p, last[i]);
                last[i] = p;
                Assert.InRange(p.X, min.X, max.X);
                Assert.InRange(p.Z, min.Y, max.Y);
            }
        }
        // They kept wandering rather than freezing at the first fence.
        Assert.True(walked > 100f, $"walked {walked}");
        Assert.All(animals, a => Assert.True(a.GetComponent<AnimalAI_lite>()!._updateFlg));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void Free_animals_stay_in_the_meadow(float step)
    {
        using var scene = new MainSceneHost();
        scene.SkipIntro();
        var gm = scene.Director;
        for (var k = 0; k < 20; k++) gm.DeployFreeAnimal(k, -1);
        // The list is taken once after deployment, so the same twenty animals are followed
        // throughout.
        var animals = gm._freeAnimals.Values.ToList();
        scene.Host.FrameDelta = step;
        for (var s = 0; s < 300; s++)
        {
            scene.Host.Run(1f);
            foreach (var a in animals)
            {
                var p = a.transform.position;
                // A body's width of give: an animal turns when its cast meets the edge, not its centre.
                Assert.True(WorldLayout.InMeadow(new Vector2(p.X, p.Z), -0.8f), $"{a.name} left the meadow at {p}");
            }
        }
    }

    [Fact]
    public void The_path_is_sand_all_the_way_from_the_meadow_to_the_hen_house()
    {
        using var scene = new MainSceneHost();
        var lanes = scene.Host.Find("Ground").transform.EnumerateChildren().Where(c => c.gameObject.name == "Lane").ToList();
        Assert.NotEmpty(lanes);
        // Moves the point into the lane's own axes by removing its position and undoing its
        // rotation. The lane then covers 1.5 either side and 5 times its Z scale along its length,
        // so a scale of 2 reaches 10 each way from the centre.
        bool OnSand(Vector2 p) => lanes.Any(l =>
        {
            var local = Vector3.Transform(new Vector3(p.X, 0, p.Y) - l.position with { Y = 0 }, Quaternion.Inverse(l.rotation));
            return MathF.Abs(local.X) <= 1.5f && MathF.Abs(local.Z) <= 5f * l.localScale.Z;
        });
        var points = WorldLayout.PathPoints;
        for (var k = 0; k + 1 < points.Length; k++)
        {
            var dir = Vector2.Normalize(points[k + 1] - points[k]);
            // A right angle to the direction of travel: heading (0, 1) gives (1, 0).
            var side = new Vector2(dir.Y, -dir.X);
            var length = Vector2.Distance(points[k], points[k + 1]);
            // Samples every quarter unit at the middle and 1.4 to each side, just inside the
            // lane's half width of 1.5. Any lane may cover a point, so joints between segments can
            // be filled by either neighbour.
            for (var d = 0f; d <= length; d += 0.25f)
                foreach (var across in (float[])[-1.4f, 0f, 1.4f])
                {
                    var p = points[k] + dir * d + side * across;
                    Assert.True(OnSand(p), $"grass at ({p.X}, {p.Y})");
                }
        }
    }
}
