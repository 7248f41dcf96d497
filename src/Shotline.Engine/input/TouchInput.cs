using System.Numerics;

namespace Shotline.Engine.Input;

/// <summary>
/// The game's input by name: axes "Horizontal", "Vertical", "Mouse X", "Mouse Y", "Fire1", "Aim" and buttons
/// "Fire1", "Aim", "Reload", "ThrowGrenade", "Melee", "Jump", "Crouch", plus a few keys and the pointer.
/// Devices and on-screen buttons feed it; edges (down this frame, up this frame) are computed once per frame.
/// Unknown names read as released and 0.
/// </summary>
public static class TouchInput
{
    private static readonly List<IInputDevice> Devices = new();
    private static readonly List<IInputDevice> Leaving = new();
    private static readonly InputFrame Current = new();
    private static readonly HashSet<string> HeldBefore = new(StringComparer.Ordinal);
    private static readonly HashSet<Key> KeysBefore = new();
    private static readonly Dictionary<string, int> VirtualButtons = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, float> VirtualAxes = new(StringComparer.Ordinal);
    private static bool pointerHeldBefore;

    /// <summary>Set by the game while playing: the desktop captures the pointer for mouse look.</summary>
    public static bool pointerLocked { get; set; }

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public static Vector2 pointerPosition => Current.Pointer;

    /// <summary>The primary pointer button is held this frame.</summary>
    public static bool pointerHeld => Current.PointerHeld;

    /// <summary>The primary pointer button went down this frame (also when a quick click let it go again within the frame).</summary>
    public static bool pointerDown => (Current.PointerHeld && !pointerHeldBefore) || Current.PointerPressed;

    /// <summary>The primary pointer button is up after being down: let go this frame, or pressed and let go within it.</summary>
    public static bool pointerUp => !Current.PointerHeld && (pointerHeldBefore || Current.PointerReleased);

    /// <summary>Wheel movement this frame, in notches.</summary>
    public static float scroll => Current.Scroll;

    /// <summary>Size of the window in pixels.</summary>
    public static Vector2 screenSize => Current.ScreenSize;

    /// <summary>Characters typed this frame, for text fields.</summary>
    public static IReadOnlyList<char> typed => Current.Typed;

    /// <summary>
    /// Something went down this frame: a key, a named button, the primary pointer button, or a typed character
    /// (keys the game has no name for still type). For "press anything to go on" screens.
    /// </summary>
    public static bool anyKeyDown =>
        pointerDown || Current.Typed.Count > 0 || Current.Keys.Any(k => !KeysBefore.Contains(k)) || Current.Buttons.Any(b => !HeldBefore.Contains(b));

    /// <summary>Adds a device; devices are polled in the order added.</summary>
    public static void AddDevice(IInputDevice device) => Devices.Add(device);

    /// <summary>Stops asking <paramref name="device"/> from the next frame on; a device may call it from its own poll.</summary>
    public static void RemoveDevice(IInputDevice device) => Leaving.Add(device);

    /// <summary>The named button is held this frame.</summary>
    public static bool GetButton(string name) => Current.Buttons.Contains(name);

    /// <summary>The named button went down this frame (held now, not in the frame before).</summary>
    public static bool GetButtonDown(string name) => Current.Buttons.Contains(name) && !HeldBefore.Contains(name);

    /// <summary>The named button came up this frame (held in the frame before, not now).</summary>
    public static bool GetButtonUp(string name) => !Current.Buttons.Contains(name) && HeldBefore.Contains(name);

    /// <summary>An axis value; a held button of the same name reads 1.</summary>
    public static float GetAxis(string name) =>
        Current.Axes.TryGetValue(name, out var v) ? v : Current.Buttons.Contains(name) ? 1f : 0f;

    /// <summary>Same as <see cref="GetAxis"/>: devices already deliver unsmoothed values.</summary>
    public static float GetAxisRaw(string name) => GetAxis(name);

    /// <summary>The key is held this frame.</summary>
    public static bool GetKey(Key key) => Current.Keys.Contains(key);

    /// <summary>The key went down this frame.</summary>
    public static bool GetKeyDown(Key key) => Current.Keys.Contains(key) && !KeysBefore.Contains(key);

    /// <summary>The key came up this frame.</summary>
    public static bool GetKeyUp(Key key) => !Current.Keys.Contains(key) && KeysBefore.Contains(key);

    /// <summary>An on-screen control holds (or lets go of) a button; several holders of one name count separately.</summary>
    public static void SetVirtualButton(string name, bool held)
    {
        var count = VirtualButtons.GetValueOrDefault(name) + (held ? 1 : -1);
        if (count <= 0) VirtualButtons.Remove(name);
        else VirtualButtons[name] = count;
    }

    /// <summary>An on-screen control sets an axis until it sets it back to 0.</summary>
    public static void SetVirtualAxis(string name, float value)
    {
        if (value == 0f) VirtualAxes.Remove(name);
        else VirtualAxes[name] = value;
    }

    /// <summary>Frame step: remember last frame's state and ask every device for this frame's.</summary>
    internal static void Poll()
    {
        HeldBefore.Clear();
        HeldBefore.AddAll(Current.Buttons);
        KeysBefore.Clear();
        KeysBefore.AddAll(Current.Keys);
        pointerHeldBefore = Current.PointerHeld;
        Current.Clear();
        if (Leaving.Count > 0)
        {
            foreach (var device in Leaving) Devices.Remove(device);
            Leaving.Clear();
        }
        foreach (var device in Devices) device.Poll(Current);
        Current.Buttons.AddAll(VirtualButtons.Keys);
        foreach (var (name, value) in VirtualAxes) Current.AddAxis(name, value);
    }

    internal static void Reset()
    {
        Devices.Clear();
        Leaving.Clear();
        Current.Clear();
        Current.PointerHeld = false;
        Current.ScreenSize = new Vector2(1280, 720);
        HeldBefore.Clear();
        KeysBefore.Clear();
        VirtualButtons.Clear();
        VirtualAxes.Clear();
        pointerHeldBefore = false;
        pointerLocked = false;
    }
}
