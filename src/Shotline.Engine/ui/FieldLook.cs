namespace Shotline.Engine.UI;

/// <summary>How a text field looks: its surface, the typed text, the placeholder shown while empty, and the inner padding.</summary>
/// <param name="box">The field's surface.</param>
/// <param name="text">The typed text's look.</param>
/// <param name="placeholder">The placeholder's look.</param>
/// <param name="padding">Space kept between the surface's edge and the text, in UI pixels.</param>
public sealed record FieldLook(BoxLook box, TextLook text, TextLook placeholder, float padding = 14f)
{
    /// <summary>A dark surface with white text and a grey placeholder: the look of an unstyled field.</summary>
    public static readonly FieldLook Plain = new(new BoxLook(new Core.Color(0f, 0f, 0f, 0.5f)),
        TextLook.Plain with { alignment = TextAnchor.MiddleLeft },
        TextLook.Plain with { alignment = TextAnchor.MiddleLeft, color = new Core.Color(0.6f, 0.6f, 0.6f) });
}
