using System.Numerics;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// The gun shop's frame: its title, BACK (to the main panel after a short wait) and READY (back to the mode
/// list), and an empty content area the gun shop fills; also the empty <c>Character</c> and <c>guns</c> displays.
/// </summary>
public static class GunShopShell
{
    public static void Build(MenuBuild build)
    {
        var menu = build.Menu;
        var panel = UiBuilder.Node(build.Canvas, "GunsSelectionPanel", Center, Vector2.Zero, new Vector2(1280, 720));
        panel.gameObject.SetActive(false);
        menu.GunsSelectionPanel = panel.gameObject;
        var p = panel.transform;
        UiBuilder.Text(p, "Title", TopCenter, new Vector2(0, -120), new Vector2(700, 60), "GUN SHOP", Bold(48, Palette.Primary));
        build.GunShopContent = UiBuilder.Node(p, "GunShopContent", Center, new Vector2(0, -10), new Vector2(1200, 420)).transform;
        UiBuilder.Button(p, "GunShopBackButton", BottomCenter, new Vector2(-180, Margin + 10), new Vector2(300, 64), "BACK", Secondary, menu.GunSelectionBackInter);
        var ready = UiBuilder.Button(p, "GunShopReadyButton", BottomCenter, new Vector2(180, Margin + 10), new Vector2(300, 64), "READY", Primary,
            () => menu.GunSelectionBtnAction("start"));
        ready.focusWhenShown = true;

        menu.Character = UiBuilder.Node(build.Canvas, "Character", Center, Vector2.Zero, new Vector2(1280, 720)).gameObject;
        menu.Character.SetActive(false);
        menu.guns = UiBuilder.Node(build.Canvas, "guns", Center, Vector2.Zero, new Vector2(1280, 720)).gameObject;
        menu.guns.SetActive(false);
    }
}
