namespace Shotline.Engine.UI;

/// <summary>The look a widget shows: at rest, under the pointer, pressed, focused by keys, or not interactable.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }
