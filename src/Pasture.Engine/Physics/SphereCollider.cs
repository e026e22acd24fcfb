using System.Numerics;

namespace Pasture.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public Vector3 center { get; set; }
    public float radius { get; set; } = 0.5f;

    internal override ColliderShape WorldShape()
    {
        var t = transform;
        var s = Vector3.Abs(t.lossyScale);
        return ColliderShape.Sphere(t.TransformPoint(center), radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
