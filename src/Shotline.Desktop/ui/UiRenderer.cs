// UI drawing: the engine's canvases drawn with raylib in hierarchy order over the 3D passes.
// Depends on the engine's UI tree (layout, state) and the embedded DejaVu faces; reads, never changes, the UI.
using System.Numerics;
using Raylib_cs;
using Shotline.Engine.UI;
using Image = Shotline.Engine.UI.Image;
using Rect = Shotline.Engine.UI.Rect;

namespace Shotline.Desktop.UI;

/// <summary>
/// Draws every enabled canvas: images and texts in drawing order, then the focus ring of the widget focused by
/// keys or gamepad and the caret of the field being edited. Create it after the window opens (it loads the font;
/// hand <see cref="Metrics"/> to the engine's services); dispose it before the window closes.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly List<UiNode> nodes = new();
    private readonly UiFonts fonts = new();
    private readonly SpriteTextures sprites = new();
    private readonly ImagePainter images;
    private readonly TextPainter texts;

    public UiRenderer()
    {
        images = new ImagePainter(sprites);
        texts = new TextPainter(fonts);
        Metrics = new RaylibFontMetrics(fonts);
    }

    /// <summary>The loaded font's measurements, for the engine's text layout.</summary>
    public IFontMetrics Metrics { get; }

    /// <summary>Draws the UI for a window of the given size in pixels; call after the 3D passes, before EndDrawing.</summary>
    public void Draw(int screenWidth, int screenHeight)
    {
        var screen = new Vector2(screenWidth, screenHeight);
        UiTree.Collect(nodes);
        var editedText = UiSystem.editing?.textComponent;
        foreach (var node in nodes)
        {
            var go = node.rectTransform.gameObject;
            var scale = node.canvas.ScaleFor(screen);
            var graphics = go.GetComponents<Graphic>();
            if (graphics.Length == 0) continue;
            var rect = node.rectTransform.GetWindowRect(screen);
            var rotated = NodeRotation.Push(node, screen);
            foreach (var graphic in graphics)
            {
                if (!graphic.enabled) continue;
                if (graphic is Image image) images.Draw(image, rect, scale);
                else if (graphic is Text text) texts.Draw(text, rect, scale, caret: text == editedText);
            }
            if (rotated) NodeRotation.Pop();
        }
        DrawFocusRing(screen);
        fonts.EndFrame();
    }

    public void Dispose()
    {
        fonts.Dispose();
        sprites.Dispose();
    }

    private static void DrawFocusRing(Vector2 screen)
    {
        if (!UiSystem.showFocusRing || UiSystem.focused is not { } focused || !focused.isActiveAndEnabled) return;
        var scale = focused.rectTransform.canvas?.ScaleFor(screen) ?? 1f;
        var pad = 5f * scale;
        var r = focused.rectTransform.GetWindowRect(screen);
        var ring = new Rect(r.x - pad, r.y - pad, r.width + 2f * pad, r.height + 2f * pad);
        var radius = ((focused.targetGraphic as Image)?.cornerRadius ?? 8f) * scale + pad;
        var roundness = MathF.Min(1f, 2f * radius / MathF.Max(1f, MathF.Min(ring.width, ring.height)));
        var color = UiColors.ToRaylib(focused.rectTransform.canvas?.focusRingColor ?? Shotline.Engine.Core.Color.white);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(ring.x, ring.y, ring.width, ring.height), roundness, 12, MathF.Max(2f, 3f * scale), color);
    }
}
