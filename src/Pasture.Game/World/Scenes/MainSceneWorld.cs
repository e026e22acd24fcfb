/*
 * Creates the 3D world of the main scene from named model recipes, with coordinates from
 * WorldLayout or written out here. MainSceneBuilder calls the public parts in turn and collects
 * what they return; Cameras comes last because it needs the finished background list. Optional
 * pieces, such as the meadow's extensions and the farm grades, are grouped under children named by
 * GameManager.LevelChildName and built hidden, so the game can reveal them by name. Most scenery
 * goes through Piece, and fences through FenceLine, which also adds their collider.
 */
using static Pasture.World.Scenes.WorldLayout;

namespace Pasture.World.Scenes;

/// <summary>The 3D side of the main scene: ground, meadow and its extensions, the six farms, start points, tap pasture and cameras.</summary>
internal static class MainSceneWorld
{
    /// <summary>
    /// Shared by the main camera and the default and start cameras, so all three aim at the same
    /// point.
    /// </summary>
    private static readonly Vector3 DefaultLookAt = new(72, 22, 27);

    /// <summary>
    /// Where a farm's barn stands, behind its pen facing the camera, and the step to its second barn: toward the
    /// path, so the windmill of the top grade (one step and a bit the other way) stays inside the view.
    /// </summary>
    private static (Vector3 Barn, float Facing, Vector3 Step) Barn(int farm)
    {
        // For a pen spanning x 54 to 62, the barn stands at x 58. On an even farm the step is
        // +3.2, which puts the second barn at 61.2 and the windmill, 1.1 steps the other way, at
        // about 54.5; odd farms mirror this.
        var (min, max) = Pens[farm];
        var inner = farm % 2 == 0 ? 1f : -1f;
        return (new Vector3((min.X + max.X) / 2, FarmY[farm], max.Y + 2.2f), 180, new Vector3(3.2f * inner, 0, 0));
    }

    public static void Light()
    {
        var sun = new GameObject("Directional Light");
        sun.AddComponent<Light>().intensity = 1.1f;
        sun.transform.rotation = Mathf.Euler(new Vector3(50, 30, 0));
    }

    public static void Ground()
    {
        var ground = new GameObject("Ground");
        Piece(ground.transform, "World/Plateau", new Vector3(70, GroundY, 28), 0, new Vector3(10, 1, 10));
        Path(ground.transform);
        float[][] trees =
        [
            [50, 58], [52, 50], [49, 44], [51, 36], [48, 20], [51, 14], [94, 58], [96, 48], [95, 36], [97, 30], [98, 14],
            [57, 72], [64, 76], [80, 76], [88, 72], [92, 66], [56, 58], [88, 48], [86, 40],
        ];
        // Each row is an x and z pair. The turn is derived from x, so trees look varied yet stand
        // the same on every run: x 50 gives 350 degrees and x 52 gives 4.
        foreach (var t in trees) Piece(ground.transform, "World/Tree", new Vector3(t[0], GroundY, t[1]), t[0] * 7 % 360, new Vector3(1.5f));
        // Lifted slightly so its surface does not lie in the same plane as the ground and flicker.
        Piece(ground.transform, "World/Pond", new Vector3(88, GroundY + 0.02f, 45), 20, new Vector3(1.4f));
        Piece(ground.transform, "World/Rock", new Vector3(57, GroundY, 47), 40, new Vector3(1.3f));
        Piece(ground.transform, "World/Bush", new Vector3(90, GroundY, 33), 0, new Vector3(1.4f));
    }

