/*
 * Builds the menu's first screen and stores it on the controller. Every button goes through
 * MainMenuBtnAction with a string that names the action, so the panel has no logic of its own. The
 * large buttons are written out one by one, while the bottom row comes from a small table.
 */
using System.Numerics;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>The main panel: the title, START, SETTINGS and EXIT, and the row of web pages (more games, our games, rate, privacy).</summary>
public static class MainPanel
{
    public static void Build(MenuBuild build)
    {
        var menu = build.Menu;
        var panel = UiBuilder.Node(build.Canvas, "MainMenuPanel", Center, Vector2.Zero, new Vector2(1280, 720));
        // Two controller fields point to the same object, so hiding the panel through one hides it
        // for the other. It is left active, which makes it the screen seen first.
        menu.MainMenuPanel = panel.gameObject;
        menu.MMenu = panel.gameObject;
        var p = panel.transform;
        UiBuilder.Text(p, "Title", TopCenter, new Vector2(0, -120), new Vector2(800, 96), "SHOTLINE", Bold(84, Palette.Primary));
        var size = new Vector2(340, 72);
        var start = UiBuilder.Button(p, "StartButton", Center, new Vector2(0, 40), size, "START", Primary.Sized(32), () => menu.MainMenuBtnAction("start"));
        start.focusWhenShown = true;
        // The action strings are plain text and this one has a capital S, unlike the others; keep
        // the spelling in step with MainMenuBtnAction.
        UiBuilder.Button(p, "SettingsButton", Center, new Vector2(0, -50), size, "SETTINGS", Secondary, () => menu.MainMenuBtnAction("Settings"));
        UiBuilder.Button(p, "ExitButton", Center, new Vector2(0, -140), size, "EXIT", Secondary, () => menu.MainMenuBtnAction("exit"));

        // Listed from left to right. The third value goes to the controller unchanged, so a
        // caption can be edited freely but an action cannot.
        var links = new (string name, string caption, string action)[]
        {
            ("MoreGamesButton", "MORE GAMES", "more"), ("OurGamesButton", "OUR GAMES", "openURL"),
            ("RateButton", "RATE US", "rate"), ("PrivacyButton", "PRIVACY", "policy"),
        };
        for (var i = 0; i < links.Length; i++)
        {
            // Declared inside the loop body, so each lambda keeps its own action; reading links[i]
            // in the lambda would use the final i and fail.
            var (name, caption, action) = links[i];
            // Centres four buttons at -345, -115, 115 and 345, with 20 px between them. The 1.5 is
            // half of (4 - 1) and must change with the number of links.
            UiBuilder.Button(p, name, BottomCenter, new Vector2((i - 1.5f) * 230, Margin + 10), new Vector2(210, 52), caption,
                Secondary.Sized(20), () => menu.MainMenuBtnAction(action));
        }
    }
}
