namespace Shotline.Engine.UI;

/// <summary>How a button looks: its background and its caption (the state tints come from <see cref="Selectable.colors"/>).</summary>
/// <param name="background">The button's surface.</param>
/// <param name="caption">The caption's text look.</param>
public sealed record ButtonLook(BoxLook background, TextLook caption)
{
    /// <summary>A white surface with a dark caption: the look of an unstyled button.</summary>
    public static readonly ButtonLook Plain = new(BoxLook.Plain, TextLook.Plain with { color = Core.Color.black });
}
