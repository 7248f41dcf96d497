using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Shotline.Desktop.Input;

/// <summary>One key or mouse button an action is bound to, by the names the settings store.</summary>
internal readonly record struct BoundInput(KeyboardKey Key, MouseButton? Mouse)
{
    private const string MousePrefix = "Mouse";

    /// <summary>Reads a stored binding name: "MouseLeft" and the like for mouse buttons, raylib's key names otherwise.</summary>
    public static BoundInput? Parse(string name)
    {
        if (string.IsNullOrEmpty(name) || char.IsDigit(name[0]) || name[0] == '-') return null;
        if (name.StartsWith(MousePrefix, StringComparison.Ordinal)
            && Enum.TryParse<MouseButton>(name[MousePrefix.Length..], out var button) && Enum.IsDefined(button))
            return new BoundInput(KeyboardKey.Null, button);
        if (Enum.TryParse<KeyboardKey>(name, out var key) && Enum.IsDefined(key) && key != KeyboardKey.Null)
            return new BoundInput(key, null);
        return null;
    }

    /// <summary>The stored name of a key.</summary>
    public static string NameOf(KeyboardKey key) => key.ToString();

    /// <summary>The stored name of a mouse button.</summary>
    public static string NameOf(MouseButton button) => MousePrefix + button;

    /// <summary>Held now, or pressed since the last frame (a tap shorter than a frame counts).</summary>
    public bool Down(Func<KeyboardKey, bool> keyDown) =>
        Mouse is { } button ? IsMouseButtonDown(button) || IsMouseButtonPressed(button) : keyDown(Key);
}
