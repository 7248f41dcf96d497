using System.Globalization;
using System.Numerics;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using Shotline.Game.Level;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Gameplay;

/// <summary>The objective panel's parts the level controller uses.</summary>
public sealed record ObjectiveRefs(GameObject Panel, ObjectivePanelController Controller, Text LevelNumber);

/// <summary>
/// Builds the objective panel: the mission title and level, the objective text of the mode, a line with the
/// level's targets typed in when the level opens, and the start button that appears once it is typed.
/// </summary>
public static class ObjectivePanelBuilder
{
    /// <summary>Objective text of each mode, by mode number.</summary>
    public static readonly string[] ModeObjectives =
    [
        "Terrorists have seized the shipyard. Sweep the quay and the container rows and take them all down before the clock runs out.",
        "Something has overrun the terrorist base. Hold the compound and put down every walker before time runs out.",
        "The container yard is crawling with the infected. Fight through the lanes and clear them before the clock hits zero.",
        "Night operation. The dead are loose around the black site. Eliminate them all before time runs out.",
    ];

    public static ObjectiveRefs Build(Transform canvas, GameManager gm)
    {
        var panel = ModalPanel.Build(canvas, "ObjectivePanel", new Vector2(720f, 440f), "MISSION", out var card, shown: true);
        // Sits a little below centre so it clears the counters card at the top of the HUD.
        RectTransform.Of(card.gameObject).anchoredPosition = new Vector2(0f, -20f);
        UiBuilder.Text(card, "LevelCaption", TopCenter, new Vector2(-44f, -84f), new Vector2(100f, 30f), "LEVEL",
            Bold(22, Palette.MutedText, TextAnchor.MiddleRight));
        var levelNumber = UiBuilder.Text(card, "LevelNumber", TopCenter, new Vector2(62f, -84f), new Vector2(100f, 30f), "",
            Bold(22, alignment: TextAnchor.MiddleLeft));

        var objective = panel.AddComponent<Objective>();
        objective.objectiveText = ModeObjectives
            .Select((text, mode) => UiBuilder.Text(card, "ObjectiveText" + mode.ToString(CultureInfo.InvariantCulture), TopCenter,
                new Vector2(0f, -132f), new Vector2(640f, 110f), text, Plain(24)).gameObject)
            .ToArray();

        var typed = UiBuilder.Text(card, "ObjText", TopCenter, new Vector2(0f, -258f), new Vector2(640f, 40f), "", Bold(24, Palette.Gold));
        var controller = panel.AddComponent<ObjectivePanelController>();
        var ok = UiBuilder.Button(card, "OkBtn", BottomCenter, new Vector2(0f, 28f), new Vector2(280f, 68f), "START", Primary.Sized(30), () =>
        {
            controller.OK();
            gm.objectiveok();
        }, Key.Enter);
        ok.focusWhenShown = true;
        ok.gameObject.SetActive(false);

        controller.ObjectivePanel = panel;
        controller.OkBtn = ok.gameObject;
        controller.ObjText = typed;
        controller.thisSource = panel.AddComponent<AudioSource>();
        return new ObjectiveRefs(panel, controller, levelNumber);
    }

    /// <summary>The targets line typed into the panel: kills, head shots and the countdown of the level.</summary>
    public static string TargetsLine(GameManager gm) => string.Create(CultureInfo.InvariantCulture,
        $"KILL {gm.LevelKillTotal}  |  HEADSHOTS {gm.LevelHeadShotTarget}  |  TIME {TimerController.Format(gm.LevelSeconds)}");
}
