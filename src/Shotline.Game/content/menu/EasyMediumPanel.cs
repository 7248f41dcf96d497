/*
 * Builds the READY? card shown between choosing a mode and choosing an episode, and stores it on
 * the menu controller, whose methods handle both buttons.
 */
using System.Numerics;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using Shotline.Game.Menus;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>The step between the mode list and the episode list: the chosen mode's briefing, CONTINUE and BACK.</summary>
public static class EasyMediumPanel
{
    public static void Build(MenuBuild build)
    {
        var menu = build.Menu;
        menu.EasyMedium_mode = ModalPanel.Build(build.Canvas, "EasyMedium_mode", new Vector2(560, 330), "READY?", out var card);
        var briefing = UiBuilder.Text(card, "ModeBriefing", TopCenter, new Vector2(0, -100), new Vector2(500, 80), "", Plain(24, Palette.MutedText));
        // The label is built empty and handed to this component, so the card itself holds no
        // briefing text.
        menu.EasyMedium_mode.AddComponent<ModeBriefing>().text = briefing;
        var go = UiBuilder.Button(card, "BriefingContinueButton", BottomCenter, new Vector2(120, 32), new Vector2(220, 68), "CONTINUE", Primary, menu.Easy_Medium_fun);
        // CONTINUE takes the focus when the card appears, so the keyboard moves forward by
        // default.
        go.focusWhenShown = true;
        UiBuilder.Button(card, "EasyBackButton", BottomCenter, new Vector2(-120, 32), new Vector2(220, 68), "BACK", Secondary, menu.Easy_Medium_funBackbtn);
    }
}
