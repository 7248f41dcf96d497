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

    public void Hold(string button) => held.Add(button);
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

    public void HoldKey(Key key) => keys.Add(key);
    public void ReleaseKey(Key key) => keys.Remove(key);

    /// <summary>Holds the key for the next frame only.</summary>
    public void PressKey(Key key) => keysOnce.Add(key);

    public void Type(string text) => typed.AddRange(text);

    public void MovePointer(float x, float y) => pointer = new Vector2(x, y);
    public void PointerDown() => pointerHeld = true;
    public void PointerUp() => pointerHeld = false;

    /// <summary>Presses the pointer at a position for one frame and lets go on the next.</summary>
    public void Click(float x, float y)
    {
        pointer = new Vector2(x, y);
        clickPending = true;
    }

    public void ReleaseAll()
    {
        held.Clear();
        axes.Clear();
        keys.Clear();
        pointerHeld = false;
    }

    void IInputDevice.Poll(InputFrame frame)
    {
        frame.Buttons.UnionWith(held);
        frame.Buttons.UnionWith(tapped);
        tapped.Clear();
        foreach (var (name, value) in axes) frame.AddAxis(name, value);
        foreach (var (name, value) in axesOnce) frame.AddAxis(name, value);
        axesOnce.Clear();
        frame.Keys.UnionWith(keys);
        frame.Keys.UnionWith(keysOnce);
        keysOnce.Clear();
        frame.Typed.AddRange(typed);
        typed.Clear();
        frame.Pointer = pointer;
        frame.PointerHeld = pointerHeld || clickPending;
        clickPending = false;
    }
}
