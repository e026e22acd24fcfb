/*
 * Builds the shared bird skeleton for hens, songbirds and the penguin, with nearly all measures as
 * fractions of size. It returns the open ModelBuilder, not a finished recipe, so callers can hang
 * more parts on "body", "head" or "tail" before calling Build.
 */
namespace Pasture.Content.Models;

/// <summary>A round two-legged bird facing +z: body, head with beak, wings "wing_l"/"wing_r", legs "leg_l"/"leg_r", tail.</summary>
internal static class Bird
{
    public static ModelBuilder Build(string name, Color body, float size, Color? wing = null, Color? head = null, bool upright = false)
    {
        var b = new ModelBuilder(name, "bird");
        var legLen = size * 0.28f;
        var bodySize = upright ? new Vector3(size * 0.8f, size * 1.05f, size * 0.75f) : new Vector3(size * 0.8f, size * 0.72f, size);
        // The factor 0.45, less than half the height, sinks the body onto the legs: at size 0.5
        // the centre is 0.14 + 0.162 = 0.302 and the underside 0.122, below the leg tops.
        var bodyY = legLen + bodySize.Y * 0.45f;
        b.Add("body", PrimitiveShape.Sphere, new Vector3(0, bodyY, 0), bodySize, body);
        var headSize = new Vector3(size * 0.56f);
        b.Add("head", PrimitiveShape.Sphere, new Vector3(0, bodySize.Y * (upright ? 0.52f : 0.42f), bodySize.Z * (upright ? 0.08f : 0.34f)), headSize, head ?? body, "body");
        b.Add("beak", PrimitiveShape.Cone, new Vector3(0, -headSize.Y * 0.08f, headSize.Z * 0.5f), new Vector3(size * 0.14f, size * 0.22f, size * 0.1f), Palette.Beak, "head", new Vector3(90, 0, 0));
        b.Pair("eye", PrimitiveShape.Sphere, new Vector3(headSize.X * 0.26f, headSize.Y * 0.12f, headSize.Z * 0.38f), new Vector3(size * 0.1f), Palette.Eye, "head");
        // Pair turns the 8 degrees of tilt to -8 on the left. Without a wing colour, wings and
        // tail take the body colour.
        b.Pair("wing", PrimitiveShape.Sphere, new Vector3(bodySize.X * 0.48f, 0, -bodySize.Z * 0.04f), new Vector3(size * 0.14f, bodySize.Y * 0.6f, bodySize.Z * 0.66f), wing ?? body, "body", new Vector3(0, 0, 8));
        b.Add("tail", PrimitiveShape.Cone, new Vector3(0, bodySize.Y * 0.22f, -bodySize.Z * 0.5f), new Vector3(size * 0.3f, size * 0.34f, size * 0.12f), wing ?? body, "body", new Vector3(-50, 0, 0));
        // Pair would give both sides one parent, but each shin and foot needs its own leg. The leg
        // part sits at the hip, and the foot's centre ends at (legLen + 0.01) + (-legLen + 0.01) =
        // 0.02 for any size.
        foreach (var leg in new[] { "leg_l", "leg_r" })
        {
            var x = leg == "leg_l" ? -size * 0.16f : size * 0.16f;
            b.Add(leg, PrimitiveShape.Sphere, new Vector3(x, legLen + 0.01f, 0), new Vector3(size * 0.08f), Palette.Beak);
            b.Add(leg + "_shin", PrimitiveShape.Cylinder, new Vector3(0, -legLen / 2, 0), new Vector3(size * 0.05f, legLen, size * 0.05f), Palette.Beak, leg);
            b.Add(leg + "_foot", PrimitiveShape.Box, new Vector3(0, -legLen + 0.01f, size * 0.05f), new Vector3(size * 0.14f, size * 0.03f, size * 0.16f), Palette.Beak, leg);
        }
        return b;
    }
}
