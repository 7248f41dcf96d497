/*
 * Checks the pixel data behind sprites: that the built-in shapes cover the expected spots, that a
 * texture's rows are turned over on conversion, and that a pixel array of the wrong length is
 * refused. Sprite pixels are stored row by row from the top, which the index arithmetic here
 * relies on.
 */
using Shotline.Engine.Core;
using Shotline.Engine.UI;

namespace Shotline.Engine.Tests.UI.Api;

public class SpriteTests
{
    public static TheoryData<string, float, float, bool> Shapes => new()
    {
        // shape, x and y as fractions of the size, whether that pixel is covered
        { "Circle", 0.5f, 0.5f, true },
        { "Circle", 0.02f, 0.02f, false },
        { "Ring", 0.5f, 0.5f, false },
        { "Ring", 0.5f, 0.04f, true },
        { "Star", 0.5f, 0.05f, true },   // the top tip
        { "Star", 0.5f, 0.5f, true },
        { "Star", 0.5f, 0.97f, false },  // between the two lower tips
        { "Rounded", 0.5f, 0.5f, true },
        { "Rounded", 0f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_CoverWhatTheirNameSays(string shape, float fx, float fy, bool covered)
    {
        var sprite = shape switch
        {
            "Circle" => Sprite.Circle,
            "Ring" => Sprite.Ring,
            "Star" => Sprite.Star,
            _ => Sprite.Rounded,
        };
        // Multiplying by the size less one keeps fractions from 0 to 1 inside the image, whatever
        // its resolution.
        var x = (int)(fx * (sprite.width - 1));
        var y = (int)(fy * (sprite.height - 1));

        var alpha = sprite.pixels[y * sprite.width + x].a;

        // Half opacity is the dividing line, so a faint pixel at a soft edge does not count as
        // covered.
        Assert.Equal(covered, alpha > 0.5f);
    }

    [Fact]
    public void SpriteFromTexture_PutsTheTexturesTopRowFirst()
    {
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        var texture = new Shotline.Engine.Rendering.Texture2D(1, 2, [blue, red]); // rows from the bottom: blue under red

        var sprite = Sprite.Create(texture);

        Assert.Equal([red, blue], sprite.pixels);
    }

    [Fact]
    public void Sprite_RejectsPixelsThatDoNotMatchItsSize()
    {
        // A 4 x 4 sprite needs 16 pixels and gets 15; the message has to state the needed count.
        var error = Assert.Throws<ArgumentException>(() => new Sprite(4, 4, new Color[15]));
        Assert.Contains("16", error.Message);
    }
}
