/*
 * Turns a local centre, radius, height and axis into a world-space segment with a radius around
 * it. Setters report each change through ShapeChanged. CapsuleShape takes its values as arguments,
 * so CharacterController can reuse it with the axis fixed to y.
 */
namespace Pasture.Engine.Physics;

/// <summary>A capsule along one local axis: <see cref="direction"/> 0 is x, 1 is y, 2 is z.</summary>
public class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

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

    public float height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    public int direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShapeChanged();
        }
    }

    private protected override ColliderShape BuildWorldShape() => CapsuleShape(_center, _radius, _height, _direction);

    private protected ColliderShape CapsuleShape(Vector3 localCenter, float r, float h, int axisIndex)
    {
        var t = transform;
        var s = Vector3.Abs(t.lossyScale);
        var axisLocal = axisIndex switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
        // Height scales along the axis, radius by the larger of the other two scales, which keeps
        // the cross-section round. An index other than 0 or 2 means y.
        var (along, across) = axisIndex switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z)),
            2 => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        var worldRadius = r * across;
        // Height includes both round ends: height 2 and radius 0.5 at scale 1 leave 1 - 0.5 = 0.5
        // each way. A height below the diameter clamps to 0, giving a sphere.
        var halfSegment = MathF.Max(0f, h * along * 0.5f - worldRadius);
        var c = t.TransformPoint(localCenter);
        var axis = Vector3.Transform(axisLocal, t.rotation);
        return ColliderShape.Capsule(c - axis * halfSegment, c + axis * halfSegment, worldRadius);
    }
}
