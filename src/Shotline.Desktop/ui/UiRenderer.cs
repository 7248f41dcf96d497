// UI drawing: the engine's canvases painted with raylib in hierarchy order into a cached layer, repainted only
// where a graphic's look changed since the last frame, and laid over the 3D passes every frame.
// Depends on the engine's UI tree (layout, state) and the embedded DejaVu faces; reads, never changes, the UI.
using System.Numerics;
using Raylib_cs;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Image = Shotline.Engine.UI.Image;
using Rect = Shotline.Engine.UI.Rect;

namespace Shotline.Desktop.UI;

/// <summary>
/// Draws every enabled canvas: images and texts in drawing order, then the focus ring of the widget focused by
/// keys or gamepad and the caret of the field being edited. Each frame it lists what every graphic would paint
/// (<see cref="UiPaintKey"/>), repaints the cached layer only over the graphics whose key changed, and lays the
/// layer over the frame. Create it after the window opens (it loads the font; hand <see cref="Metrics"/> to the
/// engine's services); dispose it before the window closes.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly List<UiNode> nodes = new();
    private readonly List<Graphic> graphics = new();
    private readonly UiFonts fonts = new();
    private readonly SpriteTextures sprites = new();
    private readonly ImagePainter images;
    private readonly TextPainter texts;
    private readonly UiLayer layer = new();
    private List<UiPaintKey> keys = new(), lastKeys = new();
    private List<Rect> painted = new(), lastPainted = new();
    private readonly List<UiNode> owners = new();
    /// <summary>For each key of a turned graphic, where its rectangle reaches once turned (see <see cref="UiDamage.Region"/>).</summary>
    private readonly List<Rect> turnedReach = new();

    public UiRenderer()
    {
        images = new ImagePainter(sprites);
        texts = new TextPainter(fonts);
        Metrics = new RaylibFontMetrics(fonts);
    }

    /// <summary>The loaded font's measurements, for the engine's text layout.</summary>
    public IFontMetrics Metrics { get; }

    /// <summary>Times the layer was repainted (a figure for tests and the bench).</summary>
    public int Repaints { get; private set; }

    /// <summary>Frames the UI was drawn, and the pixels of the regions repainted in them (figures for the bench).</summary>
    public int DrawnFrames { get; private set; }

    /// <inheritdoc cref="DrawnFrames"/>
    public double RepaintedPixels { get; private set; }

    /// <summary>Draws the UI for a window of the given size in pixels; call after the 3D passes, before EndDrawing.</summary>
    public void Draw(int screenWidth, int screenHeight)
    {
        DrawnFrames++;
        var screen = new Vector2(screenWidth, screenHeight);
        var fresh = layer.Fit(screenWidth, screenHeight);
        ListKeys(screen);
        if (UiDamage.Region(keys, lastKeys, lastPainted, painted, new Rect(0f, 0f, screen.X, screen.Y), fresh, turnedReach) is { } region)
        {
            Repaint(region, screen);
            layer.SetCoverage(painted, keys);
        }
        (keys, lastKeys) = (lastKeys, keys);
        (painted, lastPainted) = (lastPainted, painted);
        layer.Composite();
    }

    /// <summary>Frees the textures of sprites no shown image uses (the memory watchdog asks for it); returns how many.</summary>
    public int ReleaseUnused()
    {
        var used = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        UiTree.Collect(nodes);
        foreach (var node in nodes)
        {
            node.rectTransform.gameObject.GetComponents(graphics);
            foreach (var graphic in graphics)
                if (graphic is Image { sprite: { } sprite }) used.Add(sprite);
        }
        return sprites.ReleaseExcept(used);
    }

    public void Dispose()
    {
        layer.Dispose();
        fonts.Dispose();
        sprites.Dispose();
    }

    /// <summary>The key of every graphic in drawing order (and the focus ring last), with the node it sits on.</summary>
    private void ListKeys(Vector2 screen)
    {
        keys.Clear();
        owners.Clear();
        turnedReach.Clear();
        UiTree.Collect(nodes);
        var editedText = UiSystem.editing?.textComponent;
        var caretShown = Time.unscaledTime % 1f < 0.55f;
        foreach (var node in nodes)
        {
            node.rectTransform.gameObject.GetComponents(graphics);
            if (graphics.Count == 0) continue;
            var scale = node.canvas.ScaleFor(screen);
            var rect = node.rectTransform.GetWindowRect(screen);
            var rotation = node.rectTransform.transform.rotation;
            foreach (var graphic in graphics)
            {
                if (!graphic.enabled) continue;
                if (graphic is Image image) keys.Add(UiPaintKey.For(image, rect, scale, rotation));
                else if (graphic is Text text) keys.Add(UiPaintKey.For(text, rect, scale, rotation, caretShown && text == editedText));
                else continue;
                owners.Add(node);
                var key = keys[^1];
                turnedReach.Add(key.Rotated ? NodeRotation.Bounds(node, screen, UiDamage.Estimate(key)) : default);
            }
        }
        if (FocusRingKey(screen) is { } ring)
        {
            keys.Add(ring);
            owners.Add(default);
            turnedReach.Add(default);
        }
    }

    /// <summary>Paints every graphic that reaches <paramref name="region"/>; repaints a wider region once if a text ran past it on screen.</summary>
    private void Repaint(Rect region, Vector2 screen)
    {
        var window = new Rect(0f, 0f, screen.X, screen.Y);
        for (var attempt = 0; attempt < 2; attempt++)
        {
            // Only what a text painted past the region, on screen, needs a second pass.
            var overflow = RectMath.Intersect(PaintRegion(region, screen), window);
            RepaintedPixels += region.width * region.height;
            if (RectMath.Contains(region, overflow)) break;
            region = RectMath.Union(region, overflow);
        }
        Repaints++;
        fonts.EndFrame();
    }

    /// <summary>
    /// Paints the region and returns the union of the areas painted past where they were expected. A graphic
    /// only partly inside the region (a panel behind a changed label) is clipped to it, which is all the region
    /// needs, so it adds nothing; a changed text running past its estimate does.
    /// </summary>
    private Rect PaintRegion(Rect region, Vector2 screen)
    {
        var beyond = default(Rect);
        layer.BeginPaint(region);
        for (var i = 0; i < keys.Count; i++)
        {
            if (!RectMath.Overlaps(painted[i], region)) continue;
            var area = Paint(keys[i], owners[i], screen);
            var expected = painted[i];
            painted[i] = keys[i].Rotated ? NodeRotation.Bounds(owners[i], screen, area) : area;
            if (!RectMath.Contains(expected, painted[i])) beyond = RectMath.Union(beyond, painted[i]);
        }
        layer.EndPaint();
        return beyond;
    }

    private Rect Paint(in UiPaintKey key, UiNode owner, Vector2 screen)
    {
        if (key.Graphic == null)
        {
            DrawFocusRing(key);
            return RectMath.Grow(key.Rect, MathF.Max(2f, 3f * key.Scale) + UiDamage.Margin);
        }
        var rotated = key.Rotated && NodeRotation.Push(owner, screen);
        var area = key.Graphic switch
        {
            Image image => DrawImage(image, key),
            Text text => texts.Draw(text, key.Rect, key.Scale, caret: (key.Flags & 1 << 10) != 0),
            _ => default,
        };
        if (rotated) NodeRotation.Pop();
        return area;
    }

    private Rect DrawImage(Image image, in UiPaintKey key)
    {
        if (ImagePainter.PaintsNothing(image, key.Rect)) return default;
        images.Draw(image, key.Rect, key.Scale);
        return RectMath.Grow(key.Rect, UiDamage.Margin);
    }

    private static UiPaintKey? FocusRingKey(Vector2 screen)
    {
        if (!UiSystem.showFocusRing || UiSystem.focused is not { } focused || !focused.isActiveAndEnabled) return null;
        var scale = focused.rectTransform.canvas?.ScaleFor(screen) ?? 1f;
        var pad = 5f * scale;
        var r = focused.rectTransform.GetWindowRect(screen);
        var ring = new Rect(r.x - pad, r.y - pad, r.width + 2f * pad, r.height + 2f * pad);
        var radius = ((focused.targetGraphic as Image)?.cornerRadius ?? 8f) * scale + pad;
        var color = focused.rectTransform.canvas?.focusRingColor ?? Shotline.Engine.Core.Color.white;
        return UiPaintKey.FocusRing(ring, scale, radius, color);
    }

    private static void DrawFocusRing(in UiPaintKey key)
    {
        var ring = key.Rect;
        var roundness = MathF.Min(1f, 2f * key.A / MathF.Max(1f, MathF.Min(ring.width, ring.height)));
        var color = UiColors.ToRaylib(key.Color);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(ring.x, ring.y, ring.width, ring.height), roundness, 12, MathF.Max(2f, 3f * key.Scale), color);
    }
}
