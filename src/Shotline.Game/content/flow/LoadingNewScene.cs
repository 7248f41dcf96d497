/*
 * Builds a loading screen whose bar, percentage text and privacy panel are created here and then
 * handed to one LoadingNew component, which holds them from then on. The privacy panel comes from
 * SplashScene.BuildNotice, so a change to that notice shows here too.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using Shotline.Game.Flow;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Flow;

/// <summary>The first screen with a fill bar, the splash's alternative: the title, a filling bar with its percentage, and the same privacy notice.</summary>
public static class LoadingNewScene
{
    public const string Name = "LoadingNew";

    public static void Build(Scene scene)
    {
        var canvas = FlowScreens.Canvas("LoadingNewCanvas");
        FlowScreens.Title(canvas);
        var fill = UiBuilder.Bar(canvas, "imgLoading", Center, new Vector2(0, -40), new Vector2(620, 22), BarTrack, BarFill(Palette.Primary));
        fill.fillAmount = 0f;
        var text = UiBuilder.Text(canvas, "txtLoading", Center, new Vector2(0, -84), new Vector2(300, 36), "0%", Bold(26, Palette.Text));
        var screenObject = new GameObject("LoadingNew");
        // Kept inactive until the bar, text and panel are assigned. The component must exist
        // before the panel, because its privacyOk method is the accept button's handler.
        screenObject.SetActive(false);
        var screen = screenObject.AddComponent<LoadingNew>();
        screen.imgLoading = fill;
        screen.txtLoading = text;
        screen.privacyPanel = SplashScene.BuildNotice(canvas, screen.privacyOk);
        screenObject.SetActive(true);
    }
}
