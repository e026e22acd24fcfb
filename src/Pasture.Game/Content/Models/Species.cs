/*
 * Makes the finished model recipe for each kind of animal. Every animal method follows the same
 * path: it describes the proportions in a QuadrupedLook, has Quadruped build the common parts,
 * adds the details that mark the species, and calls Build. The details use fixed offsets from the
 * parent part's centre, so changing the proportions in a look usually means moving them by hand.
 * Where a method takes a scale, it multiplies both the look and the added parts by it. Optional
 * colours switch markings on, and null leaves the animal plain.
 */
using static Pasture.Content.Models.Palette;

namespace Pasture.Content.Models;

/// <summary>One builder per kind of animal; colours and size vary between the breeds that share it.</summary>
internal static class Species
{
    /// <summary>
    /// The face colour also covers the legs, and reaches the ears and muzzle through the look's
    /// fallbacks. The tail falls back to wool.
    /// </summary>
    public static ModelRecipe Sheep(string name, Color wool, Color face)
    {
        var b = Quadruped.Build(name, new QuadrupedLook(wool, face, face)
        {
            Length = 1.0f, Width = 0.78f, Height = 0.7f, LegLength = 0.28f, LegThickness = 0.13f,
            HeadSize = new Vector3(0.4f, 0.42f, 0.44f), HeadUp = 0.2f, HeadForward = 0.5f,
            Ears = EarKind.Flat, EarSize = new Vector3(0.1f, 0.22f, 0.08f), Muzzle = new Vector3(0.2f, 0.14f, 0.14f), Nose = Pink,
        });
        // Offsets from the body's centre, set close to its surface so that the 0.42 wide balls
        // bulge out of it. The last one, at z = 0.42, fills in around the base of the head.
        Vector3[] puffs = [new(0.2f, 0.3f, 0.25f), new(-0.2f, 0.3f, 0.2f), new(0, 0.34f, -0.1f), new(0.28f, 0.05f, -0.3f), new(-0.28f, 0.08f, -0.25f), new(0, 0.18f, 0.42f)];
        for (var i = 0; i < puffs.Length; i++) b.Add($"wool_{i}", PrimitiveShape.Sphere, puffs[i], new Vector3(0.42f), wool, "body");
        // Hangs on the head, not the body, so the tuft moves with it. Its top is at 0.32 while the
        // skull ends at 0.21.
        b.Add("wool_top", PrimitiveShape.Sphere, new Vector3(0, 0.22f, 0.02f), new Vector3(0.3f, 0.2f, 0.26f), wool, "head");
        return b.Build();
    }

    /// <summary>
    /// The legs factor changes only the leg length, on top of scale: scale 1.2 with legs 0.5 gives
    /// 0.3 * 1.2 * 0.5 = 0.18. The accent colours only the ears, but its presence also turns the
    /// muzzle, feet and chest white.
    /// </summary>
    public static ModelRecipe Dog(string name, Color coat, Color? accent = null, float scale = 1f, EarKind ears = EarKind.Floppy, float legs = 1f)
    {
        // HeadForward is left unscaled because it is multiplied by the already scaled Length. The
        // ears have two shapes: a thick hanging one for Floppy and a thin, wider one for the other
        // kinds.
        var b = Quadruped.Build(name, new QuadrupedLook(coat, coat, coat)
        {
            Length = 0.9f * scale, Width = 0.5f * scale, Height = 0.48f * scale, LegLength = 0.3f * scale * legs, LegThickness = 0.13f * scale,
            HeadSize = new Vector3(0.48f, 0.44f, 0.44f) * scale, HeadUp = 0.3f * scale, HeadForward = 0.52f,
            Ears = ears, EarSize = ears == EarKind.Floppy ? new Vector3(0.1f, 0.26f, 0.14f) * scale : new Vector3(0.16f, 0.22f, 0.07f) * scale,
            EarColor = accent, Muzzle = new Vector3(0.24f, 0.17f, 0.2f) * scale, MuzzleColor = accent is null ? coat : White,
            TailShape = PrimitiveShape.Capsule, TailSize = new Vector3(0.08f, 0.3f, 0.08f) * scale, TailTilt = new Vector3(-40, 0, 0),
            Feet = accent is null ? null : White,
        });
        if (accent is not null) b.Add("chest", PrimitiveShape.Sphere, new Vector3(0, -0.04f, 0.34f) * scale, new Vector3(0.36f, 0.36f, 0.26f) * scale, White, "body");
        // Needs the "muzzle" part, which exists here because the look gives it a width above zero
        // for any positive scale.
        b.Add("tongue", PrimitiveShape.Sphere, new Vector3(0, -0.08f, 0.06f) * scale, new Vector3(0.08f, 0.03f, 0.08f) * scale, Pink, "muzzle");
        return b.Build();
    }

