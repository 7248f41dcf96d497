// The F3 frame counter: frame rate, frame time and the renderer's counts in a small dark box.
// Depends on raylib's default font for drawing and on the engine's canvas scale for its place and size.
using System.Numerics;
using Shotline.Engine.UI;
using static Raylib_cs.Raylib;

namespace Shotline.Desktop.Window;

/// <summary>
/// Lays out and draws the frame counter. It is placed like a HUD widget, in UI pixels of the reference frame at
/// the canvas's top-right corner (the one corner the HUD leaves free) and scaled with the canvas, so it covers no
/// HUD element at any window size.
/// </summary>
internal static class FrameCounter
{
    /// <summary>The box in UI pixels.</summary>
    internal static readonly Vector2 Size = new(250f, 76f);

    /// <summary>Distance from the window's top and right edges, in UI pixels (the HUD's safe margin).</summary>
    internal const float Margin = 24f;

    private const float FontSize = 16f;
    private const float Padding = 8f;
    private static readonly Raylib_cs.Color Back = new(0, 0, 0, 160);

    /// <summary>The box in window pixels (origin top-left, y down) for a window of <paramref name="screen"/> pixels.</summary>
    internal static Rect Place(Vector2 screen)
    {
        var scale = Canvas.FitScale(screen);
        var size = Size * scale;
        return new Rect(screen.X - (Margin * scale) - size.X, Margin * scale, size.X, size.Y);
    }

    /// <summary>Draws <paramref name="lines"/> in the box, shrinking the font if a line would not fit its width.</summary>
    internal static void Draw(Vector2 screen, IReadOnlyList<string> lines)
    {
        var box = Place(screen);
        var scale = Canvas.FitScale(screen);
        var pad = Padding * scale;
        var font = Math.Max(8, (int)(FontSize * scale));
        var widest = lines.Max(l => MeasureText(l, font));
        if (widest > box.width - 2f * pad) font = Math.Max(6, (int)(font * (box.width - 2f * pad) / widest));
        var step = (box.height - 2f * pad) / lines.Count;
        DrawRectangle((int)box.x, (int)box.y, (int)box.width, (int)box.height, Back);
        for (var i = 0; i < lines.Count; i++)
            DrawText(lines[i], (int)(box.x + pad), (int)(box.y + pad + i * step + (step - font) / 2f), font, Raylib_cs.Color.White);
    }
}
