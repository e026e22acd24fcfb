/*
 * Describes a sphere by a local centre and radius; both setters call ShapeChanged, without which
 * queries would keep using the cached world shape.
 */
namespace Pasture.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    private protected override ColliderShape BuildWorldShape()
    {
        var t = transform;
        var s = Vector3.Abs(t.lossyScale);
        // The largest scale axis sizes the radius: 0.5 at scale (1, -3, 2) gives 1.5.
        return ColliderShape.Sphere(t.TransformPoint(_center), _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
