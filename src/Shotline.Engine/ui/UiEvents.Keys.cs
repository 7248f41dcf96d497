using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;

namespace Shotline.Engine.UI;

/// <summary>Keyboard and gamepad side of the event pass: text entry, hotkeys, focus navigation and Enter.</summary>
internal static partial class UiEvents
{
    private static readonly Key[] NavigationKeys = [Key.Tab, Key.Up, Key.Down, Key.Left, Key.Right];
    private static float nextBackspace;
    private static readonly HashSet<Key> HotkeysUsed = new();
    private static readonly List<Selectable> HotkeysDue = new();

    private static void ProcessKeys(Vector2 screen)
    {
        if (editing != null)
        {
            EditText();
            return;
        }
        var key = PressedNavigationKey();
        var enter = TouchInput.GetKeyDown(Key.Enter);
        // A widget with the focus owns the keys: hotkeys wait until nothing has it, so Enter never presses
        // another button than the one the player sees focused.
        // A hotkey's listener may open or close panels: the focus is settled on the next frame's tree.
        var usable = focused != null && FocusNavigation.CanFocus(focused, Nodes, screen);
        if (!usable && FireHotkeys(screen).Count > 0) return;
        Navigate(screen, key, enter, usable);
    }

    private static void EditText()
    {
        var field = editing!;
        if (!field.IsInteractable())
        {
            EndEdit();
            return;
        }
        if (TouchInput.typed.Count > 0) field.Type(TouchInput.typed);
        if (BackspaceRepeats()) field.Backspace();
        if (TouchInput.GetKeyDown(Key.Enter) || TouchInput.GetKeyDown(Key.Escape)) EndEdit();
    }

    /// <summary>Backspace deletes once when pressed, then, held past half a second, twenty times a second (real time).</summary>
    private static bool BackspaceRepeats()
    {
        if (!TouchInput.GetKey(Key.Backspace)) return false;
        var now = Time.unscaledTime;
        if (TouchInput.GetKeyDown(Key.Backspace))
        {
            nextBackspace = now + 0.5f;
            return true;
        }
        if (now < nextBackspace) return false;
        nextBackspace = now + 0.05f;
        return true;
    }

    /// <summary>
    /// Clicks, for each key pressed this frame, the top-most widget with that hotkey that the player could click
    /// (interactable, not covered by a panel drawn above it). All are picked before any listener runs.
    /// </summary>
    private static HashSet<Key> FireHotkeys(Vector2 screen)
    {
        // Kept from frame to frame: handling keys allocates nothing in steady play.
        var used = HotkeysUsed;
        var due = HotkeysDue;
        used.Clear();
        due.Clear();
        for (var i = Widgets.Count - 1; i >= 0; i--)
            if (Widgets[i] is { hotkey: { } key } w && TouchInput.GetKeyDown(key) && !used.Contains(key)
                && FocusNavigation.IsReachable(w, Nodes, screen) && used.Add(key))
                due.Add(w);
        foreach (var w in due) w.Click();
        return used;
    }

    /// <summary>
    /// Enter submits the focused widget. Arrows and Tab move the focus (a focused slider takes Left/Right); the first
    /// of them after pointer use only shows the focus ring. With no usable focus, the first key gives it to the first
    /// widget that can take it; while keys are in use a lost focus (its panel hidden) goes there at once.
    /// </summary>
    private static void Navigate(Vector2 screen, Key? key, bool enter, bool usable)
    {
        if (key == null && !enter && !keyboardMode) return;
        if (!usable) focused = FocusNavigation.First(Widgets, Nodes, screen);
        if (focused == null || (key == null && !enter)) return;
        var wasKeyboard = keyboardMode;
        keyboardMode = true;
        if (!usable) return;
        if (enter) focused.Submit();
        else if (wasKeyboard && !focused.Move(key!.Value))
            focused = FocusNavigation.Next(focused, key.Value, Widgets, Nodes, screen) ?? focused;
    }

    private static Key? PressedNavigationKey()
    {
        foreach (var k in NavigationKeys)
            if (TouchInput.GetKeyDown(k)) return k;
        return null;
    }
}
