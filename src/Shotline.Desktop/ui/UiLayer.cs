// The UI's cached picture: a window-sized render texture the UI is painted into only where it changed, and
// laid over each frame through the tiles that hold something, so empty screen costs nothing. The texture holds
// premultiplied colour (painted with separate alpha blending), so laying it over is one exact "over" blend.
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Rect = Shotline.Engine.UI.Rect;

namespace Shotline.Desktop.UI;

/// <summary>The render texture of the UI and the screen tiles it covers.</summary>
internal sealed class UiLayer : IDisposable
{
    private const int Tile = 32;
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private readonly List<Rectangle> runs = new();
    private RenderTexture2D target;
    private bool[] covered = [];
    private int columns, rows;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Makes the texture match the window; true when it was (re)made and so holds nothing yet.</summary>
    public bool Fit(int width, int height)
    {
        if (width == Width && height == Height && target.Id != 0) return false;
        if (target.Id != 0) UnloadRenderTexture(target);
        target = LoadColourTarget(width, height);
        SetTextureFilter(target.Texture, TextureFilter.Point);
        Width = width;
        Height = height;
        columns = (width + Tile - 1) / Tile;
        rows = (height + Tile - 1) / Tile;
        covered = new bool[columns * rows];
        runs.Clear();
        return true;
    }

    /// <summary>A render texture with a colour buffer only: the UI needs no depth, and a window-sized depth buffer is 3.5 MB.</summary>
    private static unsafe RenderTexture2D LoadColourTarget(int width, int height)
    {
        var fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    /// <summary>Starts repainting <paramref name="region"/>: clips to it and clears it to transparent.</summary>
    public void BeginPaint(Rect region)
    {
        BeginTextureMode(target);
        UiClip.BeginRegion(region);
        ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void EndPaint()
    {
        EndBlendMode();
        UiClip.EndRegion();
        EndTextureMode();
    }

    /// <summary>Marks the tiles touched by <paramref name="areas"/> as the ones to lay over the frame.</summary>
    public void SetCoverage(List<Rect> areas)
    {
        Array.Clear(covered);
        foreach (var a in areas)
        {
            if (a.width <= 0f || a.height <= 0f) continue;
            var x0 = Math.Clamp((int)MathF.Floor(a.x / Tile), 0, columns);
            var x1 = Math.Clamp((int)MathF.Ceiling(a.xMax / Tile), 0, columns);
            var y0 = Math.Clamp((int)MathF.Floor(a.y / Tile), 0, rows);
            var y1 = Math.Clamp((int)MathF.Ceiling(a.yMax / Tile), 0, rows);
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++) covered[y * columns + x] = true;
        }
        runs.Clear();
        for (var y = 0; y < rows; y++)
            for (var x = 0; x < columns; x++)
            {
                if (!covered[y * columns + x]) continue;
                var start = x;
                while (x + 1 < columns && covered[y * columns + x + 1]) x++;
                var px = start * Tile;
                var py = y * Tile;
                runs.Add(new Rectangle(px, py, Math.Min((x + 1) * Tile, Width) - px, Math.Min(py + Tile, Height) - py));
            }
    }

    /// <summary>Lays the cached UI over the frame, tile run by tile run (the texture is stored upside down).</summary>
    public void Composite()
    {
        if (runs.Count == 0) return;
        BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var r in runs)
        {
            var source = new Rectangle(r.X, Height - r.Y - r.Height, r.Width, -r.Height);
            DrawTexturePro(target.Texture, source, r, Vector2.Zero, 0f, Color.White);
        }
        EndBlendMode();
    }

    public void Dispose()
    {
        if (target.Id != 0) UnloadRenderTexture(target);
        target = default;
    }
}
