/*
 * Carries a cast's result from Physics to the caller; after a miss it is the default value, so
 * collider, transform and rigidbody are all null.
 */
namespace Pasture.Engine.Physics;

/// <summary>What a ray or sphere cast struck first.</summary>
public struct RaycastHit
{
    public Vector3 point { get; internal set; }
    public Vector3 normal { get; internal set; }
    public float distance { get; internal set; }
    public Collider? collider { get; internal set; }

    public readonly Transform? transform => collider is null ? null : collider.transform;
    public readonly Rigidbody? rigidbody => collider is null ? null : collider.attachedRigidbody;
}
