using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.Ads;
using Shotline.Game.Content.UI;
using Shotline.Game.Content.Services;
using Shotline.Game.Flow;
using Shotline.Game.Services;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Flow;

/// <summary>The start-up scene: the services start here (consent with its panel, adverts, analytics), then the splash follows.</summary>
public static class AdsInitializationScene
{
    public const string Name = FlowScenes.AdsInitialization;

    /// <summary>The consent debug settings' test device: the desktop build has none of its own.</summary>
    public const string TestDeviceId = "desktop-test-device";

    public static void Build(Scene scene)
    {
        var canvas = FlowScreens.Canvas("StartUpCanvas");
        FlowScreens.Title(canvas);
        UiBuilder.Text(canvas, "StartingText", Center, new Vector2(0, -40), new Vector2(600, 40), "STARTING", Bold(28, Palette.MutedText));
        FlowScreens.Hint(canvas, "SkipHint", "Press any key to continue");
        AdsManagerBuilder.Ensure();
        var startUp = new GameObject("StartGameWithGDPR").AddComponent<StartGameWithGDPR>();
        startUp.nextSceneName = FlowScenes.Splash;
        ConsentCard.Build(canvas);
        var gdpr = new GameObject("GDPRScript").AddComponent<GDPRScript>();
        gdpr.testDeviceId = TestDeviceId;
        gdpr.startUp = startUp;
    }
}
