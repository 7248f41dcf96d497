using System.Numerics;

namespace Shotline.Engine.Input;

/// <summary>
/// Input for tests: buttons and keys held until released, axes held until changed, one-frame taps, a pointer.
/// </summary>
public sealed class ScriptedInput : IInputDevice
{
    private readonly HashSet<string> held = new(StringComparer.Ordinal);
    private readonly HashSet<string> tapped = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> axesOnce = new(StringComparer.Ordinal);
    private readonly HashSet<Key> keys = new();
    private readonly HashSet<Key> keysOnce = new();
    private readonly List<char> typed = new();
    private Vector2 pointer;
    private bool pointerHeld;
    private bool clickPending;
    private bool tapPending;

    /// <summary>Holds a named button from the next frame until <see cref="Release"/>.</summary>
    public void Hold(string button) => held.Add(button);

    /// <summary>Lets go of a held button from the next frame.</summary>
    public void Release(string button) => held.Remove(button);

    /// <summary>Holds the button for the next frame only.</summary>
    public void Tap(string button) => tapped.Add(button);

    /// <summary>Holds an axis at a value until set again (0 releases it).</summary>
    public void SetAxis(string axis, float value)
    {
        if (value == 0f) axes.Remove(axis);
        else axes[axis] = value;
    }

    /// <summary>Sets an axis for the next frame only (mouse motion).</summary>
    public void NudgeAxis(string axis, float value) => axesOnce[axis] = axesOnce.GetValueOrDefault(axis) + value;

    /// <summary>Holds a key from the next frame until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key) => keys.Add(key);

    /// <summary>Lets go of a held key from the next frame.</summary>
    public void ReleaseKey(Key key) => keys.Remove(key);

    /// <summary>Holds the key for the next frame only.</summary>
    public void PressKey(Key key) => keysOnce.Add(key);

    /// <summary>Types the characters in the next frame, as a keyboard would for a text field.</summary>
    public void Type(string text) => typed.AddRange(text);

    /// <summary>Puts the pointer at a window position in pixels (origin top-left); it stays there.</summary>
    public void MovePointer(float x, float y) => pointer = new Vector2(x, y);

    /// <summary>Holds the primary pointer button from the next frame until <see cref="PointerUp"/>.</summary>
    public void PointerDown() => pointerHeld = true;

    /// <summary>Lets go of the primary pointer button from the next frame.</summary>
    public void PointerUp() => pointerHeld = false;

    /// <summary>Presses the pointer at a position for one frame and lets go on the next.</summary>
    public void Click(float x, float y)
    {
        pointer = new Vector2(x, y);
        clickPending = true;
    }

    /// <summary>Presses and lets go of the pointer at a position within the next frame, as a quick click or a touchpad tap does.</summary>
    public void TapPointer(float x, float y)
    {
        pointer = new Vector2(x, y);
        tapPending = true;
    }

    /// <summary>Lets go of every held button, axis, key and the pointer button; one-frame inputs still run out.</summary>
    public void ReleaseAll()
    {
        held.Clear();
        axes.Clear();
        keys.Clear();
        pointerHeld = false;
    }

    void IInputDevice.Poll(InputFrame frame)
    {
        frame.Buttons.AddAll(held);
        frame.Buttons.AddAll(tapped);
        tapped.Clear();
        foreach (var (name, value) in axes) frame.AddAxis(name, value);
        foreach (var (name, value) in axesOnce) frame.AddAxis(name, value);
        axesOnce.Clear();
        frame.Keys.AddAll(keys);
        frame.Keys.AddAll(keysOnce);
        keysOnce.Clear();
        frame.Typed.AddRange(typed);
        typed.Clear();
        frame.Pointer = pointer;
        frame.PointerHeld = pointerHeld || clickPending;
        frame.PointerPressed = frame.PointerReleased = tapPending;
        clickPending = tapPending = false;
    }
}
