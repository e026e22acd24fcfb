namespace Pasture.Engine.UI;

/// <summary>An on/off control. Its check mark graphic shows while it is on; in a group, only one is on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    public UIEvent<bool> onValueChanged { get; private set; } = new();

    /// <summary>The check mark.</summary>
    public Graphic? graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(_group, value)) return;
            _group?.UnregisterToggle(this);
            _group = value;
            if (value is null) return;
            value.RegisterToggle(this);
            if (_isOn) value.NotifyToggleOn(this, true);
        }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        if (value) _group?.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        // A group that must keep one toggle on ignores a click on the one that is on.
        if (_isOn && _group is not null && !_group.allowSwitchOff) return;
        isOn = !_isOn;
    }

    private void ShowGraphic() => _graphic?.CrossFadeAlpha(_isOn ? 1f : 0f, 0f, true);

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowGraphic();
    }

    protected override void OnDestroy() => _group?.UnregisterToggle(this);

    protected internal override void OnCloned()
    {
        base.OnCloned();
        onValueChanged = new UIEvent<bool>();
        var g = _group;
        _group = null;
        group = g;
    }
}
