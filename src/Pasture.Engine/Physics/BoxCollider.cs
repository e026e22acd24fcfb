using System.Numerics;

namespace Pasture.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; }
    public Vector3 size { get; set; } = Vector3.One;

    internal override ColliderShape WorldShape()
    {
        var t = transform;
        var r = t.rotation;
        var half = size * 0.5f * Vector3.Abs(t.lossyScale);
        return ColliderShape.Box(t.TransformPoint(center),
            Vector3.Transform(Vector3.UnitX, r), Vector3.Transform(Vector3.UnitY, r), Vector3.Transform(Vector3.UnitZ, r),
            Vector3.Abs(half));
    }
}
