using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using Shotline.Game.Flow;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Flow;

/// <summary>
/// Build position 1, where the second menu's level scene will be. Until it exists this stand-in says so and
/// leads back to the menu, so a loader that asks for position 1 never ends on an empty screen.
/// </summary>
public static class AlternativeLevelScene
{
    public const string Name = "AlternativeGameplay";

    public static void Build(Scene scene)
    {
        var canvas = FlowScreens.Canvas("AlternativeCanvas");
        UiBuilder.Text(canvas, "NotReadyText", Center, new Vector2(0, 60), new Vector2(900, 60), "THIS LEVEL SET IS NOT READY YET", Bold(36, Palette.Text));
        var back = UiBuilder.Button(canvas, "BackButton", Center, new Vector2(0, -40), new Vector2(300, 68), "BACK TO MENU", Primary,
            () => SceneManager.LoadScene(FlowScenes.MainMenu), hotkey: Engine.Input.Key.Escape);
        back.focusWhenShown = true;
    }
}
