/*
 * Builds the splash screen and the privacy notice that LoadingNewScene also uses. Build creates a
 * hidden loading picture and a notice, gives both to a Splash component and activates that
 * component's object last.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using Shotline.Game.Flow;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Flow;

/// <summary>The splash scene: the loading picture, and the privacy notice with its accept button for a first start.</summary>
public static class SplashScene
{
    public const string Name = FlowScenes.Splash;

    /// <summary>The notice's words.</summary>
    public const string NoticeText =
        "Shotline keeps your progress and settings on this computer. It records which levels you start and finish " +
        "to improve the game, and never your name or anything you type. By continuing you accept the privacy policy.";

    public static void Build(Scene scene)
    {
        var canvas = FlowScreens.Canvas("SplashCanvas");
        var loading = FlowScreens.LoadingPicture(canvas, "LoadingScreen");
        var splashObject = new GameObject("Splash");
        // The object stays inactive while Splash gets its references, so it goes active with both
        // panels set. Splash is added before the notice is built because the notice needs
        // splash.OK as its handler.
        splashObject.SetActive(false);
        var splash = splashObject.AddComponent<Splash>();
        splash.LoadingScreen = loading;
        splash.PrivacypolicyPanel = BuildNotice(canvas, splash.OK);
        splashObject.SetActive(true);
    }

    /// <summary>The privacy notice (hidden) with its ACCEPT button, which <paramref name="accept"/> answers.</summary>
    public static GameObject BuildNotice(Transform canvas, Action accept)
    {
        // The text and button go on the card that comes back through the out parameter, while the
        // whole panel is returned so that the caller can show or hide it.
        var panel = ModalPanel.Build(canvas, "PrivacypolicyPanel", new Vector2(760, 420), "PRIVACY", out var card);
        UiBuilder.Text(card, "NoticeText", TopCenter, new Vector2(0, -100), new Vector2(680, 180), NoticeText, Plain(22));
        var ok = UiBuilder.Button(card, "PrivacyOkButton", BottomCenter, new Vector2(0, 30), new Vector2(300, 68), "ACCEPT", Primary, accept);
        ok.focusWhenShown = true;
        return panel;
    }
}