    /// <summary>
    /// Entry 0: the meadow with its three extensions (hidden until their inventions are bought). The extensions
    /// stand at the meadow's edges inside the main view, so the player sees what was added when the shot ends.
    /// </summary>
    public static GameObject Meadow()
    {
        var bg = new GameObject("BackGround00");
        var field = Child(bg.transform, "Meadow");
        // The fence stands 0.2 in front of the meadow's near edge and runs 0.4 past both corners.
        // It relies on corners 0 and 1 being that edge at one z; the other sides have only the
        // invisible walls from MainScenePlay.
        var near = MeadowCorners[0].Y - 0.2f;
        FenceLine(field, new Vector3(MeadowCorners[0].X - 0.4f, GroundY, near), new Vector3(MeadowCorners[1].X + 0.4f, GroundY, near));
        // The pond garden under the tap button, which the animals walk around.
        Piece(field, "World/Pond", new Vector3(72, GroundY + 0.02f, 16.5f), 90, new Vector3(1.6f, 1, 1.8f));
        Piece(field, "World/FlowerBed", new Vector3(70.2f, GroundY, 13.4f), 0, Vector3.One);
        Piece(field, "World/FlowerBed", new Vector3(73.8f, GroundY, 20.6f), 0, Vector3.One);
        Piece(field, "World/HayBale", SleepSpot, 30, Vector3.One);
        Piece(field, "World/HayBale", EatSpot, 80, Vector3.One);

        // The number in the child name is the extension's level, 1 to 3, and the loop at the end
        // finds the groups by the same names in order to hide them.
        var east = Child(bg.transform, GameManager.LevelChildName(0, 1));
        Piece(east, "World/Windmill", new Vector3(79.4f, GroundY, 28.6f), -30, Vector3.One);
        Piece(east, "World/FlowerBed", new Vector3(76.8f, GroundY, 28.6f), 0, new Vector3(0.9f));
        var west = Child(bg.transform, GameManager.LevelChildName(0, 2));
        Piece(west, "World/Pond", new Vector3(66, GroundY + 0.02f, 28.6f), 0, new Vector3(0.9f));
        Piece(west, "World/Bush", new Vector3(62.6f, GroundY, 28.4f), 0, Vector3.One);
        var south = Child(bg.transform, GameManager.LevelChildName(0, 3));
        Piece(south, "World/FlowerBed", new Vector3(66.8f, GroundY, 9.2f), 0, new Vector3(0.9f));
        Piece(south, "World/FlowerBed", new Vector3(74.4f, GroundY, 9.2f), 0, new Vector3(0.9f));
        Piece(south, "World/Bush", new Vector3(62.4f, GroundY, 23.4f), 40, Vector3.One);
        Piece(south, "World/Bush", new Vector3(79.4f, GroundY, 14.6f), 0, Vector3.One);
        for (var lv = 1; lv <= 3; lv++) bg.transform.Find(GameManager.LevelChildName(0, lv))!.gameObject.SetActive(false);
        return bg;
    }

    /// <summary>Background entry <paramref name="farm"/> + 1, hidden until the farm opens; its level pieces hidden too.</summary>
    public static GameObject Farm(int farm)
    {
        // Shifted by one because background 0 is the meadow; child names and barn recipes use this
        // number, whereas Pen, FarmY and Barn take the farm index.
        var i = farm + 1;
        var bg = new GameObject($"BackGround{i:00}");
        var (centre, size) = Pen(farm);
        var y = FarmY[farm];
        var (barn, facing, step) = Barn(farm);

        var pen = Child(bg.transform, GameManager.LevelChildName(i, 0));
        // The floor model is scaled as if it were 10 units wide, so a pen 8 units wide gets a
        // factor of 0.8.
        Piece(pen, "World/PenFloor", new Vector3(centre.X, y, centre.Y), 0, new Vector3(size.X / 10, 1, size.Y / 10));
        var min = centre - size / 2;
        var max = centre + size / 2;
        // One line for each side of the pen: front, back, left and right.
        FenceLine(pen, new Vector3(min.X, y, min.Y), new Vector3(max.X, y, min.Y));
        FenceLine(pen, new Vector3(min.X, y, max.Y), new Vector3(max.X, y, max.Y));
        FenceLine(pen, new Vector3(min.X, y, min.Y), new Vector3(min.X, y, max.Y));
        FenceLine(pen, new Vector3(max.X, y, min.Y), new Vector3(max.X, y, max.Y));
        Piece(pen, ModelRecipes.BarnName(i, 0), barn, facing, new Vector3(1.2f));
        Piece(pen, "World/Trough", new Vector3(centre.X, y, min.Y + 1.2f), 0, Vector3.One);

        var grade1 = Child(bg.transform, GameManager.LevelChildName(i, 1));
        Piece(grade1, ModelRecipes.BarnName(i, 1), barn + step, facing, new Vector3(1.1f));
        Piece(grade1, "World/HayBale", new Vector3(max.X - 1, y, max.Y - 1), 15, Vector3.One);

        var grade2 = Child(bg.transform, GameManager.LevelChildName(i, 2));
        // On the opposite side of the first barn from the second one, so the three don't overlap.
        Piece(grade2, "World/Windmill", barn - step * 1.1f, facing, new Vector3(1.1f));
        Piece(grade2, "World/FlowerBed", new Vector3(min.X + 1, y, max.Y - 1), 0, Vector3.One);

        // Hiding works on two levels: to see a farm, both its background and the wanted level
        // children must be activated, including level 0 with the pen and first barn.
        for (var lv = 0; lv <= 2; lv++) bg.transform.Find(GameManager.LevelChildName(i, lv))!.gameObject.SetActive(false);
        bg.SetActive(false);
        return bg;
    }