    public static ModelRecipe Cat(string name, Color coat, Color? stripes = null)
    {
        var b = Quadruped.Build(name, new QuadrupedLook(coat, coat, coat)
        {
            Length = 0.72f, Width = 0.42f, Height = 0.4f, LegLength = 0.24f, LegThickness = 0.1f,
            HeadSize = new Vector3(0.5f, 0.44f, 0.42f), HeadUp = 0.28f, HeadForward = 0.55f,
            Ears = EarKind.Pointy, EarSize = new Vector3(0.17f, 0.2f, 0.06f), EarInner = Pink,
            Muzzle = new Vector3(0.2f, 0.12f, 0.1f), MuzzleColor = White, Nose = Pink, EyeSize = 0.1f,
            TailShape = PrimitiveShape.Capsule, TailSize = new Vector3(0.07f, 0.5f, 0.07f), TailTilt = new Vector3(-25, 0, 0),
        });
        // Three bands run across the back at z = -0.15, 0 and 0.15.
        if (stripes is { } s)
            for (var i = 0; i < 3; i++) b.Add($"stripe_{i}", PrimitiveShape.Box, new Vector3(0, 0.17f, -0.15f + i * 0.15f), new Vector3(0.3f, 0.05f, 0.06f), s, "body");
        // Each whisker reaches from 0.06 to 0.22 sideways before its tilt. The muzzle is 0.1 wide
        // on either side, so the inner end stays buried and about 0.12 shows.
        b.Pair("whisker", PrimitiveShape.Box, new Vector3(0.14f, 0, 0.02f), new Vector3(0.16f, 0.012f, 0.012f), White, "muzzle", new Vector3(0, 0, 8));
        return b.Build();
    }

    /// <summary>
    /// The legs factor stretches only the leg length. The body and hips rise with it, because
    /// Quadruped places them from that length.
    /// </summary>
    public static ModelRecipe Fox(string name, Color coat, float legs = 1f)
    {
        var b = Quadruped.Build(name, new QuadrupedLook(coat, coat, Darker(coat))
        {
            Length = 0.86f, Width = 0.44f, Height = 0.42f, LegLength = 0.28f * legs, LegThickness = 0.11f,
            HeadSize = new Vector3(0.46f, 0.4f, 0.42f), HeadUp = 0.28f, HeadForward = 0.55f,
            Ears = EarKind.Pointy, EarSize = new Vector3(0.18f, 0.26f, 0.07f), EarInner = Cream,
            Muzzle = new Vector3(0.22f, 0.14f, 0.26f), MuzzleColor = White, Feet = Black,
            TailShape = PrimitiveShape.Capsule, TailSize = new Vector3(0.2f, 0.5f, 0.2f), TailTilt = new Vector3(-60, 0, 0),
        });
        // Placed along the tail's own axis, so it follows the tilt. The tail ends at 0.25 and the
        // ball reaches 0.34, which covers the tip.
        b.Add("tail_tip", PrimitiveShape.Sphere, new Vector3(0, 0.24f, 0), new Vector3(0.2f), White, "tail");
        b.Add("chest", PrimitiveShape.Sphere, new Vector3(0, -0.05f, 0.3f), new Vector3(0.3f, 0.3f, 0.22f), White, "body");
        return b.Build();
    }

