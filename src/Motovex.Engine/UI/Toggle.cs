namespace Motovex.Engine.UI;

/// <summary>A switch that flips on each tap, showing <see cref="Graphic"/> while on; in a group only one is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>The check mark or knob shown while the toggle is on.</summary>
    public Graphic? Graphic { get; set; }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            group?.Add(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void OnPointerClick(PointerEventData pointer)
    {
        if (IsActiveAndEnabled && IsInteractable())
            IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        if (!value && group is { AllowSwitchOff: false } && group.OnlyOn(this))
            return;
        isOn = value;
        if (value)
            group?.TurnOthersOff(this);
        ShowGraphic();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    internal void ForceOff()
    {
        isOn = false;
        ShowGraphic();
        OnValueChanged.Invoke(false);
    }

    private void ShowGraphic()
    {
        if (Graphic is not null)
            Graphic.Tint = Graphic.Tint with { A = isOn ? 1f : 0f };
    }

    protected internal override void Start() => ShowGraphic();
}
