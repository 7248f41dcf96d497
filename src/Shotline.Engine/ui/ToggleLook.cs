namespace Shotline.Engine.UI;

/// <summary>
/// How a check box looks: a background across the whole toggle, a square box at its left, the check mark in the
/// box and the label to the right of the box. Sizes are UI pixels.
/// </summary>
/// <param name="background">The toggle's surface (it catches the pointer, so a click on the label counts).</param>
/// <param name="box">The square box.</param>
/// <param name="check">The check mark, drawn only while on.</param>
/// <param name="label">The label's text look.</param>
/// <param name="boxSize">Side of the box; 0 uses the toggle's height.</param>
/// <param name="boxInset">Distance of the box from the toggle's left edge.</param>
/// <param name="checkSize">Side of the check mark as a share of the box.</param>
/// <param name="labelGap">Space between the box and the label.</param>
public sealed record ToggleLook(BoxLook background, BoxLook box, BoxLook check, TextLook label,
    float boxSize = 0f, float boxInset = 0f, float checkSize = 0.56f, float labelGap = 14f)
{
    /// <summary>Grey box, dark check mark, white label: the look of an unstyled toggle.</summary>
    public static readonly ToggleLook Plain = new(BoxLook.Clear, new BoxLook(new Core.Color(0.8f, 0.8f, 0.8f)),
        new BoxLook(Core.Color.black), TextLook.Plain with { alignment = TextAnchor.MiddleLeft });
}
