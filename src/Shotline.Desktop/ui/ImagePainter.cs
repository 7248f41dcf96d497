using System.Numerics;
using Raylib_cs;
using Shotline.Engine.UI;
using Image = Shotline.Engine.UI.Image;
using Rect = Shotline.Engine.UI.Rect;

namespace Shotline.Desktop.UI;

/// <summary>Draws one <see cref="Image"/>: plain or rounded colour, sprite, sliced sprite, and the three fill kinds.</summary>
internal sealed class ImagePainter(SpriteTextures sprites)
{
    private readonly List<Vector2> outline = new();

    /// <summary>
    /// True when the image leaves every pixel as it was: see-through, without area, or filled to nothing. Such an
    /// image (a faded-out damage flash over the whole window, say) must not count as painted, or the cached layer
    /// would be laid over the whole window for nothing.
    /// </summary>
    internal static bool PaintsNothing(Image image, Rect r) =>
        UiColors.ToRaylib(image.drawColor).A == 0 || r.width <= 0f || r.height <= 0f
        || (image.type == ImageType.Filled && image.fillAmount <= 0f);

    internal void Draw(Image image, Rect r, float scale)
    {
        if (PaintsNothing(image, r)) return;
        var color = UiColors.ToRaylib(image.drawColor);
        Texture2D? texture = image.sprite != null ? sprites.Get(image.sprite) : null;
        var dest = image.preserveAspect && image.sprite != null ? Fit(r, image.sprite) : r;
        var radius = image.cornerRadius * scale;
        switch (image.type)
        {
            case ImageType.Filled when image.fillMethod == FillMethod.Radial360:
                DrawRadial(dest, texture, color, image);
                break;
            case ImageType.Filled:
                DrawClipped(dest, texture, color, radius, image);
                break;
            case ImageType.Sliced when texture is { } t && image.sprite!.border != Vector4.Zero:
                DrawSliced(t, image.sprite.border, scale, dest, color);
                break;
            default:
                DrawWhole(dest, texture, color, radius);
                break;
        }
    }

    private static void DrawWhole(Rect dest, Texture2D? texture, Color color, float radius)
    {
        var d = ToRectangle(dest);
        if (texture is { } t)
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), d, Vector2.Zero, 0f, color);
        else if (radius > 0.5f)
            Raylib.DrawRectangleRounded(d, MathF.Min(1f, 2f * radius / MathF.Min(dest.width, dest.height)), Math.Clamp((int)(radius / 2f), 6, 24), color);
        else
            Raylib.DrawRectangleRec(d, color);
    }

    /// <summary>Horizontal and vertical fills: the whole image drawn through a clip of the filled part.</summary>
    private static void DrawClipped(Rect dest, Texture2D? texture, Color color, float radius, Image image)
    {
        var f = image.fillAmount;
        if (f <= 0f) return;
        var clip = image.fillMethod == FillMethod.Horizontal
            ? (image.fillOrigin == 1 ? new Rect(dest.xMax - dest.width * f, dest.y, dest.width * f, dest.height) : dest with { width = dest.width * f })
            : (image.fillOrigin == 1 ? dest with { height = dest.height * f } : new Rect(dest.x, dest.yMax - dest.height * f, dest.width, dest.height * f));
        UiClip.Push(clip);
        DrawWhole(dest, texture, color, radius);
        UiClip.Pop();
    }

    /// <summary>A fan of textured triangles from the centre over the swept part of the rectangle.</summary>
    private void DrawRadial(Rect dest, Texture2D? texture, Color color, Image image)
    {
        if (image.fillAmount <= 0f) return;
        RadialFill.Outline(dest, image.fillAmount, image.fillOrigin, image.fillClockwise, outline);
        var centre = dest.center;
        Rlgl.CheckRenderBatchLimit(outline.Count * 3);
        // Begin first: switching the batch to triangles resets its texture to the default one.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i + 1 < outline.Count; i++)
        {
            var (a, b) = (outline[i], outline[i + 1]);
            // raylib's 2D front faces wind this way in window coordinates (y down).
            if (Cross(a - centre, b - centre) > 0f) (a, b) = (b, a);
            Vertex(centre, dest);
            Vertex(a, dest);
            Vertex(b, dest);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Nine pieces: corners at the sprite border's size times the canvas scale, edges and middle stretched.</summary>
    private static void DrawSliced(Texture2D t, Vector4 border, float scale, Rect d, Color color)
    {
        // border: left, bottom, right, top in sprite pixels; sprite rows run from the top.
        float[] sx = [0f, border.X, t.Width - border.Z, t.Width];
        float[] sy = [0f, border.W, t.Height - border.Y, t.Height];
        var l = MathF.Min(border.X * scale, d.width / 2f);
        var r = MathF.Min(border.Z * scale, d.width / 2f);
        var top = MathF.Min(border.W * scale, d.height / 2f);
        var b = MathF.Min(border.Y * scale, d.height / 2f);
        float[] dx = [d.x, d.x + l, d.xMax - r, d.xMax];
        float[] dy = [d.y, d.y + top, d.yMax - b, d.yMax];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var src = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var dst = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (dst.Width > 0f && dst.Height > 0f && src.Width > 0f && src.Height > 0f)
                    Raylib.DrawTexturePro(t, src, dst, Vector2.Zero, 0f, color);
            }
    }

    private static void Vertex(Vector2 p, Rect dest)
    {
        Rlgl.TexCoord2f((p.X - dest.x) / dest.width, (p.Y - dest.y) / dest.height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Rect Fit(Rect r, Sprite s)
    {
        var k = MathF.Min(r.width / s.width, r.height / s.height);
        var w = s.width * k;
        var h = s.height * k;
        return new Rect(r.center.X - w / 2f, r.center.Y - h / 2f, w, h);
    }

    private static Rectangle ToRectangle(Rect r) => new(r.x, r.y, r.width, r.height);
}
