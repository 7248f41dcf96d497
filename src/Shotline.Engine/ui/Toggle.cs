namespace Shotline.Engine.UI;

/// <summary>
/// An on/off switch. A click flips <see cref="isOn"/>; every change made through <see cref="isOn"/> calls
/// <see cref="onValueChanged"/> with the new state. Its <see cref="graphic"/> (the check mark) is drawn only while on.
/// </summary>
public class Toggle : Selectable
{
    private bool on;
    private Graphic? check;

    /// <summary>Called with the new state whenever it changes (a click, Enter, setting <see cref="isOn"/>).</summary>
    public ToggleEvent onValueChanged { get; set; } = new();

    /// <summary>Whether the toggle is on; setting a new state calls <see cref="onValueChanged"/>.</summary>
    public bool isOn
    {
        get => on;
        set
        {
            if (value == on) return;
            SetIsOnWithoutNotify(value);
            onValueChanged.Invoke(value);
        }
    }

    /// <summary>The check mark, enabled while the toggle is on.</summary>
    public Graphic? graphic
    {
        get => check;
        set
        {
            check = value;
            ShowState();
        }
    }

    /// <summary>Changes the state without calling the listeners (loading saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        on = value;
        ShowState();
    }

    internal override void Click()
    {
        if (IsInteractable()) isOn = !isOn;
    }

    private void ShowState()
    {
        if (check != null) check.enabled = on;
    }
}
