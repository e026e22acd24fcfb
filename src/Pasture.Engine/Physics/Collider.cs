using System.Numerics;
using Pasture.Engine.Core;

namespace Pasture.Engine.Physics;

/// <summary>Base of the colliders; a disabled collider takes no part in triggers or casts.</summary>
public abstract class Collider : Component
{
    // Slot in the physics world's list; checked by identity so a copied value never counts as registered.
    internal int WorldIndex = -1;
    internal int Id;

    public bool enabled { get; set; } = true;
    public bool isTrigger { get; set; }

    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>World-space axis-aligned box around the collider.</summary>
    public Bounds bounds => WorldShape().Bounds;

    /// <summary>The point of the collider nearest to <paramref name="position"/> (the position itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        var shape = WorldShape();
        return shape.SignedDistance(position) <= 0 ? position : shape.ClosestSurfacePoint(position);
    }

    internal bool IsLive => !IsDestroyed && enabled && gameObject.activeInHierarchy;

    internal abstract ColliderShape WorldShape();

    internal override void OnOwnerActivationChanged() => PhysicsWorld.Register(this);

    protected internal override void OnCloned() => PhysicsWorld.Register(this);
}
