using Shotline.Engine.Input;

namespace Shotline.Engine.UI;

/// <summary>
/// A push button: a click (pointer down and up on it), Enter while focused, its <see cref="Selectable.hotkey"/>
/// (while no other widget has the focus) or <see cref="UiDriver.Press"/> calls <see cref="onClick"/> once. With
/// <see cref="holdButton"/> it is also an on-screen control that holds that <see cref="TouchInput"/> button while
/// the pointer holds it down.
/// </summary>
public class Button : Selectable
{
    // The name actually held, so a change of holdButton while held still releases the right one.
    private string? heldName;

    /// <summary>Called on a click: pointer down and up on the button, Enter while focused, or its hotkey.</summary>
    public ButtonClickedEvent onClick { get; set; } = new();

    /// <summary>A <see cref="TouchInput"/> button name held while the pointer holds this button down (from the next input poll).</summary>
    public string? holdButton { get; set; }

    /// <summary>The named button is being held by this control now.</summary>
    public bool isHolding => heldName != null;

    internal override void Click()
    {
        if (IsInteractable()) onClick.Invoke();
    }

    internal override void PointerDown(System.Numerics.Vector2 point) => SetHolding(true);

    internal override void PointerUp() => SetHolding(false);

    /// <summary>Starts or ends holding <see cref="holdButton"/>; every start is paired with one end.</summary>
    internal void SetHolding(bool hold)
    {
        if (hold == isHolding) return;
        if (hold)
        {
            if (string.IsNullOrEmpty(holdButton)) return;
            heldName = holdButton;
            TouchInput.SetVirtualButton(heldName, true);
        }
        else
        {
            TouchInput.SetVirtualButton(heldName!, false);
            heldName = null;
        }
    }
}
