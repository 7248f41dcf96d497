namespace Shotline.Engine.UI;

/// <summary>The look a widget shows: at rest, under the pointer, pressed, focused by keys, or not interactable.</summary>
public enum SelectionState
{
    /// <summary>At rest.</summary>
    Normal,

    /// <summary>Under the pointer.</summary>
    Highlighted,

    /// <summary>Held down by the pointer while it is over the widget.</summary>
    Pressed,

    /// <summary>Has the keyboard and gamepad focus.</summary>
    Selected,

    /// <summary>Not interactable.</summary>
    Disabled,
}
