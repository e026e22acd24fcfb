namespace Pasture.Engine.UI;

/// <summary>
/// The root of a user-interface tree, drawn over the world. A root canvas fills the screen; a nested canvas
/// with <see cref="overrideSorting"/> is drawn (and hit) in its own <see cref="sortingOrder"/>.
/// </summary>
public class Canvas : Behaviour
{
    private static readonly List<Canvas> Enabled = [];
    private static int _nextOrder;

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>Higher orders are drawn later and get the pointer first.</summary>
    public int sortingOrder { get; set; }

    public bool overrideSorting { get; set; }

    /// <summary>Screen pixels per canvas unit (1 without a scaler).</summary>
    public float scaleFactor { get; private set; } = 1f;

    public bool isRootCanvas => FindParentCanvas() is null;

    /// <summary>The root canvas this one sits in (itself for a root).</summary>
    public Canvas rootCanvas => FindRootCanvas();

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 size => ((RectTransform)transform).rect.size;

    /// <summary>Screen rectangle in pixels, origin bottom left.</summary>
    public Rect pixelRect => new(0, 0, Screen.width, Screen.height);

    internal int EnableOrder { get; private set; }

    internal static List<Canvas> EnabledCanvases => Enabled;

    protected override void Awake()
    {
        if (transform is not RectTransform)
            Log.Error($"Canvas on '{name}' needs a rect transform (create it with GameObject.CreateUI)");
    }

    protected override void OnEnable()
    {
        EnableOrder = _nextOrder++;
        Enabled.Add(this);
        if (isRootCanvas) FitScreen();
    }

    protected override void OnDisable() => Enabled.Remove(this);

    /// <summary>Sizes a root canvas to the screen: its world units become screen pixels.</summary>
    internal void FitScreen()
    {
        if (transform is not RectTransform rt) return;
        var scaler = GetComponent<CanvasScaler>();
        var screen = new Vector2(Screen.width, Screen.height);
        var scale = scaler is not null && scaler.enabled ? scaler.ScaleFor(screen) : 1f;
        if (scale <= 0 || float.IsNaN(scale)) scale = 1f;
        scaleFactor = scale;
        if (rt.localScale != new Vector3(scale, scale, scale)) rt.localScale = new Vector3(scale, scale, scale);
        if (rt.localRotation != Quaternion.Identity) rt.localRotation = Quaternion.Identity;
        rt.Drive(Vector2.Zero, Vector2.Zero, screen / 2, screen / scale);
        if (rt.PivotOf != new Vector2(0.5f, 0.5f)) rt.pivot = new Vector2(0.5f, 0.5f);
    }

    internal void InheritScale(float parentScale) => scaleFactor = parentScale;

    private Canvas? FindParentCanvas()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c is not null && c.isActiveAndEnabled) return c;
        }
        return null;
    }

    private Canvas FindRootCanvas()
    {
        var root = this;
        for (var c = FindParentCanvas(); c is not null; c = c.FindParentCanvas()) root = c;
        return root;
    }

    [StaticReset]
    internal static void Reset()
    {
        Enabled.Clear();
        _nextOrder = 0;
    }
}
