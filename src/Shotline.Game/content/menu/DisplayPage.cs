/*
 * Lays out the rows of the display settings page. Each row gets delegates that read and write
 * GameSettings directly, so the page keeps no copy of a value. The cycling rows step their setting
 * with a toggle, NextCap or NextColour, and take their caption from a second delegate.
 */
using System.Globalization;
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Settings;
using static Shotline.Engine.UI.UiAnchor;

namespace Shotline.Game.Content.Menu;

/// <summary>The DISPLAY page: field of view, window mode, vsync, frame-rate cap, frame counter and cross-hair colour.</summary>
internal static class DisplayPage
{
    public static void Build(SettingsView view, Transform page)
    {
        // The slider works in floats but the setting is a whole number, so storing rounds: 74.6 is
        // kept as 75.
        SettingsRowKit.Slider(view, page, "FieldOfViewSlider", -8, "FIELD OF VIEW", GameSettings.MinFieldOfView, GameSettings.MaxFieldOfView, true,
            () => GameSettings.FieldOfView, v => GameSettings.FieldOfView = (int)MathF.Round(v),
            v => ((int)v).ToString(CultureInfo.InvariantCulture) + "°");
        SettingsRowKit.Cycle(view, page, "WindowModeButton", -60, "WINDOW", () => GameSettings.Borderless = !GameSettings.Borderless,
            () => GameSettings.Borderless ? "BORDERLESS FULL SCREEN" : "WINDOWED");
        // A stored cap of 0 means no limit and is shown as words instead of a number.
        SettingsRowKit.Cycle(view, page, "FrameRateCapButton", -112, "FRAME RATE CAP", NextCap,
            () => GameSettings.FrameRateCap == 0 ? "NO CAP" : GameSettings.FrameRateCap.ToString(CultureInfo.InvariantCulture) + " FPS");
        SettingsRowKit.Check(view, page, "VSyncToggle", new Vector2(-150, -164), 280, "VSYNC",
            () => GameSettings.VSync, on => GameSettings.VSync = on);
        SettingsRowKit.Check(view, page, "FrameCounterToggle", new Vector2(190, -164), 320, "FRAME COUNTER (F3)",
            () => GameSettings.FrameCounter, on => GameSettings.FrameCounter = on);
        SettingsRowKit.Cycle(view, page, "CrosshairColorButton", -216, "CROSS-HAIR", NextColour,
            () => CrosshairColors.All[GameSettings.CrosshairColorIndex].name);
        var swatch = UiBuilder.Image(page, "CrosshairSwatch", TopCenter, new Vector2(260, -222), new Vector2(24, 24),
            new BoxLook(Color.white, 0f, Sprite.Ring));
        // Registered with the view instead of being set once, because the cross-hair row changes
        // the colour while the page is open.
        view.Add(() => swatch.color = CrosshairColors.Current);
    }

    private static void NextCap()
    {
        var caps = GameSettings.FrameRateCaps;
        // Steps to the next cap and wraps after the last: with four caps, index 3 gives 4 % 4 = 0.
        // A stored value that is not in the list gives index -1, so the next press picks the first
        // cap.
        GameSettings.FrameRateCap = caps[(Array.IndexOf(caps, GameSettings.FrameRateCap) + 1) % caps.Length];
    }

    /// <summary>
    /// The modulo keeps the index inside CrosshairColors.All, which the row's caption uses as an
    /// array index without a check.
    /// </summary>
    private static void NextColour() =>
        GameSettings.CrosshairColorIndex = (GameSettings.CrosshairColorIndex + 1) % CrosshairColors.All.Length;
}
