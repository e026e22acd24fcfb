/*
 * Stores settings for scripts and passes position and rotation straight through to the transform,
 * so the body keeps no pose of its own that could drift from it.
 */
namespace Pasture.Engine.Physics;

/// <summary>Body settings that scripts read and write; the world runs no dynamics, only triggers and casts.</summary>
public sealed class Rigidbody : Component
{
    public bool isKinematic { get; set; }
    public bool useGravity { get; set; } = true;
    public float mass { get; set; } = 1f;
    public float drag { get; set; }
    public float angularDrag { get; set; } = 0.05f;
    public Vector3 velocity { get; set; }
    public Vector3 angularVelocity { get; set; }

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    /// <summary>
    /// The same as assigning position: the target is written at once, with no sweep for colliders
    /// in between.
    /// </summary>
    public void MovePosition(Vector3 target) => transform.position = target;
    public void MoveRotation(Quaternion target) => transform.rotation = target;
}