    /// <summary>Entry 0 is the purchase point; the others are roaming start points spread over the meadow.</summary>
    public static List<GameObject> StartPositions(int roaming)
    {
        var box = new GameObject("StartPositions");
        var list = new List<GameObject>(roaming + 1);
        var purchase = new GameObject("PurchasePoint", box.transform);
        purchase.transform.position = PurchasePoint;
        list.Add(purchase);
        // Must supply at least as many spots as asked for, since the loop below indexes them up to
        // that count.
        var spots = MeadowSpots(roaming);
        for (var n = 0; n < roaming; n++)
        {
            var p = new GameObject($"StartPos{n + 1:000}", box.transform);
            // Names count from 1 while the spots count from 0, so StartPos001 uses spot 0 and is
            // entry 1 of the list.
            p.transform.position = new Vector3(spots[n].X, GroundY, spots[n].Y);
            list.Add(p);
        }
        return list;
    }

    /// <summary>The pasture the tapped sheep run through, far below the farm so its camera sees nothing else.</summary>
    public static GameObject TapField()
    {
        var field = new GameObject("bg00");
        var t = field.transform;
        // Piece sets world positions, whereas the targets and the dog below use local ones. The
        // two agree because the field stays at the origin; moving it before it is filled would
        // separate them.
        Piece(t, "World/Plateau", new Vector3(-3, TapFieldY, 22), 0, new Vector3(3, 1, 3));
        Piece(t, "World/Lane", new Vector3(-2.5f, TapFieldY + 0.01f, 22), 0, new Vector3(2, 1, 2.4f));
        FenceLine(t, new Vector3(-9, TapFieldY, 10), new Vector3(-9, TapFieldY, 36));
        FenceLine(t, new Vector3(4, TapFieldY, 10), new Vector3(4, TapFieldY, 36));
        // Trees alternate between the two sides, outside the fences at x -9 and 4, with z going
        // from 14 to 32 in steps of 6.
        for (var k = 0; k < 4; k++) Piece(t, "World/Tree", new Vector3(k % 2 == 0 ? -12 : 7, TapFieldY, 14 + k * 6), k * 40, new Vector3(1.4f));
        for (var r = 0; r < 7; r++)
        {
            var target = new GameObject($"Target{r}", t);
            // Seven points from x -5.5 to 1.7 in one row, all between the fences. MainScenePlay
            // finds them by name, so renaming or removing one breaks that lookup.
            target.transform.localPosition = new Vector3(-5.5f + r * 1.2f, TapFieldY, 21);
        }
        for (var k = 0; k < 3; k++)
        {
            var end = new GameObject($"LastTarget{k}", t);
            // Three points at x -4.5, -2.5 and -0.5, at the z where the fences begin.
            end.transform.localPosition = new Vector3(-4.5f + k * 2, TapFieldY, 10);
        }
        var dog = new GameObject("Dog", t);
        dog.transform.localPosition = new Vector3(1.5f, TapFieldY, 24);
        Model.Attach(dog, ModelRecipes.SheepdogModel, skinned: true);
        return field;
    }

    /// <summary>
    /// The priorities rank the player camera at 30, the farm cameras at 25, start at 20, tap at 15
    /// and default at 1. The player, farm and tap cameras are switched off here, which leaves only
    /// start and default active when the scene opens.
    /// </summary>
    public static (CameraBrain Brain, VirtualCamera Player, VirtualCamera Start, List<VirtualCamera> Farms, GameObject Tap) Cameras(IReadOnlyList<GameObject> backgrounds)
    {
        var main = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = main.AddComponent<Camera>();
        cam.fieldOfView = 40f;
        cam.farClipPlane = 400f;
        var brain = main.AddComponent<CameraBrain>();
        // The same position, target and field of view as the default camera below, so the real
        // camera already stands in that view.
        main.transform.position = new Vector3(72, 58, -26);
        main.transform.LookAt(DefaultLookAt);

        VirtualCamera(new GameObject("DefaultVCam"), 1, new Vector3(72, 58, -26), DefaultLookAt, 40f);
        var start = VirtualCamera(new GameObject("StartVCam"), 20, new Vector3(72, 95, -52), DefaultLookAt, 40f);
        var player = VirtualCamera(new GameObject("PlayerVCam"), 30, new Vector3(72, 30, 0), new Vector3(72, 22, 6), 40f);
        player.FollowOffset = new Vector3(0, 6, -9);
        player.gameObject.SetActive(false);

        var farms = new List<VirtualCamera>();
        for (var i = 0; i < backgrounds.Count; i++)
        {
            // Entry 0 looks at the meadow and entry i at farm i - 1, keeping this list parallel to
            // the backgrounds. Each camera stands 16 above and 20 in front of its focus.
            var focus = i == 0 ? new Vector3(72, 22, 16) : Focus(i - 1);
            var v = VirtualCamera(new GameObject($"FarmVCam{i:00}"), 25, focus + new Vector3(0, 16, -20), focus, 40f);
            v.gameObject.SetActive(false);
            farms.Add(v);
        }
        var tap = new GameObject("TapCamera");
        VirtualCamera(tap, 15, new Vector3(3, TapFieldY + 9, 6), new Vector3(-2.5f, TapFieldY, 24), 45f);
        tap.SetActive(false);
        return (brain, player, start, farms, tap);
    }

