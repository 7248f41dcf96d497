// The UI's cached picture: a window-sized render texture the UI is painted into only where it changed, and
// laid over each frame through the tiles that hold something, so empty screen costs nothing, and tiles of one flat
// colour are laid over as plain rectangles. The texture holds premultiplied colour (painted with separate alpha
// blending), so laying it over is one exact "over" blend.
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

    private readonly List<Rectangle> pictureRuns = new();
    private readonly List<(Rectangle run, Color colour)> flatRuns = new();
    private readonly List<UiFlatFill?> flats = new();
    private RenderTexture2D target;
    private UiTileKind[] kinds = [];
    private Color[] colours = [];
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
        kinds = new UiTileKind[columns * rows];
        colours = new Color[columns * rows];
        pictureRuns.Clear();
        flatRuns.Clear();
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

    /// <summary>
    /// Sorts the tiles by what <paramref name="keys"/> painted over <paramref name="areas"/> (see
    /// <see cref="UiTileCoverage"/>) and lists the runs of tiles to lay over the frame.
    /// </summary>
    public void SetCoverage(List<Rect> areas, List<UiPaintKey> keys)
    {
        flats.Clear();
        foreach (var key in keys) flats.Add(UiFlatFill.For(key));
        UiTileCoverage.Classify(areas, flats, Tile, Width, Height, kinds, colours);
        pictureRuns.Clear();
        flatRuns.Clear();
        for (var y = 0; y < rows; y++)
            for (var x = 0; x < columns; x++)
            {
                var t = y * columns + x;
                var kind = kinds[t];
                if (kind == UiTileKind.Empty) continue;
                var start = x;
                while (x + 1 < columns && LaidAlike(t, y * columns + x + 1)) x++;
                var px = start * Tile;
                var py = y * Tile;
                var run = new Rectangle(px, py, Math.Min((x + 1) * Tile, Width) - px, Math.Min(py + Tile, Height) - py);
                if (kind == UiTileKind.Picture) pictureRuns.Add(run);
                else flatRuns.Add((run, colours[t]));
            }
    }

    /// <summary>Whether two tiles can be laid over in one run: both pictures, or both flat in the same colour.</summary>
    private bool LaidAlike(int a, int b)
    {
        if (kinds[a] != kinds[b]) return false;
        if (kinds[a] == UiTileKind.Picture) return true;
        var (p, q) = (colours[a], colours[b]);
        return p.R == q.R && p.G == q.G && p.B == q.B && p.A == q.A;
    }

    /// <summary>Lays the cached UI over the frame: picture runs from the texture (stored upside down), flat runs as plain rectangles.</summary>
    public void Composite()
    {
        if (pictureRuns.Count == 0 && flatRuns.Count == 0) return;
        BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var r in pictureRuns)
        {
            var source = new Rectangle(r.X, Height - r.Y - r.Height, r.Width, -r.Height);
            DrawTexturePro(target.Texture, source, r, Vector2.Zero, 0f, Color.White);
        }
        foreach (var (r, colour) in flatRuns) DrawRectangleRec(r, colour);
        EndBlendMode();
    }

    public void Dispose()
    {
        if (target.Id != 0) UnloadRenderTexture(target);
        target = default;
    }
}
