using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;

namespace Shotline.Game.Content.UI;

/// <summary>
/// A modal panel in the house style: a dim backdrop over the whole canvas that takes the pointer, a rounded card
/// in its centre and a bold title at the card's top. Mark the card's main button with
/// <see cref="Selectable.focusWhenShown"/> so one Enter acts when the panel opens.
/// </summary>
public static class ModalPanel
{
    /// <summary>Height of the title's row at the card's top, in UI pixels.</summary>
    public const float TitleHeight = 56f;

    /// <summary>Builds the panel (hidden unless <paramref name="shown"/>) and returns its root; <paramref name="card"/> receives the card.</summary>
    public static GameObject Build(Transform canvas, string name, Vector2 cardSize, string title, out Transform card,
        bool shown = false, Color? titleColor = null)
    {
        var backdrop = UiBuilder.Stretched(UiBuilder.Image(canvas, name, UiAnchor.Center, Vector2.Zero, Vector2.One,
            HouseStyle.Backdrop, catchesPointer: true));
        card = UiBuilder.Card(backdrop.transform, "Card", UiAnchor.Center, Vector2.Zero, cardSize, HouseStyle.Card).transform;
        UiBuilder.Text(card, "Title", UiAnchor.TopCenter, new Vector2(0f, -24f), new Vector2(cardSize.X - 48f, TitleHeight), title,
            HouseStyle.Bold(40, titleColor ?? Palette.Primary));
        backdrop.gameObject.SetActive(shown);
        return backdrop.gameObject;
    }
}
