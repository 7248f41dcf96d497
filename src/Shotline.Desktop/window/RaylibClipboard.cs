// The window's clipboard: raylib's SetClipboardText. Needs the open window (GLFW owns the clipboard).
using Shotline.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Shotline.Desktop.Window;

/// <summary>Puts text on the desktop's clipboard through the raylib window.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public bool SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        SetClipboardText(text);
        return true;
    }
}
