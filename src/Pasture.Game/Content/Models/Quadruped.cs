/*
 * Turns one set of proportions and colours into the named parts of a four-legged model. The body,
 * legs and head go in first, then the face and ear helpers add to the same builder, and the tail
 * comes last. The builder is returned without being built, so a caller can hang extra parts on it
 * first. Parts find their parents by name, which makes "body", "head", "muzzle" and "tail" a
 * contract with those callers.
 */
namespace Pasture.Content.Models;

/// <summary>
/// Builds a chunky four-legged animal facing +z with its feet on y = 0. Legs hang from hip joints ("leg_fl" ...)
/// so the animator swings them from the top; head, ears and tail are children of the body.
/// </summary>
internal static class Quadruped
{
    public static ModelBuilder Build(string name, QuadrupedLook k)
    {
        var b = new ModelBuilder(name, k.Rig);
        // The centre sits 0.42 of the height above the legs instead of half, so the belly sinks
        // over the leg tops and hides the joints. With the default look it is 0.32 + 0.58 * 0.42 =
        // 0.564, which puts the belly near 0.27 and the hips at 0.36.
        var bodyY = k.LegLength + k.Height * 0.42f;
        b.Add("body", k.BodyShape, new Vector3(0, bodyY, 0), new Vector3(k.Width, k.Height, k.Length), k.Body);
        var hx = k.Width * 0.28f;
        var hz = k.Length * 0.3f;
        var hipY = k.LegLength + 0.04f;
        foreach (var (leg, x, z) in new[] { ("leg_fl", -hx, hz), ("leg_fr", hx, hz), ("leg_bl", -hx, -hz), ("leg_br", hx, -hz) })
        {
            b.Add(leg, PrimitiveShape.Sphere, new Vector3(x, hipY, z), new Vector3(k.LegThickness * 1.15f), k.Legs);
            b.Add(leg + "_shin", PrimitiveShape.Cylinder, new Vector3(0, -k.LegLength / 2, 0), new Vector3(k.LegThickness, k.LegLength, k.LegThickness), k.Legs, leg);
            b.Add(leg + "_foot", PrimitiveShape.Cylinder, new Vector3(0, -k.LegLength + 0.03f, 0.01f), new Vector3(k.LegThickness * 1.1f, 0.07f, k.LegThickness * 1.15f), k.Feet ?? k.Legs, leg);
        }
        var hs = k.HeadSize;
        // HeadUp is a distance from the body's centre, while HeadForward is a fraction of the body
        // length, so a longer body pushes the head forward by itself.
        b.Add("head", PrimitiveShape.Sphere, new Vector3(0, k.HeadUp, k.Length * k.HeadForward), hs, k.Head, "body");
        AddFace(b, k);
        AddEars(b, k);
        b.Add("tail", k.TailShape, new Vector3(0, k.Height * 0.15f, -k.Length * 0.5f), k.TailSize, k.TailColor ?? k.Body, "body", k.TailTilt);
        return b;
    }

    private static void AddFace(ModelBuilder b, QuadrupedLook k)
    {
        var hs = k.HeadSize;
        // A zero muzzle width drops the nose too, and leaves no "muzzle" for callers to attach
        // parts to.
        if (k.Muzzle.X > 0)
        {
            b.Add("muzzle", PrimitiveShape.Sphere, new Vector3(0, -hs.Y * 0.16f, hs.Z * 0.42f), k.Muzzle, k.MuzzleColor ?? k.Head, "head");
            b.Add("nose", PrimitiveShape.Sphere, new Vector3(0, k.Muzzle.Y * 0.2f, k.Muzzle.Z * 0.46f), new Vector3(k.Muzzle.X * 0.36f, k.Muzzle.Y * 0.4f, 0.05f), k.Nose, "muzzle");
        }
        b.Pair("eye", PrimitiveShape.Sphere, new Vector3(hs.X * 0.24f, hs.Y * 0.1f, hs.Z * 0.44f), new Vector3(k.EyeSize), Palette.Eye, "head");
        // The offset is the same for both eyes, not mirrored, so the highlights look lit from one
        // side.
        foreach (var side in new[] { "eye_l", "eye_r" })
            b.Add(side + "_shine", PrimitiveShape.Sphere, new Vector3(k.EyeSize * 0.12f, k.EyeSize * 0.18f, k.EyeSize * 0.4f), new Vector3(k.EyeSize * 0.35f), Palette.White, side);
    }

    private static void AddEars(ModelBuilder b, QuadrupedLook k)
    {
        var hs = k.HeadSize;
        var color = k.EarColor ?? k.Head;
        var e = k.EarSize;
        switch (k.Ears)
        {
            case EarKind.Pointy:
                b.Pair("ear", PrimitiveShape.Cone, new Vector3(hs.X * 0.3f, hs.Y * 0.46f, -hs.Z * 0.05f), e, color, "head", new Vector3(0, 0, 14));
                break;
            case EarKind.Floppy:
                b.Pair("ear", PrimitiveShape.Sphere, new Vector3(hs.X * 0.5f, hs.Y * 0.12f, 0), e, color, "head", new Vector3(0, 0, 28));
                break;
            case EarKind.Long:
                // Adds 0.4 of the ear's height so that tall ears rise from the skull with only
                // their roots buried.
                b.Pair("ear", PrimitiveShape.Capsule, new Vector3(hs.X * 0.2f, hs.Y * 0.5f + e.Y * 0.4f, -hs.Z * 0.1f), e, color, "head", new Vector3(-8, 0, 8));
                break;
            case EarKind.Round:
                b.Pair("ear", PrimitiveShape.Sphere, new Vector3(hs.X * 0.36f, hs.Y * 0.42f, -hs.Z * 0.05f), e, color, "head");
                break;
            case EarKind.Flat:
                b.Pair("ear", PrimitiveShape.Sphere, new Vector3(hs.X * 0.52f, hs.Y * 0.2f, -hs.Z * 0.05f), e, color, "head", new Vector3(0, 0, 70));
                break;
        }
        // The null test covers all three kinds, because "or" joins the patterns and not the
        // conditions. Floppy and flat ears ignore EarInner.
        if (k.EarInner is { } inner && k.Ears is EarKind.Long or EarKind.Round or EarKind.Pointy)
        {
            b.Add("ear_l_inner", PrimitiveShape.Sphere, new Vector3(0, 0, e.Z * 0.3f), new Vector3(e.X * 0.55f, e.Y * 0.6f, e.Z * 0.5f), inner, "ear_l");
            b.Add("ear_r_inner", PrimitiveShape.Sphere, new Vector3(0, 0, e.Z * 0.3f), new Vector3(e.X * 0.55f, e.Y * 0.6f, e.Z * 0.5f), inner, "ear_r");
        }
    }
}
