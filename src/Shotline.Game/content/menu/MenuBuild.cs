using Shotline.Engine.Core;
using Shotline.Game.Menus;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// What the menu's panel builders share while the scene is built: the canvas, the controller whose fields they
/// fill, and the places other panels are built into (the gun shop's content, the settings pages).
/// </summary>
public sealed class MenuBuild(Transform canvas, MainMenuController menu)
{
    /// <summary>The menu's root canvas; panels are its children, later ones drawn on top.</summary>
    public Transform Canvas { get; } = canvas;

    /// <summary>The opaque picture behind every panel ("Backdrop"); a 3D display under the UI hides it while shown.</summary>
    public GameObject? Backdrop { get; init; }

    /// <summary>The menu's controller.</summary>
    public MainMenuController Menu { get; } = menu;

    /// <summary>The gun shop panel's content area, inside its card, between its title and its buttons.</summary>
    public Transform GunShopContent { get; set; } = canvas;

    /// <summary>The scene's advert bridge; reward buttons ask it for a rewarded video.</summary>
    public Game.Ads.RewaredAdsEvents? Rewards { get; init; }

    /// <summary>The settings panel's pages, in tab order (sound, controls, display).</summary>
    public List<Transform> SettingsPages { get; } = [];
}
