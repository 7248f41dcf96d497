using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.Ads;
using Shotline.Game.Content.UI;
using Shotline.Game.Flow;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Flow;

/// <summary>The start-up scene: the services start here (consent, adverts, analytics), then the splash follows.</summary>
public static class AdsInitializationScene
{
    public const string Name = FlowScenes.AdsInitialization;

    public static void Build(Scene scene)
    {
        var canvas = FlowScreens.Canvas("StartUpCanvas");
        FlowScreens.Title(canvas);
        UiBuilder.Text(canvas, "StartingText", Center, new Vector2(0, -40), new Vector2(600, 40), "STARTING", Bold(28, Palette.MutedText));
        FlowScreens.Hint(canvas, "SkipHint", "Press any key to continue");
        AdsManagerBuilder.Ensure();
        var startUp = new GameObject("StartGameWithGDPR").AddComponent<StartGameWithGDPR>();
        startUp.nextSceneName = FlowScenes.Splash;
    }
}
