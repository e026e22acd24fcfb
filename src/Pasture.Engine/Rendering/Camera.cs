using Pasture.Engine.Physics;

namespace Pasture.Engine.Rendering;

/// <summary>
/// A view of the world: the object's position and rotation (looking along its +z), a lens and a viewport.
/// Screen points are in pixels with the origin at the bottom left; z is the depth along the view direction.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> Live = [];
    private Rect _rect = new(0f, 0f, 1f, 1f);

    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public bool orthographic { get; set; }
    public float orthographicSize { get; set; } = 5f;
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color backgroundColor { get; set; } = new(0.19215687f, 0.3019608f, 0.4745098f, 0f);

    /// <summary>Draw order: lower depth draws first.</summary>
    public float depth { get; set; }

    public int cullingMask { get; set; } = -1;

    /// <summary>Viewport as fractions of the screen (0..1).</summary>
    public Rect rect
    {
        get => _rect;
        set
        {
            var x = Math.Clamp(value.x, 0f, 1f);
            var y = Math.Clamp(value.y, 0f, 1f);
            _rect = new Rect(x, y, Math.Clamp(value.xMax, x, 1f) - x, Math.Clamp(value.yMax, y, 1f) - y);
        }
    }

    public Rect pixelRect => new(_rect.x * Screen.width, _rect.y * Screen.height, _rect.width * Screen.width, _rect.height * Screen.height);
    public int pixelWidth => (int)MathF.Round(pixelRect.width);
    public int pixelHeight => (int)MathF.Round(pixelRect.height);

    public float aspect
    {
        get
        {
            var r = pixelRect;
            return r.height > 0f ? r.width / r.height : 1f;
        }
    }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var c in Live)
                if (c.gameObject.CompareTag("MainCamera")) return c;
            return null;
        }
    }

    /// <summary>Enabled cameras in draw order (by depth).</summary>
    public static Camera[] allCameras => [.. Live.OrderBy(c => c.depth)];

    public static int allCamerasCount => Live.Count;

    /// <summary>Whether any enabled camera sees the sphere; the order does not matter, so nothing is sorted or copied.</summary>
    internal static bool AnySees(Vector3 center, float radius)
    {
        foreach (var cam in Live)
            if (cam.SeesSphere(center, radius)) return true;
        return false;
    }

    [StaticReset]
    internal static void Reset() => Live.Clear();

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    /// <summary>World to camera space: the camera at the origin looking along +z, y up (scale ignored).</summary>
    public Matrix4x4 worldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-transform.position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(transform.rotation));

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, worldToCameraMatrix);
        var (halfW, halfH) = HalfExtentsAt(p.Z);
        if (halfW == 0f || halfH == 0f) return new Vector3(0.5f, 0.5f, p.Z);
        return new Vector3(0.5f + p.X / (2f * halfW), 0.5f + p.Y / (2f * halfH), p.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (halfW, halfH) = HalfExtentsAt(viewport.Z);
        var local = new Vector3((viewport.X - 0.5f) * 2f * halfW, (viewport.Y - 0.5f) * 2f * halfH, viewport.Z);
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = pixelRect;
        return new Vector3(r.x + v.X * r.width, r.y + v.Y * r.height, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = pixelRect;
        return new Vector3(r.width > 0 ? (screen.X - r.x) / r.width : 0f, r.height > 0 ? (screen.Y - r.y) / r.height : 0f, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = pixelRect;
        return new Vector3(r.x + viewport.X * r.width, r.y + viewport.Y * r.height, viewport.Z);
    }

    /// <summary>A ray from the near plane through a screen point.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var near = ViewportToWorldPoint(viewport with { Z = nearClipPlane });
        if (orthographic) return new Ray(near, transform.forward);
        return new Ray(near, near - transform.position);
    }

    /// <summary>Whether a sphere lies at least partly inside the view volume.</summary>
    public bool SeesSphere(Vector3 center, float radius)
    {
        var p = Vector3.Transform(center, worldToCameraMatrix);
        if (p.Z + radius < nearClipPlane || p.Z - radius > farClipPlane) return false;
        var (halfW, halfH) = HalfExtentsAt(MathF.Max(p.Z, nearClipPlane));
        return MathF.Abs(p.X) <= halfW + radius && MathF.Abs(p.Y) <= halfH + radius;
    }

    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float depth)
    {
        var halfH = orthographic ? orthographicSize : depth * MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        return (halfH * aspect, halfH);
    }
}
