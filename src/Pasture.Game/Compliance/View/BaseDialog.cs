namespace Pasture.Compliance.View;

/// <summary>
/// Base of the kit's dialogs: created transparent and hidden, faded in on show and out on dismiss.
/// The fades run on the canvas component so they go on while the dialog object itself is switched.
/// </summary>
public abstract class BaseDialog : Behaviour
{
    private const float FadeSeconds = 0.2f;
    private CanvasGroup? _canvasGroup;

    public bool IsDismissing;
    public GameObject? modelWaitPanel;
    protected TweenRunner<FloatTween> m_TweenRunner = new();

    protected CanvasGroup canvasGroup => _canvasGroup ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void Awake()
    {
        m_TweenRunner = new TweenRunner<FloatTween>();
        m_TweenRunner.Init(ZEVRoot.GetInstance());
        canvasGroup.alpha = 0f;
        onCreateView();
    }

    /// <summary>The creation hook; the dialogs hide themselves here until shown.</summary>
    protected virtual void onCreateView() { }

    public virtual void show()
    {
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        // Input is switched on only once the fade-in has finished; a dismissal during the fade
        // drops this action, so a closing dialog is not made interactable again.
        FadeInAsync(() =>
        {
            canvasGroup.interactable = true;
            canvasGroup.alpha = 1f;
            ZEVRoot.UpdateLayers();
        });
        ZEVRoot.UpdateLayers();
    }

    public void dismiss(bool withAnimation)
    {
        // The first call wins: a second dismiss, even one without animation, neither shortens a
        // running fade nor destroys the object twice.
        if (IsDismissing) return;
        Log.Info("dismiss:" + gameObject.name + "withAnimation:" + (withAnimation ? "True" : "False"));
        IsDismissing = true;
        canvasGroup.interactable = false;
        if (withAnimation)
        {
            FadeOutAsync(() =>
            {
                Destroy(gameObject);
                ZEVRoot.UpdateLayers();
            });
            return;
        }
        Destroy(gameObject);
        ZEVRoot.UpdateLayers();
    }

    public void FadeInAsync(Action? onComplete) => Fade(1f, onComplete);

    public void FadeOutAsync(Action? onComplete) => Fade(0f, onComplete);

    public void OnCanvasAlpha_Changed(float a) => canvasGroup.alpha = a;

    private void Fade(float target, Action? onComplete)
    {
        var start = canvasGroup.alpha;
        // With nothing to fade the completion must still run, or dismissing a dialog at alpha 0
        // would never destroy it. Otherwise the fade starts from the current alpha: dismissed at
        // 0.5, it goes from 0.5 to 0, still over the full 0.2 s.
        if (start == target)
        {
            m_TweenRunner.StopTween();
            onComplete?.Invoke();
            return;
        }
        m_TweenRunner.StartTween(new FloatTween
        {
            m_StartValue = start,
            m_TargetValue = target,
            m_Duration = FadeSeconds,
            m_IgnoreTimeScale = true,
            m_Callback = OnCanvasAlpha_Changed,
        }, onComplete);
    }
}
