/*
 * Builds a complete PNG in memory from a texture. Encode writes the signature and then three
 * chunks in the order the format demands: header, image data, end marker. Compressed turns the
 * pixels into the zlib stream for the middle chunk, and Chunk frames each payload with its length
 * and a checksum that Crc computes from a table filled once when the type is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Shotline.Engine.Core;

namespace Shotline.Engine.Rendering;

/// <summary>
/// Encodes a texture as a PNG file: 8-bit RGBA, no interlacing, every row unfiltered and the image data
/// compressed with zlib. Rows are written top-down, as the format wants (textures keep theirs bottom-up).
/// </summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>The PNG bytes of <paramref name="texture"/>.</summary>
    public static byte[] Encode(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        using var output = new MemoryStream();
        output.Write(Signature);
        // Big-endian width and height fill bytes 0 to 7. Bytes 10 to 12 keep their zeros, which
        // select the standard compression and filter methods and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), texture.height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type: RGBA
        Chunk(output, "IHDR", header);
        Chunk(output, "IDAT", Compressed(texture));
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    private static byte[] Compressed(Texture2D texture)
    {
        var pixels = texture.GetPixels();
        var row = new byte[1 + texture.width * 4];  // filter byte 0: none
        using var data = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so this scope must end
        // before the bytes are taken; leaveOpen keeps the memory stream usable afterwards.
        using (var zlib = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = texture.height - 1; y >= 0; y--)
            {
                for (var x = 0; x < texture.width; x++)
                {
                    var c = pixels[y * texture.width + x];
                    var at = 1 + x * 4;
                    row[at] = Byte(c.r);
                    row[at + 1] = Byte(c.g);
                    row[at + 2] = Byte(c.b);
                    row[at + 3] = Byte(c.a);
                }
                zlib.Write(row);
            }
        }
        return data.ToArray();
    }

    /// <summary>
    /// Clamping first keeps out-of-range colours from wrapping in the cast: 1.2 gives 255, and 0.5
    /// gives 127.5, rounded to 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        output.Write(number);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length, so the first result is fed into
        // the second call and inverted only once, at the end.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        output.Write(number);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Entry 128 shows the steps: seven plain shifts bring it to 1, and the eighth yields
            // 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
