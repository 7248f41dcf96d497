using System.Collections.Frozen;

namespace Shotline.Game.Settings;

/// <summary>
/// Store keys of the desktop settings. Every one starts with "desktop.", a prefix no progress or sound key of
/// the game uses, so the two families can never clash.
/// </summary>
public static class SettingKeys
{
    public const string Prefix = "desktop.";
    public const string MouseSensitivity = Prefix + "mouseSensitivity";
    public const string InvertMouseY = Prefix + "invertMouseY";
    public const string InvertPadY = Prefix + "invertPadY";
    public const string LookSmoothing = Prefix + "lookSmoothing";
    public const string FieldOfView = Prefix + "fieldOfView";
    public const string MasterVolume = Prefix + "masterVolume";
    public const string MusicVolume = Prefix + "musicVolume";
    public const string EffectsVolume = Prefix + "effectsVolume";
    public const string WindowMode = Prefix + "windowMode";
    public const string VSync = Prefix + "vsync";
    public const string FrameRateCap = Prefix + "frameRateCap";
    public const string FrameCounter = Prefix + "frameCounter";
    public const string CrosshairColor = Prefix + "crosshairColor";

    /// <summary>1 (the default): a player without a stored consent answer is asked at start; 0: never asked.</summary>
    public const string AskConsent = Prefix + "askConsent";

    /// <summary>The memory watchdog's threshold in megabytes (default 100).</summary>
    public const string LowMemoryThreshold = Prefix + "lowMemoryThresholdMB";

    /// <summary>The store link the share button hands on (a text).</summary>
    public const string StoreLink = Prefix + "storeLink";

    /// <summary>The key of one action's binding, "desktop.key." + the action's name.</summary>
    public static string Binding(string action) =>
        BindingKeys.TryGetValue(action, out var key) ? key : Prefix + "key." + action;

    /// <summary>The binding keys of the known actions, made once: the desktop reads every binding each frame.</summary>
    private static readonly FrozenDictionary<string, string> BindingKeys =
        KeyBindings.Actions.ToFrozenDictionary(a => a.action, a => Prefix + "key." + a.action, StringComparer.Ordinal);
}
