using System.Numerics;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.Ads;
using Shotline.Game.Content.Audio;
using Shotline.Game.Content.UI;
using Shotline.Game.Menus;
using static Shotline.Engine.UI.UiAnchor;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// The menu scene: the controller with the menu music and the buttons' click, then every panel on one canvas. The main panel shows
/// first; the others open from it. Panels built later draw on top (the profile and the loading screen last), and
/// the keys' focus, when it has none, goes to the first usable button in that order.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build(Scene scene)
    {
        var controllerObject = new GameObject("MainMenuController");
        controllerObject.SetActive(false);
        var music = controllerObject.AddComponent<AudioSource>();
        music.clip = SoundLibrary.Get("music_menu");
        music.loop = true;
        music.group = AudioGroup.Music;
        controllerObject.AddComponent<AudioSource>();
        var menu = controllerObject.AddComponent<MainMenuController>();
        menu.clickSound = SoundLibrary.Get("click");

        var canvas = HouseStyle.Canvas("MenuCanvas", 0).transform;
        var backdrop = UiBuilder.Stretched(UiBuilder.Image(canvas, "Backdrop", Center, Vector2.Zero, new Vector2(1280, 720), new BoxLook(MenuLooks.Background)));
        var build = new MenuBuild(canvas, menu) { Backdrop = backdrop.gameObject, Rewards = RewardWiring.AddToScene() };
        MainPanel.Build(build);
        ModeSelectionPanel.Build(build);
        EpisodePanel.Build(build);
        GunShopShell.Build(build);
        // After the full-screen panels, so a focus that has lost its card goes to the panel's first button
        // rather than the header; before the cards, which dim it.
        MenuHeader.Build(build);
        MenuCoinOffers.BuildButton(build);
        EasyMediumPanel.Build(build);
        SettingsPanel.Build(build);
        ExitPanel.Build(build);
        MenuPanels.Build(build);
        MenuCoinOffers.BuildPanel(build);
        ProfilePanel.Build(build);
        MenuLoadingScreen.Build(build);
        foreach (var button in canvas.GetComponentsInChildren<Button>(includeInactive: true)) button.onClick.AddListener(menu.PlayClick);
        controllerObject.SetActive(true);
    }
}
