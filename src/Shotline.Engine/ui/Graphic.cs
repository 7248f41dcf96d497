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

    /// <summary>The object's rectangle (added when missing).</summary>
    public RectTransform rectTransform => rectTransformField ??= RectTransform.Of(gameObject);

    /// <summary>
    /// The colour drawn this frame: <see cref="color"/> times the tint of the widget that uses this graphic as its
    /// target; other graphics inside a widget that is not interactable (a button's label) are drawn half transparent.
    /// </summary>
    public Color drawColor
    {
        get
        {
            if (tintSource is { } s) return color * s.currentTint;
            var owner = GetComponentInParent<Selectable>();
            return owner != null && !owner.IsInteractable() ? color.WithAlpha(color.a * 0.5f) : color;
        }
    }

    /// <summary>The widget whose state tints this graphic, set by <see cref="Selectable.targetGraphic"/>.</summary>
    internal Selectable? tintSource { get; set; }

    /// <inheritdoc/>
    protected override void Awake() => rectTransformField = RectTransform.Of(gameObject);
}
