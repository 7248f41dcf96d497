// The desktop input device: keyboard, mouse and the first gamepad, read from raylib once per frame and reported
// under the engine's input names. Also owns pointer capture for mouse look, following TouchInput.pointerLocked.
using System.Numerics;
using Shotline.Engine.Input;
using Shotline.Game.Settings;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Shotline.Desktop.Input;

/// <summary>Feeds TouchInput from raylib's keyboard, mouse and gamepad state.</summary>
internal sealed class DesktopInput : IInputDevice
{
    public const float Walk = 0.7f;
    public const float Run = 1f;
    private const float StickDeadZone = 0.2f;

    /// <summary>Actions whose binding holds the engine button of the same name.</summary>
    private static readonly string[] BoundButtons =
        ["Reload", "ThrowGrenade", "Melee", "Jump", "Crouch", "PreviousGun", "NextGun"];

    private static readonly (KeyboardKey key, string button)[] GunSlotKeys =
    {
        (KeyboardKey.One, "Gun1"), (KeyboardKey.Two, "Gun2"), (KeyboardKey.Three, "Gun3"), (KeyboardKey.Four, "Gun4"),
        (KeyboardKey.Five, "Gun5"), (KeyboardKey.Six, "Gun6"), (KeyboardKey.Seven, "Gun7"), (KeyboardKey.Eight, "Gun8"),
        (KeyboardKey.Nine, "Gun9"),
    };

    private static readonly MouseButton[] CapturableButtons =
        [MouseButton.Left, MouseButton.Right, MouseButton.Middle, MouseButton.Side, MouseButton.Extra, MouseButton.Forward, MouseButton.Back];

