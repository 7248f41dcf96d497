/*
 * Checks how UiTileCoverage sorts the window's square tiles into Empty, Flat (one colour
 * throughout) and Picture (must be drawn in full). Graphics are given in painting order, as a
 * painted rect with an optional flat fill, and the Classify helper splits them into the parallel
 * lists the real method takes. Over is the blend of one fill upon another, and UiFlatFill.For
 * decides whether a paint key counts as a flat fill at all.
 */
using System.Numerics;
using Shotline.Desktop.UI;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.UI;
using Image = Shotline.Engine.UI.Image;
using Rect = Shotline.Engine.UI.Rect;
using RlColor = Raylib_cs.Color;

namespace Shotline.Desktop.Tests.UI;

public class UiTileCoverageTests
{
    /// <summary>
    /// The window is 10 columns by 6 rows, and both sides divide by 32 without a remainder, so no
    /// tile is cut off at an edge.
    /// </summary>
    private const int Tile = 32, Width = 320, Height = 192, Columns = Width / Tile;
    private static readonly Rect Window = new(0f, 0f, Width, Height);

    private static UiFlatFill Fill(Rect rect, RlColor colour, float radius = 0f) => new(rect, radius, colour);

    private static (UiTileKind[] kinds, RlColor[] colours) Classify(params (Rect painted, UiFlatFill? flat)[] graphics)
    {
        // Classify writes into arrays owned by the caller, one entry per tile, here 60.
        var kinds = new UiTileKind[Columns * (Height / Tile)];
        var colours = new RlColor[kinds.Length];
        UiTileCoverage.Classify(graphics.Select(g => g.painted).ToList(), graphics.Select(g => g.flat).ToList(), Tile, Width, Height, kinds, colours);
        return (kinds, colours);
    }

    /// <summary>
    /// Tiles are stored row by row, so column 3 of row 2 is entry 23.
    /// </summary>
    private static int At(int column, int row) => row * Columns + column;

    [Fact]
    public void AFullWindowDim_IsFlatEverywhere_ExceptUnderAPicture()
    {
        var dim = new RlColor(0, 0, 0, 128);
        var text = new Rect(100f, 70f, 50f, 20f);
        var (kinds, colours) = Classify((Window, Fill(Window, dim)), (text, null));
        Assert.Equal(UiTileKind.Flat, kinds[At(0, 0)]);
        Assert.Equal(dim, colours[At(0, 0)]);
        // The text reaches columns 3-4, rows 2.
        Assert.Equal(UiTileKind.Picture, kinds[At(3, 2)]);
        Assert.Equal(UiTileKind.Picture, kinds[At(4, 2)]);
        // Column 5 starts at x 160 and row 3 at y 96, just past the text's right edge at 150 and
        // bottom edge at 90, so these neighbours keep the dim's colour.
        Assert.Equal(UiTileKind.Flat, kinds[At(5, 2)]);
        Assert.Equal(UiTileKind.Flat, kinds[At(3, 3)]);
    }

    [Fact]
    public void NothingPainted_LeavesTilesEmpty_AndAFillOverAPictureKeepsItAPicture()
    {
        var corner = new Rect(0f, 0f, 64f, 64f);
        // The red fill is see-through, so the picture below it still shows and its tiles cannot
        // become flat. The last graphic has an empty rect and no fill, and must not turn tile (2,
        // 0) into a picture.
        var (kinds, _) = Classify((corner, null), (Window, Fill(Window, new RlColor(255, 0, 0, 60))), (default, null));
        Assert.Equal(UiTileKind.Picture, kinds[At(1, 1)]);
        Assert.Equal(UiTileKind.Flat, kinds[At(2, 0)]);
        var (alone, _) = Classify((corner, Fill(corner, new RlColor(10, 20, 30, 255))));
        Assert.Equal(UiTileKind.Flat, alone[At(0, 0)]);
        // The fill ends at 64, exactly where column 2 and row 2 begin; touching a tile's edge does
        // not count as covering it.
        Assert.Equal(UiTileKind.Empty, alone[At(2, 0)]);
        Assert.Equal(UiTileKind.Empty, alone[At(0, 2)]);
    }

