using Shotline.Engine.Audio;
using Shotline.Engine.Store;
using Shotline.Game.Level;

namespace Shotline.Game.Settings;

/// <summary>
/// The desktop settings as the game and the desktop read them, straight from the store, so a change takes
/// effect on the next frame in the menu and in a level alike. A stored value out of its range (or not a
/// number) reads as the nearest bound (or the default) and is logged once.
/// </summary>
public static class GameSettings
{
    public const float DefaultSensitivity = 0.1f;
    public const float MinSensitivity = 0.01f;
    public const float MaxSensitivity = 0.5f;
    public const int DefaultFieldOfView = 90;
    public const int MinFieldOfView = 70;
    public const int MaxFieldOfView = 110;

    /// <summary>The vertical field of view the player rig and the guns are built for (their hip view).</summary>
    public const float RigFieldOfView = 60f;

    /// <summary>Frame-rate caps offered, in order; 0 is no cap.</summary>
    public static readonly int[] FrameRateCaps = [0, 30, 60, 120, 144, 240];

    public const int DefaultFrameRateCap = 60;

    /// <summary>Degrees the view turns per mouse count, the same horizontally and vertically, whatever the field of view.</summary>
    public static float MouseSensitivity
    {
        get => StoredNumbers.Float(SettingKeys.MouseSensitivity, DefaultSensitivity, MinSensitivity, MaxSensitivity);
        set => Prefs.Current.SetFloat(SettingKeys.MouseSensitivity, Math.Clamp(value, MinSensitivity, MaxSensitivity));
    }

    public static bool InvertMouseY { get => Flag(SettingKeys.InvertMouseY, false); set => SetFlag(SettingKeys.InvertMouseY, value); }

    public static bool InvertPadY { get => Flag(SettingKeys.InvertPadY, false); set => SetFlag(SettingKeys.InvertPadY, value); }

    /// <summary>The view eases towards where the player looks (on by default); off turns it at once.</summary>
    public static bool LookSmoothing { get => Flag(SettingKeys.LookSmoothing, true); set => SetFlag(SettingKeys.LookSmoothing, value); }

    /// <summary>Field of view across the screen in degrees, 70 to 110, measured at <see cref="ReferenceAspect"/>.</summary>
    public static int FieldOfView
    {
        get => StoredInts.Range(SettingKeys.FieldOfView, DefaultFieldOfView, MinFieldOfView, MaxFieldOfView);
        set => Prefs.Current.SetInt(SettingKeys.FieldOfView, Math.Clamp(value, MinFieldOfView, MaxFieldOfView));
    }

    /// <summary>
    /// The shape the setting is measured at: √3 to 1 (about 16:9), at which the default 90 degrees across is
    /// the rig's own 60 degrees high, so the default view is the one the levels were built for.
    /// </summary>
    public static readonly float ReferenceAspect = MathF.Sqrt(3f);

    /// <summary>The camera's vertical field of view for <see cref="FieldOfView"/>.</summary>
    public static float VerticalFieldOfView
    {
        get
        {
            var half = FieldOfView * MathF.PI / 360f;
            return 2f * MathF.Atan(MathF.Tan(half) / ReferenceAspect) * 180f / MathF.PI;
        }
    }

    /// <summary>Factor on the rig's fields of view (hip and aim alike), so zoom keeps its proportion.</summary>
    public static float FieldOfViewScale => VerticalFieldOfView / RigFieldOfView;

    public static float MasterVolume { get => Volume(SettingKeys.MasterVolume); set => SetVolume(SettingKeys.MasterVolume, value); }

    public static float MusicVolume { get => Volume(SettingKeys.MusicVolume); set => SetVolume(SettingKeys.MusicVolume, value); }

    public static float EffectsVolume { get => Volume(SettingKeys.EffectsVolume); set => SetVolume(SettingKeys.EffectsVolume, value); }

    /// <summary>Borderless full screen (true) or a window (false, the default).</summary>
    public static bool Borderless { get => Flag(SettingKeys.WindowMode, false); set => SetFlag(SettingKeys.WindowMode, value); }

    public static bool VSync { get => Flag(SettingKeys.VSync, true); set => SetFlag(SettingKeys.VSync, value); }

    /// <summary>Frames per second at most, one of <see cref="FrameRateCaps"/>; 0 is no cap.</summary>
    public static int FrameRateCap
    {
        get
        {
            var stored = Prefs.Current.GetInt(SettingKeys.FrameRateCap, DefaultFrameRateCap);
            if (Array.IndexOf(FrameRateCaps, stored) >= 0) return stored;
            StoredValueWarning.Once(SettingKeys.FrameRateCap, stored, $"Stored {SettingKeys.FrameRateCap} = {stored} is not an offered cap; using {DefaultFrameRateCap}.");
            return DefaultFrameRateCap;
        }
        set => Prefs.Current.SetInt(SettingKeys.FrameRateCap, Array.IndexOf(FrameRateCaps, value) >= 0 ? value : DefaultFrameRateCap);
    }

    public static bool FrameCounter { get => Flag(SettingKeys.FrameCounter, false); set => SetFlag(SettingKeys.FrameCounter, value); }

    /// <summary>Index into <see cref="CrosshairColors.All"/>.</summary>
    public static int CrosshairColorIndex
    {
        get => StoredInts.Range(SettingKeys.CrosshairColor, 0, 0, CrosshairColors.All.Length - 1);
        set => Prefs.Current.SetInt(SettingKeys.CrosshairColor, Math.Clamp(value, 0, CrosshairColors.All.Length - 1));
    }

    public const int DefaultLowMemoryThresholdMB = 100;

    /// <summary>Below this many megabytes of available memory the watchdog frees caches; 1 to 65536, default 100.</summary>
    public static int LowMemoryThresholdMB => StoredInts.Range(SettingKeys.LowMemoryThreshold, DefaultLowMemoryThresholdMB, 1, 65536);

    /// <summary>The store link shared until another is stored.</summary>
    public const string DefaultStoreLink = "https://example.com/shotline";

    /// <summary>The link the share button hands on: the stored one when it is a web address, else <see cref="DefaultStoreLink"/>.</summary>
    public static string StoreLink
    {
        get
        {
            var stored = Prefs.Current.GetString(SettingKeys.StoreLink, DefaultStoreLink);
            return Uri.TryCreate(stored, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
                ? stored
                : DefaultStoreLink;
        }
    }

    /// <summary>Hands the device gains to the engine's mixer: master times music, master times effects.</summary>
    public static void ApplyVolumes() => AudioMix.Set(MasterVolume * MusicVolume, MasterVolume * EffectsVolume);

    private static float Volume(string key) => StoredNumbers.Float(key, 1f, 0f, 1f);

    private static void SetVolume(string key, float value)
    {
        Prefs.Current.SetFloat(key, Math.Clamp(value, 0f, 1f));
        ApplyVolumes();
    }

    private static bool Flag(string key, bool defaultValue) =>
        StoredInts.Range(key, defaultValue ? 1 : 0, 0, 1) == 1;

    private static void SetFlag(string key, bool value) => Prefs.Current.SetInt(key, value ? 1 : 0);
}
