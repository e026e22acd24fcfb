namespace Pasture.Engine.Physics;

/// <summary>Base of the colliders; a disabled collider takes no part in triggers or casts.</summary>
public abstract class Collider : Component
{
    // Slot in the physics world's list; checked by identity so a copied value never counts as registered.
    internal int WorldIndex = -1;
    internal int Id;

    // The world shape as last built, valid while the transform's stamp and the shape settings are unchanged.
    private ColliderShape _shape;
    private Transform? _shapeTransform;
    private long _shapeStamp;
    private int _shapeVersion;
    private int _version;

    public bool enabled { get; set; } = true;
    public bool isTrigger { get; set; }

    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>World-space axis-aligned box around the collider.</summary>
    public Bounds bounds => WorldShape().Bounds;

    /// <summary>The point of the collider nearest to <paramref name="position"/> (the position itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        ref readonly var shape = ref WorldShape();
        return shape.SignedDistance(position) <= 0 ? position : shape.ClosestSurfacePoint(position);
    }

    internal bool IsLive => !IsDestroyed && enabled && gameObject.activeInHierarchy;

    /// <summary>The collider in world space now; rebuilt only after its transform or its settings changed.</summary>
    internal ref readonly ColliderShape WorldShape()
    {
        var t = transform;
        var stamp = t.WorldStamp;
        if (!ReferenceEquals(t, _shapeTransform) || stamp != _shapeStamp || _version != _shapeVersion)
        {
            _shape = BuildWorldShape();
            _shapeTransform = t;
            _shapeStamp = stamp;
            _shapeVersion = _version;
        }
        return ref _shape;
    }

    private protected abstract ColliderShape BuildWorldShape();

    /// <summary>Called by the shape settings' setters so the next query rebuilds the shape.</summary>
    private protected void ShapeChanged()
    {
        _version++;
        PhysicsWorld.ShapeMoved(this);
    }

    internal override void OnOwnerActivationChanged() => PhysicsWorld.Register(this);

    internal override void OnComponentDestroyed() => PhysicsWorld.ColliderDestroyed();

    protected internal override void OnCloned()
    {
        // The copied cache names the original's pose.
        _shapeTransform = null;
        PhysicsWorld.Register(this);
    }
}
