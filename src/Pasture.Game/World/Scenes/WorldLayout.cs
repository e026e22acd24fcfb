namespace Pasture.World.Scenes;

/// <summary>
/// Where the main scene's pieces stand: farm pens, the meadow, its extensions and the tap pasture. Everything here
/// is placed for the main camera's view of a portrait phone: the pens in three rows of two up the screen between
/// the notification column and the menu column, and the meadow in front of them, around the tap button and clear
/// of the bottom buttons, so every pen, animal and energy marker is in sight and out from under the HUD.
/// </summary>
internal static class WorldLayout
{
    public const float GroundY = 21.4f;

    /// <summary>Floor height of each farm's pen.</summary>
    public static readonly float[] FarmY = [21.7f, 22f, 21.5f, 22f, 22f, 22f];

    /// <summary>Each farm's fenced pen as (x, z) corners: hens and cows nearest the meadow, goats and horses at the back.</summary>
    public static readonly (Vector2 Min, Vector2 Max)[] Pens =
    [
        (new(62.8f, 30), new(69.8f, 38)),
        (new(74.2f, 30), new(81f, 38)),
        (new(61.4f, 44.5f), new(69.8f, 52.5f)),
        (new(74.2f, 44.5f), new(82.4f, 52.5f)),
        (new(60.2f, 59.5f), new(69.8f, 67.5f)),
        (new(74.2f, 59.5f), new(84.2f, 67.5f)),
    ];

    /// <summary>
    /// Ten animal positions of each farm as (x, z): four staggered rows of three and two inside the fence, so any two
    /// are more than two units apart and the probes that look for room (radius 1) never touch each other.
    /// </summary>
    public static readonly Vector2[][] FarmSpots = [.. Pens.Select(p => Spots(p.Min, p.Max))];

    private static Vector2[] Spots(Vector2 min, Vector2 max)
    {
        // Clear of the fence's collider by more than a probe's radius.
        const float inset = 1.3f;
        var size = max - min - new Vector2(2 * inset);
        var spots = new List<Vector2>(10);
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < (row % 2 == 0 ? 3 : 2); column++)
                spots.Add(min + new Vector2(inset) + size * new Vector2((column + (row % 2) * 0.5f) / 2f, row / 3f));
        return [.. spots];
    }

    /// <summary>Centre and size (x, z) of a farm's pen.</summary>
    public static (Vector2 Centre, Vector2 Size) Pen(int farm)
    {
        var (min, max) = Pens[farm];
        return ((min + max) / 2, max - min);
    }

    /// <summary>
    /// The meadow where the free animals roam: the ground the camera shows in front of the pens and above the
    /// bottom buttons, narrowing toward the camera as the view does. Corners (x, z): near left, near right, far
    /// right, far left.
    /// </summary>
    public static readonly Vector2[] MeadowCorners = [new(63.8f, 8), new(78.4f, 8), new(80.3f, 27), new(60.3f, 27)];

    /// <summary>Ground inside the meadow the animals keep off: the pond garden under the tap button, where the path starts.</summary>
    public static readonly (Vector2 Min, Vector2 Max)[] MeadowHoles = [(new(68.6f, 12.2f), new(75.4f, 27.5f))];

    /// <summary>
    /// Meadow ground where no animal starts, so neither it nor its marker sits under the HUD: the corner under the
    /// level-up card that slides up over it, the ground under the tap-size toggle and the strip just in front of
    /// the tap button, where an animal's head is drawn under the button.
    /// </summary>
    private static readonly (Vector2 Min, Vector2 Max)[] UnderHud =
        [(new(75.4f, 7.5f), new(82f, 12.6f)), (new(75f, 15.5f), new(78f, 22.5f)), (new(68.6f, 10.4f), new(75.4f, 12.2f))];

    /// <summary>
    /// Where a bought animal (and the tutorial's) comes in: in the meadow's left part, where the energy marker over
    /// its head is clear of the tap button, the notification column and every other part of the HUD.
    /// </summary>
    public static readonly Vector3 PurchasePoint = new(65.2f, GroundY, 20.5f);

    /// <summary>Whether a point (x, z) lies in the meadow at least <paramref name="margin"/> from its edges and holes.</summary>
    public static bool InMeadow(Vector2 p, float margin = 0f)
    {
        var c = MeadowCorners;
        if (p.Y < c[0].Y + margin || p.Y > c[2].Y - margin) return false;
        var t = (p.Y - c[0].Y) / (c[2].Y - c[0].Y);
        var left = c[0].X + (c[3].X - c[0].X) * t;
        var right = c[1].X + (c[2].X - c[1].X) * t;
        if (p.X < left + margin || p.X > right - margin) return false;
        foreach (var (min, max) in MeadowHoles)
            if (p.X > min.X - margin && p.X < max.X + margin && p.Y > min.Y - margin && p.Y < max.Y + margin) return false;
        return true;
    }

    /// <summary>
    /// <paramref name="count"/> start points spread evenly over the meadow on a grid, clear of its edges, its holes,
    /// the ground under the HUD and the hay bales; the grid's step shrinks until that many fit.
    /// </summary>
    public static List<Vector2> MeadowSpots(int count)
    {
        for (var step = 1.6f; ; step *= 0.95f)
        {
            var found = new List<Vector2>();
            for (var z = MeadowCorners[0].Y; z <= MeadowCorners[2].Y; z += step)
                for (var x = MeadowCorners[3].X; x <= MeadowCorners[2].X; x += step)
                {
                    var p = new Vector2(x, z);
                    var underHud = UnderHud.Any(r => p.X > r.Min.X && p.X < r.Max.X && p.Y > r.Min.Y && p.Y < r.Max.Y);
                    if (InMeadow(p, 0.6f) && !underHud && Vector2.Distance(p, Flat(SleepSpot)) > 1.6f && Vector2.Distance(p, Flat(EatSpot)) > 1.6f) found.Add(p);
                }
            if (found.Count < count) continue;
            return [.. Enumerable.Range(0, count).Select(i => found[i * found.Count / count])];
        }
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    /// <summary>The sand path up the middle, from behind the tap button's garden between the pens to the back row.</summary>
    public static readonly Vector2[] PathPoints = [new(72, 22), new(72, 44), new(72, 68)];

    /// <summary>Where the roaming animals sleep and eat; the hay bales stand on them.</summary>
    public static readonly Vector3 SleepSpot = new(63.4f, GroundY, 17);
    public static readonly Vector3 EatSpot = new(78.4f, GroundY, 16);

    /// <summary>Local origin of the tap pasture: sheep are placed at y -71.16 under it.</summary>
    public const float TapFieldY = -71.16f;
}
