using Shotline.Engine.Core;

namespace Shotline.Engine.UI;

/// <summary>
/// Something drawn on a canvas (an image or a text). Disabled graphics and those on inactive objects are not
/// drawn. A graphic with <see cref="raycastTarget"/> catches the pointer; the catch goes to the nearest
/// button, toggle, slider or field on its object or above it.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rectTransformField;

    /// <summary>Colour the graphic is drawn with (images multiply their sprite by it).</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Whether the graphic catches the pointer. True for images, false for texts by default.</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => rectTransformField ??= RectTransform.Of(gameObject);

    /// <summary>The colour drawn this frame: <see cref="color"/> times the tint of the widget that uses this graphic as its target.</summary>
    public Color drawColor => tintSource is { } s ? color * s.currentTint : color;

    /// <summary>The widget whose state tints this graphic, set by <see cref="Selectable.targetGraphic"/>.</summary>
    internal Selectable? tintSource { get; set; }

    protected override void Awake() => rectTransformField = RectTransform.Of(gameObject);
}
