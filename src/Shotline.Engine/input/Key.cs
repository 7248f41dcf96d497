namespace Shotline.Engine.Input;

/// <summary>Keys the game and the UI ask about directly (everything else goes through named buttons).</summary>
public enum Key
{
    Escape, Enter, Space, Tab, Backspace, Up, Down, Left, Right, F3, F11, PrintScreen,
}
