/*
 * Hands the fuzzer's choices to the engine: InputFuzzer fills these sets and values before a
 * frame, and Poll merges them into the frame it is given. Held state stays until the fuzzer
 * changes it, while queued events last for one Poll only.
 */
using System.Numerics;
using Shotline.Engine.Input;

namespace Shotline.Trials.Fuzz;

/// <summary>
/// The fuzz's input device: whatever the fuzzer holds now (buttons, axes, keys, the pointer, the window size)
/// plus the one-frame events it queued (taps, key presses, mouse motion, typing, scroll, quick clicks).
/// </summary>
internal sealed class FuzzInput : IInputDevice
{
    public HashSet<string> HeldButtons { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, float> HeldAxes { get; } = new(StringComparer.Ordinal);
    public HashSet<Key> HeldKeys { get; } = new();
    public HashSet<string> TappedButtons { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, float> Nudges { get; } = new(StringComparer.Ordinal);
    public HashSet<Key> PressedKeys { get; } = new();
    public List<char> Typed { get; } = new();
    public Vector2 Pointer { get; set; }
    public bool PointerHeld { get; set; }
    public bool QuickClick { get; set; }
    public float Scroll { get; set; }
    /// <summary>
    /// InputFuzzer.Resize changes this together with Screen.SetSize, and its click positions are
    /// worked out from this size.
    /// </summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public void Poll(InputFrame frame)
    {
        frame.Buttons.UnionWith(HeldButtons);
        frame.Buttons.UnionWith(TappedButtons);
        foreach (var (name, value) in HeldAxes) frame.AddAxis(name, value);
        foreach (var (name, value) in Nudges) frame.AddAxis(name, value);
        frame.Keys.UnionWith(HeldKeys);
        frame.Keys.UnionWith(PressedKeys);
        frame.Typed.AddRange(Typed);
        frame.Pointer = Pointer;
        frame.PointerHeld = PointerHeld;
        // A quick click is pressed and released within one frame; a change of PointerHeld alone
        // sets neither flag here.
        frame.PointerPressed = frame.PointerReleased = QuickClick;
        frame.Scroll += Scroll;
        frame.ScreenSize = ScreenSize;
        // Has to follow the copies above, or the queued taps, nudges and typing would be lost
        // before reaching the frame.
        ClearOneFrameEvents();
    }

    private void ClearOneFrameEvents()
    {
        TappedButtons.Clear();
        Nudges.Clear();
        PressedKeys.Clear();
        Typed.Clear();
        QuickClick = false;
        Scroll = 0f;
    }
}
