/*
 * Compute fills one matrix per bone from a mesh, a motion and a time, keeping nothing between
 * calls. It picks the gait's speed, swing and bob, works out the body's matrix, then builds each
 * part's own movement and multiplies the body's matrix on after it. Matrices apply left to right,
 * so parts turn about their joints in the resting model and then travel with the body. Angles are
 * in radians.
 */
namespace Pasture.Desktop.Drawing;

/// <summary>
/// Procedural motion for the moving parts of a model: legs swing in diagonal pairs when walking or running, the
/// head bobs (dips when eating, jerks when barking), tails wag, wings flap; sitting folds the hind legs and tips
/// the body back, sleeping lays it down with the head low, a happy animal hops. Head, tail and wings ride on the
/// body's own movement.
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
            Motion.Happy => (9f, 0.15f, 0.12f),
            _ => (2.2f, 0f, 0.012f),
        };
        var phase = time * speed;
        var hip = HipHeight(mesh);
        var body = BodyPose(motion, phase, bob, hip, mesh);
        // Slot b belongs to the mesh's bone b, the number its vertices carry; any slots beyond the
        // mesh's bones are left untouched.
        for (var b = 0; b < mesh.Bones.Length && b < bones.Length; b++)
        {
            var (role, pivot) = mesh.Bones[b];
            var front = role is BoneRole.FrontLeftLeg or BoneRole.FrontRightLeg;
            // These two legs swing together and the other two oppose them: at the peak of a walk,
            // 0.45 against -0.45.
            var firstPair = role is BoneRole.FrontLeftLeg or BoneRole.BackRightLeg;
            bones[b] = role switch
            {
                BoneRole.FrontLeftLeg or BoneRole.FrontRightLeg or BoneRole.BackLeftLeg or BoneRole.BackRightLeg =>
                    About(pivot, Matrix4x4.CreateRotationX(LegAngle(motion, front, firstPair, phase, swing))) * body,
                BoneRole.Head => HeadPose(motion, pivot, phase, bob, time) * body,
                BoneRole.Tail => About(pivot, Matrix4x4.CreateRotationY(MathF.Sin(time * (motion == Motion.Happy ? 20f : 9f)) * 0.35f)) * body,
                BoneRole.LeftWing => About(pivot, Matrix4x4.CreateRotationZ(Flap(motion, time))) * body,
                BoneRole.RightWing => About(pivot, Matrix4x4.CreateRotationZ(-Flap(motion, time))) * body,
                _ => body,
            };
        }
    }

    /// <summary>
    /// Uses the first hind leg's joint; a model without one gets 0, so sitting and sleeping do not
    /// lower it.
    /// </summary>
    private static float HipHeight(ModelMesh mesh)
    {
        foreach (var (role, pivot) in mesh.Bones)
            if (role is BoneRole.BackLeftLeg or BoneRole.BackRightLeg) return pivot.Y;
        return 0f;
    }

    private static float LegAngle(Motion motion, bool front, bool firstPair, float phase, float swing) => motion switch
    {
        // Positive turns a foot backwards, negative forwards.
        Motion.Sit => front ? 0f : -1.35f,
        Motion.Sleep => front ? 1.35f : -1.35f,
        _ => MathF.Sin(phase) * swing * (firstPair ? 1 : -1),
    };

    /// <summary>
    /// In the default case the absolute sine lifts the body twice per leg cycle and never pushes it
    /// below its resting height.
    /// </summary>
    private static Matrix4x4 BodyPose(Motion motion, float phase, float bob, float hip, ModelMesh mesh)
    {
        // The model faces +z, so BoundsMin.Z is its rear. Sitting tips the body about this point,
        // raising the front, and only then drops it by 0.55 of the hip height.
        var back = new Vector3(0, hip, mesh.BoundsMin.Z * 0.6f);
        return motion switch
        {
            Motion.Sit => About(back, Matrix4x4.CreateRotationX(-0.4f)) * Matrix4x4.CreateTranslation(0, -hip * 0.55f, 0),
            Motion.Sleep => Matrix4x4.CreateTranslation(0, -hip * 0.8f, 0),
            _ => Matrix4x4.CreateTranslation(0, MathF.Abs(MathF.Sin(phase)) * bob, 0),
        };
    }

    /// <summary>
    /// A positive X turn lowers the head: eating stays between 0.47 and 0.63, while barking jerks
    /// between -0.2 and 0.05. The default bob comes on top of the body's own rise.
    /// </summary>
    private static Matrix4x4 HeadPose(Motion motion, Vector3 pivot, float phase, float bob, float time) => motion switch
    {
        Motion.Eat => About(pivot, Matrix4x4.CreateRotationX(0.55f + MathF.Sin(time * 6f) * 0.08f)),
        Motion.Bark => About(pivot, Matrix4x4.CreateRotationX(-0.2f + MathF.Abs(MathF.Sin(time * 14f)) * 0.25f)),
        Motion.Sleep => About(pivot, Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateRotationZ(0.25f)),
        Motion.Sit => About(pivot, Matrix4x4.CreateRotationX(0.3f + MathF.Sin(time * 1.5f) * 0.05f)),
        Motion.Happy => About(pivot, Matrix4x4.CreateRotationZ(MathF.Sin(time * 8f) * 0.2f)),
        _ => Matrix4x4.CreateTranslation(0, MathF.Sin(phase * 2f) * bob * 0.8f, 0),
    };

    /// <summary>
    /// The angle for the left wing; Compute negates it for the right one so the two mirror each
    /// other.
    /// </summary>
    private static float Flap(Motion motion, float time) => motion switch
    {
        Motion.Fly => MathF.Sin(time * 18f) * 0.8f,
        Motion.Happy => MathF.Sin(time * 14f) * 0.5f,
        _ => MathF.Sin(time * 3f) * 0.05f,
    };

    /// <summary>
    /// Moves the joint to the origin, turns, and moves back, so the joint itself stays in place.
    /// </summary>
    private static Matrix4x4 About(Vector3 pivot, Matrix4x4 rotation) =>
        Matrix4x4.CreateTranslation(-pivot) * rotation * Matrix4x4.CreateTranslation(pivot);
}
