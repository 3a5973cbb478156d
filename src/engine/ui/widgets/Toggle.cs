namespace Brevant.Engine;

/// <summary>A widget that a click switches on and off.</summary>
public sealed class Toggle(bool isOn = false) : Selectable
{
    private bool isOn = isOn;

    /// <summary>Raised for every change, by a click or by code.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>Shown only while the toggle is on.</summary>
    public Node? OnLook { get; init; }

    /// <summary>Shown only while the toggle is off.</summary>
    public Node? OffLook { get; init; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            (field = value)?.Members.Add(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Switch(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Switch(value, notify: false);

    protected internal override void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer) && !(isOn && Group is { AllowSwitchOff: false })) IsOn = !isOn;
    }

    protected override void OnCreate() => ShowValue();

    private void Switch(bool value, bool notify)
    {
        if (value == isOn) return;
        isOn = value;
        ShowValue();
        if (value) Group?.Members.Find(other => other != this && other.isOn)?.Switch(false, notify);
        if (notify) ValueChanged?.Invoke(value);
    }

    private void ShowValue()
    {
        OnLook?.SetActive(isOn);
        OffLook?.SetActive(!isOn);
    }
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether a click on the toggle that is on switches it off.</summary>
    public bool AllowSwitchOff { get; init; }

    internal List<Toggle> Members { get; } = [];
}
