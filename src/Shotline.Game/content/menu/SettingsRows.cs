using System.Globalization;
using Shotline.Engine.Core;
using Shotline.Game.Settings;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// The desktop settings on the settings panel's pages: the device volumes below the sound switches,
/// look and key bindings on CONTROLS, the window, frame rate, field of view and cross-hair on DISPLAY,
/// the consent answer, SHARE and the advert service's network, fill, load time and length on PRIVACY.
/// Every row writes the store at once, and the game and the desktop read it from there.
/// </summary>
public static partial class MenuPanels
{
    static partial void SettingsRows(MenuBuild menu)
    {
        var panel = menu.Menu.SettingsPanel!;
        var view = panel.AddComponent<SettingsView>();
        BuildVolumeRows(view, menu.SettingsPages[0]);
        ControlsPage.Build(view, menu, menu.SettingsPages[1]);
        DisplayPage.Build(view, menu.SettingsPages[2]);
        PrivacyPage.Build(view, menu.SettingsPages[3]);
        ClassicMenuRow.Build(menu.SettingsPages[3], PrivacyPage.FreeTop);
        Ads.AdvertSettingsRows.Build(view, menu.SettingsPages[3], PrivacyPage.FreeTop - 44f);
        ShareRow.Build(menu, menu.SettingsPages[3]);
    }

    /// <summary>Device gains, below the sound page's own switches.</summary>
    private static void BuildVolumeRows(SettingsView view, Transform page)
    {
        SettingsRowKit.Slider(view, page, "MasterVolumeSlider", -110, "MASTER VOLUME", 0f, 1f, false,
            () => GameSettings.MasterVolume, v => GameSettings.MasterVolume = v, Percent);
        SettingsRowKit.Slider(view, page, "MusicVolumeSlider", -156, "MUSIC VOLUME", 0f, 1f, false,
            () => GameSettings.MusicVolume, v => GameSettings.MusicVolume = v, Percent);
        SettingsRowKit.Slider(view, page, "EffectsVolumeSlider", -202, "EFFECTS VOLUME", 0f, 1f, false,
            () => GameSettings.EffectsVolume, v => GameSettings.EffectsVolume = v, Percent);
    }

    internal static string Percent(float v) => ((int)MathF.Round(v * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
}
