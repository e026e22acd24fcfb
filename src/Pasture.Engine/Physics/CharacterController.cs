namespace Pasture.Engine.Physics;

/// <summary>An upright capsule that scripts move by hand; it collides like a capsule collider.</summary>
public sealed class CharacterController : CapsuleCollider
{
    public float slopeLimit { get; set; } = 45f;
    public float stepOffset { get; set; } = 0.3f;

    public bool isGrounded { get; private set; }

    public Vector3 velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/>; there is no solver, so nothing blocks the move.</summary>
    public void Move(Vector3 motion)
    {
        transform.position += motion;
        var dt = Timing.Time.deltaTime;
        velocity = dt > 0 ? motion / dt : Vector3.Zero;
        isGrounded = motion.Y <= 0f;
    }

    private protected override ColliderShape BuildWorldShape() => CapsuleShape(center, radius, height, 1);
}
