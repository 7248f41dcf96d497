/*
 * Encodes the picture from ShareImage with PngEncoder, loads the bytes back through raylib and
 * compares the size and one corner pixel.
 */
using Raylib_cs;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.Services;
using EngineColor = Shotline.Engine.Core.Color;

namespace Shotline.Desktop.Tests.Rendering;

/// <summary>The shared picture's PNG as a real decoder (raylib's, no window needed) reads it.</summary>
public class PngDecodeTests
{
    [Fact]
    public void TheSharedPicture_DecodesToItsSize_WithItsTopLeftPixel()
    {
        var picture = ShareImage.Create();
        var png = PngEncoder.Encode(picture);

        var image = Raylib.LoadImageFromMemory(".png", png);
        try
        {
            Assert.Equal((ShareImage.Width, ShareImage.Height), (image.Width, image.Height));
            var topLeft = Raylib.GetImageColor(image, 0, 0);
            // The engine's picture counts rows from the bottom and raylib's from the top, so the
            // top row here is Height - 1.
            var expected = picture.GetPixel(0, ShareImage.Height - 1);
            Assert.Equal(Bytes(expected), (topLeft.R, topLeft.G, topLeft.B, topLeft.A));
        }
        finally
        {
            // The decoded pixels lie in native memory, which the garbage collector does not free.
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Rounds rather than truncates, so 0.5 becomes 128 and not 127.
    /// </summary>
    private static (byte, byte, byte, byte) Bytes(EngineColor c) =>
        ((byte)MathF.Round(c.r * 255), (byte)MathF.Round(c.g * 255), (byte)MathF.Round(c.b * 255), (byte)MathF.Round(c.a * 255));
}
