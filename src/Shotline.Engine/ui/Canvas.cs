using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;

namespace Shotline.Engine.UI;

/// <summary>
/// The root of a UI tree. Its widgets are laid out in a 1280x720 reference frame (UI pixels) that is scaled to
/// the window: with <see cref="CanvasScaleMode.Fit"/> the whole reference frame stays visible and the longer side
/// of the window gets extra room. Canvases draw in <see cref="sortingOrder"/> (higher on top), then in the order
/// they were enabled; inside one canvas, drawing follows the hierarchy (later siblings on top).
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The reference frame in UI pixels.</summary>
    public static readonly Vector2 referenceResolution = new(1280f, 720f);

    /// <summary>Higher orders draw above and receive the pointer first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>How the reference frame maps to the window; <see cref="CanvasScaleMode.Fit"/> unless set.</summary>
    public CanvasScaleMode scaleMode { get; set; } = CanvasScaleMode.Fit;

    /// <summary>Colour of the ring drawn round the widget that has the keyboard and gamepad focus on this canvas.</summary>
    public Color focusRingColor { get; set; } = Color.white;

    /// <summary>Window pixels per UI pixel for the current window (<see cref="TouchInput.screenSize"/>).</summary>
    public float scaleFactor => ScaleFor(TouchInput.screenSize);

    /// <summary>The canvas size in UI pixels for the current window.</summary>
    public Vector2 size => SizeFor(TouchInput.screenSize);

    /// <summary>Window pixels per UI pixel for a window of <paramref name="screenSize"/> pixels.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        return scaleMode == CanvasScaleMode.MatchHeight ? MathF.Max(1f, screenSize.Y) / referenceResolution.Y : FitScale(screenSize);
    }

    /// <summary>Window pixels per UI pixel of a <see cref="CanvasScaleMode.Fit"/> canvas on a window of <paramref name="screenSize"/> pixels.</summary>
    public static float FitScale(Vector2 screenSize) =>
        MathF.Min(MathF.Max(1f, screenSize.X) / referenceResolution.X, MathF.Max(1f, screenSize.Y) / referenceResolution.Y);

    /// <summary>The canvas size in UI pixels for a window of <paramref name="screenSize"/> pixels.</summary>
    public Vector2 SizeFor(Vector2 screenSize) =>
        new Vector2(MathF.Max(1f, screenSize.X), MathF.Max(1f, screenSize.Y)) / ScaleFor(screenSize);

    /// <inheritdoc/>
    protected override void Awake() => RectTransform.Of(gameObject);

    /// <inheritdoc/>
    protected override void OnEnable() => UiTree.Register(this);

    /// <inheritdoc/>
    protected override void OnDisable() => UiTree.Unregister(this);

    /// <summary>True when no parent object carries a canvas: this canvas fills the window.</summary>
    internal bool isRootCanvas => transform.parent?.gameObject.GetComponentInParent<Canvas>() == null;
}
