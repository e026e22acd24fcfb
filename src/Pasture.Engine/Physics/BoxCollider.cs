/*
 * Describes a box in local units and turns it into a world-space oriented box on request. Each
 * setter calls ShapeChanged, so a new value is not missed.
 */
namespace Pasture.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public Vector3 size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    private protected override ColliderShape BuildWorldShape()
    {
        var t = transform;
        var r = t.rotation;
        // Mirrored scales count by magnitude: size 2 under scale -3 gives a half size of 3.
        var half = _size * 0.5f * Vector3.Abs(t.lossyScale);
        return ColliderShape.Box(t.TransformPoint(_center),
            Vector3.Transform(Vector3.UnitX, r), Vector3.Transform(Vector3.UnitY, r), Vector3.Transform(Vector3.UnitZ, r),
            Vector3.Abs(half));
    }
}
