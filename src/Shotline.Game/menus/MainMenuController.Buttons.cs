using Shotline.Engine.Core;
using Shotline.Engine.Platform;

namespace Shotline.Game.Menus;

/// <summary>The menu's button operations, bound by name to the scene's buttons.</summary>
public sealed partial class MainMenuController
{
    /// <summary>The main panel's buttons: "start", "Settings", "exit", "more", "openURL", "rate", "policy", "ModeBack".</summary>
    public void MainMenuBtnAction(string name)
    {
        switch (name)
        {
            case "start":
                ModeSelectionPanel?.SetActive(true);
                MainMenuPanel?.SetActive(false);
                Character?.SetActive(true);
                break;
            case "Settings":
                SettingsPanel?.SetActive(true);
                MainMenuPanel?.SetActive(false);
                break;
            case "exit":
                MainMenuPanel?.SetActive(false);
                ExitPanel?.SetActive(true);
                break;
            case "more": OpenAddress(MenuAddresses.RelatedDeveloperPage); break;
            case "openURL": OpenAddress(MenuAddresses.DeveloperPage); break;
            case "rate": OpenAddress(RateUsURL); break;
            case "policy": OpenAddress(MenuAddresses.PrivacyPage); break;
            case "ModeBack": Character?.SetActive(true); break;
        }
    }

    /// <summary>The exit confirmation: "yes" ends the game, "no" goes back to the main panel.</summary>
    public void ExitBtnAction(string name)
    {
        if (name == "yes") Application.Quit();
        else if (name == "no")
        {
            ExitPanel?.SetActive(false);
            MainMenuPanel?.SetActive(true);
        }
    }

    /// <summary>Hides the exit confirmation.</summary>
    public void CloseExit() => ExitPanel?.SetActive(false);

    /// <summary>The mode list's buttons: "gun" leaves the list through the loading screen to the intermediate panel.</summary>
    public void ModeSelectionBtnAction(string name)
    {
        if (name != "gun") return;
        ModeSelectionPanel?.SetActive(false);
        StartCoroutine(ModeLoading());
    }

    /// <summary>The mode list's BACK: returns to the main panel.</summary>
    public void ModeToMain()
    {
        ModeSelectionPanel?.SetActive(false);
        Character?.SetActive(false);
        MainMenuPanel?.SetActive(true);
    }

    /// <summary>Opens the gun shop from the mode list.</summary>
    public void Mode_to_GunSelection()
    {
        GunsSelectionPanel?.SetActive(true);
        ModeSelectionPanel?.SetActive(false);
    }

    /// <summary>The gun shop's buttons: every press shows the character; "start" returns to the mode list.</summary>
    public void GunSelectionBtnAction(string name)
    {
        Character?.SetActive(true);
        if (name != "start") return;
        GunsSelectionPanel?.SetActive(false);
        ModeSelectionPanel?.SetActive(true);
        guns?.SetActive(false);
    }

    /// <summary>Leaves the gun shop for the main panel after 1.5 s of real time.</summary>
    public void GunSelectionBackInter() => StartCoroutine(GunShopBack());

    /// <summary>Shows the intermediate panel between the mode list and the episode list.</summary>
    public void Easy_Medium_modefun() => EasyMedium_mode?.SetActive(true);

    /// <summary>Goes on from the intermediate panel to the episode list.</summary>
    public void Easy_Medium_fun()
    {
        EasyMedium_mode?.SetActive(false);
        LevelSelectionPanel?.SetActive(true);
    }

    /// <summary>Goes back from the intermediate panel to the mode list.</summary>
    public void Easy_Medium_funBackbtn()
    {
        EasyMedium_mode?.SetActive(false);
        ModeSelectionPanel?.SetActive(true);
        LevelSelectionPanel?.SetActive(false);
    }

    /// <summary>Closes the settings panel.</summary>
    public void Settingback()
    {
        MMenu?.SetActive(true);
        SettingsPanel?.SetActive(false);
    }

    /// <summary>Highlights one settings tab button.</summary>
    public void ActiveArea(GameObject? area)
    {
        foreach (var button in SettingTopButtons) button?.SetActive(false);
        area?.SetActive(true);
    }

    /// <summary>Shows one settings page: hides every page, then shows <paramref name="panel"/>.</summary>
    public void ActivePAnels(GameObject? panel)
    {
        // Every page, not only the first three: a fourth page would otherwise stay up under the next one.
        foreach (var page in SettingPanels) page?.SetActive(false);
        panel?.SetActive(true);
    }

    /// <summary>Shows the profile panel.</summary>
    public void OpenAVATAR() => avatarBigbaner?.SetActive(true);

    private static void OpenAddress(string address)
    {
        if (!EngineServices.Current.AddressOpener.Open(address)) Log.Warning($"Could not open {address}.");
    }
}
