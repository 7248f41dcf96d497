/*
 * Creates the advert's images and texts as children of the screen and hands the moving ones to an
 * AdvertPicture added to that same screen object. From then on AdvertPicture.Update places them
 * each frame, so several positions and sizes given here are only starting values that its formulas
 * overwrite. The bands are built first so that everything else draws over them.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Ads.Local;
using Shotline.Game.Content.UI;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Ads;

/// <summary>Builds an advert's generated picture: sliding bands, rising bubbles, a pulsing star, the product's name and line.</summary>
public static class AdvertPictureBuilder
{
    private const int Bands = 3, Bubbles = 7;

    public static void Build(Transform screen, AdvertCreative creative)
    {
        var picture = screen.gameObject.AddComponent<AdvertPicture>();
        picture.Bands = new RectTransform[Bands];
        // Position is left at zero because AdvertPicture sets it; the width of 380 must match the
        // 380 its band formula subtracts. Alpha climbs 0.12, 0.18, 0.24.
        for (var i = 0; i < Bands; i++)
            picture.Bands[i] = UiBuilder.Image(screen, "AdvertBand" + i, MiddleLeft, Vector2.Zero, new Vector2(380f, 900f),
                new BoxLook(Tint(creative.Primary, 0.12f + 0.06f * i), 40f)).rectTransform;
        picture.Bubbles = new RectTransform[Bubbles];
        for (var i = 0; i < Bubbles; i++)
        {
            // Sizes repeat every four bubbles (40, 62, 84, 106, then 40 again) while alpha repeats
            // every three, so no two of the seven look the same.
            var size = 40f + 22f * (i % 4);
            picture.Bubbles[i] = UiBuilder.Image(screen, "AdvertBubble" + i, BottomLeft, Vector2.Zero, new Vector2(size, size),
                new BoxLook(Tint(Color.white, 0.1f + 0.04f * (i % 3)), 0f, Sprite.Circle)).rectTransform;
        }
        // AdvertPicture pulses the size around its own 160, so a new size has to be changed there
        // too.
        picture.Star = UiBuilder.Image(screen, "AdvertStar", Center, new Vector2(0f, 150f), new Vector2(160f, 160f),
            new BoxLook(Palette.Gold, 0f, Sprite.Star)).rectTransform;
        // The slide-in rewrites the whole position with y = 10, so moving the title means changing
        // both places.
        picture.Title = UiBuilder.Text(screen, "AdvertTitle", Center, new Vector2(0f, 10f), new Vector2(1100f, 120f), creative.Title,
            Bold(96, creative.Primary));
        picture.Title.shadowColor = new Color(0f, 0f, 0f, 0.7f);
        picture.Tagline = UiBuilder.Text(screen, "AdvertTagline", Center, new Vector2(0f, -84f), new Vector2(1000f, 50f), creative.Tagline,
            Bold(36, Palette.Text));
        UiBuilder.Text(screen, "AdvertSmallPrint", BottomCenter, new Vector2(0f, 40f), new Vector2(1000f, 30f), creative.SmallPrint,
            Plain(20, Palette.MutedText));
        picture.Progress = UiBuilder.Bar(screen, "AdvertProgress", BottomCenter, new Vector2(0f, 16f), new Vector2(1232f, 8f), BarTrack,
            BarFill(creative.Primary));
    }

    private static Color Tint(Color c, float alpha) => new(c.r, c.g, c.b, alpha);
}
