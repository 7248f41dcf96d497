using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;

namespace Shotline.Engine.UI;

/// <summary>Keyboard and gamepad side of the event pass: text entry, hotkeys, focus navigation and Enter.</summary>
internal static partial class UiEvents
{
    private static readonly Key[] NavigationKeys = [Key.Tab, Key.Up, Key.Down, Key.Left, Key.Right];
    private static float nextBackspace;

    private static void ProcessKeys(Vector2 screen)
    {
        if (editing != null)
        {
            EditText();
            return;
        }
        var hotkeyUsed = FireHotkeys(screen);
        Navigate(screen, TouchInput.GetKeyDown(Key.Enter) && !hotkeyUsed.Contains(Key.Enter));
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
    /// Clicks, for each key pressed this frame, the top-most button with that hotkey that the player could click
    /// (interactable, not covered by a panel drawn above it). All are picked before any listener runs.
    /// </summary>
    private static HashSet<Key> FireHotkeys(Vector2 screen)
    {
        var used = new HashSet<Key>();
        var due = new List<Button>();
        for (var i = Widgets.Count - 1; i >= 0; i--)
            if (Widgets[i] is Button { hotkey: { } key } b && TouchInput.GetKeyDown(key) && !used.Contains(key)
                && FocusNavigation.IsReachable(b, Nodes, screen) && used.Add(key))
                due.Add(b);
        foreach (var b in due) b.Click();
        return used;
    }

    /// <summary>
    /// Arrows and Tab move the focus (a focused slider takes Left/Right), Enter submits the focused widget. The first
    /// such key after pointer use only shows the focus ring; while keys are in use a lost focus (its panel hidden)
    /// goes to the first widget the player can reach.
    /// </summary>
    private static void Navigate(Vector2 screen, bool enter)
    {
        var key = PressedNavigationKey();
        if (key == null && !enter && !keyboardMode) return;
        var wasKeyboard = keyboardMode;
        var valid = focused != null && focused.IsInteractable() && FocusNavigation.IsReachable(focused, Nodes, screen);
        if (!valid) focused = FocusNavigation.First(Widgets, Nodes, screen);
        if (focused == null || (key == null && !enter)) return;
        keyboardMode = true;
        if (!wasKeyboard || !valid) return;
        if (enter) focused.Submit();
        else if (!focused.Move(key!.Value)) focused = FocusNavigation.Next(focused, key.Value, Widgets, Nodes, screen) ?? focused;
    }

    private static Key? PressedNavigationKey()
    {
        foreach (var k in NavigationKeys)
            if (TouchInput.GetKeyDown(k)) return k;
        return null;
    }
}
