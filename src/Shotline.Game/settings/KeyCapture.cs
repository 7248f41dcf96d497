namespace Shotline.Game.Settings;

/// <summary>
/// A rebinding in progress: the controls page starts it, the desktop input offers the next key or mouse
/// button pressed (<see cref="Offer"/>), and the page shows the outcome. Esc cancels (the menu's back step).
/// </summary>
public static class KeyCapture
{
    /// <summary>The action waiting for a key, or null.</summary>
    public static string? Waiting { get; private set; }

    /// <summary>What the last capture came to, for the page's status line ("" when nothing to say).</summary>
    public static string Status { get; private set; } = "";

    /// <summary>Waits for the next key or mouse button pressed, to bind it to <paramref name="action"/>.</summary>
    public static void Begin(string action)
    {
        KeyBindings.Default(action);
        Waiting = action;
        Status = $"PRESS A KEY OR MOUSE BUTTON FOR {KeyBindings.Caption(action)} (ESC CANCELS)";
    }

    /// <summary>Offers a pressed key or button; binds it or records the refusal, and ends the capture either way.</summary>
    /// <returns>True when it was bound.</returns>
    public static bool Offer(string binding)
    {
        if (Waiting is not { } action) return false;
        Waiting = null;
        var refusal = KeyBindings.TryBind(action, binding);
        Status = refusal ?? $"{KeyBindings.Caption(action)} IS NOW {KeyBindings.Display(binding)}";
        return refusal == null;
    }

    /// <summary>Stops waiting, binding nothing.</summary>
    public static void Cancel()
    {
        if (Waiting == null) return;
        Waiting = null;
        Status = "";
    }

    /// <summary>Forgets any capture (a new run).</summary>
    public static void Reset()
    {
        Waiting = null;
        Status = "";
    }

    /// <summary>Shows a line on the status (the reset to defaults).</summary>
    public static void Tell(string status) => Status = status;
}
