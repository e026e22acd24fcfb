namespace Pasture.UI.Loading;

/// <summary>The busy overlay with its turning spinner; it never stays up longer than five seconds.</summary>
public sealed class LoadingModal : SceneSingleton<LoadingModal>
{
    private const float MaxShownSeconds = 5f;

    public Image? _image;

    /// <summary>What is shown and hidden; the component itself stays awake so its delayed hide still runs.</summary>
    public GameObject? _overlay;

    public bool IsShown => _overlay != null && _overlay.activeSelf;

    protected override void Start()
    {
        if (_image != null) Spin(_image.transform);
        _overlay?.SetActive(false);
    }

    /// <summary>An endless turn every 3 seconds, tweened as an angle: a rotation tween to a full turn would not move.</summary>
    public static void Spin(Transform spinner) =>
        Tweens.To(() => 0f, a => spinner.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -a * MathF.PI / 180f), 360f, 3f)
            .SetEase(Ease.Linear).SetLoops(-1).SetTarget(spinner);

    public void Enable()
    {
        _overlay?.SetActive(true);
        CancelInvoke(nameof(Disable));
        Invoke(nameof(Disable), MaxShownSeconds);
    }

    public void Disable()
    {
        CancelInvoke(nameof(Disable));
        _overlay?.SetActive(false);
    }
}
