namespace YardSiege.Engine;

/// <summary>An on/off control: a click flips it; the checkmark shows when on, the off graphic when off.</summary>
public sealed class Toggle : UiControl
{
    public readonly UiEvent<bool> OnValueChanged = new();
    public UiGraphic? Checkmark;
    public UiGraphic? OffGraphic;
    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state (and its graphics) without calling the handlers, for loading saved settings.</summary>
    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    protected override void OnPointerClick(in UiPointerEvent e) => IsOn = !isOn;

    protected override void OnEnabled() => Refresh();

    private void Set(bool value, bool notify)
    {
        var changed = isOn != value;
        isOn = value;
        Refresh();
        if (changed && notify) OnValueChanged.Invoke(value, World.Log);
    }

    private void Refresh()
    {
        if (Checkmark.IsAlive()) Checkmark.Enabled = isOn;
        if (OffGraphic.IsAlive()) OffGraphic.Enabled = !isOn;
    }
}
