using Shotline.Engine.Core;
using Shotline.Game.Settings;

namespace Shotline.Desktop.Input;

/// <summary>
/// The player's bindings resolved to raylib keys and mouse buttons, re-read from the settings every frame so a
/// rebinding in the menu works at once. A stored name that is no key falls back to the default, logged once.
/// </summary>
internal sealed class KeyMap
{
    private readonly Dictionary<string, BoundInput> resolved = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> names = new(StringComparer.Ordinal);
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);

    /// <summary>Re-reads every binding; a name read before keeps what it resolved to, so an unchanged one costs no parse.</summary>
    public void Refresh()
    {
        foreach (var (action, _, fallback) in KeyBindings.Actions)
        {
            var name = KeyBindings.Get(action);
            if (names.TryGetValue(action, out var last) && last == name) continue;
            names[action] = name;
            if (BoundInput.Parse(name) is { } input)
            {
                resolved[action] = input;
                continue;
            }
            if (warned.Add(action + "=" + name))
                Log.Warning($"Stored {SettingKeys.Binding(action)} = '{name}' is no key or mouse button; using {fallback}.");
            resolved[action] = BoundInput.Parse(fallback)!.Value;
        }
    }

    /// <summary>The input <paramref name="action"/> is bound to.</summary>
    public BoundInput this[string action] => resolved[action];
}
