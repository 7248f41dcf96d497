using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Flow;

/// <summary>The pieces the start-up screens share: a canvas over the menu background, the title and a line of small print.</summary>
public static class FlowScreens
{
    /// <summary>A canvas with the full-screen background, drawn from the first frame.</summary>
    public static Transform Canvas(string name)
    {
        var canvas = HouseStyle.Canvas(name, 0).transform;
        UiBuilder.Stretched(UiBuilder.Image(canvas, "Backdrop", Center, Vector2.Zero, new Vector2(1280, 720), new BoxLook(MenuLooks.Background)));
        return canvas;
    }

    /// <summary>The game's name in large letters above the centre.</summary>
    public static Text Title(Transform parent) =>
        UiBuilder.Text(parent, "GameTitle", Center, new Vector2(0, 90), new Vector2(900, 120), "SHOTLINE", Bold(96, Palette.Primary));

    /// <summary>A muted line near the bottom of the screen.</summary>
    public static Text Hint(Transform parent, string name, string text) =>
        UiBuilder.Text(parent, name, BottomCenter, new Vector2(0, 60), new Vector2(900, 30), text, Plain(20, Palette.MutedText));

    /// <summary>A full-screen loading picture (hidden): the title, LOADING and a bar, for the screens that wait before the menu.</summary>
    public static GameObject LoadingPicture(Transform canvas, string name)
    {
        var screen = UiBuilder.Stretched(UiBuilder.Node(canvas, name, Center, Vector2.Zero, new Vector2(1280, 720)));
        Title(screen.transform);
        UiBuilder.Text(screen.transform, "LoadingText", Center, new Vector2(0, -40), new Vector2(600, 50), "LOADING", Bold(34, Palette.Text));
        screen.gameObject.SetActive(false);
        return screen.gameObject;
    }
}
