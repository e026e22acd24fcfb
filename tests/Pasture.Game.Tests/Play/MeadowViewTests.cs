/*
 * Projects world points through the main camera and checks that they land on the 540 by 960 screen
 * and outside the HUD. FullFarm builds the scene, Hud measures the interface rectangles once, and
 * OnScreen feeds AssertClear for each fence corner, building, start point and meadow piece. The
 * camera must have finished its intro shot before anything is projected. The last test compares a
 * whole marker rectangle with the HUD instead of a single point.
 */
using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.Rendering;
using Pasture.Engine.UI;
using Pasture.Game.Tests.Data;
using Pasture.Game.Tests.World;
using Pasture.World.Scenes;
using static Pasture.World.Scenes.WorldLayout;

namespace Pasture.Game.Tests.Play;

/// <summary>What the main camera shows of a full farm, on the portrait window, against the HUD drawn over it.</summary>
public class MeadowViewTests
{
    /// <summary>
    /// The name serves the failure messages. Being a reference type, a missing match from
    /// FirstOrDefault is null, which the checks read as "nothing covers this".
    /// </summary>
    private sealed record Area(string Name, Rect Screen);

    /// <summary>Six farms at grade 30 (every barn and windmill), the intro camera shot over.</summary>
    private static MainSceneHost FullFarm()
    {
        var scene = new MainSceneHost(d =>
        {
            for (var farm = 0; farm < 6; farm++) d.WithFarm(farm, 10, 30);
        });
        // Six seconds of frames let the intro shot play out, so the camera stands at its final
        // view when points are projected.
        scene.Host.Run(6f);
        return scene;
    }

    /// <summary>The HUD's rectangles: the header, every shown button (the notification stack at its five) and the tap gauge.</summary>
    private static List<Area> Hud(MainSceneHost scene)
    {
        var safe = scene.Host.Find("Canvas/SafeArea").transform;
        var areas = new List<Area> { new("Header", ((RectTransform)safe.Find("Header")!).GetScreenRect()) };
        // Buttons of the animal markers move with their animals and modal buttons belong to
        // dialogs, so neither counts as fixed HUD.
        areas.AddRange(safe.gameObject.GetComponentsInChildren<Button>()
            .Where(b => !b.transform.HierarchyPath.Contains("FreeAnimalUIBox", StringComparison.Ordinal) && !b.transform.HierarchyPath.Contains("/Modal/", StringComparison.Ordinal))
            .Select(b => new Area(b.gameObject.name, ((RectTransform)b.transform).GetScreenRect())));
        areas.Add(new("TapBonusGauge", ((RectTransform)safe.Find("BottomButton/TapBonusGauge")!).GetScreenRect()));
        var info = (RectTransform)safe.Find("Info/PresentButton")!;
        var slot = info.GetScreenRect();
        // Pixels per layout unit, taken from a button treated as 84 units high: a height of 42
        // pixels would give 0.5.
        var scale = slot.height / 84f;
        var top = ((RectTransform)safe.Find("Info")!).GetScreenRect().yMax - (50 - 42) * scale;
        // Room for five notifications spaced 80 apart, the last a full 84 high: 80 * 4 + 84 = 404
        // units, or 202 pixels at a scale of 0.5. The rectangle starts at its lower edge, hence
        // the subtraction from the top.
        areas.Add(new("Notifications", new Rect(slot.x, top - (80 * 4 + 84) * scale, slot.width, (80 * 4 + 84) * scale)));
        return areas;
    }

