namespace Pasture.Engine.Navigation;

/// <summary>
/// Walks its object in a straight line toward the destination at <see cref="speed"/> units per second and turns
/// it toward the motion. The pasture is open ground, so there is no path search; the path is the straight line.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private Vector3 _destination;

    public float speed { get; set; } = 3.5f;

    /// <summary>Kept for scripts; the agent is at full speed from its first step.</summary>
    public float acceleration { get; set; } = 8f;

    /// <summary>Degrees per second.</summary>
    public float angularSpeed { get; set; } = 120f;

    public float stoppingDistance { get; set; }
    public float radius { get; set; } = 0.5f;
    public float height { get; set; } = 2f;
    public bool autoBraking { get; set; } = true;
    public bool isStopped { get; set; }
    public bool updatePosition { get; set; } = true;
    public bool updateRotation { get; set; } = true;

    public bool hasPath { get; private set; }
    public bool pathPending => false;
    public bool isOnNavMesh => true;
    public Vector3 velocity { get; private set; }

    public Vector3 destination
    {
        get => hasPath ? _destination : transform.position;
        set => SetDestination(value);
    }

    public Vector3 steeringTarget => destination;

    public Vector3 nextPosition => transform.position;

    /// <summary>Straight-line distance left; 0 without a path.</summary>
    public float remainingDistance => hasPath ? Vector3.Distance(transform.position, _destination) : 0f;

    public bool SetDestination(Vector3 target)
    {
        _destination = target;
        hasPath = true;
        return true;
    }

    public void ResetPath()
    {
        hasPath = false;
        velocity = Vector3.Zero;
    }

    /// <summary>Teleports the agent and drops its path.</summary>
    public bool Warp(Vector3 newPosition)
    {
        transform.position = newPosition;
        ResetPath();
        return true;
    }

    public void Move(Vector3 offset) => transform.position += offset;

    protected override void OnDisable() => velocity = Vector3.Zero;

    protected override void Update()
    {
        velocity = Vector3.Zero;
        if (!hasPath || isStopped || speed <= 0f) return;
        var position = transform.position;
        var toTarget = _destination - position;
        var distance = toTarget.Length();
        if (distance <= stoppingDistance || distance < 1e-6f) return;

        var dir = toTarget / distance;
        var step = MathF.Min(speed * Time.deltaTime, distance - stoppingDistance);
        if (step <= 0f) return;
        velocity = dir * speed;
        if (updatePosition) transform.position = position + dir * step;
        if (updateRotation) TurnToward(dir);
    }

    private void TurnToward(Vector3 dir)
    {
        var flat = new Vector3(dir.X, 0f, dir.Z);
        if (flat.LengthSquared() < 1e-10f) return;
        var goal = Transform.LookRotation(flat, Vector3.UnitY);
        var current = transform.rotation;
        var angle = AngleBetween(current, goal);
        var maxTurn = angularSpeed * Time.deltaTime;
        transform.rotation = angle <= maxTurn || angle < 1e-4f ? goal : Quaternion.Slerp(current, goal, maxTurn / angle);
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
    }
}
