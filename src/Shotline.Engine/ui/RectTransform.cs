using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;

namespace Shotline.Engine.UI;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle, in UI pixels of the 1280x720 reference frame.
/// As in common engines, anchors and the pivot are fractions of the parent with (0,0) at the bottom-left and
/// (1,1) at the top-right, and a positive <see cref="anchoredPosition"/>.y moves up. The anchors pick a point
/// (or, when apart, a stretch) of the parent; <see cref="sizeDelta"/> is added to the anchors' span, so with
/// equal anchors it is the size. The object's <c>transform.localScale</c> (x, y) scales it about its pivot,
/// children included. Every UI object has one; <see cref="Of"/> adds it when missing.
/// </summary>
public sealed class RectTransform : Behaviour
{
    /// <summary>Lower-left anchor as a fraction of the parent's rectangle; the centre unless set.</summary>
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle; the centre unless set.</summary>
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle that sits at the anchored position, as a fraction of its size.</summary>
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors' reference point, in UI pixels (y up).</summary>
    public Vector2 anchoredPosition { get; set; }

    /// <summary>Size added to the span between the anchors, in UI pixels.</summary>
    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Offset of the lower-left corner from the lower-left anchor, in UI pixels.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = offsetMax;
            SetOffsets(value, max);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor, in UI pixels.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = offsetMin;
            SetOffsets(min, value);
        }
    }

    /// <summary>The rectangle in its own frame: the pivot at (0,0), y up, unscaled UI pixels.</summary>
    public Rect rect
    {
        get
        {
            var r = Resolve(CanvasSizeFor(TouchInput.screenSize)).raw;
            return new Rect(-pivot.X * r.width, -pivot.Y * r.height, r.width, r.height);
        }
    }

    /// <summary>The canvas this object is drawn on, or null outside any canvas.</summary>
    public Canvas? canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = transform; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c) found = c;
            return found;
        }
    }

    /// <summary>The rectangle on the canvas for the current window, in UI pixels with the origin top-left and y down.</summary>
    public Rect GetScreenRect() => GetScreenRect(TouchInput.screenSize);

    /// <summary>The rectangle on the canvas for a window of <paramref name="screenSize"/> pixels, in UI pixels, origin top-left, y down.</summary>
    public Rect GetScreenRect(Vector2 screenSize)
    {
        var canvasSize = CanvasSizeFor(screenSize);
        var (raw, map) = Resolve(canvasSize);
        var a = map.Apply(new Vector2(raw.xMin, raw.yMin));
        var b = map.Apply(new Vector2(raw.xMax, raw.yMax));
        return Rect.MinMax(a.X, canvasSize.Y - a.Y, b.X, canvasSize.Y - b.Y);
    }

    /// <summary>The rectangle in window pixels (origin top-left, y down) for a window of <paramref name="screenSize"/> pixels.</summary>
    public Rect GetWindowRect(Vector2 screenSize) => GetScreenRect(screenSize).Scaled(canvas?.ScaleFor(screenSize) ?? 1f);

    /// <summary>Places the rectangle at one anchor point with a size (UI pixels, y up).</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
    }

    /// <summary>Stretches the rectangle over its parent, inset by <paramref name="margin"/> UI pixels on every side.</summary>
    public void Stretch(float margin = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        offsetMin = new Vector2(margin, margin);
        offsetMax = new Vector2(-margin, -margin);
    }

    /// <summary>Moves the object to the end of its parent's children: it draws above its siblings.</summary>
    public void SetAsLastSibling() => MoveSibling(last: true);

    /// <summary>Moves the object to the start of its parent's children: it draws below its siblings.</summary>
    public void SetAsFirstSibling() => MoveSibling(last: false);

    /// <summary>The object's rectangle transform, added when it has none.</summary>
    public static RectTransform Of(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
    }

    private void MoveSibling(bool last)
    {
        var siblings = transform.parent?.ChildList;
        if (siblings == null || !siblings.Remove(transform)) return;
        if (last) siblings.Add(transform);
        else siblings.Insert(0, transform);
    }

    private Vector2 CanvasSizeFor(Vector2 screenSize) => canvas?.SizeFor(screenSize) ?? Canvas.referenceResolution;

    /// <summary>
    /// The unscaled rectangle in the parent's unscaled frame (canvas UI pixels, y up) and the map that applies
    /// this object's and its parents' scales.
    /// </summary>
    private (Rect raw, ScaleMap map) Resolve(Vector2 canvasSize)
    {
        var parentRt = transform.parent?.gameObject.GetComponent<RectTransform>();
        var own = gameObject.GetComponent<Canvas>();
        if (parentRt == null || (own != null && own.isRootCanvas))
            return (new Rect(0f, 0f, canvasSize.X, canvasSize.Y), ScaleMap.Identity);
        var (parentRect, parentMap) = parentRt.Resolve(canvasSize);
        var min = parentRect.position + parentRect.size * anchorMin;
        var max = parentRect.position + parentRect.size * anchorMax;
        var size = max - min + sizeDelta;
        var pivotPoint = min + (max - min) * pivot + anchoredPosition;
        var raw = new Rect(pivotPoint.X - size.X * pivot.X, pivotPoint.Y - size.Y * pivot.Y, size.X, size.Y);
        var scale = transform.localScale;
        var ownScale = new ScaleMap(new Vector2(scale.X, scale.Y), pivotPoint * (Vector2.One - new Vector2(scale.X, scale.Y)));
        return (raw, parentMap.After(ownScale));
    }

    /// <summary>p -> p * scale + offset.</summary>
    private readonly record struct ScaleMap(Vector2 scale, Vector2 offset)
    {
        public static readonly ScaleMap Identity = new(Vector2.One, Vector2.Zero);
        public Vector2 Apply(Vector2 p) => p * scale + offset;

        /// <summary>This map applied after <paramref name="inner"/>.</summary>
        public ScaleMap After(ScaleMap inner) => new(inner.scale * scale, inner.offset * scale + offset);
    }
}
