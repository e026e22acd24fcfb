/*
 * Add turns a playing effect into one mesh instance per particle. Hash gives each index three
 * fixed pseudo-random numbers; the effect's kind picks the formula that turns these and the time
 * into an offset, scale, colour and mesh, and the result goes to the world batch. A kind without a
 * case of its own gets the sparkle burst.
 */
using Pasture.Engine.Rendering;
using GameColor = Pasture.Engine.Core.Color;

namespace Pasture.Desktop.Drawing;

/// <summary>
/// Playing particle effects as small lit shapes in the world batch: sparkles burst and fall, confetti flutters
/// down in many colours, smoke rises and swells, hearts float up. Every particle's path follows from its index and
/// the effect's time, so nothing is kept between frames.
/// </summary>
internal sealed class ParticleDrawer
{
    private static readonly GameColor[] Confetti =
    [
        GameColor.FromRgb(254, 185, 0), GameColor.FromRgb(255, 154, 119), GameColor.FromRgb(75, 190, 232),
        GameColor.FromRgb(139, 195, 74), GameColor.FromRgb(255, 167, 38),
    ];

    private readonly ModelMesh _ball = Shape("particle ball", PrimitiveShape.Sphere);
    private readonly ModelMesh _flake = Shape("particle flake", PrimitiveShape.Box);

    public void Add(WorldBatch batch, ParticleEffect effect)
    {
        if (!effect.isPlaying) return;
        var origin = effect.transform.position;
        var t = effect.time;
        // The floor of 0.1 keeps the divisions and the modulo below away from zero.
        var life = Math.Max(0.1f, effect.duration);
        // A one-shot effect keeps full strength for a third of its life, then fades evenly: with
        // life 3, t = 1 gives 1, t = 2 gives 0.5 and t = 3 gives 0.
        var fade = effect.loop ? 1f : Math.Clamp(1.5f - t / life * 1.5f, 0f, 1f);
        var count = Math.Clamp(effect.count, 0, 200);
        for (var i = 0; i < count; i++)
        {
            var h = Hash(i);
            var angle = h.X * MathF.Tau;
            // Looping particles are staggered by h.Y so they restart at different moments: life 2,
            // t 1.8 and h.Y 0.25 give 0.3. In a one-shot they all share t.
            var local = effect.loop ? (t + h.Y * life) % life : t;
            var (offset, scale, color, mesh) = effect.kind switch
            {
                "confetti" => (new Vector3(MathF.Cos(angle) * (0.4f + h.Z), 2.2f - local * 1.6f + h.Y, MathF.Sin(angle) * (0.4f + h.Z)),
                    new Vector3(0.12f, 0.02f, 0.08f), Confetti[i % Confetti.Length], _flake),
                "smoke" => (new Vector3(MathF.Cos(angle) * 0.3f * h.Z, local * 1.2f + h.Y * 0.3f, MathF.Sin(angle) * 0.3f * h.Z),
                    new Vector3(0.2f + local * 0.35f), effect.color, _ball),
                "hearts" => (new Vector3(MathF.Cos(angle) * 0.5f * h.Z, 0.6f + local * 1.4f, MathF.Sin(angle) * 0.5f * h.Z),
                    new Vector3(0.14f), effect.color, _ball),
                _ => (new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (local * 2.2f * (0.5f + h.Z)) + new Vector3(0, 0.5f + local * 3f - local * local * 4f, 0),
                    new Vector3(0.1f * (1.2f - Math.Min(1f, local / life))), effect.color, _ball),
            };
            var size = scale * effect.size;
            var spin = Matrix4x4.CreateRotationY(angle + t * 4f) * Matrix4x4.CreateRotationX(h.Y * 6f + t * 3f);
            // Scale applies first, then spin, then the move. The offset is multiplied by
            // effect.size too, so the spread grows with the particles.
            var world = Matrix4x4.CreateScale(size) * spin * Matrix4x4.CreateTranslation(origin + offset * effect.size);
            batch.Add(mesh, world, [], new Vector4(color.r, color.g, color.b, color.a * fade));
        }
    }

    private static Vector3 Hash(int i)
    {
        static float F(uint x)
        {
            x ^= x >> 16;
            x *= 0x7feb352d;
            x ^= x >> 15;
            x *= 0x846ca68b;
            x ^= x >> 16;
            return (x & 0xFFFFFF) / 16777216f;
        }
        // Each index gets three inputs of its own (0 uses 1 to 3, 1 uses 4 to 6), which avoids 0,
        // an input F maps to 0. Results lie in [0, 1).
        var u = (uint)i * 3u;
        return new Vector3(F(u + 1), F(u + 2), F(u + 3));
    }

    /// <summary>
    /// One unit across, so the scale given per particle is its size in the world before
    /// effect.size.
    /// </summary>
    private static ModelMesh Shape(string name, PrimitiveShape shape) =>
        ModelMesh.Build(new ModelRecipe(name, [new ModelPart("body", shape, Vector3.Zero, Vector3.One, GameColor.white)]), 2);
}
