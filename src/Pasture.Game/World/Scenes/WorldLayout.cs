using System.Numerics;

namespace Pasture.World.Scenes;

/// <summary>Where the main scene's pieces stand: farm pens, the meadow, its extensions and the tap pasture.</summary>
internal static class WorldLayout
{
    public const float GroundY = 21.4f;

    /// <summary>Animal positions of each farm as (x, z); the y is the farm's own.</summary>
    public static readonly float[] FarmY = [21.7f, 22f, 21.5f, 22f, 22f, 22f];

    public static readonly Vector2[][] FarmSpots =
    [
        [new(72, 55), new(72, 53), new(79, 53), new(78, 55), new(80.5f, 54.5f), new(76, 53), new(76, 55), new(75, 57), new(77.5f, 57.5f), new(80, 58)],
        [new(66, 33), new(63, 38), new(68, 34), new(67, 38), new(69, 45), new(71, 38), new(64.5f, 35.5f), new(65, 40), new(67, 43), new(69, 41)],
        [new(80.5f, 30.2f), new(78, 32.5f), new(73, 30), new(73, 33), new(74, 35), new(76, 36), new(76, 34), new(75, 31), new(77.5f, 30), new(80, 34.5f)],
        [new(66, 27.5f), new(63.5f, 25), new(63.5f, 28), new(62.5f, 31), new(58.5f, 28), new(65.5f, 30), new(60, 26), new(61, 28), new(60, 30), new(58, 31)],
        [new(75, 19.5f), new(71.5f, 21), new(73, 20.5f), new(72.5f, 23), new(69, 22), new(72.5f, 18.5f), new(70.5f, 24), new(72.5f, 16), new(73, 14), new(75, 17.5f)],
        [new(79, 20), new(86, 22), new(84.5f, 25), new(81, 21), new(82, 18), new(88.5f, 21.5f), new(88.5f, 18.5f), new(84, 17), new(85, 20), new(83, 22)],
    ];

    /// <summary>The y of one farm position (two spots of the rabbit farm sit a little higher).</summary>
    public static float SpotY(int farm, int spot) => farm == 4 && spot is 4 or 6 ? 22.2f : FarmY[farm];

    /// <summary>Centre and size (x, z) of a farm's pen: its spots with a margin.</summary>
    public static (Vector2 Centre, Vector2 Size) Pen(int farm)
    {
        var spots = FarmSpots[farm];
        var min = spots.Aggregate(Vector2.Min);
        var max = spots.Aggregate(Vector2.Max);
        var size = max - min + new Vector2(3f, 3f);
        return ((min + max) / 2, size);
    }

    // The meadow where the free animals roam, south of the farms: the strip the main camera shows between the
    // bottom buttons and the rabbit pen, inside the two button columns, so every animal and its energy marker
    // stay in sight and within reach.
    public static readonly Vector2 MeadowMin = new(65, 5);
    public static readonly Vector2 MeadowMax = new(79, 10.5f);
    public static readonly Vector3 PurchasePoint = new(72, GroundY, 6.5f);

    /// <summary>The sand path (x, z) from the meadow past the rabbit pen up to the hen house, one bend at each point.</summary>
    public static readonly Vector2[] PathPoints = [new(72, 9), new(72, 23), new(70, 38), new(70, 50)];

    /// <summary>Where the roaming animals sleep and eat; the hay bales stand on them.</summary>
    public static readonly Vector3 SleepSpot = new(67, GroundY, 9);
    public static readonly Vector3 EatSpot = new(77.5f, GroundY, 9);

    /// <summary>Local origin of the tap pasture: sheep are placed at y -71.16 under it.</summary>
    public const float TapFieldY = -71.16f;
}
