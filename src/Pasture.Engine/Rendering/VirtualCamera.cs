namespace Pasture.Engine.Rendering;

/// <summary>
/// A camera placement that the brain on the real camera may show: the highest <see cref="Priority"/> among the
/// active ones wins, and among equals the one switched on last.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private static readonly List<VirtualCamera> Live = [];
    private static long _activations;

    internal long ActivationStamp;

    public int Priority { get; set; } = 10;

    /// <summary>When set, the camera sits at this target's position plus <see cref="FollowOffset"/>.</summary>
    public Transform? Follow { get; set; }

    /// <summary>When set, the camera turns to face this target.</summary>
    public Transform? LookAt { get; set; }

    public Vector3 FollowOffset { get; set; } = new(0f, 0f, -10f);

    public LensSettings Lens { get; set; } = new();

    public float fieldOfView
    {
        get => Lens.FieldOfView;
        set => Lens.FieldOfView = value;
    }

    internal static IReadOnlyList<VirtualCamera> Active => Live;

    [StaticReset]
    internal static void Reset()
    {
        Live.Clear();
        _activations = 0;
    }

    protected override void OnEnable()
    {
        ActivationStamp = ++_activations;
        Live.Add(this);
    }

    protected override void OnDisable() => Live.Remove(this);

    /// <summary>Where this camera wants the real camera now.</summary>
    internal CameraState State
    {
        get
        {
            var follow = Follow is { IsDestroyed: false } f ? f : null;
            var look = LookAt is { IsDestroyed: false } l ? l : null;
            var position = follow is not null ? follow.position + FollowOffset : transform.position;
            var rotation = transform.rotation;
            if (look is not null && (look.position - position).LengthSquared() > 1e-10f)
                rotation = Transform.LookRotation(look.position - position, Vector3.UnitY);
            return new CameraState(position, rotation, Lens.FieldOfView);
        }
    }
}
