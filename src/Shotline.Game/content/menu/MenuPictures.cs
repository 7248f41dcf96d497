using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Menus;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// The profile's pictures, drawn from shapes: portraits (a coloured disc with a visor and a call sign) and
/// three-band country flags, each flag with its greeting.
/// </summary>
public static class MenuPictures
{
    /// <summary>The portraits: a skin colour, a gear colour and a call sign.</summary>
    public static readonly (Color skin, Color gear, string sign)[] Portraits =
    [
        (new Color(0.87f, 0.69f, 0.55f), new Color(0.3f, 0.4f, 0.25f), "WOLF"),
        (new Color(0.55f, 0.38f, 0.27f), new Color(0.25f, 0.3f, 0.45f), "HAWK"),
        (new Color(0.95f, 0.8f, 0.68f), new Color(0.5f, 0.22f, 0.2f), "FOX"),
        (new Color(0.4f, 0.27f, 0.2f), new Color(0.35f, 0.35f, 0.35f), "BEAR"),
        (new Color(0.8f, 0.62f, 0.45f), new Color(0.55f, 0.45f, 0.2f), "VIPER"),
        (new Color(0.68f, 0.5f, 0.38f), new Color(0.2f, 0.2f, 0.22f), "GHOST"),
    ];

    /// <summary>The flags: three bands (left to right, or top to bottom when <c>horizontal</c>) and the greeting.</summary>
    public static readonly (Color[] bands, bool horizontal, string greeting)[] Flags =
    [
        ([Rgb(0, 85, 164), Rgb(255, 255, 255), Rgb(239, 65, 53)], false, "BONJOUR!"),
        ([Rgb(0, 0, 0), Rgb(221, 0, 0), Rgb(255, 206, 0)], true, "HALLO!"),
        ([Rgb(0, 146, 70), Rgb(241, 242, 241), Rgb(206, 43, 55)], false, "CIAO!"),
        ([Rgb(174, 28, 40), Rgb(255, 255, 255), Rgb(33, 70, 139)], true, "HOI!"),
        ([Rgb(22, 155, 98), Rgb(255, 255, 255), Rgb(255, 136, 62)], false, "DIA DUIT!"),
        ([Rgb(0, 0, 0), Rgb(253, 218, 36), Rgb(239, 51, 64)], false, "SALUT!"),
        ([Rgb(200, 16, 46), Rgb(255, 255, 255), Rgb(200, 16, 46)], true, "SERVUS!"),
        ([Rgb(205, 42, 62), Rgb(255, 255, 255), Rgb(67, 111, 77)], true, "SZIA!"),
    ];

    /// <summary>Portrait <paramref name="index"/> filling <paramref name="parent"/>.</summary>
    public static void Portrait(Transform parent, int index, float size)
    {
        var (skin, gear, sign) = Portraits[index];
        var disc = UiBuilder.Image(parent, "Portrait" + index, Center, Vector2.Zero, new Vector2(size, size), new BoxLook(gear, 0f, Sprite.Circle)).transform;
        UiBuilder.Image(disc, "Face", Center, new Vector2(0, -size * 0.06f), new Vector2(size * 0.56f, size * 0.62f), new BoxLook(skin, 0f, Sprite.Circle));
        UiBuilder.Image(disc, "Visor", Center, new Vector2(0, size * 0.06f), new Vector2(size * 0.5f, size * 0.12f), new BoxLook(new Color(0.08f, 0.1f, 0.12f), size));
        if (size >= 96) UiBuilder.Text(disc, "Sign", BottomCenter, new Vector2(0, -size * 0.02f), new Vector2(size, size * 0.2f), sign, Bold((int)(size * 0.14f)));
    }

    /// <summary>Flag <paramref name="index"/> of <paramref name="size"/> under <paramref name="parent"/>.</summary>
    public static void Flag(Transform parent, int index, Vector2 size)
    {
        var (bands, horizontal, _) = Flags[index];
        var flag = UiBuilder.Node(parent, "Flag" + index, Center, Vector2.Zero, size).transform;
        var band = horizontal ? new Vector2(size.X, size.Y / 3f) : new Vector2(size.X / 3f, size.Y);
        for (var i = 0; i < 3; i++)
        {
            var at = horizontal ? new Vector2(0, size.Y / 3f * (1 - i)) : new Vector2(size.X / 3f * (i - 1), 0);
            UiBuilder.Image(flag, "Band" + i, Center, at, band, new BoxLook(bands[i]));
        }
    }

    /// <summary>A picture switcher holding every portrait.</summary>
    public static PictureSwitcher PortraitSwitcher(Transform parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var switcher = UiBuilder.Node(parent, name, anchor, position, new Vector2(size, size)).gameObject.AddComponent<PictureSwitcher>();
        for (var i = 0; i < Portraits.Length; i++) Portrait(switcher.transform, i, size);
        switcher.Show(0);
        return switcher;
    }

    /// <summary>A picture switcher holding every flag.</summary>
    public static PictureSwitcher FlagSwitcher(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var switcher = UiBuilder.Node(parent, name, anchor, position, size).gameObject.AddComponent<PictureSwitcher>();
        for (var i = 0; i < Flags.Length; i++) Flag(switcher.transform, i, size);
        switcher.Show(0);
        return switcher;
    }

    /// <summary>A greeting picture: the flag's word in large letters.</summary>
    public static GameObject Greeting(Transform parent, int index, Vector2 position, Vector2 size) =>
        UiBuilder.Text(parent, "Greeting" + index, Center, position, size, Flags[index].greeting, Bold(34, UI.Palette.Primary)).gameObject;

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