    [Fact]
    public void ARoundedCard_IsAPictureAtItsCornersAndEdges_AndFlatInside()
    {
        var card = new Rect(16f, 16f, 288f, 160f);
        // The painted rect is 3 larger than the card on its sides, as with a soft edge, so
        // coverage by the fill has to be judged from the card's own rect.
        var (kinds, _) = Classify((RectMath.Grow(card, 3f), Fill(card, new RlColor(15, 18, 23, 240), radius: 20f)));
        // Tiles only partly on the card (its edges fall inside the first and last tiles).
        Assert.Equal(UiTileKind.Picture, kinds[At(0, 2)]);
        Assert.Equal(UiTileKind.Picture, kinds[At(9, 2)]);
        // The corner tile inside the card still holds part of the rounded corner.
        Assert.Equal(UiTileKind.Picture, kinds[At(1, 1)]);
        // The radius of 20 rounds the card from 16 to 36 on both axes. Tile (1, 1) starts at 32
        // and meets that curve, while tiles starting at 64 on either axis are past it.
        Assert.Equal(UiTileKind.Flat, kinds[At(2, 1)]);
        Assert.Equal(UiTileKind.Flat, kinds[At(1, 2)]);
        Assert.Equal(UiTileKind.Flat, kinds[At(4, 3)]);
    }

    [Theory]
    [InlineData(0, 0, 0, 128, 0, 0, 0, 0, 0, 0, 0, 128)]
    [InlineData(255, 255, 255, 128, 0, 0, 0, 0, 128, 128, 128, 128)]
    [InlineData(15, 18, 23, 240, 0, 0, 0, 128, 14, 17, 22, 248)]
    [InlineData(200, 0, 0, 255, 0, 0, 0, 128, 200, 0, 0, 255)]
    [InlineData(0, 0, 0, 0, 50, 60, 70, 128, 50, 60, 70, 128)]
    public void Over_BlendsAsTheLayerPaints(byte r, byte g, byte b, byte a, byte ur, byte ug, byte ub, byte ua, byte er, byte eg, byte eb, byte ea)
    {
        // The top colour has plain alpha, and the result is multiplied by its alpha: white at 128
        // over nothing gives 128, 128, 128, 128. In the third row red is 15 * 240 / 255, about 14,
        // and alpha is 240 + 128 * 15 / 255, about 247.5, rounded to 248. An opaque top replaces
        // what is below, and one with zero alpha leaves it as it was.
        Assert.Equal(new RlColor(er, eg, eb, ea), UiTileCoverage.Over(new RlColor(r, g, b, a), new RlColor(ur, ug, ub, ua)));
    }

    [Theory]
    [InlineData("plain", true)]
    [InlineData("rounded", true)]
    [InlineData("sprite", false)]
    [InlineData("filled", false)]
    [InlineData("turned", false)]
    [InlineData("text", false)]
    public void For_TakesOnlyImagesOfOneColour(string graphic, bool flat)
    {
        using var host = HeadlessHost.Start(_ => { });
        var image = new GameObject("Panel").AddComponent<Image>();
        var rotation = Quaternion.Identity;
        UiPaintKey key;
        if (graphic == "text")
        {
            var text = new GameObject("Label").AddComponent<Text>();
            key = UiPaintKey.For(text, Window, 1f, rotation, caretShown: false);
        }
        else
        {
            switch (graphic)
            {
                case "rounded": image.cornerRadius = 12f; break;
                case "sprite": image.sprite = new Sprite(2, 2, new Color[4]); break;
                case "filled": image.type = ImageType.Filled; break;
                // The turn goes into the key through the rotation argument; the image itself is
                // not touched.
                case "turned": rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f); break;
            }
            key = UiPaintKey.For(image, Window, 1f, rotation);
        }
        Assert.Equal(flat, UiFlatFill.For(key) is not null);
    }
}