    public static ModelRecipe Wolf(string name, Color coat)
    {
        // The tail tilt of -120 goes past horizontal, so the tail slopes down behind the body,
        // where the fox's -60 makes it rise.
        var b = Quadruped.Build(name, new QuadrupedLook(coat, coat, coat)
        {
            Length = 1.05f, Width = 0.5f, Height = 0.5f, LegLength = 0.38f, LegThickness = 0.13f,
            HeadSize = new Vector3(0.46f, 0.42f, 0.44f), HeadUp = 0.32f, HeadForward = 0.55f,
            Ears = EarKind.Pointy, EarSize = new Vector3(0.16f, 0.24f, 0.07f), EarInner = Darker(coat),
            Muzzle = new Vector3(0.24f, 0.16f, 0.3f), MuzzleColor = Lighter(coat),
            TailShape = PrimitiveShape.Capsule, TailSize = new Vector3(0.16f, 0.5f, 0.16f), TailTilt = new Vector3(-120, 0, 0),
        });
        // Fills the space between the chest and the head: it reaches z = 0.51, and the head's
        // centre is at 1.05 * 0.55 = 0.58.
        b.Add("ruff", PrimitiveShape.Sphere, new Vector3(0, 0.06f, 0.36f), new Vector3(0.46f, 0.44f, 0.3f), Lighter(coat), "body");
        return b.Build();
    }

    public static ModelRecipe Rabbit(string name, Color coat, Color? patch = null, float scale = 1f, bool pumpkin = false)
    {
        // HeadForward stays unscaled since Length already carries the scale. At scale 0.5 the head
        // sits 0.3 * 0.45 = 0.135 ahead, half of the full-size 0.27.
        var b = Quadruped.Build(name, new QuadrupedLook(coat, coat, coat)
        {
            Length = 0.6f * scale, Width = 0.48f * scale, Height = 0.46f * scale, LegLength = 0.12f * scale, LegThickness = 0.13f * scale,
            HeadSize = new Vector3(0.44f, 0.4f, 0.4f) * scale, HeadUp = 0.26f * scale, HeadForward = 0.45f,
            Ears = EarKind.Long, EarSize = new Vector3(0.12f, 0.42f, 0.06f) * scale, EarInner = Pink,
            Muzzle = new Vector3(0.18f, 0.12f, 0.1f) * scale, MuzzleColor = White, Nose = Pink, EyeSize = 0.09f * scale,
            TailSize = new Vector3(0.18f) * scale, TailColor = White,
        });
        // Set off to one side, where it reaches x = 0.25 and just breaks through the body's side
        // at 0.24.
        if (patch is { } p) b.Add("patch", PrimitiveShape.Sphere, new Vector3(0.1f, 0.12f, -0.05f) * scale, new Vector3(0.3f, 0.26f, 0.34f) * scale, p, "body");
        if (pumpkin)
        {
            // Sits in front of the chest as a child of the body, so it moves with the body and not
            // with the head.
            b.Add("pumpkin", PrimitiveShape.Sphere, new Vector3(0, -0.02f, 0.55f) * scale, new Vector3(0.34f, 0.28f, 0.34f) * scale, Pumpkin, "body");
            // Starts at 0.12, a little below the pumpkin's top at 0.14, so no gap shows between
            // them.
            b.Add("pumpkin_stem", PrimitiveShape.Cylinder, new Vector3(0, 0.16f, 0) * scale, new Vector3(0.05f, 0.08f, 0.05f) * scale, Leaf, "pumpkin");
        }
        return b.Build();
    }

