/*
 * Connects the interactive parts that the HUD and world builders left open. Build adds touch
 * input, creates the fever panel, and gives the tap and fever buttons their references to it, to
 * the tap pasture and to each other. It then sets up the sheepdog's bark area and the meadow's
 * trigger zones and invisible walls. It must run after MainSceneHud.Build and after the
 * device-time dialog exists, because it reads both through UIManager and GameManager.
 * FenceCollider stands apart: MainSceneWorld calls it for each fence line.
 */
using Pasture.Engine.Physics;
using Pasture.World.Tap;
using static Pasture.World.Scenes.WorldLayout;

namespace Pasture.World.Scenes;

/// <summary>The playing side of the main scene: tap button and sheep, fever, sheepdog, touch input and the meadow's zones.</summary>
internal static class MainScenePlay
{

    public static void Build(GameManager gm, UIManager ui, Transform safe, GameObject tapField)
    {
        gm._screenInput!.AddComponent<ScreenInput>();
        // Comes first because both the tap button and the fever button keep references to the
        // panel and its counter text.
        var feverPanel = FeverPanel(safe, out var feverTapText, out var feverText);
        var tap = TapButton(ui, tapField, feverPanel, feverTapText);
        FeverButton(gm, ui, safe, feverPanel, feverTapText, feverText, tap);
        Sheepdog(tapField);
        Zones();
    }

    private static TapButton TapButton(UIManager ui, GameObject tapField, GameObject feverPanel, Text feverTapText)
    {
        var tap = ui._tapButton!.GetComponent<TapButton>()!;
        tap._bg00 = tapField;
        // The names and counts must match what MainSceneWorld.TapField creates: Target0 to Target6
        // and LastTarget0 to LastTarget2. A missing name ends in a null reference here, while the
        // scene is built.
        for (var r = 0; r < 7; r++) tap._target.Add(tapField.transform.Find($"Target{r}")!.gameObject);
        for (var k = 0; k < 3; k++) tap._lastTarget.Add(tapField.transform.Find($"LastTarget{k}")!.gameObject);
        tap._feverPanel = feverPanel;
        tap._feverTapText = feverTapText;
        return tap;
    }

