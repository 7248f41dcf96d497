namespace Shotline.Engine.UI;

/// <summary>What the UI knows about the player's pointer and keys this frame, for game code and the renderer.</summary>
public static class UiSystem
{
    /// <summary>The pointer is over a drawn UI object that catches it (so a click there is not a world click).</summary>
    public static bool isPointerOverUi => UiEvents.pointerOverUi;

    /// <summary>The widget with the keyboard and gamepad focus, if any.</summary>
    public static Selectable? focused => UiEvents.focused;

    /// <summary>Keys or a gamepad are in use: the focused widget shows its focus ring.</summary>
    public static bool showFocusRing => UiEvents.keyboardMode && UiEvents.focused != null;

    /// <summary>The text field taking typed characters, if any.</summary>
    public static InputField? editing => UiEvents.editing;

    /// <summary>Moves the focus (null clears it).</summary>
    public static void SetFocus(Selectable? widget) => UiEvents.SetFocus(widget);
}