    public static ModelRecipe Cow(string name, Color coat, Color? spots)
    {
        var b = Quadruped.Build(name, new QuadrupedLook(coat, coat, coat)
        {
            Length = 1.5f, Width = 0.86f, Height = 0.8f, LegLength = 0.42f, LegThickness = 0.2f, Feet = Hoof,
            HeadSize = new Vector3(0.56f, 0.54f, 0.56f), HeadUp = 0.32f, HeadForward = 0.52f,
            Ears = EarKind.Flat, EarSize = new Vector3(0.12f, 0.26f, 0.1f), Muzzle = new Vector3(0.44f, 0.26f, 0.22f), MuzzleColor = Pink, Nose = Snout,
            TailShape = PrimitiveShape.Capsule, TailSize = new Vector3(0.06f, 0.46f, 0.06f), TailTilt = new Vector3(-15, 0, 0),
        });
        b.Pair("horn", PrimitiveShape.Cone, new Vector3(0.2f, 0.28f, -0.04f), new Vector3(0.09f, 0.2f, 0.09f), Horn, "head", new Vector3(0, 0, 40));
        // The belly is at -0.4 and the udder reaches -0.45, so only its lower part shows.
        b.Add("udder", PrimitiveShape.Sphere, new Vector3(0, -0.36f, -0.28f), new Vector3(0.3f, 0.18f, 0.28f), Pink, "body");
        if (spots is { } s)
        {
            // Each centre lies just outside the body's surface, so the flattened balls show as
            // raised patches. Changing the body's width, height or length would bury them or leave
            // them floating.
            Vector3[] at = [new(0.42f, 0.1f, 0.2f), new(-0.42f, 0.04f, -0.3f), new(0.1f, 0.38f, -0.2f), new(-0.2f, 0.3f, 0.42f), new(0.38f, -0.12f, -0.42f)];
            for (var i = 0; i < at.Length; i++) b.Add($"spot_{i}", PrimitiveShape.Sphere, at[i], new Vector3(0.3f, 0.26f, 0.36f), s, "body");
            b.Add("head_spot", PrimitiveShape.Sphere, new Vector3(0.14f, 0.14f, 0.12f), new Vector3(0.22f, 0.22f, 0.3f), s, "head");
        }
        return b.Build();
    }

    public static ModelRecipe Pig(string name, Color skin, Color? spots = null)
    {
        // The snout colour is used for the muzzle and the inner ears, and a darker shade of it for
        // the nose, so the nose still stands out.
        var b = Quadruped.Build(name, new QuadrupedLook(skin, skin, skin)
        {
            Length = 1.1f, Width = 0.78f, Height = 0.7f, LegLength = 0.2f, LegThickness = 0.16f, Feet = Darker(skin),
            HeadSize = new Vector3(0.56f, 0.52f, 0.48f), HeadUp = 0.12f, HeadForward = 0.5f,
            Ears = EarKind.Pointy, EarSize = new Vector3(0.18f, 0.18f, 0.06f), EarInner = Snout,
            Muzzle = new Vector3(0.26f, 0.2f, 0.14f), MuzzleColor = Snout, Nose = Darker(Snout),
            TailShape = PrimitiveShape.Sphere, TailSize = new Vector3(0.1f, 0.1f, 0.14f),
        });
        if (spots is { } s)
        {
            b.Add("spot_0", PrimitiveShape.Sphere, new Vector3(0.3f, 0.16f, -0.12f), new Vector3(0.32f, 0.3f, 0.36f), s, "body");
            b.Add("spot_1", PrimitiveShape.Sphere, new Vector3(-0.28f, 0.2f, 0.18f), new Vector3(0.28f, 0.26f, 0.3f), s, "body");
            b.Add("head_spot", PrimitiveShape.Sphere, new Vector3(-0.16f, 0.14f, 0.08f), new Vector3(0.22f, 0.22f, 0.26f), s, "head");
        }
        return b.Build();
    }