    private static Vector3 Focus(int farm)
    {
        var (centre, _) = Pen(farm);
        return new Vector3(centre.X, FarmY[farm], centre.Y);
    }

    private static VirtualCamera VirtualCamera(GameObject go, int priority, Vector3 position, Vector3 lookAt, float fov)
    {
        var v = go.AddComponent<VirtualCamera>();
        v.Priority = priority;
        v.fieldOfView = fov;
        // The position has to be set before LookAt, which works out the rotation from where the
        // object stands.
        go.transform.position = position;
        go.transform.LookAt(lookAt);
        return v;
    }

    private static Transform Child(Transform parent, string name) => new GameObject(name, parent).transform;

    private static GameObject Piece(Transform parent, string recipe, Vector3 position, float facing, Vector3 scale)
    {
        // Names the object after the part behind the last slash, so "World/Fence" becomes "Fence".
        // Without a slash LastIndexOf gives -1 and the whole recipe is kept.
        var go = new GameObject(recipe[(recipe.LastIndexOf('/') + 1)..], parent);
        go.transform.position = position;
        go.transform.rotation = Mathf.Euler(new Vector3(0, facing, 0));
        go.transform.localScale = scale;
        Model.Attach(go, recipe);
        return go;
    }

    /// <summary>
    /// The path as one lane piece per leg, each running half a lane width past its bends so the joints show no grass;
    /// every other leg sits a hair higher so the overlaps draw cleanly.
    /// </summary>
    private static void Path(Transform parent)
    {
        const float halfWidth = 1.5f;
        // Makes one leg fewer than there are points, so fewer than two points draw nothing.
        for (var k = 0; k + 1 < PathPoints.Length; k++)
        {
            var from = PathPoints[k];
            var to = PathPoints[k + 1];
            // Neighbouring points must differ, because normalizing a zero vector gives NaN and
            // would spoil the leg's position.
            var dir = Vector2.Normalize(to - from);
            // The path's two outer ends stay exact, and only inner joints are extended. A middle
            // leg of 20 units becomes 23 long, a first or last one 21.5.
            var start = k == 0 ? from : from - dir * halfWidth;
            var end = k + 2 == PathPoints.Length ? to : to + dir * halfWidth;
            var mid = (start + end) / 2;
            var facing = MathF.Atan2(dir.X, dir.Y) * 180f / MathF.PI;
            var y = GroundY + (k % 2 == 0 ? 0.01f : 0.02f);
            // The lane model is scaled as if it were 10 units long, so a leg of 23 units gets a z
            // factor of 2.3.
            Piece(parent, "World/Lane", new Vector3(mid.X, y, mid.Y), facing, new Vector3(1, 1, Vector2.Distance(start, end) / 10f));
        }
    }

    /// <summary>White fence sections (2 units each) from one point to another, on the ground.</summary>
    private static void FenceLine(Transform parent, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var length = along.Length();
        // Rounds to whole sections, with at least one for short lines; an exact half goes to the
        // even number. A line of 9 units gives 4.5, so 4 sections of 2.25 units, each stretched by
        // 1.125 to close the line.
        var count = Math.Max(1, (int)MathF.Round(length / 2f));
        // The fence model runs along its own x axis, hence the 90 degrees taken off: a line toward
        // +x needs no turn.
        var facing = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI - 90f;
        for (var k = 0; k < count; k++)
        {
            // The half step places each section by its middle: with 4 sections they sit at 1/8,
            // 3/8, 5/8 and 7/8 of the line.
            var p = from + along * ((k + 0.5f) / count);
            var fence = Piece(parent, "World/Fence", p, facing, new Vector3(length / count / 2f, 1, 1));
            fence.tag = "Fence";
        }
        MainScenePlay.FenceCollider(parent, from, to);
    }
}