    private static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        // A point behind the camera can still yield plausible X and Y values, so depth is checked
        // before they are used.
        Assert.True(p.Z > 0, $"{world} is behind the camera");
        return new Vector2(p.X, p.Y);
    }

    private static void AssertClear(string what, Vector2 point, List<Area> hud)
    {
        Assert.True(point.X is >= 0 and <= 540 && point.Y is >= 0 and <= 960, $"{what} is off the screen at {point}");
        var under = hud.FirstOrDefault(a => a.Screen.Contains(point));
        Assert.True(under is null, $"{what} at {point} is under the {under?.Name}");
    }

    [Fact]
    public void Every_pen_with_its_barns_is_seen_whole_between_the_button_columns()
    {
        using var scene = FullFarm();
        var hud = Hud(scene);
        for (var farm = 0; farm < 6; farm++)
        {
            var (min, max) = Pens[farm];
            var y = FarmY[farm];
            // Four corners at ground level and at 0.8 above it make eight points per pen. The
            // pen's flat Y value goes into world Z.
            foreach (var corner in new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) })
                foreach (var height in new[] { 0f, 0.8f })
                    AssertClear($"farm {farm}'s fence corner {corner}", OnScreen(new Vector3(corner.X, y + height, corner.Y)), hud);
            var pen = scene.Director._backGrounds[farm + 1].transform;
            // Buildings hang two levels down, under the pen's level objects. Requiring exactly
            // three stops the loop below from passing with barns or windmill missing.
            var buildings = pen.EnumerateChildren().SelectMany(level => level.EnumerateChildren())
                .Where(t => t.gameObject.name.Contains("Barn", StringComparison.Ordinal) || t.gameObject.name == "Windmill").ToList();
            Assert.Equal(3, buildings.Count);
            foreach (var building in buildings)
            {
                var at = building.position;
                AssertClear($"farm {farm}'s {building.gameObject.name}", OnScreen(at), hud);
                AssertClear($"the roof of farm {farm}'s {building.gameObject.name}", OnScreen(at + new Vector3(0, 3, 0)), hud);
            }
        }
    }

    [Fact]
    public void The_roaming_start_points_are_in_sight_off_the_pens_and_path_and_clear_of_the_hud()
    {
        using var scene = FullFarm();
        var hud = Hud(scene);
        var starts = scene.Director._startPositions;
        // The one extra entry is the purchase point at index 0, ahead of the roaming points.
        Assert.Equal(MainSceneBuilder.RoamingStartPoints + 1, starts.Count);
        foreach (var start in starts)
        {
            var p = start.transform.position;
            var flat = new Vector2(p.X, p.Z);
            // Each pen is widened by 1 on every side, so a start point must keep that much clear
            // of the fence.
            Assert.DoesNotContain(Pens, pen => flat.X > pen.Min.X - 1 && flat.X < pen.Max.X + 1 && flat.Y > pen.Min.Y - 1 && flat.Y < pen.Max.Y + 1);
            // The path is taken as a strip 2.5 to each side of its first point's X, beginning 1
            // before that point's Z and running on from there.
            Assert.False(MathF.Abs(flat.X - PathPoints[0].X) < 2.5f && flat.Y > PathPoints[0].Y - 1, $"{start.name} at {p} is on the path");
            AssertClear(start.name, OnScreen(p), hud);
            // The head, where its energy marker stands.
            AssertClear(start.name + "'s head", OnScreen(p + new Vector3(0, 1.5f, 0)), hud);
        }
        // Spread over the meadow, not heaped in one place: every start point has room of its own.
        var flats = starts.Skip(1).Select(s => new Vector2(s.transform.position.X, s.transform.position.Z)).ToList();
        Assert.All(flats, a => Assert.True(flats.Where(b => b != a).Min(b => Vector2.Distance(a, b)) > 1f));
    }

    [Fact]
    public void The_meadow_extensions_stand_in_the_main_view()
    {
        using var scene = FullFarm();
        var hud = Hud(scene);
        var meadow = scene.Director._backGrounds[0].transform;
        for (var lv = 1; lv <= 3; lv++)
        {
            var extension = meadow.Find(Pasture.World.GameManager.LevelChildName(0, lv))!;
            // An extension without pieces would pass the loop unchecked, so it must have at least
            // one.
            Assert.NotEmpty(extension.EnumerateChildren());
            foreach (var piece in extension.EnumerateChildren())
                AssertClear($"{extension.gameObject.name}/{piece.gameObject.name}", OnScreen(piece.position), hud);
        }
    }

    [Fact]
    public void A_new_animal_stands_where_its_energy_marker_is_clear_of_the_hud()
    {
        // The purchase point is also where the tutorial's animal waits for its marker to be tapped.
        using var scene = FullFarm();
        var hud = Hud(scene);
        var gm = scene.Director;
        gm.DeployFreeAnimal(0, 1);
        var animal = gm._freeAnimals["0_0"];
        animal.GetComponent<Pasture.World.Animals.AnimalAI_lite>()!._updateFlg = false;
        // The animal is deployed at start point 1 and then moved to the purchase point. Its
        // updates are switched off first so that it does not wander away before the marker is
        // measured.
        animal.transform.position = gm._startPositions[0].transform.position;
        scene.Host.Run(2.1f);
        gm._freeAnimalsUI["0_0"].GetComponent<Pasture.World.Animals.FreeAnimalFollowUI>()!.ShowEnergyButton();
        scene.Host.Step();
        var marker = ((RectTransform)gm._freeAnimalsUI["0_0"].transform.Find("EnergyButton")!).GetScreenRect();
        Assert.True(marker.xMin >= 0 && marker.xMax <= 540 && marker.yMin >= 0 && marker.yMax <= 960, $"the marker {marker} is off the screen");
        // The button's whole area must be free, so this looks for any overlap and not just for a
        // covered centre.
        var under = hud.FirstOrDefault(a => a.Screen.Overlaps(marker));
        Assert.True(under is null, $"the marker {marker} is under the {under?.Name}");
    }
}
