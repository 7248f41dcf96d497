using System.Numerics;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Ads.Local;
using Shotline.Game.Content.Audio;
using Shotline.Game.Content.UI;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Ads;

/// <summary>
/// Builds one advert's full-screen overlay: its own canvas above every other, kept across scene switches, with
/// the animated picture, the "ADVERT" badge, the countdown, the close button (X, or Esc) and the jingle.
/// </summary>
public static class AdvertOverlayBuilder
{
    /// <summary>Draw order of the overlay's canvas: above the game's panels and the advert manager's own.</summary>
    public const int SortingOrder = 1000;

    /// <summary>Builds the overlay for <paramref name="creative"/>; a click on the picture calls <paramref name="clicked"/>.</summary>
    public static AdvertOverlay Build(AdvertCreative creative, Action clicked)
    {
        var canvas = HouseStyle.Canvas("AdvertOverlay", SortingOrder);
        GameObject.DontDestroyOnLoad(canvas.gameObject);
        var root = canvas.transform;
        var overlay = canvas.gameObject.AddComponent<AdvertOverlay>();

        var screen = UiBuilder.Stretched(UiBuilder.Image(root, "AdvertScreen", Center, Vector2.Zero, Vector2.One,
            new BoxLook(creative.Secondary), catchesPointer: true));
        AdvertPictureBuilder.Build(screen.transform, creative);
        var visit = UiBuilder.Stretched(UiBuilder.Image(screen.transform, "AdvertLink", Center, Vector2.Zero, Vector2.One, BoxLook.Clear,
            catchesPointer: true));
        visit.gameObject.AddComponent<Button>().onClick.AddListener(clicked);

        UiBuilder.Text(root, "AdvertBadge", TopLeft, new Vector2(Margin, -Margin), new Vector2(120f, 36f), "ADVERT",
            Bold(20, Palette.Text)).shadowColor = new Color(0f, 0f, 0f, 0.6f);
        var chip = UiBuilder.Image(root, "AdvertCountdownChip", TopRight, new Vector2(-96f, -Margin), new Vector2(240f, 52f), Chip(14f));
        overlay.Countdown = UiBuilder.Text(chip.transform, "AdvertCountdown", Center, Vector2.Zero, new Vector2(220f, 44f), "", Bold(24));
        var close = UiBuilder.Button(root, "AdvertCloseButton", TopRight, new Vector2(-Margin, -Margin), new Vector2(56f, 52f), "X",
            Secondary.Sized(28), overlay.Close, Engine.Input.Key.Escape);
        close.focusable = false;

        var jingle = canvas.gameObject.AddComponent<AudioSource>();
        jingle.clip = SoundLibrary.Get("advert_jingle");
        jingle.loop = true;
        overlay.Jingle = jingle;
        return overlay;
    }
}
