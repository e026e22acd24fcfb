namespace Pasture.Engine.Rendering;

/// <summary>
/// Sits on the real camera and shows the best active virtual camera. When the choice changes the camera eases
/// from where it is to the new placement over <see cref="defaultBlendTime"/> seconds; the first choice is a cut.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private CameraState _from;
    private float _elapsed;
    private bool _blending;
    private bool _shownAny;

    public float defaultBlendTime { get; set; } = 2f;

    public bool ignoreTimeScale { get; set; }

    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    public bool IsBlending => _blending;

    /// <summary>0 at the start of a blend, 1 when it is done (or when there is none).</summary>
    public float blendProgress => _blending && defaultBlendTime > 0f ? Math.Clamp(_elapsed / defaultBlendTime, 0f, 1f) : 1f;

    public Camera? OutputCamera => GetComponent<Camera>();

    protected override void LateUpdate()
    {
        var best = PickBest();
        if (!ReferenceEquals(best, ActiveVirtualCamera))
        {
            if (best is not null && _shownAny && defaultBlendTime > 0f)
            {
                _from = Current();
                _elapsed = 0f;
                _blending = true;
            }
            else
            {
                _blending = false;
            }
            ActiveVirtualCamera = best;
        }
        else if (_blending)
        {
            _elapsed += ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        }
        if (best is null) return;

        var target = best.State;
        if (_blending)
        {
            var t = Math.Clamp(_elapsed / defaultBlendTime, 0f, 1f);
            if (t >= 1f - AnimationState.TimeSlack) _blending = false;
            else target = CameraState.Blend(_from, target, t * t * (3f - 2f * t));
        }
        Apply(target);
        _shownAny = true;
    }

    private static VirtualCamera? PickBest()
    {
        VirtualCamera? best = null;
        foreach (var v in VirtualCamera.Active)
        {
            if (best is null || v.Priority > best.Priority || (v.Priority == best.Priority && v.ActivationStamp > best.ActivationStamp))
                best = v;
        }
        return best;
    }

    private CameraState Current()
    {
        var cam = OutputCamera;
        return new CameraState(transform.position, transform.rotation, cam?.fieldOfView ?? 60f);
    }

    private void Apply(CameraState s)
    {
        transform.position = s.Position;
        transform.rotation = s.Rotation;
        var cam = OutputCamera;
        if (cam is not null) cam.fieldOfView = s.FieldOfView;
    }
}
