namespace Doorman.Engine;

/// <summary>An on/off switch; <see cref="Checkmark"/> is shown while it is on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    public SceneObject? Checkmark { get; set; }
    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>Setting it (by code or by a click) tells the listeners when the value changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        Checkmark?.SetActive(value);
    }

    protected internal override void Awake() => Checkmark?.SetActive(_isOn);

    public override void OnPointerClick(PointerEvent e)
    {
        if (Interactable && IsActiveAndEnabled) IsOn = !IsOn;
    }
}
