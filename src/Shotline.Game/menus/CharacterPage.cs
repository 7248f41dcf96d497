using Shotline.Engine.Core;

namespace Shotline.Game.Menus;

/// <summary>
/// Opens the character panel in place of the menu page it is called from (the mode list or the gun shop), with
/// the character display put away meanwhile, and goes back to that page when closed.
/// </summary>
public sealed class CharacterPage : Behaviour
{
    public GameObject? page;

    private GameObject? returnTo;

    /// <summary>Shows the character panel instead of the open menu page.</summary>
    public void Open()
    {
        var menu = MainMenuController.instance;
        if (menu == null || page == null) return;
        returnTo = Shown(menu.GunsSelectionPanel) ?? Shown(menu.ModeSelectionPanel);
        if (returnTo == null) return;
        returnTo.SetActive(false);
        menu.Character?.SetActive(false);
        page.SetActive(true);
    }

    /// <summary>Hides the character panel and shows the page it was opened from, with the character display.</summary>
    public void Close()
    {
        var menu = MainMenuController.instance;
        page?.SetActive(false);
        var back = returnTo ?? menu?.MainMenuPanel;
        returnTo = null;
        back?.SetActive(true);
        if (back != null && back != menu?.MainMenuPanel) menu?.Character?.SetActive(true);
    }

    private static GameObject? Shown(GameObject? panel) => panel != null && panel.activeSelf ? panel : null;
}
