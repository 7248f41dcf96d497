/*
 * Checks the PNG encoder by taking its output apart independently. Chunks splits the file and
 * verifies each checksum with a separate CRC, then the test reads the header fields and inflates
 * the pixel data to compare it byte by byte.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Engine.Tests.Platform;

public class PngEncoderTests
{
    [Fact]
    public void ATexture_IsWrittenAsRgbaRowsFromTheTop_InChunksWithTheirChecks()
    {
        // 2 x 2, rows from the bottom: the bottom row red and green, the top row blue and half-clear white.
        var texture = new Texture2D(2, 2, [Color.red, Color.green, Color.blue, new Color(1, 1, 1, 0.5f)]);
        var png = PngEncoder.Encode(texture);

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        var chunks = Chunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.type));
        var header = chunks[0].data;
        // Width and height are big-endian, followed by bit depth 8 and colour type 6, which is
        // RGBA.
        Assert.Equal((2, 2, (byte)8, (byte)6), (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)), header[8], header[9]));

        using var inflate = new ZLibStream(new MemoryStream(chunks[1].data), CompressionMode.Decompress);
        var raw = new MemoryStream();
        inflate.CopyTo(raw);
        // Each row starts with filter byte 0, meaning unfiltered, followed by four bytes per
        // pixel. The texture's rows run from the bottom, so they appear here in reverse. Half
        // alpha is 127.5 of 255 and is expected as 128.
        Assert.Equal(new byte[]
        {
            0, 0, 0, 255, 255, 255, 255, 255, 128,   // top row: blue, then white at half alpha
            0, 255, 0, 0, 255, 0, 255, 0, 255,       // bottom row: red, green
        }, raw.ToArray());
    }

    private static List<(string type, byte[] data)> Chunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        // Starts at 8 to pass over the signature.
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length).ToArray();
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            // The checksum covers the type and the data but not the length field, hence 4 + length
            // bytes from at + 4.
            Assert.Equal(Crc32(png.AsSpan(at + 4, 4 + length)), crc);
            chunks.Add((type, data));
            // 12 is the length, type and checksum fields at 4 bytes each, so an empty chunk such
            // as IEND still advances by 12.
            at += 12 + length;
        }
        return chunks;
    }

    // The standard CRC-32 written out bit by bit, independent of the encoder's table.
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        // The register starts as all ones and is inverted at the end; bits are taken lowest first,
        // which goes with the reflected polynomial below.
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