    private static readonly (KeyboardKey raylib, Key key)[] Keys =
    {
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.F3, Key.F3), (KeyboardKey.F11, Key.F11), (KeyboardKey.PrintScreen, Key.PrintScreen),
        (KeyboardKey.H, Key.H),
    };

    private static readonly (GamepadButton pad, string button)[] PadButtons =
    {
        (GamepadButton.RightFaceDown, "Jump"), (GamepadButton.RightFaceRight, "Crouch"), (GamepadButton.RightFaceLeft, "Reload"),
        (GamepadButton.RightFaceUp, "ThrowGrenade"), (GamepadButton.RightTrigger1, "Melee"),
        (GamepadButton.LeftFaceLeft, "PreviousGun"), (GamepadButton.LeftFaceRight, "NextGun"),
    };

    private static readonly (GamepadButton pad, Key key)[] PadKeys =
    {
        (GamepadButton.MiddleRight, Key.Escape), (GamepadButton.LeftFaceUp, Key.Up), (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left), (GamepadButton.LeftFaceRight, Key.Right), (GamepadButton.LeftTrigger1, Key.T),
    };

    private readonly HashSet<KeyboardKey> pressedThisFrame = new();

    /// <summary>Turns mouse counts and stick deflection into the look axes, with the player's sensitivity and inversions.</summary>
    public LookBinding Look { get; } = new();

    private readonly KeyMap bindings = new();

    /// <summary><see cref="Down"/> as a delegate made once: the bindings ask it several times a frame.</summary>
    private readonly Func<KeyboardKey, bool> keyDown;

    public DesktopInput() => keyDown = Down;

    private bool captured;
    private bool dropDelta = true;

    /// <summary>Captures or releases the pointer to match the game's wish; the next mouse motion after a change is dropped.</summary>
    public void SyncPointerLock(bool windowFocused)
    {
        var want = TouchInput.pointerLocked && windowFocused;
        if (want == captured) return;
        if (want) DisableCursor();
        else EnableCursor();
        captured = want;
        dropDelta = true;
    }

    public void Poll(InputFrame frame)
    {
        CollectPressedKeys();
        ReadSettings();
        frame.ScreenSize = new Vector2(GetRenderWidth(), GetRenderHeight());
        if (KeyCapture.Waiting != null)
        {
            PollCapture(frame);
            return;
        }
        PollKeyboard(frame);
        PollMouse(frame);
        if (IsGamepadAvailable(0)) PollGamepad(frame);
    }

    private void ReadSettings()
    {
        Look.FollowSettings();
        bindings.Refresh();
    }

    /// <summary>
    /// A rebinding waits for a key: the next key or mouse button pressed goes to it, and nothing else of this
    /// frame reaches the game, so the key does not also act in the menu. Esc and the pad's B go through as
    /// Escape, which the menu's back step takes as cancel.
    /// </summary>
    private void PollCapture(InputFrame frame)
    {
        MouseButtonEvents.Take();
        _ = GetMouseDelta();
        dropDelta = true;
        while (GetCharPressed() != 0) { }
        var cancel = pressedThisFrame.Contains(KeyboardKey.Escape)
            || IsGamepadAvailable(0) && IsGamepadButtonPressed(0, GamepadButton.RightFaceRight);
        if (cancel)
        {
            frame.Keys.Add(Key.Escape);
            return;
        }
        foreach (var key in pressedThisFrame)
        {
            KeyCapture.Offer(BoundInput.NameOf(key));
            return;
        }
        foreach (var button in CapturableButtons)
        {
            if (!IsMouseButtonPressed(button)) continue;
            KeyCapture.Offer(BoundInput.NameOf(button));
            return;
        }
    }

    /// <summary>Keys pressed and released within one frame show only in raylib's queue: count them as held this frame.</summary>
    private void CollectPressedKeys()
    {
        pressedThisFrame.Clear();
        for (var k = GetKeyPressed(); k != 0; k = GetKeyPressed()) pressedThisFrame.Add((KeyboardKey)k);
    }

    private bool Down(KeyboardKey key) => IsKeyDown(key) || pressedThisFrame.Contains(key);

    private bool Bound(string action) => bindings[action].Down(keyDown);

    private void PollKeyboard(InputFrame frame)
    {
        var running = Bound("Run");
        var vertical = (Bound("Forward") ? (running ? Run : Walk) : 0f) - (Bound("Back") ? Walk : 0f);
        var horizontal = (Bound("Right") ? Walk : 0f) - (Bound("Left") ? Walk : 0f);
        if (vertical != 0f) frame.AddAxis("Vertical", vertical);
        if (horizontal != 0f) frame.AddAxis("Horizontal", horizontal);
        foreach (var button in BoundButtons)
            if (Bound(button)) frame.Buttons.Add(button);
        foreach (var (key, button) in GunSlotKeys)
            if (Down(key)) frame.Buttons.Add(button);
        if (Bound("AutoFire")) frame.Keys.Add(Key.T);
        foreach (var (raylib, key) in Keys)
            if (Down(raylib)) frame.Keys.Add(key);
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c is >= 32 and < 0xD800 or > 0xDFFF and <= 0xFFFF) frame.Typed.Add((char)c);
    }

    private void PollMouse(InputFrame frame)
    {
        // A press and release between two frames show only in the window system's events (see MouseButtonEvents).
        var (pressed, released) = MouseButtonEvents.Take();
        var held = IsMouseButtonDown(MouseButton.Left) || IsMouseButtonPressed(MouseButton.Left);
        // The pointer is always the left button; firing and aiming follow their bindings (a quick left click fires too).
        var fire = bindings["Fire"];
        if (Bound("Fire") || pressed && fire.Mouse == MouseButton.Left) frame.Buttons.Add("Fire1");
        if (Bound("Aim")) frame.Buttons.Add("Aim");
        frame.Pointer = GetMousePosition();
        frame.PointerHeld = held && !captured;
        frame.PointerPressed = pressed && !captured;
        frame.PointerReleased = released && !captured;
        frame.Scroll += GetMouseWheelMove();
        var delta = GetMouseDelta();
        if (dropDelta)
        {
            dropDelta = false;
            return;
        }
        // Look axes only while the pointer is captured: a free pointer is for the menus.
        if (!captured) return;
        AddLook(frame, Look.FromMouse(delta));
    }

    private void PollGamepad(InputFrame frame)
    {
        var x = DeadZone(GetGamepadAxisMovement(0, GamepadAxis.LeftX));
        var y = -DeadZone(GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        var running = IsGamepadButtonDown(0, GamepadButton.LeftThumb);
        if (x != 0f) frame.AddAxis("Horizontal", x * Walk);
        if (y != 0f) frame.AddAxis("Vertical", y > 0f && running ? Run : y * Walk);
        var stick = new Vector2(DeadZone(GetGamepadAxisMovement(0, GamepadAxis.RightX)), DeadZone(GetGamepadAxisMovement(0, GamepadAxis.RightY)));
        if (stick != Vector2.Zero) AddLook(frame, Look.FromStick(stick, GetFrameTime()));
        // Triggers rest at -1 and reach +1 when pulled.
        if (GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) > 0f) frame.Buttons.Add("Fire1");
        if (GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) > 0f) frame.Buttons.Add("Aim");
        foreach (var (pad, button) in PadButtons)
            if (IsGamepadButtonDown(0, pad)) frame.Buttons.Add(button);
        foreach (var (pad, key) in PadKeys)
            if (IsGamepadButtonDown(0, pad)) frame.Keys.Add(key);
        // In the menus (pointer free) the A button confirms and B goes back.
        if (TouchInput.pointerLocked) return;
        if (IsGamepadButtonDown(0, GamepadButton.RightFaceDown)) frame.Keys.Add(Key.Enter);
        if (IsGamepadButtonDown(0, GamepadButton.RightFaceRight)) frame.Keys.Add(Key.Escape);
    }

    private static void AddLook(InputFrame frame, Vector2 axes)
    {
        if (axes.X != 0f) frame.AddAxis("Mouse X", axes.X);
        if (axes.Y != 0f) frame.AddAxis("Mouse Y", axes.Y);
    }

    private static float DeadZone(float v) => MathF.Abs(v) < StickDeadZone ? 0f : v;
}
