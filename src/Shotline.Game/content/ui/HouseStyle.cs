using Shotline.Engine.Core;
using Shotline.Engine.UI;

namespace Shotline.Game.Content.UI;

/// <summary>
/// The game's looks for <see cref="UiBuilder"/>: one sans-serif family (bold for titles and figures), rounded dark
/// cards and chips, large rounded buttons in <see cref="Palette.Primary"/> for the main action and
/// <see cref="Palette.Secondary"/> for the others. Sizes are UI pixels of the 1280x720 reference frame.
/// </summary>
public static class HouseStyle
{
    /// <summary>Distance kept from the window's edges.</summary>
    public const float Margin = 24f;

    /// <summary>Corner radius of cards.</summary>
    public const float CardRadius = 22f;

    /// <summary>A card's surface.</summary>
    public static readonly BoxLook Card = new(Palette.Card, CardRadius);

    /// <summary>The dim layer behind a modal card.</summary>
    public static readonly BoxLook Backdrop = new(Palette.Backdrop);

    /// <summary>The main action of a card.</summary>
    public static readonly ButtonLook Primary = ButtonOf(Palette.Primary);

    /// <summary>Any other action.</summary>
    public static readonly ButtonLook Secondary = ButtonOf(Palette.Secondary);

    /// <summary>A destructive action.</summary>
    public static readonly ButtonLook Danger = ButtonOf(Palette.Danger);

    /// <summary>A check box on a HUD chip: dark box, orange check mark, bold caption.</summary>
    public static readonly ToggleLook CheckBox = new(Chip(14f), new BoxLook(new Color(0f, 0f, 0f, 0.6f), 6f),
        new BoxLook(Palette.Primary, 4f), Bold(20, alignment: TextAnchor.MiddleLeft), boxSize: 32f, boxInset: 14f,
        checkSize: 0.625f, labelGap: 12f);

    /// <summary>A volume-style slider: faint track, orange fill, white round handle.</summary>
    public static readonly SliderLook ValueSlider = new(new BoxLook(Palette.Faint, 6f), new BoxLook(Palette.Primary, 6f),
        new BoxLook(Color.white, 0f, Sprite.Circle));

    /// <summary>A progress bar made of a slider with no handle (the loading screen's).</summary>
    public static readonly SliderLook Progress = new(new BoxLook(Palette.BarTrack, 9f), new BoxLook(Palette.Primary, 9f), null, 1f);

    /// <summary>A one-line text field on a dark inset.</summary>
    public static readonly FieldLook Field = new(new BoxLook(new Color(0f, 0f, 0f, 0.45f), 10f),
        Plain(24, alignment: TextAnchor.MiddleLeft), Plain(24, Palette.MutedText, TextAnchor.MiddleLeft));

    /// <summary>A root canvas with the house focus ring; a higher <paramref name="sortingOrder"/> draws on top.</summary>
    public static Canvas Canvas(string name, int sortingOrder)
    {
        var canvas = UiBuilder.Canvas(name, sortingOrder);
        canvas.focusRingColor = Palette.FocusRing;
        return canvas;
    }

    /// <summary>A HUD chip's surface with the given corner radius.</summary>
    public static BoxLook Chip(float cornerRadius = 16f) => new(Palette.Chip, cornerRadius);

    /// <summary>Bold text (titles, figures, captions).</summary>
    public static TextLook Bold(int size, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        new(size, true, color ?? Palette.Text, alignment);

    /// <summary>Regular text (sentences).</summary>
    public static TextLook Plain(int size, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        new(size, false, color ?? Palette.Text, alignment);

    /// <summary>The same button with its caption at another size.</summary>
    public static ButtonLook Sized(this ButtonLook look, int captionSize) => look with { caption = look.caption with { fontSize = captionSize } };

    /// <summary>A rounded bar track (pill-shaped: the builder keeps the radius to half the height).</summary>
    public static BoxLook BarTrack => new(Palette.BarTrack, 999f);

    /// <summary>A rounded bar fill of the given colour.</summary>
    public static BoxLook BarFill(Color color) => new(color, 999f);

    private static ButtonLook ButtonOf(Color color) => new(new BoxLook(color, 14f), Bold(26));
}
