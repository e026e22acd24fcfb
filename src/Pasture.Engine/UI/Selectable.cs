namespace Pasture.Engine.UI;

/// <summary>Base of the controls: interactable flag, pressed state and the colour tint of the target graphic.</summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) isPointerDown = false;
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted by the transition; the graphic on the same object unless set.</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic ?? (_targetGraphic = GetComponent<Graphic>());
        set
        {
            if (_targetGraphic != null) _targetGraphic.tintColor = Color.white;
            _targetGraphic = value;
            ApplyTint();
        }
    }

    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    public SelectionTransition transition { get; set; } = SelectionTransition.ColorTint;
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    /// <summary>True between a press on this control and its release.</summary>
    public bool isPointerDown { get; private set; }

    /// <summary>Interactable here and in every canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!_interactable) return false;
        for (var t = transform; t is not null; t = t.parent)
        {
            var g = UILayout.Group(t.gameObject);
            if (g is null) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        isPointerDown = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        var was = isPointerDown;
        isPointerDown = false;
        if (was) ApplyTint();
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        isPointerDown = false;
        if (_targetGraphic != null) _targetGraphic.tintColor = Color.white;
    }

    // Canvas groups change without telling anyone, so the tint is checked every frame.
    protected override void LateUpdate() => ApplyTint();

    protected void ApplyTint()
    {
        var g = targetGraphic;
        if (g is null || transition != SelectionTransition.ColorTint) return;
        var c = !IsInteractable() ? colors.disabledColor : isPointerDown ? colors.pressedColor : colors.normalColor;
        g.tintColor = c * colors.colorMultiplier;
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        isPointerDown = false;
    }
}
