using Shotline.Engine.Store;

namespace Shotline.Game.Settings;

/// <summary>
/// Which key or mouse button drives each action. A binding is the desktop's name of a key ("W", "Space",
/// "LeftShift") or of a mouse button ("MouseLeft"); the desktop resolves the names. Every action has one
/// binding and no two actions share one.
/// </summary>
public static class KeyBindings
{
    /// <summary>The actions, in the order the controls page lists them, with their captions and default bindings.</summary>
    public static readonly (string action, string caption, string binding)[] Actions =
    [
        ("Forward", "FORWARD", "W"), ("Back", "BACK", "S"), ("Left", "LEFT", "A"), ("Right", "RIGHT", "D"),
        ("Run", "RUN", "LeftShift"), ("Jump", "JUMP", "Space"), ("Crouch", "CROUCH", "C"),
        ("Fire", "FIRE", "MouseLeft"), ("Aim", "AIM", "MouseRight"), ("Reload", "RELOAD", "R"),
        ("ThrowGrenade", "GRENADE", "G"), ("Melee", "MELEE", "V"),
        ("PreviousGun", "PREV GUN", "Q"), ("NextGun", "NEXT GUN", "E"), ("AutoFire", "AUTO FIRE", "T"),
    ];

    /// <summary>Keys that keep their own meaning and cannot be bound: back/pause, menus, gun slots, frame counter, full screen, GRENADE + (H).</summary>
    public static readonly string[] Reserved =
    [
        "Escape", "Enter", "KpEnter", "Tab", "Up", "Down", "F3", "F11", "PrintScreen", "H",
        "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine",
    ];

    /// <summary>The binding of <paramref name="action"/>: the stored name, else its default.</summary>
    public static string Get(string action)
    {
        var fallback = Default(action);
        var stored = Prefs.Current.GetString(SettingKeys.Binding(action), fallback);
        return string.IsNullOrWhiteSpace(stored) ? fallback : stored;
    }

    /// <summary>The default binding of <paramref name="action"/>.</summary>
    public static string Default(string action)
    {
        foreach (var a in Actions)
            if (a.action == action) return a.binding;
        throw new ArgumentException($"No action '{action}'.", nameof(action));
    }

    /// <summary>The action bound to <paramref name="binding"/>, or null.</summary>
    public static string? ActionOf(string binding)
    {
        foreach (var a in Actions)
            if (string.Equals(Get(a.action), binding, StringComparison.Ordinal)) return a.action;
        return null;
    }

    /// <summary>
    /// Binds <paramref name="binding"/> to <paramref name="action"/> unless another action has it or it is
    /// reserved; then nothing changes and the refusal says why.
    /// </summary>
    /// <returns>Null when bound, else the refusal to show the player.</returns>
    public static string? TryBind(string action, string binding)
    {
        Default(action);
        if (Array.IndexOf(Reserved, binding) >= 0) return $"{Display(binding)} CANNOT BE BOUND";
        var owner = ActionOf(binding);
        if (owner != null && owner != action) return $"{Display(binding)} IS ALREADY BOUND TO {Caption(owner)}";
        Prefs.Current.SetString(SettingKeys.Binding(action), binding);
        return null;
    }

    /// <summary>Every action back to its default binding.</summary>
    public static void ResetToDefaults()
    {
        foreach (var a in Actions) Prefs.Current.SetString(SettingKeys.Binding(a.action), a.binding);
    }

    /// <summary>The caption of <paramref name="action"/>.</summary>
    public static string Caption(string action)
    {
        foreach (var a in Actions)
            if (a.action == action) return a.caption;
        return action.ToUpperInvariant();
    }

    /// <summary>A binding as the player reads it: "MouseLeft" as "MOUSE LEFT", "LeftShift" as "LEFT SHIFT".</summary>
    public static string Display(string binding)
    {
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < binding.Length; i++)
        {
            if (i > 0 && char.IsUpper(binding[i]) && !char.IsUpper(binding[i - 1])) text.Append(' ');
            text.Append(char.ToUpperInvariant(binding[i]));
        }
        return text.ToString();
    }
}
