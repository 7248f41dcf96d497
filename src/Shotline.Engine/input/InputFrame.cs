using System.Numerics;

namespace Shotline.Engine.Input;

/// <summary>
/// What the devices report for one frame: held buttons, axis values, held keys, typed characters and the
/// pointer. The frame loop clears it and lets each device fill it once per frame.
/// </summary>
public sealed class InputFrame
{
    /// <summary>Names of the buttons held this frame (case-sensitive).</summary>
    public HashSet<string> Buttons { get; } = new(StringComparer.Ordinal);

    /// <summary>Axis values of this frame by name; use <see cref="AddAxis"/> so several devices add up.</summary>
    public Dictionary<string, float> Axes { get; } = new(StringComparer.Ordinal);

    /// <summary>Keys held this frame.</summary>
    public HashSet<Key> Keys { get; } = new();

    /// <summary>Characters typed this frame, in order.</summary>
    public List<char> Typed { get; } = new();

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>Primary pointer button held (left mouse button) at the end of the frame.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>
    /// The primary button went down during the frame, even if it was let go again before the frame's end (a quick
    /// click or a touchpad tap); devices that only know the held state may leave it false.
    /// </summary>
    public bool PointerPressed { get; set; }

    /// <summary>The primary button was let go during the frame, even if pressed again before the frame's end.</summary>
    public bool PointerReleased { get; set; }

    /// <summary>Wheel movement this frame, in notches.</summary>
    public float Scroll { get; set; }

    /// <summary>Size of the window in pixels, so the UI can map the pointer to its reference frame.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Adds to an axis, so several devices can drive one name.</summary>
    public void AddAxis(string name, float value) => Axes[name] = Axes.GetValueOrDefault(name) + value;

    internal void Clear()
    {
        Buttons.Clear();
        Axes.Clear();
        Keys.Clear();
        Typed.Clear();
        Scroll = 0f;
        PointerPressed = PointerReleased = false;
    }
}
