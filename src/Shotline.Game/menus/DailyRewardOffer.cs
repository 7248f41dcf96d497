using Shotline.Engine.Core;

namespace Shotline.Game.Menus;

/// <summary>Shows the daily reward panel over the main panel when the menu is entered there and a claim is due.</summary>
public sealed class DailyRewardOffer : Behaviour
{
    public GameObject? panel;

    protected override void Start()
    {
        var main = MainMenuController.instance?.MainMenuPanel;
        if (panel != null && main != null && main.activeSelf && DailyClaim.IsDue(MenuClock.Now())) panel.SetActive(true);
    }
}
