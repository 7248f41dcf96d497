/*
 * Builds the exit confirmation card and stores it on the menu controller. Both buttons call the
 * same ExitBtnAction, and only the text they pass tells the answers apart.
 */
using System.Numerics;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>The exit confirmation: YES ends the game, NO (focused, so Enter keeps playing) goes back.</summary>
public static class ExitPanel
{
    public static void Build(MenuBuild build)
    {
        var menu = build.Menu;
        menu.ExitPanel = ModalPanel.Build(build.Canvas, "ExitPanel", new Vector2(520, 300), "EXIT GAME?", out var card);
        UiBuilder.Text(card, "ExitQuestion", TopCenter, new Vector2(0, -96), new Vector2(460, 40), "Do you really want to leave?", Plain(22, Palette.MutedText));
        // The answer strings must match what ExitBtnAction expects; the compiler cannot catch a
        // misspelt one.
        var no = UiBuilder.Button(card, "NoButton", BottomCenter, new Vector2(-120, 32), new Vector2(210, 68), "NO", Primary, () => menu.ExitBtnAction("no"));
        no.focusWhenShown = true;
        UiBuilder.Button(card, "YesButton", BottomCenter, new Vector2(120, 32), new Vector2(210, 68), "YES", Danger, () => menu.ExitBtnAction("yes"));
    }
}
