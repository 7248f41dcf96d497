/*
 * Builds the loading cover once, hides it and hands it to the menu controller, which holds the
 * reference for showing it later.
 */
using System.Numerics;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>The menu's full-screen loading picture, shown by the timed transitions: a spinner and LOADING over everything.</summary>
public static class MenuLoadingScreen
{
    public static void Build(MenuBuild build)
    {
        // Catching the pointer keeps presses from reaching the widgets underneath while the cover
        // is shown.
        var screen = UiBuilder.Stretched(UiBuilder.Image(build.Canvas, "LoadingScreen", Center, Vector2.Zero, new Vector2(1280, 720),
            new BoxLook(MenuLooks.Background), catchesPointer: true));
        // The speed is half a turn per second, negative for the direction.
        MenuIcons.Spinner(screen.transform, new Vector2(0, 40), 120, -180f);
        UiBuilder.Text(screen.transform, "LoadingText", Center, new Vector2(0, -70), new Vector2(600, 60), "LOADING", Bold(40, Palette.Primary));
        screen.gameObject.SetActive(false);
        build.Menu.LoadingScreen = screen.gameObject;
    }
}
