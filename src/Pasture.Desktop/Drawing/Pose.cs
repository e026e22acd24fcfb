using System.Numerics;

namespace Pasture.Desktop.Drawing;

/// <summary>
/// Procedural motion for the moving parts of a model: legs swing in diagonal pairs when walking or running, the
/// head bobs (and dips when eating, jerks when barking), tails wag, wings flap.
/// </summary>
internal static class Pose
{
    public static void Compute(ModelMesh mesh, Motion motion, float time, Span<Matrix4x4> bones)
    {
        var (speed, swing, bob) = motion switch
        {
            Motion.Walk => (7f, 0.45f, 0.03f),
            Motion.Run => (13f, 0.75f, 0.06f),
            Motion.Fly => (16f, 0f, 0.02f),
            _ => (2.2f, 0f, 0.012f),
        };
        var phase = time * speed;
        for (var b = 0; b < mesh.Bones.Length && b < bones.Length; b++)
        {
            var (role, pivot) = mesh.Bones[b];
            bones[b] = role switch
            {
                BoneRole.FrontLeftLeg or BoneRole.BackRightLeg => About(pivot, Matrix4x4.CreateRotationX(MathF.Sin(phase) * swing)),
                BoneRole.FrontRightLeg or BoneRole.BackLeftLeg => About(pivot, Matrix4x4.CreateRotationX(-MathF.Sin(phase) * swing)),
                BoneRole.Head => HeadPose(motion, pivot, phase, bob, time),
                BoneRole.Tail => About(pivot, Matrix4x4.CreateRotationY(MathF.Sin(time * 9f) * 0.35f)),
                BoneRole.LeftWing => About(pivot, Matrix4x4.CreateRotationZ(Flap(motion, time))),
                BoneRole.RightWing => About(pivot, Matrix4x4.CreateRotationZ(-Flap(motion, time))),
                _ => Matrix4x4.CreateTranslation(0, MathF.Abs(MathF.Sin(phase)) * bob, 0),
            };
        }
    }

    private static Matrix4x4 HeadPose(Motion motion, Vector3 pivot, float phase, float bob, float time) => motion switch
    {
        Motion.Eat => About(pivot, Matrix4x4.CreateRotationX(0.55f + MathF.Sin(time * 6f) * 0.08f)),
        Motion.Bark => About(pivot, Matrix4x4.CreateRotationX(-0.2f + MathF.Abs(MathF.Sin(time * 14f)) * 0.25f)),
        _ => Matrix4x4.CreateTranslation(0, MathF.Sin(phase * 2f) * bob * 0.8f + MathF.Abs(MathF.Sin(phase)) * bob, 0),
    };

    private static float Flap(Motion motion, float time) =>
        motion == Motion.Fly ? MathF.Sin(time * 18f) * 0.8f : MathF.Sin(time * 3f) * 0.05f;

    private static Matrix4x4 About(Vector3 pivot, Matrix4x4 rotation) =>
        Matrix4x4.CreateTranslation(-pivot) * rotation * Matrix4x4.CreateTranslation(pivot);
}