    /// <summary>
    /// Returns the panel hidden and hands out its two labels, which the fever button updates; the
    /// tap button gets only the counter.
    /// </summary>
    private static GameObject FeverPanel(Transform safe, out Text tapText, out Text feverText)
    {
        var panel = Stretch("FeverPanel", safe);
        Image(panel, "fever_panel");
        feverText = Label(panel, "FeverText", "FEVER!", Top, new Vector2(0, -230), new Vector2(600, 80), 56, ActionOrange, outline: true);
        tapText = Label(panel, "FeverTapText", "0", Top, new Vector2(0, -310), new Vector2(400, 80), 60, LightText, outline: true);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    private static void FeverButton(GameManager gm, UIManager ui, Transform safe, GameObject feverPanel, Text feverTapText, Text feverText, TapButton tap)
    {
        var host = ui._feverButton!;
        // The component was added in MainSceneHud.Menu; this method only fills its fields.
        var fever = host.GetComponent<FeverButton>()!;
        var timeBg = Rect("TimeBg", host.transform, Bottom, new Vector2(0, 12), new Vector2(84, 24));
        Image(timeBg, "button_grey");
        fever._timeText = Label(timeBg, "TimeText", "", Centre, Vector2.Zero, new Vector2(84, 24), 18, LightText, outline: true);
        // Lies exactly on top of the time display, so only one of the two should be visible; the
        // time is the one shown at the start.
        var okBg = Rect("OkBg", host.transform, Bottom, new Vector2(0, 12), new Vector2(84, 24));
        Image(okBg, "button_green");
        Label(okBg, "Text", "GO!", Centre, Vector2.Zero, new Vector2(84, 24), 18, LightText, outline: true);
        okBg.gameObject.SetActive(false);
        fever._timeBg = timeBg.gameObject;
        fever._okBg = okBg.gameObject;
        fever._coolImage = Sprite("button_grey");
        fever._actionImage = Sprite("button_orange");
        fever._okImage = Sprite("button_green");
        fever._feverPanel = feverPanel;
        fever._tapButton = tap.gameObject;
        fever._tapScaleButton = ui._tapScaleButton?.gameObject;
        // Records the parent the tap button has at this moment, the bottom button group.
        fever._parentTapButton = tap.transform.parent;
        fever._feverTapText = feverTapText;
        fever._feverText = feverText;
        // A child of the safe area added after the fever panel, so the big number draws over it.
        var number = Label(safe, "TimeNumText", "", Centre, new Vector2(0, 120), new Vector2(300, 200), 150, LightText, outline: true);
        number.gameObject.SetActive(false);
        fever._timeNumText = number;
        fever._warningModal = gm._deviceTimeWarningModal;
    }

    private static void Sheepdog(GameObject tapField)
    {
        var dog = tapField.transform.Find("Dog")!.gameObject;
        var animator = dog.AddComponent<Animator>();
        // The parameter names are spelled with different capitals, "isBarking" and "IsIdle"; code
        // that sets them has to use exactly these.
        animator.runtimeAnimatorController = new AnimatorController(ModelRecipes.SheepdogModel).Bool("isBarking", "bark").Bool("IsIdle", "idle");
        var area = new GameObject("BarkArea", tapField.transform);
        area.transform.localPosition = new Vector3(-0.5f, TapFieldY, 24);
        var zone = area.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        // Covers x from -3 to 2 and z from 22 to 26 on the tap pasture, which includes the dog's
        // own place at x 1.5, z 24.
        zone.size = new Vector3(5, 2, 4);
        area.AddComponent<BarkArea>()._dog0 = dog;
    }

    /// <summary>Sleep and food spots in the meadow and the gate zone that walks a bought animal out.</summary>
    private static void Zones()
    {
        var box = new GameObject("Zones");
        // The names given here also become the tags, by which colliding objects can tell the zones
        // apart.
        Zone(box.transform, "SleepTr", SleepSpot, 2f);
        Zone(box.transform, "EatTr", EatSpot, 2f);
        Zone(box.transform, "SpawnTr", PurchasePoint, 2f);
        // The meadow's edges and the ground it keeps clear: the animals turn at them like at a fence.
        var c = MeadowCorners;
        // The modulo closes the ring: with four corners the last wall runs from corner 3 back to
        // corner 0.
        for (var k = 0; k < c.Length; k++) Wall(box.transform, c[k], c[(k + 1) % c.Length]);
        foreach (var (min, max) in MeadowHoles)
        {
            // Walks around the rectangle's four sides, each wall starting where the previous one
            // ended.
            Wall(box.transform, min, new Vector2(max.X, min.Y));
            Wall(box.transform, new Vector2(max.X, min.Y), max);
            Wall(box.transform, max, new Vector2(min.X, max.Y));
            Wall(box.transform, new Vector2(min.X, max.Y), min);
        }
    }

    /// <summary>
    /// A trigger reports contact without blocking, so animals can walk into the spot, unlike the
    /// solid walls.
    /// </summary>
    private static void Zone(Transform parent, string tag, Vector3 at, float radius)
    {
        var zone = new GameObject(tag, parent) { tag = tag };
        zone.transform.position = at;
        var sphere = zone.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = radius;
    }

    /// <summary>An unseen wall from one ground point (x, z) to another, running a little past both ends so corners close.</summary>
    private static void Wall(Transform parent, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var wall = new GameObject("MeadowEdge", parent) { tag = "Fence" };
        var mid = (from + to) / 2;
        wall.transform.position = new Vector3(mid.X, GroundY + 1f, mid.Y);
        // The yaw turns the box's z axis along the wall: a wall toward +x gives Atan2(1, 0), or 90
        // degrees. The length therefore belongs in the size's z.
        wall.transform.rotation = Mathf.Euler(new Vector3(0, MathF.Atan2(along.X, along.Y) * 180f / MathF.PI, 0));
        // A 10 unit wall becomes 11 long, half a unit extra at each end. At 2 high and centred 1
        // above the ground, it stands on the ground.
        wall.AddComponent<BoxCollider>().size = new Vector3(1f, 2f, along.Length() + 1f);
    }

    /// <summary>One collider along a whole fence line, so the animals see the fence and the physics stays small.</summary>
    public static void FenceCollider(Transform parent, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var fence = new GameObject("FenceCollider", parent) { tag = "Fence" };
        // Raised by half the collider's height of 1.2, so its lower side rests on the line between
        // the two points.
        fence.transform.position = (from + to) / 2 + new Vector3(0, 0.6f, 0);
        // Turns about the vertical axis only, so both ends are expected at the same height.
        fence.transform.rotation = Mathf.Euler(new Vector3(0, MathF.Atan2(along.X, along.Z) * 180f / MathF.PI, 0));
        fence.AddComponent<BoxCollider>().size = new Vector3(0.3f, 1.2f, along.Length());
    }
}