    public static ModelRecipe Goat(string name, Color coat, Color? accent = null)
    {
        // The accent replaces only the head colour, and the ears and muzzle pick it up because
        // their own colours are left null.
        var b = Quadruped.Build(name, new QuadrupedLook(coat, accent ?? coat, coat)
        {
            Length = 0.92f, Width = 0.54f, Height = 0.54f, LegLength = 0.38f, LegThickness = 0.12f, Feet = Hoof,
            HeadSize = new Vector3(0.38f, 0.42f, 0.46f), HeadUp = 0.36f, HeadForward = 0.55f,
            Ears = EarKind.Flat, EarSize = new Vector3(0.09f, 0.22f, 0.08f), Muzzle = new Vector3(0.22f, 0.18f, 0.2f), Nose = Darker(coat),
            TailShape = PrimitiveShape.Cone, TailSize = new Vector3(0.1f, 0.16f, 0.1f), TailTilt = new Vector3(-30, 0, 0),
        });
        // The -30 tilt about x leans the tips backwards, and the 12 about z spreads the pair.
        b.Pair("horn", PrimitiveShape.Cone, new Vector3(0.1f, 0.26f, -0.08f), new Vector3(0.08f, 0.26f, 0.08f), Darker(Horn), "head", new Vector3(-30, 0, 12));
        // A cone points up by default, so it is turned by 180 degrees to hang. Its wide end stays
        // hidden inside the muzzle.
        b.Add("beard", PrimitiveShape.Cone, new Vector3(0, -0.14f, 0.02f), new Vector3(0.1f, 0.18f, 0.1f), White, "muzzle", new Vector3(180, 0, 0));
        return b.Build();
    }

    public static ModelRecipe Horse(string name, Color coat, Color mane)
    {
        var b = Quadruped.Build(name, new QuadrupedLook(coat, coat, coat)
        {
            Length = 1.5f, Width = 0.66f, Height = 0.72f, LegLength = 0.66f, LegThickness = 0.16f, Feet = Hoof,
            HeadSize = new Vector3(0.38f, 0.44f, 0.62f), HeadUp = 0.66f, HeadForward = 0.6f,
            Ears = EarKind.Pointy, EarSize = new Vector3(0.1f, 0.2f, 0.06f), Muzzle = new Vector3(0.32f, 0.26f, 0.26f), MuzzleColor = Darker(coat), Nose = Darker(Darker(coat)),
            TailShape = PrimitiveShape.Capsule, TailSize = new Vector3(0.16f, 0.6f, 0.16f), TailTilt = new Vector3(-20, 0, 0), TailColor = mane,
        });
        // Bridges the body and the raised head. Tilted by 35 degrees, its upper end lands near y =
        // 0.63, z = 0.79, inside the head centred at y = 0.66, z = 1.5 * 0.6 = 0.9. Changing
        // HeadUp, HeadForward or Length means placing it again.
        b.Add("neck", PrimitiveShape.Capsule, new Vector3(0, 0.36f, 0.6f), new Vector3(0.3f, 0.66f, 0.34f), coat, "body", new Vector3(35, 0, 0));
        // A child of the neck, so it takes on the neck's tilt. It stands out about 0.06 behind it.
        b.Add("mane", PrimitiveShape.Box, new Vector3(0, 0.06f, -0.16f), new Vector3(0.1f, 0.7f, 0.14f), mane, "neck");
        b.Add("forelock", PrimitiveShape.Sphere, new Vector3(0, 0.22f, 0.1f), new Vector3(0.16f, 0.1f, 0.2f), mane, "head");
        return b.Build();
    }

    /// <summary>
    /// Keeps three quarters of each channel and leaves alpha alone. Applied twice, as for the
    /// horse's nose, it keeps 0.5625.
    /// </summary>
    public static Color Darker(Color c) => new(c.r * 0.75f, c.g * 0.75f, c.b * 0.75f, c.a);

    /// <summary>
    /// Moves 45 percent of the way to white, so a channel of 0.2 becomes 0.56. Unlike scaling up,
    /// this also lightens black.
    /// </summary>
    public static Color Lighter(Color c) => Color.Lerp(c, Color.white, 0.45f);
}
