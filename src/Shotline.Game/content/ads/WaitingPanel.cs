/*
 * Builds the waiting card and gives its dots and caption to a LoadingDots component, which
 * rewrites their alpha and text each frame. Only layout and colour are decided here; the caller
 * gets the panel and controls when it shows.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Ads;

/// <summary>The waiting panel shown while an advert is prepared: a card with a turning ring of dots and "Loading advert...".</summary>
public static class WaitingPanel
{
    private const int Dots = 8;

    public static GameObject Build(Transform root)
    {
        var panel = ModalPanel.Build(root, "Adsreward", new Vector2(460f, 260f), "PLEASE WAIT", out var card);
        var spinner = UiBuilder.Node(card, "LoadingSpinner", Center, new Vector2(0f, -10f), new Vector2(80f, 80f));
        var ring = spinner.gameObject.AddComponent<LoadingDots>();
        ring.Dots = new Image[Dots];
        for (var i = 0; i < Dots; i++)
        {
            // Sine for x and cosine for y put dot 0 at the top and go clockwise: dot 2 of 8 lands
            // at (32, 0). LoadingDots moves its bright dot up the index, so this order sets the
            // direction of the turn.
            var angle = MathF.Tau * i / Dots;
            ring.Dots[i] = UiBuilder.Image(spinner.transform, "Dot" + i, Center, new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 32f,
                new Vector2(14f, 14f), new BoxLook(Palette.Primary, 0f, Sprite.Circle));
        }
        // The text only holds until the first LoadingDots.Update, which swaps in one of its own
        // captions; changing the wording here alone has no lasting effect.
        ring.Caption = UiBuilder.Text(card, "LoadingText", BottomCenter, new Vector2(0f, 28f), new Vector2(400f, 40f), "Loading advert...",
            Bold(26, Palette.Text));
        return panel;
    }
}
