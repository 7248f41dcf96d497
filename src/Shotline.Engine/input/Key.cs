namespace Shotline.Engine.Input;

/// <summary>Keys the game and the UI ask about directly (everything else goes through named buttons).</summary>
public enum Key
{
    /// <summary>Pause and back; also releases the pointer during play.</summary>
    Escape,

    /// <summary>Presses the focused widget (either Enter key).</summary>
    Enter,

    /// <summary>The space bar.</summary>
    Space,

    /// <summary>Moves the UI focus to the next widget.</summary>
    Tab,

    /// <summary>Deletes the character before the caret in a text field.</summary>
    Backspace,

    /// <summary>Arrow up: moves the UI focus.</summary>
    Up,

    /// <summary>Arrow down: moves the UI focus.</summary>
    Down,

    /// <summary>Arrow left: moves the UI focus or a slider.</summary>
    Left,

    /// <summary>Arrow right: moves the UI focus or a slider.</summary>
    Right,

    /// <summary>F3: the desktop shows or hides its frame counter on it.</summary>
    F3,

    /// <summary>F11: the desktop switches between window and full screen on it.</summary>
    F11,

    /// <summary>Print Screen: the desktop saves a screenshot on it.</summary>
    PrintScreen,

    /// <summary>T: switches automatic fire in a level (a gamepad's left bumper reports it too).</summary>
    T,

    /// <summary>H: the level's GRENADE + button, which the captured pointer cannot reach.</summary>
    H,
}
